using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>The grocery scale's pan: the needle and marker follow the number of items on it; the fifth breaks the bowl.</summary>
public class weight_col : Behaviour
{
    public SceneObject? tick, limit;
    public SceneObject? original_pot, line, break_pot;
    public AudioSource? aud;

    private static readonly float?[] MarkerFor = { null, 7.9f, 0f, -5.3f, null };
    private static readonly float[] NeedleFor = { 0f, -60f, -120f, -180f, -240f };
    private const float EmptyMarker = 13.4f;

    protected override void OnTriggerStay(Collider2D other) => ShopEffects.Guarded(this, "weigh", () =>
    {
        // Food let go over the pan lies in it.
        var item = other.AttachedBody?.Object ?? other.Object;
        if (item.Parent != Object && item.Tag is "Untagged" or "CanEat" && item.Get<Body2D>() != null
            && !Core.ItemAdoption.IsDragged(item, Core.DragAndDropTolvek.Instance))
            Core.ItemAdoption.Adopt(Object, item);
        var n = Object.ChildCount;
        if (n == 5) { Break(); return; }
        if (n < 1 || n > 4) return;
        if (MarkerFor[n] is { } y) Marker(y, 0.5f);
        Needle(NeedleFor[n], 1f);
    });

    protected override void OnTriggerEnd(Collider2D other) => ShopEffects.Guarded(this, "unweigh", () =>
    {
        var item = other.AttachedBody?.Object ?? other.Object;
        if (item.Tag is not ("Untagged" or "CanEat")) return;
        var n = Object.ChildCount;
        if (n < 0 || n > 4) return;
        Needle(n == 0 ? 0f : NeedleFor[n - 1], 1f);
        if (n <= 1) Marker(EmptyMarker, 0.5f);
        else if (MarkerFor[n - 1] is { } y) Marker(y, 0.5f);
    });

    private void Break()
    {
        ShopEffects.Vibrate(World, Object);
        aud?.Play();
        AchievementUpdater.Instance?.Add("Weight Machine", 10);
        original_pot!.Get<Image>()!.Enabled = false;
        line!.Get<Image>()!.Enabled = false;
        if (Object.Get<BoxCollider2D>() is { } own) own.Enabled = false;
        break_pot!.SetActive(true);
        for (int i = 0; i < 5; i++)
        {
            var item = Object.ChildAt(i);
            if (item == null) continue;
            if (item.Get<Body2D>() is { } body) body.GravityScale = 1f;
            if (item.Get<BoxCollider2D>() is { } box) box.IsTrigger = false;
        }
    }

    /// <summary>Repairs the bowl; what lay on the broken scale falls off, so it starts empty again.</summary>
    public void btn_col() => ShopEffects.Guarded(this, nameof(btn_col), () =>
    {
        var parent = Core.DragAndDropTolvek.Instance?.ItemParent ?? Object.Parent;
        for (int i = Object.ChildCount - 1; i >= 0; i--)
        {
            var item = Object.ChildAt(i)!;
            if (item.Get<Body2D>() == null) continue;
            item.SetParent(parent, keepWorld: true);
        }
        original_pot!.Get<Image>()!.Enabled = true;
        line!.Get<Image>()!.Enabled = true;
        if (Object.Get<BoxCollider2D>() is { } own) own.Enabled = true;
        break_pot!.SetActive(false);
        World.Tweens.RotateTo(tick!, new TweenArgs { Z = 0f, Time = 0.1f, Ease = Ease.EaseOutBounce });
        World.Tweens.MoveTo(limit!, new TweenArgs { Y = EmptyMarker, IsLocal = true, Time = 0.1f, Ease = Ease.EaseOutBack });
    });

    private void Needle(float z, float time)
    {
        // A rotation starts from the angle folded into one turn, so asking again once the needle stands at
        // -240 would spin it a whole turn every second; a needle already at its reading stays.
        if (!World.Tweens.IsTweening(tick, TweenKind.Rotate) && Math.Abs(TweenSystem.NormalizeAngle(tick!.LocalRotation - z)) < 0.01f) return;
        World.Tweens.RotateTo(tick!, new TweenArgs { Z = z, Time = time, Ease = Ease.EaseOutBounce });
    }

    private void Marker(float y, float time) => World.Tweens.MoveTo(limit!, new TweenArgs { Y = y, IsLocal = true, Time = time, Ease = Ease.EaseOutBack });
}
