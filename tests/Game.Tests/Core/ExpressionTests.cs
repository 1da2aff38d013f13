/*
 * Checks the face menu of a character: a quick double tap opens the bar, and choosing a face sets
 * the sprite, rescales the blinks and closes the bar. The bar's state is read from its scale,
 * xscale by yscale when open and zero when closed. Each test goes through Tap, which steps the
 * world between clicks so that the gap passes in game time.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Core;

public class ExpressionTests : GameTest
{
    private readonly tab_expressions _face;
    private readonly SceneObject _bar;
    private readonly SceneObject _blinks;

    public ExpressionTests()
    {
        var character = World.CreateObject("Man");
        _bar = World.CreateObject("exp_bar", character);
        _bar.LocalScale = Vector3.Zero;
        _blinks = World.CreateObject("blinks", character);
        var faceImage = World.CreateObject("face", character).AddComponent<Image>();
        _face = character.AddComponent<tab_expressions>();
        _face.exp_bar = _bar;
        _face.blinks = _blinks;
        _face.face_char = faceImage;
        _face.xscale = 1.2f;
        _face.yscale = 1.1f;
        (_face.face1, _face.face2, _face.face3, _face.face4, _face.face5, _face.face6) = ("f/one", "f/two", "f/three", "f/four", "f/five", "f/six");
    }

    /// <summary>Taps at the given times (seconds from the first), then a second to settle.</summary>
    private void Tap(params float[] times)
    {
        var t = 0f;
        foreach (var at in times)
        {
            // Times must rise, as t never goes back. The tolerance absorbs float error: ten steps
            // of 0.01 may add up to slightly less than 0.1, and an eleventh would widen the gap.
            while (t < at - 1e-4f) { World.Step(0.01f); t += 0.01f; }
            _face.clicks();
        }
        Run(1.5f);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, false)]
    [InlineData(1.0f, false)]
    public void A_second_tap_opens_the_bar_only_when_quick(float gap, bool opens)
    {
        // The rows place the limit for a double tap between 0.15 and 0.3 seconds.
        Tap(0f, gap);
        if (opens) Assert.Equal(new Vector3(1.2f, 1.1f, 0), _bar.LocalScale);
        else Assert.Equal(Vector3.Zero, _bar.LocalScale);
    }

    [Fact]
    public void Two_single_taps_a_second_apart_do_not_open_it_but_a_quick_pair_afterwards_does()
    {
        Tap(0f, 1.0f);
        Assert.Equal(Vector3.Zero, _bar.LocalScale);
        // Both lone taps must have worn off by now; a leftover count could make a later single tap
        // pass for the second of a pair.
        Assert.Equal(0, _face.count);
        Tap(0f, 0.05f);
        Assert.Equal(new Vector3(1.2f, 1.1f, 0), _bar.LocalScale);
    }

    public static TheoryData<bool, int, string?, float> Faces => new()
    {
        { false, 1, "f/one", 0.3f }, { false, 2, "f/two", 0f }, { false, 3, "f/three", 0f },
        { false, 4, "f/four", 0.3f }, { false, 6, "f/six", 0.3f },
        { true, 1, "f/one", 0.55f }, { true, 3, "f/three", 0.55f }, { true, 4, "f/four", 0f }, { true, 5, "f/five", 0f },
    };

    [Theory, MemberData(nameof(Faces))]
    public void Choosing_a_face_sets_it_and_the_blink_scale_and_closes_the_bar(bool child, int num, string? face, float blink)
    {
        // Opening the bar first makes its zero scale at the end proof that choosing closed it. The
        // two tables differ: face 4 scales the blinks to 0.3 through expressions but to 0 through
        // expressions_baby.
        Tap(0f, 0.1f);
        if (child) _face.expressions_baby(num); else _face.expressions(num);
        Run(0.5f);
        Assert.Equal(face, _face.face_char!.Sprite);
        Assert.Equal(new Vector3(blink, blink, 0), _blinks.LocalScale);
        Assert.Equal(Vector3.Zero, _bar.LocalScale);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void A_number_outside_the_table_changes_nothing_and_leaves_the_bar_open(bool child, int num)
    {
        // This sprite belongs to neither table, so a stray write would show. Number 6 is valid for
        // expressions but already too high for expressions_baby.
        _face.face_char!.Sprite = "f/start";
        Tap(0f, 0.1f);
        if (child) _face.expressions_baby(num); else _face.expressions(num);
        Run(0.5f);
        Assert.Equal("f/start", _face.face_char.Sprite);
        Assert.Equal(new Vector3(1.2f, 1.1f, 0), _bar.LocalScale);
    }
}
