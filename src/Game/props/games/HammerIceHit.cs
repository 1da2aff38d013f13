using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A hammer over a turtle frozen in an ice block: each swing cracks the ice further, the second one
/// breaks it, and two seconds later the turtle is free and the hammer is put away.
/// </summary>
public class HammerIceHit : Behaviour
{
    public Image? ice, crack, turtle;
    public string? hammerIcehit;
    public SceneObject? hitParticle;
    public ParticleSystem? breakParticle;
    public int count;

    private ClipPlayer? _swing;
    private AudioSource? _audio;

    protected override void OnStart()
    {
        _swing = Get<ClipPlayer>();
        _audio = Get<AudioSource>();
    }

    public void HammerHit() => World.Guard(this, nameof(HammerHit), () =>
    {
        if (_swing == null) throw new InvalidOperationException($"{Object.Path}: HammerIceHit has no swing animation");
        _swing.Play();
    });

    /// <summary>The swing's hit frame.</summary>
    public void HammerHitSound()
    {
        count += 1;
        if (_audio != null && !string.IsNullOrEmpty(hammerIcehit)) _audio.PlayOneShot(hammerIcehit);
        if (crack.Exists())
        {
            var s = crack!.Object.LocalScale;
            crack.Object.LocalScale = new Vector3(s.X + 0.5f, s.Y + 0.5f, s.Z);
        }
        if (hitParticle.Exists())
        {
            if (hitParticle!.ActiveSelf)
                foreach (var p in hitParticle.GetAllInChildren<ParticleSystem>()) p.Play();
            else hitParticle.SetActive(true);
        }
        if (count == 2)
        {
            breakParticle?.Play();
            CallLater(nameof(ShowTurtle), 2f);
        }
    }

    public void ShowTurtle()
    {
        ice?.Object.SetActive(false);
        crack?.Object.SetActive(false);
        if (turtle.Exists())
        {
            turtle!.Color = Rgba.White;
            turtle.Get<ClipPlayer>()?.Play();
            turtle.Get<AudioSource>()?.Play();
            if (turtle.Get<Button>() is { } button) button.Enabled = true;
        }
        Object.SetActive(false);
    }
}
