using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>The one-slot coffee dispenser: a cup in the slot frees the handle, and a turn pours coffee for 1.5 s.</summary>
public class coffee_col : Behaviour
{
    public const float PourTime = 1.5f;

    public bool coffee;
    public ParticleSystem? coffee_p;
    public Button? handle;
    public SceneObject? green, red;

    private bool IsSlot => Object.Name == "col1";

    // As with the slush slots, the slot's collider stays a trigger so a cup let go in it is still seen.
    protected override void OnTriggerStay(Collider2D other)
    {
        var item = other.AttachedBody?.Object ?? other.Object;
        // it stays where it was let go: the step it fell before this contact leaves no speed behind
        if (item.Tag == "cone" && item.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = System.Numerics.Vector2.Zero;
        }
        if (!IsSlot) return;
        coffee = true;
        if (handle != null) handle.Enabled = true;
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (!IsSlot) return;
        coffee = false;
        if (handle != null) handle.Enabled = false;
    }

    public void handleclick() => ShopEffects.Guarded(this, nameof(handleclick), () =>
    {
        handle!.Object.LocalRotation = -30f;
        ShopEffects.PlayWithSound(coffee_p);
        red?.SetActive(false);
        green?.SetActive(true);
        CallLater(nameof(fill), PourTime);
    });

    public void fill() => ShopEffects.Guarded(this, nameof(fill), () =>
    {
        // The pour ends either way; an emptied slot gets no coffee and no points.
        red?.SetActive(true);
        green?.SetActive(false);
        if (handle != null) handle.Object.LocalRotation = 0f;
        ShopEffects.StopWithSound(coffee_p);
        if (!coffee) return;
        AchievementUpdater.Instance?.Add("Making Coffee", 10);
        var cup = Object.ChildAt(0)?.Get<SpriteAnimation>() ?? throw new InvalidOperationException("the slot's first child has no sprite animation");
        cup.isPlaying = true;
        cup.StartUp();
    });
}
