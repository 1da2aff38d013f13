/*
 * Keeps the local position the bag had in OnCreate and passes its plantSeed to the garden
 * controller on press (true) and release (false). GrowPlant hides the bag when it is sown and
 * later calls SetPosition to bring it back.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Castle;

namespace Plumvale.Game.Props.Garden;

/// <summary>A seed bag: held, the garden's previews show its plant; sown, it comes back where it stood.</summary>
public class PlantSeeding : Behaviour
{
    public Vector3 myPosition;
    public string? plantSeed;
    public castleoutdoor? controller;

    protected override void OnCreate()
    {
        myPosition = Object.LocalPosition;
        controller = World.FindFirst<castleoutdoor>();
    }

    protected override void OnPointerPress()
    {
        if (controller.Exists()) controller!.TempPlant(plantSeed, true);
    }

    protected override void OnPointerRelease()
    {
        if (controller.Exists()) controller!.TempPlant(plantSeed, false);
    }

    public void SetPosition()
    {
        Object.LocalPosition = myPosition;
        if (Get<Body2D>() is { } body)
        {
            // Gravity and speed are cleared before the bag is shown, or it would leave its place
            // again.
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        Object.SetActive(true);
    }
}
