namespace Plumvale.Game.Core;

/// <summary>The second canvas that lives for the whole run.</summary>
public class Dont_Destroy1 : KeptCanvas
{
    private static Dont_Destroy1? _kept;

    protected override KeptCanvas? Kept
    {
        get => _kept;
        set => _kept = (Dont_Destroy1?)value;
    }
}
