/*
 * Checks how the world turns pointer input into press, hold and release callbacks on colliders.
 * Scene builds a world with a camera and a scaled canvas, and Pointer sets the pointer state and
 * then runs one step, so each Pointer call stands for one frame of input. The callbacks land in a
 * ContactLog, or in the nested Order class where their place among the frame updates matters. The
 * sequence of calls is itself the test: a press needs a frame where the pointer goes down, and a
 * release needs a later frame with it up.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

public class PointerTests
{
    /// <summary>A main camera and a canvas root that scales canvas units into world units.</summary>
    private static (World w, SceneObject canvas) Scene(bool camera = true)
    {
        // Without the camera there is nothing to map the pointer into the world, which the topmost
        // test uses as its no-press case.
        var w = new World();
        if (camera)
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
        }
        var canvas = w.CreateObject("Canvas");
        // At this scale 100 canvas units are one world unit, so a child at (300, -200) sits at
        // world (3, -2).
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 0);
        return (w, canvas);
    }

    private static void Pointer(World w, float x, float y, bool held)
    {
        // The state must be set before the step, because the step is what reads it and sends the
        // callbacks.
        w.Input.SetPointer(new Vector2(x, y), held);
        w.Step(PhysicsKit.Dt);
    }

    [Fact]
    public void Press_hold_and_release_on_a_collider_under_a_scaled_canvas()
    {
        var (w, canvas) = Scene();
        var button = w.CreateObject("Lid", canvas);
        button.LocalPosition = new Vector3(300, -200, 0);
        button.Box(100, 100);
        var log = button.Log();
        var other = w.CreateObject("Other", canvas);
        other.LocalPosition = new Vector3(-300, 0, 0);
        other.Box(100, 100);
        var otherLog = other.Log();

        // The Lid spans 250 to 350 across and -250 to -150 up, so (330, -180) falls inside it.
        Pointer(w, 330, -180, held: true);
        Assert.Equal(new[] { "press" }, log.Events);
        Assert.Same(button, w.Physics.PressedObject);
        Pointer(w, 340, -170, held: true);
        Pointer(w, -300, 0, held: true); // slides off, over another collider
        // The second hold comes from the frame over Other: the pressed object keeps the pointer
        // until release, wherever the pointer goes.
        Assert.Equal(new[] { "press", "hold", "hold" }, log.Events);
        Pointer(w, -300, 0, held: false); // released elsewhere
        Assert.Equal(new[] { "press", "hold", "hold", "release" }, log.Events);
        Pointer(w, -300, 0, held: false);
        // A further frame with the pointer up adds nothing, because the release is sent once and
        // then the pressed object is cleared.
        Assert.Equal(4, log.Events.Count);
        Assert.Empty(otherLog.Events);
        Assert.Null(w.Physics.PressedObject);
    }

    private sealed class Order : Behaviour
    {
        public readonly List<string> Calls;
        public Order(List<string> calls) => Calls = calls;
        public Order() : this(new List<string>()) { }
        /// <summary>
        /// Frames without pointer activity are left out, so the plain step before the first press
        /// adds no entry.
        /// </summary>
        protected internal override void OnFrame() { if (World.Input.PointerHeld || World.Input.PointerUp) Calls.Add("frame"); }
        protected internal override void OnPointerPress() => Calls.Add("press");
        protected internal override void OnPointerHold() => Calls.Add("hold");
        protected internal override void OnPointerRelease() => Calls.Add("release");
    }

    [Fact]
    public void Press_and_hold_come_before_frame_updates_and_release_after_them()
    {
        var (w, canvas) = Scene();
        var item = w.CreateObject("Item", canvas);
        item.Box(100, 100);
        var order = item.AddComponent<Order>();
        w.Step(PhysicsKit.Dt);
        Pointer(w, 0, 0, held: true);
        Pointer(w, 0, 0, held: true);
        Pointer(w, 0, 0, held: false);
        // Reads as three frames: press then frame, hold then frame, and finally frame then
        // release.
        Assert.Equal(new[] { "press", "frame", "hold", "frame", "frame", "release" }, order.Calls);
    }

    [Fact]
    public void The_topmost_collider_gets_the_press_and_nothing_without_a_camera_or_a_hit()
    {
        var (w, canvas) = Scene();
        var below = w.CreateObject("Below", canvas);
        below.Box(200, 200);
        var belowLog = below.Log();
        var above = w.CreateObject("Above", canvas);
        // Created after Below, so it is drawn on top. Being a trigger does not stop it from taking
        // the press.
        above.Box(100, 100, trigger: true);
        var aboveLog = above.Log();

        Pointer(w, 10, 10, true);
        Pointer(w, 10, 10, false);
        Assert.Equal(new[] { "press", "release" }, aboveLog.Events);
        Assert.Empty(belowLog.Events);

        // (80, 80) is outside Above, which reaches 50 from the centre, but inside Below, which
        // reaches 100.
        Pointer(w, 80, 80, true);
        Pointer(w, 80, 80, false);
        Assert.Equal(new[] { "press", "release" }, belowLog.Events);

        // Empty space: nothing, and sliding onto a collider later does not press it.
        Pointer(w, 800, 400, true);
        Pointer(w, 10, 10, true);
        Pointer(w, 10, 10, false);
        // Still the press and release from before: a pointer that went down over empty space
        // presses nothing it later slides onto.
        Assert.Equal(2, aboveLog.Events.Count);

        var (w2, canvas2) = Scene(camera: false);
        var lonely = w2.CreateObject("Lonely", canvas2);
        lonely.Box(100, 100);
        var lonelyLog = lonely.Log();
        Pointer(w2, 0, 0, true);
        Pointer(w2, 0, 0, false);
        Assert.Empty(lonelyLog.Events);
    }

    [Fact]
    public void The_press_goes_to_the_collider_object_not_the_body_object_and_follows_the_camera()
    {
        var (w, canvas) = Scene();
        var cam = w.FindWithTag("MainCamera")!;
        // The camera and the character, at 1000 * 0.01, both end up at world x = 10, so the
        // pointer at (0, 0) hits the face only if the camera's position is taken into account.
        cam.Position = new Vector3(10, 0, 0);
        var character = w.CreateObject("Character", canvas);
        character.LocalPosition = new Vector3(1000, 0, 0);
        // With no gravity the body stays under the pointer for both frames.
        character.Body(gravityScale: 0);
        var characterLog = character.Log();
        var face = w.CreateObject("Face", character);
        face.Box(100, 100);
        var faceLog = face.Log();

        Pointer(w, 0, 0, true);
        Pointer(w, 0, 0, false);
        Assert.Equal(new[] { "press", "release" }, faceLog.Events);
        Assert.Empty(characterLog.Events);
    }

    [Fact]
    public void A_pressed_object_destroyed_during_the_press_gets_no_release()
    {
        var (w, canvas) = Scene();
        var item = w.CreateObject("Item", canvas);
        item.Box(100, 100);
        var log = item.Log();
        Pointer(w, 0, 0, true);
        // The destruction does not take effect at once: the next step still delivers a hold, and
        // the object is gone before the release.
        w.Destroy(item);
        Pointer(w, 0, 0, true);
        Pointer(w, 0, 0, false);
        Assert.Equal(new[] { "press", "hold" }, log.Events);
    }
}
