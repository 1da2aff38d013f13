/*
 * Checks the easing curves through Eases.Evaluate and the reading of their names through Parse and
 * TryParse. Every feeds all enum values to the end-point test, so a new ease is covered there
 * without an edit, while its midpoint has to be added by hand. The midpoint table tells the curves
 * apart, which the shared ends of 0 and 1 cannot do.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Tweens;

public class EaseTests
{
    public static TheoryData<Ease> Every()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // The curve itself meets its ends (not only the clamp).
        Assert.InRange(Eases.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        // The margin is there because a curve need not hit its end exactly: the usual 2^(10t - 10)
        // of EaseInExpo still gives about 0.001 next to 0.
        Assert.InRange(Eases.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The values follow from the formulas: EaseOutQuad at 0.5 is 1 - 0.5² = 0.75, and
    /// EaseInOutQuad at 0.25 is 2 · 0.25² = 0.125. The two bounce rows add up to 1, as one curve
    /// mirrors the other. They are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.EaseInOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.EaseOutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseInSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.EaseInOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseInOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.EaseInBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.EaseInOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInOutElastic, 0.5f, 0.5f)]
    public void Midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot()
    {
        // Results must not be clamped to 0..1, or these curves would lose their swing; EaseInBack
        // at 0.2 is about -0.046.
        Assert.True(Eases.Evaluate(Ease.EaseOutBack, 0.7f) > 1f);
        Assert.True(Eases.Evaluate(Ease.EaseInBack, 0.2f) < 0f);
        Assert.True(Eases.Evaluate(Ease.EaseOutElastic, 0.1f) > 1f);
    }

    /// <summary>
    /// Case, hyphens and a missing "ease" prefix are all accepted, and TryParse and Parse must
    /// agree.
    /// </summary>
    [Theory]
    [InlineData("easeOutBack", Ease.EaseOutBack)]
    [InlineData("easeInBounce", Ease.EaseInBounce)]
    [InlineData("EaseInOutQuart", Ease.EaseInOutQuart)]
    [InlineData("linear", Ease.Linear)]
    [InlineData("outQuad", Ease.EaseOutQuad)]
    [InlineData("ease-out-quad", Ease.EaseOutQuad)]
    [InlineData("EASEINELASTIC", Ease.EaseInElastic)]
    public void Names_as_the_behaviours_write_them_parse(string name, Ease expected)
    {
        Assert.True(Eases.TryParse(name, out var e));
        Assert.Equal(expected, e);
        Assert.Equal(expected, Eases.Parse(name));
    }

    [Fact]
    public void A_plain_case_insensitive_enum_parse_reads_spec_names()
    {
        // What a scene loader does with an enum field.
        Assert.Equal(Ease.EaseOutBack, Enum.Parse<Ease>("easeOutBack", ignoreCase: true));
        Assert.Equal(LoopType.PingPong, Enum.Parse<LoopType>("pingPong", ignoreCase: true));
    }

    /// <summary>
    /// "5" is in the list because a plain enum parse would accept it as a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("wobbly")]
    [InlineData("easeOutWobble")]
    [InlineData("5")]
    public void Unknown_names_do_not_parse(string name)
    {
        Assert.False(Eases.TryParse(name, out _));
        Assert.Throws<FormatException>(() => Eases.Parse(name));
    }
}
