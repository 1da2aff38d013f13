using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale;

/// <summary>What a run ended with, for --report: the scene and where each character is and how.</summary>
public static class GameReport
{
    public static object Of(World world) => new Dictionary<string, object?>
    {
        ["scene"] = world.Scenes.CurrentScene?.Name,
        ["characters"] = world.FindAll<PlumvaleCharacters>().Select(c => new Dictionary<string, object?>
        {
            ["name"] = c.Object.Name,
            ["parent"] = c.Object.Parent?.Name,
            // Canvas units of the reference view (the main camera sits at the origin).
            ["x"] = Math.Round(c.Object.Position.X * Camera.CanvasUnitsPerWorldUnit, 1),
            ["y"] = Math.Round(c.Object.Position.Y * Camera.CanvasUnitsPerWorldUnit, 1),
            ["inPanel"] = c.inPanel,
            ["sitting"] = c.isSitting,
            ["sleeping"] = c.isSleeping,
        }).ToList(),
    };
}
