using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Demo;

/// <summary>Drags the demo's draggable shapes with the pointer: the topmost one under a press follows until release.</summary>
public sealed class DemoDrag : Behaviour
{
    private SceneObject? _dragged;
    private Vector2 _offset;

    public List<DemoShape> Draggables { get; } = new();
    public SceneObject? Dragged => _dragged.Exists() ? _dragged : null;
    public SceneObject? LastDropped { get; private set; }
    public int Drops { get; private set; }

    protected override void OnFrame()
    {
        var input = World.Input;
        var p = input.PointerPosition;
        if (input.PointerDown)
        {
            for (var i = Draggables.Count - 1; i >= 0; i--)
            {
                var s = Draggables[i];
                if (!s.Exists() || !s.Object.ActiveInHierarchy || !s.Contains(p)) continue;
                _dragged = s.Object;
                var pos = _dragged.Position;
                _offset = new Vector2(pos.X, pos.Y) - p;
                _dragged.SetAsLastSibling();
                _dragged.LocalScale = new Vector3(1.15f, 1.15f, 0);
                input.CursorVisible = false;
                break;
            }
        }
        if (_dragged.Exists() && (input.PointerHeld || input.PointerUp))
        {
            var target = p + _offset;
            _dragged!.Position = new Vector3(target.X, target.Y, 0);
        }
        if (input.PointerUp && _dragged.Exists())
        {
            _dragged!.LocalScale = Vector3.One;
            LastDropped = _dragged;
            Drops++;
            _dragged = null;
            input.CursorVisible = true;
        }
    }
}

/// <summary>Keeps the demo moving: drifting cloud, a dissolving and a clipped star, bites, a filling bar, a changing painting.</summary>
public sealed class DemoAnimator : Behaviour
{
    public DemoShape? Cloud, DissolveStar, ClipStar, Cookie, Bar, Painting, Title;
    public DemoPixels? Pixels;
    private float _nextPaint;

    protected override void OnFrame()
    {
        var t = World.Clock.Time;
        if (Cloud.Exists()) Cloud!.Object.LocalPosition = new Vector3(-100 + 260 * MathF.Sin(t * 0.3f), 380, 0);
        if (DissolveStar.Exists()) DissolveStar!.EffectAmount = 0.5f - 0.5f * MathF.Cos(t * 0.9f);
        if (ClipStar.Exists()) { ClipStar!.ClipAmount = 0.5f - 0.5f * MathF.Cos(t * 1.3f); ClipStar.Object.LocalRotation = t * 40f; }
        if (Bar.Exists()) Bar!.Fill = t * 0.25f % 1f;
        if (Title.Exists()) Title!.Object.LocalRotation = 3f * MathF.Sin(t * 2f);
        if (Cookie.Exists())
        {
            // A bite every 0.6 s, around the edge, then the cookie is whole again.
            var bites = (int)(t / 0.6f) % 8;
            var masks = Cookie!.Masks ??= new List<ImageMask>();
            masks.Clear();
            for (var i = 0; i < bites; i++)
            {
                var a = i * 2.4f;
                masks.Add(new ImageMask(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 70f, 28f));
            }
        }
        if (Pixels != null && t >= _nextPaint)
        {
            _nextPaint = t + 0.2f;
            Pixels.Paint(t);
        }
    }
}

/// <summary>A 64 x 64 drawable texture painted with moving colour bands (RGBA32, bottom row first).</summary>
public sealed class DemoPixels : IPixelSource
{
    private readonly byte[] _pixels = new byte[64 * 64 * 4];

    public int Width => 64;
    public int Height => 64;
    public int Version { get; private set; }
    public ReadOnlySpan<byte> Pixels => _pixels;

    public void Paint(float t)
    {
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var i = (y * 64 + x) * 4;
                var v = MathF.Sin(x * 0.2f + t) + MathF.Sin(y * 0.15f - t * 1.3f) + MathF.Sin((x + y) * 0.1f + t * 0.7f);
                _pixels[i] = (byte)(127 + 127 * MathF.Sin(v));
                _pixels[i + 1] = (byte)(127 + 127 * MathF.Sin(v + 2.1f));
                _pixels[i + 2] = (byte)(127 + 127 * MathF.Sin(v + 4.2f));
                // Bottom row first: the lowest rows are a solid dark frame so the orientation shows.
                _pixels[i + 3] = 255;
                if (y < 6) { _pixels[i] = 60; _pixels[i + 1] = 40; _pixels[i + 2] = 80; }
            }
        Version++;
    }
}

/// <summary>Takes one screenshot through the share feature's capture service at a set time, as the share button would.</summary>
public sealed class DemoShare : Behaviour
{
    public string? Path { get; set; }
    public float At { get; set; } = 2.5f;
    public bool Requested { get; private set; }
    public bool? Written { get; private set; }

    protected override void OnFrame()
    {
        if (Requested || Path == null || World.Clock.Time < At) return;
        Requested = true;
        var capture = World.Services.Get<IScreenCapture>();
        if (capture == null) { Written = false; return; }
        capture.CaptureTo(Path, ok => Written = ok);
    }
}
