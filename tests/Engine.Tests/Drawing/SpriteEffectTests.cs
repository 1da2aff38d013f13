/*
 * Follows a sprite effect from its component to the draw command that the object produces. Each
 * test sets up a UiFixture, attaches an effect to an image or a sprite, and finds the object's
 * command in a freshly built draw list. Since a found command is a copied value, the list is built
 * again after each change.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Drawing;

public class SpriteEffectTests
{
    /// <summary>
    /// Pairs a way to attach an effect with the kind its command should show. Factories are used
    /// because the target object exists only once the test has made its fixture.
    /// </summary>
    public static TheoryData<Func<SceneObject, SpriteEffect>, SpriteEffectKind> Effects => new()
    {
        { o => o.AddComponent<GlowEffect>(), SpriteEffectKind.Glow },
        { o => o.AddComponent<NoiseEffect>(), SpriteEffectKind.Noise },
        { o => o.AddComponent<HologramEffect>(), SpriteEffectKind.Hologram },
        { o => o.AddComponent<DissolveEffect>(), SpriteEffectKind.Dissolve },
        { o => o.AddComponent<ShineEffect>(), SpriteEffectKind.Shine },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_reaches_the_draw_command_while_enabled_and_leaves_when_removed(Func<SceneObject, SpriteEffect> add, SpriteEffectKind kind)
    {
        var ui = new UiFixture();
        var screen = ui.Image(ui.Canvas("Canvas"), "screen", Vector2.Zero, new Vector2(10, 10));
        var effect = add(screen);
        effect.Amount = 0.4f;
        effect.Color = new Rgba(0, 1, 0);
        var c = DrawListQuery.FindObject(ui.Build(), "Canvas/screen")!.Value;
        Assert.Equal((kind, 0.4f, new Rgba(0, 1, 0)), (c.Effect, c.EffectAmount, c.EffectColor));

        effect.Enabled = false;
        Assert.Equal(SpriteEffectKind.None, DrawListQuery.FindObject(ui.Build(), "Canvas/screen")!.Value.Effect);

        // Switched on again first, so that the None checked below comes from the removal and not
        // from the disabled state.
        effect.Enabled = true;
        screen.RemoveComponent(effect);
        ui.Step();
        Assert.Equal(SpriteEffectKind.None, DrawListQuery.FindObject(ui.Build(), "Canvas/screen")!.Value.Effect);
    }

    [Fact]
    public void Sprite_renderers_carry_the_effect_too_and_a_dissolve_amount_is_clamped()
    {
        var ui = new UiFixture();
        var ghost = ui.Sprite("ghost", Vector2.Zero, "props/ball");
        var dissolve = ghost.AddComponent<DissolveEffect>();
        Assert.Equal(0f, dissolve.Amount);
        // Out of range on purpose: 1.3 is held at 1, and the command carries the clamped value.
        dissolve.Amount = 1.3f;
        var c = DrawListQuery.FindObject(ui.Build(), "ghost")!.Value;
        Assert.Equal((SpriteEffectKind.Dissolve, 1f), (c.Effect, c.EffectAmount));
    }
}
