using Plumvale.Engine;

namespace Plumvale.Game.Tests.Shell;

/// <summary>Hosts on the game's real content folder, and small code-built fixtures for the shell's behaviours.</summary>
internal static class ShellKit
{
    public static string ContentRoot =>
        ContentFolder.Find() ?? throw new InvalidOperationException("no content folder above the test binaries");

    public static HeadlessHost Host(MemorySettings? settings = null) =>
        new(ContentRoot, settings ?? new MemorySettings(), null, typeof(ShellKit).Assembly);

    /// <summary>An object whose components are set up before its created callbacks run.</summary>
    public static SceneObject Build(World world, string name, Action<SceneObject> setUp, SceneObject? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.SetActive(false);
        setUp(o);
        o.SetActive(true);
        return o;
    }

    public static bool ErrorsLogged(Log log, out string lines)
    {
        var errors = log.Recent.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        lines = string.Join("\n", errors);
        return errors.Count > 0;
    }
}
