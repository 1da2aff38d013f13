/*
 * A press clones tempFish, places the clone under the pointer and turns it into a loose, edible
 * item named after the crate. Without a template or a main camera it logs an error and creates
 * nothing.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A crate of vegetables: each touch leaves one loose vegetable at the touch point, to be picked with the next touch.</summary>
public class vegepick : Behaviour
{
    public SceneObject? tempFish;

    protected override void OnPointerPress()
    {
        if (tempFish == null)
        {
            World.Log.Error($"{Object.Path}: vegepick has nothing to give");
            return;
        }
        var camera = Camera.Main(World);
        if (camera == null)
        {
            World.Log.Error($"{Object.Path}: no main camera to place the vegetable");
            return;
        }
        var at = camera.ScreenToWorld(World.Input.PointerPosition);
        var copy = World.Instantiate(tempFish, tempFish.Parent);
        copy.Position = new Vector3(at.X, at.Y, 0f);
        copy.LocalRotation = 0f;
        copy.LocalScale = new Vector3(1f, 1f, 0f);
        copy.Name = Object.Name;
        copy.Tag = "CanEat";
        copy.SetActive(true);
        if (copy.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        if (copy.Get<Image>() is { } image) image.Enabled = true;
        var items = World.Find("ItemParent");
        if (items != null) copy.SetParent(items, keepWorld: true);
        // Set again because moving to another parent with the world placement kept can change the
        // local scale.
        copy.LocalScale = new Vector3(1f, 1f, 0f);
        // A clone that carries this behaviour would itself hand out vegetables when touched, so it
        // is removed.
        if (copy.Get<vegepick>() is { } self) copy.RemoveComponent(self);
    }
}
