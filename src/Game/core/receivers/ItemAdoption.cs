using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The steps the drop receivers share: taking an item onto themselves and their landing sparkle.</summary>
public static class ItemAdoption
{
    /// <summary>The receiver becomes the item's parent; the item stops falling and colliding.</summary>
    public static void Adopt(SceneObject receiver, SceneObject item, bool kinematicInsteadOfGravity = false)
    {
        item.SetParent(receiver);
        if (item.Get<BoxCollider2D>() is { } collider) collider.IsTrigger = true;
        if (item.Get<Body2D>() is not { } body) return;
        if (kinematicInsteadOfGravity) body.Kind = BodyKind.Kinematic;
        else body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
    }

    public static bool IsCharacter(SceneObject o) => o.Tag is "Male" or "Female" or "Girl" or "Boy";

    /// <summary>Whether the object is a character, one of its parts (face, slots) or a thing it holds.</summary>
    public static bool IsCharacterOrPart(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
            if (IsCharacter(node)) return true;
        return false;
    }

    /// <summary>The object a collision reports: the other body's object, or the collider's own without one.</summary>
    public static SceneObject Struck(Collider2D other) => other.AttachedBody?.Object ?? other.Object;

    public static void PlayFirstChildParticles(SceneObject receiver) => FirstChildParticles(receiver)?.Play();

    public static void StopFirstChildParticles(SceneObject receiver) => FirstChildParticles(receiver)?.Stop();

    private static ParticleSystem? FirstChildParticles(SceneObject receiver) => receiver.ChildAt(0)?.Get<ParticleSystem>();

    /// <summary>Whether the item is held by the finger now.</summary>
    public static bool IsDragged(SceneObject item, DragAndDropTolvek? drag) => drag.Exists() && drag!.draggedObject == item;
}
