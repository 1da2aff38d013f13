using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A diamond for the mosaic: held, it shows faintly in every slot still empty; let go over a slot
/// it stays there for good.
/// </summary>
public class DiamondColliderController : Behaviour
{
    public List<Image> tempDiamonds = new();

    protected override void OnPointerPress()
    {
        var sprite = Get<Image>()?.Sprite;
        foreach (var slot in OpenSlots())
        {
            slot.Sprite = sprite;
            slot.SetNativeSize();
            slot.Color = Rgba.White.WithAlpha(0.5f);
        }
    }

    protected override void OnPointerRelease() => HidePreviews();

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Parent?.Name != "DiamondPlace") return;
        World.Log.Info(other.Object.Name + "Place");
        other.Enabled = false;
        if (other.Get<Image>() is { } slot) slot.Color = Rgba.White;
        Object.SetActive(false);
        HidePreviews();
    }

    private void HidePreviews()
    {
        foreach (var slot in OpenSlots()) slot.Color = slot.Color.WithAlpha(0f);
    }

    private IEnumerable<Image> OpenSlots() => tempDiamonds.Where(s => s.Exists() && s.Color.A != 1f);
}
