/*
 * Turns the ghost's trigger contacts into effects on the things it passes, chosen by tag for lamps
 * and by object name for the rest. For a lamp, entering arms the matching one of three slots,
 * staying adds to one shared timer until the bulb blows, and leaving clears the slots and the
 * timer. OnFrame quiets the sparks of slots that are not armed. Repairs, the TV and the
 * gramophones are passed to the controller of the loaded room, and delayed steps are called by
 * method name.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The ghost of the haunted rooms. Its trigger contacts do the haunting: a lamp it touches lights up and
/// flickers, and blows when the ghost lingers on it (the room repairs it 5 s later); the camera flashes,
/// the receiver shakes, the fan, pictures and keyboard move, the gramophone and the TV switch.
/// Once a second it turns to face the middle of the room.
/// </summary>
public class ghost_actions : Behaviour
{
    /// <summary>
    /// Linger is added per stay callback, not per second, so the time to blow depends on how often
    /// the engine calls back: about fifty calls take the timer past 5.
    /// </summary>
    private const float BlowAt = 5f, Linger = 0.1f, RepairAfter = 5f;

    /// <summary>
    /// The fields numbered 1 to 3 go together: bulbN is the lit glow and lN the unlit look, with
    /// sparkN, blastN and chkN for the same lamp.
    /// </summary>
    public SceneObject? bulb1, bulb2, bulb3;
    public SceneObject? l1, l2, l3;
    public ParticleSystem? spark1, spark2, spark3;
    public ParticleSystem? blast1, blast2, blast3;
    public string? broken_bulb;
    /// <summary>
    /// True from the moment a touch arms that lamp until it blows or the ghost leaves a lamp; while
    /// false, OnFrame keeps its sparks off.
    /// </summary>
    public bool chk1, chk2, chk3;
    public float time;
    public SceneObject? camera_flash;
    public SceneObject? redlight;
    public SceneObject? receiver;

    protected override void OnCreate() => StartRoutine(Facing(), nameof(Facing));

    private IEnumerator<Wait?> Facing()
    {
        while (true)
        {
            // A parent at X = 120 gets scale X -1 and one at X = -120 gets 1; exactly 0 is treated
            // like the negative side.
            if (Object.Parent is { } parent)
                parent.LocalScale = parent.LocalPosition.X > 0 ? new Vector3(-1, 1, 0) : new Vector3(1, 1, 0);
            yield return Wait.Seconds(1f);
        }
    }

    protected override void OnFrame()
    {
        if (!chk1) QuietSparks(spark1, l1);
        if (!chk2) QuietSparks(spark2, l2);
        if (!chk3) QuietSparks(spark3, l3);
    }

    protected override void OnTriggerBegin(Collider2D other) => Guarded(nameof(OnTriggerBegin), () =>
    {
        var thing = other.Object;
        if (thing.Tag == "bulbs") { TouchLamp(thing); return; }
        switch (thing.Name)
        {
            case "camera": CameraBegin(thing); break;
            case "receiver": ReceiverBegin(); break;
            case "fan" or "picture" or "keyboard": MoveBegin(thing); break;
            // The TV has no matching case in OnTriggerEnd, so one visit counts as one press,
            // whereas the gramophone is switched on both entry and exit.
            case "tv": if (World.ActiveScene?.Name == "Living Room") livingroom.Instance?.tv_action(); break;
            case "gramophone": Gramophone(); break;
        }
    });

    protected override void OnTriggerStay(Collider2D other) => Guarded(nameof(OnTriggerStay), () =>
    {
        if (other.Object.Tag != "bulbs") return;
        Linger1(other.Object, bulb1, l1, spark1, blast1, ref chk1, nameof(bul1_repair));
        Linger1(other.Object, bulb2, l2, spark2, blast2, ref chk2, nameof(bul2_repair));
        Linger1(other.Object, bulb3, l3, spark3, blast3, ref chk3, nameof(bul3_repair));
    });

    protected override void OnTriggerEnd(Collider2D other) => Guarded(nameof(OnTriggerEnd), () =>
    {
        var thing = other.Object;
        if (thing.Tag == "bulbs") { LeaveLamp(thing); return; }
        switch (thing.Name)
        {
            case "camera": CameraEnd(thing); break;
            case "receiver": ReceiverEnd(); break;
            case "fan" or "picture" or "keyboard": MoveEnd(thing); break;
            case "gramophone": Gramophone(); break;
        }
    });

    // ---- lamps ----

    private static SceneObject? GlowOf(SceneObject lamp) => lamp.ChildAt(0)?.ChildAt(0);

    private void TouchLamp(SceneObject lamp)
    {
        if (GlowOf(lamp) is not { } glow) return;
        glow.SetActive(true);
        // The flicker doubles as the mark by which Arm recognises the touched lamp, so it has to
        // be added first; the check keeps a repeat contact from adding a second one.
        if (glow.Get<BlinkEffect1>() == null) glow.AddComponent<BlinkEffect1>();
        Arm(bulb1, l1, spark1, ref chk1);
        Arm(bulb2, l2, spark2, ref chk2);
        Arm(bulb3, l3, spark3, ref chk3);
    }

    private static void Arm(SceneObject? glow, SceneObject? unlit, ParticleSystem? spark, ref bool chk)
    {
        // Passes only for a lamp whose glow flickers while its unlit look does not, which is the
        // state right after a first touch. A lamp already armed fails on the second half, so its
        // sparks are not restarted.
        if (!glow.Exists() || glow!.Get<BlinkEffect1>() == null || !unlit.Exists() || unlit!.Get<BlinkEffect1>() != null) return;
        chk = true;
        unlit.AddComponent<BlinkEffect1>();
        if (spark.Exists()) Play(spark!);
    }

    private void Linger1(SceneObject lamp, SceneObject? glow, SceneObject? unlit, ParticleSystem? spark, ParticleSystem? blast, ref bool chk, string repair)
    {
        if (!glow.Exists() || !glow!.ActiveInHierarchy || !chk) return;
        time += Linger;
        if (time <= BlowAt) return;

        // Disarming ends the counting for this lamp and lets OnFrame clean up its sparks; the
        // timer starts from 0 for the next one.
        chk = false;
        time = 0;
        if (GlowOf(lamp) is { } touched) Extinguish(touched);
        // The glow is checked again because the touched lamp may belong to another slot; the unlit
        // look appears only if this slot's glow really went out.
        if (!glow.ActiveInHierarchy) ShowUnlit(unlit, spark);
        if (glow.Parent?.Get<Image>() is { } bulbImage) bulbImage.Sprite = broken_bulb;
        if (lamp.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        if (blast.Exists()) Play(blast!);
        // The desktop has no vibration motor: the device stand-in logs it.
        World.Log.Info("vibrate: a bulb blew");
        CallLater(repair, RepairAfter);
    }

    private void LeaveLamp(SceneObject lamp)
    {
        // All slots are cleared, whichever lamp was left, and the unlit look then comes back for
        // each glow that is dark.
        chk1 = chk2 = chk3 = false;
        time = 0;
        if (GlowOf(lamp) is { } glow) Extinguish(glow);
        if (bulb1.Exists() && !bulb1!.ActiveInHierarchy) ShowUnlit(l1, spark1);
        if (bulb2.Exists() && !bulb2!.ActiveInHierarchy) ShowUnlit(l2, spark2);
        if (bulb3.Exists() && !bulb3!.ActiveInHierarchy) ShowUnlit(l3, spark3);
    }

    private static void Extinguish(SceneObject glow)
    {
        // A flicker left on a dark glow would make Arm take that lamp for a touched one later.
        RemoveFlicker(glow);
        glow.SetActive(false);
    }

    private static void ShowUnlit(SceneObject? unlit, ParticleSystem? spark)
    {
        if (unlit.Exists())
        {
            RemoveFlicker(unlit!);
            unlit!.SetActive(true);
        }
        if (spark.Exists()) Stop(spark!);
    }

    private static void QuietSparks(ParticleSystem? spark, SceneObject? unlit)
    {
        if (spark.Exists() && (spark!.IsPlaying || spark.Get<AudioSource>() is { IsPlaying: true })) Stop(spark);
        if (unlit.Exists()) RemoveFlicker(unlit!);
    }

    public void bul1_repair() => Guarded(nameof(bul1_repair), () => Room()?.light1repair());
    public void bul2_repair() => Guarded(nameof(bul2_repair), () => { if (World.ActiveScene?.Name != "Kitchens") Room()?.light2repair(); });
    public void bul3_repair() => Guarded(nameof(bul3_repair), () => { if (World.ActiveScene?.Name != "Kitchens") Room()?.light3repair(); });

    /// <summary>The controller of the haunted room that is loaded, by the scene's name.</summary>
    private HauntedRoom? Room() => World.ActiveScene?.Name switch
    {
        "selection" => selection.Instance,
        "Basement" => basement.Instance,
        "Living Room" => livingroom.Instance,
        "Bathroom" => bathroom.Instance,
        "Scary Bedroom" => bedroom.Instance,
        "Kitchens" => kitchen_scary_grany.Instance,
        "Grany Room" => granyroom.Instance,
        _ => null,
    };

    // ---- the room's other things ----

    private void CameraBegin(SceneObject cam)
    {
        if (cam.ChildCount < 2) return;
        var snap = cam.ChildAt(1)!;
        snap.AddComponent<BlinkEffect1>();
        snap.SetActive(true);
        cam.Get<AudioSource>()?.Play();
        // The flash shows 0.5 s after contact, and reset hides it 1 s after that, at 1.5 s.
        CallLater(nameof(camerasnap), 0.5f);
    }

    public void camerasnap() => Guarded(nameof(camerasnap), () =>
    {
        if (!camera_flash.Exists()) return;
        camera_flash!.AddComponent<BlinkEffect1>();
        camera_flash.SetActive(true);
        CallLater(nameof(reset), 1f);
    });

    public void reset() => Guarded(nameof(reset), () =>
    {
        foreach (var o in new[] { camera_flash, redlight })
        {
            if (!o.Exists()) continue;
            o!.SetActive(false);
            RemoveFlicker(o);
        }
    });

    private static void CameraEnd(SceneObject cam)
    {
        if (cam.ChildCount < 2) return;
        var look = cam.ChildAt(0)!;
        var snap = cam.ChildAt(1)!;
        snap.SetActive(false);
        RemoveFlicker(look);
        cam.Get<AudioSource>()?.Stop();
        look.SetActive(false);
        RemoveFlicker(snap);
    }

    private void ReceiverBegin()
    {
        if (!receiver.Exists()) return;
        receiver!.Get<AudioSource>()?.Play();
        World.Tweens.RotateTo(receiver, new TweenArgs { Rotation = -5f, IsLocal = true, Time = 0.1f, Ease = Ease.EaseOutQuad, Loop = LoopType.PingPong });
        World.Tweens.Resume(receiver);
    }

    private void ReceiverEnd()
    {
        if (!receiver.Exists()) return;
        receiver!.Get<AudioSource>()?.Stop();
        // The endless swing is stopped first, or it would compete with the short turn to the
        // resting angle of 7.
        World.Tweens.Stop(receiver);
        World.Tweens.RotateTo(receiver, new TweenArgs { Rotation = 7f, IsLocal = true, Time = 0.1f, Ease = Ease.EaseOutQuad });
    }

    private static void MoveBegin(SceneObject thing)
    {
        if (thing.Get<SpriteAnimation>() is not { } anim) return;
        anim.repeat = true;
        anim.isPlaying = true;
        anim.StartUp();
    }

    private static void MoveEnd(SceneObject thing)
    {
        if (thing.Get<SpriteAnimation>() is not { } anim) return;
        anim.isPlaying = false;
        anim.StopAllRoutines();
    }

    /// <summary>Switched when the ghost comes to the gramophone and again when it leaves.</summary>
    private void Gramophone()
    {
        // Both room methods are toggles, so a contact and its end cancel out: a silent gramophone
        // plays while the ghost is near, and one already playing falls silent.
        switch (World.ActiveScene?.Name)
        {
            case "Scary Bedroom": bedroom.Instance?.gramophone(); break;
            case "Grany Room": granyroom.Instance?.gramophone(); break;
        }
    }

    private static void RemoveFlicker(SceneObject o)
    {
        if (o.Get<BlinkEffect1>() is { } blink) o.RemoveComponent(blink);
    }

    private static void Play(ParticleSystem p)
    {
        p.Play();
        p.Get<AudioSource>()?.Play();
    }

    private static void Stop(ParticleSystem p)
    {
        p.Stop();
        p.Get<AudioSource>()?.Stop();
    }

    /// <summary>
    /// Keeps an exception in a handler from escaping into the engine's callbacks: it is logged with
    /// the object's path and the handler's name. Whatever the step did before failing is not
    /// undone.
    /// </summary>
    private void Guarded(string handler, Action step)
    {
        try { step(); }
        catch (Exception e) { World.Log.Error($"{Object.Path} ghost_actions.{handler}: {e.Message}"); }
    }
}
