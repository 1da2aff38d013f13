using System.Numerics;

namespace Plumvale.Engine;

/// <summary>What a track of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    /// <summary>Local z rotation in degrees.</summary>
    LocalRotation,
    LocalScaleX,
    LocalScaleY,
    /// <summary>The object's own active flag; a value above 0.5 is active. Always stepped.</summary>
    Active,
    /// <summary>The sprite of the target's <see cref="ISpriteHolder"/>, from <see cref="AnimationTrack.SpriteKeys"/>. Always stepped.</summary>
    Sprite,
    /// <summary>Channels of the target's <see cref="IColored"/> colour.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}

public enum TrackInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}

/// <summary>A value at a time (seconds from the clip's start).</summary>
public sealed class Keyframe
{
    public Keyframe() { }
    public Keyframe(float time, float value) { Time = time; Value = value; }

    public float Time { get; set; }
    public float Value { get; set; }

    public override string ToString() => $"{Time}:{Value}";
}

/// <summary>A sprite frame shown from a time on; a null or empty sprite shows none.</summary>
public sealed class SpriteKey
{
    public SpriteKey() { }
    public SpriteKey(float time, string? sprite) { Time = time; Sprite = sprite; }

    public float Time { get; set; }
    public string? Sprite { get; set; }

    public override string ToString() => $"{Time}:{Sprite}";
}

/// <summary>
/// Scale keys are relative to the object's own scale: a key of 1 is the scale the object was placed
/// at, so one clip fits a food placed at half size as well as one at full size. The base follows the
/// object when code sets its scale between samples. An object scaled to nothing takes the keys as
/// sizes of their own (a glow that grows out of nothing).
/// </summary>
internal sealed class AnimatedScale
{
    public Axis X, Y;

    internal struct Axis
    {
        private bool _known;
        private float _base, _written, _key;

        /// <summary>The scale for key value <paramref name="key"/>, given the scale the object has now.</summary>
        public float Scaled(float current, float key)
        {
            // Scaled to nothing (hidden until the clip shows it), the keys are sizes of their own.
            if (!_known) { _base = current != 0f ? current : 1f; _known = true; }
            else if (current != _written) _base = current == 0f ? 1f : _key != 0f ? current / _key : _base;
            _key = key;
            _written = _base * key;
            return _written;
        }
    }
}

/// <summary>
/// One animated property of one object: the clip player's own object (empty <see cref="Path"/>)
/// or a descendant by a path of child names separated by '/'. The target is looked up each time
/// the clip is sampled, so a child that arrives later (renamed or re-parented) is driven too.
/// </summary>
public sealed class AnimationTrack
{
    private string? _splitFor;
    private string[] _segments = Array.Empty<string>();

    public string Path { get; set; } = "";
    public AnimatedProperty Property { get; set; }
    public TrackInterpolation Interpolation { get; set; } = TrackInterpolation.Linear;
    /// <summary>Keys of the numeric properties, in time order.</summary>
    public List<Keyframe> Keys { get; set; } = new();
    /// <summary>Keys of <see cref="AnimatedProperty.Sprite"/> tracks, in time order.</summary>
    public List<SpriteKey> SpriteKeys { get; set; } = new();

    public AnimationTrack() { }

    public AnimationTrack(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        Path = path;
        Property = property;
        Keys.AddRange(keys);
    }

    /// <summary>A sprite track from (time, sprite) pairs.</summary>
    public static AnimationTrack Sprites(string path, params SpriteKey[] keys)
    {
        var t = new AnimationTrack { Path = path, Property = AnimatedProperty.Sprite };
        t.SpriteKeys.AddRange(keys);
        return t;
    }

    internal float LastTime
    {
        get
        {
            var last = 0f;
            if (Keys != null) foreach (var k in Keys) last = Math.Max(last, k.Time);
            if (SpriteKeys != null) foreach (var k in SpriteKeys) last = Math.Max(last, k.Time);
            return last;
        }
    }

    internal void Prepare()
    {
        Keys ??= new();
        SpriteKeys ??= new();
        KeyCurve.Sort(Keys);
        SortSpriteKeys(SpriteKeys);
    }

