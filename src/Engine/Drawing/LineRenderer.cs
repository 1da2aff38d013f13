using System.Numerics;

namespace Plumvale.Engine;

/// <summary>A polyline of constant width, its points in world space or in the object's own space.</summary>
public sealed class LineRenderer : Behaviour, ISortedDrawable, IColored, ICloneAware
{
    private List<Vector2> _points = new();
    private Vector2[] _screenPoints = Array.Empty<Vector2>();
    private Rgba _color = Rgba.White;

    public List<Vector2> Points
    {
        get => _points;
        set => _points = value ?? new();
    }

    /// <summary>Width in world units (in local units scaled by the object when not in world space).</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Channels are clamped to 0..1 when set.</summary>
    public Rgba Color
    {
        get => _color;
        set => _color = value.Clamped();
    }

    public bool UseWorldSpace { get; set; } = true;

    public int SortingOrder { get; set; }

    /// <summary>Drops points that lie within <paramref name="tolerance"/> of the line through their neighbours.</summary>
    public void Simplify(float tolerance)
    {
        if (_points.Count < 3) return;
        var keep = new bool[_points.Count];
        keep[0] = keep[^1] = true;
        MarkKept(0, _points.Count - 1, tolerance, keep);
        var kept = new List<Vector2>(_points.Count);
        for (var i = 0; i < _points.Count; i++) if (keep[i]) kept.Add(_points[i]);
        _points = kept;
    }

    void ICloneAware.OnCopied()
    {
        _points = new List<Vector2>(_points);
        _screenPoints = Array.Empty<Vector2>();
    }

    public void Emit(DrawList list, in Matrix3x2 toScreen)
    {
        if (_color.A <= 0f || _points.Count < 2) return;
        // The array is the command's, so it is kept until the number of points changes.
        if (_screenPoints.Length != _points.Count) _screenPoints = new Vector2[_points.Count];
        var toLineScreen = UseWorldSpace ? toScreen : Object.WorldMatrix * toScreen;
        for (var i = 0; i < _points.Count; i++) _screenPoints[i] = Vector2.Transform(_points[i], toLineScreen);
        var widthScale = new Vector2(toLineScreen.M11, toLineScreen.M12).Length();
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Line,
            Source = Object,
            Transform = Matrix3x2.Identity,
            Color = _color,
            Fill = 1f,
            Points = _screenPoints,
            LineWidth = Width * widthScale,
        });
    }

    private void MarkKept(int first, int last, float tolerance, bool[] keep)
    {
        if (last - first < 2) return;
        var a = _points[first];
        var b = _points[last];
        var farthest = -1;
        var farthestDistance = tolerance;
        for (var i = first + 1; i < last; i++)
        {
            var d = DistanceToSegment(_points[i], a, b);
            if (d > farthestDistance) { farthestDistance = d; farthest = i; }
        }
        if (farthest < 0) return;
        keep[farthest] = true;
        MarkKept(first, farthest, tolerance, keep);
        MarkKept(farthest, last, tolerance, keep);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared == 0) return Vector2.Distance(p, a);
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
