namespace Plumvale.Game.Props;

/// <summary>The cone machine's slot: a cup stays put and takes its colour; no points.</summary>
public class cone_machine : SlotDispenser
{
    protected override string HeldTag => "Drink";
    protected override Colour[] SlotColours => [Colour.Yellow, Colour.Red, Colour.Green];
    protected override string? PointsKey => null;
}
