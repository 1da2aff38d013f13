using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// What the castle's controllers share: a press that meets a missing scene reference logs the object's
/// path and the handler, and the press ends there instead of failing out of the button.
/// </summary>
internal static class CastlePress
{
    public static void Guard(Behaviour owner, string handler, Action press)
    {
        try { press(); }
        catch (Exception e) { owner.World.Log.Error($"{owner.Object.Path} {owner.GetType().Name}.{handler}: {e.Message}"); }
    }

    /// <summary>The reference, or a failure that names what the scene left unset.</summary>
    public static T Need<T>(T? value, string what) where T : Component =>
        value.Exists() ? value! : throw new InvalidOperationException($"{what} is not set");

    public static SceneObject Need(SceneObject? value, string what) =>
        value.Exists() ? value! : throw new InvalidOperationException($"{what} is not set");

    /// <summary>Toggles the particle system at an index of an array; an index outside it does nothing.</summary>
    public static void ToggleAt(ParticleSystem?[] systems, int index)
    {
        if (index < 0 || index >= systems.Length) return;
        var p = Need(systems[index], $"particle system {index}");
        if (p.IsPlaying) p.Stop();
        else p.Play();
    }

    /// <summary>Shows an object that is hidden in the hierarchy, else hides it.</summary>
    public static void ToggleActive(SceneObject? o, string what)
    {
        var obj = Need(o, what);
        obj.SetActive(!obj.ActiveInHierarchy);
    }

    /// <summary>Plays or stops a particle system together with the audio source on its object.</summary>
    public static bool ToggleWithAudio(ParticleSystem? system, string what, Action? beforeStart = null)
    {
        var p = Need(system, what);
        var audio = p.Object.Get<AudioSource>();
        if (p.IsPlaying)
        {
            p.Stop();
            audio?.Stop();
            return false;
        }
        beforeStart?.Invoke();
        p.Play();
        audio?.Play();
        return true;
    }

    public static void Award(string key, float points) => Game.Achievements.AchievementUpdater.Instance?.Add(key, points);

    /// <summary>Scales the achievements button, found by its name; a scene without it logs and goes on.</summary>
    public static void ScaleAchievementsButton(Behaviour owner, System.Numerics.Vector3 scale)
    {
        var button = owner.World.Find("AB");
        if (button == null) owner.World.Log.Warn($"{owner.Object.Path} {owner.GetType().Name}: no \"AB\" achievements button to scale");
        else button.LocalScale = scale;
    }
}
