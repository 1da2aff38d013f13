/*
 * Tests the loading screen's behaviour frame by frame on a scene built in code. StartScreen wires
 * the bar, texts, captions and button, then steps until the bar is full, and the tests continue
 * from that moment. Their times are therefore measured from the full bar: the tap opens after
 * three seconds, and without one the screen moves on ten seconds after that. xUnit makes a new
 * instance per test, so the host and the fields are not shared between tests.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Shell;

public class LoadingScreenTests : GameTest
{
    private readonly HeadlessHost _host = ShellKit.Host();
    private LoadingHandeler_QV _screen = null!;
    private Image _bar = null!;
    private Text _percent = null!;
    private Button _button = null!;
    private SceneObject _loadingCaption = null!, _tapCaption = null!;

    /// <summary>A loading screen aimed at the main menu; the list holds the bar after each frame until it is full.</summary>
    private List<float> StartScreen()
    {
        _host.Run(world =>
        {
            _loadingCaption = world.CreateObject("LoadingCaption");
            _tapCaption = world.CreateObject("TapCaption");
            // Starts hidden, so that finding it active later proves the screen switched it on.
            _tapCaption.SetActive(false);
            _screen = ShellKit.Build(world, "Loading", o =>
            {
                _bar = world.CreateObject("Bar").AddComponent<Image>();
                _percent = world.CreateObject("Percent").AddComponent<Text>();
                _button = o.AddComponent<Button>();
                var s = o.AddComponent<LoadingHandeler_QV>();
                s.sceneUnloking = SceneUnlocking.FromSceneString;
                s.sceneName = "MainMenu";
                s.slider = _bar;
                s.sliderText = _percent;
                s.loadingCaption = _loadingCaption;
                s.tapCaption = _tapCaption;
            }).Get<LoadingHandeler_QV>()!;
        }, "Loading");

        var fills = new List<float>();
        var texts = new List<string>();
        // The cap of 2000 frames ends the loop if the bar stalls; the check for a full bar then
        // fails instead of the test hanging.
        while (_bar.Fill < 1f && fills.Count < 2000)
        {
            _host.Step();
            fills.Add(_bar.Fill);
            texts.Add(_percent.Value);
            // Holds on the frame that fills the bar too, so a full bar alone does not open the
            // button.
            Assert.False(_button.IsClickable);
        }
        Assert.Equal(1f, _bar.Fill);
        // The text is cut, not rounded: a fill of 0.576 must read 57%.
        Assert.Equal(fills.Select(f => $"{(int)(f * 100f)}%"), texts);
        return fills;
    }

    [Fact]
    public void The_bar_climbs_in_at_least_a_hundred_steps_with_truncated_percentages()
    {
        var fills = StartScreen();
        // Compares neighbouring frames, so a hundred rising values give 99 differences; that is
        // why the lower bound is 99.
        var steps = fills.Zip(fills.Skip(1), (a, b) => b - a).Count(d => d > 0);
        Assert.InRange(steps, 99, 2000);
        // The bar may rest but not fall, and climbs by at most 0.01 a frame, with 0.0001 left for
        // float rounding.
        Assert.All(fills.Zip(fills.Skip(1), (a, b) => b - a), d => Assert.InRange(d, 0f, 0.0101f));
        Assert.Equal("100%", _percent.Value);
        Assert.Equal("Loading", _host.CurrentScene!.Name);
    }

    [Fact]
    public void A_tap_works_only_three_seconds_after_the_bar_is_full_and_continues_once()
    {
        StartScreen();
        // The two waits bracket the three seconds: 2.9 is just too early, and 2.9 + 0.15 = 3.05 is
        // just past it.
        _host.Advance(2.9f);
        Assert.False(_button.Click());
        Assert.True(_loadingCaption.ActiveSelf);
        Assert.False(_tapCaption.ActiveSelf);

        _host.Advance(0.15f);
        Assert.True(_button.IsClickable);
        Assert.False(_loadingCaption.ActiveSelf);
        Assert.True(_tapCaption.ActiveSelf);

        var loads = 0;
        _host.Scenes.SceneLoaded += _ => loads++;
        Assert.True(_button.Click());
        // Calls both ways onward again after the tap. The load count of one shows that repeated
        // requests do not open the menu twice.
        _screen.LoadNextScene();
        _screen.CallToNextScene();
        _host.Step(3);
        Assert.Equal("MainMenu", _host.CurrentScene!.Name);
        Assert.Equal(1, loads);
        Assert.Equal(1, _host.Scenes.UnloadUnusedAssetsCount);
    }

    [Fact]
    public void Without_a_tap_the_screen_continues_ten_seconds_later()
    {
        StartScreen();
        // At 12.9 seconds the screen must still stand; the wait below allows the change up to
        // about 13.2.
        _host.Advance(3f + 9.9f);
        Assert.Equal("Loading", _host.CurrentScene!.Name);
        Assert.True(_host.StepUntil(() => _host.CurrentScene!.Name == "MainMenu", 0.3f));
        Assert.Equal(1, _host.Scenes.UnloadUnusedAssetsCount);
    }
}
