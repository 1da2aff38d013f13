/*
 * Builds a snow man and animates it. Each trigger contact compares the piece's name with the
 * listed parts, shows a match, hides the loose piece and raises count. At five matches the buttons
 * are enabled, and PlayAnimation then starts or stops the snow_anim routine, which starts itself
 * again at the end of each round.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// A snow man built from loose pieces: a piece dropped on it shows the part of the same name (the scarf
/// only once the upper body is on). With five parts on, its buttons make it dance and stop in turn.
/// </summary>
public class SnowManColliderController : Behaviour
{
    public SceneObject? uperBody, eye1, eye2, feet1, feet2, roomal, arm1, arm2, nose;
    public List<SceneObject> parts = new();
    public int count;
    /// <summary>
    /// Presses in the current on/off cycle: 1 starts the dance, 2 stops it and returns the value to
    /// 0.
    /// </summary>
    public int counts;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var piece = other.Object;
        foreach (var part in parts)
        {
            if (!part.Exists() || piece.Name != part.Name) continue;
            // A scarf that comes too early is passed over without being hidden or counted, so it
            // can be dropped again later.
            if (part.Name == "roomal" && !(uperBody.Exists() && uperBody!.ActiveInHierarchy)) continue;
            count++;
            part.SetActive(true);
            piece.SetActive(false);
            SoundManager.Instance?.playParticleSound();
        }
        if (count != 5) return;
        if (Object.Get<Button>() is { } own) own.Enabled = true;
        if (uperBody?.Get<Button>() is { } body) body.Enabled = true;
    }

    public void PlayAnimation()
    {
        counts++;
        if (counts == 1)
        {
            StartRoutine(nameof(snow_anim));
            AchievementUpdater.Instance?.Add("Snow Man", 50);
        }
        else if (counts == 2)
        {
            counts = 0;
            StopRoutine(nameof(snow_anim));
        }
    }

    /// <summary>
    /// The waits stagger the starts of the turns, not their ends: arm1 turns for 2 s, yet arm2
    /// begins 0.3 s after it. One round waits 0.1 + 7 × 0.3 + 0.5 = 2.7 s.
    /// </summary>
    public IEnumerator<Wait?> snow_anim()
    {
        yield return Wait.Seconds(0.1f);
        Rotate(arm1, 50f, 2f, Ease.EaseInOutBack);
        yield return Wait.Seconds(0.3f);
        Rotate(arm2, -50f, 1.5f, Ease.EaseInOutBack);
        yield return Wait.Seconds(0.3f);
        Rotate(feet1, -30f, 2f, Ease.EaseInOutBack);
        yield return Wait.Seconds(0.3f);
        Rotate(feet2, 30f, 1.5f, Ease.EaseInOutBack);
        yield return Wait.Seconds(0.3f);
        Rotate(eye1, -176f, 1.5f, Ease.EaseInOutBounce);
        Rotate(eye2, 157f, 2f, Ease.EaseInOutBounce);
        yield return Wait.Seconds(0.3f);
        if (nose.Exists())
            World.Tweens.ShakeScale(nose!, new TweenArgs { Z = 4f, IsLocal = true, Time = 2f, Ease = Ease.EaseInOutQuart });
        yield return Wait.Seconds(0.3f);
        Rotate(uperBody, 5f, 1.5f, Ease.EaseInOutBack);
        yield return Wait.Seconds(0.3f);
        // Brings the parts back to angle 0 before the next round.
        foreach (var part in new[] { arm1, arm2, feet1, feet2, eye1, eye2, nose, uperBody })
            Rotate(part, 0f, 0.5f, Ease.EaseInOutBack);
        yield return Wait.Seconds(0.5f);
        // Started by name, so the StopRoutine call in PlayAnimation names the same routine.
        StartRoutine(nameof(snow_anim));
    }

    private void Rotate(SceneObject? part, float z, float time, Ease ease)
    {
        if (part.Exists())
            World.Tweens.RotateTo(part!, new TweenArgs { Z = z, IsLocal = true, Time = time, Ease = ease });
    }
}
