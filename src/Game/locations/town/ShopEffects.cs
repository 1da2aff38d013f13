using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Town;

/// <summary>The small effects every town scene shares: the receipt card's slide, plants, particles with their sound.</summary>
public static class ShopEffects
{
    public static readonly Vector3 ReceiptOut = new(-20.5f, 44.2f, 0f);
    public static readonly Vector3 ReceiptIn = new(-20.5f, 0f, 0f);

    /// <summary>The two-step slide of a receipt card: out with the money tray shown, then back in.</summary>
    public static void SlideReceipt(World world, SceneObject card, SceneObject? moneyholder, ref int receiptcounter)
    {
        receiptcounter++;
        if (receiptcounter == 1)
        {
            world.Tweens.MoveTo(card, new TweenArgs { X = ReceiptOut.X, Y = ReceiptOut.Y, IsLocal = true, Time = 0.3f, Ease = Ease.Linear });
            moneyholder?.SetActive(true);
            if (card.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        }
        else if (receiptcounter == 2)
        {
            receiptcounter = 0;
            world.Tweens.MoveTo(card, new TweenArgs { X = ReceiptIn.X, Y = ReceiptIn.Y, IsLocal = true, Time = 0.3f, Ease = Ease.Linear });
            moneyholder?.SetActive(false);
            if (card.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        }
    }

    /// <summary>A potted plant shakes and drops its leaves with their rustle.</summary>
    public static void ShakePlant(World world, SceneObject plant, ParticleSystem? leaves)
    {
        world.Tweens.ShakeRotation(plant, new TweenArgs { Z = 5f, Time = 0.5f, Ease = Ease.EaseInOutBounce });
        PlayWithSound(leaves);
    }

    public static void PlayWithSound(ParticleSystem? particles)
    {
        if (particles == null) return;
        particles.Play();
        particles.Get<AudioSource>()?.Play();
    }

    public static void StopWithSound(ParticleSystem? particles)
    {
        if (particles == null) return;
        particles.Stop();
        particles.Get<AudioSource>()?.Stop();
    }

    /// <summary>Stops a playing effect and its sound, or starts both.</summary>
    public static void ToggleWithSound(ParticleSystem particles)
    {
        if (particles.IsPlaying) StopWithSound(particles);
        else PlayWithSound(particles);
    }

    /// <summary>The desktop has no vibration motor: the buzz is a log line.</summary>
    public static void Vibrate(World world, SceneObject source) => world.Log.Info($"{source.Path}: vibrate");

    /// <summary>Clones a template under a parent, keeping the template's local place.</summary>
    public static SceneObject Put(World world, SceneObject template, SceneObject parent)
    {
        var copy = world.Instantiate(template, parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Runs a press; a missing scene reference is logged with the object's path and the press ends.</summary>
    public static void Guarded(Behaviour owner, string handler, Action press)
    {
        try { press(); }
        catch (Exception e) { owner.World.Log.Error($"{owner.Object.Path} {owner.GetType().Name}.{handler}: {e.Message}"); }
    }
}
