/*
 * Drives the gate, crocodile and torches from presses. DoorClicked picks a clip and a turning
 * direction, sets rotate and books StopRotate; until that clears the flag, OnFrame adds
 * rotateSpeed to the angle of both wheels. The other press handlers keep no state in fields here.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The castle entrance: the gate moves while its two winch wheels turn, the crocodile in the moat snaps,
/// the torches light and go out.
/// </summary>
public class MainEntrance : Behaviour
{
    /// <summary>
    /// The turn is counted in frames, not time: at 60 frames a second this is about 114 steps of 3,
    /// or 342 in all.
    /// </summary>
    public const float GateSeconds = 1.9f;

    public ClipPlayer? door;
    public ClipPlayer? crocodile;
    public SceneObject? wheel1, wheel2;
    public float rotateSpeed;
    public bool rotate;
    public ParticleSystem?[] fire = Array.Empty<ParticleSystem?>();

    protected override void OnStart() => CastlePress.ScaleAchievementsButton(this, new Vector3(0.5f, 0.5f, 0));

    protected override void OnFrame()
    {
        if (!rotate) return;
        // A fixed step per frame, as the wheels always turned.
        if (wheel1.Exists()) wheel1!.LocalRotation += rotateSpeed;
        if (wheel2.Exists()) wheel2!.LocalRotation += rotateSpeed;
    }

    public void DoorClicked() => CastlePress.Guard(this, nameof(DoorClicked), () =>
    {
        var gate = CastlePress.Need(door, nameof(door));
        // Whether this child is active decides the clip and the direction; no separate field
        // records the gate's state.
        var marker = gate.Object.ChildAt(1) ?? throw new InvalidOperationException("the gate has no second child to tell its state");
        string clip;
        if (marker.ActiveInHierarchy)
        {
            clip = "DoorOpen";
            rotateSpeed = -3;
        }
        else
        {
            clip = "DoorAnim";
            rotateSpeed = 3;
        }
        rotate = true;
        if (!gate.Play(clip)) World.Log.Warn($"{gate.Object.Path}: no clip \"{clip}\"");
        CallLater(nameof(StopRotate), GateSeconds);
    });

    public void StopRotate()
    {
        World.Log.Info("Yes Stop");
        rotate = false;
    }

    public void CrocoClicked() => CastlePress.Guard(this, nameof(CrocoClicked), () =>
    {
        var croc = CastlePress.Need(crocodile, nameof(crocodile));
        // A press during the snap is ignored, so the clip is not started over.
        if (!croc.IsPlaying) croc.Play();
    });

    public void FireClicked(int ind) => CastlePress.Guard(this, nameof(FireClicked), () => CastlePress.ToggleAt(fire, ind));
}
