using System.Numerics;

namespace Plumvale.Engine;

/// <summary>A due notification drawn in the game: a card at the top centre, above every canvas, for a few seconds.</summary>
public sealed class WorldNotificationCard
{
    public const float ShowSeconds = 5f;
    public const string ObjectName = "Notification";
    private const int TopSortingOrder = 30001;

    private readonly World _world;
    private ToastView? _view;

    public WorldNotificationCard(World world) => _world = world;

    public void Show(LocalNotification n)
    {
        if (!_view.Exists()) _view = Build();
        _view!.Present(n.Title + "\n" + n.Text, ShowSeconds);
    }

    private ToastView Build()
    {
        var root = _world.CreateObject(ObjectName);
        _world.KeepAlive(root);
        root.AddComponent<Canvas>().SortingOrder = TopSortingOrder;
        var back = _world.CreateObject("CardBack", root);
        back.RectSize = new Vector2(1000, 150);
        back.LocalPosition = new Vector3(0, 540 - 110, 0);
        var image = back.AddComponent<Image>();
        image.Color = new Rgba(0.23f, 0.16f, 0.29f, 0.92f);
        image.RaycastTarget = false;
        var label = _world.CreateObject("CardText", back);
        label.RectSize = new Vector2(960, 130);
        var text = label.AddComponent<Text>();
        text.Align = TextAlign.Center;
        text.FontSize = 36;
        text.Color = Rgba.White;
        text.RaycastTarget = false;
        var view = root.AddComponent<ToastView>();
        view.Label = text;
        root.SetActive(false);
        return view;
    }
}
