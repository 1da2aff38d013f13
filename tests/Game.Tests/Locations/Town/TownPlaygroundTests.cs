/*
 * Plays the toy store's two slides and its hoop with a finger on the manual clock. In each case
 * the thing let go at the trigger becomes a child of the prop, loses its collider and is no longer
 * the dragged object until the ride is over. The rabbit and the ball are then replaced by new
 * loose objects, while the doll stays the same object and rides with her own animator. The rounds
 * are repeated to show that what comes back can be used again.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The toy store's slides and hoop, played with the finger on the manual clock.</summary>
public class TownPlaygroundTests : TownTest
{
    /// <summary>
    /// Aims at the collider's offset rather than the object's middle, since the spot that catches a
    /// toy may lie away from it.
    /// </summary>
    private static Vector2 TriggerPoint(HeadlessHost host, SceneObject obj) =>
        host.WorldToCanvas(obj.TransformPoint(obj.Get<BoxCollider2D>()!.Offset));

    /// <summary>A finger carrying a thing along a path of canvas points, let go at the last.</summary>
    private static void CarryAlong(HeadlessHost host, params Vector2[] points)
    {
        // Needs at least one point, as the first is where the finger goes down. Each later point
        // is reached in 12 moves of one frame, so three legs take 36 frames.
        host.Press(points[0]);
        host.Step();
        for (var i = 1; i < points.Length; i++)
            for (var k = 1; k <= 12; k++)
            {
                host.MoveTo(Vector2.Lerp(points[i - 1], points[i], k / 12f));
                host.Step();
            }
        host.Release(points[^1]);
        host.Step();
    }

    private static SoundManager Sounds(HeadlessHost host) => Get(host, "Sounds").Get<SoundManager>()!;

    private static string? PlayingClip(HeadlessHost host) => Get(host, "Sounds").Get<AudioSource>()!.Clip;

    [Theory]
    [InlineData("Slide", -768.9f, -6.5f, 1.65f)]
    [InlineData("SmallSlide", -493.9745f, 6.577698f, 1.25f)]
    public void A_toy_let_go_at_the_top_rides_down_and_comes_back_loose_at_the_foot(string slideName, float footX, float footY, float ride)
    {
        var host = Start("toy_store");
        var slide = Get(host, "Canvas/" + slideName);
        var clip = slide.Get<ClipPlayer>()!;

        for (var round = 0; round < 2; round++)
        {
            // Looked up again each round, because the first rabbit no longer exists once it has
            // ridden down.
            var rabbit = Get(host, "Canvas/ItemParent/Rabbit");
            // Round the big slide's top on the way to the small one.
            var top = TriggerPoint(host, slide);
            // Goes along at height -100 until under the top and then straight up, so the trigger
            // is entered from below.
            CarryAlong(host, host.CanvasPointOf(rabbit), new Vector2(-700, -100), new Vector2(top.X, -100), top);
            // The name changes for the ride, so the ItemParent/Rabbit path finds only a loose one.
            Assert.Equal("Bunny", rabbit.Name);
            Assert.Same(rabbit, slide.ChildAt(0));
            Assert.Null(DragAndDropTolvek.Instance!.draggedObject);
            Assert.False(rabbit.Get<BoxCollider2D>()!.Enabled);
            Assert.Equal(0f, rabbit.Get<Body2D>()!.GravityScale);
            host.Advance(0.12f);
            Assert.True(clip.IsPlaying);
            // For the big slide this reaches 1.57 s, just short of its 1.65 s ride; the next 0.2 s
            // passes it. The small slide is checked at 1.17 s and 1.37 s.
            host.Advance(ride - 0.2f);
            Assert.True(rabbit.Exists());

            host.Advance(0.2f);
            Assert.False(rabbit.Exists());
            Assert.Null(slide.FindChild("Bunny"));
            var back = Get(host, "Canvas/ItemParent/Rabbit");
            Assert.NotSame(rabbit, back);
            Assert.Equal(footX, back.LocalPosition.X, 2);
            Assert.Equal(footY, back.LocalPosition.Y, 2);
            Assert.Equal(0f, back.LocalRotation, 1);
            Assert.True(back.Get<BoxCollider2D>()!.Enabled);
            Assert.True(back.Get<Image>()!.Enabled);
            host.Advance(1f);
            // A second later the height is unchanged, so the toy rests at the foot and does not
            // fall on.
            Assert.Equal(footY, back.LocalPosition.Y, 2);
        }
        // Searches the whole world, under both names, so a copy left behind by either round fails.
        Assert.Single(host.World.FindAll<Body2D>(), b => b.Object.Name is "Rabbit" or "Bunny");
        AssertClean(host);
    }

    [Theory]
    [InlineData("Slide", "CharacterBig", 1.6f)]
    [InlineData("SmallSlide", "CharacterSmallSlide", 1.2f)]
    public void The_doll_rides_down_with_her_own_animator_laughing_and_can_be_carried_off_again(string slideName, string state, float ride)
    {
        var host = Start("toy_store");
        var slide = Get(host, "Canvas/" + slideName);
        var doll = Get(host, "Canvas/ItemParent/Doll");
        var animator = doll.Get<Animator>()!;
        Assert.False(animator.Enabled);

        var top = TriggerPoint(host, slide);
        CarryAlong(host, host.CanvasPointOf(doll), new Vector2(-560, -100), new Vector2(top.X, -100), top);
        Assert.Same(doll, slide.ChildAt(0));
        Assert.True(animator.Enabled);
        Assert.Equal(state, animator.CurrentState);
        // The clip may be any one of the laughing sounds, so the test checks membership, not a
        // fixed name.
        Assert.Contains(PlayingClip(host), Sounds(host).BabyLaughing);
        Assert.Null(DragAndDropTolvek.Instance!.draggedObject);
        Assert.False(doll.Get<BoxCollider2D>()!.Enabled);
        var start = host.CanvasPointOf(doll);

        host.Advance(ride + 0.1f);
        Assert.Equal("Rest", animator.CurrentState);
        Assert.True(doll.Get<BoxCollider2D>()!.Enabled);
        Assert.True(host.CanvasPointOf(doll).Y < start.Y - 80f, $"she is still up at {host.CanvasPointOf(doll)}");
        var foot = doll.Position;
        host.Advance(1f);
        // Exact equality: with the ride over, neither the animator nor gravity may move her at
        // all.
        Assert.Equal(foot, doll.Position);

        // Carried off and let go on the floor, she stays there: the finished ride does not pull her back.
        var floor = new Vector2(-560, -230);
        host.Drag(host.CanvasPointOf(doll), floor, steps: 25);
        // Waits about as long as a ride, time enough for a leftover one to drag her back.
        host.Advance(1.5f);
        Assert.Same(Get(host, "Canvas/ItemParent"), doll.Parent);
        Assert.InRange(host.CanvasPointOf(doll).X, floor.X - 10f, floor.X + 10f);
        AssertClean(host);
    }

    [Fact]
    public void A_ball_let_go_in_the_ring_drops_through_with_its_sound_and_lands_loose_on_the_ball_box()
    {
        var host = Start("toy_store");
        var hoop = Get(host, "Canvas/Hoop");
        var clip = hoop.Get<ClipPlayer>()!;

        for (var round = 0; round < 2; round++)
        {
            // Loose, the name is Basketball; in the ring it is BasketBall. The two differ only in
            // one capital, and the lookups here rely on that.
            var ball = Get(host, "Canvas/ItemParent/Basketball");
            host.Drag(host.CanvasPointOf(ball), TriggerPoint(host, hoop), steps: 25);
            Assert.Equal("BasketBall", ball.Name);
            // Between the back and the front of the ring.
            Assert.Equal("RingBack", hoop.ChildAt(0)!.Name);
            // The child index sets what is drawn in front, so the ball must sit at index 1,
            // between the two halves of the ring.
            Assert.Same(ball, hoop.ChildAt(1));
            Assert.Equal("RingFront", hoop.ChildAt(2)!.Name);
            Assert.Null(DragAndDropTolvek.Instance!.draggedObject);
            Assert.False(ball.Get<BoxCollider2D>()!.Enabled);
            Assert.Equal(0f, ball.Get<Body2D>()!.GravityScale);
            host.Advance(0.12f);
            Assert.True(clip.IsPlaying);
            Assert.Equal(Sounds(host).ObjectSound(33), PlayingClip(host));

            // About one second after the release the falling ball is gone and a new one lies at a
            // fixed spot, ready for the second round.
            host.Advance(0.9f);
            Assert.False(ball.Exists());
            var back = Get(host, "Canvas/ItemParent/Basketball");
            Assert.Equal(-247.0988f, back.LocalPosition.X, 2);
            Assert.Equal(40.54549f, back.LocalPosition.Y, 2);
            Assert.True(back.Get<BoxCollider2D>()!.Enabled);
            Assert.True(back.Get<Image>()!.Enabled);
        }
        Assert.Null(hoop.FindChild("BasketBall"));
        AssertClean(host);
    }
}
