/*
 * Reacts to items that touch a character's face while the player drags one: food is bitten and
 * chewed, a drink changes its cup, and glasses, hats and masks are put on. Enter and Leave sort
 * contacts by tag, once Takes or TakesDrink has agreed that the contact counts. Wearing copies the
 * carried item's sprite to a stand image on the face. If that replaces something, the carried item
 * takes on the old sprite and is cloned through the spawner before Enter destroys it. OnStart has
 * to run first, as it finds the drag controller and the spawner.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props;

namespace Plumvale.Game.Core;

/// <summary>A character's face: eats, drinks or puts on what is carried into it.</summary>
public class PlumvaleEating : Behaviour
{
    public Image? StandLips;
    public string? Normal, Eating;
    public Image? GlassesStand, hatStand, maskStand;
    public DragAndDropTolvek? TmpDrag;
    /// <summary>
    /// Sprite of whatever is being taken off, be it glasses, mask or hat. It is saved before Wear
    /// overwrites the stand image.
    /// </summary>
    public string? oldHats;
    public bool change;
    /// <summary>
    /// Tells a swap that the item coming off is of the other kind: 1 for glasses replaced by a
    /// mask, 2 for a mask replaced by glasses, otherwise 0. The carried item's tag is then changed
    /// to match, and the value goes back to 0.
    /// </summary>
    public int index;
    public Vector3 itemScale;
    public Vector2 colsize;
    public float width, height;

    private static readonly Rgba Hidden = new(1, 1, 1, 0);
    private static readonly Rgba Shown = new(1, 1, 1, 1);

    private GeneratePrefab? _spawner;

    // What each worn image's item measured when it was put on, so that it drops out at its own size.
    // None: worn from the start (scene or restore), or not worn.
    private Measurements? _glassesMeasure, _hatMeasure, _maskMeasure;

    private readonly record struct Measurements(Vector3 Scale, Vector2 ColliderSize);

    protected override void OnStart()
    {
        TmpDrag = World.FindFirst<DragAndDropTolvek>();
        _spawner = Get<GeneratePrefab>() ?? Object.AddComponent<GeneratePrefab>();
        GameManager.Instance.b_gift_p_1 = false;
    }

    // ---- contacts ----

    protected override void OnTriggerBegin(Collider2D other)
    {
        // The helpers below throw when the scene lacks a part they need. Caught here, that ends
        // the handling of this one contact with a warning; steps already taken are not undone.
        try { Enter(other.Object); }
        catch (Exception e) { World.Log.Warn($"{Object.Path} face: {e.Message}"); }
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        try { Leave(other.Object); }
        catch (Exception e) { World.Log.Warn($"{Object.Path} face: {e.Message}"); }
    }

    // A food pressed against the face as a solid body stops being eaten, as if it had left.
    protected override void OnCollisionStay(Collider2D other) => Leave(other.Object);

    private void Enter(SceneObject item)
    {
        if (Takes(item, IsFood))
        {
            // A food that cannot be eaten is said so before any chewing starts, which nothing would stop.
            if (HasClipEffect(item))
            {
                var eatable = item.Get<DestroyEatable>() ?? throw new InvalidOperationException($"{item.Name} has a clip effect but no DestroyEatable");
                SoundObject("eat_s").Play();
                StartRoutine(nameof(EatingAnim));
                eatable.Enabled = true;
                eatable.StartRoutine(DestroyEatable.BiteStep);
                // DestroyEatable.OnStart stops the bite routine when it finds this flag clear, so
                // the flag has to be set before a newly enabled food starts.
                GameManager.Instance.b_gift_p_1 = true;
            }
            else
            {
                var animator = item.Get<Animator>() ?? throw new InvalidOperationException($"{item.Name} has neither a clip effect nor an eating animation");
                SoundObject("eat_s").Play();
                animator.Enabled = true;
                StartRoutine(nameof(EatingAnim));
            }
        }
        else if (TakesDrink(item))
        {
            SoundManager.Instance?.PlayObjectsSounds(15);
            item.Get<CoffeeCups_WaterGlass>()?.ChangeSprite(2);
        }
        else if (Takes(item, tag => tag == "Glasses"))
        {
            // Letting go comes before the swap: with nothing dragged, Takes refuses the taken-off
            // clone that appears at the face, so it is not put straight back on.
            Drag.draggedObject = null;
            GlassesActivate(item);
            World.Destroy(item);
        }
        else if (Takes(item, tag => tag == "Hats"))
        {
            Drag.draggedObject = null;
            HatsActivate(item);
            World.Destroy(item);
        }
        else if (Takes(item, tag => tag == "Mask"))
        {
            Drag.draggedObject = null;
            MaskActivate(item);
            World.Destroy(item);
        }
    }

    private void Leave(SceneObject item)
    {
        if (!Takes(item, IsFood)) return;
        SoundObject("eat_s").Stop();
        if (HasClipEffect(item))
        {
            GameManager.Instance.b_gift_p_1 = false;
            item.Get<DestroyEatable>()?.StopRoutine(DestroyEatable.BiteStep);
            StopRoutine(nameof(EatingAnim));
            // Stopping the routine skips its closing step and may leave the Eating sprite showing,
            // so the mouth is reset by hand.
            if (StandLips != null) StandLips.Sprite = Normal;
        }
        else if (item.Get<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    private static bool IsFood(string tag) => tag is "CanEat" or "cone";

    /// <summary>
    /// The item touching the face is of the kind, and so is the item being dragged (they need not be the
    /// same item); the character itself is out of the panel and not the one being dragged.
    /// </summary>
    private bool Takes(SceneObject touching, Func<string, bool> isKind)
    {
        // The touching tag is tested first so that unrelated contacts return before Drag or
        // Character is read, both of which throw when their object is missing.
        if (!isKind(touching.Tag)) return false;
        var dragged = Drag.draggedObject;
        if (dragged != null && dragged == Object.Parent) return false;
        if (Character.inPanel) return false;
        if (!dragged.Exists() || dragged == Object) return false;
        return isKind(dragged!.Tag);
    }

    private bool TakesDrink(SceneObject touching)
    {
        if (touching.Tag != "Drink" || Character.inPanel) return false;
        var dragged = Drag.draggedObject;
        return dragged.Exists() && dragged!.Tag == "Drink";
    }

    private DragAndDropTolvek Drag => TmpDrag.Exists() ? TmpDrag! : throw new InvalidOperationException("no drag controller in the scene");

    private PlumvaleCharacters Character =>
        Object.GetInParents<PlumvaleCharacters>() ?? throw new InvalidOperationException("face is not on a character");

    private AudioSource SoundObject(string name) =>
        World.Find(name)?.Get<AudioSource>() ?? throw new InvalidOperationException($"no sound object \"{name}\" in the scene");

    /// <summary>
    /// Clipping from the right marks a food that DestroyEatable eats; a food with another clip
    /// side, or with no image, needs an Animator instead.
    /// </summary>
    private static bool HasClipEffect(SceneObject item) => item.Get<Image>() is { Clip: ClipSide.Right };

    // ---- chewing mouth ----

    private IEnumerator<Wait?> EatingAnim()
    {
        if (string.IsNullOrEmpty(Normal) || string.IsNullOrEmpty(Eating) || StandLips == null) yield break;
        // One contact gives three Eating sprites with two Normal ones between them, 0.9 seconds in
        // all (four times 0.2 plus 0.1), before the mouth returns to Normal.
        var steps = new[] { (Eating, 0.2f), (Normal, 0.2f), (Eating, 0.2f), (Normal, 0.2f), (Eating, 0.1f) };
        foreach (var (sprite, seconds) in steps)
        {
            StandLips.Sprite = sprite;
            yield return Wait.Seconds(seconds);
        }
        StandLips.Sprite = Normal;
        yield return Wait.NextFrame;
    }

    // ---- worn items ----

    /// <summary>Hides the glasses, the hat and the mask.</summary>
    public void DisableGlasses()
    {
        foreach (var image in new[] { GlassesStand, hatStand, maskStand })
            if (image != null) image.Color = Hidden;
        // A hidden stand holds nothing, so its old size must not be handed to an item taken off
        // later.
        _glassesMeasure = _hatMeasure = _maskMeasure = null;
    }

    /// <summary>
    /// Glasses and mask exclude each other, so either one comes off here. Example: with a mask
    /// worn, its sprite goes to oldHats, its stand is hidden and index becomes 2; the glasses stand
    /// takes the carried sprite, then the carried item gets the mask's sprite and the tag "Mask"
    /// and is cloned at the mask's recorded size.
    /// </summary>
    public void GlassesActivate(SceneObject item)
    {
        var glasses = Stand(GlassesStand, nameof(GlassesStand));
        var mask = Stand(maskStand, nameof(maskStand));
        Measurements? takenOff = null;
        if (IsWorn(glasses))
        {
            change = true;
            oldHats = glasses.Sprite;
            takenOff = _glassesMeasure;
        }
        if (IsWorn(mask))
        {
            oldHats = mask.Sprite;
            mask.Color = Hidden;
            change = true;
            index = 2;
            takenOff = _maskMeasure;
            _maskMeasure = null;
        }
        Wear(glasses, item);
        var face = Get<BoxCollider2D>();
        if (change)
        {
            // This has to follow Wear, which reads the carried item's own sprite; the other way
            // round, the old sprite would be worn again.
            ItemImage(item).Sprite = oldHats;
            if (index == 2)
            {
                index = 0;
                item.Tag = "Mask";
            }
            // The face's collider is off only while the clone is made and set up; it is turned on
            // again at the end, swap or not.
            if (face != null) face.Enabled = false;
            Respawn(item, takenOff);
            change = false;
        }
        // Recorded last, because in a glasses-for-glasses swap takenOff comes from this same field
        // and must be read before the new item's size replaces it.
        _glassesMeasure = Record(item);
        if (face != null) face.Enabled = true;
    }

    /// <summary>
    /// Mirrors GlassesActivate: worn glasses are hidden and index 1 retags the carried item as
    /// "Glasses", while a worn mask is replaced under its own tag. The face's collider is left
    /// alone here.
    /// </summary>
    public void MaskActivate(SceneObject item)
    {
        var glasses = Stand(GlassesStand, nameof(GlassesStand));
        var mask = Stand(maskStand, nameof(maskStand));
        Measurements? takenOff = null;
        if (IsWorn(glasses))
        {
            oldHats = glasses.Sprite;
            glasses.Color = Hidden;
            change = true;
            index = 1;
            takenOff = _glassesMeasure;
            _glassesMeasure = null;
        }
        if (IsWorn(mask))
        {
            change = true;
            oldHats = mask.Sprite;
            takenOff = _maskMeasure;
        }
        Wear(mask, item);
        if (change)
        {
            ItemImage(item).Sprite = oldHats;
            if (index == 1)
            {
                index = 0;
                item.Tag = "Glasses";
            }
            Respawn(item, takenOff);
            change = false;
        }
        _maskMeasure = Record(item);
    }

    /// <summary>
    /// A hat shares its place with no other kind, so the dropped item keeps its tag and index is
    /// not touched.
    /// </summary>
    public void HatsActivate(SceneObject item)
    {
        var hat = Stand(hatStand, nameof(hatStand));
        Measurements? takenOff = null;
        if (IsWorn(hat))
        {
            change = true;
            oldHats = hat.Sprite;
            takenOff = _hatMeasure;
        }
        Wear(hat, item);
        if (change)
        {
            ItemImage(item).Sprite = oldHats;
            Respawn(item, takenOff);
            change = false;
        }
        _hatMeasure = Record(item);
    }

    private static Image Stand(Image? image, string field) =>
        image ?? throw new InvalidOperationException($"face has no {field} image");

    private static Image ItemImage(SceneObject item) =>
        item.Get<Image>() ?? throw new InvalidOperationException($"{item.Name} has no image");

    /// <summary>
    /// Worn means an alpha of exactly 1, the value in Shown. An image the scene shows from the
    /// start counts too, while a partly transparent one does not.
    /// </summary>
    private static bool IsWorn(Image image) => image.Color.A == 1f;

    private static void Wear(Image stand, SceneObject item)
    {
        stand.Sprite = ItemImage(item).Sprite;
        stand.Color = Shown;
    }

    private static Measurements Measure(SceneObject item) =>
        new(item.LocalScale, item.Get<BoxCollider2D>()?.Size ?? Vector2.Zero);

    /// <summary>
    /// The public width and height hold the item's X and Y scale, not its collider size; Respawn
    /// works from the returned record, kept per stand.
    /// </summary>
    private Measurements Record(SceneObject item)
    {
        var m = Measure(item);
        itemScale = m.Scale;
        colsize = m.ColliderSize;
        width = m.Scale.X;
        height = m.Scale.Y;
        return m;
    }

    /// <summary>
    /// Drops the item being taken off as a new item made from the carried one (which now shows the
    /// taken-off sprite and tag), sized as the taken-off item was when it was put on; an item worn
    /// from the start has no such record and keeps the carried item's own size.
    /// </summary>
    private void Respawn(SceneObject item, Measurements? takenOff)
    {
        var spawner = _spawner ?? throw new InvalidOperationException("face has not started");
        var m = takenOff ?? Measure(item);
        spawner.template = item;
        spawner.posWhereToGenerate = Object;
        var clone = spawner.GenerateItems(m.Scale, m.ColliderSize, m.Scale.X, m.Scale.Y);
        if (!clone.Exists())
        {
            World.Log.Warn($"{Object.Path} face: the taken-off {item.Tag} could not be spawned");
            return;
        }
        // The clone is made visible and able to collide whatever state the carried item was in.
        if (clone!.Get<BoxCollider2D>() is { } collider) collider.Enabled = true;
        if (clone.Get<Image>() is { } image) image.Color = Shown;
        clone.Name = "abc";
    }
}
