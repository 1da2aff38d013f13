/*
 * Shapes a tween's linear progress into eased progress and turns text into a curve choice.
 * Evaluate settles the two ends first and then computes the chosen curve from a closed formula,
 * with BounceOut serving the three bounce curves. TryParse reduces a name to one lower-case key
 * and looks it up among the enum members, while Parse wraps it and throws on an unknown name.
 * Nothing here holds state, so calls may come in any order.
 */
namespace Plumvale.Engine;

/// <summary>
/// Easing curves of both tween libraries. Member names follow the names the behaviours use
/// ("linear", "easeOutBack", "easeInBounce", ...), so a scene value or a code name parses to the
/// member by a case-insensitive name match; <see cref="Eases.Parse"/> also takes "outBack" and
/// "ease-out-back".
/// </summary>
public enum Ease
{
    /// <summary>
    /// Being first gives it the value zero, so a default Ease is linear.
    /// </summary>
    Linear,
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
}

/// <summary>Evaluates and parses <see cref="Ease"/> curves.</summary>
public static class Eases
{
    private const float Back = 1.70158f;
    /// <summary>
    /// An in-out curve halves the height of each part; the larger factor makes up for that and
    /// keeps the overshoot near 0.1, as in the plain back curves.
    /// </summary>
    private const float BackInOut = Back * 1.525f;
    /// <summary>
    /// The sine argument grows by 10 over the whole tween and one cycle takes 3 of it, so a swing
    /// lasts 0.3 of the duration.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Here the argument grows by 20 and a cycle takes 4.5, so a swing lasts 0.225 of the duration.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// The eased progress for a linear progress <paramref name="t"/>: exactly 0 at or below 0 and
    /// exactly 1 at or above 1; back and elastic curves overshoot in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // These two returns also make the ends exact for formulas that only come close: the
        // expo-in curve would give about 0.001 at 0. They keep the square roots of the circ curves
        // within their domain as well.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;

            case Ease.EaseInQuad: return t * t;
            // Out curves mirror the in curve by working on the remaining progress: t = 0.25 leaves
            // u = 0.75 and gives 1 - 0.5625 = 0.4375.
            case Ease.EaseOutQuad: { var u = 1f - t; return 1f - u * u; }
            // In-out curves run the in shape up to the middle and its mirror after it, meeting at
            // 0.5. For t = 0.75 the mirrored term is 0.5, giving 1 - 0.25 / 2 = 0.875.
            case Ease.EaseInOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow2(-2f * t + 2f) / 2f;

            case Ease.EaseInCubic: return t * t * t;
            case Ease.EaseOutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Ease.EaseInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow3(-2f * t + 2f) / 2f;

            case Ease.EaseInQuart: return Pow2(t * t);
            case Ease.EaseOutQuart: return 1f - Pow2(Pow2(1f - t));
            case Ease.EaseInOutQuart: return t < 0.5f ? 8f * Pow2(t * t) : 1f - Pow2(Pow2(-2f * t + 2f)) / 2f;

            case Ease.EaseInQuint: return Pow2(t * t) * t;
            case Ease.EaseOutQuint: { var u = 1f - t; return 1f - Pow2(u * u) * u; }
            case Ease.EaseInOutQuint:
                if (t < 0.5f) return 16f * Pow2(t * t) * t;
                { var u = -2f * t + 2f; return 1f - Pow2(u * u) * u / 2f; }

            case Ease.EaseInSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.EaseOutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.EaseInOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

            case Ease.EaseInExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.EaseOutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.EaseInOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

            case Ease.EaseInCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.EaseOutCirc: return MathF.Sqrt(1f - Pow2(t - 1f));
            case Ease.EaseInOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - Pow2(2f * t))) / 2f
                    : (MathF.Sqrt(1f - Pow2(-2f * t + 2f)) + 1f) / 2f;

            // The subtracted square outweighs the cube early on, so the value goes below zero:
            // about -0.088 at t = 0.5. Callers must accept results outside 0 to 1.
            case Ease.EaseInBack: return (Back + 1f) * t * t * t - Back * t * t;
            case Ease.EaseOutBack: { var u = t - 1f; return 1f + (Back + 1f) * u * u * u + Back * u * u; }
            case Ease.EaseInOutBack:
                return t < 0.5f
                    ? Pow2(2f * t) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                    : (Pow2(2f * t - 2f) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f;

            // Plays the bounce backwards and upside down: BounceOut(0.5) is 0.765625, so the
            // result at 0.5 is 0.234375.
            case Ease.EaseInBounce: return 1f - BounceOut(1f - t);
            case Ease.EaseOutBounce: return BounceOut(t);
            case Ease.EaseInOutBounce:
                return t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f;

            case Ease.EaseInElastic:
                // The offset 10.75 puts the sine at -1 when t reaches 1, so the leading minus
                // brings the curve to 1 there.
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case Ease.EaseOutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.EaseInOutElastic:
                // At t = 0.5 the sine is -1 and the power is 1, so both halves give 0.5 and join
                // without a jump.
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;

            // A value outside the enum falls back to linear instead of failing.
            default: return t;
        }
    }

    private static float Pow2(float x) => x * x;
    private static float Pow3(float x) => x * x * x;

    /// <summary>
    /// Four parabolas joined at 1/d, 2/d and 2.5/d, each touching 1 where it meets the next. As n
    /// equals d squared, the first reaches 1 exactly at 1/d. The later ones are shifted to their
    /// own lowest point and lifted by 0.75, 0.9375 and 0.984375, so every bounce is shallower. For
    /// t = 0.5 the second applies: 0.015625 + 0.75 = 0.765625.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Reads an ease by name, ignoring case, spaces, '-' and '_', with or without the "ease" prefix:
    /// "easeOutBack", "EaseOutBack", "outBack", "ease-out-back" and "linear" all parse.
    /// </summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.Linear;
        if (string.IsNullOrWhiteSpace(name)) return false;
        Span<char> buf = stackalloc char[name.Length + 4];
        var n = 0;
        foreach (var ch in name)
            if (ch != '-' && ch != '_' && ch != ' ') buf[n++] = char.ToLowerInvariant(ch);
        var key = new string(buf[..n]);
        // Tested before the prefix is added, since "easelinear" matches no member.
        if (key == "linear") return true;
        // "outBack" has become "outback" and now turns into "easeoutback", the same key that
        // "ease-out-back" gives.
        if (!key.StartsWith("ease", StringComparison.Ordinal)) key = "ease" + key;
        // IsDefined rejects a parsed value that matches no member. Use the out value only when the
        // result is true.
        return Enum.TryParse(key, ignoreCase: true, out ease) && Enum.IsDefined(ease);
    }

    public static Ease Parse(string name) =>
        TryParse(name, out var ease) ? ease : throw new FormatException($"unknown ease '{name}'");
}
