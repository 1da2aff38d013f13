using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A toy that sounds for as long as a finger holds it.</summary>
public class omousedown_soundplay : Behaviour
{
    public AudioSource? aud;

    protected override void OnPointerPress()
    {
        if (aud == null) World.Log.Warn($"{Object.Path}: no sound to play");
        aud?.Play();
    }

    protected override void OnPointerRelease() => aud?.Stop();
}
