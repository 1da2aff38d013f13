/*
 * Holds a character's images, sprite names and pose flags for other components to use, such as
 * PlayerDress, which marks the character on touch and calls ChangeDress on release.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A character: seats itself on what it touches, changes pose sprites, puts on clothes.</summary>
public class PlumvaleCharacters : Behaviour
{
    // images
    public Image? bodymale, shirt, pant, frog, eyes, itemPicker, babyhand, leftarmhand, leftarmholdinghand, left_arm, leftholdingarm, right_arm;
    // sprites
    public string? standingbody, sittingbody;
    public string? normalShirts, holdingShirts;
    public string? normalPant, sittingPant;
    public string? normalFrog, normalFrogHolding, sittingFrog, sittingFrogHolding;
    public string? myFoldingShirt, myFoldingPant, myFoldingFrog;
    public SceneObject? myFoldingDress;
    public SceneObject? eye;
    public bool isFemale;
    /// <summary>
    /// While true, PlayerDress.Touch ignores this character, so no garment can mark it for a
    /// change.
    /// </summary>
    public bool inPanel = true;
    public bool isSitting, isSleeping;
    /// <summary>
    /// Set by a garment that fits and touches, cleared when a garment's trigger contact ends.
    /// </summary>
    public bool changeMyDress;
    public Vector3 myLocalScale;
    public SceneObject? TempChair, TempBoat;
    public BoatController? boat;
    public SceneObject? myBedPosition2;
    public bool temps;
    public bool sendScale;
    public Vector3 pickItemScale;
    public Vector2 colsize;
    public float width, height;
    public bool tagchanged;
    public SceneObject? tempShirt, tempPent;
    public DragAndDropTolvek? TmpDrag;

    public void ChairColliderOn() { }
    public void BoatColliderOn() { }
    public void AfterSleepAwake() { }
    /// <summary>
    /// Receives the garment's own object, before PlayerDress folds its sprite and halves its scale.
    /// </summary>
    public void ChangeDress(SceneObject item) { }
}
