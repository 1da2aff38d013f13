/*
 * Drives the bathroom's props from button presses, with timed effects finished later by tweens,
 * delayed calls or routines. Handlers fetch the parts they need first, so an unset reference stops
 * a press before it has changed anything. Particle systems serve as the on/off state for the tap,
 * showers, candles and smoke. The shower wheels are split between two places: a press sets the
 * rotate flags and scales, OnFrame applies them, and WheelStopsLater clears the flag.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations;

/// <summary>
/// The bathroom: a sink that runs and fills, a flush lever, bath toys that squeeze, two showers turned
/// by wheels, candles and a smoking decoration.
/// </summary>
public class BathScene : Behaviour
{
    private const float LeverTurn = 40f, FlushSeconds = 2f, ToySeconds = 2f, WheelSeconds = 2f, FadeSeconds = 2f;

    public Image? sinkWater;
    public ParticleSystem? tapWater;
    public SceneObject? flushLever;
    public Image? flushWater;
    public Image[] toy = Array.Empty<Image>();
    public string[] toyOk = Array.Empty<string>();
    public string[] toyDeform = Array.Empty<string>();
    public ParticleSystem? shower1, shower2;
    public SceneObject? wheel1, wheel2;
    public bool rotate1, rotate2;
    public int rotateScale1, rotateScale2;
    public ParticleSystem[] candel1Flame = Array.Empty<ParticleSystem>();
    public ParticleSystem? candel2Flame, smoke;

    public void SinkOnClicked() => this.Press(nameof(SinkOnClicked), () =>
    {
        var tap = this.Need(tapWater, nameof(tapWater));
        var water = this.Need(sinkWater, nameof(sinkWater));
        // A second press while the tap runs is dropped, so it does not restart the fade that is
        // filling the sink.
        if (tap.IsPlaying) return;
        tap.Play();
        water.KillFluentTweens();
        water.TweenAlpha(1f, FadeSeconds);
    });

    public void SinkOffClicked() => this.Press(nameof(SinkOffClicked), () =>
    {
        var water = this.Need(sinkWater, nameof(sinkWater));
        this.Need(tapWater, nameof(tapWater)).Stop();
        // The fill may still be under way; without ending it, two tweens would pull the alpha
        // towards 1 and 0 at once.
        water.KillFluentTweens();
        water.TweenAlpha(0f, FadeSeconds);
    });

    public void FlushLeverClicked() => this.Press(nameof(FlushLeverClicked), () =>
    {
        var lever = this.Need(flushLever, nameof(flushLever));
        var button = lever.Get<Button>() ?? throw new InvalidOperationException($"{lever.Path} has no button");
        var water = this.Need(flushWater, nameof(flushWater));
        // The lever turns by a relative amount, so the button stays off until ResetLeverPosition
        // has turned it back. A second press in those two seconds would tilt the lever by 80
        // instead of 40.
        button.Enabled = false;
        lever.LocalRotation -= LeverTurn;
        water.Enabled = true;
        CallLater(nameof(ResetLeverPosition), FlushSeconds);
    });

    public void ResetLeverPosition() => this.Press(nameof(ResetLeverPosition), () =>
    {
        var lever = this.Need(flushLever, nameof(flushLever));
        if (lever.Get<Button>() is { } button) button.Enabled = true;
        // Adds back exactly what FlushLeverClicked took off, so this must run once for each flush.
        lever.LocalRotation += LeverTurn;
        this.Need(flushWater, nameof(flushWater)).Enabled = false;
    });

    public void ToyClicked(int index) => this.Press(nameof(ToyClicked), () =>
    {
        // The three arrays are parallel, and an index counts only if all of them reach it: with
        // four toys but three toyDeform names, index 3 does nothing.
        if (index < 0 || index >= toy.Length || index >= toyOk.Length || index >= toyDeform.Length) return;
        var image = this.Need(toy[index], $"toy[{index}]");
        image.Sprite = toyDeform[index];
        // The squeezed sprite may differ in size from the resting one, so the image is resized
        // after each swap, here and when the toy springs back.
        image.SetNativeSize();
        StartRoutine(UnsqueezeLater(image, toyOk[index]));
    });

    public void ShowerClicked(int ind) => this.Press(nameof(ShowerClicked), () =>
    {
        // Only 0 means the first shower; any other number works the second.
        var first = ind == 0;
        var shower = first ? this.Need(shower1, nameof(shower1)) : this.Need(shower2, nameof(shower2));
        var wheel = first ? this.Need(wheel1, nameof(wheel1)) : this.Need(wheel2, nameof(wheel2));
        var squeak = this.AudioOf(wheel, first ? nameof(wheel1) : nameof(wheel2));
        var spray = this.AudioOf(shower, first ? nameof(shower1) : nameof(shower2));
        squeak.Play();
        int turn;
        if (shower.IsPlaying)
        {
            shower.Stop();
            spray.Stop();
            // The sign sets the wheel's direction: it turns one way when the water starts and the
            // other way when it stops.
            turn = -3;
        }
        else
        {
            this.Award("shower", 25);
            shower.Play();
            spray.Play();
            turn = 3;
        }
        if (first) (rotate1, rotateScale1) = (true, turn);
        else (rotate2, rotateScale2) = (true, turn);
        StartRoutine(WheelStopsLater(first, squeak));
    });

    public void CandleClicked() => this.Press(nameof(CandleClicked), () =>
    {
        if (candel1Flame.Length == 0) throw new InvalidOperationException($"{Object.Path}: candel1Flame is empty");
        // The first candle decides for the whole group, so flames that had drifted apart all end
        // up in the same state. It must therefore be set, while later entries may be missing and
        // are skipped.
        var lit = this.Need(candel1Flame[0], "candel1Flame[0]").IsPlaying;
        foreach (var flame in candel1Flame)
        {
            if (!flame.Exists()) continue;
            if (lit) flame.Stop();
            else flame.Play();
        }
    });

    public void Candle2Clicked() => this.Press(nameof(Candle2Clicked), () => Toggle(this.Need(candel2Flame, nameof(candel2Flame))));

    public void DecoClicked() => this.Press(nameof(DecoClicked), () => Toggle(this.Need(smoke, nameof(smoke))));

    /// <summary>
    /// At 60 frames a second, a scale of 3 adds 180 a second, or about 360 over the two seconds a
    /// wheel turns.
    /// </summary>
    protected override void OnFrame()
    {
        // A fixed step per frame: the wheels turn as fast as the frames come.
        if (rotate1 && wheel1.Exists()) wheel1!.LocalRotation += rotateScale1;
        if (rotate2 && wheel2.Exists()) wheel2!.LocalRotation += rotateScale2;
    }

    private static void Toggle(ParticleSystem p)
    {
        if (p.IsPlaying) p.Stop();
        else p.Play();
    }

    private IEnumerator<Wait?> UnsqueezeLater(Image image, string sprite)
    {
        yield return Wait.Seconds(ToySeconds);
        // The toy can vanish during the wait, so it is checked again before being touched.
        if (!image.Exists()) yield break;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>
    /// Ends the squeak and the turning only; the water keeps the state that the press gave it.
    /// </summary>
    private IEnumerator<Wait?> WheelStopsLater(bool first, AudioSource squeak)
    {
        yield return Wait.Seconds(WheelSeconds);
        if (squeak.Exists()) squeak.Stop();
        if (first) rotate1 = false;
        else rotate2 = false;
    }
}
