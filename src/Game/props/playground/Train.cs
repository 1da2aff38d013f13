/*
 * Runs a toy train in a loop while IsStart is set. StartTrain flips that flag and matches the
 * train's own sound to it; OnFrame turns the wheels and moves the train.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>A toy train that runs along its track towards the left and starts again from the right.</summary>
public class Train : Behaviour
{
    public float StartPosition, EndingPosition;
    public float Speed;
    public List<SceneObject> Tyres = new();
    public bool IsStart;

    public void StartTrain()
    {
        SoundManager.Instance?.PlayObjectsSounds(27);
        IsStart = !IsStart;
        if (Object.Get<AudioSource>() is { } sound)
        {
            if (IsStart) sound.Play();
            else sound.Stop();
        }
    }

    protected override void OnFrame()
    {
        if (!IsStart) return;
        foreach (var tyre in Tyres)
            if (tyre.Exists()) tyre.LocalRotation += 5f;
        var p = Object.LocalPosition;
        // Once x is at or below EndingPosition, the train jumps to StartPosition instead of
        // stepping on.
        Object.LocalPosition = p.X > EndingPosition
            ? new Vector3(p.X - Speed * World.Clock.DeltaTime, p.Y, 0f)
            : new Vector3(StartPosition, p.Y, 0f);
    }
}
