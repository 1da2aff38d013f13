using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>The stars and the gift box play sounds from audio sources that the scene names.</summary>
internal static class SceneSounds
{
    public static void Play(World world, string objectName)
    {
        var source = world.Find(objectName)?.Get<AudioSource>();
        if (source.Exists()) source!.Play();
        else world.Log.Warn($"no audio source \"{objectName}\" in the scene");
    }

    public static void SetButton(SceneObject? obj, bool enabled)
    {
        if (obj.Exists() && obj!.Get<Button>() is { } button) button.Enabled = enabled;
    }
}
