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

    private ToastView Build() =>
        ToastView.Build(_world, ObjectName, "Toast", TopSortingOrder, new Vector2(900, 70), new Vector2(20, 10), -540 + 90, new Rgba(0.1f, 0.1f, 0.1f, 0.85f), 32);
}
