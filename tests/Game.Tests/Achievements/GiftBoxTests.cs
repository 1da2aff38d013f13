/*
 * Checks which gift slot a draw picks, how the won slot is unwrapped, and how the box opens and is
 * put away. Each test calls Start, which can seed stored settings before it builds a StarScene,
 * then calls the game's methods directly and moves time on with Run. Progress lives in the
 * settings as an unlocked and an opened key per slot plus CycleComplete, so a test can begin in
 * any state or carry the state into a second world. Delayed steps show only after enough time has
 * run.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Achievements;

public class GiftBoxTests : GameTest
{
    private StarScene _scene = null!;

    /// <summary>
    /// The settings are written before the scene is built, so its components find them when they
    /// start. The 0.6 s then lets the start-up steps run.
    /// </summary>
    private void Start(Action<IStoredSettings>? stored = null)
    {
        stored?.Invoke(World.Settings);
        _scene = new StarScene(World);
        Run(0.6f);
    }

    /// <summary>
    /// With opened false the slot counts as won but not yet unwrapped, the state left when a reveal
    /// is interrupted.
    /// </summary>
    private static void Unlock(IStoredSettings s, string slot, bool opened = true)
    {
        s.SetInt(slot + "_unlocked", 1);
        if (opened) s.SetInt(slot + "_opened", 1);
    }

    private bool Unlocked(string slot) => World.Settings.GetInt(slot + "_unlocked") == 1;

    /// <summary>
    /// While the cycle is incomplete only locked slots are candidates: with SlotA and SlotC
    /// unlocked, SlotB is the sole choice, and drawing it completes the cycle. Once CycleComplete
    /// is stored, locks no longer matter, so SlotB alone unlocked still leaves three candidates.
    /// </summary>
    public static TheoryData<bool, string[], string[], bool> Draws => new()
    {
        // cycle complete before, slots unlocked before, slots the draw may pick, cycle complete after
        { false, new string[0], new[] { "SlotA", "SlotB", "SlotC" }, false },
        { false, new[] { "SlotA" }, new[] { "SlotB", "SlotC" }, false },
        { false, new[] { "SlotA", "SlotC" }, new[] { "SlotB" }, true },
        // every slot unlocked by videos: the cycle completes and the box still gives one
        { false, new[] { "SlotA", "SlotB", "SlotC" }, new[] { "SlotA", "SlotB", "SlotC" }, true },
        { true, new[] { "SlotA", "SlotB", "SlotC" }, new[] { "SlotA", "SlotB", "SlotC" }, true },
        { true, new[] { "SlotB" }, new[] { "SlotA", "SlotB", "SlotC" }, true },
    };

    [Theory, MemberData(nameof(Draws))]
    public void The_draw_picks_by_cycle_and_slot_states(bool cycleBefore, string[] unlockedBefore, string[] candidates, bool cycleAfter)
    {
        Start(s =>
        {
            if (cycleBefore) s.SetInt("CycleComplete", 1);
            foreach (var slot in unlockedBefore) Unlock(s, slot);
        });
        // The bar is made to look partly filled, so the later checks for no filled slots and a
        // counter of -1 prove that the draw emptied it.
        star_gotopos.counter = 3;
        foreach (var slot in _scene.BarSlots) slot.LocalScale = new System.Numerics.Vector3(1, 1, 0);

        _scene.Gift.gift_box();

        // MyList still holds the candidates after the draw, and randomno is the index of the
        // winner in it.
        var drawn = _scene.Gift.MyList[_scene.Gift.randomno];
        Assert.Equal(candidates, _scene.Gift.MyList.Select(o => o.Name));
        Assert.True(_scene.Gift.flag);
        Assert.True(Unlocked(drawn.Name));
        Assert.Equal(cycleAfter ? 1 : 0, World.Settings.GetInt("CycleComplete"));
        Assert.Equal(0, _scene.FilledSlots);
        Assert.Equal(-1, star_gotopos.counter);
        Assert.True(_scene.Gift.IsCallPending(nameof(gift_Script.resetpos)));
        Run(1.1f);
        Assert.Equal(200, drawn.LocalPosition.Y, 1);
    }

    [Fact]
    public void Drawing_an_open_slot_again_shows_its_item_at_once()
    {
        Start(s => { s.SetInt("CycleComplete", 1); foreach (var n in StarScene.SlotNames) Unlock(s, n); });
        foreach (var slot in _scene.Slots) Assert.True(slot.Object.ChildAt(0)!.ActiveSelf);
        var drawnSlot = _scene.Slots[0];
        // The item is hidden by hand, otherwise it would be active already and the check after
        // unlock would prove nothing.
        drawnSlot.Object.ChildAt(0)!.SetActive(false);

        drawnSlot.unlock();

        Assert.True(drawnSlot.Object.ChildAt(0)!.ActiveSelf);
        Assert.False(drawnSlot.gb!.ActiveSelf);
        // No delayed opengift is left, so a slot opened before skips the unwrapping.
        Assert.False(drawnSlot.IsCallPending("opengift"));
    }

    [Fact]
    public void An_unlocked_slot_is_revealed_then_stays_open_after_a_restart()
    {
        Start();
        var slot = _scene.Slots[1];
        Assert.False(slot.Object.ChildAt(0)!.ActiveSelf);
        Assert.True(slot.gb!.ActiveSelf);

        slot.unlock();
        // The reveal is checked in two stages: at 1.6 s the sparkles and sound of the wrapping's
        // second child are playing, and by 2.6 s the wrapping is gone and the opened key is
        // stored.
        Run(1.6f);
        Assert.True(slot.gb.ChildAt(1)!.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(slot.gb.ChildAt(1)!.Get<AudioSource>()!.IsPlaying);
        Run(1f);
        Assert.False(slot.gb.ActiveSelf);
        Assert.True(slot.Object.ChildAt(0)!.ActiveSelf);
        Assert.Equal(1, World.Settings.GetInt("SlotB_opened"));

        // The restart keeps only the stored settings: static state is reset and a new world is
        // built on the same store.
        var settings = World.Settings;
        GameStatics.Reset();
        var world = new World(settings) { Random = new Random(7) };
        world.Log.ToStderr = false;
        var again = new StarScene(world);
        world.Step(0.02f);

        var restored = again.Slots[1];
        Assert.True(restored.ItemUnlocked());
        Assert.True(restored.Object.ChildAt(0)!.ActiveSelf);
        Assert.False(restored.gb!.ActiveSelf);
        // A pending call here would mean that the finished reveal plays again at each start.
        Assert.False(restored.IsCallPending("opengift"));
        Assert.False(again.Slots[0].ItemUnlocked());
        Assert.False(again.Slots[0].Object.ChildAt(0)!.ActiveSelf);
    }

    [Fact]
    public void A_reveal_cut_short_runs_again_one_second_after_the_scene_starts()
    {
        Start(s => Unlock(s, "SlotC", opened: false));
        var slot = _scene.Slots[2];
        Assert.True(slot.gb!.ActiveSelf);
        // Start has run only 0.6 s, so the call due at one second is still waiting.
        Assert.True(slot.IsCallPending("opengift"));

        Run(2.6f);

        Assert.False(slot.gb.ActiveSelf);
        Assert.True(slot.Object.ChildAt(0)!.ActiveSelf);
        Assert.Equal(1, World.Settings.GetInt("SlotC_opened"));
    }

    [Fact]
    public void A_wrapping_with_a_single_child_opens_without_sparkles()
    {
        Start();
        var slot = _scene.Slots[0];
        // Removing the second child takes away the sparkles and their sound. The reveal must still
        // finish and store its key without logging an error.
        World.DestroyImmediate(slot.gb!.ChildAt(1)!);

        slot.unlock();
        Run(2.6f);

        Assert.False(slot.gb.ActiveSelf);
        Assert.True(slot.Object.ChildAt(0)!.ActiveSelf);
        Assert.Equal(1, World.Settings.GetInt("SlotA_opened"));
        Assert.DoesNotContain(World.Log.Recent, l => l.Contains("[error]"));
    }

    /// <summary>
    /// There are three slots and five rounds. The first three draws each take a locked slot, which
    /// completes the cycle; rounds four and five draw from all three again.
    /// </summary>
    [Fact]
    public void The_cycle_goes_on_once_every_item_is_unlocked()
    {
        Start();
        for (var round = 0; round < 5; round++)
        {
            for (var i = 0; i < 6; i++)
            {
                _scene.HiddenStars[i].star_press();
                Run(0.7f);
            }
            Assert.Equal(6, _scene.FilledSlots);
            _scene.Gift.box_open();
            _scene.Gift.gift_box();
            Assert.True(_scene.Gift.flag);
            Assert.Equal(0, _scene.FilledSlots);
            // The hidden stars return about 5 s after the draw, and the next round needs them for
            // its taps.
            Run(5.1f);
            _scene.Gift.reset_box();
        }

        Assert.All(StarScene.SlotNames, n => Assert.True(Unlocked(n)));
        Assert.Equal(1, World.Settings.GetInt("CycleComplete"));
        Assert.All(_scene.HiddenStars, s => Assert.True(StarScene.Clickable(s)));
    }

    [Fact]
    public void Opening_and_putting_away_the_box()
    {
        Start();
        _scene.Gift.box_open();
        Assert.True(_scene.Gift.col!.ActiveSelf);
        Assert.True(_scene.Gift.giftbox!.ActiveSelf);
        // Both objects are active at once, but the box grows over time, so its full scale is
        // checked only after 1.1 s.
        Run(1.1f);
        Assert.Equal(new System.Numerics.Vector3(1.32f, 1.32f, 0), _scene.Gift.giftbox.LocalScale);
        Assert.True(_scene.Playing("gift_pop"));

        _scene.Gift.reset_box();
        Assert.False(_scene.Gift.col.ActiveSelf);
        // The box is put away by scaling it to zero, with no time run in between.
        Assert.Equal(System.Numerics.Vector3.Zero, _scene.Gift.giftbox.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, _scene.Gift.closegiftbox!.LocalScale);

        _scene.Gift.zerostar();
        Assert.All(_scene.HiddenStars, s => Assert.Equal(System.Numerics.Vector3.Zero, s.Object.LocalScale));
    }
}
