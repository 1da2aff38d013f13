/*
 * Holds one mark per plant in s1 to s8, set when the packet touches that plant. shower_action
 * reads them through Instance and Mark before it grows a plant, and calls ClearMarks when a flower
 * is picked.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props.Garden;

/// <summary>The seed packet: every plant it touches ("plant1".."plant8") is marked as seeded for the watering can.</summary>
public class seed_action : Behaviour
{
    private static seed_action? _instance;
    /// <summary>
    /// The last packet created is the one returned; once it is destroyed this gives null, so
    /// callers must check.
    /// </summary>
    public static seed_action? Instance => _instance.Exists() ? _instance : null;

    public bool s1, s2, s3, s4, s5, s6, s7, s8;

    protected override void OnCreate() => _instance = this;

    protected override void OnTriggerBegin(Collider2D other)
    {
        // "plant3" gives 3 and sets s3; "plant9" and "plant10" give 0 and change nothing.
        var n = PlantNumber(other.Object.Name);
        if (n > 0) SetMark(n, true);
    }

    /// <summary>1..8 for "plant1".."plant8", otherwise 0.</summary>
    public static int PlantNumber(string name) =>
        name.Length == 6 && name.StartsWith("plant", StringComparison.Ordinal) && name[5] is >= '1' and <= '8' ? name[5] - '0' : 0;

    public bool Mark(int n) => n switch { 1 => s1, 2 => s2, 3 => s3, 4 => s4, 5 => s5, 6 => s6, 7 => s7, 8 => s8, _ => false };

    public void SetMark(int n, bool on)
    {
        switch (n)
        {
            case 1: s1 = on; break;
            case 2: s2 = on; break;
            case 3: s3 = on; break;
            case 4: s4 = on; break;
            case 5: s5 = on; break;
            case 6: s6 = on; break;
            case 7: s7 = on; break;
            case 8: s8 = on; break;
        }
    }

    public void ClearMarks()
    {
        for (var n = 1; n <= 8; n++) SetMark(n, false);
    }
}
