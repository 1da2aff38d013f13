/*
 * Turns button presses into changes of sprites, clips, sounds and active objects; each press
 * handler runs its body through Guarded, so an exception ends in the log. Work that outlasts a
 * press goes on in three ways: OnFrame turns the wheels while CarMoveTyre is set, CallLater runs
 * CarStop and MachineOn by name, and the FadeSinkWater routine follows the _Start and _Stop flags.
 * The two delayed methods run outside Guarded and undo what their press began, such as a disabled
 * button.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations;

/// <summary>
/// The house kitchen: its props answer presses bound to the scene's buttons (cupboard doors, carpets,
/// flower pots, picture, rocking horse, toy, toy car, sink, fridge, milk machine, bread box).
/// </summary>
public class Kitchen : Behaviour
{
    private const int DoorSound = 16, CoffeePourSound = 5, TissueOutSound = 24, HorseSound = 26;

    public SceneObject? leftOpen, leftClose, RightOpen, RightClose;

    public string[] Carpets = Array.Empty<string>();
    public Image? Carpet, Carpet2;
    /// <summary>
    /// Holds the index of the sprite the next press will show, not of the one on screen; both
    /// carpets draw on the same list but advance on their own.
    /// </summary>
    public int _tempCarpetIndex, _tempCarpetIndex2;

    public string[] Plants = Array.Empty<string>();
    public Image? Flower, Flower2;
    public int _tempFlowerIndex, _tempFlowerIndex2;

    public string[] _pics = Array.Empty<string>();
    public Image? Pic;
    public int _tempPicIndex;

    public ClipPlayer? Horse, Toy;

    public ClipPlayer? Car;
    public SceneObject? Tyre1, Tyre2;
    public bool CarMoveTyre;

    public Image? WaterFromTap, SinkWater, Bubbles;
    public bool _Start, _Stop;
    public float waterLayerColor;
    // The sink's level in whole tenths, so repeated fills and drains never leave [0, 1].
    private int _waterSteps;
    private const int FullSink = 10;

    public SceneObject? frigItemsContainer;
    public SceneObject? DoorOpen, DoorClose;
    public List<BoxCollider2D> bxc = new();
    public List<Body2D> rb = new();

    public Image? Falling, Falling_Colliding, Cup;
    public string? FullCup;

    public SceneObject? BreadSlice;
    public SceneObject? BreadPosition;
    public SceneObject? _tempBreadSlice;

    private static SoundManager Sounds => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager");

    protected override void OnFrame()
    {
        if (!CarMoveTyre) return;
        // A fixed step per frame: the wheels turn as fast as the frames come.
        Tyre1!.LocalRotation -= 5;
        Tyre2!.LocalRotation -= 5;
    }

    public void DoorClicked(int _temp) => Guarded(nameof(DoorClicked), () =>
    {
        Sounds.PlayObjectsSounds(DoorSound);
        if (_temp == 1) Toggle(leftOpen!, leftClose!);
        else if (_temp == 2) Toggle(RightOpen!, RightClose!);
    });

    public void CarpetClicked(int _tempCarpet) => Guarded(nameof(CarpetClicked), () =>
    {
        Sounds.playClick();
        if (_tempCarpet == 1) { Cycle(Carpets, Carpet!, ref _tempCarpetIndex); Carpet!.SetNativeSize(); }
        else if (_tempCarpet == 2) { Cycle(Carpets, Carpet2!, ref _tempCarpetIndex2); Carpet2!.SetNativeSize(); }
    });

    public void PlantClicked(int _tempPot) => Guarded(nameof(PlantClicked), () =>
    {
        Sounds.playClick();
        if (_tempPot == 1) Cycle(Plants, Flower!, ref _tempFlowerIndex);
        else if (_tempPot == 2) Cycle(Plants, Flower2!, ref _tempFlowerIndex2);
    });

    public void PicClicked() => Guarded(nameof(PicClicked), () =>
    {
        Sounds.playClick();
        Cycle(_pics, Pic!, ref _tempPicIndex);
    });

    public void HorseClicked() => Guarded(nameof(HorseClicked), () =>
    {
        if (Horse!.IsPlaying)
        {
            Horse.Stop();
            Sounds.playClick();
        }
        else
        {
            Horse.Play();
            Sounds.PlayObjectsSounds(HorseSound);
        }
    });

    public void ToyClicked() => Guarded(nameof(ToyClicked), () =>
    {
        Sounds.playClick();
        if (Toy!.IsPlaying) Toy.Stop();
        else Toy.Play();
    });

    public void CarClicked() => Guarded(nameof(CarClicked), () =>
    {
        // The button is found first: a car without one must not leave its wheels turning with no stop to come.
        var button = CarButton();
        Car!.Play();
        CarMoveTyre = true;
        button.Enabled = false;
        CallLater(nameof(CarStop), 5f);
    });

    /// <summary>
    /// The flag is cleared first, so the wheels stand still even if finding the button then throws.
    /// </summary>
    public void CarStop()
    {
        CarMoveTyre = false;
        CarButton().Enabled = true;
        Car!.Stop();
    }

    /// <summary>
    /// Takes 1 to open the tap and 2 to close it; another value returns before the running fade is
    /// touched. The two flags are set as opposites, so just one loop of FadeSinkWater has work to
    /// do.
    /// </summary>
    public void SinkController(int _IsOn) => Guarded(nameof(SinkController), () =>
    {
        if (_IsOn == 1)
        {
            _Start = true;
            _Stop = false;
            WaterFromTap!.Enabled = true;
            TapAudio().Play();
        }
        else if (_IsOn == 2)
        {
            _Start = false;
            _Stop = true;
            WaterFromTap!.Enabled = false;
            TapAudio().Stop();
        }
        else return;
        // One fade at a time: a second one would step the same level twice.
        StopRoutine(nameof(FadeSinkWater));
        StartRoutine(FadeSinkWater(), nameof(FadeSinkWater));
    });

    /// <summary>
    /// An active DoorOpen means this press shuts the fridge. The lists are gathered afresh at each
    /// press, without inactive items, so they match what the container holds at that moment.
    /// </summary>
    public void FrigDoorClicked() => Guarded(nameof(FrigDoorClicked), () =>
    {
        bxc = frigItemsContainer!.GetAllInChildren<BoxCollider2D>(includeInactive: false);
        rb = frigItemsContainer.GetAllInChildren<Body2D>(includeInactive: false);
        Sounds.PlayObjectsSounds(DoorSound);
        if (DoorOpen!.ActiveInHierarchy)
        {
            DoorOpen.SetActive(false);
            DoorClose!.SetActive(true);
            foreach (var c in bxc) c.Enabled = false;
            foreach (var b in rb)
            {
                b.GravityScale = 0;
                // Zero gravity alone would let an item that is already falling drift on, so its
                // speed is cleared too.
                b.Velocity = default;
            }
        }
        else
        {
            DoorOpen.SetActive(true);
            DoorClose!.SetActive(false);
            // Gravity comes back only when an item is dragged and dropped.
            foreach (var c in bxc) c.Enabled = true;
        }
    });

    public void MilkMachineClicked() => Guarded(nameof(MilkMachineClicked), () =>
    {
        Sounds.PlayObjectsSounds(CoffeePourSound);
        Falling!.Enabled = true;
        Falling_Colliding!.Enabled = true;
        MachineButton().Enabled = false;
        // The cup looks full from the press on, while the Falling images still show; MachineOn
        // does not change it back.
        Cup!.Sprite = FullCup;
        CallLater(nameof(MachineOn), 2.5f);
    });

    public void MachineOn()
    {
        Falling!.Enabled = false;
        Falling_Colliding!.Enabled = false;
        MachineButton().Enabled = true;
    }

    /// <summary>
    /// Allows one slice at a time: a new one is made when BreadPosition has no child, so the last
    /// slice must have left that parent first.
    /// </summary>
    public void BreadClicked() => Guarded(nameof(BreadClicked), () =>
    {
        if (BreadPosition!.ChildCount == 0)
        {
            _tempBreadSlice = World.Instantiate(BreadSlice!, BreadPosition);
            _tempBreadSlice.SetActive(true);
            _tempBreadSlice.LocalPosition = default;
            Sounds.PlayObjectsSounds(TissueOutSound);
        }
        else World.Log.Info("Finish First Slice Than Make Other ");
    });

    /// <summary>
    /// Moves the level one tenth per 0.1 s toward full or empty. From 0, a whole fill takes ten
    /// steps, about one second; if the tap is shut at step 4, the drain goes 3, 2, 1, 0 from there,
    /// without a jump.
    /// </summary>
    private IEnumerator<Wait?> FadeSinkWater()
    {
        // The step is taken when it shows, so a fade stopped while it waits loses nothing.
        while (_Start && _waterSteps < FullSink)
        {
            yield return Wait.Seconds(0.1f);
            _waterSteps++;
            SetSinkAlpha();
        }
        while (_Stop && _waterSteps > 0)
        {
            yield return Wait.Seconds(0.1f);
            _waterSteps--;
            SetSinkAlpha();
        }
    }

    private void SetSinkAlpha()
    {
        // The cast keeps this from being an integer division: 7 steps give 0.7, where 7 / 10 would
        // give 0.
        waterLayerColor = _waterSteps / (float)FullSink;
        var c = Rgba.White.WithAlpha(waterLayerColor);
        SinkWater!.Color = c;
        Bubbles!.Color = c;
    }

    /// <summary>
    /// Both objects are set from one reading of the open one, taken before it changes, so the pair
    /// ends up opposite even if both were showing.
    /// </summary>
    private static void Toggle(SceneObject open, SceneObject closed)
    {
        var wasOpen = open.ActiveInHierarchy;
        open.SetActive(!wasOpen);
        closed.SetActive(wasOpen);
    }

    /// <summary>
    /// Shows the current sprite, then moves the index on, wrapping at the end: with three sprites
    /// the index goes 0, 1, 2, 0. An empty list throws at the first line, and Guarded logs it.
    /// </summary>
    private static void Cycle(string[] sprites, Image image, ref int index)
    {
        image.Sprite = sprites[index];
        index = index < sprites.Length - 1 ? index + 1 : 0;
    }

    private Button CarButton() => Car!.Object.Get<Button>() ?? throw new InvalidOperationException("the car has no button");

    private Button MachineButton() =>
        Falling!.Object.Parent?.Get<Button>() ?? throw new InvalidOperationException("the milk machine has no button");

    private AudioSource TapAudio() =>
        WaterFromTap!.Object.Get<AudioSource>() ?? throw new InvalidOperationException("the tap water has no audio source");

    /// <summary>
    /// Stops an exception from leaving the handler. Steps taken before it stay in effect, as
    /// nothing is rolled back, so the order of statements in a press matters.
    /// </summary>
    private void Guarded(string handler, Action press)
    {
        try { press(); }
        catch (Exception e) { World.Log.Error($"{Object.Path} Kitchen.{handler}: {e.Message}"); }
    }
}
