/*
 * Build creates the camera, the shapes and one controller object, then hands the shapes to the
 * controller's DemoDrag, DemoAnimator and DemoShare behaviours, which do the work in each frame.
 * The shapes are created from back to front, because drawing follows hierarchy order with the last
 * sibling on top. Report is called on the same world later and finds the behaviours by type and
 * the apple by its name.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Demo;

/// <summary>
/// A world built in code that shows every kind of draw command and a draggable apple; the window
/// and the smoke test run it until the scene files and scene loading are merged. Objects are placed
/// directly in canvas units (1920 x 1080, centre origin, +y up).
/// </summary>
public static class DemoWorld
{
    public const string SceneName = "DemoWorld";
    public static readonly Vector2 AppleStart = new(-150, -200);

    /// <param name="sharePath">Where the demo's share screenshot goes (taken at 2.5 s), or null for none.</param>
    public static void Build(World world, string? sharePath = null)
    {
        var camera = world.CreateObject("camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().Background = new Rgba(0.72f, 0.88f, 0.97f);

        // Centred at -420 and 240 high, the ground spans y from -540, the bottom edge of the
        // canvas, to -300.
        var ground = Shape(world, "Ground", new Vector2(0, -420), new Vector2(1920, 240), DrawKind.Rect);
        ground.Color = new Rgba(0.55f, 0.8f, 0.45f);
        var path = Shape(world, "Path", new Vector2(0, -420), Vector2.One, DrawKind.Line);
        // The 25 points lie 80 apart, from -960 to -960 + 24 * 80 = 960, the full canvas width.
        // They are local to the object, so the wave runs within 40 units of y = -420.
        path.Points = Enumerable.Range(0, 25).Select(i => new Vector2(-960 + i * 80, 40 * MathF.Sin(i * 0.7f))).ToArray();
        path.LineWidth = 14;
        path.Color = new Rgba(0.96f, 0.9f, 0.72f);

        var sun = Shape(world, "Sun", new Vector2(720, 330), new Vector2(220, 220), DrawKind.Sprite, "demo/sun");
        sun.Effect = SpriteEffectKind.Glow;
        var cloud = Shape(world, "Cloud", new Vector2(-100, 380), new Vector2(300, 150), DrawKind.Sprite, "demo/cloud");
        cloud.Effect = SpriteEffectKind.Shine;
        Shape(world, "House", new Vector2(-520, 40), new Vector2(420, 420), DrawKind.Sprite, "demo/house");

        var pixels = new DemoPixels();
        // Gives the texture its first bands before any frame has run; DemoAnimator repaints this
        // same object later.
        pixels.Paint(0);
        var painting = Shape(world, "Painting", new Vector2(-840, 120), new Vector2(180, 180), DrawKind.Texture);
        painting.Texture = pixels;

        var ghost = Shape(world, "Ghost", new Vector2(420, 20), new Vector2(180, 220), DrawKind.Sprite, "demo/ghost");
        ghost.Effect = SpriteEffectKind.Hologram;
        var ball = Shape(world, "Ball", new Vector2(780, -120), new Vector2(140, 140), DrawKind.Sprite, "demo/ball");
        ball.Effect = SpriteEffectKind.Noise;
        // DemoAnimator does not touch this amount, so it stays at 0.6, unlike that of the
        // dissolving star.
        ball.EffectAmount = 0.6f;
        var dissolve = Shape(world, "DissolveStar", new Vector2(-820, 380), new Vector2(120, 120), DrawKind.Sprite, "demo/star");
        dissolve.Effect = SpriteEffectKind.Dissolve;
        var clip = Shape(world, "ClipStar", new Vector2(-640, 380), new Vector2(120, 120), DrawKind.Sprite, "demo/star");
        clip.Clip = ClipSide.Left;

        var cookie = Shape(world, "Cookie", new Vector2(150, -220), new Vector2(150, 150), DrawKind.Sprite, "demo/cookie");
        cookie.Object.RectSize = cookie.Size;
        // DemoAnimator clears and refills this list each frame with 0 to 7 bites, starting over
        // every 8 * 0.6 = 4.8 s. At 2 s it holds 3.
        cookie.Masks = new List<ImageMask>();

        // Made before the bar so that it lies beneath it; being 8 units larger each way, it shows
        // as a border of 4 units.
        var barBack = Shape(world, "BarBack", new Vector2(0, -500), new Vector2(608, 38), DrawKind.Rect);
        barBack.Color = new Rgba(0.3f, 0.25f, 0.4f, 0.8f);
        var bar = Shape(world, "Bar", new Vector2(0, -500), new Vector2(600, 30), DrawKind.Rect);
        bar.Color = new Rgba(1f, 0.7f, 0.3f);
        // Empty until the first frame; DemoAnimator then fills it in 4 s and starts again from
        // zero.
        bar.Fill = 0;

        var missing = Shape(world, "Missing", new Vector2(900, -500), new Vector2(60, 60), DrawKind.Sprite, "demo/does-not-exist");
        missing.Color = Rgba.White;

        var title = Shape(world, "Title", new Vector2(0, 440), new Vector2(900, 120), DrawKind.Text);
        title.Text = "Plumvale";
        title.FontSize = 110;
        title.Color = new Rgba(0.45f, 0.2f, 0.5f);
        var hint = Shape(world, "Hint", new Vector2(-420, -330), new Vector2(1000, 60), DrawKind.Text);
        hint.Text = "Drag the apple!\nThe cookie gets bitten.";
        hint.FontSize = 40;
        hint.Align = TextAlign.Left;
        hint.Color = new Rgba(0.2f, 0.2f, 0.3f, 0.9f);

        var apple = Shape(world, "Apple", AppleStart, new Vector2(140, 140), DrawKind.Sprite, "demo/apple");

        var controller = world.CreateObject("DemoController");
        var drag = controller.AddComponent<DemoDrag>();
        // Only shapes in this list react to the pointer.
        drag.Draggables.Add(apple);
        drag.Draggables.Add(ball);
        var anim = controller.AddComponent<DemoAnimator>();
        anim.Cloud = cloud;
        anim.DissolveStar = dissolve;
        anim.ClipStar = clip;
        anim.Cookie = cookie;
        anim.Bar = bar;
        anim.Painting = painting;
        anim.Pixels = pixels;
        anim.Title = title;
        var share = controller.AddComponent<DemoShare>();
        // With a null path DemoShare never requests a capture, and the report's "shared" entry
        // stays null.
        share.Path = sharePath;
    }

    private static DemoShape Shape(World world, string name, Vector2 at, Vector2 size, DrawKind kind, string? sprite = null)
    {
        var o = world.CreateObject(name);
        o.LocalPosition = new Vector3(at.X, at.Y, 0);
        var s = o.AddComponent<DemoShape>();
        s.Kind = kind;
        // The size is kept apart from the object's scale, which DemoDrag sets to 1.15 during a
        // drag and back to one on release; a size held in the scale would be lost there.
        s.Size = size;
        s.Sprite = sprite;
        return s;
    }

    /// <summary>What the smoke test checks: where the apple ended up and what was dropped.</summary>
    public static object Report(World world)
    {
        // When the behaviours are not found, "drops" is 0 and "lastDropped" and "shared" are null.
        // "shared" is also null while a capture is pending.
        var drag = world.FindFirst<DemoDrag>();
        var share = world.FindFirst<DemoShare>();
        // The apple keeps its offset from the pointer: pressed at (-140, -190) from its start and
        // released at (100, 0), it is reported at (90, -10).
        var apple = world.Find("Apple");
        return new Dictionary<string, object?>
        {
            ["scene"] = SceneName,
            ["apple"] = apple.Exists() ? new { x = Math.Round(apple!.Position.X, 2), y = Math.Round(apple.Position.Y, 2) } : null,
            ["lastDropped"] = drag?.LastDropped?.Name,
            ["drops"] = drag?.Drops ?? 0,
            ["shared"] = share?.Written,
            ["pointer"] = new { x = Math.Round(world.Input.PointerPosition.X, 2), y = Math.Round(world.Input.PointerPosition.Y, 2) },
        };
    }
}
