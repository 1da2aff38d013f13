using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Drawing;

/// <summary>The brush tip: dipped in a paint pot and moved over the picture, it fades the picture in.</summary>
public class BurshTipHandler : Behaviour
{
    public const string Picture = "CharacterImgs";
    public const int PaintingSound = 23;

    /// <summary>The picture's alpha, shared by every brush tip for the whole run.</summary>
    public static float tempcolor;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var o = other.Object;
        if (o.Tag != "Color") return;
        if (o.Name != Picture)
        {
            Object.Name = o.Name;
            tempcolor = 0f;
            return;
        }
        SoundManager.Instance?.PlayObjectsSounds(PaintingSound);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        var o = other.Object;
        if (o.Tag != "Color" || o.Name != Picture) return;
        if (o.Get<Image>() is not { } image) return;
        image.Color = new Rgba(1f, 1f, 1f, tempcolor);
        tempcolor += 0.005f;
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        var o = other.Object;
        if (o.Tag == "Color" && o.Name == Picture) SoundManager.Instance?.StopSound();
    }
}
