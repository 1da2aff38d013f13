/*
 * Covers what the ad hub does when it is created: the low-end rule, the retention report, the
 * store address, the choice of SDK key, the single living instance and the delayed copy of remote
 * values into the local settings. Tests first set up the Device, Remote, Time or World.Settings
 * state, then call CreateHub, since activation reads it. Results are read from the recorded
 * events, the settings and the hub itself. Running the world past three seconds, or calling
 * UpdateAdIds directly, brings about the remote copy.
 */
using System.Globalization;
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class HubCreationTests : HubTest
{
    /// <summary>
    /// Low end needs both the flag and at most 2100 MB. So 2100 with the flag set suppresses the
    /// report and the copy, 2101 allows them, and 2000 with the flag off allows them too.
    /// </summary>
    [Theory]
    [InlineData(2000, true, false)]
    [InlineData(2100, true, false)]
    [InlineData(2101, true, true)]
    [InlineData(2000, false, true)]
    public void Low_end_rule_decides_the_retention_report_and_the_remote_copy(int memory, bool lowEndSet, bool reports)
    {
        Device.MemoryMegabytes = memory;
        Remote.Values["updateCounter"] = 5;
        var hub = CreateHub(h => h.SetLowEndDevices = lowEndSet);

        Assert.Equal(reports ? 1 : 0, Analytics.CustomEvents.Count(e => e.Name == "Self Retention"));
        // After creation the hub's own flag holds the outcome of the rule, not the value set in
        // the scene: it turns false at 2101 MB.
        Assert.Equal(memory < 2101 && lowEndSet, hub.SetLowEndDevices);
        Run(3.1f);
        Assert.Equal(reports ? 5 : 0, World.Settings.GetInt("updateCounter"));
    }

    [Fact]
    public void Remote_copy_waits_three_seconds_of_real_time()
    {
        Remote.Values["updateCounter"] = 1;
        // Frozen scaled time proves that the wait runs on real time: nothing is stored after 2.9
        // seconds, and the value is there after 3.1.
        World.Clock.TimeScale = 0f;
        CreateHub();
        Run(2.9f);
        Assert.False(World.Settings.HasKey("updateCounter"));
        Run(0.2f);
        Assert.Equal(1, World.Settings.GetInt("updateCounter"));
    }

    [Fact]
    public void First_start_stores_the_date_and_a_later_start_reports_the_days_since()
    {
        CreateHub();
        var stored = World.Settings.GetString("StartDate");
        // The date is stored as the decimal text of DateTime's binary form, read here with the
        // invariant culture so the machine's locale plays no part.
        Assert.Equal(Time.Now, DateTime.FromBinary(long.Parse(stored, CultureInfo.InvariantCulture)));
        var first = Assert.Single(Analytics.CustomEvents);
        Assert.Equal("0", first.Parameters["AssignAdIds"]);

        // Two and a half days later the report must say "2.5", so part days count and the decimal
        // separator is a point. The stored date must stay the first one, or the count would
        // restart.
        Time.Now = Time.Now.AddDays(2.5);
        Analytics.CustomEvents.Clear();
        AssignAdIds_QV.instance!.SendRetentionReport();

        var later = Assert.Single(Analytics.CustomEvents);
        Assert.Equal("Self Retention", later.Name);
        Assert.Equal("2.5", later.Parameters["AssignAdIds"]);
        Assert.Equal(stored, World.Settings.GetString("StartDate"));
    }

    [Fact]
    public void A_bad_start_date_is_logged_and_the_store_address_is_still_set()
    {
        World.Settings.SetString("StartDate", "yesterday");
        var hub = CreateHub();
        // An unreadable date drops the report but must not stop the rest of the set-up, which the
        // store address shows.
        Assert.Empty(Analytics.CustomEvents);
        Assert.True(World.Log.Contains("\"StartDate\" \"yesterday\" is not a date"));
        Assert.Equal("https://play.google.com/store/apps/details?id=com.kestrelworks.plumvale", hub.rates_us);
    }

    [Fact]
    public void An_app_identifier_not_of_the_store_form_gives_no_address()
    {
        Device.AppIdentifier = "com.x&id=evil";
        var hub = CreateHub();
        Assert.Equal("", hub.rates_us);
        Assert.True(World.Log.Contains("is not a store id"));
    }

    [Fact]
    public void Hub_registers_stays_awake_survives_scene_loads_and_only_one_lives()
    {
        var first = CreateHub(name: "Hub1");
        Assert.Same(first, AssignAdIds_QV.instance);
        Assert.Equal(1, Device.KeepAwakeCalls);

        World.Scenes.LoadCode("Next");
        var second = CreateHub(name: "Hub2");
        // The frame is run before checking that the second hub is gone and the first, created
        // before the scene load, is still the instance.
        World.Step(1f / 60f);

        Assert.Same(first, AssignAdIds_QV.instance);
        Assert.True(first.Exists());
        Assert.False(second.Exists());
    }

    [Theory]
    [InlineData(true, "stored-key")]
    [InlineData(false, "scene-key")]
    public void Sdk_key_is_the_stored_one_else_the_scene_one(bool stored, string expected)
    {
        if (stored) World.Settings.SetString("LovinID", "stored-key");
        CreateHub(h => h.LovinID = "scene-key");
        Assert.Equal(expected, AssignAdIds_QV._lovinid);
    }

    /// <summary>
    /// The remote counter must be strictly greater: 3 against a stored 2 copies, while 2 against 2
    /// leaves the settings alone.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, false)]
    public void Remote_values_are_copied_only_when_the_remote_counter_is_newer(int remoteCounter, int storedCounter, bool copies)
    {
        World.Settings.SetInt("updateCounter", storedCounter);
        Remote.Values["updateCounter"] = remoteCounter;
        Remote.Values["Show_QV"] = 7;
        Remote.Values["LovinID"] = "remote-key";
        var hub = CreateHub(h =>
        {
            // Switching the flag off rules out the low-end case, which would block the copy. The
            // other values are the hub's own, expected in the settings where the remote has no
            // such key.
            h.SetLowEndDevices = false;
            h.showBanner = ShowBannerEnum.hideBanner;
            h.bannerType = BannerType.Adaptive_Banner;
            h.admobBanner = "scene-banner";
        });
        // Called directly, so the test need not run through the three-second wait.
        hub.UpdateAdIds();

        Assert.Equal(copies ? remoteCounter : storedCounter, World.Settings.GetInt("updateCounter"));
        string[] copied = ["show_banner", "banner_type", "Show_QV", "admobBanner", "LovinID"];
        // All five keys must be present or absent together, so a refused update leaves nothing
        // half copied.
        Assert.All(copied, k => Assert.Equal(copies, World.Settings.HasKey(k)));
        if (!copies) return;
        // Keys the remote does not hold take the hub's own values.
        Assert.Equal((int)ShowBannerEnum.hideBanner, World.Settings.GetInt("show_banner"));
        Assert.Equal((int)BannerType.Adaptive_Banner, World.Settings.GetInt("banner_type"));
        Assert.Equal(7, World.Settings.GetInt("Show_QV"));
        Assert.Equal("scene-banner", World.Settings.GetString("admobBanner"));
        Assert.Equal("remote-key", World.Settings.GetString("LovinID"));
        Assert.Equal("", AssignAdIds_QV._lovinid); // the running hub keeps its key
    }
}
