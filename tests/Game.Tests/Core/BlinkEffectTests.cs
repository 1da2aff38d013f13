/*
 * Checks the blink timers by stepping the world and watching when the eye object switches on and
 * off. Observe measures the spells for either effect class, and the tests hold them against the
 * allowed ranges. The effect has to keep running while its own object is inactive, or the eye
 * would never come back.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Core;

public class BlinkEffectTests : GameTest
{
    /// <summary>Lengths of the hidden and shown spells seen over a long run.</summary>
    private (List<float> Hidden, List<float> Shown) Observe<T>() where T : BlinkEffect, new()
    {
        var eye = World.CreateObject("eye");
        eye.AddComponent<T>();
        var hidden = new List<float>();
        var shown = new List<float>();
        var last = eye.ActiveSelf;
        var since = 0f;
        const float dt = 0.005f;
        for (var i = 0; i < 4000; i++)
        {
            World.Step(dt);
            since += dt;
            if (eye.ActiveSelf == last) continue;
            (last ? shown : hidden).Add(since);
            last = eye.ActiveSelf;
            since = 0;
        }
        // The first spell of each state is dropped, as the first shown one runs from creation and
        // includes the start delay.
        return (hidden.Skip(1).ToList(), shown.Skip(1).ToList());
    }

    [Fact]
    public void Blink_spells_stay_within_zero_and_one_second()
    {
        var (hidden, shown) = Observe<BlinkEffect>();
        // Without a minimum count, empty lists would pass the range check below.
        Assert.True(hidden.Count > 5 && shown.Count > 5);
        Assert.All(hidden.Concat(shown), t => Assert.InRange(t, 0f, 1.02f));
    }

    [Fact]
    public void Flicker_spells_use_their_own_ranges()
    {
        var (hidden, shown) = Observe<BlinkEffect1>();
        Assert.True(hidden.Count > 10);
        Assert.All(hidden, t => Assert.InRange(t, 0.095f, 0.21f));
        Assert.All(shown, t => Assert.InRange(t, 0.195f, 0.51f));
    }

    [Fact]
    public void The_first_switch_comes_after_the_start_time_and_removal_freezes_the_object()
    {
        var eye = World.CreateObject("eye");
        var blink = eye.AddComponent<BlinkEffect>();
        Run(0.45f);
        Assert.True(eye.ActiveSelf);
        Run(0.1f);
        Assert.False(eye.ActiveSelf);
        World.Destroy(blink);
        // Three seconds outlast the longest spell of about one second, so a timer still alive
        // would have had time to switch the eye.
        Run(3f);
        Assert.False(eye.ActiveSelf);
    }
}
