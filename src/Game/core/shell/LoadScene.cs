using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A button back to the main menu.</summary>
public class LoadScene : Behaviour
{
    public const int MenuIndex = 1;

    public void LoadMe() => World.Scenes.Load(MenuIndex);
}
