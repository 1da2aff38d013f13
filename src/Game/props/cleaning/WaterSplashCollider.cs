/*
 * Each sponge contact lowers the image's alpha, and the first contact after it reaches 0 turns the
 * collider off, gives the scene's award and schedules ResetAgain.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Props;

/// <summary>A puddle that a sponge wipes away a tenth at a touch, and that is back 5 s after it is dry.</summary>
public class WaterSplashCollider : Behaviour
{
    public Image? myImage;

    protected override void OnStart() => myImage = Get<Image>();

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "sponge" || !myImage.Exists()) return;
        if (myImage!.Color.A > 0)
        {
            // From 1, ten touches step through 0.9, 0.8 and so on to 0; the eleventh finishes the
            // puddle. Rounding to tenths stops float error from leaving a remainder above 0.
            myImage.Color = Rgba.White.WithAlpha(Math.Max(0f, MathF.Round((myImage.Color.A - 0.1f) * 10f) / 10f));
            return;
        }
        // Until ResetAgain, no further touch can award or schedule twice.
        if (Get<BoxCollider2D>() is { } box) box.Enabled = false;
        var scene = World.Scenes.CurrentScene?.Name;
        if (AchievementUpdater.Instance is { } updater && updater.Exists())
        {
            if (scene == "Kitchens") updater.Add("Clean Water", 10);
            else if (scene == "Basement") updater.Add("Floor Cleaning", 10);
        }
        CallLater(nameof(ResetAgain), 5f);
    }

    public void ResetAgain()
    {
        if (Get<BoxCollider2D>() is { } box) box.Enabled = true;
        if (myImage.Exists()) myImage!.Color = Rgba.White;
    }
}
