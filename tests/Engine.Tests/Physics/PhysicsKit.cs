/*
 * Gives the physics tests a shorthand for building a small world and a recorder for what its
 * objects hear. The extension methods place an object or add a configured collider, body or log to
 * it, and return what the next call needs, so a setup reads as a short chain. A test then advances
 * the world, and ContactLog gathers one string per callback in order of arrival, ready to compare
 * with an expected list.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

/// <summary>Records the physics callbacks an object hears, as "trigger begin Other" and the like.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();

    /// <summary>
    /// The text is built when the callback arrives, so an entry stays readable after the other
    /// object is renamed or destroyed.
    /// </summary>
    protected internal override void OnTriggerBegin(Collider2D other) => Events.Add("trigger begin " + other.Object.Name);
    protected internal override void OnTriggerStay(Collider2D other) => Events.Add("trigger stay " + other.Object.Name);
    protected internal override void OnTriggerEnd(Collider2D other) => Events.Add("trigger end " + other.Object.Name);
    protected internal override void OnCollisionBegin(Collider2D other) => Events.Add("collision begin " + other.Object.Name);
    protected internal override void OnCollisionStay(Collider2D other) => Events.Add("collision stay " + other.Object.Name);
    protected internal override void OnCollisionEnd(Collider2D other) => Events.Add("collision end " + other.Object.Name);
    protected internal override void OnPointerPress() => Events.Add("press");
    protected internal override void OnPointerHold() => Events.Add("hold");
    protected internal override void OnPointerRelease() => Events.Add("release");

    /// <summary>
    /// Compares whole entries: "trigger stay Ball" does not count "trigger stay Ball2".
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);

    /// <summary>The events without the stays, which repeat every step.</summary>
    public List<string> Changes => Events.Where(e => !e.Contains(" stay ")).ToList();

    public void Clear() => Events.Clear();
}

internal static class PhysicsKit
{
    /// <summary>
    /// Fifty of these make one second, so Steps(300) covers six seconds.
    /// </summary>
    public const float Dt = 0.02f;

    /// <summary>Steps whole frames of one physics step each.</summary>
    public static void Steps(this World w, int frames)
    {
        for (var i = 0; i < frames; i++) w.Step(Dt);
    }

    /// <summary>
    /// Sets the world position with Z at 0 and returns the object, so a collider call can follow
    /// directly.
    /// </summary>
    public static SceneObject At(this SceneObject o, float x, float y)
    {
        o.Position = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>
    /// Width and height are full sizes in the object's own units: under a canvas scale of 0.01,
    /// Box(100, 100) covers one world unit each way.
    /// </summary>
    public static BoxCollider2D Box(this SceneObject o, float w, float h, bool trigger = false)
    {
        var b = o.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(w, h);
        b.IsTrigger = trigger;
        return b;
    }

    public static CircleCollider2D Circle(this SceneObject o, float r, bool trigger = false)
    {
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = r;
        c.IsTrigger = trigger;
        return c;
    }

    public static Body2D Body(this SceneObject o, BodyKind kind = BodyKind.Dynamic, float gravityScale = 1f)
    {
        var b = o.AddComponent<Body2D>();
        b.Kind = kind;
        b.GravityScale = gravityScale;
        return b;
    }

    public static ContactLog Log(this SceneObject o) => o.AddComponent<ContactLog>();

    public static Vector2 Pos(this SceneObject o) => new(o.Position.X, o.Position.Y);
}
