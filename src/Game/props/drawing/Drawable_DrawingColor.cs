using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>
/// The colouring board: the finger paints the picture in the pen colour, leaving transparent pixels
/// and the dark outlines alone.
/// </summary>
public class Drawable_DrawingColor : DrawingBoard
{
    public static int Pen_Width = 16;
    public static Rgba Pen_Colour = new(1f, 0f, 0f);

    public static void ResetStatics()
    {
        Pen_Width = 16;
        Pen_Colour = new Rgba(1f, 0f, 0f);
    }

    /// <summary>The boards switched off while this one is pressed.</summary>
    public List<Drawable_DrawingColor> otherDrawables = new();

    protected override int PenWidth => Pen_Width;

    protected override void OnFrame() => PointerStep();

    protected override void Paint(byte[] pixels, int i)
    {
        if (pixels[i + 3] == 0) return;
        var r = pixels[i];
        if (r == pixels[i + 1] && r == pixels[i + 2] && r <= 49) return;
        var c = Pen_Colour;
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    protected override void OnPointerPress() => SetOthers(false);

    protected override void OnPointerRelease() => SetOthers(true);

    private void SetOthers(bool enabled)
    {
        foreach (var board in otherDrawables)
            if (board.Exists() && board != this) board.Enabled = enabled;
    }
}
