using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A broom that wipes mud a tenth at a stroke and goes back to its corner when let go.</summary>
public class BroomController : Behaviour
{
    public Vector3 myPos;
    public Body2D? rb;

    protected override void OnStart()
    {
        myPos = Object.LocalPosition;
        rb = Get<Body2D>();
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Get<MudController>() is not { } mud || other.Object.Get<Image>() is not { } image) return;
        if (image.Color.A > 0) image.Color = Rgba.White.WithAlpha(Math.Max(0f, MathF.Round((image.Color.A - 0.1f) * 10f) / 10f));
        else
        {
            mud.enabledMud();
            other.Enabled = false;
        }
    }

    protected override void OnPointerRelease()
    {
        if (rb.Exists())
        {
            rb!.GravityScale = 0;
            rb.Velocity = default;
        }
        Object.LocalPosition = myPos;
    }
}
