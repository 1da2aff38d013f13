using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The scene's drag controller: picks the item under the finger, moves it, drops it.</summary>
public class DragAndDropTolvek : Behaviour
{
    public static DragAndDropTolvek? Instance;

    public bool draggingItem;
    public SceneObject? draggedObject;
    public Vector2 touchOffset;
    public SceneObject? ItemParent;
    public SoundManager? dropSound;
    public ScrollView? CurrentScroll;
    public SceneObject? recenetDropObject;
    public SceneObject? temp;
    public SceneObject? indicator;
    public bool IsSitOnChair;
    public bool IsSitOnBoat;
    public PlumvaleCharacters? _tempPlayer;
    public bool chk;
    public List<BoxCollider2D> tempCollider = new();
}
