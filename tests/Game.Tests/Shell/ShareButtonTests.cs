using Plumvale.Engine;
using Plumvale.Game.Tests.Services.HubKit;

namespace Plumvale.Game.Tests.Shell;

/// <summary>The share button where a parent looks for it: in the parents' panel of the side menu, in the menu and in a room.</summary>
public class ShareButtonTests : GameTest
{
    [Fact]
    public void The_parents_panel_shares_a_picture_of_the_play_in_the_menu_and_in_the_kitchen()
    {
        var settings = new MemorySettings();
        settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        var capture = new FakeCapture();
        var share = new FakeShare();
        var data = Path.Combine(Path.GetTempPath(), "plumvale-share-" + Guid.NewGuid().ToString("N"));
        host.World.Services.Register(DataPaths.Resolve(data));
        host.World.Services.Register<IScreenCapture>(capture);
        host.World.Services.Register<IShareSheet>(share);
        try
        {
            host.Run("Splash");
            Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 6f));
            host.Advance(0.5f);
            ShareFromTheParentsPanel(host, capture);
            // the House card opens the map through the loading screen; the map's kitchen picture opens the kitchen
            host.ClickButton("Canvas/House");
            Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseMap", 20f));
            host.Advance(0.5f);
            host.ClickButton("Canvas/Rooms/Kitchen");
            Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseKitchen", 3f));
            host.Advance(0.5f);
            ShareFromTheParentsPanel(host, capture);

            Assert.Equal(2, share.Shared.Count);
            Assert.All(share.Shared, s =>
            {
                Assert.Equal("Look what we made in Plumvale! Come and play with us.", s.Text);
                Assert.True(File.Exists(s.File));
            });
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void ShareFromTheParentsPanel(HeadlessHost host, FakeCapture capture)
    {
        host.ClickButton("Canvas/MenuButton");
        host.Advance(1f);
        host.ClickButton("Canvas/ParentsButton");
        host.Advance(0.5f);
        var panel = host.Find("Canvas/ParentsPanel")!;
        Assert.Equal(0f, panel.LocalPosition.Y);
        host.ClickButton("Canvas/ParentsPanel/ShareButton");
        // the panel is out of the picture before the frame is captured
        Assert.NotEqual(0f, panel.LocalPosition.Y);
        Assert.Single(capture.Pending);
        capture.FinishAll();
        host.Step(2);
    }
}
