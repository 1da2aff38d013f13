using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>
/// A stamp: pressed, it jumps under the finger, and pressed inside the frame named "rct1" it leaves a
/// copy of its mark where the mark sits.
/// </summary>
public class Drag2 : Behaviour
{
    public const string Frame = "rct1";

    public Vector3 screenPoint;
    public Vector3 offset;
    public SceneObject? mask;

    /// <summary>Keeps where the object sits from the finger, as a drag's press does.</summary>
    public void OnMouseDowns() =>
        offset = Object.Position - Drag.PointerWorld(World, World.Input.PointerPosition.Y, screenPoint.Z);

    protected override void OnPointerPress()
    {
        Object.Position = Drag.PointerWorld(World, World.Input.PointerPosition.Y, screenPoint.Z) + offset;
        var frame = World.Find(Frame);
        if (frame == null || !mask.Exists()) return;
        var p = new Vector2(Object.Position.X, Object.Position.Y);
        var (min, max) = BoundsOf(frame);
        if (p.X > min.X && p.Y > min.Y && p.X < max.X && p.Y < max.Y)
        {
            var copy = World.Instantiate(mask!, mask!.Parent, keepWorld: true);
            copy.SetActive(true);
        }
    }

    protected override void OnPointerRelease() => World.Input.CursorVisible = true;

    private static (Vector2 Min, Vector2 Max) BoundsOf(SceneObject o)
    {
        var half = (o.RectSize ?? Vector2.Zero) / 2f;
        var corners = new[] { o.TransformPoint(-half), o.TransformPoint(half), o.TransformPoint(new Vector2(-half.X, half.Y)), o.TransformPoint(new Vector2(half.X, -half.Y)) };
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
                Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }
}
