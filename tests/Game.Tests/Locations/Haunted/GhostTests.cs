/*
 * Checks what the ghost does to the things it touches: lighting and blowing lamps, setting off a
 * camera, turning to face the middle, and skipping things that lack a needed part. Most tests load
 * a real room and either place the ghost with GhostOver and GhostAway or let it drift. The last
 * test instead builds a small world by hand on a HeadlessHost and moves a bare ghost past four
 * objects. Timing runs on the manual clock, so the limits around each event are chosen to fall on
 * either side of it.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The ghost in its rooms: lamps lit, flickered and blown by lingering, repairs, facing, the camera.</summary>
public class GhostTests : GameTest
{
    /// <summary>
    /// Root of the lamp under test. Its collider is on this object, and the parts that change hang
    /// below it: Bulb/Glow when lit, Unlit when off, Blast when it blows.
    /// </summary>
    private const string Lamp = "Canvas/Lamps/Lamp2";

    [Fact]
    public void Resting_on_a_lamp_lights_it_then_blows_it_once_after_51_steps_and_the_hall_mends_it()
    {
        var room = new HauntedRoomKit("selection");
        room.GhostOver(Lamp + "/Bulb");
        var glow = room.Find(Lamp + "/Bulb/Glow");
        Assert.True(glow.ActiveSelf);
        Assert.NotNull(glow.Get<BlinkEffect1>());
        Assert.True(room.Ghost.Get<ghost_actions>()!.chk2);

        // 50 physics steps are a second; the count only runs while the flickering glow shows.
        room.Advance(1f);
        // One second gives at most 50 counted steps, one short of the 51 needed, so the lamp must
        // still be whole. The wait that follows allows up to 5 s, because steps in which the
        // flicker hides the glow add nothing to the count.
        Assert.False(room.Broken(Lamp));
        Assert.True(room.Host.StepUntil(() => room.Broken(Lamp), 5f));
        Assert.False(room.Find(Lamp).Get<BoxCollider2D>()!.Enabled);
        Assert.False(glow.ActiveSelf);
        Assert.Null(glow.Get<BlinkEffect1>());
        Assert.True(room.Find(Lamp + "/Blast").Get<ParticleSystem>()!.IsPlaying);

        // Its collider off, the lamp is out of reach: resting on, the ghost blows nothing more.
        room.Advance(4.5f);
        // The log is counted because the broken state alone would look the same after a second
        // blow; exactly one line proves the ghost blew it once.
        Assert.Equal(1, room.Host.Log.Recent.Count(l => l.Contains("vibrate: a bulb blew")));
        Assert.True(room.Broken(Lamp));
        // Together with the 4.5 s before it this makes 5.2 s since the lamp blew, so the mending
        // must fall between those two moments. The collider has to come back too, or the lamp
        // would stay out of reach.
        room.Advance(0.7f);
        Assert.False(room.Broken(Lamp));
        Assert.True(room.Find(Lamp).Get<BoxCollider2D>()!.Enabled);
        room.AssertClean();
    }

    [Fact]
    public void A_ghost_that_leaves_early_turns_the_lamp_off_and_the_next_visit_counts_from_zero()
    {
        var room = new HauntedRoomKit("selection");
        room.GhostOver(Lamp + "/Bulb");
        // Up to 30 steps are counted here. Were they kept, the next visit's 50 could bring the
        // total to 80, past 51, and the lamp would blow within the second that is checked below.
        room.Advance(0.6f);
        room.GhostAway();
        Assert.False(room.Find(Lamp + "/Bulb/Glow").ActiveSelf);
        Assert.True(room.Find(Lamp + "/Unlit").ActiveSelf);
        Assert.Equal(0f, room.Ghost.Get<ghost_actions>()!.time);

        room.GhostOver(Lamp + "/Bulb");
        room.Advance(1f);
        Assert.False(room.Broken(Lamp));
        Assert.True(room.Host.StepUntil(() => room.Broken(Lamp), 5f));
    }

    [Fact]
    public void The_ghost_faces_the_middle_once_a_second()
    {
        var room = new HauntedRoomKit("selection");
        var flight = room.Find("Canvas/GhostFlight");
        Assert.Equal(1f, flight.LocalScale.X);
        // Waits for the ghost's own flight to carry it right of the middle. The 1.05 s after it is
        // just longer than the one-second turning interval, so at least one turn check has run by
        // then.
        Assert.True(room.Host.StepUntil(() => flight.LocalPosition.X > 0, 15f));
        room.Advance(1.05f);
        Assert.Equal(-1f, flight.LocalScale.X);

        // The flight tween must stop first, or it would move the ghost away again before the next
        // turn check. At exactly X = 0 the ghost faces as it does on the left, with scale 1.
        room.World.Tweens.Stop(flight);
        flight.LocalPosition = flight.LocalPosition with { X = 0 };
        room.Advance(1.05f);
        Assert.Equal(1f, flight.LocalScale.X);
    }

    [Fact]
    public void The_drifting_ghost_blows_a_hall_lamp_and_the_hall_mends_it()
    {
        var room = new HauntedRoomKit("selection");
        string[] lamps = ["Canvas/Lamps/Lamp1", "Canvas/Lamps/Lamp2", "Canvas/Lamps/Lamp3"];
        // Nothing places the ghost here: its own drift has to bring it to a lamp and keep it there
        // long enough, hence the wide limit of 25 s. Whichever lamp blew is the one followed from
        // then on.
        Assert.True(room.Host.StepUntil(() => lamps.Any(room.Broken), 25f), "the ghost blew no lamp");
        var blown = lamps.First(room.Broken);
        // The lamp was seen broken on the step it blew, so 5.2 s leaves a little room over the
        // hall's repair time of about 5 s.
        Assert.True(room.Host.StepUntil(() => !room.Broken(blown), 5.2f));
        room.AssertClean();
    }

    [Fact]
    public void Touching_the_camera_lights_its_red_lamp_then_flashes_and_resets()
    {
        var room = new HauntedRoomKit("Basement");
        var red = room.Find("Canvas/camera/Red");
        var flash = room.Find("Canvas/camera/Flash");
        room.GhostOver("Canvas/camera");
        Assert.NotNull(red.Get<BlinkEffect1>());
        Assert.True(room.Find("Canvas/camera").Get<AudioSource>()!.IsPlaying);
        // The red lamp blinks at once, the flash only by 0.55 s. A further second, 1.55 s in all,
        // sees both dark again and the flash's blink component removed, while the ghost is still
        // there.
        room.Advance(0.55f);
        Assert.NotNull(flash.Get<BlinkEffect1>());
        room.Advance(1f);
        Assert.False(flash.ActiveSelf);
        Assert.Null(flash.Get<BlinkEffect1>());
        Assert.False(red.ActiveSelf);

        room.GhostAway();
        Assert.False(red.ActiveSelf);
        Assert.False(room.Find("Canvas/camera/Light").ActiveSelf);
        Assert.False(room.Find("Canvas/camera").Get<AudioSource>()!.IsPlaying);
        room.AssertClean();
    }

    [Fact]
    public void Things_without_the_part_the_ghost_drives_are_skipped()
    {
        var host = new HeadlessHost(ContentFolder.Find(), componentAssemblies: typeof(GameStatics).Assembly);
        // Both are assigned inside the world-building callback and used after it, so they start as
        // null and rely on Run having carried the callback out.
        SceneObject ghost = null!;
        SpriteAnimation picture = null!;
        host.Run(world =>
        {
            ghost = world.CreateObject("Ghost");
            // The test sets the ghost's position by hand, so its body is kinematic, and the
            // trigger box lets it overlap things instead of pushing them.
            ghost.AddComponent<Body2D>().Kind = BodyKind.Kinematic;
            var box = ghost.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1, 1);
            box.IsTrigger = true;
            ghost.AddComponent<ghost_actions>();
            // Objects stand 5 units apart: fan at 5, camera at 10, lamp at 15, picture at 20. All
            // boxes are 1 wide, so the ghost can touch only one of them at a time.
            var x = 5f;
            // A fan without its animation, a camera without its lights, a lamp without its bulb; then a picture that has all it needs.
            foreach (var (name, tag) in new[] { ("fan", "Untagged"), ("camera", "Untagged"), ("lamp", "bulbs"), ("picture", "Untagged") })
            {
                var thing = world.CreateObject(name);
                thing.Tag = tag;
                thing.LocalPosition = new Vector3(x, 0, 0);
                thing.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
                x += 5;
            }
            var pic = world.FindPath("picture")!;
            // Only the picture gets its parts. It is the control: if it reacts, the ghost's
            // touches really do register, and the silence of the other three means they were
            // skipped rather than missed.
            pic.AddComponent<Image>();
            picture = pic.AddComponent<SpriteAnimation>();
            picture.pics = ["a", "b"];
            picture.timeDeleay = 0.1f;
        }, "FixtureRoom");
        for (var x = 5f; x <= 20f; x += 5f)
        {
            // Rest on the thing for 0.2 s, then move 2.5 further. Two boxes 1 wide overlap only
            // when their centres are less than 1 apart, so at 2.5 the ghost has left this one and
            // not reached the next.
            ghost.Position = new Vector3(x, 0, 0);
            host.Advance(0.2f);
            // Checked while the ghost is still on the picture, since leaving stops it. The exact
            // float comparison holds because 5, 10, 15 and 20 have no rounding error.
            if (x == 20f) Assert.True(picture.isPlaying && picture.repeat, "the ghost never touched the picture");
            ghost.Position = new Vector3(x + 2.5f, 0, 0);
            host.Advance(0.2f);
        }
        Assert.False(picture.isPlaying);
        // Warnings count as well as errors, and the found lines become the failure message, so a
        // failing run shows what was logged.
        var errors = host.Log.Recent.Where(l => l.StartsWith("[error]") || l.StartsWith("[warn]")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