    /// <summary>The target below <paramref name="root"/>, or none when the path leads nowhere.</summary>
    internal SceneObject? Resolve(SceneObject root)
    {
        var path = Path;
        if (string.IsNullOrEmpty(path)) return root;
        if (!ReferenceEquals(_splitFor, path))
        {
            _segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            _splitFor = path;
        }
        var node = root;
        foreach (var seg in _segments)
        {
            node = node.FindChild(seg);
            if (node == null) return null;
        }
        return node;
    }

    internal void Apply(SceneObject root, float time)
    {
        var target = Resolve(root);
        if (target == null || target.IsDestroyed) return;
        switch (Property)
        {
            case AnimatedProperty.Sprite:
            {
                if (SpriteKeys.Count == 0) return;
                var holder = target.Get<ISpriteHolder>();
                if (holder == null) return;
                var sprite = SpriteAt(time);
                if (string.IsNullOrEmpty(sprite)) sprite = null;
                if (!string.Equals(holder.Sprite, sprite, StringComparison.Ordinal)) holder.Sprite = sprite;
                return;
            }
            case AnimatedProperty.Active:
                if (Keys.Count == 0) return;
                target.SetActive(KeyCurve.Evaluate(Keys, time, stepped: true) > 0.5f);
                return;
        }
        if (Keys.Count == 0) return;
        var v = KeyCurve.Evaluate(Keys, time, Interpolation == TrackInterpolation.Step);
        switch (Property)
        {
            case AnimatedProperty.LocalPositionX:
            {
                var p = target.LocalPosition;
                if (p.X != v) target.LocalPosition = new Vector3(v, p.Y, p.Z);
                break;
            }
            case AnimatedProperty.LocalPositionY:
            {
                var p = target.LocalPosition;
                if (p.Y != v) target.LocalPosition = new Vector3(p.X, v, p.Z);
                break;
            }
            case AnimatedProperty.LocalRotation:
                if (target.LocalRotation != v) target.LocalRotation = v;
                break;
            case AnimatedProperty.LocalScaleX:
            {
                var s = target.LocalScale;
                var x = (target.AnimatedScale ??= new AnimatedScale()).X.Scaled(s.X, v);
                if (s.X != x) target.LocalScale = new Vector3(x, s.Y, s.Z);
                break;
            }
            case AnimatedProperty.LocalScaleY:
            {
                var s = target.LocalScale;
                var y = (target.AnimatedScale ??= new AnimatedScale()).Y.Scaled(s.Y, v);
                if (s.Y != y) target.LocalScale = new Vector3(s.X, y, s.Z);
                break;
            }
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
            case AnimatedProperty.ColorA:
            {
                var colored = target.Get<IColored>();
                if (colored == null) return;
                var c = colored.Color;
                var n = Property switch
                {
                    AnimatedProperty.ColorR => c with { R = v },
                    AnimatedProperty.ColorG => c with { G = v },
                    AnimatedProperty.ColorB => c with { B = v },
                    _ => c with { A = v },
                };
                if (n != c) colored.Color = n;
                break;
            }
        }
    }

    internal string? SpriteAt(float time)
    {
        var keys = SpriteKeys;
        if (keys.Count == 0) return null;
        if (time <= keys[0].Time) return keys[0].Sprite;
        // Last key at or before the time.
        int lo = 0, hi = keys.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid - 1;
        }
        return keys[lo].Sprite;
    }

    private static void SortSpriteKeys(List<SpriteKey> keys)
    {
        // Insertion sort: stable (equal times keep their order) and free on sorted data.
        for (var i = 1; i < keys.Count; i++)
        {
            var k = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j].Time > k.Time) { keys[j + 1] = keys[j]; j--; }
            keys[j + 1] = k;
        }
    }
}

