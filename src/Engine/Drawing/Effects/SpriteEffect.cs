namespace Plumvale.Engine;

/// <summary>
/// A shader-like look on the image or sprite renderer of the same object, added, enabled, driven
/// and removed at run time. The renderer passes the first active effect on in its draw command.
/// </summary>
public abstract class SpriteEffect : Behaviour
{
    private float _amount;

    protected SpriteEffect(float amount) => _amount = amount;

    public abstract SpriteEffectKind Kind { get; }

    /// <summary>How strong the effect is, 0..1 (for a dissolve: how much is dissolved).</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = Math.Clamp(value, 0f, 1f);
    }

    public Rgba Color { get; set; } = Rgba.White;

    internal static void ApplyTo(ref DrawCommand command, SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not SpriteEffect effect || !effect.IsActiveAndEnabled) continue;
            command.Effect = effect.Kind;
            command.EffectAmount = effect.Amount;
            command.EffectColor = effect.Color;
            return;
        }
    }
}
