/*
 * Runs the presses on the basement's props, after OnCreate has put the scene into its starting
 * pose. That pose is built from small steps, each caught on its own, so one unset reference is
 * logged and the later steps still run. The press handlers go through the inherited Guarded and
 * look their parts up with Need just before using them. The dragon, lamp and candle toggles keep
 * no flag here: each reads the object's own active state and inverts it, so the scene itself holds
 * the truth.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The museum basement ("basemenr_meuseum"): a character free in its corner, the dragon, two crystal
/// lamps, the bubbling pot, the magic book with its bats, four candles and the skeleton door.
/// </summary>
public class meuseum_basement : HauntedController
{
    private const int DoorSound = 16;

    public SceneObject? pavi;
    public SceneObject? unloackpavi;
    public SceneObject? loack, lockpavi, gate, gateback, backwall;
    public SceneObject? dragon;
    public SceneObject? cl1, cl2;
    public ParticleSystem? p1;
    public ParticleSystem? bat_p;
    public SceneObject[] candles = Array.Empty<SceneObject>();

    protected override void OnCreate()
    {
        // The music stays quiet down here; started with --scene there is no music to stop.
        if (World.Find("BgSound")?.Get<AudioSource>() is { } music) music.Stop();
        else World.Log.Info($"{Object.Path}: no \"BgSound\" music to stop");

        // The "!" only quiets the compiler: an unset field still throws NullReferenceException
        // inside the lambda, and Step turns that into a log line naming the part.
        Step("corner look", () => unloackpavi!.SetActive(true));
        foreach (var (what, o) in new[] { ("lockpavi", lockpavi), ("gate", gate), ("gateback", gateback), ("backwall", backwall), ("loack", loack) })
            Step(what, () => o!.SetActive(false));
        // Both colliders share one step, so if the first lookup fails the child's collider is not
        // switched on either.
        Step("character colliders", () =>
        {
            pavi!.Get<BoxCollider2D>()!.Enabled = true;
            pavi.ChildAt(0)!.Get<BoxCollider2D>()!.Enabled = true;
        });
    }

    public void skeleton() => Guarded(nameof(skeleton), () =>
    {
        Sounds()?.PlayObjectsSounds(DoorSound);
        AddPoints("Skeleton Door", 50);
    });

    public void magic_book() => Guarded(nameof(magic_book), () =>
    {
        AddPoints("Magic Book", 50);
        Flip(Need(bat_p, "bats"));
    });

    public void dragon_click() => Guarded(nameof(dragon_click), () =>
    {
        // The first child is toggled rather than the dragon itself, so child order in the scene
        // matters here.
        var effect = Need(Need(dragon, "dragon").ChildAt(0), "dragon's effect");
        effect.SetActive(!effect.ActiveSelf);
        Sounds()?.PlayDragonRoar();
    });

    public void crystallamp1() => Guarded(nameof(crystallamp1), () => FlipLamp(cl1));
    public void crystallamp2() => Guarded(nameof(crystallamp2), () => FlipLamp(cl2));

    public void pot_particle() => Guarded(nameof(pot_particle), () => Flip(Need(p1, "pot bubbles")));

    public void candleburn(int a) => Guarded(nameof(candleburn), () =>
    {
        // Candles are numbered from 1, so 3 picks candles[2]. Numbers outside 1 to 4 are ignored,
        // while 3 with only two candles set throws and names the missing candle.
        if (a < 1 || a > 4) return;
        if (a > candles.Length) throw new InvalidOperationException($"{Object.Path}: no candle {a}");
        var flame = Need(Need(candles[a - 1], $"candle {a}").ChildAt(0), $"flame of candle {a}");
        flame.SetActive(!flame.ActiveSelf);
        Sounds()?.PlayLightBtnClicked();
    });

    private void FlipLamp(SceneObject? glow)
    {
        var g = Need(glow, "crystal lamp light");
        g.SetActive(!g.ActiveSelf);
        Sounds()?.PlayLightBtnClicked();
    }

    /// <summary>
    /// Only NullReferenceException is caught; another kind of exception leaves OnCreate and skips
    /// the remaining steps.
    /// </summary>
    private void Step(string what, Action step)
    {
        try { step(); }
        catch (NullReferenceException) { World.Log.Error($"{Object.Path} meuseum_basement: no {what}"); }
    }
}
