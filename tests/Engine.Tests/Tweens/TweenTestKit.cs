/*
 * Shares helpers among the tween tests: two small behaviours to attach to objects, and static
 * methods that advance a world and compare values within a tolerance.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Tweens;

/// <summary>A behaviour that records the completion messages it receives.</summary>
internal sealed class Arrivals : Behaviour
{
    public readonly List<string> Calls = new();
    public void Arrived() => Calls.Add("arrived");
    public void ArrivedWith(string tag) => Calls.Add("arrived:" + tag);
}

/// <summary>An image stand-in: a component with a colour.</summary>
internal sealed class Tint : Behaviour, IColored
{
    private Rgba _color = Rgba.White;
    public Rgba Color { get => _color; set => _color = value.Clamped(); }
}

internal static class TweenTestKit
{
    public static void Run(this World w, float seconds, float frame = 0.25f)
    {
        // Rounding keeps float error from losing a frame when seconds / frame falls just below a
        // whole number. The time run is always whole frames, so 0.3 s at the default frame is one
        // step of 0.25 s.
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++) w.Step(frame);
    }

    public static float X(this SceneObject o) => o.LocalPosition.X;

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    /// <summary>
    /// Compares each component by itself, so the tolerance is per axis and not a distance.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Near(expected.X, actual.X, tolerance);
        Near(expected.Y, actual.Y, tolerance);
        Near(expected.Z, actual.Z, tolerance);
    }
}
