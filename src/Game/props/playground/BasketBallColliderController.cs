using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// The basketball hoop: a ball let go into the ring drops through with the hoop's own clip and comes back
/// as a fresh loose ball on the ball box below.
/// </summary>
public class BasketBallColliderController : Behaviour
{
    public SceneObject? TempBall;
    /// <summary>The toy's own name while it is called by its riding name.</summary>
    public new string? Name;
    public SceneObject? Generated;

    private static readonly Vector3 Landing = new(-247.0988f, 40.54549f, 0f);

    protected override void OnTriggerBegin(Collider2D other)
    {
        var ball = other.Object;
        if (ball.Tag != "Ball") return;
        if (DragAndDropTolvek.Instance is { } drag) drag.draggedObject = null;
        if (ball.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        TempBall = ball;
        Name = ball.Name;
        if (ball.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        ball.Name = "BasketBall";
        ball.SetParent(Object, keepWorld: true);
        ball.SiblingIndex = 1;
        CallLater(nameof(Dealy), 0.1f);
    }

    public void Dealy()
    {
        SoundManager.Instance?.PlayObjectsSounds(33);
        if (Object.Get<ClipPlayer>() is { } clip) clip.Play();
        else World.Log.Warn($"{Object.Path}: the hoop has no clip to play");
    }

    /// <summary>The end of the hoop's clip: the ball is a loose ball again on the ball box.</summary>
    public void EnableBallCollider()
    {
        Generated = TempBall;
        if (!TempBall.Exists()) return;
        World.Destroy(TempBall);
        Generated!.Name = Name ?? Generated.Name;
        var copy = SlideController.LooseCopy(World, Generated, $"{Object.Path}: no item parent for the ball that dropped");
        if (copy.Get<Image>() is { } image) image.Enabled = true;
        if (copy.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        copy.LocalPosition = Landing;
        TempBall = null;
    }
}
