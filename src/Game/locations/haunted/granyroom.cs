using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The granny room: the tap, the drum, the gramophone whose handle turns while it plays (the ghost
/// switches it too), the rocking chair, three lamps, and a mouse and two insects that hide when tapped.
/// </summary>
public class granyroom : HauntedRoom
{
    private const float HandleFlip = 0.1f;

    private static granyroom? _instance;
    public static granyroom? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? cat2, cat1;
    public ParticleSystem? waterp, drump, musicp;
    public SceneObject? music_handle;
    public SceneObject? chair;
    public SceneObject? mouse, insect1, insect2;

    protected override void Register() => _instance = this;

    public void water_tap() => Guarded(nameof(water_tap), () => Flip(Need(waterp, "tap water")));
    public void drum_tap() => Guarded(nameof(drum_tap), () => Flip(Need(drump, "drum")));

    public void grampach() => Guarded(nameof(grampach), () => AddPoints("Scary GramoPhone", 50));

    public void gramophone() => Guarded(nameof(gramophone), () =>
    {
        var notes = Need(musicp, "gramophone notes");
        var handle = Need(music_handle, "gramophone handle");
        var music = notes.Get<AudioSource>();
        if (music is { IsPlaying: true })
        {
            notes.Stop();
            music.Stop();
            World.Tweens.Pause(handle);
            handle.LocalScale = new Vector3(1, 1, handle.LocalScale.Z);
            return;
        }
        notes.Play();
        music?.Play();
        // A new scale tween takes the place of the one already there, so starts never pile up.
        World.Tweens.ScaleTo(handle, new TweenArgs { Y = -1f, Time = HandleFlip, Ease = Ease.Linear, Loop = LoopType.PingPong });
        World.Tweens.Resume(handle);
    });

    public void chair_action() => Guarded(nameof(chair_action), () =>
    {
        var c = Need(chair, "rocking chair");
        var rock = Need(c.Get<TweenLoop>(), "chair's rocking");
        var sound = c.Get<AudioSource>();
        rock.Enabled = !rock.Enabled;
        if (rock.Enabled) sound?.Play();
        else sound?.Stop();
    });

    public void mouse_tap() => Guarded(nameof(mouse_tap), () => CallLater(nameof(w8_mouse), CritterHideAfter));
    public void insect_tap() => Guarded(nameof(insect_tap), () => CallLater(nameof(w8_ins), CritterHideAfter));
    public void insect2_tap() => Guarded(nameof(insect2_tap), () => CallLater(nameof(w8_ins2), CritterHideAfter));

    public void w8_mouse() => HideCritter(mouse, nameof(w8_awake));
    public void w8_awake() => ShowCritter(mouse);
    public void w8_ins() => HideCritter(insect1, nameof(w8_awake_ins));
    public void w8_awake_ins() => ShowCritter(insect1);
    public void w8_ins2() => HideCritter(insect2, nameof(w8_awake_ins2));
    public void w8_awake_ins2() => ShowCritter(insect2);
}
