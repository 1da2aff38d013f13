using Plumvale.Engine;

using static Plumvale.Desktop.Tests.GameRunner;

namespace Plumvale.Desktop.Tests;

/// <summary>
/// Every scene of the build list opens in the real window with --scene, draws its first frame, logs
/// no error and quits cleanly. Scenes start a few at a time over one shared sprite cache.
/// </summary>
public class SceneBootTests
{
    private const int AtOnce = 4;

    [SmokeFact]
    public void Every_scene_of_the_build_list_boots_draws_and_quits_cleanly()
    {
        var content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");
        var scenes = new HeadlessHost(content).Scenes.BuildList.Scenes.Select(e => e.Name).ToList();
        Assert.True(scenes.Count > 40, $"only {scenes.Count} scenes in the build list");

        using var tmp = new TempDir();
        using var display = Display.Ensure();
        var failures = new List<string>();
        Parallel.ForEach(scenes, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, scene =>
        {
            var data = Path.Combine(tmp.Path, "data-" + scenes.IndexOf(scene));
            var run = RunGame(display.Name, tmp.Path, "--scene", scene, "--quit-after", "1", "--data-dir", data, "--size", "640x360");
            var errors = run.Output.Split('\n').Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
            string? why =
                run.ExitCode != 0 ? $"exit code {run.ExitCode}" :
                !run.Output.Contains("first frame drawn", StringComparison.Ordinal) ? "no frame drawn" :
                errors.Count > 0 ? string.Join("; ", errors) :
                null;
            if (why != null) lock (failures) failures.Add($"{scene}: {why}\n{run.Output}");
        });
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }
}
