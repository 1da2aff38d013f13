using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Stores an image's sprite name when its scene is left and restores it on return.</summary>
public class SaveState : Behaviour
{
}
