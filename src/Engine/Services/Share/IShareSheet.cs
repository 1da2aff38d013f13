namespace Plumvale.Engine;

/// <summary>Offers a written file with a text to the player (the share dialog).</summary>
public interface IShareSheet
{
    void Share(string text, string filePath);
}
