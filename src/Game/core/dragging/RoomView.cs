using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Core;

/// <summary>
/// The room a child plays in is what the main camera shows: things come to rest inside it, and a
/// press on a control or an ad drawn over it is not a touch of the room.
/// </summary>
public static class RoomView
{
    /// <summary>The visible canvas in world units, or none without a main camera.</summary>
    public static Bounds2D? Of(World world)
    {
        if (Camera.Main(world) is not { } camera) return null;
        var half = new Vector2(camera.OrthographicSize * Camera.CanvasWidth / Camera.CanvasHeight, camera.OrthographicSize);
        var at = camera.Object.Position;
        var centre = new Vector2(at.X, at.Y);
        return new Bounds2D(centre - half, centre + half);
    }

    /// <summary>
    /// Moves an object so that its rectangle lies inside the visible canvas (one larger than the view
    /// is centred in it). Returns whether it had to move.
    /// </summary>
    public static bool KeepInside(World world, SceneObject obj)
    {
        if (Of(world) is not { } view) return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        AddColliders(obj, obj, ref min, ref max);
        if (min.X > max.X)
        {
            var size = obj.RectSize ?? Vector2.Zero;
            foreach (var corner in Corners)
            {
                var p = obj.TransformPoint(corner * size / 2f);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        var shift = new Vector2(Shift(min.X, max.X, view.Min.X, view.Max.X), Shift(min.Y, max.Y, view.Min.Y, view.Max.Y));
        if (shift == Vector2.Zero) return false;
        var at = obj.Position;
        obj.Position = new Vector3(at.X + shift.X, at.Y + shift.Y, at.Z);
        return true;
    }

    private static readonly Vector2[] Corners = { new(-1, -1), new(1, -1), new(-1, 1), new(1, 1) };

    // The colliders that move with the object: its own and its parts' without a body of their own.
    private static void AddColliders(SceneObject root, SceneObject node, ref Vector2 min, ref Vector2 max)
    {
        if (node != root && node.Get<Body2D>() != null) return;
        foreach (var component in node.Components)
            if (component is Collider2D { Enabled: true } collider)
            {
                var b = collider.Bounds;
                min = Vector2.Min(min, b.Min);
                max = Vector2.Max(max, b.Max);
            }
        foreach (var child in node.Children)
            if (child.ActiveSelf) AddColliders(root, child, ref min, ref max);
    }

    private static float Shift(float min, float max, float lo, float hi)
    {
        if (max - min > hi - lo) return (lo + hi) / 2f - (min + max) / 2f;
        if (min < lo) return lo - min;
        if (max > hi) return hi - max;
        return 0f;
    }

    /// <summary>
    /// Whether the UI object under the pointer is an ad or a control (a button or slider that is not
    /// part of a thing with a body): such a press belongs to the UI, not to the room.
    /// </summary>
    public static bool IsUiOrAd(SceneObject? hit)
    {
        if (hit == null) return false;
        var control = false;
        var thing = false;
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node.Parent == null && node.Name == SimulatedAdScreen.RootName) return true;
            if (thing) continue;
            if (node.Get<Body2D>() != null) thing = true;
            else if (!control && (node.Get<Button>() is { IsActiveAndEnabled: true } || node.Get<Slider>() is { IsActiveAndEnabled: true }))
                control = true;
        }
        return control && !thing;
    }
}
