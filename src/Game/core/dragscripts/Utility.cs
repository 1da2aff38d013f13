using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Touch helpers of the drag scripts: pointer and screen points through the main camera.</summary>
public static class Utility
{
    /// <summary>A point of the screen (canvas units, centre origin) in world space, through the main camera.</summary>
    public static Vector2 ScreenToWorld(World world, Vector2 screen) =>
        Camera.Main(world) is { } cam ? cam.ScreenToWorld(screen) : screen / Camera.CanvasUnitsPerWorldUnit;

    /// <summary>A world point on the screen (canvas units, centre origin), through the main camera.</summary>
    public static Vector2 WorldToScreen(World world, Vector2 point) =>
        Camera.Main(world) is { } cam ? cam.WorldToScreen(point) : point * Camera.CanvasUnitsPerWorldUnit;

    /// <summary>The world point under touch 0.</summary>
    public static Vector2 TouchWorldPosition(World world) => ScreenToWorld(world, world.Input.PointerPosition);

    public static bool TouchBegan(World world) => world.Input.TouchCount > 0 && world.Input.TouchPhase == TouchPhase.Began;

    public static bool TouchEnded(World world) => world.Input.TouchCount > 0 && world.Input.TouchPhase == TouchPhase.Ended;
}
