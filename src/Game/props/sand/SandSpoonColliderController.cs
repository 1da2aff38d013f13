/*
 * Keeps the spoon's state in its sand picture: touching "Sand" enables it, and the bucket reads
 * Full, then calls Empty and SandOut.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props.Sand;

/// <summary>The sand spoon: dipped in the sand pile it fills; the bucket empties it.</summary>
public class SandSpoonColliderController : Behaviour
{
    public Image? spoonSand;
    public AudioSource? myAudio;
    public string? sandIn, sandOut;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Name != "Sand") return;
        if (spoonSand.Exists()) spoonSand!.Enabled = true;
        Play(sandIn);
    }

    /// <summary>
    /// The picture's Enabled flag is the only record of a load, so a spoon without a picture is
    /// never full.
    /// </summary>
    public bool Full => spoonSand.Exists() && spoonSand!.Enabled;

    public void Empty()
    {
        if (spoonSand.Exists()) spoonSand!.Enabled = false;
    }

    public void SandOut() => Play(sandOut);

    private void Play(string? clip)
    {
        if (!myAudio.Exists()) return;
        myAudio!.Clip = clip;
        myAudio.Play();
    }
}
