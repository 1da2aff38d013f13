namespace Plumvale.Engine;

/// <summary>A shiny reflection sweeping over the sprite.</summary>
public sealed class ShineEffect : SpriteEffect
{
    public ShineEffect() : base(1f) { }

    public override SpriteEffectKind Kind => SpriteEffectKind.Shine;
}
