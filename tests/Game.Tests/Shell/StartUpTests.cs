/*
 * Follows the start of the game from the consent panel through the splash bar to the menu, and the
 * canvases that stay alive afterwards. Consent is a stored setting: without it the splash waits,
 * with it the sequence starts by itself. Some tests play the real splash scene, and others build
 * the splash or the panel alone to count routines or watch the order of calls. Settings objects
 * are passed to the host where stored consent must be there before the first scene, or carry over
 * to a second start.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Shell;

public class StartUpTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_splash_asks_for_consent_once_then_loads_the_menu_after_four_point_two_seconds(bool consentStored)
    {
        var settings = new MemorySettings();
        if (consentStored) settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        host.Run("Splash");

        var panel = host.Find("Canvas/Consent")!;
        Assert.Equal(!consentStored, panel.ActiveInHierarchy);
        var fill = host.Find("Canvas/Bar/Fill")!;
        if (!consentStored)
        {
            // Longer than the whole sequence of 4.2 seconds, so an unmoved bar proves that the
            // splash is waiting for the answer.
            host.Advance(5f);
            Assert.Equal("Splash", host.CurrentScene!.Name);
            Assert.Equal(0f, fill.LocalScale.X);
            host.ClickButton("Canvas/Consent/Accept");
            Assert.Equal(1, host.GetInt("PrivacyPolicy"));
            Assert.False(panel.ActiveInHierarchy);
        }
        // Taken after the consent step, so both cases measure the same sequence and the five
        // seconds of waiting do not count.
        var began = host.World.Clock.Time;

        // Half of 4.2 seconds, so the fill should be near 0.5 and the cart near the middle of its
        // way.
        host.Advance(2.1f);
        Assert.InRange(fill.LocalScale.X, 0.4f, 0.6f);
        Assert.InRange(host.Find("Canvas/Bar/Cart")!.LocalPosition.X, -100f, 100f);
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name != "Splash", 3f));
        Assert.Equal("MainMenu", host.CurrentScene!.Name);
        // A thousandth of a second allows for float rounding below, and three frames above cover
        // the steps in which the scene change is noticed.
        Assert.InRange(host.World.Clock.Time - began, 4.2f - 1e-3f, 4.2f + 3 * HeadlessHost.FrameTime);
    }

    [Fact]
    public void A_second_start_skips_the_panel()
    {
        var settings = new MemorySettings();
        var first = ShellKit.Host(settings);
        first.Run("Splash");
        first.Step();
        first.ClickButton("Canvas/Consent/Accept");
        Assert.Equal(1, first.GetInt("PrivacyPolicy"));

        // Clears the static state, as a new process would, so that the stored setting is the one
        // thing the second start inherits.
        GameStatics.Reset();
        var second = ShellKit.Host(settings);
        second.Run("Splash");
        Assert.False(second.Find("Canvas/Consent")!.ActiveInHierarchy);
        second.Advance(4.3f);
        Assert.Equal("MainMenu", second.CurrentScene!.Name);
    }

    [Fact]
    public void Stored_consent_and_the_panel_handlers_start_the_sequence_once()
    {
        var host = ShellKit.Host();
        // Stored up front so that both triggers can fire: the splash finding the consent itself,
        // and the panel calling its accept handlers.
        host.Settings.SetInt("PrivacyPolicy", 1);
        SceneObject? splash = null;
        host.Run(world =>
        {
            var bar = world.CreateObject("Fill");
            // Built before the gate, whose handler binding needs the splash object as its target.
            splash = ShellKit.Build(world, "Splash", o =>
            {
                var s = o.AddComponent<Splash>();
                s.fill = bar;
            });
            ShellKit.Build(world, "Gate", o =>
                o.AddComponent<PrivacyPanel_QV>().OnAcceptPolicy.Add(HandlerBinding.To(splash, nameof(Splash.clickOnStartThings))));
        });
        // The banner loop and the bar: one routine each.
        Assert.Equal(2, host.World.Routines.Count);
        // A second later the bar is still running, so the count would show a sequence that was
        // started twice.
        host.Advance(1f);
        Assert.Equal(2, host.World.Routines.Count);
    }

    [Fact]
    public void Consent_is_stored_before_the_accept_handlers_run()
    {
        var host = ShellKit.Host();
        ConsentProbe? probe = null;
        PrivacyPanel_QV? gate = null;
        host.Run(world =>
        {
            var panel = world.CreateObject("Panel");
            probe = world.CreateObject("Probe").AddComponent<ConsentProbe>();
            gate = ShellKit.Build(world, "Gate", o =>
            {
                var g = o.AddComponent<PrivacyPanel_QV>();
                g.PPPanel = panel;
                // The probe reads the setting at the moment the handler is called, which is what
                // reveals the order.
                g.OnAcceptPolicy.Add(HandlerBinding.To(probe.Object, nameof(ConsentProbe.Accepted)));
            }).Get<PrivacyPanel_QV>();
        });
        // Building the gate without stored consent must not count as acceptance.
        Assert.Empty(probe!.Seen);
        Assert.True(gate!.PPPanel!.ActiveSelf);

        gate.AcceptOurPrivacyPolicy();
        // One entry with the value 1 means the handler ran once and found the consent already
        // stored; a 0 would mean it ran too early.
        Assert.Equal(new[] { 1 }, probe.Seen);
        Assert.False(gate.PPPanel.ActiveSelf);
    }

    [Fact]
    public void The_persistent_canvases_exist_once_and_show_their_corner_in_locations_only()
    {
        var settings = new MemorySettings();
        settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        host.Run("Splash");
        host.Step();
        var corner = host.Find("PersistentCanvas/Corner")!;
        Assert.Equal(Vector3.Zero, corner.LocalScale);

        // The host is sent straight to the scenes, so the corner has to follow the scene change
        // itself, whichever way the scene was opened.
        host.Run("Loading");
        host.Step();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), corner.LocalScale);

        // Opening the splash a second time brings its canvases again; the checks below make sure
        // that the new copies do not stay beside the kept ones.
        host.Run("Splash");
        host.Step(2);
        Assert.Equal(Vector3.Zero, corner.LocalScale);
        Assert.Single(host.World.KeptAliveRoots, r => r.Name == "PersistentCanvas");
        Assert.Single(host.World.KeptAliveRoots, r => r.Name == "OverlayCanvas");
        Assert.Single(host.World.FindAll<Dont_Destroy>(includeInactive: true), d => d.Exists());
    }

    [Fact]
    public void The_persistent_canvases_get_through_a_scene_without_a_camera()
    {
        var settings = new MemorySettings();
        settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        host.Run("Splash");
        host.Step();
        var canvas = host.World.FindFirst<Dont_Destroy>()!;
        // Shows that a camera was held before the change, so the next scene really takes one away.
        Assert.NotNull(canvas.cam);

        host.Run(_ => { }, "NoCamera");
        // Several frames run without a camera, to catch a failure in the canvas's frame updates as
        // well as in the scene change.
        host.Step(3);
        Assert.DoesNotContain(host.Log.Recent, l => l.Contains("Exception:", StringComparison.Ordinal));
        Assert.True(canvas.Exists());
    }
}

/// <summary>
/// Notes the stored consent each time an accept handler calls it, so the list tells both how often
/// it was called and what was stored by then.
/// </summary>
public class ConsentProbe : Behaviour
{
    public readonly List<int> Seen = new();

    public void Accepted() => Seen.Add(World.Settings.GetInt("PrivacyPolicy"));
}
