/*
 * Places a character on the furniture, vehicle or panel it touches and undoes that when it is
 * dragged away. The trigger callbacks choose by tag or name: the panel accepts a held character,
 * while seats and beds take one that has been let go. Taking a seat or bed stops the body and
 * makes the spot unavailable, by switching its collider off or retagging the bed. TempChair and
 * TempBoat remember what ChairColliderOn and BoatColliderOn must switch back on when the drag
 * controller calls them; OnTriggerEnd, AfterSleepAwake and FreeSeatMarker reopen beds and showers.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

// Seats: chairs, swings, shower seats, boats, beds and the character panel.
public partial class PlumvaleCharacters
{
    private static readonly Vector3 ChildSeatedHand = new(-143f, 141f, 0f);
    private static readonly Vector3 AdultSeatedHand = new(-214f, 138f, 0f);
    private static readonly Vector3 ChildStandingHand = new(-133f, 59f, 0f);
    private static readonly Vector3 AdultStandingHand = new(-163f, -5.6f, 0f);

    protected override void OnTriggerBegin(Collider2D other)
    {
        var thing = other.Object;
        // The panel is tested first because it needs Held to be true; the tests below give up on a
        // held character, so dragging someone across a bed does not put them to sleep.
        if (thing.Tag == "CharacterPanel") { if (!inPanel && Held) BackIntoPanel(thing); return; }
        if (inPanel || Held) return;
        if (thing.Tag == "Bed") LieDown(thing);
        else if (thing.Name == "ShowerCollider") TakeShower(thing);
        else if (thing.Tag == "Boat") Board(thing);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        var thing = other.Object;
        // Chairs are handled while the contact lasts, not when it begins: a character carried onto
        // a chair is still held at first touch, and a stay after the release seats it. OccupyChair
        // then switches the chair's collider off, so it is not seated again on the next step.
        if (thing.Tag == "Chair" && !Held && !inPanel)
        {
            if (thing.Name == "Beach_Swing") Swing(thing);
            else SitDown(thing);
        }
        else if (thing.Tag == "temp" && World.ActiveScene?.Name is "Scary Bedroom" or "Grany Room")
        {
            var bedPos = World.Find("bed_pos");
            // One child in bed_pos means someone lies there. The collider goes off, and
            // FreeBedPosition in the drag controller switches it on again once bed_pos is empty.
            if (bedPos == null || bedPos.ChildCount != 1) return;
            if (bedPos.Parent?.Get<BoxCollider2D>() is { } bed) bed.Enabled = false;
            StopBlinking(eye);
        }
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        var bed = other.Object;
        if (bed.Tag != "temp") return;
        // A bed whose collider is switched off under its sleeper ends the contact too; lying in it still, she sleeps on.
        if (Object.IsDescendantOf(bed) && !Held) return;
        // Slipping off the edge of a taken bed while lying down in the next one wakes nobody.
        if (!LiesInAnotherBedThan(bed))
        {
            isSleeping = false;
            KeepBlinking();
        }
        // Someone else still asleep in it keeps the bed taken.
        if (SomeoneElseSleepsIn(bed)) return;
        // temps is used up here: set, it turns the bed into a surface that OnTriggerBegin no
        // longer accepts as a bed; otherwise the bed is free for the next sleeper.
        bed.Tag = temps ? "surface" : "Bed";
        temps = false;
    }

    protected override void OnCollisionBegin(Collider2D other)
    {
        if (other.Object.Tag != "WaterItems") return;
        try { Object.SetParent(other.Object, keepWorld: true); }
        catch (Exception e) { World.Log.Error($"{Object.Path}: {e.Message}"); }
    }

    // Takes this character out of the drag, when it is the one held.
    private void Take()
    {
        // Clearing the reference is enough: draggingItem stays set, and on release DropItem finds
        // no item and just resets the controller's state.
        if (Drag is { } drag && drag.draggedObject == Object) drag.draggedObject = null;
    }

    // Seated, lying or in the panel, a character is placed, not pushed: nothing around it slides or turns it.
    // The drag controller makes it dynamic again when it is carried.
    private void Stop()
    {
        if (Object.Get<Body2D>() is not { } body) return;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Kind = BodyKind.Kinematic;
    }

    private void BackIntoPanel(SceneObject panel)
    {
        // The list is found by its position in the hierarchy and checked before any state changes,
        // so a wrongly built panel leaves the character in the drag.
        var content = panel.Parent?.ChildAt(2)?.Get<ScrollView>()?.Content;
        if (!content.Exists())
        {
            World.Log.Error($"{panel.Path}: the character panel's parent needs a scroll view with content as its third child");
            return;
        }
        Take();
        inPanel = true;
        Stop();
        SetTrigger(Object, true);
        Object.SetParent(content, keepWorld: true);
        // Back in the panel everyone stands upright, also one carried straight out of a bed.
        Object.LocalRotation = 0f;
    }

    private void LieDown(SceneObject bed)
    {
        var place = bed.ChildAt(0);
        if (place == null)
        {
            World.Log.Error($"{bed.Path}: a bed needs a first child to lie on");
            return;
        }
        StopBlinking(eye);
        if (World.ActiveScene?.Name == "Grany Room") Achievements.AchievementUpdater.Instance?.Add("Scary Bed", 50);
        Take();
        // The tag marks the bed as taken: OnTriggerBegin looks for Bed, so a second character does
        // not lie down here, and OnTriggerEnd reacts to temp alone.
        bed.Tag = "temp";
        Stop();
        Object.SetParent(place, keepWorld: true);
        // Copied after parenting, these local values act as an offset from the place itself: a
        // place at local zero puts the character exactly on it, one at y 20 puts it 20 further up
        // in the place's own space.
        Object.LocalPosition = place.LocalPosition;
        // With the bed's collider switched off the sleeper lies unrotated; a bed with no collider
        // at all follows the place's rotation, because the pattern needs an existing one.
        Object.LocalRotation = bed.Get<BoxCollider2D>() is { Enabled: false } ? 0f : place.LocalRotation;
        Object.LocalScale = place.LocalScale;
        isSleeping = true;
        if (eyes.Exists() && eyes!.Object.Get<BlinkEffect>() is { } blink) RemoveBlink(blink);
    }

    private void TakeShower(SceneObject shower)
    {
        var place = shower.ChildAt(0);
        if (place == null)
        {
            World.Log.Error($"{shower.Path}: a shower needs a first child to stand in");
            return;
        }
        Take();
        Stop();
        Object.SetParent(place, keepWorld: true);
        Object.LocalPosition = Vector3.Zero;
        if (!IsChild) Object.LocalScale = Vector3.One;
        if (shower.Get<BoxCollider2D>() is { } collider) collider.Enabled = false;
    }

    private void Board(SceneObject boatObject)
    {
        var seat = boatObject.Get<BoatController>();
        if (seat == null)
        {
            World.Log.Error($"{boatObject.Path}: a boat needs a BoatController");
            return;
        }
        // Remembered so that BoatColliderOn can switch this collider back on; IsSitOnBoat makes
        // the controller call it.
        TempBoat = boatObject;
        if (boatObject.Get<BoxCollider2D>() is { } collider) collider.Enabled = false;
        if (Drag is { } drag) drag.IsSitOnBoat = true;
        Take();
        Stop();
        Object.SetParent(boatObject, keepWorld: true);
        Object.SetAsFirstSibling();
        boat = seat;
        PlaceOn(seat);
        Object.LocalRotation = 0f;
    }

    private void PlaceOn(BoatController seat)
    {
        Object.LocalPosition = IsChild ? seat.childPosition : seat.parentPosition;
        Object.LocalScale = IsChild ? seat.childScale : seat.parentScale;
    }

    /// <summary>
    /// Shared by chairs and swings. isSitting also makes ChangePant and ChangeFrock choose seated
    /// sprites for clothes put on in the chair.
    /// </summary>
    private void OccupyChair(SceneObject chair)
    {
        TempChair = chair;
        Stop();
        if (chair.Get<BoxCollider2D>() is { } collider) collider.Enabled = false;
        if (Drag is { } drag) drag.IsSitOnChair = true;
        isSitting = true;
    }

    private void SitDown(SceneObject chair)
    {
        OccupyChair(chair);
        // The chair's local position is used as the character's own, which fits when both parents
        // share one coordinate frame. Example: a chair at (200, -80) puts a Girl at (200, 20) and
        // others at (200, -30). For beach and shower chairs the position is worked out again
        // below, relative to the chair.
        var lift = Object.Tag == "Girl" ? 100f : 50f;
        var at = chair.LocalPosition;
        Object.LocalPosition = new Vector3(at.X, at.Y + lift, 0f);
        SeatedPose();

        var name = chair.Name;
        if (IsBeachChair(name))
        {
            Object.SetParent(chair, keepWorld: true);
            if (chair.Get<BoatController>() is { } seat)
            {
                Object.SetAsFirstSibling();
                boat = seat;
                if (DragAndDropTolvek.IsCharacterTag(Object.Tag)) PlaceOn(seat);
            }
            else
            {
                Object.LocalPosition = new Vector3(0f, Object.Tag == "Girl" ? 15f : 20f, 0f);
                if (name is "Beach_Chair3" or "Beach_Chair4" or "Beach_Chair5" or "Beach_Chair6")
                    Object.LocalScale = new Vector3(0.3f, 0.3f, 0f);
                Object.LocalRotation = 0f;
            }
        }
        else if (name is "Seat1_Shower" or "Seat2_Shower")
        {
            Object.SetParent(chair, keepWorld: true);
            Object.LocalPosition = IsChild ? new Vector3(3.9f, -119.7f, 0f) : new Vector3(0.4f, -114.7f, 0f);
            if (chair.Get<BoatController>() is { } seat) Object.LocalScale = IsChild ? seat.childScale : seat.parentScale;
        }
        if (name == "CamelCollider") chair.Get<AudioSource>()?.Play();
    }

    /// <summary>
    /// Range takes a start and a count, so the set runs from Beach_Chair1 to Beach_Chair12; whole
    /// names are compared, and Beach_Chair13 is no member.
    /// </summary>
    private static readonly HashSet<string> BeachChairs = Enumerable.Range(1, 12).Select(n => "Beach_Chair" + n).ToHashSet();

    private static bool IsBeachChair(string name) => BeachChairs.Contains(name);

    private void Swing(SceneObject swing)
    {
        // Leaving before OccupyChair keeps the swing's collider on, so an adult touching it does
        // not block it for a child.
        if (!IsChild || Object.Name.Contains("adult", StringComparison.Ordinal)) return;
        OccupyChair(swing);
        if (WearsFrock)
        {
            if (IsHolding)
            {
                frog!.Sprite = sittingFrogHolding;
                itemPicker!.Object.LocalPosition = ChildSeatedHand;
            }
            else frog!.Sprite = sittingFrog;
        }
        else if (pant.Exists()) pant!.Sprite = sittingPant;
        Object.SetParent(swing, keepWorld: true);
    }

    private void SeatedPose()
    {
        var holding = IsHolding;
        var seatedHand = IsChild ? ChildSeatedHand : AdultSeatedHand;
        if (WearsFrock)
        {
            frog!.Sprite = holding ? sittingFrogHolding : sittingFrog;
            if (bodymale.Exists()) bodymale!.Sprite = sittingbody;
            if (holding) itemPicker!.Object.LocalPosition = seatedHand;
            return;
        }
        if (!pant.Exists())
        {
            World.Log.Error($"{Object.Path}: a character needs trousers or a frock image");
            return;
        }
        if (holding)
        {
            pant!.Sprite = sittingFrogHolding;
            if (bodymale.Exists()) bodymale!.Sprite = sittingbody;
            itemPicker!.Object.LocalPosition = seatedHand;
        }
        else pant!.Sprite = sittingPant;
    }

    // ---- standing up ----

    /// <summary>Stands up from the chair or swing taken, when this character is the one being dragged out of it.</summary>
    public void ChairColliderOn()
    {
        // LeaveSeats may call this on each held frame. TempChair is emptied on the first pass, so
        // later calls end here and do not reset the pose again. The controller sets draggedObject
        // and clears inPanel before calling, which this test relies on.
        if (!TempChair.Exists() || inPanel || !Held) return;
        try
        {
            // Switching the chair on under a held character does not seat it again, since
            // OnTriggerStay skips whoever is held.
            if (TempChair!.Get<BoxCollider2D>() is { } collider) collider.Enabled = true;
            TempChair = null;
            isSitting = false;
            var standingHand = IsChild ? ChildStandingHand : AdultStandingHand;
            if (!WearsFrock)
            {
                pant!.Sprite = normalPant;
                if (bodymale.Exists()) bodymale!.Sprite = standingbody;
                if (IsHolding) itemPicker!.Object.LocalPosition = standingHand;
                if (babyhand.Exists()) babyhand!.Enabled = true;
            }
            else if (IsHolding)
            {
                frog!.Sprite = normalFrogHolding;
                bodymale!.Sprite = standingbody;
                itemPicker!.Object.LocalPosition = standingHand;
            }
            else
            {
                frog!.Sprite = normalFrog;
                if (bodymale.Exists()) bodymale!.Enabled = true;
                if (babyhand.Exists()) babyhand!.Enabled = true;
            }
        }
        catch (Exception e) { World.Log.Error($"{Object.Path}: standing up failed: {e.Message}"); }
    }

    /// <summary>Leaves the boat taken, when this character is the one being dragged off it.</summary>
    public void BoatColliderOn()
    {
        if (!TempBoat.Exists() || inPanel || !Held) return;
        try
        {
            if (TempBoat!.Get<BoxCollider2D>() is { } collider) collider.Enabled = true;
            TempBoat = null;
        }
        catch (Exception e) { World.Log.Error($"{Object.Path}: leaving the boat failed: {e.Message}"); }
    }

    /// <summary>After a drop: frees the bed and the shower seat once nobody is in them.</summary>
    public void AfterSleepAwake()
    {
        // A child count of 1 means that just the lying place is left in the bed. Sleepers hang
        // below that place and do not show in this count, which is why SomeoneElseSleepsIn is
        // asked as well.
        if (myBedPosition2.Exists() && myBedPosition2!.Parent is { ChildCount: 1 } bed && !SomeoneElseSleepsIn(bed))
        {
            if (bed.Get<BoxCollider2D>() is { } collider) collider.Enabled = true;
            bed.Tag = "Bed";
            isSleeping = false;
        }
        FreeSeatMarker("ShowerPos");
    }

    /// <summary>
    /// LieDown parents the sleeper to the bed's first child, so the bed is two levels up. Example:
    /// lying in bed B while the contact with bed A ends gives true, and the sleeper is not woken.
    /// </summary>
    private bool LiesInAnotherBedThan(SceneObject bed) =>
        isSleeping && !Held && Object.Parent?.Parent is { Tag: "temp" } own && own != bed;

    private bool SomeoneElseSleepsIn(SceneObject bed) => bed.GetAllInChildren<PlumvaleCharacters>().Any(c => c != this);

    /// <summary>
    /// Called by repeats every 0.5 seconds and after a character's drop. A room without the named
    /// marker is left alone without a log entry.
    /// </summary>
    private void FreeSeatMarker(string markerName)
    {
        var marker = World.Find(markerName);
        if (marker != null && marker.ChildCount == 0 && marker.Parent?.Get<BoxCollider2D>() is { } seat) seat.Enabled = true;
    }
}
