using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Plumvale.Engine;
using Plumvale.Engine.Desktop;
using Plumvale.Engine.Desktop.Hosting;
using Plumvale.Engine.Desktop.Rendering;
using Plumvale.Engine.Desktop.Sprites;

namespace Plumvale.Bench.Desktop;

/// <summary>
/// One frame of a real scene's draw list drawn into an off-screen render target: by the game's
/// renderer, and by plain Raylib calls drawing the same quads (same textures, corners, tints and
/// blend modes) and the same text lines. Both find every sprite texture already loaded, and each
/// frame waits until the GPU has finished it (as the swap at the end of a real frame does). The small
/// target makes the GPU's share of the frame small, so the CPU side of drawing shows.
/// </summary>
[MemoryDiagnoser]
public class DrawBenchmarks
{
    public const string SceneName = "MainMenu";
    /// <summary>The render target's width in pixels (its height is 9/16 of it).</summary>
    [Params(1280, 320)]
    public int Width;

    private int Height => Width * 9 / 16;

    private string _tmp = "";
    private World _world = null!;
    private readonly DrawList _list = new();
    private SvgSpriteCache _sprites = null!;
    private GameFont _font = null!;
    private DrawListRenderer _renderer = null!;
    private RenderTexture2D _target;
    private ScreenMapping _map;
    private Rgba _background;
    private RawItem[] _raw = Array.Empty<RawItem>();

    /// <summary>What the plain Raylib version draws for one command: a textured quad or one line of text.</summary>
    private readonly record struct RawItem(
        bool IsText, BlendMode Blend, Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin,
        float Rotation, Color Tint, string? Text, float FontPixels);

    [GlobalSetup]
    public void Setup()
    {
        _tmp = Directory.CreateTempSubdirectory("plumvale-drawbench-").FullName;
        var log = new Log { ToStderr = false };
        _world = new World(new MemorySettings(), log);
        DesktopServices.Register(_world, new DataPaths(Path.Combine(_tmp, "data"), Path.Combine(_tmp, "cache")));
        _world.Scenes.Types.Scan(typeof(Game.GameStatics).Assembly);
        var content = ContentFolder.Find() ?? throw new InvalidOperationException("no content folder");
        _world.Scenes.ContentRoot = content;
        _world.Scenes.Load(SceneName);
        _world.Drawing.BuildDrawList(_list);
        _background = Camera.Main(_world)?.Background ?? new Rgba(0.5f, 0.8f, 1f);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "Plumvale bench");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window (is DISPLAY set?)");
        _target = Raylib.LoadRenderTexture(Width, Height);
        _map = new ScreenMapping(Width, Height);

        var paths = new DesktopPaths { ContentRoot = content, SpriteCacheDir = Path.Combine(_tmp, "sprites") };
        _sprites = new SvgSpriteCache(new SpriteStore(paths.SpriteRoots, paths.SpriteCacheDir, log)) { Scale = _map.Scale };
        _font = new GameFont(paths.FontPath, log);
        _renderer = new DrawListRenderer(_sprites, _font, log);
        Renderer(); // loads every sprite texture the scene draws
        _raw = BuildRaw();
        Console.WriteLine($"// {SceneName}: {_list.Count} commands, {_renderer.LastDrawn} drawn; plain version draws {_raw.Length} items");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        _font.Dispose();
        _sprites.Dispose();
        Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
        _world.ShutDown();
        Directory.Delete(_tmp, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RawRaylib()
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(DrawListRenderer.BarColor);
        Raylib.DrawRectangle(0, 0, Width, Height, DrawListRenderer.Straight(_background));
        var blend = BlendMode.Alpha;
        foreach (var r in _raw)
        {
            if (r.Blend != blend) { Raylib.BeginBlendMode(r.Blend); blend = r.Blend; }
            if (r.IsText) Raylib.DrawTextPro(_font.Font, r.Text!, r.Dest.Position, Vector2.Zero, r.Rotation, r.FontPixels, GameFont.Spacing(r.FontPixels), r.Tint);
            else Raylib.DrawTexturePro(r.Texture, r.Source, r.Dest, r.Origin, r.Rotation, r.Tint);
        }
        if (blend != BlendMode.Alpha) Raylib.BeginBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        Gl.Finish();
    }

    [Benchmark]
    public void Renderer()
    {
        Raylib.BeginTextureMode(_target);
        _renderer.Render(_list, _map, _background, 0f);
        Raylib.EndTextureMode();
        Gl.Finish();
    }

    /// <summary>The scene's commands as plain Raylib draws; a kind or a cut it cannot express fails the run.</summary>
    private RawItem[] BuildRaw()
    {
        var items = new List<RawItem>();
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (ref readonly var c in _list.Items)
        {
            if (c.Color.A <= 0) continue;
            switch (c.Kind)
            {
                case DrawKind.Sprite or DrawKind.Rect:
                    if (QuadGeometry.Visible(c.Fill, c.FillVertical, c.Clip, c.ClipAmount) != UnitRect.Full)
                        throw new InvalidOperationException($"{c.Source.Path}: a filled or clipped quad");
                    if (c.Masks is { Count: > 0 } || c.Effect != SpriteEffectKind.None)
                        throw new InvalidOperationException($"{c.Source.Path}: a masked or shaded sprite");
                    var isSprite = c.Kind == DrawKind.Sprite && !string.IsNullOrEmpty(c.Sprite);
                    // The renderer leaves out sprites that cannot reach the canvas; so does this.
                    if (isSprite && !QuadGeometry.MayCover(QuadGeometry.Build(c.Transform, _map, UnitRect.Full), _map.Letterbox)) break;
                    var tex = isSprite ? _sprites.Get(c.Sprite!, out _) : white;
                    items.Add(Quad(c, tex));
                    break;
                case DrawKind.Text:
                    if (string.IsNullOrEmpty(c.Text) || !(c.FontSize > 0)) break;
                    var px = c.FontSize * _map.Scale;
                    var scale = _map.Scale;
                    foreach (var line in TextLayout.Lines(c.Text, c.FontSize, c.Align, c.Transform, (s, size) => _font.MeasureWidth(s, size * scale) / scale))
                        if (line.Text.Length > 0)
                            items.Add(new RawItem(true, BlendMode.Alpha, default, default,
                                new Rectangle(_map.CanvasToWindow(line.CanvasTopLeft), 0, 0), Vector2.Zero,
                                -line.RotationDegrees, DrawListRenderer.Straight(c.Color), line.Text, px));
                    break;
                default:
                    throw new InvalidOperationException($"{c.Source.Path}: a {c.Kind} command");
            }
        }
        return items.ToArray();
    }

    private RawItem Quad(in DrawCommand c, Texture2D tex)
    {
        var m = c.Transform * _map.CanvasToWindowMatrix;
        var x = new Vector2(m.M11, m.M12);
        var y = new Vector2(m.M21, m.M22);
        var w = x.Length();
        var h = y.Length();
        var mirrored = x.X * y.Y - x.Y * y.X > 0;
        var source = new Rectangle(0, 0, mirrored ? -tex.Width : tex.Width, tex.Height);
        var rotation = MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        return new RawItem(false, BlendMode.AlphaPremultiply, tex, source,
            new Rectangle(m.Translation.X, m.Translation.Y, w, h), new Vector2(w / 2f, h / 2f),
            rotation, DrawListRenderer.Premultiplied(c.Color), null, 0f);
    }

    private static class Gl
    {
        [DllImport("libGL.so.1", EntryPoint = "glFinish")]
        public static extern void Finish();
    }
}
