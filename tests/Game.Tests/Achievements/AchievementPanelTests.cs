/*
 * Tests the achievements panel: its definitions, the three states of a row, claiming, the badge
 * count and the button that opens it. Start may write stored settings first and then builds the
 * scene, whose rows are filled from them. Progress, reached and claimed are separate stored
 * entries, while the badge count and the registered lists are static. Tests that reopen the panel
 * or simulate a restart check that these two kinds of state stay in agreement.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Achievements;

public class AchievementPanelTests : GameTest
{
    // Every key that play adds points to, and the two the haunted rooms read besides.
    public static readonly string[] CallerKeys =
    {
        "Atm Money", "balloon", "BronzeFree", "Bulb Fixing", "Candy", "Car", "Chemical Reaction", "Clean Water", "clock",
        "cotton candy", "Dancing Skeleton", "Decoration Art", "Decoration Lights", "Destroy plant", "Draw Lines",
        "Dustbin Items", "Fire", "Floor Cleaning", "Frames", "Gifts", "Guitar", "Hanging Parrot", "Horse", "lamp",
        "Lights On", "Magic Book", "Magic Door", "Making Coffee", "Making Slush", "Mirror Nun", "Monkey Ball",
        "Music Player", "piano", "Plant grow", "Pop Corn", "Santa", "Scary Bed", "Scary GramoPhone", "Scary Joker",
        "Scary Tree", "Secret Room", "shower", "Skeleton Door", "Snow Man", "Swing", "Tissue Papers", "treasure", "tv",
        "Warrior", "water_tank", "watertab", "Weight Machine", "Well Water", "Plant Break", "Clock Break",
    };

    private AchievementScene _scene = null!;

    /// <summary>
    /// The settings are written before the scene is built, because the first fill reads them; later
    /// writes would not show in the rows.
    /// </summary>
    private void Start(Action<IStoredSettings>? stored = null)
    {
        stored?.Invoke(World.Settings);
        _scene = new AchievementScene(World);
    }

    /// <summary>
    /// Reached takes two entries, the points and a flag under the key followed by "unlock". Points
    /// alone leave the flag unset.
    /// </summary>
    private static void Reached(IStoredSettings s, string key, float points) { s.SetFloat(key, points); s.SetInt(key + "unlock", 1); }

    /// <summary>
    /// One row for each state. The badge should start at 1, since only "Secret Room" is reached and
    /// still unclaimed.
    /// </summary>
    private void Seed(IStoredSettings s)
    {
        s.SetFloat("Candy", 20);                 // open: 40 needed
        Reached(s, "Secret Room", 50);           // reached, not claimed
        Reached(s, "Magic Book", 80);            // reached and claimed, beyond its target
        // The claim flag's key starts with a space and must match exactly.
        s.SetInt(" is Magic Book", 1);
    }

    [Fact]
    public void The_first_fill_registers_every_key_in_panel_order()
    {
        Start();

        // Keys, names and targets are parallel lists in which one index means one achievement, so
        // all three must follow the order of the definitions.
        Assert.Equal(_scene.Manager.Achievements.Select(a => a.Key), AchievementManager.achivementKeys);
        Assert.Equal(_scene.Manager.Achievements.Select(a => a.Name), AchievementManager.achivementName);
        Assert.Equal(_scene.Manager.Achievements.Select(a => a.TargetProgress), AchievementManager.achivementTargetPrograss);
        // A key that play uses but the panel lacks would store points without ever unlocking.
        Assert.Empty(CallerKeys.Except(AchievementManager.achivementKeys));
        // A duplicate key would make a lookup by key ambiguous.
        Assert.Equal(AchievementManager.achivementKeys.Count, AchievementManager.achivementKeys.Distinct().Count());
    }

    [Fact]
    public void Every_definition_has_a_title_a_description_a_target_and_icons_that_exist()
    {
        Start();
        var sprites = Path.Combine(ContentFolder.Find()!, "sprites");

        Assert.All(_scene.Manager.Achievements, a =>
        {
            Assert.False(string.IsNullOrWhiteSpace(a.Name));
            Assert.False(string.IsNullOrWhiteSpace(a.Description));
            Assert.True(a.TargetProgress > 0 && a.RewardPoints > 0, a.Key);
            // Icon names are stored without extension and must match a file in the content's
            // sprites folder.
            Assert.True(File.Exists(Path.Combine(sprites, a.IconIncomplete + ".svg")), a.IconIncomplete);
            Assert.True(File.Exists(Path.Combine(sprites, a.IconComplete + ".svg")), a.IconComplete);
            Assert.NotEqual(a.IconIncomplete, a.IconComplete);
        });
        // One row is generated per definition.
        Assert.Equal(_scene.Manager.Achievements.Length, _scene.Manager.AchivementObjGenrated.Count);
    }

    [Fact]
    public void Rows_show_open_reached_and_claimed_states()
    {
        Start(Seed);

        var open = _scene.Row("Candy");
        Assert.True(open.rewardImage!.ActiveSelf);
        Assert.False(open.claimBtn!.ActiveSelf);
        Assert.Equal(_scene.Definition("Candy").IconIncomplete, open.image!.Sprite);
        Assert.Equal("20", open.curentProgress!.Value);
        Assert.Equal("40", open.target!.Value);
        // 20 of 40 points fill half the bar.
        Assert.Equal(0.5f, open.progressSlider!.Fill, 3);

        var reached = _scene.Row("Secret Room");
        Assert.True(reached.claimBtn!.ActiveSelf);
        Assert.False(reached.rewardImage!.ActiveSelf);
        Assert.False(reached.claimedImage!.ActiveSelf);
        Assert.Equal(_scene.Definition("Secret Room").IconComplete, reached.image!.Sprite);

        var claimed = _scene.Row("Magic Book");
        Assert.True(claimed.claimedImage!.ActiveSelf);
        Assert.False(claimed.claimBtn!.ActiveSelf);
        Assert.False(claimed.fill!.ActiveSelf);
        Assert.False(claimed.background!.ActiveSelf);
        // 80 points are stored, but a claimed row shows no more than its target of 50.
        Assert.Equal("50", claimed.curentProgress!.Value);
        Assert.Equal(1f, claimed.progressSlider!.Fill);
        // The icon's final place and size are checked only after half a second has run.
        Run(0.5f);
        Assert.Equal(new Vector3(341, -30, 0), claimed.achevmenticon!.LocalPosition);
        Assert.Equal(new Vector3(1.4f, 1.4f, 0), claimed.achevmenticon.LocalScale);

        // The claimed "Magic Book" and the open "Candy" add nothing to the badge.
        Assert.Equal(1, Tkv_GlobalConstant.notificationCount);
    }

    [Fact]
    public void Reopening_the_panel_refills_the_rows_without_counting_the_badge_again()
    {
        Start(Seed);
        // 20 + 30 = 50 passes the target of 40, so the badge goes from 1 to 2 at once, before the
        // panel is refilled.
        _scene.Updater.Add("Candy", 30);
        Assert.Equal(2, Tkv_GlobalConstant.notificationCount);

        _scene.Reopen();

        Assert.Equal(2, Tkv_GlobalConstant.notificationCount);
        Assert.True(_scene.Row("Candy").claimBtn!.ActiveSelf);
        // Filling again must not append to the static lists; otherwise the key count would double.
        Assert.Equal(_scene.Manager.Achievements.Length, AchievementManager.achivementKeys.Count);
    }

    [Fact]
    public void Claiming_stores_the_claim_lowers_the_badge_and_raises_the_reward_step()
    {
        Start(Seed);
        AchievementItem? rewarded = null;
        // The event is static and hears claims from any row, so the test checks below that the
        // item passed is the claimed row.
        AchievementItem.ClaimRewardStep += item => rewarded = item;
        var row = _scene.Row("Secret Room");

        row.ClaimBtn();

        Assert.Equal(1, World.Settings.GetInt(" is Secret Room"));
        Assert.Equal(0, Tkv_GlobalConstant.notificationCount);
        Assert.False(row.claimBtn!.ActiveSelf);
        Assert.True(row.claimedImage!.ActiveSelf);
        Assert.True(World.Find("click_s")!.Get<AudioSource>()!.IsPlaying);
        Assert.Same(row, rewarded);

        // A refill reads the stored claim, so the row stays claimed and the badge stays at 0.
        _scene.Reopen();
        Assert.True(row.claimedImage.ActiveSelf);
        Assert.False(row.claimBtn.ActiveSelf);
        Assert.Equal(0, Tkv_GlobalConstant.notificationCount);
    }

    [Fact]
    public void After_a_restart_every_state_and_the_badge_come_back()
    {
        Start(Seed);
        _scene.Updater.Add("Guitar", 30);   // reached now
        // The badge went from 1 to 2 with "Guitar" and drops back to 1 with this claim.
        _scene.Row("Secret Room").ClaimBtn();
        var settings = World.Settings;

        // A new process: fresh statics, a new world over the same stored settings.
        GameStatics.Reset();
        var world = new World(settings) { Random = new Random(1) };
        world.Log.ToStderr = false;
        var again = new AchievementScene(world);

        // Recounted from the stored flags: "Guitar" alone is reached and unclaimed.
        Assert.Equal(1, Tkv_GlobalConstant.notificationCount);
        Assert.True(again.Row("Guitar").claimBtn!.ActiveSelf);
        Assert.True(again.Row("Secret Room").claimedImage!.ActiveSelf);
        Assert.True(again.Row("Magic Book").claimedImage!.ActiveSelf);
        Assert.True(again.Row("Candy").rewardImage!.ActiveSelf);
        Assert.Equal("20", again.Row("Candy").curentProgress!.Value);

        // Reached once: a later add is stored silently.
        again.Updater.Add("Guitar", 10);
        Assert.False(again.UnlockNotice.Object.ActiveSelf);
        Assert.Equal(1, Tkv_GlobalConstant.notificationCount);
    }

    [Fact]
    public void The_badge_follows_the_count_and_the_level_up_press_adds_bronze_points()
    {
        Start();
        var button = World.FindPath("Canvas/Button")!.Get<AchivementButton>()!;
        // The circle is read after a frame, both here and after the press, because the button
        // brings it up to date as the world steps.
        World.Step(0.02f);
        Assert.False(button.notificationCircle!.ActiveSelf);

        button.LevelUp();
        World.Step(0.02f);

        // The press adds 7 points, which is enough to reach this achievement, so the badge shows
        // 1.
        Assert.Equal(7, World.Settings.GetFloat("BronzeFree"));
        Assert.True(button.notificationCircle.ActiveSelf);
        Assert.Equal("1", button.notificationCircleText!.Value);
    }

    [Fact]
    public void The_button_slides_the_panel_content_in_and_jumps_it_out()
    {
        Start();
        var button = World.FindPath("Canvas/Button")!.Get<AchivementButton>()!;
        // Points the button at the scene's panel so that its movement can be read.
        button.content = _scene.Panel;

        button.btn();
        Assert.Equal(Vector3.Zero, button.Object.LocalScale);
        // The button shrinks at once, but the panel needs this time to slide in.
        Run(2.3f);
        Assert.Equal(new Vector3(400, 0, 0), _scene.Panel.LocalPosition);

        button.btnscale();
        // No time runs between the press and this check: closing places the panel immediately,
        // with no slide.
        Assert.Equal(new Vector3(380, 3600, 0), _scene.Panel.LocalPosition);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0), button.Object.LocalScale);
    }
}
