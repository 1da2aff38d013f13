/*
 * Plays the toy store's corner of props: a snow man built from loose parts, a trampoline, a music
 * box and a guitar. Each snow man part exists twice under the same name, as a loose piece in
 * ItemParent and as a child of the snow man, and a successful drop hides the first and shows the
 * second. The upper body has to come before the scarf, and the dance button is off until the last
 * part is on.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The toy store's play corner through the pointer: the snow man, the trampoline, the music box, the guitar.</summary>
public class TownPlayCornerTests : TownTest
{
    private const string Snow = "Canvas/SnowCorner/SnowMan";

    private static SceneObject Piece(HeadlessHost host, string name) =>
        Get(host, "Canvas/ItemParent/" + name);

    /// <summary>
    /// Lets go 100 units above the snow man's middle, whichever the part, so where a part ends up
    /// does not depend on aim.
    /// </summary>
    private static void DropOnSnowMan(HeadlessHost host, string piece) =>
        Carry(host, Piece(host, piece), host.CanvasPointOf(Get(host, Snow)) + new Vector2(0, 100));

    [Fact]
    public void The_snow_man_is_built_from_its_parts_the_scarf_only_after_the_upper_body()
    {
        var host = Start("toy_store");
        var scarf = Piece(host, "roomal");
        DropOnSnowMan(host, "roomal");
        // A refused piece stays visible and loose, and its twin on the snow man stays hidden.
        Assert.True(scarf.ActiveSelf);
        Assert.False(Get(host, Snow + "/roomal").ActiveSelf);
        // Put aside again, it waits on the ledge.
        Carry(host, scarf, host.CanvasPointOf(Get(host, "Canvas/SnowCorner/Ledge")) + new Vector2(110, 40));

        DropOnSnowMan(host, "uperBody");
        Assert.True(Get(host, Snow + "/uperBody").ActiveSelf);
        Assert.True(Get(host, Snow + "/uperBody/eye1").ActiveInHierarchy);
        DropOnSnowMan(host, "roomal");
        Assert.False(scarf.ActiveSelf);
        Assert.True(Get(host, Snow + "/roomal").ActiveSelf);
        DropOnSnowMan(host, "nose");
        DropOnSnowMan(host, "arm1");
        // With four of the five parts on, the button is still off. The second arm completes the
        // set.
        Assert.False(Get(host, Snow).Get<Button>()!.Enabled);
        DropOnSnowMan(host, "arm2");
        Assert.True(Get(host, Snow).Get<Button>()!.Enabled);
        Assert.True(Get(host, Snow + "/uperBody").Get<Button>()!.Enabled);
        AssertClean(host);
    }

    [Fact]
    public void The_finished_snow_man_dances_and_stops_in_turn_and_each_dance_earns_fifty_points()
    {
        var host = Start("toy_store");
        // The order counts: the upper body goes first, or the scarf would be refused and the snow
        // man never finished.
        foreach (var part in new[] { "uperBody", "roomal", "nose", "arm1", "arm2" }) DropOnSnowMan(host, part);
        var arm = Get(host, Snow + "/arm1");
        Assert.Equal(0f, Progress(host, "Snow Man"));

        Tap(host, Snow);
        Assert.Equal(50f, Progress(host, "Snow Man"));
        host.Advance(1.1f);
        Assert.InRange(arm.LocalRotation, 5f, 60f);
        host.Advance(1.5f);
        Assert.NotEqual(0f, Get(host, Snow + "/uperBody").LocalRotation);

        // The upper body's button stops it; the parts keep their angles.
        Tap(host, Snow + "/uperBody");
        // Waits three seconds after the stop before reading the angle, then compares it two
        // seconds later, so any movement still running would show as a difference.
        host.Advance(3f);
        var still = arm.LocalRotation;
        host.Advance(2f);
        Assert.Equal(still, arm.LocalRotation, 2);
        // Stopping earns nothing. The next start brings the total from 50 to 100.
        Assert.Equal(50f, Progress(host, "Snow Man"));

        Tap(host, Snow);
        Assert.Equal(100f, Progress(host, "Snow Man"));
        host.Advance(5f);
        // The dance comes round again: the arms swing back to rest and out once more.
        host.Advance(1.2f);
        Assert.NotEqual(still, arm.LocalRotation);
        AssertClean(host);
    }

    [Fact]
    public void A_ball_dropped_on_the_trampoline_stretches_it_and_its_collider_rests_for_a_moment()
    {
        var host = Start("toy_store");
        var tramp = Get(host, "Canvas/Trampoline");
        var ball = host.World.Find("toy_ball")!;
        host.Drag(host.CanvasPointOf(ball), host.CanvasPointOf(tramp) + new Vector2(0, 180), steps: 25);
        bool stretched = false, rested = false;
        for (int i = 0; i < 90 && !rested; i++)
        {
            host.Step();
            // Latched with |= because the stretched picture is gone again by the time the collider
            // is off.
            stretched |= tramp.Get<Image>()!.Sprite == "town/trampoline_jump";
            // Counts only after a stretch, so the loop ends on the first frame seen with the
            // collider off after the landing. The timing below runs from that frame.
            rested = stretched && !tramp.Get<BoxCollider2D>()!.Enabled;
        }
        Assert.True(stretched, "the ball lands on the trampoline");
        Assert.True(rested);
        Assert.Equal("town/trampoline_rest", tramp.Get<Image>()!.Sprite);
        // Still off after 0.25 s and on again by 0.35 s, which brackets the rest. Changing the
        // delay means changing both advances.
        host.Advance(0.25f);
        Assert.False(tramp.Get<BoxCollider2D>()!.Enabled);
        host.Advance(0.1f);
        Assert.True(tramp.Get<BoxCollider2D>()!.Enabled);
        AssertClean(host);
    }

    [Fact]
    public void The_music_box_plays_while_held_and_the_guitar_strums()
    {
        var host = Start("toy_store");
        var box = Get(host, "Canvas/MusicBox");
        var tune = Get(host, "Canvas/MusicBox/Tune").Get<AudioSource>()!;
        host.Press(host.CanvasPointOf(box));
        host.Advance(1f);
        Assert.True(tune.IsPlaying);
        host.Release(host.CanvasPointOf(box));
        // One frame after the release is enough: the tune stops with the finger and does not play
        // out.
        host.Step();
        Assert.False(tune.IsPlaying);

        var guitar = Get(host, "Canvas/Shelves/Guitar");
        Tap(host, "Canvas/Shelves/Guitar");
        host.Step();
        // The strum must start within a few frames and be over a second later, with the guitar
        // back upright.
        Assert.True(guitar.Get<Animator>()!.IsInState("strum"));
        host.Advance(1f);
        Assert.True(guitar.Get<Animator>()!.IsInState("rest"));
        Assert.Equal(0f, guitar.LocalRotation, 1);
        AssertClean(host);
    }
}
