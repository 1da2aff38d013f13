/*
 * Checks a spawner on a list element by playing whole gestures in a headless world: press, swipe,
 * move on, release. Kit builds the scene and its Pull leaves the pointer held, so a test decides
 * where the copy is let go. The canvas is scaled by 0.01, so pointer positions are in canvas units
 * while the spawner's drop limits are in world units. A copy dropped within the limits moves from
 * the canvas to the stand; a failed drop stays on the canvas until it is removed.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Scrolling;

/// <summary>The swipe-out spawner played through the pointer: a list element that gives out necklaces.</summary>
public class DragItemTests : GameTest
{
    private sealed class Kit
    {
        public readonly HeadlessHost Host = new();
        public SceneObject Canvas = null!, Stand = null!, Element = null!;
        public Drag_Item Spawner = null!;
        public ScrollView List = null!;
        public ParticleSystem Sparkle = null!;

        /// <summary>
        /// The callback runs after the default fields are set, so a test can override them as well
        /// as choose a direction. The tag goes on the template, and through it on the copies.
        /// </summary>
        public Kit(Action<Drag_Item> directions, string tag = Drag_Item.NecklaceTag)
        {
            Host.Run(w =>
            {
                var cam = w.CreateObject("Main Camera");
                cam.Tag = "MainCamera";
                cam.LocalPosition = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>();
                Canvas = w.CreateObject("Canvas");
                Canvas.AddComponent<Canvas>();
                Canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
                var template = w.CreateObject("Necklace", Canvas);
                template.Tag = tag;
                template.AddComponent<Image>();
                // Kept inactive so that Copies, which counts active objects of this name, does not
                // count the template itself.
                template.SetActive(false);
                Stand = w.CreateObject("Stand", Canvas);
                // At x 400 on the canvas this is x 4 in the world, the middle of the limits 2..6
                // set below.
                Stand.LocalPosition = new Vector3(400, 0, 0);
                w.CreateObject("OldNecklace", Stand);
                Sparkle = Stand.AddComponent<ParticleSystem>();
                var list = w.CreateObject("List", Canvas);
                list.RectSize = new Vector2(240, 900);
                list.AddComponent<Image>();
                var content = w.CreateObject("Content", list);
                content.RectSize = new Vector2(240, 900);
                List = list.AddComponent<ScrollView>();
                List.Horizontal = false;
                List.Content = content;
                Element = w.CreateObject("Element", content);
                Element.RectSize = new Vector2(200, 200);
                Element.AddComponent<Image>();
                Spawner = Element.AddComponent<Drag_Item>();
                Spawner.srct = List;
                Spawner.preFabInst = template;
                Spawner.scl = new Vector3(0.6f, 0.6f, 0);
                Spawner.obj = Stand;
                (Spawner.xG, Spawner.xL, Spawner.yG, Spawner.yL) = (2f, 6f, -3f, 3f);
                Spawner.pos = new Vector3(0, 20, 0);
                Spawner.particl = Sparkle;
                Spawner.i_layer = 5;
                directions(Spawner);
            });
            Host.Step();
        }

        public List<SceneObject> Copies() =>
            Canvas.Children.Where(c => c.Name == "Necklace" && c.ActiveSelf).ToList();

        /// <summary>Presses on the element and moves in ten frames by <paramref name="by"/>, still held.</summary>
        public void Pull(Vector2 by)
        {
            Host.Press(Vector2.Zero);
            // The last step lands exactly on the target: for (500, 0) the pointer goes to 50, 100
            // and so on up to 500. Without a release, the caller can look at the copy in mid-drag.
            for (var i = 1; i <= 10; i++) Host.MoveTo(by * i / 10f);
        }
    }

    // the set direction, the swipe, whether it gives a copy: a quarter of the screen along the swipe's
    // own axis (270 up or down, 480 left or right) is needed in every direction
    [Theory]
    [InlineData("down", 0f, -300f, true)]
    [InlineData("down", 0f, -250f, false)]
    [InlineData("down", 200f, -300f, false)]
    [InlineData("up", 0f, 300f, true)]
    [InlineData("up", 0f, 100f, false)]
    [InlineData("up", 0f, -300f, false)]
    [InlineData("left", -500f, 0f, true)]
    [InlineData("left", -400f, 0f, false)]
    [InlineData("left", -500f, 300f, false)]
    [InlineData("right", 500f, 0f, true)]
    [InlineData("right", 400f, 0f, false)]
    [InlineData("right", -500f, 0f, false)]
    public void A_swipe_in_the_elements_direction_past_a_quarter_screen_gives_a_copy(string direction, float x, float y, bool gives)
    {
        // One direction is set per case. A row such as up with -300 is long enough but goes the
        // wrong way, and down with (200, -300) passes 270 but slants too far.
        var kit = new Kit(s =>
        {
            s.down = direction == "down";
            s.up = direction == "up";
            s.left = direction == "left";
            s.right = direction == "right";
        });
        kit.Pull(new Vector2(x, y));
        var copies = kit.Copies();
        Assert.Equal(gives ? 1 : 0, copies.Count);
        if (!gives) return;
        var copy = copies[0];
        Assert.Equal(new Vector3(0.6f, 0.6f, 0), copy.LocalScale);
        Assert.Equal(new Vector2(x, y), kit.Host.CanvasPointOf(copy));
        // The list is switched off while a copy is held; the release tests check that it comes
        // back on.
        Assert.False(kit.List.Enabled);
        // The copy follows the finger and one press gives one copy.
        kit.Host.MoveTo(new Vector2(x, y) * 1.2f);
        Assert.Single(kit.Copies());
        Assert.Equal(new Vector2(x, y) * 1.2f, kit.Host.CanvasPointOf(copy));
    }

    [Fact]
    public void A_necklace_let_go_in_the_target_area_takes_the_stands_place()
    {
        var kit = new Kit(s => s.right = true);
        kit.Pull(new Vector2(500, 0));
        var copy = Assert.Single(kit.Copies());
        kit.Host.MoveTo(new Vector2(350, 100));
        kit.Host.Release();
        kit.Host.Step();
        Assert.Same(kit.Stand, copy.Parent);
        // The stand began with OldNecklace, so a count of one with the copy as a child means the
        // old one is gone.
        Assert.Equal(1, kit.Stand.ChildCount);
        Assert.Equal(new Vector3(0, 20, 0), copy.LocalPosition);
        Assert.True(kit.Sparkle.IsPlaying);
        Assert.True(kit.List.Enabled);
        // Twice the one second after which a failed drop disappears, so a removal wrongly
        // scheduled here would show.
        kit.Host.Advance(2f);
        Assert.True(copy.Exists());
    }

    // where it is let go (canvas units; the area is x 200..600, y -300..300, both ends left out), tag
    [Theory]
    [InlineData(200f, 0f, Drag_Item.NecklaceTag)]
    [InlineData(650f, 0f, Drag_Item.NecklaceTag)]
    [InlineData(400f, 300f, Drag_Item.NecklaceTag)]
    [InlineData(400f, 0f, "toys")]
    public void Anything_else_tumbles_away_and_vanishes_a_second_later(float x, float y, string tag)
    {
        // The first three rows fail on place: 200 is 2 in the world and equals the lower limit,
        // 650 lies beyond 600, and 300 equals the upper y limit. The last row is well inside and
        // fails on its tag alone.
        var kit = new Kit(s => s.right = true, tag);
        kit.Pull(new Vector2(500, 0));
        var copy = Assert.Single(kit.Copies());
        kit.Host.MoveTo(new Vector2(x, y));
        kit.Host.Release();
        Assert.Same(kit.Canvas, copy.Parent);
        Assert.Equal(new Vector3(0.3f, 0.3f, 0), copy.LocalScale);
        Assert.NotNull(copy.Get<Body2D>());
        Assert.Equal("OldNecklace", kit.Stand.ChildAt(0)!.Name);
        kit.Host.Advance(0.25f);
        Assert.NotEqual(0f, copy.LocalRotation);
        // y is in canvas units and Position in world units, hence the division; a lower position
        // shows that the body falls.
        Assert.True(copy.Position.Y < y / 100f);
        // With the quarter second above this makes 1.05 s, just past the one-second life.
        kit.Host.Advance(0.8f);
        Assert.False(copy.Exists());
        Assert.True(kit.List.Enabled);
    }

    [Fact]
    public void A_spawner_without_a_template_logs_and_gives_nothing()
    {
        var kit = new Kit(s => { s.right = true; s.preFabInst = null; });
        kit.Pull(new Vector2(500, 0));
        kit.Host.Release();
        Assert.Empty(kit.Copies());
        Assert.True(kit.Host.Log.Contains("Drag_Item: no template to copy"));
    }
}
