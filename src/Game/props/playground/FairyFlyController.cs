/*
 * Each arrow's own instance sets one move flag on press and clears it on release, and OnFrame
 * moves the fairy while a flag is set. Release also starts the slow sinking tween, and the next
 * press cancels it. PauseClicked replaces any running tween with one to fairyFinalPos and silences
 * the fairy on arrival.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// One arrow of the fairy's remote control: held, it flies the fairy that way inside its limits; let go,
/// the fairy slowly sinks. The pause press sends the fairy home and the remote aside.
/// </summary>
public class FairyFlyController : Behaviour
{
    public SceneObject? Fairy;
    public float up, down, left, right;
    public float movingSpeed;
    public Vector3 fairyFinalPos, remoteOutPos;
    public bool moveUp, moveDown, moveLeft, moveRight;

    protected override void OnPointerPress()
    {
        // The sinking tween from the last release would otherwise keep writing the position that
        // OnFrame is changing.
        Fairy.KillFluentTweens();
        SetFlag(true);
    }

    protected override void OnPointerRelease()
    {
        SetFlag(false);
        FinalPosition();
    }

    private void SetFlag(bool on)
    {
        switch (Name)
        {
            case "BtnUp": moveUp = on; break;
            case "BtnDown": moveDown = on; break;
            case "BtnLeft": moveLeft = on; break;
            case "BtnRight": moveRight = on; break;
            default: World.Log.Warn($"{Object.Path}: not an arrow of the fairy's remote"); break;
        }
    }

    protected override void OnFrame()
    {
        if (!Fairy.Exists() || !(moveUp || moveDown || moveLeft || moveRight)) return;
        var p = Fairy!.LocalPosition;
        float x = p.X, y = p.Y, step = movingSpeed * World.Clock.DeltaTime;
        // The limit is tested before the step, so the fairy can pass it for one frame and is set
        // back on the next. With up at 100, y at 99 and a step of 3, it goes to 102 and then to
        // 100.
        if (moveUp) y = y < up ? y + step : up;
        else if (moveDown) y = y > down ? y - step : down;
        else if (moveLeft) x = x > left ? x - step : left;
        else x = x < right ? x + step : right;
        Fairy.LocalPosition = new Vector3(x, y, 0f);
    }

    public void FinalPosition()
    {
        // The 10 is the duration in seconds, so the sinking speed depends on how far above -250
        // the fairy was let go.
        if (Fairy.Exists()) Fairy!.TweenLocalY(-250f, 10f);
    }

    public void PauseClicked()
    {
        if (!Fairy.Exists())
        {
            World.Log.Warn($"{Object.Path}: no fairy to send home");
            return;
        }
        Fairy.KillFluentTweens();
        Object.Parent?.TweenLocal(remoteOutPos, 1f);
        var fairy = Fairy!;
        fairy.TweenLocal(fairyFinalPos, 1f).Easing(Ease.Linear).Then(() =>
        {
            // The fairy may have been removed during the one-second flight, so it is checked again
            // before its child is used.
            var first = fairy.Exists() ? fairy.ChildAt(0) : null;
            first?.Get<ClipPlayer>()?.Stop();
            first?.Get<AudioSource>()?.Stop();
        });
    }
}
