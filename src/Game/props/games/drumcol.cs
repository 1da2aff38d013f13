/*
 * A bullet's trigger contact starts a timed chain: OnTriggerBegin destroys the bullet and moves
 * the lid, w8 shows and starts the splash 0.2 s later, and reset hides it and sends the lid home
 * 0.5 s after that. The later steps are queued by method name through CallLater, and both get the
 * splash afresh from Water.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>A drum full of water: a bullet that hits it bursts, the lid jumps and the water splashes up for a moment.</summary>
public class drumcol : Behaviour
{
    private const float LidUpY = -30f, LidHomeY = 115f;

    public ParticleSystem? drumblast;
    public SceneObject? lid;
    public SceneObject? water;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "bullet") return;
        World.Destroy(other.Object);
        if (drumblast.Exists())
        {
            drumblast!.Play();
            drumblast.Get<AudioSource>()?.Play();
        }
        if (lid.Exists()) lid!.TweenLocalY(LidUpY, 0.2f).Easing(Ease.Linear);
        CallLater(nameof(w8), 0.2f);
    }

    public void w8()
    {
        if (Water() is { } splash)
        {
            splash.Object.LocalScale = new System.Numerics.Vector3(1, 1, splash.Object.LocalScale.Z);
            splash.isPlaying = true;
            // A second bullet can bring w8 here before reset has run, so a "FrameLoop" still going
            // is stopped before StartUp.
            splash.StopRoutine("FrameLoop");
            splash.StartUp();
        }
        CallLater(nameof(reset), 0.5f);
    }

    public void reset()
    {
        if (lid.Exists()) lid!.TweenLocalY(LidHomeY, 0.1f).Easing(Ease.Linear);
        if (Water() is { } splash)
        {
            splash.isPlaying = false;
            splash.StopRoutine("FrameLoop");
            splash.Object.LocalScale = new System.Numerics.Vector3(0, 0, splash.Object.LocalScale.Z);
        }
    }

    private SpriteAnimation? Water()
    {
        // Unset or destroyed water gives null without a warning; the callers then skip the splash
        // but the lid still moves.
        if (!water.Exists()) return null;
        var splash = water!.Get<SpriteAnimation>();
        if (splash == null) World.Log.Warn($"{Object.Path}: drumcol.water {water.Path} has no sprite animation");
        return splash;
    }
}
