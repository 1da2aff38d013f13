namespace Plumvale.Engine;

/// <summary>
/// The playhead of one clip: advances time, samples the clip onto an object and fires the events
/// the playhead passes, once per pass. Shared by <see cref="ClipPlayer"/> and <see cref="Animator"/>.
/// </summary>
internal sealed class ClipCursor
{
    /// <summary>Times closer than this count as equal (float frame steps drift by less).</summary>
    internal const double Eps = 1e-4;
    // A huge frame step over a tiny looping clip fires the events of at most this many passes.
    private const int MaxPassesPerAdvance = 64;

    public AnimationClip? Clip;
    /// <summary>Seconds since the clip started, not wrapped (loops keep counting).</summary>
    public double Time;
    /// <summary>The next advance also fires events placed exactly at the start.</summary>
    public bool FireStart;
    /// <summary>Bumped by every start and clear; an event handler that restarts or stops the playhead ends the advance.</summary>
    public int Generation;

    public void Start(AnimationClip? clip, double time = 0)
    {
        clip?.Prepare();
        Clip = clip;
        Time = Math.Max(0, time);
        FireStart = Time <= Eps;
        Generation++;
    }

    public void Clear()
    {
        Clip = null;
        Time = 0;
        FireStart = false;
        Generation++;
    }

    public double Length => Clip?.Duration ?? 0;

    public bool Loops => Clip is { Loop: true } c && c.Duration > Eps;

    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool AtEnd => Clip != null && !Loops && Time + Eps >= Length;

    /// <summary>Time within the clip: wrapped for loops, clamped to the length otherwise.</summary>
    public double LocalTime
    {
        get
        {
            var len = Length;
            if (Clip == null || len <= Eps) return 0;
            if (!Loops) return Math.Min(Time, len);
            var r = Time % len;
            return len - r <= Eps ? 0 : r;
        }
    }

    /// <summary>Passes through the clip: 1 at the end of the first pass. A clip of no length counts as one second.</summary>
    public double NormalizedTime
    {
        get
        {
            var len = Length;
            return len > Eps ? Time / len : Time;
        }
    }

    public void Sample(SceneObject root) => Clip?.SampleInto(root, (float)LocalTime);

    /// <summary>Moves the playhead on, samples the clip at the new time, then fires the events passed.</summary>
    public void Advance(double dt, Behaviour owner)
    {
        var prev = Time;
        Time += Math.Max(0, dt);
        var includeStart = FireStart;
        FireStart = false;
        // An empty state has no clip: only its time goes on (for exit times).
        var clip = Clip;
        if (clip == null) return;
        Sample(owner.Object);

        var events = clip.Events;
        if (events == null || events.Count == 0) return;
        var gen = Generation;
        var len = Length;
        // Events at t fire when t is in (a, b]: both ends shifted by Eps, so a time just short of
        // an event by float drift fires it this frame, and the next frame does not fire it again.
        var a = includeStart ? -1.0 : prev + Eps;
        if (!Loops)
        {
            var b = Math.Min(Time, len) + Eps;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time <= a || e.Time > b) continue;
                if (!Fire(e, owner, gen)) return;
            }
            return;
        }

        var bl = Time + Eps;
        var kStart = Math.Max(0L, (long)Math.Floor(a / len));
        var kEnd = (long)Math.Floor(bl / len);
        if (kEnd - kStart >= MaxPassesPerAdvance) kStart = kEnd - MaxPassesPerAdvance + 1;
        for (var k = kStart; k <= kEnd; k++)
        {
            var offset = k * len;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > len + Eps) continue;
                var t = e.Time + offset;
                if (t <= a || t > bl) continue;
                if (!Fire(e, owner, gen)) return;
            }
        }
    }

    /// <summary>Sends one event; false when the handler restarted, stopped or disabled the player.</summary>
    private bool Fire(AnimationEvent e, Behaviour owner, int gen)
    {
        if (string.IsNullOrEmpty(e.Method)) return true;
        var o = owner.Object;
        if (o == null || o.IsDestroyed) return false;
        if (!o.SendMessage(e.Method, e.Argument))
            owner.World.Log.Warn($"{o.Path}: animation event '{e.Method}' of clip '{Clip?.Name}' has no receiver");
        return gen == Generation && owner.IsActiveAndEnabled;
    }
}
