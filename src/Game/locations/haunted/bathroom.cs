using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The haunted bathroom: the mirror's ghost that scares with a flaming nun ("Mirror Nun"), three lamps,
/// two taps, the shower and the ceiling fan.
/// </summary>
public class bathroom : MirrorRoom
{
    private const int FanSound = 6;

    private static bathroom? _instance;
    public static bathroom? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? dholl, dog;
    public ParticleSystem? waterp, waterp1, shower_p;
    public SceneObject? fan;

    private bool _fanStopped;

    protected override string MirrorKey => "Mirror Nun";

    protected override void Register() => _instance = this;

    public void water_tap1() => Guarded(nameof(water_tap1), () => Flip(Need(waterp, "tap 1 water")));
    public void water_tap2() => Guarded(nameof(water_tap2), () => Flip(Need(waterp1, "tap 2 water")));
    public void shower() => Guarded(nameof(shower), () => Flip(Need(shower_p, "shower")));

    public void fan_action() => Guarded(nameof(fan_action), () =>
    {
        var f = Need(fan, "fan");
        _fanStopped = !_fanStopped;
        if (_fanStopped) World.Tweens.Pause(f);
        else World.Tweens.Resume(f);
        Sounds()?.PlayObjectsSounds(FanSound);
    });
}
