/*
 * Covers the desktop versions of platform services: remote settings read from a JSON file, the
 * opener for web addresses, store pages and folders, the toast and the share panel. The opener
 * gets a delegate that adds to a list, so tests see what would be launched without starting a
 * program. Files and folders live under the temp paths of HubTest, and refusals or bad input are
 * checked through the world's log.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Services.HubKit;

public class DesktopStandInTests : HubTest
{
    private readonly List<string> _launched = new();
    /// <summary>
    /// Each call makes a new opener, but they share _launched, so a test can call it repeatedly and
    /// check the combined list.
    /// </summary>
    private XdgUrlOpener Opener() => new(World.Log, _launched.Add);

    /// <summary>
    /// Well-formed JSON is not enough: "[1, 2]" parses, yet its root is an array and holds no named
    /// settings.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_remote_settings_file_that_is_not_a_json_object_is_logged_and_the_defaults_stand(string content)
    {
        var path = Paths.DataFile(JsonFileRemoteSettings.FileName);
        File.WriteAllText(path, content);
        var remote = new JsonFileRemoteSettings(path, World.Log);
        Assert.False(remote.GetBool("showAds", false));
        Assert.Equal(0, remote.GetInt("updateCounter", 0));
        Assert.True(World.Log.Contains("remote settings:"));
    }

    [Fact]
    public void Remote_settings_file_values_and_wrong_kinds()
    {
        var path = Paths.DataFile(JsonFileRemoteSettings.FileName);
        File.WriteAllText(path, """{ "showAds": true, "updateCounter": 4, "LovinID": "key", "Show_QV": "x" }""");
        var remote = new JsonFileRemoteSettings(path, World.Log);
        Assert.True(remote.GetBool("showAds", false));
        Assert.Equal(4, remote.GetInt("updateCounter", 0));
        Assert.Equal("key", remote.GetString("LovinID", ""));
        // "Show_QV" holds the text "x", so asking for an integer gives the caller's default, 9,
        // and logs the key. Values of the right kind in the same file are still served.
        Assert.Equal(9, remote.GetInt("Show_QV", 9));
        Assert.True(World.Log.Contains("\"Show_QV\" is not an integer"));
        Assert.False(new JsonFileRemoteSettings(Paths.DataFile("missing.json"), World.Log).GetBool("showAds", false));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/x")]
    [InlineData("www.example.org")]
    [InlineData("/home/user")]
    [InlineData("--help")]
    [InlineData("")]
    public void Addresses_other_than_absolute_web_ones_are_refused(string url)
    {
        // A refusal has three visible signs: a false result, nothing launched and a log entry.
        Assert.False(Opener().OpenUrl(url));
        Assert.Empty(_launched);
        Assert.True(World.Log.Contains("open: refused"));
    }

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org/more?x=1")]
    public void Web_addresses_are_opened(string url)
    {
        Assert.True(Opener().OpenUrl(url));
        Assert.Equal([url], _launched);
    }

    /// <summary>
    /// The id is joined onto a fixed address, so characters with a meaning there must not pass:
    /// "com.x&amp;id=evil" would otherwise add a second id parameter.
    /// </summary>
    [Theory]
    [InlineData("com.x&id=evil")]
    [InlineData("com.x/../y")]
    [InlineData("com x")]
    [InlineData("com.x;rm")]
    [InlineData("")]
    public void Store_ids_outside_letters_digits_dots_and_underscores_are_refused(string id)
    {
        Assert.False(Opener().OpenStorePage(id));
        Assert.Empty(_launched);
        Assert.True(World.Log.Contains("refused store id"));
    }

    [Fact]
    public void Store_page_is_the_fixed_base_plus_the_id()
    {
        Assert.True(Opener().OpenStorePage("com.kestrelworks.other_app2"));
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.kestrelworks.other_app2"], _launched);
    }

    [Fact]
    public void Only_existing_absolute_folders_are_opened()
    {
        Assert.False(Opener().OpenFolder(Path.Combine(Dir, "nowhere")));
        // A relative path is refused, as is a missing folder, so the list ends up with the one
        // existing absolute path.
        Assert.False(Opener().OpenFolder("data"));
        Assert.True(Opener().OpenFolder(Paths.DataDir));
        Assert.Equal([Paths.DataDir], _launched);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 3.5f)]
    public void Toast_shows_at_the_bottom_for_its_time_in_real_time(bool longDuration, float seconds)
    {
        // With the time scale at zero, scaled time stands still, so the toast can only disappear
        // if it counts real time. For the 2-second case it must be visible after 1.9 seconds and
        // gone after 2.1.
        World.Clock.TimeScale = 0f;
        new WorldToast(World).Show("Sorry,No Video Available", longDuration);
        var toast = World.Find(WorldToast.ObjectName);
        Assert.NotNull(toast);
        Assert.Equal("Sorry,No Video Available", toast!.Get<ToastView>()!.Message);
        Assert.True(toast.FindChild("ToastBack")!.LocalPosition.Y < 0);

        Run(seconds - 0.1f);
        Assert.True(toast.ActiveSelf);
        Run(0.2f);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void Share_panel_shows_the_text_and_file_and_opens_the_file_folder()
    {
        World.Services.Register<IUrlOpener>(Opener());
        var panel = new WorldSharePanel(World);
        var file = Path.Combine(Paths.DataDir, "Kestrelworks", "TempImages202139_857.png");
        // The folder has to exist because the opener refuses missing ones. The image itself is not
        // created; the panel only shows its path here.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        panel.Share("Look!", file);

        Assert.True(panel.IsOpen);
        Assert.Equal("Look!", panel.ShownText);
        Assert.Equal(file, panel.ShownFile);
        Assert.True(World.FindPath("SharePanel/ShareBack/OpenFolderButton")!.Get<Button>()!.Click());
        // What is launched is the folder that contains the file, not the file.
        Assert.Equal([Path.GetDirectoryName(file)!], _launched);
        World.FindPath("SharePanel/ShareBack/CloseButton")!.Get<Button>()!.Click();
        Assert.False(panel.IsOpen);
    }
}
