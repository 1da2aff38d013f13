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

    private ToastView Build() =>
        ToastView.Build(_world, ObjectName, "Card", TopSortingOrder, new Vector2(1000, 150), new Vector2(40, 20), 540 - 110, new Rgba(0.23f, 0.16f, 0.29f, 0.92f), 36);
}
