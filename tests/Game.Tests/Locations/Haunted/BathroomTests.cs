/*
 * Plays the haunted bathroom by pointer: the mirror's timed scare, water, fan, lamps and the tools
 * that open doors. Start gives a room without the ghost in which the achievements have been opened
 * and closed once; the lamp test builds its own room because it needs the ghost to break the bulb.
 * Results are read from scales, particle systems, sounds and stored points, and one test leaves
 * for another scene and comes back to see a reward.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The haunted bathroom, played through the pointer: the mirror's scare, taps, shower, fan, lamps.</summary>
public class BathroomTests : GameTest
{
    private static HauntedRoomKit Start()
    {
        var room = new HauntedRoomKit("Bathroom", ghost: false);
        room.OpenAndCloseAchievements();
        return room;
    }

    [Fact]
    public void The_mirror_ghost_vanishes_the_nun_jumps_out_bursts_at_5_s_and_the_ghost_returns_5_to_10_s_later()
    {
        var room = Start();
        var ghost = room.Find("Canvas/Mirror/MirrorGhost");
        var nun = room.Find("Canvas/Mirror/Nun");
        var flames = room.Find("Canvas/Mirror/Flames");
        room.Click("Canvas/Mirror/MirrorGhost");
        Assert.Equal(50f, room.Points("Mirror Nun"));
        Assert.True(flames.ActiveSelf);
        // The steps add up from the click: the nun is at full size by 0.6 s, the burst is playing
        // at 5.1 s, the nun is gone at 5.2 s and the ghost is still away at 10 s.
        room.Advance(0.6f);
        Assert.Equal(2.5f, nun.LocalScale.X, 2);
        Assert.Equal(0f, ghost.LocalScale.X, 2);

        room.Advance(4.5f);
        Assert.False(flames.ActiveSelf);
        Assert.True(room.Find("Canvas/Mirror/Burst").Get<ParticleSystem>()!.IsPlaying);
        room.Advance(0.1f);
        Assert.Equal(0f, nun.LocalScale.X);
        room.Advance(4.8f);
        Assert.Equal(0f, ghost.LocalScale.X, 2);
        // The return time varies, so the test waits for the first growth; 5.5 s more reaches 15.5
        // s, just past the latest return at 5 + 10 = 15 s. The 1.6 s after that let the ghost
        // reach its scale of 0.4.
        Assert.True(room.Host.StepUntil(() => ghost.LocalScale.X > 0, 5.5f));
        room.Advance(1.6f);
        Assert.Equal(0.4f, ghost.LocalScale.X, 2);
        room.AssertClean();
    }

    [Fact]
    public void Every_scare_adds_50_even_after_it_is_reached()
    {
        var room = Start();
        for (var i = 0; i < 3; i++)
        {
            room.Click("Canvas/Mirror/MirrorGhost");
            // Long enough for the slowest round: burst at 5 s, return up to 10 s later and about
            // 1.6 s to grow, 16.6 s in all. With a shorter wait the next click could come before
            // the ghost is back.
            room.Advance(16.7f);
        }
        Assert.Equal(150f, room.Points("Mirror Nun"));
        Assert.True(room.Unlocked("Mirror Nun"));
    }

    [Theory]
    [InlineData("Canvas/Sink/Tap1", "Canvas/Sink/Tap1/Water")]
    [InlineData("Canvas/Sink/Tap2", "Canvas/Sink/Tap2/Water")]
    [InlineData("Canvas/ShowerHead", "Canvas/ShowerHead/Water")]
    public void The_taps_and_the_shower_run_and_stop_with_their_sound(string path, string water)
    {
        var room = Start();
        var p = room.Find(water);
        room.Click(path);
        Assert.True(p.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(p.Get<AudioSource>()!.IsPlaying);
        room.Click(path);
        Assert.False(p.Get<ParticleSystem>()!.IsPlaying);
        Assert.False(p.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_press_stops_the_fan_where_it_is_and_the_next_lets_it_turn_on()
    {
        var room = Start();
        var fan = room.Find("Canvas/Fan");
        var before = fan.LocalRotation;
        room.Advance(0.2f);
        Assert.NotEqual(before, fan.LocalRotation);
        room.Click("Canvas/Fan");
        var stopped = fan.LocalRotation;
        room.Advance(0.5f);
        Assert.Equal(stopped, fan.LocalRotation);
        room.Click("Canvas/Fan");
        room.Advance(0.2f);
        Assert.NotEqual(stopped, fan.LocalRotation);
    }

    [Fact]
    public void A_lamp_blown_by_the_ghost_is_mended_5_s_later_and_a_press_lights_it_again()
    {
        var room = new HauntedRoomKit("Bathroom");
        room.GhostOver("Canvas/Lamps/Lamp2/Bulb");
        Assert.True(room.Host.StepUntil(() => room.Broken("Canvas/Lamps/Lamp2"), 6f));
        room.GhostAway();
        // 5.2 s is just past the 5 s repair, which leaves the lamp whole but unlit.
        room.Advance(5.2f);
        Assert.False(room.Broken("Canvas/Lamps/Lamp2"));
        Assert.False(room.Find("Canvas/Lamps/Lamp2/Bulb/Glow").ActiveSelf);
        room.Click("Canvas/Lamps/Lamp2");
        Assert.True(room.Find("Canvas/Lamps/Lamp2/Bulb/Glow").ActiveSelf);
    }

    [Fact]
    public void The_mirror_nun_reached_shows_its_reward_when_the_bathroom_starts_again()
    {
        var room = Start();
        room.Click("Canvas/Mirror/MirrorGhost");
        // A single scare is enough to unlock, yet the reward stays hidden in the running room; it
        // shows once the room is started again.
        Assert.True(room.Unlocked("Mirror Nun"));
        Assert.False(room.Find("Canvas/Rewards/dholl").ActiveSelf);
        room = room.GoTo("selection").GoTo("Bathroom", ghost: false);
        Assert.True(room.Find("Canvas/Rewards/dholl").ActiveSelf);
        Assert.False(room.Find("Canvas/Rewards/dog").ActiveSelf);
    }

    /// <summary>
    /// The last two rows swap the tools, so fits is false and the expected values below flip: the
    /// key dropped on closedoor1 keeps its scale of 1 and the door's button stays off.
    /// </summary>
    [Theory]
    [InlineData("key", "closedoor", true)]
    [InlineData("plus", "closedoor1", true)]
    [InlineData("key", "closedoor1", false)]
    [InlineData("plus", "closedoor", false)]
    public void A_tool_carried_onto_its_own_door_vanishes_and_opens_it_and_any_other_door_stays_shut(string tool, string door, bool fits)
    {
        var room = Start();
        var d = room.Find("Canvas/" + door);
        var skeleton = room.Find("Canvas/closedoor/Open/ClosetSkeleton");
        // Above the skeleton that waits inside the wardrobe.
        var onDoor = room.PointOf("Canvas/" + door) + new System.Numerics.Vector2(0, door == "closedoor" ? 170 : 0);
        room.Kit.Tap(onDoor);
        Assert.False(d.Get<AudioSource>()!.IsPlaying, "a locked door answered a press");

        // The tool is dropped on the door's own point; onDoor serves only for the presses.
        room.Host.Drag(room.PointOf("Canvas/Items/" + tool), room.PointOf("Canvas/" + door), steps: 20);
        room.Advance(0.3f);
        var t = room.Find("Canvas/Items/" + tool);
        Assert.Equal(fits ? 0f : 1f, t.LocalScale.X);
        Assert.Equal(fits ? 0f : 1f, t.LocalScale.Y);
        Assert.Equal(fits, d.Get<Button>()!.Enabled);
        Assert.Equal(fits ? 1f : 0f, d.ChildAt(0)!.LocalScale.X);
        // The skeleton sits inside closedoor, so opening closedoor1 with plus must leave its
        // button off.
        Assert.Equal(fits && tool == "key", skeleton.Get<Button>()!.Enabled);

        room.Kit.Tap(onDoor);
        Assert.Equal(fits, d.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(fits, room.World.Tweens.IsTweening(d));
        room.AssertClean();
    }

    [Fact]
    public void The_skeleton_let_out_of_the_wardrobe_rattles_when_pressed_and_the_hint_shows_only_while_the_key_is_held()
    {
        var room = Start();
        var hint = room.Find("Canvas/indicate_key");
        var from = room.PointOf("Canvas/Items/key");
        var to = room.PointOf("Canvas/closedoor");
        room.Host.Press(from);
        // The key is moved a little and held well before the drop, so the hint is seen while it is
        // in the hand and must be gone after the release.
        room.Host.MoveTo(from + new System.Numerics.Vector2(40, 40));
        room.Advance(0.1f);
        Assert.Equal(1f, hint.LocalScale.X);
        for (var i = 1; i <= 20; i++) room.Host.MoveTo(System.Numerics.Vector2.Lerp(from, to, i / 20f));
        room.Host.Release(to);
        room.Advance(0.3f);
        Assert.Equal(0f, hint.LocalScale.X);

        var skeleton = room.Find("Canvas/closedoor/Open/ClosetSkeleton");
        room.Click("Canvas/closedoor/Open/ClosetSkeleton");
        Assert.True(skeleton.Get<AudioSource>()!.IsPlaying);
        // The rattle is a swing that dies down: turned away from 0 at 0.2 s, back at 0 by 0.8 s.
        room.Advance(0.2f);
        Assert.NotEqual(0f, skeleton.LocalRotation);
        room.Advance(0.6f);
        Assert.Equal(0f, skeleton.LocalRotation, 2);
        // The skeleton's press is its own: the wardrobe behind it does not answer.
        Assert.False(room.Find("Canvas/closedoor").Get<AudioSource>()!.IsPlaying);
        room.AssertClean();
    }
}
