using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A trampoline: stretched while something lands on it, then resting again with its collider off for a
/// moment, so the toy that bounced leaves before the next landing counts.
/// </summary>
public class TrampolineCollider : Behaviour
{
    public string? normal, jumping;
    public Image? myImage;
    public BoxCollider2D? myCollider;

    protected override void OnCreate()
    {
        myImage = Object.Get<Image>();
        myCollider = Object.Get<BoxCollider2D>();
    }

    protected override void OnCollisionBegin(Collider2D other)
    {
        if (myImage != null) myImage.Sprite = jumping;
        Object.Get<AudioSource>()?.Play();
    }

    protected override void OnCollisionEnd(Collider2D other)
    {
        if (myImage != null) myImage.Sprite = normal;
        if (myCollider != null) myCollider.Enabled = false;
        CancelCall(nameof(EnableCollider));
        CallLater(nameof(EnableCollider), 0.3f);
    }

    public void EnableCollider()
    {
        CancelCall(nameof(EnableCollider));
        if (myCollider != null) myCollider.Enabled = true;
    }
}
