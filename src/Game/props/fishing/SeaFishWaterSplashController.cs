/*
 * Switches the two splash images on and off separately while one routine feeds both the same
 * frames, so an image enabled midway joins at the frame already reached.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props.Fishing;

/// <summary>The splashes where a fish leaves and enters the water, switched by the fish's clip events.</summary>
public class SeaFishWaterSplashController : Behaviour
{
    public const float FrameSeconds = 0.1f;

    public Image? waterSplashOut, waterSplashIn;
    public List<string> waterSplash = new();

    public void FishOutSplashOn() => Enable(waterSplashOut, true);

    public void FishOutSplashOff() => Enable(waterSplashOut, false);

    public void FishInSplashOn()
    {
        Enable(waterSplashIn, true);
        PlayWaterSplashSound();
    }

    public void FishInSplashOff() => Enable(waterSplashIn, false);

    public void PlayWaterSplashSound() => Get<AudioSource>()?.Play();

    public void SwitchParentImageOff() => SetParentImage(false);

    public void SwitchParentImageOn() => SetParentImage(true);

    public void StartSplashAnimation()
    {
        // Show indexes the list directly, so an empty one has to stop here before Show(0) runs.
        if (waterSplash.Count == 0)
        {
            World.Log.Warn($"{Object.Path} SeaFishWaterSplashController: no splash frames");
            return;
        }
        StartRoutine(WaterSplashAnimation(), nameof(WaterSplashAnimation));
    }

    private IEnumerator<Wait?> WaterSplashAnimation()
    {
        Show(0);
        // Begins at 0 again after the first wait, so the first frame lasts two intervals: four
        // frames appear at about 0, 0.2, 0.3 and 0.4 seconds, and the last one stays.
        for (var i = 0; i < waterSplash.Count; i++)
        {
            yield return Wait.Seconds(FrameSeconds);
            Show(i);
        }
    }

    private void Show(int frame)
    {
        if (waterSplashOut.Exists()) waterSplashOut!.Sprite = waterSplash[frame];
        if (waterSplashIn.Exists()) waterSplashIn!.Sprite = waterSplash[frame];
    }

    private static void Enable(Image? image, bool on)
    {
        if (image.Exists()) image!.Enabled = on;
    }

    private void SetParentImage(bool on)
    {
        // A parent that is missing or has no Image is skipped silently.
        if (Object.Parent?.Get<Image>() is { } image) image.Enabled = on;
    }
}
