/*
 * Covers the way home from rooms and loading screens. The tests begin by passing through the
 * splash, so that the persistent canvas is alive and its buttons count too. One test then visits
 * the scenes and counts the visible home buttons, and the other leaves a loading screen early and
 * checks that its background load does not come back.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Shell;

/// <summary>One home button on every screen, and a loading screen left through it leaves nothing behind.</summary>
public class HomeButtonTests : GameTest
{
    private static HeadlessHost StartAtTheMenu()
    {
        var settings = new MemorySettings();
        settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        host.Run("Splash");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 6f));
        host.Advance(0.5f);
        return host;
    }

    /// <summary>
    /// An active image can still be invisible through a scale of zero on itself or a parent, which
    /// is how the persistent canvas hides its corner, so the combined scale is tested as well as
    /// the active flag.
    /// </summary>
    private static List<string> VisibleHomeButtons(HeadlessHost host) =>
        host.World.FindAll<Image>()
            .Where(i => i.Sprite == "ui/btn_home" && i.Object.ActiveInHierarchy && i.Object.LossyScale.X > 0 && i.Object.LossyScale.Y > 0)
            .Select(i => i.Object.Path)
            .ToList();

    [Fact]
    public void Every_room_and_loading_screen_shows_exactly_one_home_button_with_the_kept_canvas_alive()
    {
        var host = StartAtTheMenu();
        Assert.NotNull(host.Find("PersistentCanvas"));
        // Collects the mismatches instead of stopping at the first, so one run reports all scenes
        // that have no button or too many.
        var wrong = new List<string>();
        // the tools are reached with --scene only
        foreach (var entry in host.Scenes.BuildList.Scenes.Where(e => e.Index >= 2 && !e.File.StartsWith("tools/", StringComparison.Ordinal)))
        {
            host.Run(entry.Name);
            host.Step(2);
            var homes = VisibleHomeButtons(host);
            if (homes.Count != 1) wrong.Add($"{entry.Name}: {homes.Count} ({string.Join(", ", homes)})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Leaving_a_loading_screen_through_its_home_button_drops_its_load()
    {
        var host = StartAtTheMenu();
        host.ClickButton("Canvas/House");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "LoadingHouse", 2f));
        host.Advance(1f);
        // Proves that a load is under way when the button is pressed; without it the checks for a
        // dropped load would mean nothing.
        Assert.True(host.Scenes.IsLoading);

        host.ClickButton("Canvas/HomeButton");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 1f));
        Assert.False(host.Scenes.IsLoading);
        Assert.True(host.Log.Contains("background load is dropped"));
        // nothing held back comes in later
        host.Advance(15f);
        Assert.Equal("MainMenu", host.CurrentScene!.Name);
        Assert.False(host.Scenes.IsLoading);
    }
}
