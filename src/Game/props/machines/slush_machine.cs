namespace Plumvale.Game.Props;

/// <summary>The slush machine's slot: a slush cup stays put, and every filled colour earns "Making Slush".</summary>
public class slush_machine : SlotDispenser
{
    protected override string HeldTag => "cone";
    protected override Colour[] SlotColours => [Colour.Red, Colour.Yellow, Colour.Green];
    protected override string? PointsKey => "Making Slush";
}
