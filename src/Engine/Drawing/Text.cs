using System.Numerics;

namespace Plumvale.Engine;

/// <summary>A line of UI text drawn in its object's rectangle.</summary>
public sealed class Text : Behaviour, IDrawable, IColored
{
    /// <summary>The rectangle of a text whose object has none.</summary>
    public static readonly Vector2 DefaultSize = new(160, 30);

    private Rgba _color = Rgba.Black;

    public string Value { get; set; } = "";

    /// <summary>Height of the letters in the object's units (the draw command carries it on screen).</summary>
    public float FontSize { get; set; } = 14f;

    /// <summary>Channels are clamped to 0..1 when set.</summary>
    public Rgba Color
    {
        get => _color;
        set => _color = value.Clamped();
    }

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Whether the text catches pointer rays of the UI.</summary>
    public bool RaycastTarget { get; set; } = true;

    public void Emit(DrawList list, in Matrix3x2 toScreen)
    {
        if (_color.A <= 0f || Value.Length == 0) return;
        var placed = Object.WorldMatrix * toScreen;
        var verticalScale = new Vector2(placed.M21, placed.M22).Length();
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Source = Object,
            Transform = Matrix3x2.CreateScale(Object.RectSize ?? DefaultSize) * placed,
            Color = _color,
            Fill = 1f,
            Text = Value,
            FontSize = FontSize * verticalScale,
            Align = Align,
        });
    }
}
