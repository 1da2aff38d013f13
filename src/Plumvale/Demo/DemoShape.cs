using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Demo;

/// <summary>
/// A drawable of the code-built demo: one draw command of any kind for its object, sized in the
/// object's local units. Stands in for the engine's Image/Text/Line components until they merge.
/// </summary>
public sealed class DemoShape : Behaviour, IDrawable
{
    public DrawKind Kind { get; set; } = DrawKind.Sprite;
    public string? Sprite { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);
    public Rgba Color { get; set; } = Rgba.White;
    public float Fill { get; set; } = 1f;
    public bool FillVertical { get; set; }
    public ClipSide Clip { get; set; }
    public float ClipAmount { get; set; }
    public List<ImageMask>? Masks { get; set; }
    public string? Text { get; set; }
    public float FontSize { get; set; } = 40f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Line points in local units.</summary>
    public Vector2[]? Points { get; set; }
    public float LineWidth { get; set; } = 6f;
    public IPixelSource? Texture { get; set; }
    public SpriteEffectKind Effect { get; set; }
    public float EffectAmount { get; set; }
    public Rgba EffectColor { get; set; } = Rgba.Clear;

    public void Emit(DrawList list, in Matrix3x2 toScreen)
    {
        var world = Object.WorldMatrix * toScreen;
        var scale = Object.LossyScale;
        Vector2[]? points = null;
        if (Points != null)
        {
            points = new Vector2[Points.Length];
            for (var i = 0; i < Points.Length; i++) points[i] = Vector2.Transform(Points[i], world);
        }
        list.Add(new DrawCommand
        {
            Kind = Kind,
            Source = Object,
            Sprite = Sprite,
            Transform = Matrix3x2.CreateScale(Size) * world,
            Color = Color,
            Fill = Fill,
            FillVertical = FillVertical,
            Clip = Clip,
            ClipAmount = ClipAmount,
            Masks = Masks,
            Text = Text,
            FontSize = FontSize * MathF.Abs(scale.Y),
            Align = Align,
            Points = points,
            LineWidth = LineWidth * MathF.Abs(scale.X),
            Texture = Texture,
            Effect = Effect,
            EffectAmount = EffectAmount,
            EffectColor = EffectColor,
        });
    }

    /// <summary>True when a point (in the draw list's canvas units) is on this shape's rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        var local = Object.InverseTransformPoint(point);
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }
}

/// <summary>
/// Stand-in for the engine's draw-list builder: every active <see cref="IDrawable"/> behaviour in
/// hierarchy order (the last sibling on top), objects placed directly in canvas units.
/// </summary>
public static class DemoDrawList
{
    private static readonly DrawList List = new();

    public static DrawList Build(World world)
    {
        List.Clear();
        foreach (var root in world.Roots) Walk(root);
        return List;
    }

    private static void Walk(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.Components)
            if (c is IDrawable d && c is Behaviour { Enabled: true }) d.Emit(List, Matrix3x2.Identity);
        foreach (var child in o.Children) Walk(child);
    }
}
