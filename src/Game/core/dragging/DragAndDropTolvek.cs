/*
 * Runs one drag at a time from the pointer state. OnFrame sends a held pointer to DragOrPickUp,
 * which calls Pick until an item is found and Move from then on; once the pointer is up, DropItem
 * ends the drag. draggedObject and draggingItem describe the drag, and _tempPlayer holds the
 * character in it, if any. draggedObject must be set and inPanel cleared before LeaveSeats,
 * because the character's own checks read both. Effects tied to an item's name or tag are handled
 * in ApplyPickEffects and ApplyDropEffects.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// The scene's drag controller: picks the item under the finger, moves it with the finger, drops it
/// and publishes it as the last dropped object. What a drop means is up to the receivers; a receiver
/// takes an item out of the drag by clearing <see cref="draggedObject"/>.
/// </summary>
public class DragAndDropTolvek : Behaviour
{
    /// <summary>
    /// The controller created last owns this; OnDestroy clears it only when it still points to
    /// itself, so an old controller going away leaves its successor in place.
    /// </summary>
    public static DragAndDropTolvek? Instance;

    /// <summary>
    /// Stays true after a receiver clears draggedObject, until the release; that lets OnFrame still
    /// call DropItem to reset the rest.
    /// </summary>
    public bool draggingItem;
    public SceneObject? draggedObject;
    public Vector2 touchOffset;
    public SceneObject? ItemParent;
    public SoundManager? dropSound;
    public ScrollView? CurrentScroll;
    /// <summary>
    /// Null from a pick until the drop that ends it, so an earlier drop is not mistaken for the
    /// present one.
    /// </summary>
    public SceneObject? recenetDropObject;
    public SceneObject? temp;
    public SceneObject? indicator;
    /// <summary>
    /// Set by a character when it sits down. The flag belongs to the controller, not to one
    /// character, so ChairColliderOn checks its own TempChair as well.
    /// </summary>
    public bool IsSitOnChair;
    public bool IsSitOnBoat;
    public PlumvaleCharacters? _tempPlayer;
    public bool chk;
    public List<BoxCollider2D> tempCollider = new();

    /// <summary>How far the pick ray reaches, in world units.</summary>
    public const float PickDistance = 0.7f;

    /// <summary>
    /// Bed and temp are both listed, so a bed stays put whether it is free or LieDown has marked it
    /// taken. Comparison is ordinal: case matters.
    /// </summary>
    private static readonly HashSet<string> FixedTags = new(StringComparer.Ordinal)
    {
        "surface", "Chair", "CharacterPanel", "Bucket", "Finish", "Face", "WaterItems", "Bed",
        "SandSpoon", "Boat", "rect", "temp", "bulbs", "plants",
    };

    /// <summary>
    /// Move puts a character's second child, its item holder, at one of these points, depending on
    /// body size.
    /// </summary>
    private static readonly Vector2 AdultHandPoint = new(-169f, -5.6f);
    private static readonly Vector2 ChildHandPoint = new(-133f, 59f);

    private readonly List<RayHit> _hits = new();
    private bool _reportedNoCamera;
    private bool _pressOnUi;
    /// <summary>
    /// Remembers whether this controller set the bounds, so OnDestroy does not clear bounds it did
    /// not set.
    /// </summary>
    private bool _setRoomBounds;

    /// <summary>Whether the controller never picks an object with this tag or name.</summary>
    public static bool IsFixedThing(SceneObject obj) => FixedTags.Contains(obj.Tag) || obj.Name == "camera";

    public static bool IsCharacterTag(string tag) => tag is "Male" or "Female" or "Boy" or "Girl";

    public static bool IsAdultTag(string tag) => tag is "Male" or "Female";

    protected override void OnCreate() => Instance = this;

    // The room's walls and floor: whatever moves stays inside what the camera shows.
    protected override void OnStart()
    {
        if (RoomView.Of(World) is { } view)
        {
            World.Physics.RoomBounds = view;
            _setRoomBounds = true;
        }
        foreach (var body in World.FindAll<Body2D>())
            if (Carryable(body.Object)) body.FreezeRotation = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (_setRoomBounds) World.Physics.RoomBounds = null;
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        // A press on a button, a slider or an ad is the UI's, for as long as it is held.
        if (input.PointerDown) _pressOnUi = RoomView.IsUiOrAd(World.Ui.ObjectUnderPointer);
        if (input.PointerHeld)
        {
            if (!_pressOnUi) DragOrPickUp();
            return;
        }
        if (CurrentScroll.Exists()) CurrentScroll!.Horizontal = true;
        if (draggingItem) DropItem();
    }

    protected override void OnPhysicsStep()
    {
        // Covers physics steps that run with the finger up while draggedObject is still set: the
        // item is made solid without waiting for DropItem.
        if (World.Input.PointerHeld || !draggedObject.Exists()) return;
        if (draggedObject!.Get<BoxCollider2D>() is { } box) box.IsTrigger = false;
    }

    protected override void OnPointerPress()
    {
        if (_tempPlayer.Exists() && draggedObject.Exists() && draggedObject == _tempPlayer!.Object)
            EnsureBlinking(_tempPlayer);
    }

    public void DragOrPickUp()
    {
        if (!TouchPoint(out var touch)) return;
        // After a receiver takes the item in mid-hold, draggedObject is gone and the next held
        // frame picks afresh. Pick also repeats while nothing has been found, so a finger sliding
        // onto an item lifts it.
        if (draggedObject.Exists() && draggingItem) Move(draggedObject!, touch);
        // An ad drawn over the room hides what lies under it.
        else if (!RoomView.IsUiOrAd(World.Ui.ObjectUnderPointer)) Pick(touch);
    }

    private bool TouchPoint(out Vector2 touch)
    {
        touch = default;
        var camera = Camera.Main(World);
        if (camera == null)
        {
            // Reached on each held frame, so the flag limits the log to one entry.
            if (!_reportedNoCamera) World.Log.Error($"{Object.Path}: no main camera, nothing can be dragged");
            _reportedNoCamera = true;
            return false;
        }
        touch = camera.ScreenToWorld(World.Input.PointerPosition);
        return true;
    }

    private void Move(SceneObject item, Vector2 touch)
    {
        // Keeps the list from scrolling sideways along with the drag; OnFrame allows it again once
        // the finger is up.
        if (CurrentScroll.Exists()) CurrentScroll!.Horizontal = false;
        var local = item.LocalPosition;
        item.LocalPosition = new Vector3(local.X, local.Y, 1f);
        item.Position = new Vector3(touch + touchOffset, 0f);

        // Without body or box the item still follows the finger, but the physics, character and
        // parenting steps are left out.
        if (!Supported(item, out var body, out var box)) return;
        // Undoes what Stop did to a seated or sleeping character, which left the body kinematic
        // and without gravity.
        body.GravityScale = 1f;
        body.Kind = BodyKind.Dynamic;
        body.FreezeRotation = true;
        // The finger places a held item, so it carries no fall speed: gathered over a long hold it
        // would carry the item into whatever lies below between two frames.
        body.Velocity = Vector2.Zero;
        box.IsTrigger = true;

        if (CharacterOf(item) is { } character)
        {
            _tempPlayer = character;
            // Must come before LeaveSeats, whose calls return at once for a character in the
            // panel.
            character.inPanel = false;
            MarkTakenOutOfPanel(character);
            var hand = item.ChildAt(1);
            if (hand != null) hand.LocalPosition = new Vector3(IsAdultTag(item.Tag) ? AdultHandPoint : ChildHandPoint, hand.LocalPosition.Z);
            else World.Log.Error($"{item.Path}: a character needs its item holder as second child");
            if (character.bodymale.Exists()) character.bodymale!.Sprite = character.standingbody;
            SetCharacterTriggers(item, true);
            LeaveSeats(character);
            EnsureBlinking(character);
            FreeBedPosition(character);
        }

        chk = true;
        // Move runs on each held frame, so this restarts a finished sound and keeps it going as
        // long as the item is held.
        if (item.Name is "ToothBursh" or "Hair Dryer" && item.Get<AudioSource>() is { IsPlaying: false } sound) sound.Play();
        if (ItemParent.Exists()) item.SetParent(ItemParent, keepWorld: true);
        // Set after SetParent, since keepWorld may change the local scale to preserve the world
        // size.
        if (_tempPlayer.Exists()) item.LocalScale = _tempPlayer!.myLocalScale;
    }

    // The saving of the arrangement restores a character only once it has been out of the panel.
    private void MarkTakenOutOfPanel(PlumvaleCharacters character)
    {
        if (character.Object.Get<SetLastPosition>() is { } saved)
            World.Settings.SetFloat("savebool" + saved.ItemID, 1f);
    }

    private void Pick(Vector2 touch)
    {
        World.Physics.Raycast(touch, touch, PickDistance, _hits, PhysicsWorld.AllLayers);
        if (_hits.Count == 0) return;
        // What has no body and box of its own (a basket, a toy with a script of its own) is not carried:
        // the finger reaches through it to what lies in it.
        SceneObject? item = null;
        // The first hit that is fixed or carryable decides. Example: a basket without a body, then
        // an apple, gives the apple; a chair, then an apple, gives the chair and nothing is
        // picked, so fixed things shield what is behind them.
        foreach (var hit in _hits)
            if (IsFixedThing(hit.Object) || Carryable(hit.Object)) { item = hit.Object; break; }
        _hits.Clear();
        if (item == null || IsFixedThing(item)) return;

        draggingItem = true;
        // Must be set before LeaveSeats, because a character leaves its seat only when it is Held,
        // that is, when draggedObject is its own object.
        draggedObject = item;
        var at = item.Position;
        // Keeps the grip point: an item at (3, 2) touched at (2.5, 2.2) gives (0.5, -0.2), and
        // with the finger at (5, 5) Move puts it at (5.5, 4.8).
        touchOffset = new Vector2(at.X, at.Y) - touch;

        ApplyPickEffects(item);
        if (item.Get<AudioSource>() is { IsPlaying: false } sound) sound.Play();
        if (ItemParent.Exists()) item.SetParent(ItemParent, keepWorld: true);

        if (CharacterOf(item) is { } character)
        {
            _tempPlayer = character;
            character.inPanel = false;
            if (character.bodymale.Exists()) character.bodymale!.Sprite = character.standingbody;
            if (character.shirt.Exists()) character.shirt!.Sprite = character.normalShirts;
            SetCharacterTriggers(item, true);
            LeaveSeats(character);
            EnsureBlinking(character);
            FreeBedPosition(character);
            item.LocalScale = character.myLocalScale;
        }

        recenetDropObject = null;
        item.SetAsLastSibling();
        var local = item.LocalPosition;
        item.LocalPosition = new Vector3(local.X, local.Y, 1f);
        var world = item.Position;
        item.Position = new Vector3(world.X, world.Y, 1f);
    }

    public void DropItem()
    {
        chk = false;
        var item = draggedObject;
        if (item.Exists() && Supported(item!, out var body, out var box))
        {
            draggingItem = false;
            var local = item!.LocalPosition;
            item.LocalPosition = new Vector3(local.X, local.Y, 1f);
            // Rotation and velocity are cleared before ApplyDropEffects, which sets its own for
            // some items, such as a rotation of -60 for Net and a downward speed for clock.
            item.LocalRotation = 0f;
            body.GravityScale = 1f;
            body.Velocity = Vector2.Zero;
            // Let go, a thing stands upright: a character stands, sits or lies; a cup does not tumble.
            body.FreezeRotation = true;
            body.AngularVelocity = 0f;

            ApplyDropEffects(item, box);
            if (item.Get<AudioSource>() is { IsPlaying: true } sound) sound.Stop();
            // A towel hung up clears draggedObject, so it is not published as dropped below; with
            // no stand set it is.
            if (item.Tag == "Towel") HangTowel(item, body);
        }

        // Skipped when a receiver took the character out of the drag, so one put back in the panel
        // keeps its trigger collider.
        if (draggedObject.Exists() && _tempPlayer.Exists())
        {
            SetCharacterTriggers(_tempPlayer!.Object, false);
            draggedObject!.LocalScale = _tempPlayer.myLocalScale;
            _tempPlayer.AfterSleepAwake();
        }

        if (indicator.Exists()) indicator!.SetActive(false);
        recenetDropObject = draggedObject.Exists() ? draggedObject : null;
        draggedObject = null;
        // Left set, it would make Move give the next item this character's scale.
        _tempPlayer = null;
        draggingItem = false;
    }

    private void HangTowel(SceneObject towel, Body2D body)
    {
        if (!temp.Exists())
        {
            World.Log.Error($"{Object.Path}: no towel stand set, the towel {towel.Path} stays where it fell");
            return;
        }
        if (temp!.Get<Image>() is { } stand) stand.Enabled = true;
        if (temp.ChildAt(0)?.Get<Image>() is { } hanging) hanging.Enabled = false;
        if (towel.Get<Image>() is { } own) own.Enabled = false;
        // DropItem has just set gravity to 1; off again, the towel stays on the stand.
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        towel.SetParent(temp, keepWorld: true);
        towel.LocalPosition = new Vector3(0f, 30f, 0f);
        draggedObject = null;
    }

    // ---- held effects ----

    private void ApplyPickEffects(SceneObject item)
    {
        // The tests are independent, so one item can match several and the later one wins: an item
        // named seeds turns to 50, but if it is tagged seeds as well it ends at 30. Case matters
        // too: Hammer and hammer are different items in the drop effects.
        var name = item.Name;
        var tag = item.Tag;
        if (tag == "Fire") Effect(item, () => { Animation(item)?.Play(); Child(item, 0).Rotation = -20f; });
        if (name == "shower_pot") Effect(item, () => { Particles(Child(item, 0))?.Play(); Child(item, 0).Get<AudioSource>()?.Play(); });
        if (tag == "OvenItem") Locations.Town.OvenHooks.Picked();
        if (name is "chargha" or "fish" or "leg" or "ribs" or "steak") Locations.Town.OvenHooks.MeatPicked(name);
        if (name == "seeds") Effect(item, () => { item.LocalRotation = 50f; Particles(Child(item, 0))?.Play(); Child(item, 0).Get<AudioSource>()?.Play(); });
        if (name == "perfume") Particles(World.Find("spray_p"))?.Play();
        if (name == "water_pot") Effect(item, () => { item.LocalRotation = -60f; Particles(Child(item, 0))?.Play(); });
        if (name == "Dryer") Effect(item, () => { Particles(Child(item, 0))?.Play(); if (tag == "Player") item.LocalRotation += 180f; });
        if (name == "plus") SetScale("indicate_plus", new Vector3(1f, 1f, 0f));
        if (name == "key") SetScale("indicate_key", new Vector3(1f, 1f, 0f));
        if (tag == "Spray" || name == "Hammer") Animation(item)?.Play();
        if (name == "WaterCannon") Effect(item, () => { item.LocalRotation = 30f; Particles(Child(item, 0))?.Play(); });
        if (tag == "seeds") item.LocalRotation = 30f;
        if (name == "CoffeeJug") item.LocalRotation = 60f;
    }

    private void ApplyDropEffects(SceneObject item, BoxCollider2D box)
    {
        var name = item.Name;
        var tag = item.Tag;
        if (name == "queen11" && _tempPlayer.Exists())
        {
            // DropItem copies myLocalScale to the object afterwards, so changing the object's
            // scale alone would be undone.
            _tempPlayer!.myLocalScale = new Vector3(0.43f, 0.43f, 0f);
            item.LocalScale = _tempPlayer.myLocalScale;
        }
        if (tag == "Fire")
            Effect(item, () =>
            {
                Animation(item)?.Stop();
                Child(item, 0).Rotation = 8.514f;
                Child(item, 1).LocalScale = Vector3.Zero;
            });
        if (tag == "OvenItem") Locations.Town.OvenHooks.Released();
        box.IsTrigger = false;
        if (name == "Dryer") Effect(item, () => Particles(Child(item, 0))?.Stop());
        if (name == "brush") Effect(item, () => { Particles(Child(item, 0))?.Stop(); item.LocalRotation = 0f; });
        if (name == "shower_pot") Effect(item, () => { Particles(Child(item, 0))?.Stop(); Child(item, 0).Get<AudioSource>()?.Stop(); });
        if (name == "seeds") Effect(item, () => { item.LocalRotation = 0f; Particles(Child(item, 0))?.Stop(); Child(item, 0).Get<AudioSource>()?.Stop(); });
        if (name == "cigar") Effect(item, () => Particles(Child(item, 0))?.Stop());
        if (name == "torch") Effect(item, () => Child(item, 0).SetActive(false));
        if (name is "hand1" or "hand2") Straighten(item);
        if (name == "plas") Effect(item, () => { Straighten(Child(item, 0)); Straighten(Child(item, 1)); });
        if (name == "firegas")
            Effect(item, () =>
            {
                var nozzle = Child(item, 0);
                // Paused first, or the running tween could turn the nozzle away from zero again.
                World.Tweens.Pause(nozzle);
                nozzle.LocalRotation = 0f;
                var flame = Child(item, 1);
                Particles(flame)?.Stop();
                flame.Get<AudioSource>()?.Stop();
            });
        if (name == "hammer") World.Tweens.Pause(item);
        if (name == "perfume") Particles(World.Find("spray_p"))?.Stop();
        if (name is "water_pot" or "WaterCannon" or "kattle") Effect(item, () => { item.LocalRotation = 0f; Particles(Child(item, 0))?.Stop(); });
        if (name == "magicwand") Effect(item, () => Particles(Child(item, 0))?.Stop());
        if (tag == "Spray" || name == "Hammer") Animation(item)?.Stop();
        if (tag == "seeds" || name == "CoffeeJug") item.LocalRotation = 0f;
        if (name == "plus") SetScale("indicate_plus", Vector3.Zero);
        if (name == "key") SetScale("indicate_key", Vector3.Zero);
        if (name == "Net") item.LocalRotation = -60f;
        if (name == "Garoo") Effect(item, () => { if (Particles(Child(item, 0)) is { IsPlaying: true } p) p.Stop(); });
        if (name == "clock" && item.Get<Body2D>() is { } body)
        {
            // Tapped out of a hand it is still kinematic: it must fall, not glide on through the floor.
            body.Kind = BodyKind.Dynamic;
            body.Velocity = new Vector2(0f, -10f);
        }
    }

    private void Straighten(SceneObject obj)
    {
        // A tween still running on the object would compete with the new one for its rotation.
        World.Tweens.Stop(obj);
        World.Tweens.RotateTo(obj, new TweenArgs { Z = 0f, Time = 0.1f, Ease = Ease.EaseOutBack });
    }

    // One effect row: an item without the child it needs is logged and the rest of the pick or drop goes on.
    private void Effect(SceneObject item, Action effect)
    {
        // Steps before the missing child stay done: a dropped Fire item with one child has its
        // animation stopped and that child turned before the second lookup throws. Other
        // exceptions pass through.
        try { effect(); }
        catch (MissingChildException e) { World.Log.Error($"{item.Path}: {e.Message}"); }
    }

    /// <summary>
    /// Throws instead of returning null, so effect rows can chain on the result and Effect logs the
    /// item.
    /// </summary>
    private static SceneObject Child(SceneObject item, int index) =>
        item.ChildAt(index) ?? throw new MissingChildException($"has no child {index} for its held effect");

    private sealed class MissingChildException(string message) : Exception(message);

    private static ClipPlayer? Animation(SceneObject obj) => obj.Get<ClipPlayer>();

    private static ParticleSystem? Particles(SceneObject? obj) => obj.Exists() ? obj!.Get<ParticleSystem>() : null;

    private void SetScale(string objectName, Vector3 scale)
    {
        if (World.Find(objectName) is { } target) target.LocalScale = scale;
    }

    // ---- characters ----

    private PlumvaleCharacters? CharacterOf(SceneObject item)
    {
        // The tag is tested first, so plain items return null without a log entry; a tagged object
        // lacking the behaviour is logged and then handled like a plain item.
        if (!IsCharacterTag(item.Tag)) return null;
        var character = item.Get<PlumvaleCharacters>();
        if (character == null) World.Log.Error($"{item.Path}: tagged {item.Tag} but has no character behaviour");
        return character;
    }

    private void SetCharacterTriggers(SceneObject character, bool trigger)
    {
        tempCollider.Clear();
        tempCollider.AddRange(character.GetAllInChildren<BoxCollider2D>());
        // Holder slots stay triggers: solid, they would never see the item let go into them.
        foreach (var box in tempCollider) box.IsTrigger = trigger || box.Object.Get<ItemPickController>() != null;
    }

    private void LeaveSeats(PlumvaleCharacters character)
    {
        // Calls may repeat while the item is held: each character method returns early once its
        // TempChair or TempBoat is empty.
        if (IsSitOnChair) character.ChairColliderOn();
        if (IsSitOnBoat) character.BoatColliderOn();
    }

    /// <summary>Shows a character's eye overlay and makes sure it blinks.</summary>
    public static void EnsureBlinking(PlumvaleCharacters? character)
    {
        if (!character.Exists() || !character!.eye.Exists()) return;
        var eye = character.eye!;
        eye.SetActive(true);
        if (eye.Get<BlinkEffect>() == null) eye.AddComponent<BlinkEffect>();
    }

    private void FreeBedPosition(PlumvaleCharacters character)
    {
        var bedPos = World.Find("bed_pos");
        // Counterpart of OnTriggerStay, which switches this collider off while bed_pos has one
        // child; a character lifted from there counts until it has been given another parent.
        if (bedPos == null || bedPos.ChildCount != 0) return;
        if (bedPos.Parent?.Get<BoxCollider2D>() is { } bed) bed.Enabled = true;
        EnsureBlinking(character);
    }

    /// <summary>Whether the controller can carry an object: it has a body and a box collider of its own.</summary>
    public static bool Carryable(SceneObject item) => item.Get<Body2D>() != null && item.Get<BoxCollider2D>() != null;

    // Only carryable things are picked; a body or box removed while held ends the move early.
    private static bool Supported(SceneObject item, out Body2D body, out BoxCollider2D box)
    {
        // The null-forgiving marks only quiet the compiler: callers may use body and box after a
        // true result, since either can be null after a false one.
        body = item.Get<Body2D>()!;
        box = item.Get<BoxCollider2D>()!;
        return body != null && box != null;
    }
}
