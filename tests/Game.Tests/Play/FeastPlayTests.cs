/*
 * Bites the pie and the leg in the castle's dining hall by pointer and reads the bites from the
 * Masks of each food's Image. One test presses, drags on and lets go, to show that the bite
 * belongs to the press and the food is not carried. The other adds up several taps, then taps the
 * plate's rim, which must add none.
 */
using System.Numerics;
using Plumvale.Engine;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>The dining hall's feast: pressed, the pie and the drumstick show a bite where the finger was.</summary>
public class FeastPlayTests : GameTest
{
    private const string Feast = "Canvas/Feast/";

    [Theory]
    [InlineData("Pie", -30, 20)]
    [InlineData("Leg", 20, -10)]
    public void A_press_on_the_food_bites_it_there_and_the_food_stays_put(string food, float dx, float dy)
    {
        var host = Start("CastleDiningHall");
        var plate = host.Find(Feast + food)!;
        var image = plate.Get<Image>()!;
        var stood = plate.Position;
        var at = host.CanvasPointOf(plate) + new Vector2(dx, dy);

        host.Press(at);
        host.Step();
        host.MoveTo(at + new Vector2(60, 40));
        host.MoveTo(at + new Vector2(90, 60));
        host.Release(at + new Vector2(90, 60));
        host.Step();

        var bite = Assert.Single(image.Masks);
        // The centre is measured from the food's own point. For the pie the press is at (-30, 20)
        // and the finger ends at (60, 80), so a bite that followed the finger would fail here.
        Assert.Equal(dx, bite.Center.X, 1f);
        Assert.Equal(dy, bite.Center.Y, 1f);
        Assert.Equal(stood, plate.Position);
        Assert.True(host.World.Input.CursorVisible);
        // The mask stays to be copied, and only the bites' copies went.
        Assert.NotNull(host.Find(Feast + "DepthMask"));
        // Copies would share the name's beginning, so a single match means that none was left
        // behind.
        Assert.Single(host.Find("Canvas/Feast")!.Children, c => c.Name.StartsWith("DepthMask", StringComparison.Ordinal));
        AssertNoErrors(host);
    }

    [Fact]
    public void Bites_add_up_on_the_pie_with_the_eating_sound_and_miss_the_plate()
    {
        var host = Start("CastleDiningHall");
        var pie = host.Find(Feast + "Pie")!.Get<Image>()!;
        var leg = host.Find(Feast + "Leg")!.Get<Image>()!;
        var centre = host.CanvasPointOf(pie.Object);
        // The taps land at -50, -10 and 30 from the centre, far enough apart to be three separate
        // bites on the pie.
        for (var i = 0; i < 3; i++) Tap(host, centre + new Vector2(-50 + 40 * i, 0));
        Assert.Equal(3, pie.Masks.Count);
        Assert.True(host.Find(Feast + "eatingsound")!.Get<AudioSource>()!.IsPlaying);

        // The plate's rim below the food is not food.
        Tap(host, host.CanvasPointOf(host.Find(Feast + "Plate")!) + new Vector2(0, -22));
        Assert.Equal(3, pie.Masks.Count);
        Assert.Empty(leg.Masks);
        AssertNoErrors(host);
    }
}
