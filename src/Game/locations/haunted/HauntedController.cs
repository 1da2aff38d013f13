/*
 * Gives haunted-house controllers a shared way to run a press: the handler's body goes through
 * Guarded, fetches its objects with Need, and any exception Need throws ends up as a log line
 * naming the object, class and handler.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>What every haunted-house controller does alike: points, sounds, toggles, and presses that never throw.</summary>
public abstract class HauntedController : Behaviour
{
    protected void AddPoints(string key, float points)
    {
        if (AchievementUpdater.Instance is { } updater && updater.Exists()) updater.Add(key, points);
        else World.Log.Warn($"{Object.Path}: no achievement updater; {points} points for \"{key}\" are lost");
    }

    /// <summary>
    /// Null when there is no live manager, so callers use a null-conditional call and simply stay
    /// silent.
    /// </summary>
    protected static SoundManager? Sounds() => SoundManager.Instance.Exists() ? SoundManager.Instance : null;

    /// <summary>Plays or stops a particle system with the audio source on its own object.</summary>
    protected static void Flip(ParticleSystem particles)
    {
        var sound = particles.Get<AudioSource>();
        if (particles.IsPlaying)
        {
            particles.Stop();
            sound?.Stop();
        }
        else
        {
            particles.Play();
            sound?.Play();
        }
    }

    protected static void PlayWithSound(ParticleSystem particles)
    {
        particles.Play();
        particles.Get<AudioSource>()?.Play();
    }

    /// <summary>
    /// Reads the target's own flag, so it flips correctly even under an inactive parent.
    /// </summary>
    protected static void FlipActive(SceneObject target) => target.SetActive(!target.ActiveSelf);

    /// <summary>
    /// A destroyed engine object can still be a non-null reference, so scene objects and components
    /// are also asked whether they exist; other types, such as strings, get only the null check.
    /// </summary>
    protected T Need<T>(T? thing, string what) where T : class =>
        thing is SceneObject o && !o.Exists() || thing is Component c && !c.Exists() || thing == null
            ? throw new InvalidOperationException($"{Object.Path}: no {what}")
            : thing;

    protected void Guarded(string handler, Action press)
    {
        // Steps done before the exception stay done; only the rest of the press is dropped.
        try { press(); }
        catch (Exception e) { World.Log.Error($"{Object.Path} {GetType().Name}.{handler}: {e.Message}"); }
    }
}
