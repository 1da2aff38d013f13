using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Haunted;

/// <summary>
/// A gem socket of the magic-door puzzle: the gem with the socket's own sprite locks in with a flame of
/// its colour; the fifth gem locked in dissolves the wall in front of the magic door ("Magic Door").
/// </summary>
public class matching : Behaviour
{
    public string? sprt;
    public SceneObject? g1, g2;

    /// <summary>Gems locked in since the room started; every visit starts again from 0.</summary>
    public static int count;
    // The wall comes down once a visit, however often sockets are touched after the fifth gem.
    private static bool _wallOpening;

    private static readonly Dictionary<string, string> Flames = new(StringComparer.Ordinal)
    {
        ["blue"] = "blue_fire", ["green"] = "green_fire", ["pink"] = "red_fire", ["purple"] = "purple_fire", ["orange"] = "orange_fire",
    };

    protected override void OnCreate()
    {
        count = 0;
        _wallOpening = false;
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        try { Enter(other.Object); }
        catch (Exception e) { World.Log.Error($"{Object.Path} matching: {e.Message}"); }
    }

    private void Enter(SceneObject gem)
    {
        var look = gem.Get<Image>()?.SpriteName;
        if (look != null && look == sprt)
        {
            count++;
            // Out of the finger first, so the drag never holds a destroyed gem.
            if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == gem) drag.draggedObject = null;
            World.Destroy(gem);
            World.Tweens.RotateTo(Object, new TweenArgs { Rotation = 0, IsLocal = true, Time = 1f, Ease = Ease.EaseOutBack });
            if (Object.Get<ShineEffect>() is { } shine) shine.Enabled = true;
            if (Flames.TryGetValue(look, out var flame) && World.Find(flame)?.Get<ParticleSystem>() is { } fire)
            {
                fire.Play();
                fire.Get<AudioSource>()?.Play();
            }
            SoundManager.Instance?.playParticleSound();
        }
        if (count == 5 && !_wallOpening)
        {
            _wallOpening = true;
            CallLater(nameof(w8), 1f);
        }
    }

    public void w8()
    {
        StartRoutine(BreakWall(), "breakwall");
        if (AchievementUpdater.Instance is { } updater && updater.Exists()) updater.Add("Magic Door", 50);
    }

    private IEnumerator<Wait?> BreakWall()
    {
        while (g1.Exists() && g2.Exists())
        {
            var a = g1!.Get<DissolveEffect>();
            var b = g2!.Get<DissolveEffect>();
            if (a == null || b == null)
            {
                World.Log.Error($"{Object.Path} matching: the wall halves need a dissolve effect");
                yield break;
            }
            if (a.Amount < 1 || b.Amount < 1)
            {
                a.Amount += 0.1f;
                b.Amount += 0.1f;
            }
            if (a.Amount >= 1)
            {
                World.Destroy(g1);
                World.Destroy(g2);
                yield break;
            }
            yield return Wait.Seconds(0.1f);
        }
    }
}
