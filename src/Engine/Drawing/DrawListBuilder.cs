/*
 * Turns the entries gathered and sorted by DrawOrder into draw commands, one drawable at a time.
 * Collect must run before WorldToScreen and Entries are read, since it finds the camera and fills
 * the list. An exception from one drawable is reported to the world and the loop goes on.
 */
using System.Numerics;

namespace Plumvale.Engine;

/// <summary>Builds what would be drawn this frame, placed on the reference view through the main camera.</summary>
public sealed class DrawListBuilder
{
    private readonly DrawOrder _order = new();

    public void Build(World world, DrawList list)
    {
        list.Clear();
        _order.Collect(world);
        var toScreen = _order.WorldToScreen;
        var entries = _order.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var first = list.Count;
            try { entry.Drawable.Emit(list, toScreen); }
            catch (Exception e) { world.ReportFailure(entry.Component, nameof(IDrawable.Emit), e); }
            // Commands from index first on came from this entry, including those added before an
            // exception.
            if (entry.Clip == null || list.Count == first) continue;
            var rect = ScreenRect(entry.Clip.Object, toScreen);
            for (var c = first; c < list.Count; c++)
            {
                ref var command = ref list[c];
                command.HasClip = true;
                command.ClipRect = rect;
            }
        }
    }

    /// <summary>The axis-aligned bounds of an object's rectangle on the reference view.</summary>
    private static Vector4 ScreenRect(SceneObject o, in Matrix3x2 toScreen)
    {
        // All four corners are needed because rotation can make any of them the extreme: a 100 x
        // 100 rectangle turned 45 degrees spans about 141 each way.
        var half = (o.RectSize ?? Vector2.Zero) / 2f;
        var m = o.WorldMatrix * toScreen;
        var a = Vector2.Transform(new Vector2(-half.X, -half.Y), m);
        var b = Vector2.Transform(new Vector2(half.X, -half.Y), m);
        var c = Vector2.Transform(new Vector2(-half.X, half.Y), m);
        var d = Vector2.Transform(half, m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Vector4(min.X, min.Y, max.X, max.Y);
    }
}
