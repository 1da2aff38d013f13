namespace Plumvale.Game.Services;

/// <summary>A short message on screen.</summary>
public interface IToast
{
    void Show(string text, bool longDuration);
}
