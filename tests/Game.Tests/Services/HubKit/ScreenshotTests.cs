/*
 * Checks the path from a share request to the shared picture. TakeScreenShot swaps the two given
 * objects and starts a capture under a name made from the clock. Once the capture has finished and
 * a frame has run, the objects are put back, the path is stored and the file goes to the share
 * sheet with the hub's text. The fake capture holds its requests until FinishAll, which lets the
 * tests look at the state in between.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class ScreenshotTests : HubTest
{
    private readonly FakeCapture _capture = new();
    private readonly FakeShare _share = new();
    private string Folder => Path.Combine(Paths.DataDir, "Kestrelworks");

    public ScreenshotTests()
    {
        World.Services.Register<IScreenCapture>(_capture);
        World.Services.Register<IShareSheet>(_share);
    }

    private GeneralScript CreateSharing()
    {
        CreateHub(h => h.textToShare = "Look what I made in Plumvale!");
        var script = World.CreateObject("General").AddComponent<GeneralScript>();
        World.Step(1f / 60f);
        return script;
    }

    /// <summary>
    /// Date and time parts are joined without leading zeros: 9 March 2021 at 08:05:07 becomes
    /// 202139_857.
    /// </summary>
    [Theory]
    [InlineData(2021, 3, 9, 8, 5, 7, "TempImages202139_857.png")]
    [InlineData(2021, 12, 10, 18, 45, 30, "TempImages20211210_184530.png")]
    public void Capture_is_written_into_the_maker_folder_named_by_its_moment(int y, int mo, int d, int h, int mi, int s, string file)
    {
        Time.Now = new DateTime(y, mo, d, h, mi, s);
        var script = CreateSharing();

        script.TakeScreenShot(null, null);
        _capture.FinishAll();
        World.Step(1f / 60f);

        var path = Path.Combine(Folder, file);
        Assert.True(File.Exists(path));
        Assert.Equal(path, script.imageFinalPath);
        Assert.Equal([("Look what I made in Plumvale!", path)], _share.Shared);
    }

    [Fact]
    public void Objects_are_swapped_only_while_the_frame_is_captured()
    {
        var script = CreateSharing();
        var hide = World.CreateObject("Buttons");
        var show = World.CreateObject("Watermark");
        show.SetActive(false);

        script.TakeScreenShot(hide, show);
        World.Step(1f / 60f);
        Assert.False(hide.ActiveSelf);
        Assert.True(show.ActiveSelf);

        _capture.FinishAll();
        World.Step(1f / 60f);
        Assert.True(hide.ActiveSelf);
        Assert.False(show.ActiveSelf);
    }

    [Fact]
    public void Two_captures_in_the_same_second_and_an_old_file_never_share_a_name()
    {
        var script = CreateSharing();
        Directory.CreateDirectory(Folder);
        // The clock is not set in this test, so the name relies on the fixture's default moment
        // being the one in the first row of the naming test.
        File.WriteAllText(Path.Combine(Folder, "TempImages202139_857.png"), "older shot");

        script.TakeScreenShot(null, null);
        // The first capture is still pending, so the second must avoid its name as well as the
        // names on disk: -2 is followed by -3.
        script.TakeScreenShot(null, null);
        _capture.FinishAll();
        World.Step(1f / 60f);

        Assert.Equal("older shot", File.ReadAllText(Path.Combine(Folder, "TempImages202139_857.png")));
        Assert.Equal(
            [Path.Combine(Folder, "TempImages202139_857-2.png"), Path.Combine(Folder, "TempImages202139_857-3.png")],
            _share.Shared.Select(s => s.File));
    }

    [Fact]
    public void A_failed_capture_is_logged_and_not_shared()
    {
        var script = CreateSharing();
        script.TakeScreenShot(null, null);
        _capture.FinishAll(ok: false);
        World.Step(1f / 60f);
        Assert.Empty(_share.Shared);
        Assert.Equal("", script.imageFinalPath);
        Assert.True(World.Log.Contains("was not written"));
    }

    [Fact]
    public void Share_button_captures_the_whole_screen_and_does_nothing_without_a_hub()
    {
        var button = World.CreateObject("Share").AddComponent<ShareScreenScript_QV>();
        World.CreateObject("General").AddComponent<GeneralScript>();
        button.ShareScreenShot();
        Assert.Empty(_capture.Pending);

        CreateHub();
        // The button was made before the hub, so the hub has to be looked up at the press.
        button.ShareScreenShot();
        Assert.Single(_capture.Pending);
    }
}
