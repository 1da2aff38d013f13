/*
 * Drives the cafeteria's door, oven, coffee machine and juicer from button presses. Handlers run
 * inside Caught, which turns an exception into a log line, and the door and coffee buttons are
 * disabled until a delayed call enables them again. The juicer is split between a press, which
 * flips juicerPlay, and the JuiceRotate routine, which polls that flag and calls MakeJuice once it
 * reads false. The oven hint shares a saved setting with store_restaurant.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Town;

/// <summary>The cafeteria: the entrance door, the oven door, the coffee machine and the juicer that turns the fruits in its jug into juice.</summary>
public class Cafeteria : Behaviour
{
    public ClipPlayer? MainDoor;
    public Image? OvenDoorClose, OvenDooropen, OvenLight, OvenitemIndicator;
    public Image? CoffeeLayer;
    public Animator? JuicerBtn;
    public AudioSource? JuicerSound;
    public Image? Juice;
    public string[] DiffertJuice = Array.Empty<string>();
    /// <summary>
    /// The wanted state of the juicer: flipped by the press and polled by JuiceRotate, which ends
    /// when it finds it false.
    /// </summary>
    public bool juicerPlay;
    /// <summary>
    /// Index into DiffertJuice of the sprite the next finished run will show.
    /// </summary>
    public int _tempjuice;
    public SceneObject? _Jug;
    public Body2D[] _fruit = Array.Empty<Body2D>();

    private Button? _doorButton;
    private Routine? _rotation;

    public void MainDoorClicked() => Caught(nameof(MainDoorClicked), () =>
    {
        MainDoor!.Play();
        _doorButton = MainDoor.Object.GetInChildren<Button>() ?? throw new InvalidOperationException("the door has no button");
        _doorButton.Enabled = false;
        // The button stays off for two seconds, so the door clip cannot be started again by it in
        // that time.
        CallLater(nameof(DoorBtnEnabled), 2f);
    });

    public void DoorBtnEnabled()
    {
        // The door may have been destroyed during the two seconds, so the button is checked before
        // it is touched.
        if (_doorButton.Exists()) _doorButton!.Enabled = true;
    }

    public void OvenBtnController() => Caught(nameof(OvenBtnController), () =>
    {
        if (OvenDoorClose!.Enabled)
        {
            OvenDoorClose.Enabled = false;
            OvenDooropen!.Enabled = true;
            OvenLight!.Enabled = false;
            // The key is only read here; store_restaurant sets it to 1 at its first opening, after
            // which this hint stays hidden.
            OvenitemIndicator!.Object.SetActive(World.Settings.GetInt(store_restaurant.FirstOpeningKey, 0) == 0);
        }
        else
        {
            OvenDoorClose.Enabled = true;
            OvenDooropen!.Enabled = false;
            OvenitemIndicator!.Object.SetActive(false);
        }
    });

    public void CoffeeMachineClicked() => Caught(nameof(CoffeeMachineClicked), () =>
    {
        CoffeeButton().Enabled = false;
        CoffeeLayer!.Enabled = true;
        CallLater(nameof(CoffeeMachineBtnEnabled), 1f);
    });

    public void CoffeeMachineBtnEnabled() => Caught(nameof(CoffeeMachineBtnEnabled), () =>
    {
        CoffeeButton().Enabled = true;
        CoffeeLayer!.Enabled = false;
    });

    public void JuicerBtnCliked() => Caught(nameof(JuicerBtnCliked), () =>
    {
        var wasRunning = juicerPlay;
        // The old state is taken first because the branch below asks what the juicer was doing
        // before this press.
        juicerPlay = !juicerPlay;
        if (wasRunning)
        {
            JuicerBtn!.SetInteger("Click", 2);
            JuicerSound!.Stop();
        }
        else
        {
            JuicerSound!.Play();
            JuicerBtn!.SetInteger("Click", 1);
            // One swirl at a time: a quick off-and-on leaves the running one to finish its cycle.
            if (_rotation is not { IsRunning: true }) _rotation = StartRoutine(JuiceRotate(), nameof(JuiceRotate));
        }
    });

    private IEnumerator<Wait?> JuiceRotate()
    {
        while (true)
        {
            // Looked at once per cycle of about 0.2 seconds, so the juice appears slightly after
            // the stop press. An off-and-on within one cycle goes unseen, and the same run carries
            // on without making juice.
            if (!juicerPlay)
            {
                MakeJuice();
                yield break;
            }
            // Mirroring the image on X and back every tenth of a second gives the swirl.
            Juice!.Object.LocalScale = new Vector3(-1f, 1f, 1f);
            yield return Wait.Seconds(0.1f);
            Juice.Object.LocalScale = new Vector3(1f, 1f, 1f);
            yield return Wait.Seconds(0.1f);
        }
    }

    private void MakeJuice()
    {
        Juice!.Object.LocalScale = new Vector3(1f, 1f, 1f);
        // The modulo keeps the index in range even if the public _tempjuice was set past the end:
        // with 3 sprites, 4 picks sprite 1.
        if (DiffertJuice.Length > 0) Juice.Sprite = DiffertJuice[_tempjuice % DiffertJuice.Length];
        _Jug = Juice.Object.Parent;
        if (_Jug != null)
        {
            // Collected anew for each run, so it covers the bodies that are under the jug at that
            // moment.
            _fruit = _Jug.GetAllInChildren<Body2D>().ToArray();
            foreach (var fruit in _fruit) fruit.Object.SetActive(false);
        }
        // Steps to the next juice and wraps: with 3 sprites the index goes 0, 1, 2, 0. With none
        // it stays 0.
        _tempjuice = DiffertJuice.Length == 0 || _tempjuice + 1 >= DiffertJuice.Length ? 0 : _tempjuice + 1;
    }

    /// <summary>
    /// The button is found by position, two levels above CoffeeLayer, so moving the layer in the
    /// hierarchy breaks both coffee handlers.
    /// </summary>
    private Button CoffeeButton() =>
        CoffeeLayer!.Object.Parent?.Parent?.Get<Button>() ?? throw new InvalidOperationException("the coffee machine has no button");

    private void Caught(string handler, Action press)
    {
        try { press(); }
        catch (Exception e) { World.Log.Error($"{Object.Path} Cafeteria.{handler}: {e.Message}"); }
    }
}
