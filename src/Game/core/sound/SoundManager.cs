using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// Plays every short sound of a scene through one audio source, so a new sound cuts the one playing.
/// Object sounds are addressed by number 1 to 48; families give a random or the next clip.
/// </summary>
public class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public AudioSource? Controller;

    // Object sounds, by number (see ObjectSound).
    public string? TelePhone, Lamp, printer, crow, CoffeePour, fan, mouse, watersplash, flush, Cabin, Ball1, Ball2,
        Curtain, Eat, Drink, Door, ant, Umberallah, bulb_broken, VacumeCleaner, Token, SelectItem, paintingSound, TissueOut,
        TvClicked, Horse, trainHorn, torchonoff, Toy, ToyFrog, WaterDropSound, BedToys, mirrorchar, LiftDoor, CampOpening, AirPump,
        spark, EggCrack, EggBroken, WallBell, PhotoClick, CashMachineBtn, MachineSound, gramophone, Treelaugh, bees, OvenMachine, OvenBtn;

    // Families, positions counted from 0.
    public List<string> clickSound = new();
    public List<string> PianoClickes = new();
    public List<string> Numbers = new();
    public List<string> Abc = new();
    public List<string> BabySounds = new();
    public List<string> BabyLaughing = new();
    public List<string> DragonsRoar = new();
    public List<string> particleSounds = new();
    public List<string> Robot = new();
    public List<string> Bird = new();
    public List<string> Cartoon = new();
    public List<string> _light = new();

    public int tempPianoIndex;

    /// <summary>The menu button's own click is this position of the click family.</summary>
    public const int MenuClickIndex = 12;

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            World.Destroy(Object);
            return;
        }
        Instance = this;
        Controller = Object.Get<AudioSource>() ?? Object.AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The clip of an object-sound number, or none outside 1..48.</summary>
    public string? ObjectSound(int number) => number switch
    {
        1 => TelePhone, 2 => Lamp, 3 => printer, 4 => crow, 5 => CoffeePour, 6 => fan, 7 => mouse, 8 => watersplash,
        9 => flush, 10 => Cabin, 11 => Ball1, 12 => Ball2, 13 => Curtain, 14 => Eat, 15 => Drink, 16 => Door,
        17 => ant, 18 => Umberallah, 19 => bulb_broken, 20 => VacumeCleaner, 21 => Token, 22 => SelectItem, 23 => paintingSound, 24 => TissueOut,
        25 => TvClicked, 26 => Horse, 27 => trainHorn, 28 => torchonoff, 29 => Toy, 30 => ToyFrog, 31 => WaterDropSound, 32 => BedToys,
        33 => mirrorchar, 34 => LiftDoor, 35 => CampOpening, 36 => AirPump, 37 => spark, 38 => EggCrack, 39 => EggBroken, 40 => WallBell,
        41 => PhotoClick, 42 => CashMachineBtn, 43 => MachineSound, 44 => gramophone, 45 => Treelaugh, 46 => bees, 47 => OvenMachine, 48 => OvenBtn,
        _ => null,
    };

    public void playClick() => PlayRandom(clickSound);
    public void playParticleSound() => PlayRandom(particleSounds);
    public void PlayLaughSounds() => PlayRandom(BabyLaughing);
    public void PlayBabySounds() => PlayRandom(BabySounds);
    public void PlayDragonRoar() => PlayRandom(DragonsRoar);
    public void PlayRobot() => PlayRandom(Robot);
    public void PlayBirds() => PlayRandom(Bird);
    public void PlayCartoon() => PlayRandom(Cartoon);
    public void PlayLightBtnClicked() => PlayRandom(_light);

    /// <summary>Any number outside the table plays nothing and leaves the current sound alone.</summary>
    public void PlayObjectsSounds(int ObjIndex) => PlayClip(ObjectSound(ObjIndex));

    /// <summary>Numbers count from 1.</summary>
    public void NumbersClicked(int number) => PlayAt(Numbers, number - 1);

    /// <summary>Letters count from 0.</summary>
    public void playAbc(int number) => PlayAt(Abc, number);

    public void PlayPiano()
    {
        if (PianoClickes.Count == 0) return;
        if (tempPianoIndex < 0 || tempPianoIndex >= PianoClickes.Count) tempPianoIndex = 0;
        PlayClip(PianoClickes[tempPianoIndex]);
        tempPianoIndex = (tempPianoIndex + 1) % PianoClickes.Count;
    }

    public void MenuBtn()
    {
        // The ad kit hides the banner before the menu opens.
        Services.AssignAdIds_QV.instance?.HideBanner();
        PlayAt(clickSound, MenuClickIndex);
    }

    public void StopSound()
    {
        if (Controller == null) return;
        Controller.Stop();
        Controller.Clip = null;
    }

    private void PlayRandom(List<string> family)
    {
        if (family.Count == 0) return;
        PlayClip(family[World.RandomRange(0, family.Count)]);
    }

    private void PlayAt(List<string> family, int index)
    {
        if (index < 0 || index >= family.Count) return;
        PlayClip(family[index]);
    }

    private void PlayClip(string? clip)
    {
        if (string.IsNullOrEmpty(clip) || Controller == null) return;
        Controller.Clip = clip;
        Controller.Play();
    }
}
