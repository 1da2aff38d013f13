/*
 * Runs the balcony's press handlers. Each passes its body to Press under its own name and looks
 * its scene references up through Need at the moment of the press. The swing, decorations and
 * radio are toggles that read the live state of the component (Enabled or IsPlaying), so no
 * separate on/off flag has to be kept in step. Only the two press counts are stored, and they
 * matter just for the decoration award.
 */
using Plumvale.Engine;
using Plumvale.Game.Props;

namespace Plumvale.Game.Locations;

/// <summary>The balcony: a baking grid whose cells bake into pieces to drag, a swing, two light decorations and a radio.</summary>
public class balcony : Behaviour
{
    public GridItems[] bakingItems = Array.Empty<GridItems>();
    public SceneObject? swing;
    public ParticleSystem? d1, d2;
    public ParticleSystem? radio_p;
    /// <summary>
    /// Presses so far of d1 and d2, handed by ref to Decoration so that both share one body.
    /// </summary>
    public int countach1, countach2;

    public void GridItemClicked(int index) => this.Press(nameof(GridItemClicked), () =>
    {
        if (index < 0 || index >= bakingItems.Length) return;
        var cell = bakingItems[index] ?? throw new InvalidOperationException($"{Object.Path}: bakingItems[{index}] is empty");
        var image = this.Need(cell.myImage, $"bakingItems[{index}].myImage");
        image.Sprite = cell.bakedSprite;
        // With the button off the cell cannot be pressed again, and the collider that follows is
        // what a drag can take hold of.
        if (image.Get<Button>() is { } button) button.Enabled = false;
        if (image.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        image.RaycastTarget = false;
    });

    public void jhoola() => this.Press(nameof(jhoola), () =>
    {
        // Asked for on each press, whether it starts or stops the swing, unlike the lights, which
        // pay on the first press only.
        this.Award("Swing", 5);
        var loop = this.Need(swing, nameof(swing)).Get<TweenLoop>() ?? throw new InvalidOperationException($"{swing!.Path} has no looping tween");
        loop.Enabled = !loop.Enabled;
    });

    public void deco1() => this.Press(nameof(deco1), () => Decoration(this.Need(d1, nameof(d1)), ref countach1));

    public void deco2() => this.Press(nameof(deco2), () => Decoration(this.Need(d2, nameof(d2)), ref countach2));

    public void radio() => this.Press(nameof(radio), () =>
    {
        var notes = this.Need(radio_p, nameof(radio_p));
        var music = this.AudioOf(notes, nameof(radio_p));
        if (notes.IsPlaying)
        {
            notes.Stop();
            music.Stop();
        }
        else
        {
            notes.Play();
            music.Play();
        }
    });

    // Each decoration pays once per visit.
    private void Decoration(ParticleSystem lights, ref int presses)
    {
        // The old value is compared: the first press sees 0, pays and leaves 1, the second sees 1
        // and pays nothing.
        if (presses++ == 0) this.Award("Decoration Lights", 25);
        if (lights.IsPlaying) lights.Stop();
        else lights.Play();
    }
}
