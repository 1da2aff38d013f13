/*
 * Builds a small world in code for UI tests, with a quiet log, a table of three sprite sizes and a
 * tagged main camera, to which helpers add canvases, images and sprites. The pointer helpers set
 * the input and then advance the world by one step, so its reaction is there when the call
 * returns. Build and DrawnPaths fill the same List, so a list kept from an earlier Build is the
 * same object.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Support;

/// <summary>A code-built screen: a main camera, canvases and UI objects, and a pointer to press with.</summary>
internal sealed class UiFixture
{
    public UiFixture(Vector2? cameraPosition = null)
    {
        World = new World(log: new Log { ToStderr = false });
        World.Drawing.Sprites = SpriteCatalog.FromTable(new Dictionary<string, Vector2>
        {
            ["ui/button"] = new(200, 80),
            ["props/ball"] = new(50, 50),
            ["props/box"] = new(120, 60),
        }, World.Log);
        CameraObject = World.CreateObject("Main Camera");
        CameraObject.Tag = "MainCamera";
        CameraObject.AddComponent<Camera>();
        // Without a position the camera stays where it was created. The z of -10 sets it apart
        // from the images and sprites, which are placed at z 0.
        if (cameraPosition is { } p) CameraObject.LocalPosition = new Vector3(p, -10);
    }

    public World World { get; }
    public SceneObject CameraObject { get; }
    public DrawList List { get; } = new();

    public SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var o = World.CreateObject(name);
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>A UI image at a canvas-unit position of its parent.</summary>
    public SceneObject Image(SceneObject parent, string name, Vector2 position, Vector2 size, string? sprite = "ui/button")
    {
        var o = World.CreateObject(name, parent);
        o.LocalPosition = new Vector3(position, 0);
        o.RectSize = size;
        o.AddComponent<Image>().Sprite = sprite;
        return o;
    }

    /// <summary>
    /// Has no parent, unlike Image, so its local position is its world position.
    /// </summary>
    public SceneObject Sprite(string name, Vector2 worldPosition, string sprite, int order = 0)
    {
        var o = World.CreateObject(name);
        o.LocalPosition = new Vector3(worldPosition, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return o;
    }

    public DrawList Build()
    {
        World.Drawing.BuildDrawList(List);
        return List;
    }

    /// <summary>The objects drawn, back to front, by path.</summary>
    public string[] DrawnPaths()
    {
        Build();
        var paths = new string[List.Count];
        for (var i = 0; i < List.Count; i++) paths[i] = List[i].Source.Path;
        return paths;
    }

    // ---- pointer, in canvas units of the reference view ----

    public void Step() => World.Step(0.02f);

    public void Down(Vector2 screen)
    {
        World.Input.SetPointer(screen, true);
        Step();
    }

    /// <summary>
    /// Makes the same calls as Down. It becomes a drag because the pointer was already pressed in
    /// the step before.
    /// </summary>
    public void MoveTo(Vector2 screen)
    {
        World.Input.SetPointer(screen, true);
        Step();
    }

    public void Up(Vector2 screen)
    {
        World.Input.SetPointer(screen, false);
        Step();
    }

    /// <summary>
    /// Takes two steps, 0.04 s in all, so press and release fall into separate updates.
    /// </summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }
}
