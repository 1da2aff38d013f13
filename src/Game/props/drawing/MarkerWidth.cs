namespace Plumvale.Game.Props.Drawing;

/// <summary>The pen widths a settings button may set: a stamp wider than this would stall every drawing step.</summary>
public static class MarkerWidth
{
    public const int Max = 64;

    public static int Clamp(int width, Plumvale.Engine.Log log)
    {
        var clamped = Math.Clamp(width, 0, Max);
        if (clamped != width) log.Warn($"marker width {width} is out of 0 to {Max}; {clamped} is used");
        return clamped;
    }
}
