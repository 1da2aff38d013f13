/*
 * Checks the hall, the scene named "selection", from which the doors lead to the other haunted
 * rooms. The first tests cover what is in the hall itself: lamps, radio, critters and frames,
 * mostly without the ghost so that only the press can change them. The last test walks through
 * every door, compares the room's controller with the one found through the Controllers table, and
 * comes back. A new door therefore needs both a row of test data and, unless it leads to the main
 * menu, an entry in that table.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The haunted hall ("selection"), played through the pointer: lamps, radio, critters, frames, doors.</summary>
public class HallTests : GameTest
{
    /// <summary>
    /// Ends with a slash, so a lamp's name can be added straight after it.
    /// </summary>
    private const string Lamps = "Canvas/Lamps/";

    [Fact]
    public void The_hall_starts_cleanly_with_its_controller_characters_and_doors()
    {
        var room = new HauntedRoomKit("selection");
        room.Advance(1f);
        room.AssertClean();
        Assert.Same(room.Find("Hall").Get<selection>(), selection.Instance);
        Assert.Equal(8, room.Find("Canvas/CharacterPanel/Scroll/Content").ChildCount);
        // The other rooms have a button back to the hall; the hall itself must not have one.
        Assert.Null(room.Host.Find("Canvas/HallButton"));
        // The lamps must carry this tag, the same one the ghost's fixture test gives to its lamp.
        foreach (var lamp in new[] { "Lamp1", "Lamp2", "Lamp3" }) Assert.Equal("bulbs", room.Find(Lamps + lamp).Tag);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lamp_press_lights_it_and_the_next_puts_it_out(int n)
    {
        var room = new HauntedRoomKit("selection", ghost: false);
        var glow = room.Find($"{Lamps}Lamp{n}/Bulb/Glow");
        var unlit = room.Find($"{Lamps}Lamp{n}/Unlit");
        // Lamps start unlit. Glow and Unlit must swap on each press, so both are checked each
        // time: a lamp showing both or neither would fail.
        Assert.False(glow.ActiveSelf);

        room.Click($"{Lamps}Lamp{n}");
        Assert.True(glow.ActiveSelf);
        Assert.False(unlit.ActiveSelf);

        room.Click($"{Lamps}Lamp{n}");
        Assert.False(glow.ActiveSelf);
        Assert.True(unlit.ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void The_radio_plays_its_notes_and_music_and_stops_them()
    {
        var room = new HauntedRoomKit("selection", ghost: false);
        var notes = room.Find("Canvas/Radio/Notes");
        room.Click("Canvas/Radio");
        Assert.True(notes.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(notes.Get<AudioSource>()!.IsPlaying);
        room.Click("Canvas/Radio");
        Assert.False(notes.Get<ParticleSystem>()!.IsPlaying);
        Assert.False(notes.Get<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData("Canvas/Critters/Mouse")]
    [InlineData("Canvas/Critters/Bug1")]
    [InlineData("Canvas/Critters/Bug2")]
    public void A_tapped_critter_hides_after_0_7_s_and_comes_back_walking_5_s_later(string path)
    {
        var room = new HauntedRoomKit("selection", ghost: false);
        var critter = room.Find(path);
        room.Click(path);
        // Times add up from the tap: shown at 0.6 s, hidden at 0.75 s, still hidden at 5.65 s,
        // back at 5.8 s. The hide is thus held to about 0.7 s and the return to 5 s after it.
        room.Advance(0.6f);
        Assert.True(critter.ActiveSelf);
        room.Advance(0.15f);
        Assert.False(critter.ActiveSelf);
        room.Advance(4.9f);
        Assert.False(critter.ActiveSelf);
        room.Advance(0.15f);
        Assert.True(critter.ActiveSelf);
        Assert.True(critter.Get<SpriteAnimation>()!.isPlaying);
        // Gathers the picture shown at each of 40 steps; the set drops repeats. Exactly two
        // different ones means the walk really alternates its pictures, which isPlaying alone
        // would not show.
        var seen = new HashSet<string?>();
        for (var i = 0; i < 40; i++)
        {
            room.Host.Step();
            seen.Add(critter.Get<Image>()!.Sprite);
        }
        Assert.Equal(2, seen.Count);
        room.AssertClean();
    }

    [Fact]
    public void A_second_tap_before_the_hide_brings_no_second_hiding()
    {
        var room = new HauntedRoomKit("selection", ghost: false);
        var mouse = room.Find("Canvas/Critters/Mouse");
        room.Click("Canvas/Critters/Mouse");
        room.Advance(0.4f);
        room.Click("Canvas/Critters/Mouse");
        // Hidden at 0.7 s (the second tap's hide at about 1.1 s finds it hidden), back at 5.7 s,
        // and the second return at about 6.1 s changes nothing.
        room.Advance(0.4f);
        Assert.False(mouse.ActiveSelf);
        room.Advance(5.0f);
        Assert.True(mouse.ActiveSelf);
        room.Advance(1.5f);
        Assert.True(mouse.ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void A_frame_tap_adds_50_to_frames_and_reaches_it()
    {
        var room = new HauntedRoomKit("selection", ghost: false);
        room.OpenAndCloseAchievements();
        room.Click("Canvas/Frames/Frame1");
        Assert.Equal(50f, room.Points("Frames"));
        Assert.True(room.Unlocked("Frames"));
        // The frames share one total: a tap on another frame adds its 50 to the same key, giving
        // 100, while the first 50 were already enough to unlock it.
        room.Click("Canvas/Frames/Frame2");
        Assert.Equal(100f, room.Points("Frames"));
    }

    /// <summary>Each room's controller as found on its object, and the one it registered as the room's own.</summary>
    private static readonly Dictionary<string, Func<HauntedRoomKit, (object? OnObject, object? Registered)>> Controllers = new()
    {
        ["Basement"] = r => (r.Find("Basement").Get<basement>(), basement.Instance),
        ["basemenr_meuseum"] = r => (r.Find("meuseum").Get<meuseum_basement>(), r.World.FindFirst<meuseum_basement>()),
        ["Living Room"] = r => (r.Find("LivingRoom").Get<livingroom>(), livingroom.Instance),
        ["Bathroom"] = r => (r.Find("Bathroom").Get<bathroom>(), bathroom.Instance),
        ["Scary Bedroom"] = r => (r.Find("Bedroom").Get<bedroom>(), bedroom.Instance),
        ["GraveYard"] = r => (r.Find("Graveyard").Get<graveyard>(), graveyard.Instance),
        ["Kitchens"] = r => (r.Find("Kitchen").Get<kitchen_scary_grany>(), kitchen_scary_grany.Instance),
        ["Grany Room"] = r => (r.Find("GranyRoom").Get<granyroom>(), granyroom.Instance),
    };

    [Theory]
    [InlineData("Canvas/Doors/BasementDoor", "Basement", null)]
    [InlineData("Canvas/Doors/MuseumDoor", "basemenr_meuseum", null)]
    [InlineData("Canvas/Doors/LivingRoomDoor", "Living Room", null)]
    [InlineData("Canvas/Doors/BathroomDoor", "Bathroom", null)]
    [InlineData("Canvas/Doors/BedroomDoor", "Scary Bedroom", null)]
    // The graveyard shows its achievements button at full size.
    [InlineData("Canvas/Doors/GraveyardDoor", "GraveYard", 1f)]
    [InlineData("Canvas/Doors/KitchenDoor", "Kitchens", null)]
    [InlineData("Canvas/Doors/GrannyRoomDoor", "Grany Room", null)]
    [InlineData("Canvas/HomeButton", "MainMenu", null)]
    public void Each_door_leads_to_its_room_which_starts_cleanly_and_leads_back(string door, string scene, float? achievementsScale)
    {
        var room = new HauntedRoomKit("selection");
        room.Click(door);
        // The click only asks for the change of scene; one step carries it out, and the new
        // scene's name can be read after that.
        room.Host.Step();
        Assert.Equal(scene, room.Host.CurrentScene!.Name);
        // The main menu has no entry in Controllers and isn't checked for a way back, so its case
        // ends here.
        if (scene == "MainMenu") return;
        room.Advance(0.5f);
        // A scene name missing from the table throws here. The museum's entry searches the world
        // for its controller, while the others read a static Instance, where an object left from
        // another scene would show up as a mismatch.
        var (onObject, registered) = Controllers[scene](room);
        Assert.NotNull(onObject);
        Assert.Same(onObject, registered);
        Assert.Equal(8, room.Find("Canvas/CharacterPanel/Scroll/Content").ChildCount);
        // Null in the test data means the scale is not checked; only the graveyard's row gives
        // one.
        if (achievementsScale is { } scale) Assert.Equal(scale, room.Find("Canvas/AchievementsCorner/AB").LocalScale.X);
        // The way back uses the same button path in each of these rooms, and again needs one step
        // before the hall is the current scene.
        room.Click("Canvas/HallButton");
        room.Host.Step();
        Assert.Equal("selection", room.Host.CurrentScene!.Name);
        room.Advance(0.3f);
        room.AssertClean();
    }
}
