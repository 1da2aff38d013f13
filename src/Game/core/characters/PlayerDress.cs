using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A clothes item: worn by a character it is dropped on when it fits, else it lies folded again.</summary>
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

    /// <summary>Which clothes tags a character of each tag can wear.</summary>
    public static bool Fits(string characterTag, string itemTag) => characterTag switch
    {
        "Male" => itemTag is "MaleShirt" or "MalePant" or "Shirt" or "Pant",
        "Female" => itemTag is "FemaleShirt" or "FemalePant" or "Frog" or "Shirt" or "Pant",
        "Boy" or "Girl" => itemTag is "BoyShirt" or "BoyPant",
        _ => false,
    };

    protected override void OnCreate() => myImage = Object.Get<Image>();

    protected override void OnPointerPress()
    {
        if (myImage.Exists()) myImage!.Sprite = newWearSimple;
    }

    protected override void OnCollisionBegin(Collider2D other) => Touch(other);

    protected override void OnTriggerBegin(Collider2D other) => Touch(other);

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (_tempPlayer.Exists()) _tempPlayer!.changeMyDress = false;
        _tempPlayer = null;
    }

    protected override void OnPointerRelease()
    {
        if (_tempPlayer.Exists() && _tempPlayer!.changeMyDress) _tempPlayer.ChangeDress(Object);
        if (myImage.Exists())
        {
            myImage!.Sprite = newDressFolding;
            myImage.SetNativeSize();
        }
        Object.LocalScale = new Vector3(0.5f, 0.5f, 0f);
    }

    private void Touch(Collider2D other)
    {
        // A character's face and slots belong to its body; what it holds has a body of its own.
        var character = (other.AttachedBody?.Object ?? other.Object).Get<PlumvaleCharacters>();
        if (character == null || character.inPanel || !Fits(character.Object.Tag, Object.Tag)) return;
        _tempPlayer = character;
        character.changeMyDress = true;
    }
}