/// <summary>
/// A call by name on the behaviours of the clip player's object (through
/// <see cref="SceneObject.SendMessage"/>) when playback passes <see cref="Time"/>.
/// At most one argument: the string, else the int, else the float one that is set.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent() { }
    public AnimationEvent(float time, string method) { Time = time; Method = method; }

    public float Time { get; set; }
    public string Method { get; set; } = "";
    public string? StringArgument { get; set; }
    public int? IntArgument { get; set; }
    public float? FloatArgument { get; set; }

    /// <summary>The argument passed to the method, if any.</summary>
    public object? Argument
    {
        get
        {
            if (StringArgument != null) return StringArgument;
            if (IntArgument.HasValue) return IntArgument.Value;
            if (FloatArgument.HasValue) return FloatArgument.Value;
            return null;
        }
    }

    public override string ToString() => $"{Time}:{Method}";
}

/// <summary>
/// Keyframed tracks and events over a length of time. Built in code or filled from scene data
/// (plain properties and lists). Keys need not be given in order; they are sorted when played.
/// </summary>
public sealed class AnimationClip
{
    private float _computedLength;

    public AnimationClip() { }
    public AnimationClip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; set; } = "";
    /// <summary>Seconds; 0 or less: the time of the last key or event.</summary>
    public float Length { get; set; }
    public bool Loop { get; set; }
    public List<AnimationTrack> Tracks { get; set; } = new();
    public List<AnimationEvent> Events { get; set; } = new();

    /// <summary>The playing length in seconds.</summary>
    public float Duration => Length > 0 ? Length : _computedLength;

    public AnimationClip Add(AnimationTrack track) { Tracks.Add(track); return this; }

    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        var e = new AnimationEvent(time, method);
        switch (argument)
        {
            case null: break;
            case string s: e.StringArgument = s; break;
            case int i: e.IntArgument = i; break;
            case float f: e.FloatArgument = f; break;
            default: throw new ArgumentException($"an animation event takes a string, int or float argument, not {argument.GetType().Name}");
        }
        Events.Add(e);
        return this;
    }

    /// <summary>Sorts keys and events and works out the length; the players call it when a clip starts.</summary>
    public void Prepare()
    {
        Tracks ??= new();
        Events ??= new();
        var last = 0f;
        foreach (var t in Tracks)
        {
            t.Prepare();
            last = Math.Max(last, t.LastTime);
        }
        for (var i = 1; i < Events.Count; i++)
        {
            var e = Events[i];
            var j = i - 1;
            while (j >= 0 && Events[j].Time > e.Time) { Events[j + 1] = Events[j]; j--; }
            Events[j + 1] = e;
        }
        foreach (var e in Events) last = Math.Max(last, e.Time);
        _computedLength = last;
    }

    /// <summary>Sets every track's property to its value at <paramref name="time"/> (seconds, already wrapped or clamped).</summary>
    public void SampleInto(SceneObject root, float time)
    {
        foreach (var t in Tracks) t.Apply(root, time);
    }

    public override string ToString() => Name;
}

/// <summary>Sampling of key lists (clip tracks, particle curves).</summary>
public static class KeyCurve
{
    /// <summary>The value at a time: clamped to the first and last keys; linear or stepped between them. No keys: 0.</summary>
    public static float Evaluate(List<Keyframe> keys, float time, bool stepped = false)
    {
        var n = keys.Count;
        if (n == 0) return 0f;
        var first = keys[0];
        if (n == 1 || time <= first.Time) return first.Value;
        var last = keys[n - 1];
        if (time >= last.Time) return last.Value;
        // Last key at or before the time; the next key is after it.
        int lo = 0, hi = n - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid - 1;
        }
        var a = keys[lo];
        if (stepped || lo == n - 1) return a.Value;
        var b = keys[lo + 1];
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        return a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }

    /// <summary>A multiplier curve: 1 when there are no keys.</summary>
    public static float EvaluateOr1(List<Keyframe>? keys, float time) =>
        keys == null || keys.Count == 0 ? 1f : Evaluate(keys, time);

    /// <summary>Stable sort by time; costs nothing on keys already in order.</summary>
    public static void Sort(List<Keyframe> keys)
    {
        for (var i = 1; i < keys.Count; i++)
        {
            var k = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j].Time > k.Time) { keys[j + 1] = keys[j]; j--; }
            keys[j + 1] = k;
        }
    }
}
