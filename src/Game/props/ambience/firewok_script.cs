using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A firework: a press launches a copy of the rocket from the launch point, and one second later the
/// copy bursts and is gone. Each rocket bursts on its own, so quick presses leave none in the sky.
/// </summary>
public class firewok_script : Behaviour
{
    private const float RiseY = 600f, FlightSeconds = 1f;

    public SceneObject? pos;
    public SceneObject? temp;
    public ParticleSystem? prtcl;

    public void firework(SceneObject obj) => World.Guard(this, nameof(firework), () =>
    {
        if (!obj.Exists()) throw new InvalidOperationException("no rocket to launch");
        var launch = pos.Exists() ? pos! : throw new InvalidOperationException($"{Object.Path}: firewok_script.pos is not set");
        var rocket = World.Instantiate(obj, launch);
        temp = rocket;
        rocket.LocalScale = new Vector3(1, 1, 0);
        launch.LocalPosition = Vector3.Zero;
        rocket.LocalPosition = Vector3.Zero;
        if (rocket.ChildAt(0) is { } trail)
        {
            trail.Get<ParticleSystem>()?.Play();
            trail.Get<AudioSource>()?.Play();
        }
        rocket.TweenLocalY(RiseY, FlightSeconds).Easing(Ease.EaseOutQuad);
        obj.LocalScale = Vector3.Zero;
        StartRoutine(Burst(rocket));
    });

    /// <summary>Shows the launcher again.</summary>
    public void w8() => Object.LocalScale = new Vector3(1, 1, 0);

    private IEnumerator<Wait?> Burst(SceneObject rocket)
    {
        yield return Wait.Seconds(FlightSeconds);
        if (prtcl.Exists())
        {
            prtcl!.Stop();
            prtcl.Play();
            prtcl.Get<AudioSource>()?.Play();
        }
        if (rocket.Exists()) World.Destroy(rocket);
        if (temp == rocket) temp = null;
    }
}
