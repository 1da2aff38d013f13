/*
 * Mirrors the Slider on the same object into a fill image and a knob, once at creation and again
 * on each ValueChanged event.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Shows a slider's value: the bar's fill and the knob's place along the slider.</summary>
public class SliderKnob : Behaviour
{
    public Image? fill;
    public SceneObject? knob;

    private Slider? _slider;

    protected override void OnCreate()
    {
        _slider = Object.Get<Slider>();
        if (_slider == null)
        {
            World.Log.Warn($"{Object.Path}: SliderKnob needs a Slider on its object");
            return;
        }
        _slider.ValueChanged += (_, value) => Show(value);
        Show(_slider.Value);
    }

    private void Show(float value)
    {
        if (fill.Exists()) fill!.Fill = value;
        if (!knob.Exists()) return;
        var width = Object.RectSize?.X ?? 0f;
        var p = knob!.LocalPosition;
        // Measured from the centre: with width 200, a value of 0.25 gives X = -50, while Y and Z
        // stay.
        knob.LocalPosition = p with { X = (value - 0.5f) * width };
    }
}
