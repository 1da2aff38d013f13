namespace Plumvale.Engine;

/// <summary>Animated video noise over the sprite (a television screen).</summary>
public sealed class NoiseEffect : SpriteEffect
{
    public NoiseEffect() : base(1f) { }

    public override SpriteEffectKind Kind => SpriteEffectKind.Noise;
}
