using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A nursery's two beds and three mats with their sleepers: a press on a sleeping head wakes that
/// sleeper, and the bed or mat is free to use again.
/// </summary>
public class BedCollider : Behaviour
{
    public BoxCollider2D? Bed1, Bed2;
    public BoxCollider2D? mat1, mat2, mat3;
    public SceneObject? Blanket, Blanket2, Blanket3;
    public Image? SleepingHead, SleepingHead2, SleepingHead3, SleepingHead4, SleepingHead5;
    public string? SleepingCharName, SleepingCharName2, SleepingCharName3, SleepingCharName4, SleepingCharName5;
    public List<SceneObject> Characters = new();

    /// <summary>Bound on the heads: 1 and 2 are the beds, 3 to 5 the mats.</summary>
    public void HeadCLicked(int type) => World.Guard(this, nameof(HeadCLicked), () =>
    {
        if (type is < 1 or > 5) return;
        var (head, sleeper) = type switch
        {
            1 => (SleepingHead, SleepingCharName),
            2 => (SleepingHead2, SleepingCharName2),
            3 => (SleepingHead3, SleepingCharName3),
            4 => (SleepingHead4, SleepingCharName4),
            _ => (SleepingHead5, SleepingCharName5),
        };
        // A head with nobody to wake stays: hiding it would make its sleeper vanish.
        if (string.IsNullOrEmpty(sleeper) || !Characters.Any(c => c.Exists() && c.Name == sleeper))
        {
            World.Log.Warn($"{Object.Path}: place {type} has no sleeper \"{sleeper}\" among the characters; the head stays");
            return;
        }
        Need(head, type).Object.SetActive(false);
        if (type <= 2) Need(type == 1 ? Bed1 : Bed2, type).Enabled = true;
        else
        {
            var blanket = type switch { 3 => Blanket, 4 => Blanket2, _ => Blanket3 };
            if (blanket.Exists()) blanket!.SetActive(false);
            var mat = Need(type switch { 3 => mat1, 4 => mat2, _ => mat3 }, type);
            mat.Enabled = true;
            if (mat.Get<Button>() is { } button) button.Enabled = true;
        }
        ActivateCharacter(sleeper);
    });

    /// <summary>Brings the character of that name into the room.</summary>
    public void ActivateCharacter(string name)
    {
        foreach (var character in Characters)
        {
            if (!character.Exists()) continue;
            if (character.Name == name) character.SetActive(true);
            else World.Log.Info("NotMatched");
        }
    }

    private T Need<T>(T? part, int type) where T : Component =>
        part.Exists() ? part! : throw new InvalidOperationException($"{Object.Path}: BedCollider has no {typeof(T).Name} for place {type}");
}
