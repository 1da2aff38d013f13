using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The basement: three lamps whose repairs feed "Bulb Fixing", the camera with its light, the mixing
/// machine, and the key that the living room's lock takes.
/// </summary>
public class basement : HauntedRoom
{
    private const int CameraSound = 41, MachineSound = 43;

    private static basement? _instance;
    public static basement? Instance => _instance.Exists() ? _instance : null;

    /// <summary>The key was picked up here and not used yet; the living room shows it while set.</summary>
    public static bool chk;

    public SceneObject? light, red;
    public SceneObject? mix;
    public SceneObject? key1;
    public SceneObject? canvas;
    public SceneObject? babytoy, stick;

    protected override string? BrokenPressKey => "Bulb Fixing";

    protected override void Register() => _instance = this;

    protected override void OnFrame()
    {
        if (World.Settings.GetInt("key") != 1) return;
        if (key1.Exists()) key1!.LocalScale = Vector3.Zero;
        chk = false;
    }

    /// <summary>The ghost's repair of lamp 3 pays for it; a lamp already mended by a press pays nothing.</summary>
    public override void light3repair() => Guarded(nameof(light3repair), () =>
    {
        if (!IsBroken(Need(light3, "glow"))) return;
        AddPoints("Bulb Fixing", 50);
        Repair(light3, lp3);
    });

    public void camera() => Guarded(nameof(camera), () =>
    {
        var flash = Need(light, "camera light");
        var lamp = Need(red, "camera red lamp");
        var on = !flash.ActiveInHierarchy;
        flash.SetActive(on);
        lamp.SetActive(on);
        Sounds()?.PlayObjectsSounds(CameraSound);
    });

    public void machine() => Guarded(nameof(machine), () =>
    {
        var machine = Need(mix, "mixing machine");
        _machineStopped = !_machineStopped;
        if (_machineStopped) World.Tweens.Pause(machine);
        else World.Tweens.Resume(machine);
        Sounds()?.PlayObjectsSounds(MachineSound);
    });

    public void key() => Guarded(nameof(key), () =>
    {
        if (World.Settings.GetInt("key") != 0) return;
        var k = Need(key1, "key");
        chk = true;
        Need(k.Get<Button>(), "key button").Enabled = false;
        k.SetParent(Need(canvas, "key canvas"), keepWorld: true);
        World.Tweens.MoveTo(k, new TweenArgs { Position = new Vector3(962, 325, 0), IsLocal = true, Delay = 0.2f, Time = 1f, Ease = Ease.EaseOutQuad });
        World.Tweens.ScaleTo(k, new TweenArgs { Scale = new Vector3(1, 1, k.LocalScale.Z), Delay = 1.2f, Time = 0.3f, Ease = Ease.EaseOutBack });
        Sounds()?.playParticleSound();
    });

    private bool _machineStopped;
}
