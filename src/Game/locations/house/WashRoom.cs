/*
 * Handles the wash room's props, most of them as pairs of images or objects of which one is shown
 * at a time. Short effects, such as the vacuum, the toys and the flush, change the scene at once
 * and name a second method for CallLater to restore it. The tub and the basins run longer, in
 * named routines that a new press stops before starting another. Tub and curtain share the spray
 * and WaterFlow, while each basin has its own pair of flags and its own level.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations;

/// <summary>
/// The wash room: main door, vacuum cleaner, towel stand, lotion, a tub with its tap and curtain, two
/// wash basins, three squeezy toys, a toilet with doors, a flush and a toilet-paper roll. Registers
/// itself so the towel hook can reach the towel stand.
/// </summary>
public class WashRoom : Behaviour
{
    private const int CurtainSound = 13, DoorSound = 16, VacuumSound = 20, FlushSound = 9, TissueOutSound = 24,
        ToySound = 29, FrogSound = 30, WaterDropSound = 31;
    private const int FullSteps = 10, MostPaper = 5;
    private const string Basin1Routine = "FillBasin1", Basin2Routine = "FillBasin2";

    /// <summary>
    /// Set by the first live wash room and cleared when that one is destroyed. Readers should check
    /// it with Exists.
    /// </summary>
    public static WashRoom? _instance;

    public SceneObject? openDoor, CloseDoor;
    public ClipPlayer? Vacuum;
    public Image? TowelStand, TowelStandEmpty;
    public SceneObject? Towel;
    public Image? TapWater, TapWater2;
    public SceneObject? Partical;
    public bool WaterFlow;
    public Image? CurtainOpen, CurtainClose;
    public Image? BasinTapWater, BasinTapWater2, BasinWater, BasinWater2;
    /// <summary>
    /// Each pair holds opposite values once its tap has been pressed. Before that both can be
    /// false, and FillBasin would then do nothing.
    /// </summary>
    public bool waterOn, waterOff, water2_On, water2_Off;
    /// <summary>
    /// Alpha of each basin's water, derived from the whole-step levels by SetLevel; writing it
    /// elsewhere lasts only until the next step.
    /// </summary>
    public float _waterColor, _waterColor2;
    public Image? Frog, Frog1, Duck, Duck1, Pelmork, Pelmork1;
    public Image? DoorL, DoorR, OpenDoorL, OpenDoorR;
    public BoxCollider2D? ToiletSeatCollider;
    public Image? FlushLeverOn, FlushLeverOff, ToiletWater;
    public SceneObject? ToiletPaper;
    public SceneObject? ToiletPaperPosition;
    public SceneObject? _tempPaper;
    public int Count;

    // Whole steps of the basins' water, so the alpha never leaves [0, 1].
    private int _level1, _level2;
    private Button? _vacuumButton;
    // Where the towel lies when it is taken off the rail; hung back, it would otherwise wake on the hook and hang again at once.
    private System.Numerics.Vector3 _towelPlace;
    private bool _towelPlaceKnown;

    protected override void OnStart()
    {
        // A live instance keeps its place, so a second wash room does not take over the
        // registration.
        if (!_instance.Exists()) _instance = this;
        if (Towel.Exists())
        {
            _towelPlace = Towel!.LocalPosition;
            _towelPlaceKnown = true;
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered room clears the field, so destroying another copy leaves the live
        // one reachable.
        if (_instance == this) _instance = null;
    }

    private static SoundManager? Sounds => RoomParts.Sounds;

    public void MainDoorClicked() => this.Press(nameof(MainDoorClicked), () =>
    {
        Sounds?.PlayObjectsSounds(DoorSound);
        var open = this.Need(openDoor, nameof(openDoor));
        var closed = this.Need(CloseDoor, nameof(CloseDoor));
        // Only the open door's state is read, and both doors are set from it, so the pair ends up
        // opposite even if the scene started with both shown.
        var wasOpen = open.ActiveInHierarchy;
        open.SetActive(!wasOpen);
        closed.SetActive(wasOpen);
    });

    public void VacuumClicked() => this.Press(nameof(VacuumClicked), () =>
    {
        var vacuum = this.Need(Vacuum, nameof(Vacuum));
        Sounds?.PlayObjectsSounds(VacuumSound);
        vacuum.Play();
        // Kept in a field because VacuumBtnEnabled, called by name without arguments, needs the
        // same button two seconds later.
        _vacuumButton = vacuum.Object.GetInChildren<Button>() ?? throw new InvalidOperationException($"{vacuum.Object.Path} has no button");
        _vacuumButton.Enabled = false;
        CallLater(nameof(VacuumBtnEnabled), 2f);
    });

    /// <summary>
    /// Ends the vacuum's run: sound, button and clip are each restored separately, so a missing
    /// button does not keep the clip playing.
    /// </summary>
    public void VacuumBtnEnabled() => this.Press(nameof(VacuumBtnEnabled), () =>
    {
        Sounds?.StopSound();
        if (_vacuumButton.Exists()) _vacuumButton!.Enabled = true;
        if (Vacuum.Exists()) Vacuum!.Stop();
    });

    public void TowelClicked() => this.Press(nameof(TowelClicked), () =>
    {
        Sounds?.playClick();
        var empty = this.Need(TowelStandEmpty, nameof(TowelStandEmpty));
        var stand = this.Need(TowelStand, nameof(TowelStand));
        var towel = this.Need(Towel, nameof(Towel));
        empty.Enabled = true;
        stand.Enabled = false;
        // Only a towel that is put away goes back to its starting place; one already out stays
        // where it is when the stand is pressed again.
        if (_towelPlaceKnown && !towel.ActiveSelf) towel.LocalPosition = _towelPlace;
        towel.SetActive(true);
    });

    public void LotionClicked() => Sounds?.PlayObjectsSounds(WaterDropSound);

    public void TubTapClicked() => this.Press(nameof(TubTapClicked), () =>
    {
        var a = this.Need(TapWater, nameof(TapWater));
        var b = this.Need(TapWater2, nameof(TapWater2));
        var spray = this.Need(Partical, nameof(Partical));
        var sound = this.AudioOf(b, nameof(TapWater2));
        if (!WaterFlow)
        {
            WaterFlow = true;
            // Stopping by name first makes sure a single stream routine is alternating the two
            // images.
            StopRoutine(nameof(TubStream));
            StartRoutine(TubStream(), nameof(TubStream));
            // Both images show at first; TubStream starts to alternate them after its first wait.
            a.Enabled = b.Enabled = true;
            spray.SetActive(true);
            sound.Play();
        }
        else
        {
            WaterFlow = false;
            StopRoutine(nameof(TubStream));
            a.Enabled = b.Enabled = false;
            spray.SetActive(false);
            sound.Stop();
        }
    });

    public void CurtainClicked() => this.Press(nameof(CurtainClicked), () =>
    {
        Sounds?.PlayObjectsSounds(CurtainSound);
        var open = this.Need(CurtainOpen, nameof(CurtainOpen));
        var closed = this.Need(CurtainClose, nameof(CurtainClose));
        var spray = this.Need(Partical, nameof(Partical));
        if (open.Enabled)
        {
            open.Enabled = false;
            closed.Enabled = true;
            spray.SetActive(false);
        }
        else
        {
            open.Enabled = true;
            closed.Enabled = false;
            // Opening the curtain brings the spray back only if the tub is still running; closing
            // it hides the spray but leaves the water on.
            spray.SetActive(WaterFlow);
        }
    });

    public void BasinTapClicked(int tempTap) => this.Press(nameof(BasinTapClicked), () =>
    {
        if (tempTap != 1 && tempTap != 2) return;
        var first = tempTap == 1;
        var stream = first ? this.Need(BasinTapWater, nameof(BasinTapWater)) : this.Need(BasinTapWater2, nameof(BasinTapWater2));
        var basin = first ? this.Need(BasinWater, nameof(BasinWater)) : this.Need(BasinWater2, nameof(BasinWater2));
        var sound = this.AudioOf(stream, first ? nameof(BasinTapWater) : nameof(BasinTapWater2));
        // The stream image is the tap's real state. The flags are set from it, so they cannot
        // drift away from what is shown.
        var turningOn = !stream.Enabled;
        stream.Enabled = turningOn;
        if (first) (waterOn, waterOff) = (turningOn, !turningOn);
        else (water2_On, water2_Off) = (turningOn, !turningOn);
        // One routine a basin: the one running would otherwise step the level twice.
        var routine = first ? Basin1Routine : Basin2Routine;
        // The routine is replaced in both directions. The level lives in a field, so the new
        // routine carries on from there: a tap closed at step 4 drains from 4 to 0.
        StopRoutine(routine);
        StartRoutine(FillBasin(first, basin), routine);
        if (turningOn) sound.Play();
        else sound.Stop();
    });

    public void ToysClicked(int tempToy) => this.Press(nameof(ToysClicked), () =>
    {
        var (rest, squeezed, name, back) = tempToy switch
        {
            1 => (Frog, Frog1, nameof(Frog), nameof(FrogEnabled)),
            2 => (Duck, Duck1, nameof(Duck), nameof(DuckEnabled)),
            3 => (Pelmork, Pelmork1, nameof(Pelmork), nameof(PelmorkEnabled)),
            _ => (null, null, null, null),
        };
        // An unknown toy number falls to the last case, whose null name ends the press before any
        // sound or change.
        if (back == null) return;
        Sounds?.PlayObjectsSounds(tempToy == 1 ? FrogSound : ToySound);
        this.Need(rest, name!).Enabled = false;
        // Builds the field name for the error message only, such as "Frog1"; the image itself was
        // already chosen above.
        this.Need(squeezed, name + "1").Enabled = true;
        CallLater(back, 1f);
    });

    public void FrogEnabled() => Unsqueeze(Frog, Frog1);
    public void DuckEnabled() => Unsqueeze(Duck, Duck1);
    public void PelmorkEnabled() => Unsqueeze(Pelmork, Pelmork1);

    public void ToiletDoorClicked() => this.Press(nameof(ToiletDoorClicked), () =>
    {
        Sounds?.PlayObjectsSounds(DoorSound);
        var l = this.Need(DoorL, nameof(DoorL));
        var r = this.Need(DoorR, nameof(DoorR));
        var ol = this.Need(OpenDoorL, nameof(OpenDoorL));
        var or = this.Need(OpenDoorR, nameof(OpenDoorR));
        var seat = this.Need(ToiletSeatCollider, nameof(ToiletSeatCollider));
        // The left door's image decides for all four images. The seat can be reached only with the
        // doors open, because its object is active just then.
        var opening = l.Enabled;
        l.Enabled = r.Enabled = !opening;
        ol.Enabled = or.Enabled = opening;
        seat.Object.SetActive(opening);
    });

    public void Flush() => this.Press(nameof(Flush), () =>
    {
        this.Need(FlushLeverOff, nameof(FlushLeverOff)).Enabled = false;
        this.Need(FlushLeverOn, nameof(FlushLeverOn)).Enabled = true;
        this.Need(ToiletWater, nameof(ToiletWater)).Enabled = true;
        Sounds?.PlayObjectsSounds(FlushSound);
        CallLater(nameof(FlushEnbaled), 1f);
    });

    /// <summary>
    /// Puts the lever and water back one second after Flush. Each part is checked on its own, so
    /// one that has gone does not keep the others from being reset.
    /// </summary>
    public void FlushEnbaled()
    {
        if (FlushLeverOff.Exists()) FlushLeverOff!.Enabled = true;
        if (FlushLeverOn.Exists()) FlushLeverOn!.Enabled = false;
        if (ToiletWater.Exists()) ToiletWater!.Enabled = false;
    }

    public void ToiletRollerClicked() => this.Press(nameof(ToiletRollerClicked), () =>
    {
        Sounds?.PlayObjectsSounds(TissueOutSound);
        // The sound plays on every press, but with a starting count of 0 only the first five add
        // paper; the sixth stops here.
        if (Count >= MostPaper) return;
        var template = this.Need(ToiletPaper, nameof(ToiletPaper));
        var place = this.Need(ToiletPaperPosition, nameof(ToiletPaperPosition));
        _tempPaper = World.Instantiate(template, place);
        _tempPaper.SetActive(true);
        // The new sheet is moved to the origin of its local space after it is created, so it does
        // not keep an offset of its own.
        _tempPaper.LocalPosition = default;
        Count++;
    });

    private void Unsqueeze(Image? rest, Image? squeezed)
    {
        if (rest.Exists()) rest!.Enabled = true;
        if (squeezed.Exists()) squeezed!.Enabled = false;
    }

    /// <summary>
    /// Swaps the two tub images every 0.2 seconds so the water seems to move. WaterFlow is checked
    /// again after each wait, so clearing the flag also ends the loop without showing another
    /// image.
    /// </summary>
    private IEnumerator<Wait?> TubStream()
    {
        while (WaterFlow)
        {
            yield return Wait.Seconds(0.2f);
            if (!WaterFlow) break;
            Show(TapWater2, true);
            Show(TapWater, false);
            yield return Wait.Seconds(0.2f);
            if (!WaterFlow) break;
            Show(TapWater, true);
            Show(TapWater2, false);
        }
        // Hides both images when the loop ends by itself; a routine stopped by name never gets
        // here, which is why TubTapClicked hides them too.
        Show(TapWater, false);
        Show(TapWater2, false);
    }

    /// <summary>
    /// Moves one basin's level a step every 0.2 seconds: an empty basin is full after ten steps,
    /// about two seconds, and one at step 3 drains in about 0.6. The loops stop at 10 and 0, which
    /// keeps the level in range.
    /// </summary>
    private IEnumerator<Wait?> FillBasin(bool first, Image basin)
    {
        // The step is taken when it shows, so a fill stopped while it waits loses nothing.
        while ((first ? waterOn : water2_On) && Level(first) < FullSteps)
        {
            yield return Wait.Seconds(0.2f);
            SetLevel(first, Level(first) + 1);
            ShowLevel(first, basin);
        }
        while ((first ? waterOff : water2_Off) && Level(first) > 0)
        {
            yield return Wait.Seconds(0.2f);
            SetLevel(first, Level(first) - 1);
            ShowLevel(first, basin);
        }
    }

    private int Level(bool first) => first ? _level1 : _level2;

    /// <summary>
    /// Sets the step count and its alpha together so they always agree: step 7 of 10 gives 0.7. The
    /// cast matters, since whole-number division would give 0 for each step below 10.
    /// </summary>
    private void SetLevel(bool first, int steps)
    {
        if (first) { _level1 = steps; _waterColor = steps / (float)FullSteps; }
        else { _level2 = steps; _waterColor2 = steps / (float)FullSteps; }
    }

    /// <summary>
    /// Replaces the whole colour with white at the basin's alpha, so a tint set on the image in the
    /// scene is lost at the first step.
    /// </summary>
    private void ShowLevel(bool first, Image basin)
    {
        if (basin.Exists()) basin.Color = Rgba.White.WithAlpha(first ? _waterColor : _waterColor2);
    }

    private static void Show(Image? image, bool on)
    {
        if (image.Exists()) image!.Enabled = on;
    }
}
