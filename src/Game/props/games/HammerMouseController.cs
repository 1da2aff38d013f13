using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// Whack-a-mouse: the mouse pops out of its hole and back every 3 or 4 seconds. Hit with the hammer it
/// sees stars for 5 seconds; poked with a finger it looks cross for 5 seconds.
/// </summary>
public class HammerMouseController : Behaviour
{
    public Image? myImage;
    public string? normal, hit, angry;
    public SceneObject? stars;
    public bool hammerHit;
    public string? handHitSound, hammerHitSound;
    public AudioSource? myAudio;

    protected override void OnStart()
    {
        myImage = Get<Image>();
        myAudio = Get<AudioSource>();
        CallLater(nameof(ScaleZero), UpOrDownSeconds());
    }

    protected override void OnFrame()
    {
        if (hammerHit && stars.Exists()) stars!.LocalRotation -= 1f;
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Name != "Hammer") return;
        if (Get<BoxCollider2D>() is { } box) box.Enabled = false;
        stars?.SetActive(true);
        hammerHit = true;
        Show(hit);
        Play(hammerHitSound);
        CancelCall(nameof(ScaleZero));
        CallLater(nameof(ScaleZero), 5f);
    }

    protected override void OnPointerPress()
    {
        Show(angry);
        Play(handHitSound);
        CancelCall(nameof(BackToNormal));
        CallLater(nameof(BackToNormal), 5f);
    }

    /// <summary>Down into the hole, itself again, and up after a while.</summary>
    public void ScaleZero()
    {
        Object.LocalScale = new Vector3(0, 0, Object.LocalScale.Z);
        BackToNormal();
        CallLater(nameof(ScaleOne), UpOrDownSeconds());
    }

    public void ScaleOne()
    {
        Object.LocalScale = new Vector3(1, 1, Object.LocalScale.Z);
        CallLater(nameof(ScaleZero), UpOrDownSeconds());
    }

    public void BackToNormal()
    {
        stars?.SetActive(false);
        Show(normal);
        if (Get<BoxCollider2D>() is { } box) box.Enabled = true;
        hammerHit = false;
    }

    private float UpOrDownSeconds() => World.RandomRange(3, 5);

    private void Show(string? sprite)
    {
        if (myImage != null && sprite != null) myImage.Sprite = sprite;
    }

    private void Play(string? clip)
    {
        if (myAudio == null || string.IsNullOrEmpty(clip)) return;
        myAudio.PlayOneShot(clip);
    }
}
