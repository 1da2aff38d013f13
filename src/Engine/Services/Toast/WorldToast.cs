using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// The toast drawn in the game: a text at the bottom centre of a canvas above every other one,
/// kept alive across scene loads; a new message replaces the one showing.
/// </summary>
public sealed class WorldToast : IToast
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;
    public const string ObjectName = "Toast";
    private const int TopSortingOrder = 30000;

    private readonly World _world;
    private ToastView? _view;

    public WorldToast(World world) => _world = world;

    public void Show(string message, bool longDuration)
    {
        if (!_view.Exists()) _view = Build();
        _view!.Present(message, longDuration ? LongSeconds : ShortSeconds);
    }

    private ToastView Build()
    {
        var root = _world.CreateObject(ObjectName);
        _world.KeepAlive(root);
        root.AddComponent<Canvas>().SortingOrder = TopSortingOrder;
        var back = _world.CreateObject("ToastBack", root);
        back.RectSize = new Vector2(900, 70);
        back.LocalPosition = new Vector3(0, -540 + 90, 0);
        var image = back.AddComponent<Image>();
        image.Color = new Rgba(0.1f, 0.1f, 0.1f, 0.85f);
        image.RaycastTarget = false;
        var label = _world.CreateObject("ToastText", back);
        label.RectSize = new Vector2(880, 60);
        var text = label.AddComponent<Text>();
        text.Align = TextAlign.Center;
        text.FontSize = 32;
        text.Color = Rgba.White;
        text.RaycastTarget = false;
        var view = root.AddComponent<ToastView>();
        view.Label = text;
        root.SetActive(false);
        return view;
    }
}
