/*
 * Writes colour and width straight into the static pen fields of Drawable_DrawingColor, which the
 * boards read as they stamp, so one button press reaches them all without going through the
 * drawables list.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>The colouring boards' settings panel: its buttons set the pen of every colouring board.</summary>
public class DrawingSettings_DrawingColor : Behaviour
{
    public float Transparency = 1f;
    public List<Drawable_DrawingColor> drawables = new();

    public void SetMarkerColour(Rgba colour) => Drawable_DrawingColor.Pen_Colour = colour;
    public void SetMarkerRed() => SetMarkerColour(new Rgba(1f, 0f, 0f, Transparency));
    public void SetMarkerGreen() => SetMarkerColour(new Rgba(0f, 1f, 0f, Transparency));
    public void SetMarkerBlue() => SetMarkerColour(new Rgba(0f, 0f, 1f, Transparency));
    /// <summary>
    /// Opaque white whatever Transparency holds; the stored value still applies to the next red,
    /// green or blue.
    /// </summary>
    public void SetEraser() => SetMarkerColour(new Rgba(1f, 1f, 1f, 1f));
    public void PartialSetEraser() => SetEraser();
    public void SetMarkerWidth(int width) => Drawable_DrawingColor.Pen_Width = MarkerWidth.Clamp(width, World.Log);
    /// <summary>
    /// The cast drops the fraction before clamping, so 16.9 gives 16, a stamp 33 pixels across.
    /// </summary>
    public void SetMarkerWidth(float width) => SetMarkerWidth((int)width);

    public void SetTransparency(float amount)
    {
        Transparency = amount;
        var c = Drawable_DrawingColor.Pen_Colour;
        Drawable_DrawingColor.Pen_Colour = new Rgba(c.R, c.G, c.B, amount);
    }

    // Colouring boards have no patterns.
    public void SetPattern(int index) { }
}
