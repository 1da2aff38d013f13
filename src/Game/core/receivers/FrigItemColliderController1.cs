using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A fridge slot for one item: the item it takes is shown at the size of the slot's own first item.</summary>
public class FrigItemColliderController1 : FrigItemColliderController
{
    public Vector2 scale;
    public Vector2 rectscale;

    private bool _recorded;
    private bool _recordedRect;

    protected override void OnStart()
    {
        var first = Object.ChildAt(0);
        if (first == null)
        {
            // Without a first item there is no size to give; items keep their own.
            World.Log.Warn($"{Object.Path}: one-item slot starts empty, so it keeps the sizes of what it takes");
            return;
        }
        scale = new Vector2(first.LocalScale.X, first.LocalScale.Y);
        _recorded = true;
        if (first.RectSize is { } rect)
        {
            rectscale = rect;
            _recordedRect = true;
        }
    }

    protected override void OnFrame()
    {
        if (Get<BoxCollider2D>() is not { } own) return;
        if (Object.ChildCount == 1) own.Enabled = false;
        else if (Object.ChildCount == 0) own.Enabled = true;
    }

    protected override void Adopted(SceneObject item)
    {
        if (Object.ChildAt(0) is not { } first || !_recorded) return;
        first.LocalScale = new Vector3(scale.X, scale.Y, 0);
        if (_recordedRect) first.RectSize = rectscale;
    }
}
