using Plumvale.Engine;

namespace Plumvale.Game.Services.MoreApps;

/// <summary>The more-apps page's entries set in the scene.</summary>
public class ItemLoader : Behaviour
{
    public List<ItemElement> AndroidApps = new();
}
