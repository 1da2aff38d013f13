using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Achievements;

/// <summary>A star's tap handlers: a sparkling copy flies to the star bar and fills its next slot; the sixth readies the gift box.</summary>
public class star_gotopos : Behaviour
{
    /// <summary>Index of the last filled slot; -1 is an empty bar. Lives for the run.</summary>
    public static int counter = -1;

    public SceneObject? pos;
    /// <summary>The sparkling copy of the star (a template with particles).</summary>
    public SceneObject? starCopy;
    public SceneObject? posx;
    public SceneObject? gift_box;
    public List<SceneObject> stars = new();
    public List<SceneObject> star = new();
    public bool chk;
    public SceneObject? tempObject;

    public const int LastSlot = 5;
    public const float OffScreenX = -1624f;

    private static readonly Vector3 Hidden = Vector3.Zero;
    private static readonly Vector3 Filled = new(1, 1, 0);

    static void ResetStatics() => counter = -1;

    protected override void OnCreate()
    {
        gift_box = World.FindWithTag("gift_box");
        stars = World.FindAllWithTag("chk_pos");
        star = World.FindAllWithTag("star");
        posx = World.Find("star_bar");
        if (pos.Exists()) pos!.Position = Object.Position;
    }

    /// <summary>Press of a hidden star.</summary>
    public void star_press()
    {
        foreach (var s in star) SceneSounds.SetButton(s, false);
        SceneSounds.Play(World, "star_press");
        SceneSounds.SetButton(Object, false);
        Object.LocalScale = Hidden;

        SendCopy(new Vector3(1.4f, 1.4f, 0));
        CallLater(nameof(stop_p), 0.5f);
        CallLater(nameof(stop), 0.6f);
        CallLater(nameof(enable), 0.5f);
        ToItemParent();
    }

    /// <summary>Press of the flying star, and the reward of a watched video.</summary>
    public void flyingstar_press()
    {
        SceneSounds.Play(World, "star_press");
        World.Tweens.Pause(Object);
        Object.TweenLocalX(OffScreenX, 0.01f);
        Object.LocalScale = Hidden;
        SendCopy(Filled);
        chk = true;
        CallLater(nameof(stop_p), 0.5f);
        CallLater(nameof(stop), 0.5f);
        ToItemParent();
    }

    public void counterzero() => counter = -1;

    // Without its copy the star still counts; only the flight to the bar is missing.
    private void SendCopy(Vector3 scale)
    {
        tempObject = null;
        if (!starCopy.Exists() || !pos.Exists() || !posx.Exists())
        {
            World.Log.Error($"{Object.Path}: a star needs its copy template, its copy place and the \"star_bar\"");
            return;
        }
        tempObject = World.Instantiate(starCopy!, pos);
        // The template waits inactive in the scene; its copy is shown.
        tempObject.SetActive(true);
        tempObject.LocalPosition = System.Numerics.Vector3.Zero;
        tempObject.LocalScale = scale;
        var target = posx!.Position;
        tempObject.TweenPosition(new Vector2(target.X, target.Y), 0.5f);
        tempObject.GetInChildren<ParticleSystem>()?.Play();
    }

    private void ToItemParent()
    {
        var parent = World.FindFirst<DragAndDropTolvek>()?.ItemParent;
        if (parent.Exists() && tempObject.Exists()) tempObject!.SetParent(parent, keepWorld: true);
    }

    /// <summary>Fills the next slot of the bar.</summary>
    public void stop_p()
    {
        counter++;
        if (counter < 0 || counter >= stars.Count)
        {
            World.Log.Error($"{Object.Path}: the star bar has no slot {counter} ({stars.Count} found)");
            counter = -1;
            return;
        }
        if (stars[counter].Exists()) stars[counter].LocalScale = Filled;

        if (chk)
        {
            chk = false;
            if (Object.Get<flying_star>() is { } flight) flight.Enabled = true;
            var flyingStar = World.FindWithTag("flying_star");
            if (flyingStar != null)
            {
                flyingStar.TweenLocalX(OffScreenX, 0.01f);
                flyingStar.LocalScale = Filled;
            }
            CallLater(nameof(w8fornewstar), 4f);
        }

        if (counter == LastSlot) BarFull();
    }

    private void BarFull()
    {
        foreach (var s in star) SceneSounds.SetButton(s, false);
        counter = -1;
        SceneSounds.SetButton(posx, false);
        SceneSounds.Play(World, "star_submit");
        if (stars.Count > LastSlot && stars[LastSlot].Exists()) stars[LastSlot].LocalScale = Filled;
        if (World.Find("shine12") is { } shine)
            World.Tweens.ScaleTo(shine, new TweenArgs { Scale = new Vector3(2.5f, 2.5f, 0), Time = 0.2f, Ease = Ease.EaseOutBack });
        if (gift_box.Exists())
            World.Tweens.ScaleTo(gift_box!, new TweenArgs { Scale = new Vector3(1.55f, 1.55f, 0), Delay = 0.1f, Time = 0.5f, Ease = Ease.EaseOutBack });
    }

    /// <summary>Stops the sparkles of the last copy.</summary>
    public void stop()
    {
        if (tempObject.Exists()) tempObject!.GetInChildren<ParticleSystem>(includeInactive: true)?.Stop();
    }

    /// <summary>Lets the hidden stars be tapped again, unless the bar is full and waits for the gift box.</summary>
    public void enable()
    {
        if (BarIsFull()) return;
        foreach (var s in star) SceneSounds.SetButton(s, true);
    }

    private bool BarIsFull() => stars.Count > 0 && stars.All(s => !s.Exists() || s.LocalScale.X > 0);

    public void w8fornewstar()
    {
        if (Object.Get<flying_star>() is { } flight) flight.RestartCycle();
    }
}
