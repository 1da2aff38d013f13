/*
 * Starts the built game as a separate process through GameRunner, steers it with command-line
 * options and input scripts, and judges it from outside by exit code, output, screenshots and a
 * JSON report. Runs that play a scene keep their data folder inside a TempDir: a later run over
 * the same folder finds the saved state, one over another folder starts afresh. Expected places
 * are canvas points, which ScreenMapping turns into screenshot pixels for a 1280 x 720 window. The
 * two attribute classes decide whether the tests that need a window run or are skipped.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Plumvale.Engine.Desktop;

using static Plumvale.Desktop.Tests.GameRunner;

namespace Plumvale.Desktop.Tests;

/// <summary>A test that runs only when PLUMVALE_SMOKE=1 or CI=true: it needs a display (or Xvfb to start one).</summary>
public sealed class SmokeFactAttribute : FactAttribute
{
    /// <summary>
    /// xunit reads Skip when it discovers the tests, so the environment variables must be set
    /// before the test run starts.
    /// </summary>
    public SmokeFactAttribute()
    {
        if (!Enabled) Skip = "the window smoke test runs with PLUMVALE_SMOKE=1 or CI=true";
    }

    /// <summary>
    /// PLUMVALE_SMOKE counts only as exactly "1", so "true" does not switch the tests on, whereas
    /// CI is accepted in any letter case, such as "True".
    /// </summary>
    public static bool Enabled =>
        Environment.GetEnvironmentVariable("PLUMVALE_SMOKE") == "1"
        || string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}

/// <summary>A table of window smoke cases, switched on as <see cref="SmokeFactAttribute"/> is.</summary>
public sealed class SmokeTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A theory has to derive from TheoryAttribute, so it cannot inherit the check and asks the
    /// shared switch instead.
    /// </summary>
    public SmokeTheoryAttribute()
    {
        if (!SmokeFactAttribute.Enabled) Skip = "the window smoke test runs with PLUMVALE_SMOKE=1 or CI=true";
    }
}

/// <summary>Runs the built game (src/Plumvale's output) as a process, as CI and reviewers do.</summary>
public class WindowSmokeTests
{
    // The demo's apple rests on the floor; let go above the table, it falls onto the table top.
    private static readonly Vector2 AppleStart = new(-150, -340);
    /// <summary>
    /// The release point has the same x as the end point: the apple drops straight down from -60 to
    /// -145.
    /// </summary>
    private static readonly Vector2 AppleRelease = new(560, -60);
    private static readonly Vector2 AppleEnd = new(560, -145);
    private static readonly Vector2 ShareButton = new(850, 440);
    private static readonly Vector2 SharePanelClose = new(220, -170);

    [SmokeFact]
    public void The_game_opens_a_window_draws_and_drags_an_item()
    {
        using var tmp = new TempDir();
        // The points are written into the script in the current culture's format. They are whole
        // numbers, so no decimal comma can get in; a fractional one could break the script in some
        // cultures.
        var script = tmp.File("drag.txt", $"""
            # drag the demo's apple onto the table and let it go, press the share button, close the
            # share panel, then wait for the screenshot
            0.80 drag {AppleStart.X} {AppleStart.Y} {AppleRelease.X} {AppleRelease.Y} 1.0
            2.20 down {ShareButton.X} {ShareButton.Y}
            2.30 up {ShareButton.X} {ShareButton.Y}
            2.80 down {SharePanelClose.X} {SharePanelClose.Y}
            2.90 up {SharePanelClose.X} {SharePanelClose.Y}
            """);
        var shot = Path.Combine(tmp.Path, "out.png");
        var report = Path.Combine(tmp.Path, "report.json");
        var data = Path.Combine(tmp.Path, "data");

        using var display = Display.Ensure();
        // The picture is taken at 3.5, which is 0.6 after the script's last entry at 2.90, so the
        // share panel has time to go before the table is photographed.
        var run = RunGame(display.Name, tmp.Path,
            "--scene", "Demo", "--input", script, "--screenshot", shot, "--at", "3.5",
            "--report", report, "--data-dir", data, "--size", "1280x720");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");

        // The picture is not blank: a drawn scene has many distinct colours.
        Assert.True(File.Exists(shot), "no screenshot\n" + run.Output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal(1280, bitmap.Width);
        Assert.Equal(720, bitmap.Height);
        var colours = DistinctColours(bitmap);
        Assert.True(colours > 500, $"only {colours} distinct colours");

        // The dragged apple was the drag controller's last drop and came to rest on the table ...
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var game = doc.RootElement.GetProperty("game");
        Assert.Equal("Demo", game.GetProperty("scene").GetString());
        var apple = game.GetProperty("lastDropped");
        // Checked before its properties are read, so that a drag that dropped nothing fails with
        // the game's output and not with a JSON exception.
        Assert.True(apple.ValueKind == JsonValueKind.Object, "nothing was dropped\n" + run.Output);
        Assert.Equal("Apple", apple.GetProperty("name").GetString());
        Assert.Equal(AppleEnd.X, apple.GetProperty("x").GetSingle(), 1f);
        Assert.Equal(AppleEnd.Y, apple.GetProperty("y").GetSingle(), 2f);

        // ... and the picture shows it there, not at its start (apple red against the carpet).
        var map = new ScreenMapping(1280, 720);
        // At a scale of 2/3 the end point falls on pixel (1013, 456) and the start point on (540,
        // 586), far enough apart for the two patches not to overlap.
        Assert.True(IsAppleRed(bitmap, map.CanvasToWindow(AppleEnd)), "no apple at its end position");
        Assert.False(IsAppleRed(bitmap, map.CanvasToWindow(AppleStart)), "the apple is still at its start");

        // The share button's screenshot service wrote a PNG of the window into the data folder.
        var folder = Path.Combine(data, "Kestrelworks");
        // A folder that was never made counts as no files, so the next assertion reports it
        // together with the output instead of GetFiles throwing.
        var shared = Directory.Exists(folder) ? Directory.GetFiles(folder, "TempImages*.png") : Array.Empty<string>();
        Assert.True(shared.Length == 1, $"{shared.Length} share screenshots in {folder}\n{run.Output}");
        using (var picture = SKBitmap.Decode(shared[0]))
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
    }

    [SmokeFact]
    public void A_man_dragged_onto_a_chair_in_the_window_sits_there_and_is_still_there_after_a_restart()
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        var script = Path.Combine(ScriptsDir(), "kitchen_drag_man_to_chair.txt");
        var before = Path.Combine(tmp.Path, "before.png");
        var after = Path.Combine(tmp.Path, "after.png");
        var report = Path.Combine(tmp.Path, "report.json");
        var again = Path.Combine(tmp.Path, "again.json");
        using var display = Display.Ensure();

        // The picture for comparison comes from a run with a data folder of its own, so the run
        // with the drag starts from an untouched one.
        var run = RunGame(display.Name, tmp.Path, "--scene", "HouseKitchen", "--screenshot", before, "--at", "0.5",
            "--data-dir", Path.Combine(tmp.Path, "fresh"), "--size", "1280x720");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        run = RunGame(display.Name, tmp.Path, "--scene", "HouseKitchen", "--input", script, "--screenshot", after, "--at", "3.5",
            "--report", report, "--data-dir", data, "--size", "1280x720");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");

        using var start = SKBitmap.Decode(before);
        using var end = SKBitmap.Decode(after);
        Assert.True(DistinctColours(end) > 500, "the picture is nearly blank");
        // Where the man stood in the panel the picture changed; where nothing moved it did not.
        var map = new ScreenMapping(1280, 720);
        // The two points fall on pixels (150, 643) and (306, 193). The second guards the first: if
        // the whole picture had changed, say through another scene or a shift, the first check
        // alone would still pass.
        Assert.True(Difference(start, end, map.CanvasToWindow(new Vector2(-735, -425))) > 40, "the man is still in the panel");
        Assert.True(Difference(start, end, map.CanvasToWindow(new Vector2(-500, 250))) < 5, "the kitchen itself changed");

        var man = Character(report, "man1");
        Assert.True(man.GetProperty("sitting").GetBoolean(), File.ReadAllText(report));
        Assert.False(man.GetProperty("inPanel").GetBoolean());
        Assert.Equal("Items", man.GetProperty("parent").GetString());

        // A new start over the same data folder finds him where he was left.
        run = RunGame(display.Name, tmp.Path, "--scene", "HouseKitchen", "--quit-after", "1.5", "--report", again, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var restored = Character(again, "man1");
        Assert.False(restored.GetProperty("inPanel").GetBoolean());
        Assert.Equal("Items", restored.GetProperty("parent").GetString());
        // The position is compared with the first run's report, within one unit, so the chair's
        // coordinates need not be known here.
        Assert.Equal(man.GetProperty("x").GetSingle(), restored.GetProperty("x").GetSingle(), 1f);
        Assert.Equal(man.GetProperty("y").GetSingle(), restored.GetProperty("y").GetSingle(), 1f);
    }

    /// <summary>
    /// Returns the first entry under game.characters with that name. Clone makes the element
    /// independent of the parsed document, and a name that is not found throws with the report's
    /// path.
    /// </summary>
    private static JsonElement Character(string reportFile, string name)
    {
        var doc = JsonDocument.Parse(File.ReadAllText(reportFile));
        foreach (var c in doc.RootElement.GetProperty("game").GetProperty("characters").EnumerateArray())
            if (c.GetProperty("name").GetString() == name) return c.Clone();
        throw new Xunit.Sdk.XunitException($"no {name} in {reportFile}");
    }

    /// <summary>
    /// Looks at every second pixel of every second row, 230,400 samples at 1280 x 720. Colours
    /// found only on skipped pixels are missed, so the count is a lower bound, which is enough for
    /// a check against blankness.
    /// </summary>
    private static int DistinctColours(SKBitmap bitmap)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }

    /// <summary>Mean colour difference (0..255) of a 15 x 15 patch of two pictures.</summary>
    private static double Difference(SKBitmap a, SKBitmap b, Vector2 at)
    {
        double sum = 0;
        var n = 0;
        // Offsets from -7 to 7 give 225 pixels around the point, so it must lie at least 7 pixels
        // inside both pictures. Each pixel adds the mean of its three channel differences: 255 in
        // red alone counts as 85.
        for (var dy = -7; dy <= 7; dy++)
            for (var dx = -7; dx <= 7; dx++)
            {
                var p = a.GetPixel((int)at.X + dx, (int)at.Y + dy);
                var q = b.GetPixel((int)at.X + dx, (int)at.Y + dy);
                sum += (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue)) / 3.0;
                n++;
            }
        return sum / n;
    }

    [SmokeFact]
    public void A_start_says_in_one_line_of_its_own_that_there_is_no_sound_and_nothing_more_about_audio()
    {
        using var tmp = new TempDir();
        using var display = Display.Ensure();
        var run = RunGame(display.Name, tmp.Path, "--scene", "MainMenu", "--quit-after", "0.3", "--data-dir", Path.Combine(tmp.Path, "data"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // the sound library's own lines (ALSA's, Raylib's AUDIO warnings) never show, with a device or without
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
        // None is allowed as well as one, so the check holds whether or not the machine has a
        // sound device.
        Assert.True(lines.Count(l => l.Contains("audio device", StringComparison.OrdinalIgnoreCase)) <= 1, run.Output);
    }

    /// <summary>
    /// These runs get null in place of a display name and must end while the arguments are being
    /// checked, so the test is a plain Fact and needs no switch.
    /// </summary>
    [Fact]
    public void Bad_arguments_exit_with_code_2_before_a_window_opens()
    {
        using var tmp = new TempDir();
        var run = RunGame(null, tmp.Path, "--size", "big");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size needs WIDTHxHEIGHT", run.Output);

        var script = tmp.File("bad.txt", "0.5 down 1 2\n0.6 wiggle 1 2\n");
        run = RunGame(null, tmp.Path, "--input", script);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.txt:2: unknown action 'wiggle'", run.Output);

        run = RunGame(null, tmp.Path, "--scene", "Nowhere");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown scene 'Nowhere'", run.Output);

        // Asking for help is not an error, hence exit code 0 where the runs above give 2.
        run = RunGame(null, tmp.Path, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot PATH", run.Output);
    }

    private static bool IsAppleRed(SKBitmap bitmap, Vector2 at)
    {
        // Most of a 9 x 9 patch around the point is the apple's red.
        var red = 0;
        for (var dy = -4; dy <= 4; dy++)
            for (var dx = -4; dx <= 4; dx++)
            {
                var c = bitmap.GetPixel((int)at.X + dx, (int)at.Y + dy);
                // Green and blue must be low as well, or white and other bright colours would pass
                // for red.
                if (c.Red > 180 && c.Green < 100 && c.Blue < 100) red++;
            }
        // The patch has 81 pixels, so more than 40 is a majority; the edge of the apple or a
        // highlight may spoil the rest.
        return red > 40;
    }
}
