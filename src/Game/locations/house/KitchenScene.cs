/*
 * Works the scullery tap as a two-state switch. Each press flips waterOn, and the lever, stream,
 * sound and basin level all follow from the value it had before. The basin fills by moving the
 * water image up and empties by moving it down.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations;

/// <summary>The scullery: a tap over a basin that runs and fills it, or stops and lets it sink back.</summary>
public class KitchenScene : Behaviour
{
    private const float LowLevel = 48f, HighLevel = 72.1f, LeverTurn = 40f;

    public Image? water;
    public SceneObject? tapLever;
    public ParticleSystem? waterParticle;
    public bool waterOn;
    public bool showPosition;

    public void TapClicked() => this.Press(nameof(TapClicked), () =>
    {
        var level = this.Need(water, nameof(water));
        var lever = this.Need(tapLever, nameof(tapLever));
        var stream = this.Need(waterParticle, nameof(waterParticle));
        var sound = this.AudioOf(stream, nameof(waterParticle));
        var wasOn = waterOn;
        waterOn = !waterOn;
        float target;
        if (wasOn)
        {
            // The turns are relative, so they cancel out only while presses alternate strictly
            // between on and off.
            lever.LocalRotation -= LeverTurn;
            stream.Stop();
            sound.Stop();
            target = LowLevel;
        }
        else
        {
            this.Award("watertab", 50);
            lever.LocalRotation += LeverTurn;
            stream.Play();
            sound.Play();
            target = HighLevel;
        }
        // The last move may still be running. Ending it lets the water turn back from where it is:
        // stopped at 60 on the way up, it sinks from 60 to 48.
        level.Object.KillFluentTweens();
        level.Object.TweenLocalY(target, 2f);
    });

    protected override void OnFrame()
    {
        if (showPosition && water.Exists()) World.Log.Info($"water at {water!.Object.LocalPosition}");
    }
}
