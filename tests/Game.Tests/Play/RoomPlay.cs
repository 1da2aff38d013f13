using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Play;

/// <summary>Starting a real room and playing it through the pointer, as a child would.</summary>
internal static class RoomPlay
{
    public static readonly string Content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");
    public const string Panel = "Canvas/CharacterPanel/Scroll/Content/";

    /// <summary>The visible canvas in canvas units.</summary>
    public static readonly Vector2 HalfView = new(960, 540);

    public static HeadlessHost Start(string scene, IStoredSettings? settings = null)
    {
        var host = new HeadlessHost(Content, settings, componentAssemblies: typeof(GameStatics).Assembly);
        host.Run(scene);
        host.Advance(0.5f);
        return host;
    }

    public static List<string> Errors(HeadlessHost host) =>
        host.Log.Recent.Where(l => l.StartsWith("[error]") || l.StartsWith("[warn]") || l.Contains("Exception")).ToList();

    public static void AssertNoErrors(HeadlessHost host)
    {
        var errors = Errors(host);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    public static SceneObject Character(HeadlessHost host, string who) =>
        host.Find(Panel + who) ?? host.World.Find(who) ?? throw new InvalidOperationException($"no {who}");

    /// <summary>Presses on a point, moves through the waypoints a few frames each, and lets go at the last.</summary>
    public static void DragThrough(HeadlessHost host, Vector2 from, params Vector2[] through)
    {
        host.Press(from);
        var at = from;
        foreach (var next in through)
        {
            for (var i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(at, next, i / 10f));
            at = next;
        }
        // A moment's rest before letting go, as a finger does.
        for (var i = 0; i < 3; i++) host.MoveTo(at);
        host.Release(at);
    }

    /// <summary>Carries an object by its middle to a canvas point, lets go and waits a second.</summary>
    public static void Carry(HeadlessHost host, SceneObject what, Vector2 to)
    {
        DragThrough(host, host.CanvasPointOf(what), to);
        host.Advance(1f);
    }

    /// <summary>A tap: press and let go on the spot.</summary>
    public static void Tap(HeadlessHost host, Vector2 at)
    {
        host.Press(at);
        host.Step();
        host.Release(at);
        host.Step();
    }

    /// <summary>The canvas rectangle an object's body covers (all its colliders), or its origin without one.</summary>
    public static (Vector2 Min, Vector2 Max) CanvasBounds(HeadlessHost host, SceneObject o)
    {
        var colliders = new List<Collider2D>();
        if (o.Get<Body2D>() is { } body) body.GetColliders(colliders);
        if (colliders.Count == 0)
        {
            var p = host.CanvasPointOf(o);
            return (p, p);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in colliders)
        {
            min = Vector2.Min(min, host.WorldToCanvas(c.Bounds.Min));
            max = Vector2.Max(max, host.WorldToCanvas(c.Bounds.Max));
        }
        return (min, max);
    }

    /// <summary>Whether the object's body lies inside the visible canvas (a unit of slack for rounding).</summary>
    public static bool InsideView(HeadlessHost host, SceneObject o)
    {
        var (min, max) = CanvasBounds(host, o);
        return min.X >= -HalfView.X - 1 && min.Y >= -HalfView.Y - 1 && max.X <= HalfView.X + 1 && max.Y <= HalfView.Y + 1;
    }

    public static DragAndDropTolvek Drag(HeadlessHost host) => host.World.FindFirst<DragAndDropTolvek>()!;
}
