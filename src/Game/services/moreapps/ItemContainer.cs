namespace Plumvale.Game.Services.MoreApps;

/// <summary>One entry of the more-apps list: its icon (a sprite, or a cached icon file), its name and its button's action.</summary>
public sealed class ItemContainer
{
    public string? sprite;
    public string? iconFile;
    public string appName = "";
    public Action? btnAction;
}
