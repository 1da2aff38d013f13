using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Stores a garment image's sprite and hands it back to the character's garment sprites on return.</summary>
public class SaveState_dress : Behaviour
{
    public SceneObject? character;
    public string? standingtemp, sittingtemp;
}
