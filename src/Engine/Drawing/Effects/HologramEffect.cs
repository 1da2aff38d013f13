namespace Plumvale.Engine;

/// <summary>A flickering, scan-lined hologram look.</summary>
public sealed class HologramEffect : SpriteEffect
{
    public HologramEffect() : base(1f) { }

    public override SpriteEffectKind Kind => SpriteEffectKind.Hologram;
}
