using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A clothes item: its worn, holding, folded and seated looks.</summary>
public class PlayerDress : Behaviour
{
    public string? newWearSimple;
    public string? newWearHolding;
    public string? newDressFolding;
    public string? newFrogSit;
    public string? newFrogSitHolding;
    public bool isFrog;
    public SceneObject? mySibling;
    public Image? myImage;
    public PlumvaleCharacters? _tempPlayer;
}
