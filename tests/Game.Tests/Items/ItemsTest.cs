using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

/// <summary>
/// A world in plain world units (no canvas) with a drag controller whose fields the tests set, so that
/// the receivers see exactly the drag state a case describes.
/// </summary>
public abstract class ItemsTest : GameTest
{
    protected readonly DragAndDropTolvek Drag;

    protected ItemsTest()
    {
        // Parked on an inactive object: found through its fields only, it never runs a frame of its own.
        var holder = World.CreateObject("DragController");
        holder.SetActive(false);
        Drag = holder.AddComponent<DragAndDropTolvek>();
        DragAndDropTolvek.Instance = Drag;
    }

    /// <summary>A pickable item: image, dynamic body without gravity, box collider (a trigger while held).</summary>
    protected SceneObject Item(string name, string tag, Vector2 at, bool trigger = true, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Tag = tag;
        o.Layer = 8;
        o.Position = new Vector3(at, 0);
        o.AddComponent<Image>().Sprite = "items/" + name;
        o.AddComponent<Body2D>().GravityScale = 0;
        o.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        return o;
    }

    /// <summary>A static object with a box collider.</summary>
    protected SceneObject Fixed(string name, Vector2 at, bool trigger, Vector2? size = null, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        if (size is { } s) box.Size = s;
        return o;
    }

    /// <summary>A few frames: enough for the physics to see a change of place and report it.</summary>
    protected void Settle(int frames = 4)
    {
        for (var i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    protected static Vector2 V(float x, float y) => new(x, y);
}
