using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Kit;

/// <summary>How far a character is turned from upright, as a child sees it.</summary>
public static class Upright
{
    /// <summary>
    /// Degrees from upright (or, when sleeping, from upright or lying on its side). A seated character
    /// is measured against the seat it is parented to, so riding a rocking swing counts as upright.
    /// </summary>
    public static float DegreesOff(PlumvaleCharacters character)
    {
        var o = character.Object;
        var rotation = character.isSitting && o.Parent != null ? o.Rotation - o.Parent.Rotation : o.Rotation;
        var angle = ((rotation % 360) + 360) % 360;
        var off = MathF.Min(angle, 360 - angle);
        if (character.isSleeping) off = MathF.Min(off, MathF.Abs(90 - off));
        return off;
    }
}
