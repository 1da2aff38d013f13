using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A character's face: eats, drinks or puts on what is carried into it.</summary>
public class PlumvaleEating : Behaviour
{
    public Image? StandLips;
    public string? Normal, Eating;
    public Image? GlassesStand, hatStand, maskStand;
    public DragAndDropTolvek? TmpDrag;
    public string? oldHats;
    public bool change;
    public int index;
    public Vector3 itemScale;
    public Vector2 colsize;
    public float width, height;
}
