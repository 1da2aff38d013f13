/*
 * Runs the garden's press handlers, each wrapped in Press and resolving its references through
 * Need when pressed. The four tree handlers differ only in the pair they give to Shake, which
 * tweens the tree and restarts its leaves. The water handler toggles by the particle system's own
 * state and keeps the sound in step with it.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations;

/// <summary>The garden's trees that shake and drop leaves, its water feature, a flower and an ice layer.</summary>
public class outdoor : Behaviour
{
    /// <summary>
    /// Paired by number with the particle systems below: t1 shakes while tp1 drops the leaves, and
    /// so on to t4 and tp4.
    /// </summary>
    public SceneObject? t1, t2, t3, t4;
    public ParticleSystem? tp1, tp2, tp3, tp4;
    public ParticleSystem? prtcl;
    public SceneObject? icelayer;

    public void tree1_action() => this.Press(nameof(tree1_action), () => Shake(this.Need(t1, nameof(t1)), this.Need(tp1, nameof(tp1))));
    public void tree2_action() => this.Press(nameof(tree2_action), () => Shake(this.Need(t2, nameof(t2)), this.Need(tp2, nameof(tp2))));
    public void tree3_action() => this.Press(nameof(tree3_action), () => Shake(this.Need(t3, nameof(t3)), this.Need(tp3, nameof(tp3))));
    public void tree4_action() => this.Press(nameof(tree4_action), () => Shake(this.Need(t4, nameof(t4)), this.Need(tp4, nameof(tp4))));

    public void water() => this.Press(nameof(water), () =>
    {
        var fountain = this.Need(prtcl, nameof(prtcl));
        var sound = this.AudioOf(fountain, nameof(prtcl));
        // The particles alone decide the direction; the sound follows them and is not asked for
        // its own state.
        if (fountain.IsPlaying)
        {
            fountain.Stop();
            sound.Stop();
        }
        else
        {
            fountain.Play();
            sound.Play();
        }
    });

    public void flower() => this.Press(nameof(flower), () =>
    {
        // Found by its scene name on each press, so renaming that object makes the press throw.
        var f = World.Find("flower") ?? throw new InvalidOperationException("no object named \"flower\" in the scene");
        // X and Y shrink to 0 in a tenth of a second while Z keeps its present value; the object
        // itself stays active.
        World.Tweens.ScaleTo(f, new TweenArgs { Scale = new System.Numerics.Vector3(0, 0, f.LocalScale.Z), Time = 0.1f, Ease = Ease.EaseInBack });
    });

    public void ice_layer() => this.Press(nameof(ice_layer), () => this.Need(icelayer, nameof(icelayer)).SetActive(false));

    private void Shake(SceneObject tree, ParticleSystem leaves)
    {
        // The length is drawn anew for each shake, between 0.4 and 0.7 seconds.
        World.Tweens.ShakeRotation(tree, new TweenArgs
        {
            Z = 5, IsLocal = true, Time = World.RandomRange(0.4f, 0.7f), Ease = Ease.EaseInOutBounce,
        });
        // Leaves fall anew on each shake, even while the last ones are still falling.
        leaves.Stop();
        leaves.Play();
    }
}
