using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A holder slot on a character (hand, head) that adopts a released item of its kind.</summary>
public class ItemPickController : Behaviour
{
    public PickHolderType pickHolderType;
    public PlumvaleCharacters? myParentCharcter;
    public DragAndDropTolvek? drag;
    public SceneObject? Object2BePicked;
    public bool isPickingItem;
}
