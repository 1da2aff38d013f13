/*
 * Feeds the kitchen's foods to a standing man by holding them at his mouth, the point of his first
 * child, and watches the food's size, its bite clip and the chewing sound of the object eat_s. A
 * food held there must vanish and the sound must stop, even before the finger lets go; one taken
 * away early must keep its bites. The last test uses no pointer: it runs the scenes of the build
 * list and inspects the components of their foods.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>Every food of the kitchen carried to a standing man's mouth and held there is eaten to the end, and the chewing stops.</summary>
public class EatingPlayTests : GameTest
{
    private static readonly Vector2 Floor = new(-20, -60);

    private static (HeadlessHost Host, SceneObject Man) KitchenWithStandingMan()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        Carry(host, man, Floor);
        return (host, man);
    }

    private static AudioSource Chewing(HeadlessHost host) => host.World.Find("eat_s")!.Get<AudioSource>()!;

    public static TheoryData<string> Foods() => new(
        "cookie", "apple", "banana", "sandwich", "pizza_slice", "drumstick", "icecream_cone", "bread_slice");

    [Theory, MemberData(nameof(Foods))]
    public void A_food_held_at_the_mouth_is_eaten_to_the_end_without_growing_and_the_chewing_stops(string name)
    {
        var (host, man) = KitchenWithStandingMan();
        // The slice is searched for among active objects only, so the bread box has to be tapped
        // before the search.
        if (name == "bread_slice") Tap(host, host.CanvasPointOf(host.Find("Canvas/Room/BreadBox")!));
        // Foods come from two sources, the DestroyEatable component and the CanEat tag; one found
        // twice does no harm because only the first match is used. Its collider must be enabled
        // for the press to find it.
        var food = host.World.FindAll<DestroyEatable>().Select(e => e.Object).Concat(host.World.FindAllWithTag("CanEat"))
            .First(o => o.Name.StartsWith(name, StringComparison.Ordinal) && o.ActiveInHierarchy && o.Get<BoxCollider2D>() is { Enabled: true });
        var from = host.CanvasPointOf(food);
        var mouth = host.CanvasPointOf(man.ChildAt(0)!);
        host.Press(from);
        // The float divisor keeps the steps fractional: pass 3 gives 0.2, while integer division
        // would give 0 until the last pass.
        for (var i = 1; i <= 15; i++) host.MoveTo(Vector2.Lerp(from, mouth, i / 15f));
        var size = food.LossyScale;
        var largest = 0f;
        for (var i = 0; i < 240 && food.Exists(); i++)
        {
            host.MoveTo(mouth);
            // Asked again after the move, because that move may have finished the food and its
            // scale is wanted only while it exists.
            if (food.Exists()) largest = MathF.Max(largest, food.LossyScale.X);
        }
        Assert.False(food.Exists(), $"the {name} is not eaten");
        Assert.True(largest <= size.X + 1e-4f, $"the {name} grew from {size.X} to {largest}");
        host.Advance(0.2f);
        Assert.False(Chewing(host).IsPlaying, "still chewing with nothing in the mouth");
        host.Release(mouth);
        host.Advance(0.5f);
        Assert.False(Chewing(host).IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_food_taken_away_half_eaten_stops_the_chewing_and_keeps_its_bites()
    {
        var (host, man) = KitchenWithStandingMan();
        var cookie = host.World.Find("cookie")!;
        var from = host.CanvasPointOf(cookie);
        var mouth = host.CanvasPointOf(man.ChildAt(0)!);
        host.Press(from);
        for (var i = 1; i <= 15; i++) host.MoveTo(Vector2.Lerp(from, mouth, i / 15f));
        host.Advance(0.5f);
        Assert.True(Chewing(host).IsPlaying);
        var eaten = cookie.Get<Image>()!.ClipAmount;
        Assert.True(eaten > 0);
        for (var i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(mouth, new Vector2(400, 300), i / 10f));
        host.Release(new Vector2(400, 300));
        host.Advance(1f);
        Assert.False(Chewing(host).IsPlaying);
        Assert.True(cookie.Exists());
        // The lower bound proves that no bite grew back; the extra 0.21 leaves room for eating
        // that goes on while the finger moves off.
        Assert.InRange(cookie.Get<Image>()!.ClipAmount, eaten, eaten + 0.21f);
    }

    [Fact]
    public void Every_food_in_every_room_can_be_eaten()
    {
        var problems = new List<string>();
        // Serves only to list the scenes; each scene then runs in a host of its own.
        var host = new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
        foreach (var scene in host.Scenes.BuildList.Scenes.Select(s => s.Name))
        {
            var room = new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
            room.Run(scene);
            room.Step();
            // Inactive objects count as well, so food that is hidden when the room opens is
            // checked too.
            var foods = room.World.FindAll<Body2D>(includeInactive: true).Select(b => b.Object)
                .Where(o => o.Tag is "CanEat" or "cone" || o.Get<DestroyEatable>() != null).Distinct();
            foreach (var food in foods)
                if (food.Get<Image>() is not { Clip: ClipSide.Right } && food.Get<Animator>() == null)
                    problems.Add($"{scene}: {food.Path} has neither a bite clip nor an eating animation");
                else if (food.Get<DestroyEatable>() == null)
                    problems.Add($"{scene}: {food.Path} has no DestroyEatable to end it");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
