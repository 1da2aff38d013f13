using System.Globalization;
using System.Numerics;

namespace Plumvale.Engine.Desktop.Input;

public enum PointerAction { Down, Move, Up, Back }

/// <summary>One scripted event: at a time in seconds since the start, at a canvas point.</summary>
public readonly record struct PointerEvent(float Time, PointerAction Action, Vector2 Position, int Line);

/// <summary>A line of an input script that cannot be read.</summary>
public sealed class PointerScriptException(string file, int line, string message)
    : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
}

/// <summary>
/// A timed script of pointer events, replayed into the window's input instead of the mouse.
/// One event a line, times in seconds since the game started, coordinates in canvas units
/// (centre origin, +y up); blank lines and text after '#' are ignored:
/// <code>
/// 0.50 down 100 -200        # press at (100, -200)
/// 0.60 move 150 -200        # move while held (or hover)
/// 1.20 up 150 -200          # release
/// 2.00 drag -300 0 300 0 0.8  # press, move there over 0.8 s, release
/// 3.00 back                 # the back key (Escape)
/// </code>
/// Times never go backwards.
/// </summary>
public sealed class PointerScript
{
    /// <summary>Moves per second of a "drag" line.</summary>
    public const float DragRate = 30f;

    /// <summary>The longest a "drag" line may last; each of its seconds becomes <see cref="DragRate"/> events.</summary>
    public const float MaxDragSeconds = 600f;

    /// <summary>The most events a script may hold, so a script cannot ask for more memory than a replay needs.</summary>
    public const int MaxEvents = 200_000;

    private PointerScript(List<PointerEvent> events) => Events = events;

    public IReadOnlyList<PointerEvent> Events { get; }

    public float Duration => Events.Count == 0 ? 0 : Events[^1].Time;

    public static PointerScript Load(string path) => Parse(System.IO.File.ReadAllText(path), path);

    public static PointerScript Parse(string text, string file = "input")
    {
        var events = new List<PointerEvent>();
        var last = 0f;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var n = i + 1;
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;

            var time = Number(f[0], "time", file, n);
            if (time < 0) throw new PointerScriptException(file, n, $"time {f[0]} is negative");
            if (time < last) throw new PointerScriptException(file, n, $"time {f[0]} is before the previous event's {last.ToString(CultureInfo.InvariantCulture)}");
            if (f.Length < 2) throw new PointerScriptException(file, n, "an event needs a time and an action (down, move, up, drag, back)");
            var verb = f[1].ToLowerInvariant();
            switch (verb)
            {
                case "down":
                case "move":
                case "up":
                    Expect(f, 4, $"'{verb}' needs: TIME {verb} X Y", file, n);
                    var at = new Vector2(Number(f[2], "x", file, n), Number(f[3], "y", file, n));
                    var action = verb == "down" ? PointerAction.Down : verb == "move" ? PointerAction.Move : PointerAction.Up;
                    events.Add(new PointerEvent(time, action, at, n));
                    last = time;
                    break;
                case "back":
                    Expect(f, 2, "'back' needs: TIME back", file, n);
                    events.Add(new PointerEvent(time, PointerAction.Back, Vector2.Zero, n));
                    last = time;
                    break;
                case "drag":
                    Expect(f, 7, "'drag' needs: TIME drag X1 Y1 X2 Y2 SECONDS", file, n);
                    var from = new Vector2(Number(f[2], "x1", file, n), Number(f[3], "y1", file, n));
                    var to = new Vector2(Number(f[4], "x2", file, n), Number(f[5], "y2", file, n));
                    var seconds = Number(f[6], "seconds", file, n);
                    if (!(seconds > 0)) throw new PointerScriptException(file, n, $"drag time {f[6]} must be above 0");
                    if (seconds > MaxDragSeconds)
                        throw new PointerScriptException(file, n, $"drag time {f[6]} is longer than the {MaxDragSeconds.ToString(CultureInfo.InvariantCulture)} s a drag may last");
                    events.Add(new PointerEvent(time, PointerAction.Down, from, n));
                    var steps = Math.Max(1, (int)MathF.Ceiling(seconds * DragRate));
                    for (var s = 1; s <= steps; s++)
                        events.Add(new PointerEvent(time + seconds * s / steps, PointerAction.Move, Vector2.Lerp(from, to, s / (float)steps), n));
                    last = time + seconds;
                    // The release comes a frame's worth after the last move, so the item is seen at its target.
                    last += 1f / DragRate;
                    events.Add(new PointerEvent(last, PointerAction.Up, to, n));
                    break;
                default:
                    throw new PointerScriptException(file, n, $"unknown action '{f[1]}' (down, move, up, drag, back)");
            }
            if (events.Count > MaxEvents)
                throw new PointerScriptException(file, n, $"the script holds more than {MaxEvents} events by this line");
        }
        return new PointerScript(events);
    }

    private static void Expect(string[] f, int count, string usage, string file, int line)
    {
        if (f.Length != count) throw new PointerScriptException(file, line, usage);
    }

    private static float Number(string s, string what, string file, int line)
    {
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new PointerScriptException(file, line, $"{what} '{s}' is not a number");
    }
}

/// <summary>
/// Replays a script into the world's input, one press or release a frame at most, and never in the
/// frame that moved the pointer: a slow frame would otherwise release an item before it was seen
/// at the end of its path.
/// </summary>
public sealed class PointerScriptPlayer
{
    private readonly PointerScript _script;
    private int _next;
    private bool _held;
    private Vector2 _position;

    public PointerScriptPlayer(PointerScript script) => _script = script;

    public bool Finished => _next >= _script.Events.Count;
    public Vector2 Position => _position;
    public bool Held => _held;

    /// <summary>Applies every event due by <paramref name="time"/>; stops after a press or a release so the next frame sees it.</summary>
    public void Apply(InputState input, float time)
    {
        var moved = false;
        while (_next < _script.Events.Count && _script.Events[_next].Time <= time + 1e-5f)
        {
            var e = _script.Events[_next];
            if (moved && e.Action is PointerAction.Down or PointerAction.Up) return;
            _next++;
            switch (e.Action)
            {
                case PointerAction.Back:
                    input.PressBack();
                    continue;
                case PointerAction.Move:
                    _position = e.Position;
                    moved = true;
                    input.SetPointer(_position, _held);
                    continue;
                case PointerAction.Down:
                    _position = e.Position;
                    _held = true;
                    input.SetPointer(_position, true);
                    return;
                case PointerAction.Up:
                    _position = e.Position;
                    _held = false;
                    input.SetPointer(_position, false);
                    return;
            }
        }
    }
}
