namespace Plumvale.Engine;

/// <summary>A soft halo around the sprite (lamps that light up).</summary>
public sealed class GlowEffect : SpriteEffect
{
    public GlowEffect() : base(1f) { }

    public override SpriteEffectKind Kind => SpriteEffectKind.Glow;
}
