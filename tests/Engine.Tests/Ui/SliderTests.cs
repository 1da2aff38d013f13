/*
 * Tests that a slider turns the pointer's X into a value from 0 to 1 and reports changes. Scene
 * binds a counter to the slider's change list, so a test can compare the final value with the
 * number of notifications.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Ui;

public class SliderTests
{
    private sealed class Volume : Behaviour
    {
        public int Changes;
        public void Follow() => Changes++;
    }

    private static (UiFixture ui, Slider slider, Volume volume) Scene()
    {
        var ui = new UiFixture();
        // Spans x -200 to 200, so the value is (x + 200) / 400 before clamping: -100 gives 0.25
        // and 100 gives 0.75.
        var o = ui.Image(ui.Canvas("Canvas"), "music", new Vector2(0, 100), new Vector2(400, 40));
        var slider = o.AddComponent<Slider>();
        var volume = ui.World.CreateObject("Settings").AddComponent<Volume>();
        slider.OnValueChanged.Add(HandlerBinding.To(volume.Object, nameof(Volume.Follow)));
        return (ui, slider, volume);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_along_the_rect_clamped_to_0_1()
    {
        var (ui, slider, volume) = Scene();
        var seen = new List<float>();
        slider.ValueChanged += (_, v) => seen.Add(v);

        ui.Down(new Vector2(-100, 100));
        Assert.Equal(0.25f, slider.Value, 4);
        // Y 500 is far above the slider; once pressed, it goes on following X alone.
        ui.MoveTo(new Vector2(100, 500));
        Assert.Equal(0.75f, slider.Value, 4);
        ui.MoveTo(new Vector2(900, 100));
        ui.Up(new Vector2(900, 100));

        Assert.Equal(1f, slider.Value);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, seen.Select(v => MathF.Round(v, 4)));
        // The release repeats the last position, so it adds no fourth notification.
        Assert.Equal(3, volume.Changes);
    }

    [Fact]
    public void Setting_the_value_clamps_and_notifies_only_on_change()
    {
        var (_, slider, volume) = Scene();
        slider.Value = 2f;
        // The value was already clamped from 2 to 1, so this is no change; only 0 to 1 and 1 to 0
        // count.
        slider.Value = 1f;
        Assert.Equal(1f, slider.Value);
        slider.Value = -3f;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(2, volume.Changes);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        var (ui, slider, volume) = Scene();
        slider.Interactable = false;
        ui.Down(new Vector2(-100, 100));
        ui.MoveTo(new Vector2(100, 100));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0, volume.Changes);
    }
}
