/*
 * Toggles a three-button menu, with click holding the state between presses: 0 closed, 1 open.
 * Each press disables the menu button, then starts staggered tweens out or in. Opening gives the
 * buttons back through the delayed calls to on and main_btn_on, while closing has no timer and
 * relies on OnFrame seeing obj3 shrunk to zero.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// The slide-out menu: one press slides three buttons out one after another, the next slides them
/// back. The menu button stays disabled while they move.
/// </summary>
public class slider_script : Behaviour
{
    public const float MoveSeconds = 0.2f;
    public const float Stagger = 0.2f;
    public const float OpenScale = 0.7f;
    public static readonly Vector3 PanelAway = new(0f, -2070f, 0f);

    public SceneObject? main_btn;
    public SceneObject? obj1;
    public SceneObject? obj2;
    public SceneObject? obj3;
    public float pos1;
    public float pos2;
    public float pos3;
    /// <summary>
    /// Local X that the three buttons return to on closing; pos1 to pos3 are their open places.
    /// </summary>
    public float pos;
    public List<SceneObject> array = new();
    public SceneObject? panel1;
    public SceneObject? panel2;
    public SceneObject? panel3;
    public int click;

    protected override void OnCreate()
    {
        click = 0;
        SetButtons(array, array.Count, false);
    }

    public void onclick()
    {
        click++;
        SetButton(main_btn, false);
        SoundManager.Instance?.playClick();
        if (click == 1)
        {
            SlideOut(obj1, pos1, 0f);
            SlideOut(obj2, pos2, Stagger);
            SlideOut(obj3, pos3, 2 * Stagger);
            // The last slide ends at 0.4 + 0.2 = 0.6 s, so the three buttons become pressable at 1
            // s, after they have settled, and the menu button at 1.3 s.
            CallLater(nameof(on), 1f);
            CallLater(nameof(main_btn_on), 1.3f);
        }
        else if (click == 2)
        {
            // Back to 0 rather than left at 2, so the next press opens again and OnFrame starts
            // watching for the end of the slide.
            click = 0;
            foreach (var panel in new[] { panel1, panel2, panel3 })
                if (panel.Exists()) panel!.LocalPosition = PanelAway;
            SlideIn(obj1, 0f);
            SlideIn(obj2, Stagger);
            // obj3 has the longest delay, so its zero scale means the other two have had time to
            // finish.
            SlideIn(obj3, 2 * Stagger);
            SetButtons(array, array.Count, false);
        }
    }

    public void on() => SetButtons(array, 3, true);

    public void main_btn_on() => SetButton(main_btn, true);

    protected override void OnFrame()
    {
        // Closed and the last button shrunk to nothing: the menu can be opened again.
        if (click != 0 || !obj3.Exists() || obj3!.LocalScale.X != 0f) return;
        SetButtons(array, array.Count, false);
        SetButton(main_btn, true);
    }

    private void SlideOut(SceneObject? obj, float x, float delay)
    {
        if (!obj.Exists()) return;
        World.Tweens.MoveTo(obj!, new TweenArgs { X = x, Time = MoveSeconds, Delay = delay, Ease = Ease.EaseOutBack, IsLocal = true });
        World.Tweens.ScaleTo(obj!, new TweenArgs { X = OpenScale, Y = OpenScale, Time = MoveSeconds, Delay = delay, Ease = Ease.EaseOutBack, IsLocal = true });
    }

    private void SlideIn(SceneObject? obj, float delay)
    {
        if (!obj.Exists()) return;
        World.Tweens.MoveTo(obj!, new TweenArgs { X = pos, Time = MoveSeconds, Delay = delay, Ease = Ease.EaseInBack, IsLocal = true });
        World.Tweens.ScaleTo(obj!, new TweenArgs { X = 0f, Y = 0f, Time = MoveSeconds, Delay = delay, Ease = Ease.EaseInBounce, IsLocal = true });
    }

    private static void SetButtons(List<SceneObject> objects, int count, bool interactable)
    {
        // Stops at the shorter of count and the list, so asking for 3 of a 2-item list sets 2.
        for (var i = 0; i < count && i < objects.Count; i++) SetButton(objects[i], interactable);
    }

    private static void SetButton(SceneObject? obj, bool interactable)
    {
        if (obj.Exists() && obj!.Get<Button>() is { } button) button.Interactable = interactable;
    }
}
