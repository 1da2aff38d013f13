namespace Plumvale.Game.Services.CrossPromo;

/// <summary>An app of the image house ads' descriptor: its store id and title.</summary>
public sealed class GifImagesList
{
    public GifImagesList(string bundleId, string name)
    {
        this.bundleId = bundleId;
        this.name = name;
    }

    public string bundleId;
    public string name;
}
