/*
 * Drives the engine without a window through HeadlessHost: running scenes or fixtures built in
 * code, stepping time, simulating the pointer and reading settings. A test usually calls Run
 * first, which creates the world, then steps or sends input, and finally reads what small probe
 * behaviours gathered in their frame callbacks. Pointer tests compare the probe's text events, so
 * both the order of events and the canvas coordinates are checked.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Scenes;

namespace Plumvale.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Records what the primary pointer did each frame, as behaviours read it.</summary>
    private sealed class PointerProbe : Behaviour
    {
        public readonly List<string> Events = new();
        protected internal override void OnFrame()
        {
            var i = World.Input;
            // The frame of a press is recorded as "down" only, even if the pointer also jumped
            // there. A held pointer adds "move" only when its position changed, so idle frames
            // leave no entry.
            if (i.PointerDown) Events.Add($"down {i.PointerPosition.X:0.##},{i.PointerPosition.Y:0.##}");
            else if (i.PointerHeld && i.PointerDelta != Vector2.Zero) Events.Add($"move {i.PointerPosition.X:0.##},{i.PointerPosition.Y:0.##}");
            // Stands apart from the branch above, so a release is recorded even in a frame that
            // already logged a press or a move.
            if (i.PointerUp) Events.Add($"up {i.PointerPosition.X:0.##},{i.PointerPosition.Y:0.##}");
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    [Fact]
    public void Runs_a_code_built_fixture_and_steps_frames_and_time()
    {
        var host = new HeadlessHost();
        Ticker? t = null;
        host.Run(w => t = w.CreateObject("T").AddComponent<Ticker>());
        Assert.Equal("Fixture", host.CurrentScene!.Name);
        host.Step(3);
        Assert.Equal(3, t!.Frames);
        // One second at 60 frames per second adds 60 frames to the 3 already stepped, giving 63.
        host.Advance(1f);
        Assert.Equal(63, t.Frames);
        Assert.Equal(63 / 60f, host.World.Clock.Time, 3);
        Assert.Equal(host.World.Clock.Time, host.World.Clock.RealTime);
    }

    [Fact]
    public void Runs_a_scene_by_name_or_index_and_refuses_unknown_ones()
    {
        var host = SceneTestKit.Host();
        host.Run("Kitchen");
        Assert.Equal("Kitchen", host.CurrentScene!.Name);
        host.Run(1);
        Assert.Equal("MainMenu", host.CurrentScene!.Name);
        Assert.Throws<InvalidOperationException>(() => host.Run("Nope"));
        Assert.Throws<InvalidOperationException>(() => host.Run(42));
    }

    [Fact]
    public void Press_move_release_and_drag_reach_behaviours_as_pointer_input()
    {
        var host = new HeadlessHost();
        PointerProbe? p = null;
        host.Run(w => p = w.CreateObject("P").AddComponent<PointerProbe>());
        host.Step();
        host.Press(new Vector2(10, 20));
        host.MoveTo(new Vector2(30, 40));
        host.Release();
        // The probe writes only in OnFrame and the test does not step between the calls, so each
        // pointer call must run a frame itself.
        Assert.Equal(new[] { "down 10,20", "move 30,40", "up 30,40" }, p!.Events);

        p.Events.Clear();
        // Four steps over 100 units move 25 at a time. The last move lands on the end point, and
        // the release follows there.
        host.Drag(new Vector2(0, 0), new Vector2(100, 0), steps: 4);
        Assert.Equal(new[] { "down 0,0", "move 25,0", "move 50,0", "move 75,0", "move 100,0", "up 100,0" }, p.Events);
        Assert.False(host.PointerHeld);
    }

    [Fact]
    public void World_points_go_through_the_main_camera()
    {
        var host = new HeadlessHost();
        PointerProbe? p = null;
        host.Run(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            // The camera sits at (2, 1), so world point (3, 1) is one unit to its right, which is
            // 100 canvas units. Likewise (2, 0.5) is half a unit below and becomes (0, -50).
            cam.LocalPosition = new Vector3(2, 1, -10);
            p = w.CreateObject("P").AddComponent<PointerProbe>();
        });
        host.PressWorld(new Vector2(3, 1));
        host.ReleaseWorld(new Vector2(2, 0.5f));
        Assert.Equal(new[] { "down 100,0", "up 0,-50" }, p!.Events);
        Assert.Equal(new Vector2(3, 1), host.CanvasToWorld(new Vector2(100, 0)));
    }

    /// <summary>
    /// Adds no behaviour of its own; the click is judged by the pointer events that the probe
    /// records.
    /// </summary>
    private sealed class ClickTarget : Behaviour { }

    [Fact]
    public void ClickButton_presses_and_releases_over_the_centre_of_the_buttons_rectangle()
    {
        var host = new HeadlessHost();
        PointerProbe? p = null;
        host.Run(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            var canvas = w.CreateObject("Canvas");
            canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
            var panel = w.CreateObject("Panel", canvas);
            panel.LocalPosition = new Vector3(100, -200, 0);
            var play = w.CreateObject("Play", panel);
            play.LocalPosition = new Vector3(50, 0, 0);
            play.RectSize = new Vector2(200, 80);
            play.AddComponent<ClickTarget>();
            p = w.CreateObject("P").AddComponent<PointerProbe>();
        });
        // Local positions add up to (150, -200) under the canvas, and the scale of 0.01 turns that
        // into world (1.5, -2). Seen by a camera at the origin with 100 canvas units per world
        // unit, the button's centre is (150, -200) again.
        host.ClickButton("Canvas/Panel/Play");
        Assert.Equal(new[] { "down 150,-200", "up 150,-200" }, p!.Events);
        Assert.Throws<InvalidOperationException>(() => host.ClickButton("Canvas/Nope"));
    }

    [Fact]
    public void Reads_stored_settings_and_takes_given_ones()
    {
        var settings = new MemorySettings();
        settings.SetInt("PrivacyPolicy", 1);
        settings.SetString("name", "plum");
        var host = new HeadlessHost(settings: settings);
        Assert.Same(settings, host.Settings);
        Assert.Same(settings, host.MemorySettings);
        Assert.Equal(1, host.GetInt("PrivacyPolicy"));
        Assert.Equal("plum", host.GetString("name"));
        // A missing key yields the fallback passed in, and reading it does not create the key, as
        // the next check shows.
        Assert.Equal(0.5f, host.GetFloat("missing", 0.5f));
        Assert.False(host.HasKey("missing"));
        Assert.IsType<MemorySettings>(new HeadlessHost().Settings);
    }

    [Fact]
    public void StepUntil_stops_when_the_condition_holds()
    {
        var host = new HeadlessHost();
        host.Run(_ => { });
        Assert.True(host.StepUntil(() => host.World.Clock.Time >= 0.5f, 2f));
        // Half a second is 30 frames of 1/60 s; rounding in the summed time may call for one more.
        Assert.InRange(host.World.Clock.Frame, 30, 31);
        // A condition that never holds ends the wait at the time limit of 0.1 s and returns false.
        Assert.False(host.StepUntil(() => false, 0.1f));
    }
}
