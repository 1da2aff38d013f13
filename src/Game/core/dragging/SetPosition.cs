using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>An item that snaps back to its place when the finger lets go of it.</summary>
public class SetPosition : Behaviour
{
    public Vector3 myPos;

    protected override void OnPointerRelease()
    {
        if (Object.Get<BoxCollider2D>() is { } box) box.IsTrigger = false;
        if (Object.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        Object.LocalPosition = myPos;
    }
}
