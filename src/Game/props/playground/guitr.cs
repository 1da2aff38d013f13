using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A toy guitar that strums its own little animation when pressed.</summary>
public class guitr : Behaviour
{
    public void Guit()
    {
        if (Object.Get<Animator>() is { } animator) animator.SetTrigger("dok");
        else World.Log.Warn($"{Object.Path}: the guitar has no animator to strum");
    }
}
