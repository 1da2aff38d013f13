/*
 * Cycles through four stages, each scheduling the next by name: repeat fades the day pictures out,
 * sundown swaps sun and moon, Resets fades in and sunup swaps back. The alpha of the day sky is
 * the only record of progress, so anything else that changes it shifts the cycle. Both fades cover
 * only about half the range, and the swap stage then sets the rest at once.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// Day and night for ever: dusk fades the day sky and mountains out step by step, the sun sets and the
/// moon rises; 25 s of night; dawn fades them in again, the sun comes back; 25 s of day; and again.
/// </summary>
public class weather_controller : Behaviour
{
    private const float Step = 0.01f, StepTime = 0.2f, SwapTime = 2f, Hold = 25f;
    private const float Low = 75f, High = 356f;

    public SceneObject? sun, moon;
    public Image? skyday, mountains_day;

    protected override void OnCreate() => Strt();

    public void Strt() => StartRoutine(nameof(repeat));

    /// <summary>
    /// Makes one fade step per run and starts itself again. Without a day sky, or with its alpha at
    /// 0, it only waits and restarts, and sundown is not reached.
    /// </summary>
    private IEnumerator<Wait?> repeat()
    {
        if (skyday.Exists() && skyday!.Color.A > 0)
        {
            var a = skyday.Color.A - Step;
            skyday.Color = Rgba.White.WithAlpha(a);
            // The mountains run one step ahead: with the sky at 0.80 they get 0.79.
            SetMountains(a - Step);
            // From alpha 1 this takes about 50 steps of 0.2 s, roughly 10 s.
            if (a < 0.5f)
            {
                StopRoutine(nameof(repeat));
                CallLater(nameof(sundown), 0.1f);
                // Leaves before the restart below, which would otherwise keep the fade going
                // beside sundown.
                yield break;
            }
        }
        yield return Wait.Seconds(StepTime);
        StartRoutine(nameof(repeat));
    }

    public void sundown()
    {
        StopRoutine(nameof(repeat));
        Swap(sunY: Low, moonY: High);
        // Drops the remaining half of the day sky at once, giving Resets its start at 0.
        SetSky(0f);
        CallLater(nameof(reset), Hold);
    }

    public void reset() => StartRoutine(nameof(Resets));

    private IEnumerator<Wait?> Resets()
    {
        if (skyday.Exists() && skyday!.Color.A < 1)
        {
            var a = skyday.Color.A + Step;
            skyday.Color = Rgba.White.WithAlpha(a);
            SetMountains(a + Step);
            // Mirrors dusk: the fade ends just above 0.5 and sunup sets full alpha.
            if (a > 0.5f)
            {
                StopRoutine(nameof(Resets));
                CallLater(nameof(sunup), 0.1f);
                yield break;
            }
        }
        yield return Wait.Seconds(StepTime);
        StartRoutine(nameof(Resets));
    }

    public void sunup()
    {
        StopRoutine(nameof(Resets));
        Swap(sunY: High, moonY: Low);
        SetSky(1f);
        CallLater(nameof(Strt), Hold);
    }

    private void Swap(float sunY, float moonY)
    {
        if (sun.Exists()) World.Tweens.MoveTo(sun!, new TweenArgs { Y = sunY, Time = SwapTime, Ease = Ease.Linear, IsLocal = true });
        if (moon.Exists()) World.Tweens.MoveTo(moon!, new TweenArgs { Y = moonY, Time = SwapTime, Ease = Ease.Linear, IsLocal = true });
    }

    private void SetSky(float alpha)
    {
        if (skyday.Exists()) skyday!.Color = Rgba.White.WithAlpha(alpha);
        SetMountains(alpha);
    }

    private void SetMountains(float alpha)
    {
        if (mountains_day.Exists()) mountains_day!.Color = Rgba.White.WithAlpha(alpha);
    }
}
