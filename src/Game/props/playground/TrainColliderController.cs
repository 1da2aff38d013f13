using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// A slot of the toy train: the engine slot ("Enginr") takes an engine, the wagons ("Boggi1".."Boggi3")
/// take any box. A piece that fits is shown on the slot and goes back to its own place, at rest.
/// </summary>
public class TrainColliderController : Behaviour
{
    public string[] Engine = Array.Empty<string>();
    public string[] Boxes = Array.Empty<string>();
    public Vector2[] positions = Array.Empty<Vector2>();

    // piece name -> (its picture on the slot, its place)
    private static readonly Dictionary<string, (int Look, int Place)> Engines = new()
    {
        ["ToyTrain"] = (2, 0), ["ToyTrain2"] = (1, 1), ["ToyTrain3"] = (0, 2),
    };

    private static readonly Dictionary<string, (int Look, int Place)> BoxPieces = new()
    {
        ["CenterRed"] = (5, 3), ["CenterYellow"] = (3, 4), ["Center3"] = (0, 5), ["End3"] = (0, 5),
        ["Center1"] = (6, 6), ["End1"] = (6, 7), ["End2"] = (4, 8),
    };

    protected override void OnTriggerBegin(Collider2D other)
    {
        var piece = other.Object;
        var (table, tag, looks) = Name switch
        {
            "Enginr" => (Engines, "Engine", Engine),
            "Boggi1" or "Boggi2" or "Boggi3" => (BoxPieces, "TrainBox", Boxes),
            _ => (null, "", Array.Empty<string>()),
        };
        if (table == null || piece.Tag != tag || !table.TryGetValue(piece.Name, out var entry)) return;
        if (entry.Look >= looks.Length || entry.Place >= positions.Length || Object.Get<Image>() is not { } image)
        {
            World.Log.Error($"{Object.Path}: no picture or place for the piece {piece.Name}");
            return;
        }
        image.Sprite = looks[entry.Look];
        if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == piece) drag.draggedObject = null;
        other.IsTrigger = false;
        // Put back on its place the piece rests there: it neither falls nor keeps the speed it was let go with.
        if (piece.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        var at = positions[entry.Place];
        piece.LocalPosition = new Vector3(at.X, at.Y, 0f);
    }
}
