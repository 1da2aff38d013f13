using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Haunted;

/// <summary>
/// A tool that opens its own door: the key carried onto "closedoor", the plus onto "closedoor1". The
/// tool vanishes, the door shows what it hid and answers presses; the key also wakes the skeleton.
/// </summary>
public class plus_collision : Behaviour
{
    public SceneObject? skeleton;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var door = other.Object;
        var fits = (Object.Name, door.Name) is ("plus", "closedoor1") or ("key", "closedoor");
        if (!fits) return;
        try { Open(door); }
        catch (Exception e) { World.Log.Error($"{Object.Path} plus_collision: {e.Message}"); }
    }

    private void Open(SceneObject door)
    {
        Object.LocalScale = new Vector3(0, 0, Object.LocalScale.Z);
        var button = door.Get<Button>() ?? throw new InvalidOperationException($"{door.Path} has no button");
        button.Enabled = true;
        var hidden = door.ChildAt(0) ?? throw new InvalidOperationException($"{door.Path} has nothing behind it");
        hidden.LocalScale = new Vector3(1, 1, hidden.LocalScale.Z);
        if (Object.Name != "key") return;
        var wake = skeleton?.Get<Button>() ?? throw new InvalidOperationException("no skeleton button");
        wake.Enabled = true;
    }
}
