using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Props.Drawing;

/// <summary>
/// The chalk board: while a chalk rests on it and the finger is held, the finger's path uncovers the
/// chalk's own pattern, and each drawing step adds points to "Draw Lines".
/// </summary>
public class Drawable : DrawingBoard
{
    public static int Pen_Width = 3;
    public static Rgba Pen_Colour = new(1f, 0f, 0f);

    public static void ResetStatics()
    {
        Pen_Width = 3;
        Pen_Colour = new Rgba(1f, 0f, 0f);
    }

    /// <summary>The chalk patterns: entry k - 1 belongs to "chalk" + k.</summary>
    public List<string> referenceImage = new();
    public byte[]? referenceImageColorsArray;

    private readonly Dictionary<int, (byte[]? Pixels, int Width, int Height)> _patterns = new();
    private int _patternWidth;
    private int _patternHeight;

    protected override int PenWidth => Pen_Width;

    protected override void OnCreate()
    {
        base.OnCreate();
        ChangePenPattern(0);
    }

    /// <summary>The board shows the whole of the current pattern.</summary>
    public void SetReferenceImageComplete()
    {
        if (referenceImageColorsArray == null || drawable_texture == null) return;
        cur_colors = drawable_texture.Pixels.ToArray();
        for (var i = 0; i < cur_colors.Length; i += 4) Paint(cur_colors, i);
        Show(cur_colors);
    }

    public void ChangePenPattern(int index)
    {
        if (index < 0 || index >= referenceImage.Count)
        {
            World.Log.Warn($"{Object.Path}: no chalk pattern {index}");
            return;
        }
        if (!_patterns.TryGetValue(index, out var pattern))
        {
            var pixels = ReadSprite(referenceImage[index], out var w, out var h);
            _patterns[index] = pattern = (pixels, w, h);
        }
        (referenceImageColorsArray, _patternWidth, _patternHeight) = pattern;
    }

    protected override void Paint(byte[] pixels, int i)
    {
        // The pattern's pixel at the same (x, y); a pattern too small for the board has none there.
        var pattern = referenceImageColorsArray;
        if (pattern == null) return;
        var width = drawable_texture!.Width;
        int x = i / 4 % width, y = i / 4 / width;
        if (x >= _patternWidth || y >= _patternHeight) return;
        var from = (y * _patternWidth + x) * 4;
        pixels[i] = pattern[from];
        pixels[i + 1] = pattern[from + 1];
        pixels[i + 2] = pattern[from + 2];
        pixels[i + 3] = pattern[from + 3];
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        var k = ChalkNumber(other.Object.Name);
        if (k == 0) return;
        ChangePenPattern(k - 1);
        if (PointerStep()) AchievementUpdater.Instance?.Add("Draw Lines", 10);
    }

    private static int ChalkNumber(string name) =>
        name.Length == 6 && name.StartsWith("chalk", StringComparison.Ordinal) && name[5] is >= '1' and <= '4' ? name[5] - '0' : 0;
}
