using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>
/// A star that waits, flies along one of the paths "star_path1" to "star_path4" with its sparkles,
/// waits again and starts over, for as long as it exists.
/// </summary>
public abstract class FlightCycle : Behaviour
{
    public const string PathStem = "star_path";
    public const int PathCount = 4;

    /// <summary>The wait before a flight.</summary>
    protected abstract float WaitBefore { get; }
    /// <summary>How long a flight takes.</summary>
    protected abstract float FlightTime { get; }
    /// <summary>The wait after a flight has started, before the cycle begins again.</summary>
    protected abstract float WaitAfter { get; }

    protected override void OnCreate() => StartRoutine(Cycle(), nameof(Cycle));

    /// <summary>Starts the cycle again from its first wait; a cycle still running ends first.</summary>
    public void RestartCycle()
    {
        StopRoutine(nameof(Cycle));
        StartRoutine(Cycle(), nameof(Cycle));
    }

    /// <summary>Bound in the scene: stops the star's flight where it is.</summary>
    public void stop() => World.Tweens.Stop(Object);

    private IEnumerator<Wait?> Cycle()
    {
        while (true)
        {
            yield return Wait.Seconds(WaitBefore);
            var sparkles = Object.Get<ParticleSystem>();
            sparkles?.Play();
            var path = PathStem + World.RandomRange(1, PathCount + 1);
            World.Tweens.MoveTo(Object, new TweenArgs { Path = path, Time = FlightTime, Ease = Ease.Linear });
            World.Tweens.Resume(Object);
            yield return Wait.Seconds(WaitAfter);
            sparkles?.Stop();
        }
    }
}
