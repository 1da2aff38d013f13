/*
 * Moves a toy between two x positions and flips it by negating its x scale. StartCar switches the
 * motion on and off, and OnFrame does nothing until then. The left and right flags choose the leg,
 * while the sign of the scale must agree with it, positive for left and negative for right. The
 * press handlers change only the sound or, for a few seconds, the speed.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A car, animal or fish that goes to and fro between two turning points, flipping at each turn.</summary>
public class MoveLeftRight : Behaviour
{
    public float Left_X_Pos, Right_X_Pos;
    public float tempScale = 1f;
    public float MovingSpeed = 300f;
    public float _clickedSpeed;
    public SceneObject? tyre1, tyre2;
    public ParticleSystem? Smoke;
    public bool left = true, right;
    public bool isStart;
    public AudioSource? carHorn;
    public bool playhorn;

    protected override void OnCreate()
    {
        if (World.ActiveScene?.Name == "2.Selection") StartCar();
        // The normal speed is kept here, so a boost can be added to it and later undone.
        _clickedSpeed = MovingSpeed;
    }

    public void StartCar()
    {
        isStart = !isStart;
        if (Smoke == null) return;
        if (isStart) { Smoke.Play(); Smoke.Get<AudioSource>()?.Play(); }
        else { Smoke.Stop(); Smoke.Get<AudioSource>()?.Stop(); }
    }

    protected override void OnFrame()
    {
        if (!isStart) return;
        // A fixed step per frame, as the wheels of the other toys turn.
        if (tyre1 != null) tyre1.LocalRotation += 5f;
        if (tyre2 != null) tyre2.LocalRotation += 5f;
        var dt = World.Clock.DeltaTime;
        var p = Object.LocalPosition;
        if (left)
        {
            // Reaching the left end turns the toy and sets right, so the block below already moves
            // it back in this same frame.
            if (Object.LocalScale.X > 0 && p.X > Left_X_Pos) p.X -= MovingSpeed * dt;
            else { left = false; right = true; Flip(); }
        }
        if (right)
        {
            if (Object.LocalScale.X < 0 && p.X < Right_X_Pos) p.X += MovingSpeed * dt;
            else { left = true; right = false; Flip(); }
        }
        Object.LocalPosition = p;
    }

    public void PlayCarHorn()
    {
        // The delayed call re-enters this method and flips the flag off, so the horn stops after 5
        // s; a second press stops it sooner and cancels that call.
        playhorn = !playhorn;
        if (playhorn)
        {
            carHorn?.Play();
            CallLater(nameof(PlayCarHorn), 5f);
        }
        else
        {
            CancelCall(nameof(PlayCarHorn));
            carHorn?.Stop();
        }
    }

    public void PlayCrabSound()
    {
        playhorn = !playhorn;
        if (playhorn) carHorn?.Play();
        else carHorn?.Stop();
    }

    public void AquraimClicked()
    {
        Core.SoundManager.Instance?.playParticleSound();
        // Added to the kept speed, not the current one: repeated presses give 300 + 200 = 500,
        // never 700, and only restart the 5 s.
        MovingSpeed = _clickedSpeed + 200f;
        CancelCall(nameof(SetDefaultValue));
        CallLater(nameof(SetDefaultValue), 5f);
    }

    public void SetDefaultValue() => MovingSpeed = _clickedSpeed;

    public void ChangeDirection()
    {
        (left, right) = (right, left);
        tempScale = -tempScale;
        Object.LocalScale = new Vector3(tempScale, Object.LocalScale.Y, 0f);
    }

    private void Flip()
    {
        tempScale = -tempScale;
        var s = Object.LocalScale;
        Object.LocalScale = new Vector3(tempScale, s.Y, s.Z);
    }
}
