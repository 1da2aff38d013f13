using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>In the room after the castle box: the character the box carried stands here, the others go.</summary>
public class character_checking : Behaviour
{
    public SceneObject?[] array = Array.Empty<SceneObject?>();
    public SceneObject?[] disablearray = Array.Empty<SceneObject?>();

    protected override void OnCreate()
    {
        var carried = lid_control.name;
        foreach (var o in array)
            if (o.Exists() && carried != null && o!.Name == carried) o.SetActive(true);
        foreach (var o in disablearray)
            if (o.Exists() && (carried == null || o!.Name != carried)) World.Destroy(o);
    }
}
