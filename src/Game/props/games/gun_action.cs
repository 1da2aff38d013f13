using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A toy gun: each press buzzes the device and fires a copy of the bullet from the muzzle.</summary>
public class gun_action : Behaviour
{
    public SceneObject? bullet;
    public SceneObject? pos;

    public void gun_click() => World.Guard(this, nameof(gun_click), () =>
    {
        var template = bullet.Exists() ? bullet! : throw new InvalidOperationException($"{Object.Path}: gun_action.bullet is not set in the scene");
        var muzzle = pos.Exists() ? pos! : throw new InvalidOperationException($"{Object.Path}: gun_action.pos is not set in the scene");
        World.Services.Get<IVibration>()?.Vibrate();
        var shot = World.Instantiate(template, muzzle);
        shot.LocalPosition = template.LocalPosition;
        // The template waits hidden in the scene; the copy is the one that flies.
        shot.SetActive(true);
    });
}
