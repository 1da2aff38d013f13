using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Keeps its object inside the camera's view after every frame.</summary>
public class boundaries : Behaviour
{
    // Images carry no layout settings here, which reads as this value.
    public const float NoLayoutValue = -1f;

    public Camera? MainCamera;
    public Vector2 screenBounds;
    public float objectWidth, objectHeight;

    protected override void OnCreate()
    {
        MainCamera ??= Camera.Main(World);
        if (MainCamera == null)
        {
            World.Log.Warn($"{Object.Path}: no camera to keep the object inside; it is not clamped");
            return;
        }
        // The far screen corner seen from behind the camera: the view's lower-left corner, so that
        // [bounds, -bounds] is an ordered range around a camera at the origin.
        screenBounds = MainCamera.ScreenToWorld(new Vector2(-Camera.CanvasWidth / 2f, -Camera.CanvasHeight / 2f));
        objectWidth = NoLayoutValue;
        objectHeight = NoLayoutValue;
    }

    protected override void OnAfterFrame()
    {
        if (MainCamera == null) return;
        var p = Object.Position;
        var clamped = new Vector3(
            Clamp(p.X, screenBounds.X + objectWidth, -screenBounds.X - objectWidth),
            Clamp(p.Y, screenBounds.Y + objectHeight, -screenBounds.Y - objectHeight),
            p.Z);
        // Written only on change, so a still object does not count as moved.
        if (clamped != p) Object.Position = clamped;
    }

    private static float Clamp(float value, float low, float high) =>
        value < low ? low : value > high ? high : value;
}
