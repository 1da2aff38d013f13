/*
 * Passes presses on by index, to a guard's clip through PlayAnimation or to a smoke system that
 * PlaySmoke switches on and off.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>The castle gate: the guards salute and the chimneys smoke when pressed.</summary>
public class Mainselection : Behaviour
{
    public ClipPlayer?[] guards = Array.Empty<ClipPlayer?>();
    public ParticleSystem?[] smoke = Array.Empty<ParticleSystem?>();

    public void PlayAnimation(int ind) => CastlePress.Guard(this, nameof(PlayAnimation), () =>
    {
        // An index outside the array is ignored, while an unset guard is logged.
        if (ind < 0 || ind >= guards.Length) return;
        CastlePress.Need(guards[ind], $"guard {ind}").Play();
    });

    public void PlaySmoke(int ind) => CastlePress.Guard(this, nameof(PlaySmoke), () => CastlePress.ToggleAt(smoke, ind));
}
