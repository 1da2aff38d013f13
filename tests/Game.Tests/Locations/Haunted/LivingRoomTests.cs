/*
 * Works the living room's props by pointer and checks sprites, sounds, positions and stored values
 * after set waits. The handle opens and closes the secret room, while the lock takes a key that is
 * picked up in the basement, so the key tests begin there and walk up through CarryKeyUp. The
 * integer "key" in the store turns to 1 when the key goes in, and a restart over the same store
 * must find the lock already gone. The other props are tested alone from a fresh room without the
 * ghost, except where its touch is the subject.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Haunted;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The living room, played through the pointer: the secret room, the key and lock, TV, phone and props.</summary>
public class LivingRoomTests : GameTest
{
    /// <summary>
    /// Two separate states are read from the door: its scale tells whether the secret room is open,
    /// and its button is enabled only once the key is in.
    /// </summary>
    private const string Door = "Canvas/Fireplace/SecretDoor";

    private static HauntedRoomKit Start() => new("Living Room", ghost: false);

    [Fact]
    public void The_living_room_starts_cleanly_with_the_key_hidden_and_the_hint_after_10_s()
    {
        var room = Start();
        room.Advance(1f);
        room.AssertClean();
        Assert.Same(room.Find("LivingRoom").Get<livingroom>(), livingroom.Instance);
        Assert.Equal(8, room.Find("Canvas/CharacterPanel/Scroll/Content").ChildCount);
        Assert.False(room.Find("Canvas/Key").ActiveSelf);
        Assert.False(room.Find(Door).Get<Button>()!.Enabled);
        Assert.False(room.Find("Canvas/KeyHint").ActiveSelf);
        // 0.3 s of settling, 1 s and these 9 s make 10.3 s, just past the hint's delay.
        room.Advance(9f);
        Assert.True(room.Find("Canvas/KeyHint").ActiveSelf);
        room.Click("Canvas/KeyHint");
        Assert.False(room.Find("Canvas/KeyHint").ActiveSelf);
    }

    [Fact]
    public void The_handle_puts_the_fire_out_slides_the_chimney_and_the_skeleton_dances_then_it_closes()
    {
        var room = Start();
        room.OpenAndCloseAchievements();
        var chimney = room.Find("Canvas/Fireplace/Chimney");
        var fire = room.Find("Canvas/Fireplace/Fire").Get<ParticleSystem>()!;
        Assert.True(fire.IsPlaying);

        room.Click("Canvas/Handle");
        Assert.False(fire.IsPlaying);
        // The points are paid on the press itself, before the chimney has moved.
        Assert.Equal(50f, room.Points("Secret Room"));
        room.Advance(2.4f);
        Assert.Equal(269f, chimney.LocalPosition.X, 1);
        Assert.Equal(0.8f, room.Find(Door).LocalScale.X, 2);
        var skeleton = room.Find("Canvas/Fireplace/Skeleton");
        Assert.True(skeleton.ActiveSelf);
        Assert.True(skeleton.Get<SpriteAnimation>()!.isPlaying);

        room.Click("Canvas/Handle");
        // Closing hides the skeleton and shrinks the door to nothing at once; only the chimney
        // needs time to slide back from 269 to 0.
        Assert.False(skeleton.ActiveSelf);
        Assert.Equal(0f, room.Find(Door).LocalScale.X);
        room.Advance(0.6f);
        Assert.Equal(0f, chimney.LocalPosition.X, 2);

        room.Click("Canvas/Handle");
        room.Advance(2.4f);
        room.Click("Canvas/Handle");
        room.Advance(0.6f);
        room.Click("Canvas/Handle");
        // Three openings at 50 points make 150. The two closings in between pay nothing, or the
        // sum would be 250.
        Assert.Equal(150f, room.Points("Secret Room"));
        room.AssertClean();
    }

    /// <summary>
    /// The opening runs in stages, so a close halfway has to cancel the ones still to come as well
    /// as the slide in progress.
    /// </summary>
    [Fact]
    public void Closing_the_secret_room_while_it_opens_stops_the_opening()
    {
        var room = Start();
        room.Click("Canvas/Handle");
        room.Advance(1f);
        room.Click("Canvas/Handle");
        // This ends 3 s after the first press, later than the 2.4 s in which a full opening shows
        // the door and skeleton, so a stage left running would be seen.
        room.Advance(2f);
        Assert.Equal(0f, room.Find("Canvas/Fireplace/Chimney").LocalPosition.X, 2);
        Assert.Equal(0f, room.Find(Door).LocalScale.X);
        Assert.False(room.Find("Canvas/Fireplace/Skeleton").ActiveSelf);
    }

    [Fact]
    public void Without_the_key_the_lock_shows_its_message()
    {
        var room = Start();
        room.Click("Canvas/Lock");
        Assert.True(room.Find("Canvas/KeyMessage").ActiveSelf);
        Assert.False(room.Find("Canvas/Key").ActiveSelf);
        Assert.Equal(0, room.Host.GetInt("key"));
        room.Click("Canvas/KeyMessage");
        Assert.False(room.Find("Canvas/KeyMessage").ActiveSelf);
    }

    /// <summary>Picks the key up in the basement and walks up through the hall into the living room.</summary>
    private static HauntedRoomKit CarryKeyUp(HauntedRoomKit basementRoom)
    {
        // Expects a kit standing in the basement and returns the same kit, whose host has moved on
        // to the living room by then.
        basementRoom.Click("Canvas/Key");
        basementRoom.Advance(1.6f);
        basementRoom.Click("Canvas/HallButton");
        basementRoom.Advance(0.3f);
        basementRoom.Click("Canvas/Doors/LivingRoomDoor");
        basementRoom.Advance(0.3f);
        Assert.Equal("Living Room", basementRoom.Host.CurrentScene!.Name);
        // The room was entered by its door, not through GoTo, so the ghost has to be taken out
        // here.
        basementRoom.Find("Canvas/GhostFlight").SetActive(false);
        return basementRoom;
    }

    [Fact]
    public void The_basement_key_opens_the_lock_into_its_slot_and_the_lock_stays_open_after_a_restart()
    {
        using var store = new TempStore();
        var visit = HauntedRoomKit.Over(store, "Basement", ghost: false);
        // The first game is quit and disposed before the second starts, so what the second finds
        // has come through the store file.
        using (var first = visit.Kit)
        {
            var room = CarryKeyUp(visit);
            // Kept as a reference, since the key moves under the lock's slot and leaves this path.
            var key = room.Find("Canvas/Key");
            Assert.True(key.ActiveSelf);

            // Closed secret room: the key itself does nothing yet; the lock takes it at once.
            room.Click("Canvas/Key");
            Assert.Equal(0, room.Host.GetInt("key"));
            room.Click("Canvas/Lock");
            Assert.Equal(1, room.Host.GetInt("key"));
            // The stored value and the new parent are set on the press; the slide to the middle of
            // the slot follows within 0.5 s.
            Assert.Same(room.Find("Canvas/Lock/Slot"), key.Parent);
            room.Advance(0.5f);
            Assert.True(key.LocalPosition.X == 0 && key.LocalPosition.Y == 0, key.LocalPosition.ToString());
            // A second press within the key's second touches nothing that is about to go.
            room.Click("Canvas/Lock");
            room.Advance(0.6f);
            // Asked of the host, which returns null for a missing path, where the kit's Find
            // throws. The lock goes about 1.1 s after the first press.
            Assert.Null(room.Host.Find("Canvas/Lock"));
            Assert.True(room.Find(Door).Get<Button>()!.Enabled);
            // Long enough for the hint's 10 s to run out, so its absence shows that the used key
            // has silenced it.
            room.Advance(10f);
            Assert.False(room.Find("Canvas/KeyHint").ActiveSelf);
            first.AssertClean();
            first.Quit();
        }

        using var again = RoomKit.StartOver(store, "Living Room");
        Assert.Null(again.Host.Find("Canvas/Key"));
        Assert.Null(again.Host.Find("Canvas/Lock"));
        Assert.True(again.Find(Door).Get<Button>()!.Enabled);
        again.Wait(10.5f);
        Assert.False(again.Find("Canvas/KeyHint").ActiveSelf);
        // The key is gone from the basement too.
        again.GoTo("Basement");
        // In the basement the key object still exists and is hidden by a zero scale, so the test
        // checks the scale and not for a missing object.
        Assert.Equal(Vector3.Zero, again.Find("Canvas/Key").LocalScale);
        again.AssertClean();
    }

    [Fact]
    public void The_carried_key_goes_in_by_itself_only_while_the_secret_room_is_open()
    {
        var room = CarryKeyUp(new HauntedRoomKit("Basement", ghost: false));
        room.OpenAndCloseAchievements();
        room.Click("Canvas/Key");
        Assert.Equal(0, room.Host.GetInt("key"));
        room.Click("Canvas/Handle");
        // Only 0.3 s into the opening: the key goes by the room having been opened, not by the
        // chimney having arrived.
        room.Advance(0.3f);
        room.Click("Canvas/Key");
        Assert.Equal(1, room.Host.GetInt("key"));
        room.AssertClean();
    }

    /// <summary>
    /// The first press gives noise. The second swaps it for the hologram and locks the button, then
    /// the ghost shows after 2 s and the set turns itself off about 2 s later.
    /// </summary>
    [Fact]
    public void The_TV_shows_noise_then_the_ghost_and_goes_off_again()
    {
        var room = Start();
        var screen = room.Find("Canvas/tv/Screen");
        var ghost = room.Find("Canvas/tv/Ghost");
        room.Click("Canvas/tv");
        Assert.True(screen.ActiveSelf);
        Assert.True(screen.Get<AudioSource>()!.IsPlaying);
        Assert.NotNull(screen.Get<NoiseEffect>());

        room.Click("Canvas/tv");
        Assert.False(screen.Get<AudioSource>()!.IsPlaying);
        Assert.Null(screen.Get<NoiseEffect>());
        Assert.NotNull(screen.Get<HologramEffect>());
        Assert.False(room.Find("Canvas/tv").Get<Button>()!.Enabled);
        room.Advance(2.05f);
        Assert.True(ghost.ActiveSelf);
        Assert.Null(screen.Get<HologramEffect>());
        room.Advance(2.1f);
        Assert.False(ghost.ActiveSelf);
        Assert.False(screen.ActiveSelf);
        // The noise is put back while the screen is off, so the next press begins the cycle from
        // its start.
        Assert.NotNull(screen.Get<NoiseEffect>());
        Assert.True(room.Find("Canvas/tv").Get<Button>()!.Enabled);
        room.Click("Canvas/tv");
        Assert.True(screen.ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void The_telephone_rings_and_wobbles_then_stops_at_its_rest()
    {
        var room = Start();
        var receiver = room.Find("Canvas/Phone/receiver");
        room.Click("Canvas/Phone/receiver");
        Assert.True(receiver.Get<AudioSource>()!.IsPlaying);
        Assert.True(room.World.Tweens.IsTweening(receiver));
        room.Advance(0.5f);
        room.Click("Canvas/Phone/receiver");
        Assert.False(receiver.Get<AudioSource>()!.IsPlaying);
        room.Advance(0.3f);
        // The receiver rests tilted at 7 degrees, so stopping the wobble must bring it back there
        // and not to 0.
        Assert.Equal(7f, receiver.LocalRotation, 1);
    }

    [Fact]
    public void The_bat_box_turns_and_a_press_during_the_turn_snaps_it_back_for_good()
    {
        var room = Start();
        var box = room.Find("Canvas/BatBox");
        room.Click("Canvas/BatBox");
        room.Advance(1.2f);
        Assert.Equal(90f, box.LocalRotation, 1);
        room.Click("Canvas/BatBox");
        // Checked with no time passed: the return is a jump, not a turn.
        Assert.Equal(0f, box.LocalRotation);
        room.Click("Canvas/BatBox");
        room.Advance(0.3f);
        room.Click("Canvas/BatBox");
        // Time enough for a turn that had survived the press to carry the box away from 0 again.
        room.Advance(1f);
        Assert.Equal(0f, box.LocalRotation);
    }

    /// <summary>
    /// The starting state is read, not assumed, so a thing may begin shown or hidden; two presses
    /// must bring it back to that state.
    /// </summary>
    [Theory]
    [InlineData("Canvas/Sideboard", "Canvas/Sideboard/DrawerOpen")]
    [InlineData("Canvas/Candle", "Canvas/Candle/Flame")]
    public void A_press_flips_what_it_shows(string path, string shown)
    {
        var room = Start();
        var thing = room.Find(shown);
        var was = thing.ActiveSelf;
        room.Click(path);
        Assert.Equal(!was, thing.ActiveSelf);
        room.Click(path);
        Assert.Equal(was, thing.ActiveSelf);
    }

    /// <summary>
    /// The same there-and-back check for particles. The fire already burns at the start, so its
    /// first press puts it out.
    /// </summary>
    [Theory]
    [InlineData("Canvas/Fireplace/FireButton", "Canvas/Fireplace/Fire")]
    [InlineData("Canvas/Bull", "Canvas/Bull/Smoke")]
    public void A_press_starts_or_stops_its_particles(string path, string particles)
    {
        var room = Start();
        var p = room.Find(particles).Get<ParticleSystem>()!;
        var was = p.IsPlaying;
        room.Click(path);
        Assert.Equal(!was, p.IsPlaying);
        room.Click(path);
        Assert.Equal(was, p.IsPlaying);
    }

    [Fact]
    public void The_crow_flies_off_and_comes_back_5_s_later()
    {
        var room = Start();
        var crow = room.Find("Canvas/Crow");
        room.Click("Canvas/Crow");
        Assert.True(room.Find("Canvas/CrowFlight").Get<ParticleSystem>()!.IsPlaying);
        Assert.False(crow.Get<Button>()!.Enabled);
        // The crow is away by 2.05 s, and the next 3 s make 5.05 s, just past its return. It hides
        // by a zero scale, while its button is off from the press.
        room.Advance(2.05f);
        Assert.Equal(0f, crow.LocalScale.X);
        room.Advance(3f);
        Assert.Equal(1f, crow.LocalScale.X);
        Assert.True(crow.Get<Button>()!.Enabled);
    }

    [Theory]
    [InlineData("Canvas/Critters/Mouse")]
    [InlineData("Canvas/Critters/Bug1")]
    [InlineData("Canvas/Critters/Bug2")]
    public void A_tapped_critter_hides_after_0_7_s_and_comes_back_5_s_later(string path)
    {
        var room = Start();
        var critter = room.Find(path);
        room.Click(path);
        room.Advance(0.75f);
        Assert.False(critter.ActiveSelf);
        // 0.75 + 5 = 5.75 s after the tap, just past 0.7 s to hide plus 5 s away.
        room.Advance(5f);
        Assert.True(critter.ActiveSelf);
        Assert.True(critter.Get<SpriteAnimation>()!.isPlaying);
    }

    [Fact]
    public void The_ghost_touching_the_TV_switches_it_on()
    {
        var room = new HauntedRoomKit("Living Room");
        room.GhostOver("Canvas/tv");
        Assert.True(room.Find("Canvas/tv/Screen").ActiveSelf);
        // The ghost's contact counts as a single press; a second would have moved the TV on to the
        // hologram.
        Assert.Equal(1, room.Find("LivingRoom").Get<livingroom>()!.counter_tv);
    }

    /// <summary>
    /// The book in the museum readies the Magic Book row for a claim, and one pull of the handle
    /// unlocks Secret Room with its 50 points. Unlocking alone leaves the owl hidden; a claim on
    /// the other row then brings it out.
    /// </summary>
    [Fact]
    public void A_claim_in_the_living_room_shows_the_owl_once_the_secret_room_is_reached_whichever_row_is_claimed()
    {
        var museum = new HauntedRoomKit("basemenr_meuseum");
        museum.OpenAndCloseAchievements();
        museum.Click("Canvas/Book");
        var room = museum.GoTo("Living Room", ghost: false);
        room.Click("Canvas/Handle");
        Assert.True(room.Unlocked("Secret Room"));
        Assert.False(room.Find("Canvas/Rewards/owl").ActiveSelf);
        room.OpenAndClaim("Magic Book");
        Assert.True(room.Find("Canvas/Rewards/owl").ActiveSelf);
        Assert.False(room.Find("Canvas/Rewards/baby").ActiveSelf);
        room.AssertClean();
    }
}
