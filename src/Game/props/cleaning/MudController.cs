using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Mud on the floor: swept away, it comes back 5 s later.</summary>
public class MudController : Behaviour
{
    public void enabledMud() => CallLater(nameof(MudOn), 5f);

    public void MudOn()
    {
        if (Get<BoxCollider2D>() is { } box) box.Enabled = true;
        if (Get<Image>() is { } image) image.Color = Rgba.White;
    }
}
