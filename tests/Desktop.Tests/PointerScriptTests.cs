/*
 * Checks the small text format that scripts pointer input, and the player that replays it.
 * PointerScript.Parse turns each line into one or more timed events that remember their line
 * number, and a bad line throws with that number. The player then hands over the events that are
 * due, once per frame. Each frame must call Apply before World.Step, because the step is what
 * turns the fed input into the pressed, held and released states read afterwards.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Input;

namespace Plumvale.Desktop.Tests;

public class PointerScriptTests
{
    [Fact]
    public void Lines_become_timed_events()
    {
        // Comments and blank lines give no events but still count as lines, so the events carry
        // the numbers 2, 3 and 5.
        var s = PointerScript.Parse("""
            # a drag
            0.50 down 100 -200
              0.60   move 150 -200   # moved

            1.20 up 150.5 -200
            2 back
            """);
        Assert.Equal(4, s.Events.Count);
        Assert.Equal(new PointerEvent(0.5f, PointerAction.Down, new Vector2(100, -200), 2), s.Events[0]);
        Assert.Equal(new PointerEvent(0.6f, PointerAction.Move, new Vector2(150, -200), 3), s.Events[1]);
        Assert.Equal(new PointerEvent(1.2f, PointerAction.Up, new Vector2(150.5f, -200), 5), s.Events[2]);
        Assert.Equal(PointerAction.Back, s.Events[3].Action);
        Assert.Equal(2f, s.Duration);
    }

    [Fact]
    public void A_drag_line_presses_moves_and_releases()
    {
        var s = PointerScript.Parse("1.0 drag -100 0 100 0 0.5");
        Assert.Equal(PointerAction.Down, s.Events[0].Action);
        Assert.Equal(new Vector2(-100, 0), s.Events[0].Position);
        // A drag of 0.5 s makes 15 moves, which is 30 a second. The last one lands exactly on the
        // end point and end time, and the release comes after it.
        var moves = s.Events.Where(e => e.Action == PointerAction.Move).ToList();
        Assert.Equal(15, moves.Count);
        Assert.Equal(new Vector2(100, 0), moves[^1].Position);
        Assert.Equal(1.5f, moves[^1].Time, 1e-4f);
        Assert.Equal(PointerAction.Up, s.Events[^1].Action);
        Assert.True(s.Events[^1].Time > moves[^1].Time);
        Assert.All(s.Events, e => Assert.Equal(1, e.Line));
    }

    [Theory]
    [InlineData("0.5 down 1 2\n0.7 hover 3 4", 2, "unknown action 'hover'")]
    [InlineData("# only a comment\n\nsoon down 1 2", 3, "time 'soon' is not a number")]
    [InlineData("0.5 down 1", 1, "'down' needs: TIME down X Y")]
    [InlineData("0.5 down 1 2 3", 1, "'down' needs: TIME down X Y")]
    [InlineData("0.5 move x 2", 1, "x 'x' is not a number")]
    [InlineData("1.0 down 1 2\n0.5 up 1 2", 2, "time 0.5 is before the previous event's 1")]
    [InlineData("-1 down 1 2", 1, "time -1 is negative")]
    [InlineData("0.5", 1, "an event needs a time and an action")]
    [InlineData("0.5 back now", 1, "'back' needs: TIME back")]
    [InlineData("0.5 drag 0 0 1 1 0", 1, "drag time 0 must be above 0")]
    [InlineData("0.5 drag 0 0 1 1", 1, "'drag' needs")]
    [InlineData("0.5 down 1 Infinity", 1, "y 'Infinity' is not a number")]
    [InlineData("0.2 down 0 0\n0.5 drag 0 0 100 100 1e30", 2, "drag time 1e30 is longer than the 600 s a drag may last")]
    public void A_bad_line_fails_with_its_number(string text, int line, string message)
    {
        var e = Assert.Throws<PointerScriptException>(() => PointerScript.Parse(text, "drag.txt"));
        Assert.Equal(line, e.Line);
        // The name passed to Parse only labels the message; no file is opened.
        Assert.StartsWith($"drag.txt:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_script_asking_for_more_events_than_a_replay_needs_fails_at_the_line_that_crosses_the_bound()
    {
        // each line is a long but allowed drag of 15,001 events; the 14th crosses 200,000
        var text = string.Join("\n", Enumerable.Range(0, 20).Select(i => $"{i * 600} drag 0 0 1 1 500"));
        // Starts are 600 s apart and each drag lasts 500 s, so the times stay in order and the
        // event bound is the first rule broken. Thirteen lines stay near 195,000 events, and the
        // fourteenth passes 200,000.
        var e = Assert.Throws<PointerScriptException>(() => PointerScript.Parse(text, "long.txt"));
        Assert.Equal(14, e.Line);
        Assert.Contains("more than 200000 events", e.Message);
    }

    [Fact]
    public void The_player_feeds_the_world_input_frame_by_frame()
    {
        var world = new World();
        // The press and the move share the time 0.1 but must not share a frame, or the press would
        // be seen at (30, 40) instead of (10, 20).
        var player = new PointerScriptPlayer(PointerScript.Parse("0.1 down 10 20\n0.1 move 30 40\n0.3 up 30 40"));
        var seen = new List<string>();
        for (var frame = 1; frame <= 6; frame++)
        {
            var t = frame * 0.1f;
            player.Apply(world.Input, t);
            world.Step(0.1f);
            var i = world.Input;
            // Down and up are tested before held, so a frame with a press or release is named by
            // that change.
            seen.Add($"{(i.PointerDown ? "down" : i.PointerUp ? "up" : i.PointerHeld ? "held" : "-")}@{i.PointerPosition.X},{i.PointerPosition.Y}");
        }
        // The press shows on its own frame at its own point; the move follows on the next frame.
        Assert.Equal(new[] { "down@10,20", "held@30,40", "up@30,40", "-@30,40", "-@30,40", "-@30,40" }, seen);
        Assert.True(player.Finished);
    }

    [Fact]
    public void After_a_slow_frame_the_release_waits_a_frame_so_the_end_of_the_path_is_seen_held()
    {
        var world = new World();
        var player = new PointerScriptPlayer(PointerScript.Parse("0.0 drag 0 0 90 0 0.1"));
        var seen = new List<string>();
        // One frame takes in the press, then one long frame is due for every move and the release.
        foreach (var t in new[] { 0f, 0.5f, 0.55f, 0.6f })
        {
            // At 0.5 every move and the release are overdue. The player applies the moves, reaches
            // 90 and keeps the release for the next call, so game code sees the pointer held at
            // the end point for one frame.
            player.Apply(world.Input, t);
            world.Step(0.05f);
            var i = world.Input;
            seen.Add($"{(i.PointerDown ? "down" : i.PointerUp ? "up" : i.PointerHeld ? "held" : "-")}@{i.PointerPosition.X}");
        }
        Assert.Equal(new[] { "down@0", "held@90", "up@90", "-@90" }, seen);
    }

    [Fact]
    public void Back_lines_press_the_back_key()
    {
        var world = new World();
        var player = new PointerScriptPlayer(PointerScript.Parse("0.0 back"));
        player.Apply(world.Input, 0);
        world.Step(0.016f);
        Assert.True(world.Input.BackPressed);
    }

    [Fact]
    public void A_script_file_is_read_from_disk()
    {
        // A fresh GUID in the name keeps test runs that overlap from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"plumvale-script-{Guid.NewGuid():N}.txt");
        // Windows line endings are used, so a carriage return left on the last number would make
        // the parse fail.
        File.WriteAllText(path, "0.5 down 1 2\r\n0.6 up 1 2\r\n");
        try { Assert.Equal(2, PointerScript.Load(path).Events.Count); }
        finally { File.Delete(path); }
    }
}
