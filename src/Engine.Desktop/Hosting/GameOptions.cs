/*
 * Turns the process's arguments into one immutable GameOptions record. CommandLine.Parse starts
 * from the defaults, walks the arguments from left to right and swaps the record for a changed
 * copy at each option. The text of an option's value comes from the local function Value, and
 * NonEmpty, Seconds or Size then checks and converts it. Bad input leaves by a
 * CommandLineException whose message names the problem, so a returned record has passed these
 * checks. Rules that join two options are tested after the loop, because options may come in any
 * order.
 */
using System.Globalization;

namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>What the command line asks of a run of the game.</summary>
public sealed record GameOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The scene to start in instead of the splash.</summary>
    public string? Scene { get; init; }
    /// <summary>Where stored settings and the other user data live.</summary>
    public string? DataDir { get; init; }
    /// <summary>Write the frame drawn at <see cref="ScreenshotAt"/> seconds as PNG here, then quit.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Seconds since the start, 0 or more. Parse sets this and ScreenshotPath together or leaves
    /// both null.
    /// </summary>
    public float? ScreenshotAt { get; init; }
    /// <summary>A timed script of pointer events replayed instead of the mouse.</summary>
    public string? InputScript { get; init; }
    /// <summary>
    /// Null means no time limit was asked for; a value from Parse is above 0.
    /// </summary>
    public float? QuitAfter { get; init; }
    /// <summary>
    /// Parse keeps both sides within 1 to CommandLine.MaxSide; the record itself does not check
    /// them.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    /// <summary>Write a small JSON report of the run (the game's chosen facts, e.g. the dragged object's position) here on quit.</summary>
    public string? ReportPath { get; init; }
    public bool ShowHelp { get; init; }
}

/// <summary>A command line that cannot be used; the message says why. Exit code 2.</summary>
public sealed class CommandLineException(string message) : Exception(message);

public static class CommandLine
{
    public const int BadUsageExitCode = 2;

    public const string Usage = """
        usage: plumvale [options]
          --scene NAME           start in this scene instead of the splash
          --data-dir DIR         keep stored settings and user data in DIR
          --screenshot PATH      write the frame drawn at --at SECONDS as PNG, then quit
          --at SECONDS           when to take the screenshot (seconds since the start)
          --input FILE           replay a timed script of pointer events (see below)
          --quit-after SECONDS   quit after this long
          --size WxH             window size in pixels (default 1280x720)
          --fullscreen           start full screen (F11 toggles)
          --report FILE          write a JSON report of the run on quit
          -h, --help             show this
        input script lines (canvas units, centre origin, +y up; '#' starts a comment):
          0.50 down 100 -200     0.60 move 150 -200     1.20 up 150 -200
          2.00 drag X1 Y1 X2 Y2 SECONDS                 3.00 back
        """;

    /// <summary>Parses the arguments; throws <see cref="CommandLineException"/> on anything it cannot use.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Splits "--name=value" at the first '=', so "--report=a=b" gives the value "a=b". The
            // index must be above 2 to leave at least one letter of name: "--=x" has it at 2,
            // stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is var eq and > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Help is taken before the duplicate check, so it may be repeated. Parsing goes on
            // after it, and a bad argument elsewhere still throws.
            if (arg is "-h" or "--help") { o = o with { ShowHelp = true }; continue; }
            if (!arg.StartsWith('-')) throw new CommandLineException($"unexpected argument '{args[i]}'");
            // The name is compared after any "=value" was cut off, so "--at=1 --at 2" counts as a
            // repeat.
            if (!seen.Add(arg)) throw new CommandLineException($"{arg} is given twice");

            // Yields the current option's value, from the inline part or else from the next
            // argument. The second case advances the loop's own i, so the value is not read again
            // as an option; call it once per option.
            string Value()
            {
                if (inline != null) return inline.Length > 0 ? inline : throw new CommandLineException($"{arg} needs a value");
                // A following "--name" counts as the next option, so "--scene --fullscreen"
                // reports a missing value. A single dash passes, which lets "--at -1" reach the
                // clearer range message in Seconds. A value that starts with "--" needs the "="
                // form.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                    throw new CommandLineException($"{arg} needs a value");
                return args[++i];
            }

            switch (arg)
            {
                case "--scene": o = o with { Scene = NonEmpty(arg, Value()) }; break;
                case "--data-dir": o = o with { DataDir = NonEmpty(arg, Value()) }; break;
                case "--screenshot": o = o with { ScreenshotPath = NonEmpty(arg, Value()) }; break;
                case "--at": o = o with { ScreenshotAt = Seconds(arg, Value(), allowZero: true) }; break;
                case "--input": o = o with { InputScript = NonEmpty(arg, Value()) }; break;
                case "--quit-after": o = o with { QuitAfter = Seconds(arg, Value(), allowZero: false) }; break;
                case "--report": o = o with { ReportPath = NonEmpty(arg, Value()) }; break;
                case "--size":
                    var (w, h) = Size(Value());
                    o = o with { Width = w, Height = h };
                    break;
                case "--fullscreen":
                    // Value is not called for a switch, so an inline value would otherwise be
                    // dropped without a word.
                    if (inline != null) throw new CommandLineException("--fullscreen takes no value");
                    o = o with { Fullscreen = true };
                    break;
                default: throw new CommandLineException($"unknown option '{arg}'");
            }
        }
        if (o.ScreenshotPath != null && o.ScreenshotAt == null) throw new CommandLineException("--screenshot needs --at SECONDS");
        if (o.ScreenshotAt != null && o.ScreenshotPath == null) throw new CommandLineException("--at needs --screenshot PATH");
        return o;
    }

    /// <summary>
    /// Catches what Value lets through: a separate empty argument, or one of blanks only.
    /// </summary>
    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{option} needs a value") : value;

    /// <summary>
    /// Reads with the invariant culture, so the decimal sign is a point on any machine. NaN and
    /// infinities are refused first, which lets the range test below rely on plain comparisons.
    /// </summary>
    private static float Seconds(string option, string value, bool allowZero)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s))
            throw new CommandLineException($"{option} needs a number of seconds, not '{value}'");
        if (s < 0 || (!allowZero && s == 0))
            throw new CommandLineException($"{option} needs {(allowZero ? "0 or more" : "more than 0")} seconds, not {value}");
        return s;
    }

    public const int MaxSide = 16384;

    /// <summary>
    /// Accepts "1280x720" or "1280X720". NumberStyles.None allows digits only, so signs and blanks
    /// fail. A number too big for an int also fails to parse and gets the format message, while
    /// 20000x100 parses and gets the range message.
    /// </summary>
    private static (int, int) Size(string value)
    {
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            if (w < 1 || h < 1 || w > MaxSide || h > MaxSide)
                throw new CommandLineException($"--size {value}: each side must be 1 to {MaxSide} pixels");
            return (w, h);
        }
        throw new CommandLineException($"--size needs WIDTHxHEIGHT like 1280x720, not '{value}'");
    }
}
