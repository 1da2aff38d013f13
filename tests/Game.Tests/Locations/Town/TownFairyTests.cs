/*
 * Flies the toy store's fairy by holding the remote's arrows, and checks her speed, her limits,
 * her sinking and her return home. Hold leaves one frame after the release, so the sinking has
 * already begun when a test reads her position. Tolerances written as floats are distances in
 * scene units, wide enough to absorb that frame.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The toy store's fairy, flown with the arrows of her remote.</summary>
public class TownFairyTests : TownTest
{
    private const string Remote = "Canvas/FairyRemote/";

    private static void Hold(HeadlessHost host, string arrow, float seconds)
    {
        var at = host.CanvasPointOf(Get(host, Remote + arrow));
        host.Press(at);
        host.Advance(seconds);
        host.Release(at);
        host.Step();
    }

    [Fact]
    public void An_arrow_held_flies_the_fairy_inside_her_limits_and_let_go_she_sinks_slowly()
    {
        var host = Start("toy_store");
        var fairy = Get(host, "Canvas/Fairy");
        Hold(host, "BtnLeft", 1f);
        // She starts at X -20 and must have moved between 290 and 310 units left in one second, so
        // her speed is about 300 units a second.
        Assert.InRange(fairy.LocalPosition.X, -20f - 310f, -20f - 290f);
        Assert.Equal(460f, fairy.LocalPosition.Y, 3f);

        // Held long, she stops at the edge and never passes it.
        var at = host.CanvasPointOf(Get(host, Remote + "BtnLeft"));
        host.Press(at);
        // Six seconds is far more than the remaining 500 or so units need. Checking every tenth of
        // a second catches a brief overshoot that the final position would hide.
        for (int i = 0; i < 60; i++) { host.Advance(0.1f); Assert.True(fairy.LocalPosition.X >= -820f); }
        Assert.Equal(-820f, fairy.LocalPosition.X);
        host.Release(at);
        host.Step();
        host.Advance(2f);
        var y = fairy.LocalPosition.Y;
        // Two seconds into the sinking she must be lower but not yet near the floor at -250, which
        // she reaches within the next nine.
        Assert.InRange(y, -200f, 440f);
        host.Advance(9f);
        Assert.Equal(-250f, fairy.LocalPosition.Y, 1f);

        // Up stops at its limit too; a new press ends the sinking at once.
        Hold(host, "BtnUp", 4f);
        Assert.Equal(440f, fairy.LocalPosition.Y, 3f);
        AssertClean(host);
    }

    [Theory]
    [InlineData("BtnUp")]
    [InlineData("BtnDown")]
    [InlineData("BtnLeft")]
    [InlineData("BtnRight")]
    public void Each_arrow_clicks_when_pressed(string arrow)
    {
        var host = Start("toy_store");
        var at = host.CanvasPointOf(Get(host, Remote + arrow));
        // Looks at the playing sounds anew at each call. Comparing with true makes a source
        // without a clip count as not clicking.
        bool Clicking() => host.World.Audio.Playing.Any(s => s.Clip?.StartsWith("clickSound") == true);
        Assert.False(Clicking());
        host.Press(at);
        host.Step();
        Assert.True(Clicking());
        host.Release(at);
        host.Advance(0.5f);
        Assert.False(Clicking());
        AssertClean(host);
    }

    [Fact]
    public void The_home_button_sends_the_fairy_home_the_remote_down_and_her_wings_rest()
    {
        var host = Start("toy_store");
        var fairy = Get(host, "Canvas/Fairy");
        var wings = Get(host, "Canvas/Fairy/Wings");
        Hold(host, "BtnDown", 0.5f);
        // Read after the arrow was let go, so the wings keep beating while she sinks.
        Assert.True(wings.Get<ClipPlayer>()!.IsPlaying);
        Tap(host, Remote + "Home");
        host.Advance(1.1f);
        Assert.Equal(new Vector2(890, 280), new Vector2(fairy.LocalPosition.X, fairy.LocalPosition.Y));
        Assert.Equal(75f, Get(host, "Canvas/FairyRemote").LocalPosition.Y, 0.5f);
        Assert.False(wings.Get<ClipPlayer>()!.IsPlaying);
        Assert.False(wings.Get<AudioSource>()!.IsPlaying);
        // She stays home: the sinking was called off.
        host.Advance(3f);
        Assert.Equal(280f, fairy.LocalPosition.Y, 0.5f);
        AssertClean(host);
    }
}
