using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>Starting a town scene headless and playing it through the pointer.</summary>
public abstract class TownTest : GameTest
{
    protected static readonly string Content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");

    /// <summary>
    /// Starts a scene. The achievement keys are registered the first time the panel opens (the splash does
    /// it in a real run), so by default the child opens the achievements panel once and closes it again.
    /// </summary>
    protected static HeadlessHost Start(string scene, bool openAchievements = true)
    {
        var host = new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
        host.Log.ToStderr = false;
        // Blinking lights and thrown balls draw random numbers: each run plays the same.
        host.World.Random = new Random(1234);
        host.Run(scene);
        host.Advance(0.5f);
        if (openAchievements && host.Find("Canvas/AB") != null)
        {
            host.ClickButton("Canvas/AB");
            host.Advance(2.5f);
            host.ClickButton("Canvas/Achievements/achivement/Close");
            host.Advance(0.2f);
        }
        return host;
    }

    protected static List<string> Errors(HeadlessHost host) =>
        host.Log.Recent.Where(l => l.StartsWith("[error]") || l.StartsWith("[warn]") || l.Contains("Exception")).ToList();

    protected static void AssertClean(HeadlessHost host)
    {
        var errors = Errors(host);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>A tap on an object's middle, as a finger would: down, a frame, up.</summary>
    protected static void Tap(HeadlessHost host, string path, Vector2 offset = default)
    {
        var o = host.Find(path) ?? throw new InvalidOperationException($"no {path}");
        var p = host.CanvasPointOf(o) + offset;
        host.Press(p);
        host.Step();
        host.Release(p);
        host.Step();
    }

    protected static SceneObject Get(HeadlessHost host, string path) =>
        host.Find(path) ?? throw new InvalidOperationException($"no {path}");

    /// <summary>The middle of the checkout belt's surface, where a bag is let go.</summary>
    protected static Vector2 BeltPoint(HeadlessHost host)
    {
        var belt = Get(host, "Canvas/Checkout/Belt");
        return host.WorldToCanvas(belt.TransformPoint(belt.Get<BoxCollider2D>()!.Offset));
    }

    protected static float Progress(HeadlessHost host, string key) => host.GetFloat(key, 0f);

    /// <summary>Carries a loose thing from where it is to a canvas point and lets go.</summary>
    protected static void Carry(HeadlessHost host, SceneObject item, Vector2 to, float settle = 0.5f)
    {
        host.Drag(host.CanvasPointOf(item), to, steps: 25);
        host.Advance(settle);
    }
}
