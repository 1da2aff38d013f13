using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>An item's home data: where it was made, and which holder took it.</summary>
public class GroundDetect : Behaviour
{
    public ItemType itemType;
    public Vector3 myLocalScale;
    public Vector3 myInitinalPos;
    public SceneObject? myInitialParent;
    public Behaviour? pickedBy;
    public bool isGrounded;
    public DragAndDropTolvek? drag;
}
