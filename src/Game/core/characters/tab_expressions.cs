using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// A double tap on a character opens its bar of faces; a face chosen there changes the character's
/// face and shows or hides its blinking.
/// </summary>
public class tab_expressions : Behaviour
{
    public int count;
    public float w8;
    public float xscale, yscale;
    public SceneObject? exp_bar;
    public string? face1, face2, face3, face4, face5, face6;
    public Image? face_char;
    public SceneObject? blinks;

    /// <summary>Press handler of the character's tap area.</summary>
    public void clicks()
    {
        count++;
        if (count == 1) StartRoutine(nameof(click));
        if (count != 2) return;
        if (w8 < 0.3f) StartRoutine(nameof(expression_bar_appear));
        count = 0;
        w8 = 0;
        StopRoutine(nameof(click));
    }

    /// <summary>The tap timer: 0.1, 0.3, 0.7, ... every 0.2 s; the first tap is forgotten past 0.5.</summary>
    public IEnumerator<Wait?> click()
    {
        w8 += w8 + 0.1f;
        yield return Wait.Seconds(0.2f);
        StartRoutine(nameof(click));
        if (w8 > 0.5f)
        {
            w8 = 0;
            count = 0;
            StopRoutine(nameof(click));
        }
    }

    public IEnumerator<Wait?> expression_bar_appear()
    {
        yield return Wait.Seconds(0.1f);
        if (exp_bar.Exists())
            World.Tweens.ScaleTo(exp_bar!, new TweenArgs { Scale = new Vector3(xscale, yscale, 0), Time = 0.5f, Ease = Ease.EaseOutBack, IsLocal = true });
    }

    /// <summary>Adult bar: faces 1 to 6.</summary>
    public void expressions(int num)
    {
        var (face, blink) = num switch
        {
            1 => (face1, 0.3f),
            2 => (face2, 0f),
            3 => (face3, 0f),
            4 => (face4, 0.3f),
            5 => (face5, 0.3f),
            6 => (face6, 0.3f),
            _ => (null, -1f),
        };
        Choose(face, blink);
    }

    /// <summary>Children's bar: faces 1 to 5.</summary>
    public void expressions_baby(int num)
    {
        var (face, blink) = num switch
        {
            1 => (face1, 0.55f),
            2 => (face2, 0.55f),
            3 => (face3, 0.55f),
            4 => (face4, 0f),
            5 => (face5, 0f),
            _ => (null, -1f),
        };
        Choose(face, blink);
    }

    // A negative blink scale marks a number outside the table: nothing changes and the bar stays open.
    private void Choose(string? face, float blinkScale)
    {
        if (blinkScale < 0) return;
        if (face_char.Exists()) face_char!.Sprite = face;
        if (blinks.Exists()) blinks!.LocalScale = new Vector3(blinkScale, blinkScale, 0);
        if (exp_bar.Exists())
            World.Tweens.ScaleTo(exp_bar!, new TweenArgs { Scale = Vector3.Zero, Time = 0.3f, Ease = Ease.EaseInBack, IsLocal = true });
    }
}
