/*
 * Tests the basement's lamps, camera, mixer, key and pumpkin through clicks and advanced time.
 * Tests that need a broken lamp get one from BlowLamp, which holds the ghost over the bulb;
 * several others start the room with ghost: false to keep it out of the way. The key's state sits
 * in the static basement.chk and in the "key" setting, and lamp repairs are read as points under
 * "Bulb Fixing".
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The basement, played through the pointer: lamps and their repairs, camera, machine, the key.</summary>
public class BasementTests : GameTest
{
    private const string Lamps = "Canvas/Lamps/";

    /// <summary>
    /// Gives a room in which lamp n, 1 to 3, has just broken and the ghost has been moved away. The
    /// wait ends as soon as the lamp breaks and fails after 6 s, so callers can time the repair
    /// from about this moment.
    /// </summary>
    private static HauntedRoomKit BlowLamp(int n)
    {
        var room = new HauntedRoomKit("Basement");
        room.OpenAndCloseAchievements();
        room.GhostOver($"{Lamps}Lamp{n}/Bulb");
        Assert.True(room.Host.StepUntil(() => room.Broken($"{Lamps}Lamp{n}"), 6f), $"lamp {n} never blew");
        room.GhostAway();
        return room;
    }

    [Fact]
    public void The_basement_starts_cleanly_with_its_controller_and_characters()
    {
        var room = new HauntedRoomKit("Basement");
        room.Advance(1f);
        room.AssertClean();
        Assert.Same(room.Find("Basement").Get<basement>(), basement.Instance);
        Assert.Equal(8, room.Find("Canvas/CharacterPanel/Scroll/Content").ChildCount);
        Assert.False(basement.chk);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lamp_press_lights_it_and_the_next_puts_it_out(int n)
    {
        // With no ghost about, the lamp's changes come from the clicks, and plain switching must
        // pay no points.
        var room = new HauntedRoomKit("Basement", ghost: false);
        var glow = room.Find($"{Lamps}Lamp{n}/Bulb/Glow");
        room.Click($"{Lamps}Lamp{n}");
        Assert.True(glow.ActiveSelf);
        room.Click($"{Lamps}Lamp{n}");
        Assert.False(glow.ActiveSelf);
        Assert.True(room.Find($"{Lamps}Lamp{n}/Unlit").ActiveSelf);
        Assert.Equal(0f, room.Points("Bulb Fixing"));
    }

    // Only the ghost's repair of lamp 3 pays; those of lamps 1 and 2 do not.
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 50f)]
    public void A_blown_lamp_is_mended_by_the_room_5_s_later(int n, float points)
    {
        var room = BlowLamp(n);
        var lamp = room.Find($"{Lamps}Lamp{n}");
        Assert.False(lamp.Get<BoxCollider2D>()!.Enabled);
        Assert.False(room.Find($"{Lamps}Lamp{n}/Bulb/Glow").ActiveSelf);

        // 4.8 s and then 0.4 s more straddle the 5 s repair. The mended lamp takes presses again
        // but comes back unlit.
        room.Advance(4.8f);
        Assert.True(room.Broken($"{Lamps}Lamp{n}"));
        room.Advance(0.4f);
        Assert.False(room.Broken($"{Lamps}Lamp{n}"));
        Assert.True(lamp.Get<BoxCollider2D>()!.Enabled);
        Assert.False(room.Find($"{Lamps}Lamp{n}/Bulb/Glow").ActiveSelf);
        Assert.Equal(points, room.Points("Bulb Fixing"));
        room.AssertClean();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_press_on_a_broken_lamp_pays_50_once_mends_it_and_the_next_press_lights_it(int n)
    {
        var room = BlowLamp(n);
        // This press is used up by the repair, so the lamp is whole but dark and it takes a second
        // one to light it.
        room.Click($"{Lamps}Lamp{n}");
        Assert.False(room.Broken($"{Lamps}Lamp{n}"));
        Assert.False(room.Find($"{Lamps}Lamp{n}/Bulb/Glow").ActiveSelf);
        Assert.Equal(50f, room.Points("Bulb Fixing"));

        room.Click($"{Lamps}Lamp{n}");
        Assert.True(room.Find($"{Lamps}Lamp{n}/Bulb/Glow").ActiveSelf);

        // The ghost's own repair call comes later and finds nothing to mend.
        room.Advance(5.5f);
        Assert.Equal(50f, room.Points("Bulb Fixing"));
        Assert.True(room.Find($"{Lamps}Lamp{n}/Bulb/Glow").ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void The_camera_shows_its_light_and_red_lamp_and_hides_them()
    {
        var room = new HauntedRoomKit("Basement", ghost: false);
        room.Click("Canvas/camera");
        Assert.True(room.Find("Canvas/camera/Light").ActiveSelf);
        Assert.True(room.Find("Canvas/camera/Red").ActiveSelf);
        room.Click("Canvas/camera");
        Assert.False(room.Find("Canvas/camera/Light").ActiveSelf);
        Assert.False(room.Find("Canvas/camera/Red").ActiveSelf);
    }

    [Fact]
    public void The_machine_stops_rocking_on_a_press_and_goes_on_at_the_next()
    {
        var room = new HauntedRoomKit("Basement", ghost: false);
        var mixer = room.Find("Canvas/Mixer");
        var before = mixer.LocalRotation;
        room.Advance(0.1f);
        Assert.NotEqual(before, mixer.LocalRotation);

        room.Click("Canvas/Mixer");
        // The angle is noted right after the stopping click; any further turn in the next half
        // second would make the comparison fail.
        var stopped = mixer.LocalRotation;
        room.Advance(0.5f);
        Assert.Equal(stopped, mixer.LocalRotation);

        room.Click("Canvas/Mixer");
        room.Advance(0.1f);
        Assert.NotEqual(stopped, mixer.LocalRotation);
    }

    [Fact]
    public void The_key_flies_into_the_pocket_once_and_is_carried()
    {
        var room = new HauntedRoomKit("Basement", ghost: false);
        var key = room.Find("Canvas/Key");
        room.Click("Canvas/Key");
        // The pickup counts at the click: flag, button and parent have changed before any time is
        // advanced for the flight. The disabled button keeps a second press from starting it
        // again.
        Assert.True(basement.chk);
        Assert.False(key.Get<Button>()!.Enabled);
        Assert.Same(room.Find("Canvas/KeyPocket"), key.Parent);

        room.Advance(1.6f);
        // Z is set to 0 so that only the distance in the plane counts, with half a unit of
        // tolerance.
        Assert.True(Vector3.Distance(new Vector3(962, 325, 0), key.LocalPosition with { Z = 0 }) < 0.5f, key.LocalPosition.ToString());
        Assert.Equal(1f, key.LocalScale.X, 3);
        Assert.Equal(1f, key.LocalScale.Y, 3);
        room.AssertClean();
    }

    [Fact]
    public void Once_the_lock_is_open_the_key_is_gone_and_cannot_be_picked()
    {
        var room = new HauntedRoomKit("Basement", ghost: false);
        // The flag starts as true so that the check below proves the room clears it once the "key"
        // setting is 1; a flag that was already false would prove nothing.
        basement.chk = true;
        room.Host.Settings.SetInt("key", 1);
        room.Host.Step();
        var key = room.Find("Canvas/Key");
        Assert.Equal(Vector3.Zero, key.LocalScale);
        Assert.False(basement.chk);
        room.Click("Canvas/Key");
        Assert.False(basement.chk);
        Assert.NotSame(room.Find("Canvas/KeyPocket"), key.Parent);
    }

    [Fact]
    public void The_pumpkin_without_lid_or_face_fades_its_kitten_in_on_the_body_alone_and_lets_it_drop()
    {
        var room = new HauntedRoomKit("Basement", ghost: false);
        var kitty = room.Find("Canvas/Pumpkin/Kitty");
        room.Click("Canvas/Pumpkin");
        room.Advance(0.25f);
        Assert.True(kitty.ActiveSelf);
        Assert.True(room.Find("Canvas/Pumpkin/Sparkles").Get<AudioSource>()!.IsPlaying);
        Assert.Equal(0.6f, kitty.Get<DissolveEffect>()!.Amount, 3);
        room.Advance(0.2f);
        Assert.Equal(0.5f, kitty.Get<DissolveEffect>()!.Amount, 2);
        var floating = kitty.Position.Y;
        // The loss of the DissolveEffect component marks the end of the fade, and gravity is
        // checked only then. The height noted above is what the drop is measured against.
        Assert.True(room.Host.StepUntil(() => kitty.Get<DissolveEffect>() == null, 0.8f), "the kitten never came out whole");
        Assert.Equal(1f, kitty.Get<Body2D>()!.GravityScale);
        room.Advance(0.5f);
        Assert.True(kitty.Position.Y < floating, "the kitten did not drop");
        room.AssertClean();
    }
}
