using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// Spawns items from a template next to a place, then hands them to the drag controller's item parent.
/// A character keeps one that belongs to no object, so the spawning works from the place it is given.
/// </summary>
public class GeneratePrefab : Behaviour
{
    public SceneObject? template;
    public SceneObject? posWhereToGenerate;
    public SceneObject? tempObject;
    public int count;

    /// <summary>A spawner gives at most this many coconuts over its life.</summary>
    public const int MaxCoconuts = 5;

    /// <summary>Clothes that came off: lying folded beside their owner.</summary>
    public void Generate()
    {
        var clone = Spawn(new Vector3(300f, 0f, 0f));
        if (clone == null) return;
        // The folding template is kept switched off inside its character.
        clone.SetActive(true);
        clone.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        KeepInRoom(clone);
    }

    /// <summary>A taken-off worn item, sized like the item worn before.</summary>
    public SceneObject? GenerateItems(Vector3 itemScale, Vector2 colsize, float width, float height)
    {
        var clone = Spawn(new Vector3(-200f, 250.3f, 0f));
        if (clone == null) return null;
        clone.SetActive(true);
        var box = clone.Get<BoxCollider2D>();
        if (box != null) box.IsTrigger = false;
        clone.Get<Image>()?.SetNativeSize();
        if (box != null) box.Size = Vector2.Zero;
        clone.LocalScale = new Vector3(width, height, 0f);
        clone.LocalScale = itemScale;
        if (box != null) box.Size = colsize;
        KeepInRoom(clone);
        return clone;
    }

    /// <summary>Press handler: drops one coconut, five at most.</summary>
    public void CoconutGenerate()
    {
        if (count >= MaxCoconuts) return;
        var clone = Spawn(Vector3.Zero);
        if (clone == null) return;
        count++;
        clone.LocalScale = Vector3.One;
        KeepInRoom(clone);
        if (Object.Get<AudioSource>() != null) CallLater(nameof(PlayCoconutFallSound), 1f);
    }

    // Spawned beside a character at the room's edge, a thing would lie out of sight.
    private static void KeepInRoom(SceneObject clone) => RoomView.KeepInside(clone.World, clone);

    public void PlayCoconutFallSound() => Object.Get<AudioSource>()?.Play();

    private SceneObject? Spawn(Vector3 localPosition)
    {
        if (!template.Exists() || !posWhereToGenerate.Exists())
        {
            var where = Object != null ? Object.Path : posWhereToGenerate.Exists() ? posWhereToGenerate!.Path : "a spawner";
            (posWhereToGenerate.Exists() ? posWhereToGenerate!.World : Object?.World)?.Log.Error($"{where}: nothing to spawn, the template or its place is missing");
            return null;
        }
        var world = posWhereToGenerate!.World;
        var clone = world.Instantiate(template!, posWhereToGenerate);
        clone.LocalPosition = localPosition;
        var itemParent = DragAndDropTolvek.Instance.Exists() ? DragAndDropTolvek.Instance!.ItemParent : world.FindFirst<DragAndDropTolvek>()?.ItemParent;
        if (itemParent.Exists()) clone.SetParent(itemParent, keepWorld: true);
        if (clone.Get<BoxCollider2D>() is { } box) box.IsTrigger = false;
        tempObject = clone;
        return clone;
    }
}
