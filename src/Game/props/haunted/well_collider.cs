using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Haunted;

/// <summary>
/// The graveyard's well: the bucket carried into it is let down, the winch turns, the bucket comes up
/// again 3.5 s later and "Well Water" gains 50 points. One bucket at a time.
/// </summary>
public class well_collider : Behaviour
{
    public SceneObject? balti;
    public SceneObject? wellcol;
    public SceneObject? rotator;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Name != "balti") return;
        try { LetDown(other.Object); }
        catch (Exception e) { World.Log.Error($"{Object.Path} well_collider: {e.Message}"); }
    }

    private void LetDown(SceneObject bucket)
    {
        var holder = wellcol ?? throw new InvalidOperationException("no holder for the bucket");
        if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == bucket) drag.draggedObject = null;
        bucket.SetParent(holder, keepWorld: true);
        if (bucket.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        if (bucket.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        if (Object.Get<BoxCollider2D>() is { } mouth) mouth.Enabled = false;
        World.Tweens.MoveTo(bucket, new TweenArgs { Position = new Vector3(1499, -52, bucket.LocalPosition.Z), IsLocal = true, Delay = 0.5f, Time = 1f, Ease = Ease.Linear });
        var winch = rotator?.Get<SpriteAnimation>() ?? throw new InvalidOperationException("no winch animation");
        winch.isPlaying = true;
        winch.StartUp();
        winch.repeat = true;
        // Up again by the time it is let go, so it leaves the holder where it came up, not moving on.
        World.Tweens.MoveTo(bucket, new TweenArgs { Position = new Vector3(1499, 78, bucket.LocalPosition.Z), IsLocal = true, Delay = 2.5f, Time = 1f, Ease = Ease.EaseOutBack });
        CallLater(nameof(upreturn), 3.5f);
    }

    public void upreturn()
    {
        try
        {
            if (Object.Get<BoxCollider2D>() is { } mouth) mouth.Enabled = true;
            var bucket = balti ?? throw new InvalidOperationException("no bucket");
            World.Tweens.Stop(bucket);
            bucket.SetParent(wellcol?.Parent, keepWorld: true);
            if (bucket.Get<Body2D>() is { } body) body.GravityScale = 1;
            if (bucket.Get<BoxCollider2D>() is { } box) box.Enabled = true;
            if (rotator?.Get<SpriteAnimation>() is { } winch)
            {
                winch.isPlaying = false;
                winch.repeat = false;
            }
            if (AchievementUpdater.Instance is { } updater && updater.Exists()) updater.Add("Well Water", 50);
        }
        catch (Exception e) { World.Log.Error($"{Object.Path} well_collider.upreturn: {e.Message}"); }
    }
}
