using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale;

/// <summary>
/// What a run ended with, for --report: the scene, where each character is and how, and the item
/// the drag controller dropped last.
/// </summary>
public static class GameReport
{
    public static object Of(World world) => new Dictionary<string, object?>
    {
        ["scene"] = world.Scenes.CurrentScene?.Name,
        ["characters"] = world.FindAll<PlumvaleCharacters>().Select(c => new Dictionary<string, object?>
        {
            ["name"] = c.Object.Name,
            ["parent"] = c.Object.Parent?.Name,
            ["x"] = CanvasX(c.Object),
            ["y"] = CanvasY(c.Object),
            ["inPanel"] = c.inPanel,
            ["sitting"] = c.isSitting,
            ["sleeping"] = c.isSleeping,
        }).ToList(),
        ["lastDropped"] = world.FindFirst<DragAndDropTolvek>()?.recenetDropObject is { } item && item.Exists()
            ? new Dictionary<string, object?> { ["name"] = item.Name, ["x"] = CanvasX(item), ["y"] = CanvasY(item) }
            : null,
    };

    // Canvas units of the reference view (the main camera sits at the origin).
    private static double CanvasX(SceneObject o) => Math.Round(o.Position.X * Camera.CanvasUnitsPerWorldUnit, 1);
    private static double CanvasY(SceneObject o) => Math.Round(o.Position.Y * Camera.CanvasUnitsPerWorldUnit, 1);
}
