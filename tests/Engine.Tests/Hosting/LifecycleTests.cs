/*
 * Tracks a value from a behaviour's write to the moment the settings are flushed, whether by
 * delay, by loss of focus or by quitting. Start runs a world holding a Writer; a test sets the
 * Writer's Next field, steps the host so that the write happens inside a frame, and then looks at
 * pending changes and flush counts. The quit test uses a real SQLite file and opens it a second
 * time to see what was stored.
 */
using Plumvale.Engine;
using Plumvale.Engine.Tests.Storage;

namespace Plumvale.Engine.Tests.Hosting;

/// <summary>Focus changes, quit requests and when stored changes reach the disk.</summary>
public class LifecycleTests
{
    /// <summary>Writes a value when asked to by the test, as a behaviour does during play.</summary>
    private sealed class Writer : Behaviour
    {
        /// <summary>
        /// Zero means there is nothing to write. OnFrame resets it after use, so one assignment
        /// from a test causes one write.
        /// </summary>
        public int Next;
        protected internal override void OnFrame()
        {
            if (Next == 0) return;
            World.Settings.SetInt("stars", Next);
            Next = 0;
        }
        /// <summary>
        /// Writes while objects are being disabled, so the value is stored only if a flush comes
        /// after this call.
        /// </summary>
        protected internal override void OnDisable() => World.Settings.SetInt("saved on the way out", 1);
    }

    private sealed class AsksToQuit : Behaviour
    {
        public bool Ask;
        protected internal override void OnFrame()
        {
            if (Ask) World.Lifecycle.RequestQuit("the exit button");
        }
    }

    /// <summary>
    /// Runs one frame before returning, so that the writer is already live when a test starts.
    /// Without given settings the host keeps them in memory, which is what lets tests read
    /// FlushCount.
    /// </summary>
    private static (HeadlessHost Host, Writer Writer) Start(IStoredSettings? settings = null)
    {
        var host = new HeadlessHost(settings: settings);
        Writer? w = null;
        host.Run(world => w = world.CreateObject("writer").AddComponent<Writer>());
        host.Step();
        return (host, w!);
    }

    [Fact]
    public void A_change_reaches_the_disk_within_the_flush_delay_and_no_flush_runs_while_nothing_changes()
    {
        var (host, writer) = Start();
        var settings = host.MemorySettings!;
        // Later counts are compared with this starting value, so flushes made during start-up do
        // not matter.
        var idle = settings.FlushCount;
        host.Advance(10f);
        Assert.Equal(idle, settings.FlushCount);

        writer.Next = 3;
        host.Step();
        Assert.True(settings.HasPendingChanges);
        // Stops 0.1 s short of the delay; the next 0.2 s carries the clock past it, and one flush
        // must have run by then.
        host.Advance((float)SettingsAutoFlush.Delay - 0.1f);
        Assert.True(settings.HasPendingChanges, "flushed before the delay was up");
        host.Advance(0.2f);
        Assert.False(settings.HasPendingChanges);
        Assert.Equal(idle + 1, settings.FlushCount);

        // the same value written again is no change
        writer.Next = 3;
        host.Advance(5f);
        Assert.Equal(idle + 1, settings.FlushCount);
    }

    [Fact]
    public void Losing_focus_flushes_at_once_and_listeners_hear_each_change_once()
    {
        var (host, writer) = Start();
        var heard = new List<bool>();
        host.World.Lifecycle.FocusChanged += f => heard.Add(f);
        // This listener throws on each change. The exception has to end up in the log and not
        // escape from LoseFocus, or the test would stop there.
        host.World.Lifecycle.FocusChanged += _ => throw new InvalidOperationException("a broken listener");
        writer.Next = 5;
        host.Step();
        var before = host.MemorySettings!.FlushCount;

        // No frame is stepped between this call and the checks, so the flush has to happen within
        // the call.
        host.LoseFocus();
        Assert.False(host.MemorySettings.HasPendingChanges);
        Assert.Equal(before + 1, host.MemorySettings.FlushCount);
        // Repeats the state the host is already in, as does the second RegainFocus; neither may
        // reach the listeners.
        host.LoseFocus();
        host.RegainFocus();
        host.RegainFocus();

        Assert.Equal(new[] { false, true }, heard);
        Assert.True(host.Log.Contains("a broken listener"));
    }

    [Fact]
    public void A_quit_asked_for_during_a_frame_tears_the_world_down_and_flushes_at_its_end()
    {
        using var dir = new TempDir();
        var db = dir.File("settings.db");
        // The block closes the store before the file is opened again, so the values checked at the
        // end come from the disk and not from memory.
        using (var store = new SqliteSettings(db, new Log { ToStderr = false }))
        {
            var (host, writer) = Start(store);
            AsksToQuit? quitter = null;
            // Start has already run a fixture with a writer alone. This run builds one with both
            // behaviours, and the variable is pointed at the new writer so that the value set
            // below reaches the live object.
            host.Run(world =>
            {
                writer = world.CreateObject("writer").AddComponent<Writer>();
                quitter = world.CreateObject("exit").AddComponent<AsksToQuit>();
            });
            host.Step();
            // Both fields are set before the same step, so the value is written in the very frame
            // that asks to quit.
            writer.Next = 7;
            quitter!.Ask = true;
            host.Step();

            Assert.True(host.HasQuit);
            Assert.Equal("the exit button", host.World.Lifecycle.QuitReason);
            Assert.Empty(host.World.Roots);
            var framesRun = host.World.Clock.Frame;
            // After a quit, further steps leave the frame counter where it was.
            host.Step(3);
            Assert.Equal(framesRun, host.World.Clock.Frame);
        }
        using var reopened = new SqliteSettings(db, new Log { ToStderr = false });
        Assert.Equal(7, reopened.GetInt("stars"));
        Assert.Equal(1, reopened.GetInt("saved on the way out"));
    }
}
