/*
 * Tests how added points are stored, when they unlock an achievement and how the notices are shown
 * one after another. Each test adds points through the scene's updater, then reads the settings,
 * the badge or the two notices. A progress notice waits in a queue for about 0.1 s and shows for
 * about 2 s, and the tests that run the clock depend on these times.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Achievements;

public class AchievementProgressTests : GameTest
{
    private readonly AchievementScene _scene;

    /// <summary>
    /// Runs anew for each test and each data row, so the queue and the notices start empty.
    /// </summary>
    public AchievementProgressTests() => _scene = new AchievementScene(World);

    // "Secret Room" is reached at 50 points.
    public static TheoryData<string, float, bool, float, float, bool, bool, int> AddCases => new()
    {
        // key, points before, unlocked before, points added, points after, unlock notice, progress queued, badge change
        { "Secret Room", 0, false, 10, 10, false, true, 0 },
        { "Secret Room", 40, false, 10, 50, true, false, 1 },
        { "Secret Room", 45, false, 10, 55, true, false, 1 },
        { "Secret Room", 60, true, 50, 110, false, false, 0 },
        { "No Such Thing", 5, false, 10, 15, false, false, 0 },
    };

    /// <summary>
    /// The "Secret Room" cases circle its target of 50: 10 stays below and queues progress, 40 + 10
    /// reaches it exactly and unlocks, 45 + 10 unlocks and keeps the surplus. Already unlocked or
    /// unregistered keys store their points without a notice.
    /// </summary>
    [Theory, MemberData(nameof(AddCases))]
    public void Add_stores_points_and_unlocks_once(string key, float before, bool unlocked, float added, float after,
        bool unlockNotice, bool progressQueued, int badgeChange)
    {
        World.Settings.SetFloat(key, before);
        if (unlocked) World.Settings.SetInt(key + "unlock", 1);
        // The badge is compared with its value before the add, so the data rows hold only the
        // change.
        var badge = Tkv_GlobalConstant.notificationCount;

        _scene.Updater.Add(key, added);

        Assert.Equal(after, World.Settings.GetFloat(key));
        Assert.Equal(unlockNotice, _scene.UnlockNotice.Object.ActiveSelf);
        if (unlockNotice)
        {
            Assert.Equal(key + " is Unlocked", _scene.UnlockNotice.descriptionText!.Value);
            Assert.Equal(1, World.Settings.GetInt(key + "unlock"));
        }
        // An unlock shows its own notice and queues no progress notice.
        Assert.Equal(progressQueued, _scene.Updater.dictionaryToQue.Count == 1);
        Assert.Equal(badge + badgeChange, Tkv_GlobalConstant.notificationCount);
    }

    [Fact]
    public void An_unregistered_key_keeps_its_points_and_is_logged()
    {
        _scene.Updater.Add("No Such Thing", 10);
        _scene.Updater.Add("No Such Thing", 10);

        Assert.Equal(20, World.Settings.GetFloat("No Such Thing"));
        // The points are kept for an unknown key, but with no target it cannot unlock; the log is
        // the only sign of it.
        Assert.True(World.Log.Contains("\"No Such Thing\" is not registered"));
        Assert.Equal(0, World.Settings.GetInt("No Such Thingunlock"));
    }

    [Fact]
    public void Two_adds_in_one_frame_show_two_notices_one_after_the_other()
    {
        _scene.Updater.Add("Candy", 10);
        _scene.Updater.Add("Guitar", 10);
        var start = World.Clock.Time;
        var shown = new List<(string Text, float At)>();
        var hidden = new List<float>();
        var wasActive = false;
        // 300 steps of 0.02 s make 6 s, long enough after the second notice hides for a wrong
        // third one to show up.
        for (var i = 0; i < 300; i++)
        {
            World.Step(0.02f);
            var active = _scene.ProgressNotice.Object.ActiveSelf;
            var text = _scene.ProgressNotice.descriptionText!.Value;
            // Records a notice when it appears or when its text changes while visible. Reading the
            // last entry is valid because wasActive is true only after a first one was recorded.
            if (active && (!wasActive || shown[^1].Text != text)) shown.Add((text, World.Clock.Time - start));
            if (!active && wasActive) hidden.Add(World.Clock.Time - start);
            wasActive = active;
        }

        Assert.Equal(new[] { "Candy", "Guitar" }, shown.Select(s => s.Text));
        // The queue's rhythm is 0.1 s of waiting, 2 s of showing, then the same again: 0.1, 2.1,
        // 2.2, 4.2. The tolerance covers one step of 0.02 s.
        Assert.Equal(0.1f, shown[0].At, 0.03f);
        Assert.Equal(2.1f, hidden[0], 0.03f);
        Assert.Equal(2.2f, shown[1].At, 0.03f);
        Assert.Equal(4.2f, hidden[1], 0.03f);
        Assert.Equal(2, hidden.Count);
        Assert.False(_scene.Updater.playing);
    }

    [Fact]
    public void The_progress_notice_shows_the_points_before_and_the_points_added()
    {
        World.Settings.SetFloat("Candy", 12.5f);
        _scene.Updater.Add("Candy", 10);
        // Runs past the 0.1 s wait, so the notice is on screen.
        Run(0.2f);

        Assert.Equal("Candy", _scene.ProgressNotice.descriptionText!.Value);
        Assert.Equal("12.5", _scene.ProgressNotice.alreadyPoints!.Value);
        Assert.Equal("+10", _scene.ProgressNotice.addingPoints!.Value);
    }

    [Fact]
    public void Adds_made_every_physics_step_merge_into_one_waiting_notice()
    {
        // "Weight Machine" needs 100 points; 0.5 a step for 2 s stays below it.
        for (var i = 0; i < 100; i++)
        {
            _scene.Updater.Add("Weight Machine", 0.5f);
            World.Step(0.02f);
            // Adds for the same key join the waiting entry instead of lining up, or the notices
            // would go on long after play stopped.
            Assert.True(_scene.Updater.dictionaryToQue.Count <= 1);
        }
        Assert.Equal(50, World.Settings.GetFloat("Weight Machine"));

        // The one waiting notice carries every add made while the first was showing.
        Run(1f);
        Assert.True(_scene.ProgressNotice.Object.ActiveSelf);
        var before = float.Parse(_scene.ProgressNotice.alreadyPoints!.Value, System.Globalization.CultureInfo.InvariantCulture);
        var added = float.Parse(_scene.ProgressNotice.addingPoints!.Value.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);
        // The points before and the points added must make up the stored total, so no add was lost
        // in the merge.
        Assert.Equal(50, before + added);
        Run(1.5f);
        Assert.False(_scene.ProgressNotice.Object.ActiveSelf);
        Assert.Empty(_scene.Updater.dictionaryToQue);
    }

    [Fact]
    public void An_unlock_notice_hiding_during_a_progress_wait_takes_nothing_from_an_empty_queue()
    {
        _scene.Updater.Add("Secret Room", 50);
        // The next add comes just before the unlock notice hides, so that the hiding falls into
        // the 0.1 s wait of the progress notice.
        Run(1.95f);
        _scene.Updater.Add("Candy", 10);
        Run(0.2f);
        Run(5f);

        // Taking an entry from an empty queue would show up as an error in the log.
        Assert.DoesNotContain(World.Log.Recent, l => l.Contains("[error]"));
        Assert.False(_scene.ProgressNotice.Object.ActiveSelf);
        Assert.False(_scene.Updater.playing);
    }

    /// <summary>
    /// Two ways to hold no number: text that cannot be read as one, and a float that is NaN.
    /// </summary>
    public static TheoryData<Action<IStoredSettings>> NotNumbers => new()
    {
        s => s.SetString("Candy", "lots"),
        s => s.SetFloat("Candy", float.NaN),
    };

    [Theory, MemberData(nameof(NotNumbers))]
    public void A_stored_progress_that_is_not_a_number_reads_as_zero(Action<IStoredSettings> store)
    {
        store(World.Settings);

        Assert.Equal(0, Tkv_GameData.Instance!.GetAchievementProgressData("Candy"));
        Assert.True(World.Log.Contains("\"Candy\" holds no number"));
        _scene.Updater.Add("Candy", 10);
        // The add starts from zero and replaces the bad value; NaN + 10 would have stayed NaN.
        Assert.Equal(10, World.Settings.GetFloat("Candy"));
    }

    [Fact]
    public void The_first_updater_and_game_data_stay_registered_and_alive()
    {
        var updater = _scene.Updater;
        var gameData = Tkv_GameData.Instance;
        // The next scene brings a second updater, which must not take over the static Instance.
        World.Scenes.LoadCode("Next", w => w.CreateObject("Other").AddComponent<AchievementUpdater>());
        World.Step(0.02f);

        Assert.Same(updater, AchievementUpdater.Instance);
        Assert.Same(gameData, Tkv_GameData.Instance);
        Assert.True(updater.Exists());
        // Being registered is not enough: the first updater must still store points after the
        // scene change.
        updater.Add("Candy", 10);
        Assert.Equal(10, World.Settings.GetFloat("Candy"));
    }
}
