using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Keeps its object (a music player) alive across scene loads.</summary>
public class BgSoundScript : Behaviour
{
    protected override void OnCreate() => World.KeepAlive(Object);
}
