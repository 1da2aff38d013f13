/*
 * Checks the star bar from a tapped star to the readied gift box, and the placing of stars at
 * drawn spots. The bar tests share one StarScene per test and press stars directly, then run time
 * so the flight can end and a slot can fill. The static star_gotopos.counter holds the index of
 * the last filled slot, with -1 for an empty bar, so it outlives a scene and has to be reset with
 * the bar. The spawn tests build their own objects and need no StarScene.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Achievements;

public class StarBarTests : GameTest
{
    private readonly StarScene _scene;

    public StarBarTests()
    {
        _scene = new StarScene(World);
        Run(0.6f);   // the gift box brings the hidden stars out
    }

    /// <summary>
    /// The 0.7 s covers the flight to the bar, so the slot is filled when this returns.
    /// </summary>
    private void Tap(int star)
    {
        _scene.HiddenStars[star].star_press();
        Run(0.7f);
    }

    [Fact]
    public void Each_tap_fills_the_next_slot_and_the_sixth_readies_the_gift_box()
    {
        Assert.Equal(0, _scene.FilledSlots);
        Assert.All(_scene.HiddenStars, s => Assert.True(StarScene.Clickable(s)));

        Tap(0);
        Assert.Equal(1, _scene.FilledSlots);
        Assert.Equal(Vector3.One with { Z = 0 }, _scene.BarSlots[0].LocalScale);
        // The counter is an index, not a count: one filled slot gives 0 and five give 4.
        Assert.Equal(0, star_gotopos.counter);
        Assert.Equal(Vector3.Zero, _scene.HiddenStars[0].Object.LocalScale);

        for (var i = 1; i < 5; i++) Tap(i);
        Assert.Equal(5, _scene.FilledSlots);
        Assert.Equal(4, star_gotopos.counter);

        _scene.HiddenStars[5].star_press();
        // The sound is checked at 0.55 s, while it is still playing; the box needs the further
        // second to reach full size.
        Run(0.55f);
        Assert.True(_scene.Playing("star_submit"));
        Run(1f);
        Assert.Equal(6, _scene.FilledSlots);
        // The sixth star puts the counter back to -1 although six slots still show as filled; the
        // slots are emptied later, by gift_box.
        Assert.Equal(-1, star_gotopos.counter);
        Assert.Equal(new Vector3(1.55f, 1.55f, 0), _scene.Gift.closegiftbox!.LocalScale);
        Assert.Equal(new Vector3(2.5f, 2.5f, 0), World.FindPath("Canvas/GiftBox/shine12")!.LocalScale);
        Assert.False(World.FindPath("Canvas/star_bar")!.Get<Button>()!.Enabled);
    }

    [Fact]
    public void After_the_sixth_star_the_hidden_stars_wait_for_the_gift_box()
    {
        // A tapped star comes back only with the gift box; tap the same ones again after a draw to keep this short.
        for (var i = 0; i < 6; i++) Tap(i);
        // Three seconds without a draw show that the stars do not return by themselves.
        Run(3f);
        Assert.All(_scene.HiddenStars, s => Assert.False(StarScene.Clickable(s)));

        _scene.Gift.gift_box();
        Assert.Equal(0, _scene.FilledSlots);
        Run(5.1f);
        Assert.All(_scene.HiddenStars, s => Assert.True(StarScene.Clickable(s)));
        Assert.All(_scene.HiddenStars, s => Assert.Equal(new Vector3(1.4f, 1.4f, 0), s.Object.LocalScale));
        // Slots fill in order whichever star is tapped: the third star fills the first slot of the
        // emptied bar.
        Tap(2);
        Assert.True(_scene.BarSlots[0].LocalScale.X > 0);
    }

    [Fact]
    public void Entering_a_scene_empties_the_bar_and_the_counter_with_it()
    {
        Tap(0);
        Tap(1);
        Tap(2);
        Assert.Equal(2, star_gotopos.counter);

        // The second scene is built in the same world with the counter at 2. If that value were
        // kept, the next tap would go to the fourth slot instead of the first.
        var next = new StarScene(World);
        Run(0.6f);

        Assert.Equal(0, next.FilledSlots);
        next.HiddenStars[3].star_press();
        Run(0.7f);
        Assert.Equal(1, next.FilledSlots);
        Assert.True(next.BarSlots[0].LocalScale.X > 0);
    }

    [Fact]
    public void The_copy_flies_to_the_bar_under_the_item_parent_and_its_sparkles_stop()
    {
        var star = _scene.HiddenStars[0];
        star.star_press();
        // The pressed star makes a copy for the flight, and tempObject is that copy.
        var copy = star.tempObject!;
        Assert.True(copy.ActiveSelf);
        Assert.Equal("Items", copy.Parent!.Name);
        Assert.True(copy.Get<ParticleSystem>()!.IsPlaying);

        Run(0.7f);
        var bar = World.FindPath("Canvas/star_bar")!.Position;
        Assert.Equal(bar.X, copy.Position.X, 3);
        Assert.Equal(bar.Y, copy.Position.Y, 3);
        Assert.False(copy.Get<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void The_flying_star_fills_a_slot_and_flies_again_on_a_single_cycle()
    {
        var star = _scene.FlyingStar;
        star.flyingstar_press();
        Run(0.2f);
        // The second press comes 0.2 s after the first, before the first has settled; both must
        // count.
        star.flyingstar_press();
        Run(0.7f);

        Assert.Equal(2, _scene.FilledSlots);
        Assert.Equal(new Vector3(1, 1, 0), star.Object.LocalScale);
        Assert.Equal(-1624, star.Object.LocalPosition.X, 1);

        Run(4.5f);
        // One routine means the second press replaced the running cycle. Two would make the star
        // fly on overlapping schedules.
        Assert.Equal(1, World.Routines.Count);
        // Its cycle started again: the first flight comes 9 s after the restart.
        Run(9f);
        // By now 0.7 + 4.5 + 9 = 14.2 s have run since the second press.
        Assert.True(World.Tweens.IsTweening(star.Object, TweenKind.Move));
        Assert.True(star.Object.Get<ParticleSystem>()!.IsPlaying);
    }
}

/// <summary>
/// Covers star_random_spawn, which does its work when its object becomes active. The holder is
/// therefore kept inactive until the lists are assigned.
/// </summary>
public class StarRandomSpawnTests : GameTest
{
    [Fact]
    public void Each_star_goes_to_a_drawn_spot_of_its_own_list_and_stays_there()
    {
        var spots1 = Enumerable.Range(0, 3).Select(i => World.CreateObject($"A{i}")).ToList();
        var spots2 = Enumerable.Range(0, 2).Select(i => World.CreateObject($"B{i}")).ToList();
        // The spots lie 100 apart and the two lists at different heights, so a star at a wrong
        // spot or from the wrong list has a different position.
        for (var i = 0; i < 3; i++) spots1[i].LocalPosition = new Vector3(100 * i, 50, 0);
        for (var i = 0; i < 2; i++) spots2[i].LocalPosition = new Vector3(-100 * i, -50, 0);
        var first = World.CreateObject("Star1");
        var second = World.CreateObject("Star2");
        var holder = World.CreateObject("Spawner");
        holder.SetActive(false);
        var spawn = holder.AddComponent<star_random_spawn>();
        spawn.poses1 = spots1;
        spawn.poses2 = spots2;
        spawn.stars = new List<SceneObject> { first, second };

        holder.SetActive(true);
        Run(0.1f);

        // Each list has its own index, random for the first and random2 for the second, as the
        // lists differ in length.
        Assert.Same(spots1[spawn.random], first.Parent);
        Assert.Same(spots2[spawn.random2], second.Parent);
        Assert.Equal(spots1[spawn.random].Position, first.Position);
        Assert.Equal(spots2[spawn.random2].Position, second.Position);
    }

    [Fact]
    public void Missing_spots_are_logged_and_leave_the_star_where_it_is()
    {
        var star = World.CreateObject("Star1");
        var holder = World.CreateObject("Spawner");
        holder.SetActive(false);
        // Only the star list is set, so the star has no spot to go to.
        holder.AddComponent<star_random_spawn>().stars = new List<SceneObject> { star };

        holder.SetActive(true);

        Assert.Null(star.Parent);
        Assert.True(World.Log.Contains("has no star or no spot"));
    }
}
