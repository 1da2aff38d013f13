using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>
/// One slot of a three-slot dispenser: a cup standing in the slot lights its colour button, and a press
/// pours that colour and fills the slot's layer 1.5 s later. The slot's colour comes from its name.
/// </summary>
public abstract class SlotDispenser : Behaviour
{
    public const float PourTime = 1.5f;

    public bool yellow, red, green;
    public Button? yb, rb, gb;
    public ParticleSystem? yp, rp, gp;

    /// <summary>The tag of a cup that stays where it was let go in the slot.</summary>
    protected abstract string HeldTag { get; }
    /// <summary>The colour of each slot, "col1" to "col3".</summary>
    protected abstract Colour[] SlotColours { get; }
    /// <summary>The achievement fed by every filled colour, or null.</summary>
    protected abstract string? PointsKey { get; }

    protected enum Colour { Yellow, Red, Green, None }

    private Colour SlotColour => Object.Name switch
    {
        "col1" => SlotColours[0],
        "col2" => SlotColours[1],
        "col3" => SlotColours[2],
        _ => Colour.None,
    };

    // The slot's collider stays a trigger: a cup let go in it turns solid, which ends its contact for a
    // step, and a solid slot would never see that cup again.
    protected override void OnTriggerStay(Collider2D other)
    {
        var item = other.AttachedBody?.Object ?? other.Object;
        // it stays where it was let go: the step it fell before this contact leaves no speed behind
        if (item.Tag == HeldTag && item.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = System.Numerics.Vector2.Zero;
        }
        var colour = SlotColour;
        if (colour == Colour.None) return;
        SetFlag(colour, true);
        if (ButtonOf(colour) is { } button) button.Enabled = true;
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        var colour = SlotColour;
        if (colour == Colour.None) return;
        SetFlag(colour, false);
        if (ButtonOf(colour) is { } button) button.Enabled = false;
    }

    public void yellowclick() => Pour(Colour.Yellow);
    public void redclick() => Pour(Colour.Red);
    public void greenclick() => Pour(Colour.Green);

    private void Pour(Colour colour) => ShopEffects.Guarded(this, colour.ToString().ToLowerInvariant() + "click", () =>
    {
        ShopEffects.PlayWithSound(ParticlesOf(colour));
        CallLater(nameof(fill), PourTime);
    });

    public void fill() => ShopEffects.Guarded(this, nameof(fill), () =>
    {
        // A slot emptied during the pour fills nothing, but its pour still ends with its sound.
        ShopEffects.StopWithSound(ParticlesOf(SlotColour));
        foreach (var colour in new[] { Colour.Yellow, Colour.Red, Colour.Green })
        {
            if (!Flag(colour)) continue;
            if (PointsKey != null) AchievementUpdater.Instance?.Add(PointsKey, 10);
            if (ButtonOf(colour)?.Get<ChangeSpritesOnClick>() is { } look && look.MyImage != null && look.ChangeSprites.Count > 1)
                look.MyImage.Sprite = look.ChangeSprites[1];
            ShopEffects.StopWithSound(ParticlesOf(colour));
            var layers = Object.ChildAt(0) ?? throw new InvalidOperationException("the slot has no fill layers");
            var layer = layers.ChildAt((int)colour) ?? throw new InvalidOperationException($"no {colour} layer under {layers.Path}");
            layer.LocalScale = new Vector3(1f, 1f, 0f);
        }
    });

    private bool Flag(Colour c) => c switch { Colour.Yellow => yellow, Colour.Red => red, Colour.Green => green, _ => false };

    private void SetFlag(Colour c, bool value)
    {
        if (c == Colour.Yellow) yellow = value;
        else if (c == Colour.Red) red = value;
        else if (c == Colour.Green) green = value;
    }

    private Button? ButtonOf(Colour c) => c switch { Colour.Yellow => yb, Colour.Red => rb, Colour.Green => gb, _ => null };
    private ParticleSystem? ParticlesOf(Colour c) => c switch { Colour.Yellow => yp, Colour.Red => rp, Colour.Green => gp, _ => null };
}
