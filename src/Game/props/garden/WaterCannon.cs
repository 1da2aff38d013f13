using Plumvale.Engine;

namespace Plumvale.Game.Props.Garden;

/// <summary>The watering can: water pours while the finger holds it.</summary>
public class WaterCannon : Behaviour
{
    public ParticleSystem? waterParticle;

    protected override void OnPointerPress()
    {
        if (waterParticle.Exists()) waterParticle!.Play();
    }

    protected override void OnPointerRelease()
    {
        if (waterParticle.Exists()) waterParticle!.Stop();
    }
}
