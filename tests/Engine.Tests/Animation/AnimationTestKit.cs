/*
 * Supplies what the animation tests share: a component that takes animated sprite and colour
 * values, a behaviour whose methods are the targets of animation events, and a one-second sliding
 * clip with a helper for stepping the world. Tests put the components on an object, step the
 * world, then compare the values written and the order of the logged calls.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Animation;

/// <summary>Stand-ins for an image: a sprite holder with a colour.</summary>
internal sealed class FakeImage : Component, ISpriteHolder, IColored
{
    private Rgba _color = Rgba.White;
    public string? Sprite { get; set; }
    public int SpriteWrites;
    public Rgba Color { get => _color; set => _color = value.Clamped(); }

    /// <summary>
    /// Only writes through the interface raise SpriteWrites; setting the public Sprite leaves the
    /// count alone.
    /// </summary>
    string? ISpriteHolder.Sprite
    {
        get => Sprite;
        set { Sprite = value; SpriteWrites++; }
    }
}

/// <summary>Records the animation events it receives.</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<string> Calls = new();
    public Action? OnHit;

    /// <summary>
    /// Logs before calling OnHit, so the call is on record even when the handler stops or restarts
    /// the player.
    /// </summary>
    public void Hit() { Calls.Add("Hit"); OnHit?.Invoke(); }
    public void Mark(int n) => Calls.Add($"Mark{n}");
    public void Say(string s) => Calls.Add($"Say:{s}");
    public void Start0() => Calls.Add("Start0");
    public void End() => Calls.Add("End");

    public int Count(string call) => Calls.Count(c => c == call);
}

internal static class Clips
{
    /// <summary>Local x from 0 to 10 over one second.</summary>
    public static AnimationClip Slide(string name = "slide", bool loop = false) =>
        new AnimationClip(name, 1f, loop).Add(new AnimationTrack("", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(1, 10)));

    public static void Steps(this World w, int count, float dt)
    {
        for (var i = 0; i < count; i++) w.Step(dt);
    }
}
