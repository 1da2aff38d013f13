/*
 * Plays one of two clips through the single AudioSource found on creation, so both buttons share
 * it and each press replaces its clip.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props.Sand;

/// <summary>The two sand sounds the sand corner's buttons play.</summary>
public class BucketSoundController : Behaviour
{
    public string? sand1, sand2;
    public AudioSource? myAudio;

    protected override void OnCreate() => myAudio = Get<AudioSource>();

    public void SandInPlay() => Play(sand1);

    public void SandOutPlay() => Play(sand2);

    private void Play(string? clip)
    {
        if (!myAudio.Exists()) return;
        myAudio!.Clip = clip;
        myAudio.Play();
    }
}
