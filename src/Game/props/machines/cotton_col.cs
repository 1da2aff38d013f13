/*
 * One button toggles the machine through btn, which turns col, the spin routine and the sound on
 * and off together. The flavour choice is kept in three flags that flavour sets, and OnTriggerStay
 * reads them while a stick is in contact to decide which puff on the stick to show.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>The cotton-candy machine: switched on, its bowl spins, and a stick held in it gathers cotton of the chosen flavour.</summary>
public class cotton_col : Behaviour
{
    public SceneObject? cotton_layer;
    public BoxCollider2D? col;
    public AudioSource? aud;
    public int btncount;
    public bool purple, green, pink;

    public void btn() => ShopEffects.Guarded(this, nameof(btn), () =>
    {
        // The count runs 0, 1, then 2 and straight back to 0, so odd presses switch on and even
        // ones switch off.
        btncount++;
        if (btncount == 1)
        {
            col!.Enabled = true;
            StartRoutine(loop(), nameof(loop));
            aud?.Play();
        }
        else if (btncount == 2)
        {
            col!.Enabled = false;
            StopRoutine(nameof(loop));
            btncount = 0;
            aud?.Stop();
        }
    });

    private IEnumerator<Wait?> loop()
    {
        while (true)
        {
            // Flipping the sign of the X scale mirrors the layer every 0.1 s, which looks like
            // spinning; one full cycle takes 0.2 s.
            cotton_layer!.LocalScale = new Vector3(-1f, 1f, 0f);
            yield return Wait.Seconds(0.1f);
            cotton_layer.LocalScale = new Vector3(1f, 1f, 0f);
            yield return Wait.Seconds(0.1f);
        }
    }

    public void flavour(SceneObject color)
    {
        switch (color.Name)
        {
            // All three flags are assigned at once so that only one flavour is set; an object with
            // another name keeps the earlier choice.
            case "image_purple": (purple, pink, green) = (true, false, false); break;
            case "image_pink": (purple, pink, green) = (false, true, false); break;
            case "image_green": (purple, pink, green) = (false, false, true); break;
        }
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        var stick = other.AttachedBody?.Object ?? other.Object;
        if (stick.Tag != "Drink") return;
        AchievementUpdater.Instance?.Add("cotton candy", 10);
        // These numbers are child positions on the stick: green 0, pink 1, purple 2. With no
        // flavour chosen the result is -1 and no puff is shown.
        var child = purple ? 2 : pink ? 1 : green ? 0 : -1;
        if (child >= 0 && stick.ChildAt(child) is { } puff) puff.LocalScale = new Vector3(1f, 1f, 0f);
    }
}
