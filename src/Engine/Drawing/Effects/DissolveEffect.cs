namespace Plumvale.Engine;

/// <summary>Dissolves the sprite away; Amount 0 is fully shown, 1 fully dissolved.</summary>
public sealed class DissolveEffect : SpriteEffect
{
    public DissolveEffect() : base(0f) { }

    public override SpriteEffectKind Kind => SpriteEffectKind.Dissolve;
}
