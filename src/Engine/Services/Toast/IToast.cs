namespace Plumvale.Engine;

/// <summary>A short message on screen.</summary>
public interface IToast
{
    void Show(string message, bool longDuration);
}
