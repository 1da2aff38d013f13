using System.Numerics;

namespace Plumvale.Engine.Tests.Support;

/// <summary>Compares points to a thousandth, since they went through float matrices.</summary>
internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;
    public int GetHashCode(Vector2 v) => 0;
}
