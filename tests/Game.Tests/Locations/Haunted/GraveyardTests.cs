/*
 * Checks the "GraveYard" scene: its weather cycle and witch, which run by themselves, and its
 * tree, crow, skeleton, well and coffin, which answer the pointer. The room has no ghost, so every
 * change comes from the scene's clock or from the test. Timed tests add up their advances from the
 * scene's start or from a press, and place their checks between two events rather than on one.
 * Tests about rewards and the coffin also go to the hall and back, because some state is set anew
 * on each visit.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The graveyard, on the manual clock and through the pointer: weather, tree, crow, well, witch.</summary>
public class GraveyardTests : GameTest
{
    /// <summary>
    /// With register off, the achievements are not opened, so the clock holds only the kit's
    /// settling and the test's own advances. The weather and witch tests need that, since they
    /// count seconds from the scene's start; tests that read points keep it on.
    /// </summary>
    private static HauntedRoomKit Start(bool register = true)
    {
        var room = new HauntedRoomKit("GraveYard", hasGhost: false);
        if (register) room.OpenAndCloseAchievements();
        return room;
    }

    [Fact]
    public void The_weather_goes_round_every_54_s()
    {
        // Started at 0.3 s of the kit's settling; every check sits between two steps of the cycle.
        var room = Start(register: false);
        var rain = room.Find("Canvas/Weather/Rain");
        var bats = room.Find("Canvas/Weather/Bats").Get<ParticleSystem>()!;
        var fog = room.Find("Canvas/Weather/Fog").Get<ParticleSystem>()!;
        var thunder = room.Find("Canvas/Weather/Thunder");
        // A local function, so that each call reads the particles at that moment instead of
        // keeping one early answer.
        bool Raining() => rain.Get<ParticleSystem>()!.IsPlaying;

        room.Advance(19.5f);                          // 19.8 s: calm
        Assert.False(Raining());
        room.Advance(0.5f);                           // 20.3 s: rain, no sound yet
        Assert.True(Raining());
        Assert.False(rain.Get<AudioSource>()!.IsPlaying);
        room.Advance(1f);                             // 21.3 s
        Assert.True(rain.Get<AudioSource>()!.IsPlaying);
        Assert.False(thunder.ActiveSelf);
        room.Advance(2f);                             // 23.3 s: the storm
        Assert.True(thunder.ActiveSelf);
        room.Advance(20f);                            // 43.3 s: storm over
        Assert.False(Raining());
        Assert.False(thunder.ActiveSelf);
        Assert.False(bats.IsPlaying);
        room.Advance(1f);                             // 44.3 s: bats
        Assert.True(bats.IsPlaying);
        Assert.False(fog.IsPlaying);
        room.Advance(4f);                             // 48.3 s: fog
        Assert.True(fog.IsPlaying);
        room.Advance(1f);                             // 49.3 s: fog's sound
        Assert.True(fog.Get<AudioSource>()!.IsPlaying);
        // The second round begins here. Rain first came at about 20 s, so with a cycle of 54 s it
        // is due again at 74 s: 73.5 s is still calm, 74.3 s is raining. Bats and fog have no end
        // of their own and stop only with that rain.
        room.Advance(24.2f);                          // 73.5 s: bats and fog go on through the calm
        Assert.True(bats.IsPlaying && fog.IsPlaying);
        Assert.False(Raining());
        room.Advance(0.8f);                           // 74.3 s: the next rain ends them (each wait ends on a frame)
        Assert.True(Raining());
        Assert.False(bats.IsPlaying);
        Assert.False(fog.IsPlaying);
        room.AssertClean();
    }

    [Fact]
    public void The_tree_burns_with_eyes_and_reaching_arms_and_goes_out_each_lighting_adding_50()
    {
        var room = Start();
        var fire = room.Find("Canvas/Tree/Fire").Get<ParticleSystem>()!;
        room.Click("Canvas/Tree");
        Assert.True(fire.IsPlaying);
        Assert.True(room.Find("Canvas/Tree/Eyes").ActiveSelf);
        // The arms need about 8 s to reach out but only about 1 s to draw back, hence 8.1 s here
        // and 1.1 s after the tree goes out. Positions are compared to one decimal, as the last
        // step may stop a hair off.
        room.Advance(8.1f);
        Assert.Equal(-5f, room.Find("Canvas/Tree/Arms/Arm1").LocalPosition.X, 1);
        Assert.Equal(-16.9f, room.Find("Canvas/Tree/Arms/Arm2").LocalPosition.Y, 1);
        room.Click("Canvas/Tree");
        Assert.False(fire.IsPlaying);
        Assert.False(room.Find("Canvas/Tree/Eyes").ActiveSelf);
        room.Advance(1.1f);
        Assert.Equal(-445f, room.Find("Canvas/Tree/Arms/Arm1").LocalPosition.X, 1);
        room.Click("Canvas/Tree");
        // Three presses but only two lightings: on, out, on. Putting the tree out pays nothing, so
        // the total is 2 x 50 = 100.
        Assert.Equal(100f, room.Points("Scary Tree"));
        room.AssertClean();
    }

    [Fact]
    public void The_crow_flies_off_and_comes_back_5_s_later()
    {
        var room = Start();
        var crow = room.Find("Canvas/Crow");
        room.Click("Canvas/Crow");
        // The button goes off with the press, so the crow can't be sent away again while it is
        // gone.
        Assert.False(crow.Get<Button>()!.Enabled);
        Assert.True(room.Find("Canvas/CrowFlight").Get<ParticleSystem>()!.IsPlaying);
        room.Advance(2.05f);
        // The crow is hidden by scale 0, not by being switched off. Both times count from the
        // press: gone by 2.05 s, and back at full size and ready for a press by 5.05 s.
        Assert.Equal(0f, crow.LocalScale.X);
        room.Advance(3f);
        Assert.Equal(1f, crow.LocalScale.X);
        Assert.True(crow.Get<Button>()!.Enabled);
    }

    [Theory]
    [InlineData("Canvas/DancingSkeleton", "Dancing Skeleton")]
    [InlineData("Canvas/Well", "Well Water")]
    public void A_press_adds_50_points(string path, string key)
    {
        var room = Start();
        room.Click(path);
        // Two presses in a row, with no wait between them, each add 50: no pause or one-time limit
        // stands in the way.
        room.Click(path);
        Assert.Equal(100f, room.Points(key));
    }

    [Fact]
    public void The_bucket_carried_into_the_well_goes_down_the_winch_turns_and_it_comes_up_for_50_points()
    {
        var room = Start();
        var bucket = room.Find("Canvas/Yard/balti");
        room.Host.Drag(room.Host.CanvasPointOf(bucket), room.PointOf("Canvas/Well/Mouth"), steps: 20);
        // The well takes the bucket over: it moves from the yard to the holder, and the mouth's
        // collider goes off for as long as the bucket is down.
        Assert.Same(room.Find("Canvas/Yard/WellHolder"), bucket.Parent);
        Assert.False(room.Find("Canvas/Well/Mouth").Get<BoxCollider2D>()!.Enabled);
        Assert.True(room.Find("Canvas/Well/Winch").Get<Plumvale.Game.Core.SpriteAnimation>()!.isPlaying);
        // After 1.6 s the bucket is at the bottom, at -52, and nothing is paid yet. The points
        // come with its return, seen at 1.6 + 2 = 3.6 s, when it belongs to the yard again and the
        // mouth is open for the next.
        room.Advance(1.6f);
        Assert.Equal(-52f, bucket.LocalPosition.Y, 1);
        Assert.Equal(0f, room.Points("Well Water"));
        room.Advance(2f);
        Assert.Equal(50f, room.Points("Well Water"));
        Assert.Same(room.Find("Canvas/Yard"), bucket.Parent);
        Assert.True(room.Find("Canvas/Well/Mouth").Get<BoxCollider2D>()!.Enabled);
        Assert.False(room.Find("Canvas/Well/Winch").Get<Plumvale.Game.Core.SpriteAnimation>()!.isPlaying);
        // It came up where the well let it go and falls to the grass: a bucket to carry again.
        Assert.True(room.Host.CanvasPointOf(bucket).Y > -100);
        // Gives the bucket time to fall and lie still, so the second drag picks it up where it
        // rests. The second trip then gets the same 3.6 s as the first and brings the total to
        // 100.
        room.Advance(2f);
        room.Host.Drag(room.Host.CanvasPointOf(bucket), room.PointOf("Canvas/Well/Mouth"), steps: 20);
        room.Advance(3.6f);
        Assert.Equal(100f, room.Points("Well Water"));
        room.AssertClean();
    }

    [Fact]
    public void The_witch_rises_flies_off_and_laughs_every_8_s()
    {
        var room = Start(register: false);
        var broom = room.Find("Canvas/Witch/Broom");
        var laugh = room.World.Find("laugh")!.Get<AudioSource>()!;
        // Adding the 0.3 s of settling, the laugh is absent at 2.8 s and heard at 3.2 s, so it
        // starts in between, around 3 s.
        room.Advance(2.5f);                           // 2.8 s
        Assert.False(laugh.IsPlaying);
        room.Advance(0.4f);                           // 3.2 s
        Assert.True(laugh.IsPlaying);
        room.Advance(1.6f);                           // 4.8 s: risen, flying off to the left
        Assert.Equal(284f, broom.LocalPosition.Y, 0);
        Assert.Equal(90f, broom.LocalRotation);
        // Fifteen seconds to the far left, then it turns and comes back.
        Assert.True(room.Host.StepUntil(() => broom.LocalRotation == -90f, 17f));
        // The turn is noticed on a step, not at the exact end of the flight, so the place is
        // checked as a range near the far left. The way back takes as long as the way out, and
        // 15.5 s covers it.
        Assert.InRange(broom.LocalPosition.X, -4000f, -3900f);
        room.Advance(15.5f);
        Assert.Equal(1215f, broom.LocalPosition.X, 0);
    }

    [Fact]
    public void Reached_achievements_show_their_rewards_when_the_graveyard_starts()
    {
        var room = Start();
        // One press on each is enough to reach two achievements, and the two changes of scene
        // bring the graveyard to a new start. Two rewards are out then, and the third is not.
        room.Click("Canvas/Tree");
        room.Click("Canvas/DancingSkeleton");
        room = room.GoTo("selection").GoTo("GraveYard");
        Assert.True(room.Find("Canvas/Rewards/joker").ActiveSelf);
        Assert.True(room.Find("Canvas/Rewards/cat1").ActiveSelf);
        Assert.False(room.Find("Canvas/Rewards/cat2").ActiveSelf);
    }

    [Fact]
    public void The_coffin_opens_its_vampire_fades_in_face_body_and_cape_together_then_drops_out_once_a_visit()
    {
        var room = Start();
        var lid = room.Find("Canvas/Coffin/Lid");
        var vampire = room.Find("Canvas/Coffin/Vampire");
        var parts = new[] { "Suit", "Face", "Cape" }.Select(n => room.Find("Canvas/Coffin/Vampire/" + n)).ToArray();
        // Reads the dissolve amount of suit, face and cape together. It works only while all three
        // still carry the effect: once the vampire is whole the effect is removed, and a call
        // would fail on null.
        float[] Amounts() => parts.Select(p => p.Get<DissolveEffect>()!.Amount).ToArray();

        room.Click("Canvas/Coffin");
        Assert.False(room.Find("Canvas/Coffin").Get<Button>()!.Enabled);
        // At 0.45 s the lid stands open and the vampire is there, but the fade hasn't begun: all
        // parts hold the starting amount of 0.8.
        room.Advance(0.45f);
        Assert.Equal(90f, lid.LocalRotation, 1);
        Assert.True(vampire.ActiveSelf);
        Assert.True(room.Find("Canvas/Coffin/Sparkles").Get<ParticleSystem>()!.IsPlaying);
        Assert.True(room.Find("Canvas/Coffin/Bats").Get<AudioSource>()!.IsPlaying);
        Assert.All(Amounts(), a => Assert.Equal(0.8f, a, 3));

        // From 0.65 s to 0.95 s the amount goes from 0.7 to 0.4, a fall of 1 per second. Counting
        // back, 0.8 was left at about 0.55 s; counting on, 0 is due about 0.4 s later, inside the
        // 0.6 s allowed below.
        room.Advance(0.2f);
        Assert.All(Amounts(), a => Assert.Equal(0.7f, a, 2));
        room.Advance(0.3f);
        Assert.All(Amounts(), a => Assert.Equal(0.4f, a, 2));
        // Kept while the vampire still floats, to be compared once gravity has had time to pull
        // him down.
        var floating = vampire.Position.Y;
        Assert.True(room.Host.StepUntil(() => parts[0].Get<DissolveEffect>() == null, 0.6f), "the vampire never came out whole");
        Assert.All(parts, p => Assert.Null(p.Get<DissolveEffect>()));
        // Gravity is switched on only when he is whole, so the fall can't start during the fade.
        Assert.Equal(1f, vampire.Get<Body2D>()!.GravityScale);
        room.Advance(0.3f);
        Assert.Equal(0f, lid.LocalRotation, 1);
        room.Advance(0.5f);
        Assert.True(vampire.Position.Y < floating, "the vampire did not drop out");

        // Once a visit: the coffin no longer answers.
        room.Click("Canvas/Coffin");
        // An answered press would have the lid at 90 by now, as it did 0.45 s after the first one;
        // it stays at 0.
        room.Advance(0.5f);
        Assert.Equal(0f, lid.LocalRotation, 1);
        room.AssertClean();

        // A new visit resets the coffin: the vampire is hidden again and the button, disabled by
        // the first press, is back on.
        room = room.GoTo("selection").GoTo("GraveYard");
        Assert.False(room.Find("Canvas/Coffin/Vampire").ActiveSelf);
        Assert.True(room.Find("Canvas/Coffin").Get<Button>()!.Enabled);
    }

    [Fact]
    public void A_coffin_without_its_vampire_opens_its_lid_says_so_and_goes_no_further()
    {
        var room = Start();
        // Takes the vampire out before the coffin is pressed. The lid and sparkles don't depend on
        // him and still run; only then does the coffin find no one and log a message that names
        // its own path.
        room.World.Destroy(room.Find("Canvas/Coffin/Vampire"));
        room.Advance(0.1f);
        room.Click("Canvas/Coffin");
        room.Advance(0.5f);
        Assert.Equal(90f, room.Find("Canvas/Coffin/Lid").LocalRotation, 1);
        Assert.True(room.Find("Canvas/Coffin/Sparkles").Get<ParticleSystem>()!.IsPlaying);
        Assert.True(room.Host.Log.Contains("Canvas/Coffin Scary_Characters: no character to bring out"));
    }
}
