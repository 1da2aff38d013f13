using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>An item that snaps back to its place when the finger lets go of it.</summary>
public class SetPosition : Behaviour
{
    public Vector3 myPos;

    private bool _letGo;

    // The drag controller's own release (which lets the item fall) runs in the same frame: the item
    // is put back after it, so it stays put.
    protected override void OnPointerRelease() => _letGo = true;

    protected override void OnAfterFrame()
    {
        if (!_letGo) return;
        _letGo = false;
        if (Object.Get<BoxCollider2D>() is { } box) box.IsTrigger = false;
        if (Object.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        Object.LocalPosition = myPos;
    }
}
