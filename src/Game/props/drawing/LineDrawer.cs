using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>A freehand line that follows the finger; each stroke carries on from the line's last point.</summary>
public class LineDrawer : Behaviour
{
    public LineRenderer? line;
    public bool simplifyLine;
    public float simplifyTolerance = 0.02f;

    private bool _wasHeld;

    protected override void OnCreate()
    {
        line = Object.Get<LineRenderer>();
        if (line == null) World.Log.Error($"{Object.Path}: a freehand line needs a line renderer");
    }

    protected override void OnFrame()
    {
        if (line == null) return;
        var held = World.Input.PointerHeld;
        if (held)
        {
            var p = Camera.Main(World)?.ScreenToWorld(World.Input.PointerPosition) ?? World.Input.PointerPosition / Camera.CanvasUnitsPerWorldUnit;
            // A finger standing still adds nothing, so the line does not pile up points.
            if (line.Points.Count == 0 || line.Points[^1] != p) line.Points.Add(p);
        }
        else if (_wasHeld && simplifyLine) line.Simplify(simplifyTolerance);
        _wasHeld = held;
    }
}
