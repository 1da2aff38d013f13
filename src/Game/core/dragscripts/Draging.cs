/*
 * Polls the touch input each frame and runs one drag: a single touch that begins on the object's
 * own box collider picks it up, the object follows the stored touch point, and the end of the
 * touch puts it back. The check flag is set by PickUp and cleared by PutBack, and gates both
 * following and putting back. PickUp saves the position and sorting order that PutBack restores.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A world sprite that is lifted while the finger carries it and snaps back where it was picked up.</summary>
public class Draging : Behaviour
{
    public float moveAway;
    public Vector2 offset;
    public bool check;
    public Vector3 Initial_posoition;
    public SceneObject? clickOff, clickOn;
    public List<string> spriteToChange = new();
    public bool changeSorting;
    public int sortingLayer;
    public int initlsort;

    private Vector2 _touch;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.TouchCount == 0) return;
        // With one touch down its point is taken, otherwise the last one taken stands.
        if (input.TouchCount == 1) _touch = Utility.TouchWorldPosition(World);

        if (Utility.TouchBegan(World) && input.TouchCount == 1 && IsUnderTouch()) PickUp();

        if (check)
        {
            var z = Object.Position.Z;
            Object.Position = new Vector3(_touch.X + offset.X, _touch.Y + offset.Y, z);
        }

        if (Utility.TouchEnded(World) && check) PutBack();
    }

    private bool IsUnderTouch()
    {
        var own = Get<BoxCollider2D>();
        // Only the top collider at the point counts, so another one lying over this object keeps
        // it from being picked up.
        return own != null && World.Physics.OverlapPointTop(_touch) == own;
    }

    private void PickUp()
    {
        var p = Object.Position;
        // moveAway is part of the offset: at Y 2, touched at Y 1.5 with moveAway 1, the offset is
        // 1.5 and the object rises to 3.
        offset = new Vector2(p.X - _touch.X, p.Y + moveAway - _touch.Y);
        check = true;
        Initial_posoition = p;
        clickOff?.SetActive(false);
        var renderer = Get<SpriteRenderer>();
        if (changeSorting && renderer != null)
        {
            // Has to be read before the next line overwrites it.
            initlsort = renderer.SortingOrder;
            renderer.SortingOrder = sortingLayer;
        }
        clickOn?.SetActive(true);
        // Entry 1 is shown while carried and entry 0 after the release.
        if (spriteToChange.Count > 1 && renderer != null) renderer.Sprite = spriteToChange[1];
    }

    private void PutBack()
    {
        check = false;
        Object.Position = Initial_posoition;
        var renderer = Get<SpriteRenderer>();
        if (spriteToChange.Count > 0 && renderer != null) renderer.Sprite = spriteToChange[0];
        clickOff?.SetActive(true);
        if (changeSorting && renderer != null) renderer.SortingOrder = initlsort;
        clickOn?.SetActive(false);
    }
}
