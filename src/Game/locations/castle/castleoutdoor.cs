using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The castle garden: six lamps that glow when pressed, two crystal lamps, two stars that spin and
/// sparkle, the crocodile in the pond, and the plant previews of the seeding game.
/// </summary>
public class castleoutdoor : Behaviour
{
    public SceneObject? l1, l2, l3, l4, l5, l6;
    public SceneObject? cl1, cl2;
    public SceneObject? star1, star2;
    public ParticleSystem? star1p, star2p;
    public ClipPlayer? crocodile;
    public Image?[] tempPlants = Array.Empty<Image?>();

    protected override void OnStart()
    {
        // Without the ad kit (a room started on its own) the garden simply shows no banner.
        if (AssignAdIds_QV.instance.Exists()) AssignAdIds_QV.instance!.ShowBanner();
        CastlePress.ScaleAchievementsButton(this, new Vector3(1, 1, 0));
    }

    public void onclick(int counter) => CastlePress.Guard(this, nameof(onclick), () =>
    {
        var lamp = counter switch { 1 => l1, 2 => l2, 3 => l3, 4 => l4, 5 => l5, 6 => l6, _ => null };
        if (counter is < 1 or > 6) return;
        var glow = CastlePress.Need(lamp, $"l{counter}").Get<GlowEffect>()
            ?? throw new InvalidOperationException($"lamp l{counter} has no glow");
        glow.Enabled = !glow.Enabled;
    });

    public void crystallamp1() => CastlePress.Guard(this, nameof(crystallamp1), () => CastlePress.ToggleActive(cl1, nameof(cl1)));

    public void crystallamp2() => CastlePress.Guard(this, nameof(crystallamp2), () => CastlePress.ToggleActive(cl2, nameof(cl2)));

    public void stars1() => CastlePress.Guard(this, nameof(stars1), () => Spin(star1, star1p, nameof(star1)));

    public void stars2() => CastlePress.Guard(this, nameof(stars2), () => Spin(star2, star2p, nameof(star2)));

    public void CrocoClicked() => CastlePress.Guard(this, nameof(CrocoClicked), () =>
    {
        var croc = CastlePress.Need(crocodile, nameof(crocodile));
        if (!croc.IsPlaying) croc.Play();
    });

    /// <summary>The seeding game's previews: every preview takes the plant; shown while a bag is held.</summary>
    public void TempPlant(string? plant, bool status)
    {
        foreach (var image in tempPlants)
        {
            if (!image.Exists()) continue;
            image!.Sprite = plant;
            image.SetNativeSize();
            image.Object.SetActive(status);
        }
    }

    private void Spin(SceneObject? star, ParticleSystem? sparkle, string what)
    {
        World.Tweens.RotateTo(CastlePress.Need(star, what), new TweenArgs { Z = 1500, Time = 4, Ease = Ease.EaseOutBack });
        if (sparkle.Exists()) sparkle!.Play();
    }
}
