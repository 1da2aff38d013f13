/*
 * Covers local notifications from scheduling to display: entries are sent when the game loses
 * focus, kept in a file, shown when due and removed. Building a second service over the same file
 * stands for restarting the game. The clock is the test's own, so due times pass only when
 * Time.Now is moved. Delegates collect what would be shown, so no real desktop notification is
 * needed.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.Notifications;
using Plumvale.Game.Tests.Services.HubKit;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Services.Notifications;

public class NotificationTests : HubTest
{
    /// <summary>
    /// The first list receives the notifications shown inside the game, the second the argument
    /// lists meant for the desktop command.
    /// </summary>
    private readonly List<LocalNotification> _shown = new();
    private readonly List<string[]> _desktop = new();
    /// <summary>
    /// This name hides System.IO.File within the class, so file calls here need the full name.
    /// </summary>
    private string File => Paths.DataFile(DesktopNotifications.FileName);

    /// <summary>
    /// Each call builds a new service that reads its pending entries from the same file, so a call
    /// after the first acts as a restart.
    /// </summary>
    private DesktopNotifications Service() => new(File, Time, World.Log, _shown.Add, _desktop.Add);

    [Fact]
    public void The_first_focus_loss_in_any_scene_schedules_the_splash_entries_once()
    {
        var settings = new MemorySettings();
        settings.SetInt("PrivacyPolicy", 1);
        settings.SetInt("AppRate", 1);
        var host = new HeadlessHost(ShellKit.ContentRoot, settings, null, typeof(ShellKit).Assembly);
        host.World.Log.ToStderr = false;
        foreach (var register in new Action<World>[]
        {
            w => w.Services.Register<IConnectivity>(Connectivity), w => w.Services.Register<IDeviceInfo>(Device),
            w => w.Services.Register<IRemoteSettings>(Remote), w => w.Services.Register<IAnalytics>(Analytics),
            w => w.Services.Register<TimeProvider>(Time), w => w.Services.Register(Paths),
        }) register(host.World);
        var service = Service();
        // Registered before the scene runs, like the services above, so that the scene's scripts
        // can find it.
        host.World.Services.Register<ILocalNotifications>(service);
        host.Run("Splash");
        // Waits for the main menu so that focus is lost outside the splash scene that holds the
        // entries.
        Assert.True(host.StepUntil(() => host.CurrentScene?.Name == "MainMenu", 6f));

        host.RegainFocus();
        Assert.Empty(service.Pending);
        host.LoseFocus();
        Assert.Equal(3, service.Pending.Count);
        Assert.Equal(Time.GetUtcNow().AddDays(1), service.Pending[0].Due);
        Assert.Equal(["icon_0", "icon_1", "Opened from Minimized Notification"], new[] { service.Pending[0].SmallIcon, service.Pending[0].LargeIcon, service.Pending[0].Data });
        Assert.Equal(1, settings.GetInt("NotificationSent"));

        // The sent flag is now 1, so a second focus loss must leave the count at 3 instead of
        // raising it to 6.
        host.RegainFocus();
        host.LoseFocus();
        Assert.Equal(3, service.Pending.Count);
    }

    [Fact]
    public void A_due_notification_is_shown_while_running_and_an_overdue_one_at_the_next_start()
    {
        var service = Service();
        Assert.True(service.Schedule(new LocalNotification("Soon", "in a minute <b>&</b>", Time.GetUtcNow().AddMinutes(1))));
        Assert.True(service.Schedule(new LocalNotification("Later", "tomorrow", Time.GetUtcNow().AddDays(1))));

        service.CheckDue();
        Assert.Empty(_shown);
        // Two minutes pass the first due time but not the one a day away.
        Time.Now = Time.Now.AddMinutes(2);
        service.CheckDue();
        Assert.Equal(["Soon"], _shown.Select(n => n.Title));
        // Markup characters in the text are escaped so that they appear literally, and "--" ends
        // the options so that a title beginning with a dash is not read as one.
        Assert.Equal(["--app-name=Plumvale", "--", "Soon", "in a minute &lt;b&gt;&amp;&lt;/b&gt;"], _desktop.Single());

        // The game is closed for two days: the other one shows at the next start, once.
        Time.Now = Time.Now.AddDays(2);
        var next = Service();
        // Only one entry is left, which proves that the one already shown was removed from the
        // file too.
        Assert.Single(next.Pending);
        next.CheckDue();
        next.CheckDue();
        Assert.Equal(["Soon", "Later"], _shown.Select(n => n.Title));
        Assert.Empty(Service().Pending);
    }

    /// <summary>
    /// Null means the entry is not scheduled. One negative part is enough, 400 days lies beyond the
    /// limit, and the largest integers must be turned down without wrapping round to a valid delay.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -5, 0)]
    [InlineData(400, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Negative_and_overflowing_delays_are_not_scheduled(int days, int hours, int seconds)
    {
        var time = new NotificationTime { Days = days, Hours = hours, Seconds = seconds };
        Assert.Null(time.Delay(DesktopNotifications.MaxDelay));
    }

    [Fact]
    public void Titles_and_texts_are_capped_and_lose_their_control_characters_and_a_broken_file_loses_nothing_else()
    {
        var service = Service();
        // The bell and the line break each become a space, hence the two spaces expected in "Hi
        // there". The title is 9 + 200 = 209 characters long before it is cut.
        service.Schedule(new LocalNotification("Hi\u0007\nthere" + new string('x', 200), new string('y', 1000), Time.GetUtcNow().AddHours(1)));
        var kept = service.Pending.Single();
        Assert.StartsWith("Hi  there", kept.Title);
        Assert.Equal(DesktopNotifications.MaxTitleLength, kept.Title.Length);
        Assert.Equal(DesktopNotifications.MaxTextLength, kept.Text.Length);

        // JSON that breaks off in the middle must give an empty list and a log entry, not an
        // exception at start.
        System.IO.File.WriteAllText(File, "[{\"Title\": ");
        Assert.Empty(Service().Pending);
        Assert.True(World.Log.Contains("notifications: notifications.json cannot be read"));
    }

    [Fact]
    public void When_they_cannot_be_written_the_sent_flag_stays_unset_for_the_next_run()
    {
        // The folder in this path does not exist, so saving fails.
        var service = new DesktopNotifications(Path.Combine(Paths.DataDir, "missing-folder", "n.json"), Time, World.Log, _shown.Add);
        World.Services.Register<ILocalNotifications>(service);
        var script = World.CreateObject("Kit").AddComponent<SendNotificationScript>();
        script.Data = [new NotificationEntry { Title = "A", Discription = "B", NotificationTime = new NotificationTime { Hours = 2 } }];

        World.Lifecycle.ReportFocus(false);

        // An entry that could not be saved is not kept in memory either, and with the flag still 0
        // a later run can try again.
        Assert.Empty(service.Pending);
        Assert.Equal(0, World.Settings.GetInt(SendNotificationScript.SentKey));
        Assert.True(World.Log.Contains("notifications: cannot write"));
    }
}
