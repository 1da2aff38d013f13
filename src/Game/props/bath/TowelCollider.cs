using Plumvale.Engine;
using Plumvale.Game.Locations;

namespace Plumvale.Game.Props;

/// <summary>The hook of the wash room's towel stand: the towel let go on it hangs back on the stand.</summary>
public class TowelCollider : Behaviour
{
    protected override void OnTriggerBegin(Collider2D other)
    {
        var towel = other.Object;
        if (towel.Name != "Towel") return;
        if (WashRoom._instance is not { } room || !room.Exists())
        {
            // Without the wash room there is no stand to hang it on; the towel stays where it is.
            World.Log.Warn($"{Object.Path}: no wash room registered, the towel stays out");
            return;
        }
        towel.SetActive(false);
        if (room.TowelStand.Exists()) room.TowelStand!.Enabled = true;
        if (room.TowelStandEmpty.Exists()) room.TowelStandEmpty!.Enabled = false;
        if (towel.Get<Body2D>() is { } body)
        {
            body.Velocity = default;
            body.GravityScale = 0;
        }
    }
}
