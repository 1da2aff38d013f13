using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Achievements;

/// <summary>
/// The achievements as a child meets them: the game started at the splash, the kitchen entered from
/// the menu, the achievements button pressed, the welcome present claimed; then the kitchen left and
/// entered again, and the game started again.
/// </summary>
public class AchievementsPlayTests : GameTest
{
    private static HeadlessHost StartAtSplash(MemorySettings settings)
    {
        settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        host.Run("Splash");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 6f));
        host.Advance(0.5f);
        return host;
    }

    private static void EnterKitchen(HeadlessHost host)
    {
        // The House card opens the map through the loading screen; the map's kitchen picture opens the kitchen.
        host.ClickButton("Canvas/House");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseMap", 20f));
        host.Advance(0.5f);
        host.ClickButton("Canvas/Rooms/Kitchen");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseKitchen", 3f));
        host.Advance(0.5f);
    }

    private static bool BadgeShown(HeadlessHost host) => host.Find("Canvas/AB/Badge")!.ActiveInHierarchy;

    private static AchievementItem BronzeRow(HeadlessHost host) =>
        host.World.FindAll<AchievementItem>().Single(r => r.key == "BronzeFree");

    [Fact]
    public void The_splash_registers_every_key_once_and_the_welcome_present_unlocks_and_is_claimed_with_a_click()
    {
        var settings = new MemorySettings();
        var host = StartAtSplash(settings);
        // the menu holds no panel of its own: the splash's fill registered them
        Assert.Equal(55, AchievementManager.achivementKeys.Count);
        Assert.Equal(0, Tkv_GlobalConstant.notificationCount);

        EnterKitchen(host);
        Assert.False(BadgeShown(host));
        host.ClickButton("Canvas/AB");

        // the present is reached at once: the unlock notice, the badge, the row with its claim button
        var unlock = AchievementUpdater.Instance!.achivementUnlockNotification!;
        Assert.True(unlock.Object.ActiveInHierarchy);
        Assert.Equal("BronzeFree is Unlocked", unlock.descriptionText!.Value);
        Assert.Equal(1, settings.GetInt("BronzeFreeunlock"));
        host.Step();
        Assert.True(BadgeShown(host));
        Assert.Equal("1", host.Find("Canvas/AB/Badge/Count")!.Get<Text>()!.Value);
        var row = BronzeRow(host);
        Assert.True(row.claimBtn!.ActiveInHierarchy);
        Assert.Equal(1f, row.progressSlider!.Fill);

        // the panel slides in; the list scrolls to the row, then the claim button is pressed
        host.Advance(2.5f);
        ScrollTo(host, row.claimBtn);
        host.ClickButton(row.claimBtn.Path);
        Assert.True(host.World.Find("click_s")!.Get<AudioSource>()!.IsPlaying);
        Assert.False(row.claimBtn.ActiveSelf);
        Assert.True(row.claimedImage!.ActiveSelf);
        Assert.Equal(1, settings.GetInt(" is Bronze Star"));
        host.Step();
        Assert.False(BadgeShown(host));

        // out and back in: nothing is registered or counted again
        host.ClickButton("Canvas/HomeButton");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 2f));
        host.Advance(0.5f);
        EnterKitchen(host);
        host.ClickButton("Canvas/AB");
        host.Advance(0.5f);
        Assert.Equal(55, AchievementManager.achivementKeys.Count);
        Assert.Equal(0, Tkv_GlobalConstant.notificationCount);
        Assert.False(BadgeShown(host));
    }

    [Fact]
    public void A_reached_present_not_yet_claimed_shows_its_badge_after_a_restart_before_the_panel_opens()
    {
        var settings = new MemorySettings();
        var host = StartAtSplash(settings);
        EnterKitchen(host);
        host.ClickButton("Canvas/AB");
        host.Advance(2.5f);
        Assert.Equal(1, Tkv_GlobalConstant.notificationCount);

        GameStatics.Reset();
        var again = StartAtSplash(settings);
        Assert.Equal(1, Tkv_GlobalConstant.notificationCount);
        EnterKitchen(again);
        Assert.True(BadgeShown(again));
        Assert.Equal("1", again.Find("Canvas/AB/Badge/Count")!.Get<Text>()!.Value);
    }

    [Fact]
    public void In_a_kitchen_started_on_its_own_the_present_still_unlocks_and_is_counted_once()
    {
        var settings = new MemorySettings();
        var host = ShellKit.Host(settings);
        host.Run("HouseKitchen");
        host.Advance(0.5f);
        host.ClickButton("Canvas/AB");
        host.Step();
        Assert.Equal("BronzeFree is Unlocked", AchievementUpdater.Instance!.achivementUnlockNotification!.descriptionText!.Value);
        Assert.Equal(1, Tkv_GlobalConstant.notificationCount);
        Assert.True(BronzeRow(host).claimBtn!.ActiveInHierarchy);
        Assert.Equal(55, AchievementManager.achivementKeys.Count);
    }

    /// <summary>Drags the list up, a finger's stroke at a time, until the object is inside the panel's view.</summary>
    internal static void ScrollTo(HeadlessHost host, SceneObject target)
    {
        var view = host.World.FindAll<ScrollView>().Single(v => v.Object.ActiveInHierarchy && v.Object.Name == "View");
        var centre = host.CanvasPointOf(view.Object);
        var half = host.WorldToCanvas(view.Object.TransformPoint(new System.Numerics.Vector2(0, view.Object.RectSize!.Value.Y / 2))).Y - centre.Y;
        for (var i = 0; i < 40; i++)
        {
            var y = host.CanvasPointOf(target).Y;
            if (y < centre.Y + half - 100 && y > centre.Y - half + 100) return;
            var up = y < centre.Y;
            host.Drag(centre with { Y = centre.Y + (up ? -250 : 250) }, centre with { Y = centre.Y + (up ? 250 : -250) }, steps: 12);
            host.Advance(0.6f);
        }
        throw new Xunit.Sdk.XunitException($"{target.Path} did not scroll into view");
    }
}
