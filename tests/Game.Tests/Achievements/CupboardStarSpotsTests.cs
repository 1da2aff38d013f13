using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Achievements;

/// <summary>
/// The kitchen's two cupboard stars hide at a shelf place drawn when the kitchen opens, and at a new
/// one drawn when a gift is taken; wherever they hide, a child can find and tap them.
/// </summary>
public class CupboardStarSpotsTests : GameTest
{
    private static readonly string[] Cupboards = ["Canvas/Room/LeftCupboard", "Canvas/Room/RightCupboard"];
    private static readonly string[] Doors = ["leftOpen", "RightOpen"];

    /// <summary>Dice that always land on the same face: the draw picks that index (or the last one).</summary>
    private sealed class Loaded(int face) : Random
    {
        public int Face { get; set; } = face;
        public override int Next(int minValue, int maxValue) => Math.Clamp(minValue + Face, minValue, Math.Max(minValue, maxValue - 1));
    }

    private readonly HeadlessHost _host = ShellKit.Host();

    private SceneObject Find(string path) => _host.Find(path) ?? throw new Xunit.Sdk.XunitException($"no {path}");

    private int FilledBarSlots => Find("Canvas/star_bar").Children.Count(c => c.LocalScale.X > 0);

    private void Tap(Vector2 at)
    {
        _host.Press(at);
        _host.Release(at);
    }

    private SceneObject StarIn(string cupboard) =>
        Assert.Single(Find(cupboard).GetAllInChildren<star_gotopos>(includeInactive: true)).Object;

    private void AssertHidingAt(int spot)
    {
        for (var c = 0; c < Cupboards.Length; c++)
        {
            var place = Find($"{Cupboards[c]}/{Doors[c]}/StarSpots/Spot{spot + 1}");
            var star = StarIn(Cupboards[c]);
            Assert.Same(place, star.Parent!.Parent);
            Assert.True(Vector2.Distance(_host.CanvasPointOf(place), _host.CanvasPointOf(star)) < 1f,
                $"the star in {Cupboards[c]} is at {_host.CanvasPointOf(star)}, its place at {_host.CanvasPointOf(place)}");
        }
    }

    /// <summary>Opens both cupboards and taps each star where it sits: each one fills a slot of the bar.</summary>
    private void OpenAndTapBothStars(bool open = true)
    {
        foreach (var cupboard in Cupboards)
        {
            if (open) _host.ClickButton(cupboard);
            _host.Advance(0.5f);
            var filled = FilledBarSlots;
            Tap(_host.CanvasPointOf(StarIn(cupboard)));
            _host.Advance(0.7f);
            Assert.Equal(filled + 1, FilledBarSlots);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_cupboard_star_hides_at_its_drawn_place_and_is_found_there(int spot)
    {
        _host.World.Random = new Loaded(spot);
        _host.Run("HouseKitchen");
        _host.Advance(1f);

        AssertHidingAt(spot);
        OpenAndTapBothStars();
    }

    [Fact]
    public void Taking_a_gift_hides_the_cupboard_stars_somewhere_new_and_they_come_back_there()
    {
        var dice = new Loaded(0);
        _host.World.Random = dice;
        _host.Run("HouseKitchen");
        _host.Advance(1f);
        AssertHidingAt(0);

        // Six stars fill the bar: both cupboards, the fridge, and the flying star three times.
        OpenAndTapBothStars();
        _host.ClickButton("Canvas/Room/Fridge");
        _host.Advance(0.5f);
        Tap(_host.CanvasPointOf(Find("Canvas/Room/Fridge/DoorOpen/HiddenStar/star")));
        _host.Advance(0.7f);
        var flying = Find("Canvas/FlyingStar/flying_star");
        for (var i = 0; i < 3; i++)
        {
            Assert.True(_host.StepUntil(() => flying.LocalScale.X > 0.5f && MathF.Abs(_host.CanvasPointOf(flying).X) < 800, 40f), "the flying star never crossed the screen");
            _host.Step(3);
            Tap(_host.CanvasPointOf(flying));
            _host.Advance(0.7f);
        }
        var closed = Find("Canvas/GiftBox/closegiftbox");
        _host.Advance(1f);
        Assert.True(closed.LocalScale.X > 1f, "the full bar grew the gift box");

        dice.Face = 2;
        Tap(_host.CanvasPointOf(closed));
        _host.Advance(1.5f);
        Tap(_host.CanvasPointOf(Find("Canvas/GiftBox/giftbox")));
        _host.Advance(0.5f);
        AssertHidingAt(2);

        // Back 5 s after the draw, at their new places, and tappable there.
        _host.Advance(5f);
        Assert.All(Cupboards, c => Assert.True(StarIn(c).LocalScale.X > 1f, c + ": the star is back"));
        OpenAndTapBothStars(open: false);
    }
}
