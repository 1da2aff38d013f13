using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The castle box in the main room: a character let go into it is taken in; pressing the lid closes it
/// and, two seconds later, the main room carries the child on to the princess hall, where the
/// character whose name the box remembers shows up.
/// </summary>
public class lid_control : Behaviour
{
    public const string SparklesObject = "Sparkles";
    public const float CloseSeconds = 2f;
    public static readonly Vector3 ClosedLid = new(0, -609, 0);

    public SceneObject? lid;

    /// <summary>The object name of the character in the box; read by the next castle room.</summary>
    public static string? name;

    private SceneObject? _carried;
    private BoxCollider2D? _box;

    protected override void OnCreate() => _box = Get<BoxCollider2D>();

    protected override void OnFrame()
    {
        if (_box != null)
        {
            var empty = Object.ChildCount == 0;
            if (_box.Enabled != empty) _box.Enabled = empty;
        }
        // Taken out again before the lid closed: the box no longer carries that character.
        if (_carried != null && (!_carried.Exists() || _carried.Parent != Object))
        {
            if (name == _carried.Name) name = null;
            _carried = null;
        }
    }

    protected override void OnCollisionBegin(Collider2D other) => TryAdopt(other, stopSparkles: true);

    protected override void OnCollisionStay(Collider2D other) => TryAdopt(other, stopSparkles: true);

    protected override void OnTriggerBegin(Collider2D other) => TryAdopt(other, stopSparkles: false);

    protected override void OnTriggerStay(Collider2D other) => TryAdopt(other, stopSparkles: false);

    private void TryAdopt(Collider2D other, bool stopSparkles)
    {
        var who = ItemAdoption.Struck(other);
        if (!ItemAdoption.IsCharacter(who) || Object.ChildCount > 0) return;
        var character = who.Get<PlumvaleCharacters>();
        if (character == null || character.inPanel) return;
        // Only once it is let go: a character still held would be the box's child under the finger.
        var drag = DragAndDropTolvek.Instance;
        if (ItemAdoption.IsDragged(who, drag) && World.Input.PointerHeld) return;
        if (stopSparkles) World.Find(SparklesObject)?.Get<ParticleSystem>()?.Stop();
        ItemAdoption.Adopt(Object, who);
        if (drag.Exists() && drag!.draggedObject == who) drag.draggedObject = null;
        name = who.Name;
        _carried = who;
    }

    public void lid_click() => CastlePress.Guard(this, nameof(lid_click), () =>
    {
        if (!ReadyToLeave(out var missing))
        {
            World.Log.Error($"{Object.Path} lid_control: {missing}; the lid stays open");
            return;
        }
        var button = CastlePress.Need(lid, nameof(lid)).Get<Button>();
        if (button != null) button.Enabled = false;
        World.Find(SparklesObject)?.Get<ParticleSystem>()?.Stop();
        World.Tweens.MoveTo(lid!, new TweenArgs { Position = ClosedLid, Time = CloseSeconds, Ease = Ease.Linear, IsLocal = true });
        var inside = Object.ChildAt(0);
        if (inside != null)
        {
            if (inside.Get<BoxCollider2D>() is { } box) box.Enabled = false;
            if (inside.ChildAt(0)?.Get<BoxCollider2D>() is { } face) face.Enabled = false;
        }
        // The next room shows who is really in the box now, or nobody.
        name = inside != null && ItemAdoption.IsCharacter(inside) ? inside.Name : null;
        CallLater(nameof(GoOn), CloseSeconds);
    });

    public void GoOn() => CastlePress.Guard(this, nameof(GoOn), () =>
    {
        var room = World.Find(Main_castleroom.RoomObject)?.Get<Main_castleroom>()
            ?? throw new InvalidOperationException($"no \"{Main_castleroom.RoomObject}\" room to go on from");
        room.next_Scene();
    });

    /// <summary>Everything the closing lid leads to must be there, or a child is shut in a box that goes nowhere.</summary>
    private bool ReadyToLeave(out string missing)
    {
        var gaps = new List<string>();
        if (World.Find(SparklesObject) == null) gaps.Add($"no \"{SparklesObject}\"");
        if (World.Find(Main_castleroom.RoomObject)?.Get<Main_castleroom>() == null) gaps.Add($"no \"{Main_castleroom.RoomObject}\" room");
        if (World.Find(Main_castleroom.PacingObject) == null) gaps.Add($"no \"{Main_castleroom.PacingObject}\" pacing object");
        if (World.Scenes.BuildList[Main_castleroom.NextSceneIndex] == null) gaps.Add($"no scene {Main_castleroom.NextSceneIndex} in the build list");
        missing = string.Join(", ", gaps);
        return gaps.Count == 0;
    }
}
