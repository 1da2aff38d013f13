using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>The chalk boards' settings panel: its buttons set the pen of every chalk board.</summary>
public class DrawingSettings : Behaviour
{
    public float Transparency = 1f;
    public List<Drawable> drawables = new();

    public void SetMarkerColour(Rgba colour) => Drawable.Pen_Colour = colour;
    public void SetMarkerRed() => SetMarkerColour(new Rgba(1f, 0f, 0f, Transparency));
    public void SetMarkerGreen() => SetMarkerColour(new Rgba(0f, 1f, 0f, Transparency));
    public void SetMarkerBlue() => SetMarkerColour(new Rgba(0f, 0f, 1f, Transparency));
    public void SetEraser() => SetMarkerColour(new Rgba(1f, 1f, 1f, 1f));
    public void PartialSetEraser() => SetEraser();
    public void SetMarkerWidth(int width) => Drawable.Pen_Width = MarkerWidth.Clamp(width, World.Log);
    public void SetMarkerWidth(float width) => SetMarkerWidth((int)width);

    public void SetTransparency(float amount)
    {
        Transparency = amount;
        var c = Drawable.Pen_Colour;
        Drawable.Pen_Colour = new Rgba(c.R, c.G, c.B, amount);
    }

    /// <summary>Every board shows this pattern until a chalk touches it again.</summary>
    public void SetPattern(int index)
    {
        foreach (var board in drawables)
            if (board.Exists()) board.ChangePenPattern(index);
    }
}
