namespace Plumvale.Game.Services.MoreApps;

/// <summary>An app of the maker's set in the scene, shown before any descriptor is cached.</summary>
public sealed class ItemElement
{
    public string AppIcon = "";
    public string AppName = "";
    public string AppId = "";
}
