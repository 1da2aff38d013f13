using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A slot of the diamond mosaic: tapping it with the hammer's tip fills it in bit by bit. A filled
/// slot stops at exactly full, so the diamonds take it as filled.
/// </summary>
public class DiammondCollider : Behaviour
{
    private const float TapStep = 0.01f, HoldStep = 0.005f;

    protected override void OnTriggerBegin(Collider2D other)
    {
        World.Log.Info("Collide with : " + other.Object.Name);
        if (other.Object.Name != "HammerTip") return;
        World.Log.Info("Hammer Tip");
        Raise(TapStep);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (other.Object.Name != "HammerTip") return;
        if (Get<Image>() is { Color.A: < 1f }) Raise(HoldStep);
        else Object.Tag = "Untagged";
    }

    private void Raise(float step)
    {
        if (Get<Image>() is not { } image || image.Color.A >= 1f) return;
        image.Color = Rgba.White.WithAlpha(MathF.Min(1f, image.Color.A + step));
    }
}
