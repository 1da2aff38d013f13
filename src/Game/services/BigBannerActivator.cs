using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Shows or hides the scene's medium rectangle as its object is enabled and disabled.</summary>
public class BigBannerActivator : Behaviour
{
    public enum BannerStatus { Hide = 0, Show = 1 }

    public BannerStatus Enable;
    public BannerStatus Disable;
    public AdPosition NewBannerPosition;

    protected override void OnEnable() => Apply(Enable);

    protected override void OnDisable() => Apply(Disable);

    private void Apply(BannerStatus status)
    {
        var handler = BigBannerHandler.instance;
        // A scene started on its own has no ad kit: nothing to show.
        if (!handler.Exists()) { World.Log.Info($"{Object.Path}: no medium-rectangle handler"); return; }
        if (status == BannerStatus.Show) handler!.ShowBigBanner(NewBannerPosition);
        else handler!.HideBigBanner();
    }
}
