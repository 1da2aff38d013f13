namespace Plumvale.Game.Core;

/// <summary>A quicker flicker: short dark spells, slightly longer lit ones.</summary>
public class BlinkEffect1 : BlinkEffect
{
    protected override (float Min, float Max) HiddenFor => (0.1f, 0.2f);
    protected override (float Min, float Max) ShownFor => (0.2f, 0.5f);
}
