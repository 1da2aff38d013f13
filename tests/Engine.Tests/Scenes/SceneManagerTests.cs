/*
 * Checks how one scene replaces another: by direct load, by index, in the background and from
 * inside a running scene. Most tests start a host on a known scene, empty the life log that its
 * test behaviours write to, trigger the change and compare the callbacks in exact order. The
 * nested behaviours issue loads from a frame update or a routine, where the switch has to wait.
 * BackgroundParseTests repeats the background load with the files parsed on a worker thread.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void The_old_scene_is_disabled_and_destroyed_while_active_before_the_new_one_is_created()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        host.Step();
        var a1 = host.Obj("A1");
        // Drops the entries from Alpha's own start, so the list below holds the change alone.
        host.Life().Entries.Clear();
        Scene? loaded = null;
        host.Scenes.SceneLoaded += s => loaded = s;

        host.Scenes.Load("Beta");

        Assert.Equal(new[]
        {
            "A1 disable @Alpha", "A1c disable @Alpha", "A2 disable @Alpha",
            "A1 destroy @Alpha", "A1c destroy @Alpha", "A2 destroy @Alpha",
            "B1 create @Beta", "B1 enable @Beta",
        }, host.Life().Entries);
        Assert.False(a1.Exists());
        Assert.Equal("Beta", host.CurrentScene!.Name);
        Assert.Same(host.CurrentScene, loaded);
        Assert.Equal(new[] { "B1", "B2" }, host.World.Roots.Select(r => r.Name));
        // B2 is inactive: it is created when it is first activated.
        host.Obj("B2").SetActive(true);
        // The first eight entries are those checked above: three disables, three destroys, a
        // create and an enable.
        Assert.Equal(new[] { "B2 create @Beta", "B2 enable @Beta" }, host.Life().Entries.Skip(8));
    }

    [Fact]
    public void Loading_by_index_and_reloading_the_current_scene()
    {
        var host = SceneTestKit.Host();
        host.Scenes.Load(3);
        Assert.Equal(("Alpha", 3), (host.CurrentScene!.Name, host.CurrentScene.BuildIndex));
        var first = host.Obj("A1");
        host.Life().Entries.Clear();
        // Loading the current scene is a full rebuild: the same callbacks as for any change, with
        // new objects under the old names.
        host.Scenes.Load(host.CurrentScene.BuildIndex);
        Assert.False(first.Exists());
        Assert.NotSame(first, host.Obj("A1"));
        Assert.Equal(new[]
        {
            "A1 disable @Alpha", "A1c disable @Alpha", "A2 disable @Alpha",
            "A1 destroy @Alpha", "A1c destroy @Alpha", "A2 destroy @Alpha",
            "A1 create @Alpha", "A1c create @Alpha", "A2 create @Alpha",
            "A1 enable @Alpha", "A1c enable @Alpha", "A2 enable @Alpha",
        }, host.Life().Entries);
    }

    [Fact]
    public void A_kept_alive_object_survives_a_load_untouched_and_once()
    {
        var host = SceneTestKit.Host().Run("Keeper");
        host.Step();
        var music = host.World.Find("Music")!;
        // Confirms that the object was marked as kept alive before the load that it has to
        // survive.
        Assert.Contains(music, host.World.KeptAliveRoots);
        host.Life().Entries.Clear();

        host.Run("Beta");
        Assert.True(music.Exists());
        Assert.True(music.ActiveInHierarchy);
        Assert.Equal(new[] { "K1 disable @Keeper", "K1 destroy @Keeper", "B1 create @Beta", "B1 enable @Beta" }, host.Life().Entries);
        Assert.Equal(1, host.World.Roots.Count(r => r.Name == "Music"));
        // It is still a root of the world but belongs to no loaded scene's roots, so tearing down
        // a scene passes it by.
        Assert.DoesNotContain(music, host.CurrentScene!.RootObjects);
        Assert.Same(music, host.World.Find("Music"));

        // Coming back builds the scene's own copy; the game's singleton removes it, the loader adds nothing.
        host.Run("Keeper");
        host.Step();
        Assert.Equal(1, host.World.Roots.Count(r => r.Name == "Music" && r.Exists()));
        // Of the two copies, the older one must be the survivor.
        Assert.Same(music, host.World.Find("Music"));
    }

    [Fact]
    public void Stored_settings_are_flushed_after_the_old_scene_is_torn_down()
    {
        var settings = new MemorySettings();
        // The settings object is handed to the host so that the test can read its flush count and
        // stored values.
        var host = SceneTestKit.Host(settings).Run("Alpha");
        var before = settings.FlushCount;
        host.Run("Beta");
        Assert.Equal(before + 1, settings.FlushCount);
        // The saver wrote while being disabled, before that flush.
        Assert.Equal(before, settings.GetInt("alpha.saved", -99));
    }

    [Fact]
    public void A_scene_change_shows_the_cursor_again()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        host.World.Input.CursorVisible = false;
        host.Run("Beta");
        Assert.True(host.World.Input.CursorVisible);
    }

    [Fact]
    public void An_unknown_scene_logs_and_stays()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        host.Life().Entries.Clear();
        host.Scenes.Load("Nowhere");
        host.Scenes.Load(99);
        // All three ways of asking are tried, and none may begin to tear down Alpha, which the
        // empty life log confirms.
        var op = host.Scenes.LoadInBackground("Nowhere else");
        host.Step(2);
        Assert.True(host.Log.Contains("scene Nowhere is not in the build list"));
        Assert.True(host.Log.Contains("scene 99 is not in the build list"));
        Assert.True(host.Log.Contains("scene Nowhere else is not in the build list"));
        // A failed operation also counts as done, so code that waits for IsDone does not hang but
        // has to look at Failed.
        Assert.True(op.IsDone && op.Failed);
        Assert.Equal("Alpha", host.CurrentScene!.Name);
        Assert.NotNull(host.World.Find("A1"));
        Assert.Empty(host.Life().Entries);
    }

    [Fact]
    public void Background_load_holds_at_0_9_then_activates_the_frame_after_it_is_allowed()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        host.Life().Entries.Clear();
        var op = host.Scenes.LoadInBackground("Beta");
        // Must be set before the first step; otherwise the scene could be activated as soon as it
        // is ready.
        op.AllowActivation = false;
        Assert.Equal(0f, op.Progress);
        Assert.False(op.IsDone);

        var seen = new List<float>();
        // Twenty frames give the load ample time to finish, so a progress that stays at 0.9 shows
        // it is being held.
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        // A list equal to its own sorted copy has no step downwards.
        Assert.Equal(seen.OrderBy(x => x), seen);           // never goes back
        Assert.Equal(0.9f, op.Progress);
        Assert.InRange(seen[0], 0f, 0.9f);
        Assert.False(op.IsDone);
        Assert.Equal("Alpha", host.CurrentScene!.Name);      // held: nothing of Beta has run
        Assert.Empty(host.Life().Entries);
        Assert.Null(host.World.Find("B1"));

        var done = 0;
        // Subscribed while the operation is held, so the count shows that one activation raises
        // the event exactly once.
        op.Completed += _ => done++;
        op.AllowActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, done);
        Assert.Equal("Beta", host.CurrentScene!.Name);
        Assert.Same(host.CurrentScene, op.Scene);
        Assert.Equal(new[] { "A1 disable @Alpha", "A1c disable @Alpha", "A2 disable @Alpha" }, host.Life().Entries.Take(3));
        // The first six entries are the three disables and three destroys of Alpha.
        Assert.Equal(new[] { "B1 create @Beta", "B1 enable @Beta" }, host.Life().Entries.Skip(6));
    }

    /// <summary>
    /// Acts as a loading screen: its routine starts a background load, waits until it is held,
    /// pauses briefly and then allows the activation. The activation destroys the object that runs
    /// the routine.
    /// </summary>
    private sealed class Continuer : Behaviour
    {
        public SceneLoadOperation? Op;
        public int AllowedAtFrame = -1;
        public readonly List<string> Notes = new();

        protected internal override void OnCreate() => StartRoutine(Run(), "load");

        private IEnumerator<Wait?> Run()
        {
            Op = World.Scenes.LoadInBackground("Beta");
            Op.AllowActivation = false;
            while (Op.Progress < 0.9f) yield return Wait.NextFrame;
            yield return Wait.Seconds(0.1f);
            // Noted just before the permission is given, so the test can compare it with the frame
            // in which Beta arrives.
            AllowedAtFrame = World.Clock.Frame;
            Op.AllowActivation = true;
            World.Scenes.UnloadUnusedAssets();
            yield return Wait.For(Op);
            Notes.Add("never: the scene that ran this routine is gone");
        }
    }

    [Fact]
    public void A_loading_screen_routine_allows_activation_and_the_scene_comes_on_the_next_frame()
    {
        var host = SceneTestKit.Host();
        var freed = 0;
        host.Scenes.UnusedAssetsUnloading += () => freed++;
        Continuer? c = null;
        int? activatedAt = null;
        host.Scenes.SceneLoaded += s => { if (s.Name == "Beta") activatedAt = host.World.Clock.Frame; };
        // The test keeps a reference to the component, so its fields can still be read after its
        // scene is gone.
        host.Run(w => c = w.CreateObject("Loading").AddComponent<Continuer>(), "Loading");
        Assert.True(host.StepUntil(() => activatedAt != null, 5f));
        // The frame that gives permission finishes with the old scene; the switch belongs to the
        // next one.
        Assert.Equal(c!.AllowedAtFrame + 1, activatedAt);
        Assert.True(c.Op!.IsDone);
        // The routine ends with its object, so the line after its last wait does not run.
        Assert.Empty(c.Notes);
        Assert.Equal(1, freed);
        Assert.Equal(1, host.Scenes.UnloadUnusedAssetsCount);
    }

    /// <summary>
    /// Asks for a load in the middle of a frame and records what it sees straight after the call.
    /// </summary>
    private sealed class LoadsInFrame : Behaviour
    {
        public string? SceneSeenAfterLoad;
        public bool StillThere;
        protected internal override void OnFrame()
        {
            // Makes the load a single request, even if OnFrame is called again.
            if (SceneSeenAfterLoad != null) return;
            World.Scenes.Load("Beta");
            SceneSeenAfterLoad = World.Scenes.CurrentScene?.Name;
            StillThere = Object.Exists();
        }
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_replaces_the_scene_at_the_end_of_that_frame()
    {
        var host = SceneTestKit.Host();
        LoadsInFrame? l = null;
        host.Run(w => l = w.CreateObject("Button").AddComponent<LoadsInFrame>(), "Menu");
        host.Step();
        // Load returned with the old scene still current and its object alive, so code following
        // the call in the same frame can go on using them.
        Assert.Equal("Menu", l!.SceneSeenAfterLoad);
        Assert.True(l.StillThere);
        Assert.Equal("Beta", host.CurrentScene!.Name);
        // By the end of the same step the switch has happened.
        Assert.False(l.Object.Exists());
    }

    [Fact]
    public void Every_scene_of_the_build_list_loads()
    {
        var host = SceneTestKit.Host();
        var list = host.Scenes.BuildList;
        Assert.Equal(7, list.Count);
        Assert.Equal(("Splash", 0), (list[0]!.Name, list[0]!.Index));
        Assert.Equal(("MainMenu", 1), (list[1]!.Name, list[1]!.Index));
        // The scenes are loaded one after another in one host, so each also has to be torn down by
        // the next, after two steps of running.
        foreach (var entry in list.Scenes)
        {
            host.Scenes.Load(entry.Index);
            host.Step(2);
            Assert.Equal((entry.Name, entry.Index), (host.CurrentScene!.Name, host.CurrentScene.BuildIndex));
            Assert.NotEmpty(host.CurrentScene.RootObjects);
        }
        // Indexes start at 0, so the last of the seven scenes has index 6.
        Assert.Equal(6, host.Scenes.IndexOf("Grany Room"));
    }

    [Fact]
    public void Unload_of_a_scene_that_is_not_loaded_or_is_the_only_one_changes_nothing()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        // Beta is not loaded, and index 3 is Alpha, the sole loaded scene. In both cases the
        // operation comes back already done.
        Assert.True(host.Scenes.Unload("Beta").IsDone);
        Assert.True(host.Scenes.Unload(3).IsDone);
        Assert.Equal("Alpha", host.CurrentScene!.Name);
        Assert.NotNull(host.World.Find("A1"));
    }

    [Fact]
    public void A_broken_build_list_fails_with_its_lines()
    {
        var dir = Directory.CreateTempSubdirectory("plumvale-build-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "scenes"));
            File.WriteAllText(Path.Combine(dir.FullName, "scenes", "build.yaml"), "scenes:\n  - Splash\n  - Splash\n  - { nam: X }\n");
            var host = new HeadlessHost(dir.FullName);
            // The exception is expected from the load, not from creating the host.
            var e = Assert.Throws<SceneLoadException>(() => host.Scenes.Load("Splash"));
            Assert.Contains(e.Errors, x => x.Line == 3 && x.Message.Contains("listed twice"));
            Assert.Contains(e.Errors, x => x.Line == 4 && x.Message.Contains("unknown field 'nam'"));
        }
        finally { dir.Delete(recursive: true); }
    }
}

public class BackgroundParseTests
{
    [Fact]
    public void A_background_load_parsed_on_a_worker_thread_completes_too()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        host.Scenes.ParseInBackground = true;
        // Forces a real parse: with the files already cached, the worker thread might have nothing
        // to do.
        host.Scenes.ClearCache();
        var op = host.Scenes.LoadInBackground("Kitchen");
        // Frames of the manual clock take no time: bound the wait by the wall clock instead.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!op.IsDone && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step();
            // Gives the worker thread time to run instead of spinning through frames.
            if (!op.IsDone) Thread.Sleep(1);
        }
        Assert.True(op.IsDone);
        // Checked separately, since a failed load reports IsDone as well.
        Assert.False(op.Failed);
        Assert.Equal("Kitchen", host.CurrentScene!.Name);
        Assert.NotNull(host.World.Find("Table"));
    }
}
