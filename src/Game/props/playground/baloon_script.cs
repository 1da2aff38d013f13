using Plumvale.Engine;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>A balloon that pops when pressed, if it is a blown-up one.</summary>
public class baloon_script : Behaviour
{
    /// <summary>Toy store: a blown-up balloon pops at once and is gone 0.35 s later.</summary>
    public void w8()
    {
        var looks = toy_scritps.Instance?.fill_blns;
        if (looks == null || Object.Get<Image>() is not { } image) return;
        for (int i = 0; i < 5 && i < looks.Length; i++)
        {
            if (image.Sprite != looks[i]) continue;
            World.Find("baloon_blast")?.Get<AudioSource>()?.Play();
            CallLater(nameof(w81), 0.35f);
            return;
        }
    }

    public void w81() => World.Destroy(Object);

    /// <summary>Street: 0.35 s later the balloon pops if it is the street's blown-up one.</summary>
    public void w8_selection() => CallLater(nameof(w82), 0.35f);

    public void w82()
    {
        var looks = store_selection.Instance?.fill_blns;
        if (looks is not { Length: > 0 } || Object.Get<Image>() is not { } image || image.Sprite != looks[0]) return;
        World.Find("baloon_blast")?.Get<AudioSource>()?.Play();
        World.Destroy(Object);
    }
}
