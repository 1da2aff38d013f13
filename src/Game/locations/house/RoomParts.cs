using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations;

/// <summary>What the house rooms' controllers share: named scene references, points and sounds.</summary>
internal static class RoomParts
{
    /// <summary>The reference, or a failure that names the missing field on the controller's object.</summary>
    public static T Need<T>(this Behaviour owner, T? part, string field) where T : class =>
        part is Component c ? (c.Exists() ? part : throw Missing(owner, field))
        : part is SceneObject o ? (o.Exists() ? part : throw Missing(owner, field))
        : part ?? throw Missing(owner, field);

    public static AudioSource AudioOf(this Behaviour owner, Component part, string field) =>
        part.Get<AudioSource>() ?? throw new InvalidOperationException($"{part.Object.Path} ({field}) has no audio source");

    public static AudioSource AudioOf(this Behaviour owner, SceneObject part, string field) =>
        part.Get<AudioSource>() ?? throw new InvalidOperationException($"{part.Path} ({field}) has no audio source");

    /// <summary>Adds achievement points; a scene started without the updater only logs.</summary>
    public static void Award(this Behaviour owner, string key, float points)
    {
        if (AchievementUpdater.Instance is { } updater && updater.Exists()) updater.Add(key, points);
        else owner.World.Log.Warn($"{owner.Object.Path}: no achievement updater for \"{key}\" (+{points})");
    }

    public static SoundManager? Sounds => SoundManager.Instance is { } s && s.Exists() ? s : null;

    /// <summary>Runs a press, logging a failure with the object's path instead of ending the frame's handlers.</summary>
    public static void Press(this Behaviour owner, string handler, Action body) => owner.World.Guard(owner, handler, body);

    private static InvalidOperationException Missing(Behaviour owner, string field) =>
        new($"{owner.Object.Path}: {owner.GetType().Name}.{field} is not set in the scene");
}
