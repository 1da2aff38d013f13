/*
 * Plays the slush and popcorn machines of the candy store, where a loose cup or corn bag has to be
 * let go in the right place before anything happens. The tests step the clock to just before and
 * just after a change, so they pin down durations as well as results. Particle systems and their
 * audio sources are checked separately, because one could stop while the other runs on.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The food and drink machines of the candy store, the cafeteria and the street, played through the pointer.</summary>
public class TownFoodMachineTests : TownTest
{
    private static Vector2 Middle(HeadlessHost host, string path) => host.CanvasPointOf(Get(host, path));

    /// <summary>
    /// Several loose things may share a name, so they are told apart by their order among the
    /// children of ItemParent. Too high an index throws instead of returning null.
    /// </summary>
    private static SceneObject Loose(HeadlessHost host, string name, int index = 0) =>
        Get(host, "Canvas/ItemParent").Children.Where(c => c.Name == name).ElementAt(index);

    [Fact]
    public void A_slush_cup_let_go_under_a_tank_stays_there_and_a_press_fills_it_in_1_5_s_for_ten_points()
    {
        var host = Start("candy_store");
        var button = Get(host, "Canvas/SlushMachine/Button_red").Get<Button>()!;
        Assert.False(button.Enabled);
        var cup = Loose(host, "slush_cup");
        Carry(host, cup, Middle(host, "Canvas/SlushMachine/col1"));
        var rest = cup.Position;
        // The position was read after Carry's half second of settling; another second shows that
        // the cup is held up and not falling.
        host.Advance(1f);
        Assert.Equal(rest.Y, cup.Position.Y, 1);
        Assert.True(button.Enabled);

        Tap(host, "Canvas/SlushMachine/Button_red");
        var pour = Get(host, "Canvas/SlushMachine/col1/Pour").Get<ParticleSystem>()!;
        Assert.True(pour.IsPlaying);
        // After 1.3 s the cup is still empty and after 1.6 s it is full, which brackets the 1.5 s
        // pour.
        host.Advance(1.3f);
        Assert.Equal(0f, Get(host, "Canvas/SlushMachine/col1/Fill/red").LocalScale.X);
        host.Advance(0.3f);
        Assert.Equal(1f, Get(host, "Canvas/SlushMachine/col1/Fill/red").LocalScale.X);
        Assert.Equal(0f, Get(host, "Canvas/SlushMachine/col1/Fill/yellow").LocalScale.X);
        Assert.False(pour.IsPlaying);
        Assert.False(pour.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(10f, Progress(host, "Making Slush"));
        Assert.Equal("town/slush_btn_red_done", button.Get<Image>()!.Sprite);
        AssertClean(host);
    }

    [Fact]
    public void A_cup_taken_away_during_the_pour_gets_nothing_and_the_pour_and_its_sound_end()
    {
        var host = Start("candy_store");
        var cup = Loose(host, "slush_cup");
        Carry(host, cup, Middle(host, "Canvas/SlushMachine/col2"));
        Tap(host, "Canvas/SlushMachine/Button_yellow");
        // The cup leaves while the pour is running. The short settle lets the button be checked
        // soon after, before the pour would have run its course.
        Carry(host, cup, new Vector2(-300, -150), settle: 0.2f);
        Assert.False(Get(host, "Canvas/SlushMachine/Button_yellow").Get<Button>()!.Enabled);
        // Runs past the moment the fill would have landed, so a late fill or late points would
        // show.
        host.Advance(1.5f);
        var pour = Get(host, "Canvas/SlushMachine/col2/Pour").Get<ParticleSystem>()!;
        Assert.False(pour.IsPlaying);
        Assert.False(pour.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(0f, Get(host, "Canvas/SlushMachine/col2/Fill/yellow").LocalScale.X);
        Assert.Equal(0f, Progress(host, "Making Slush"));
        AssertClean(host);
    }

    [Fact]
    public void Corn_let_go_in_the_popcorn_machine_fills_the_four_boxes_and_points_grow_while_it_stays()
    {
        var host = Start("candy_store");
        var bag = Loose(host, "corn_bag");
        var glass = host.WorldToCanvas(Get(host, "Canvas/PopcornMachine").TransformPoint(new Vector2(0, 50)));
        // Held in the glass, nothing pops.
        host.Press(host.CanvasPointOf(bag));
        // The start of the line is read again on each pass and may move with the bag. The last
        // pass has a factor of 1, so the pointer still ends exactly on the glass.
        for (int i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(host.CanvasPointOf(bag), glass, i / 20f));
        host.Advance(0.5f);
        Assert.False(Get(host, "Canvas/PopcornMachine/Kettle/yellow_p").Get<ParticleSystem>()!.IsPlaying);
        host.Release(glass);
        host.Advance(0.3f);
        Assert.True(Get(host, "Canvas/PopcornMachine/Kettle/yellow_p").Get<ParticleSystem>()!.IsPlaying);
        host.Advance(1.2f);
        var tints = new Dictionary<string, (float r, float g, float b)>
        {
            // Each colour is written as a byte over 255 and compared exactly, so 54f / 255 must
            // match the float stored in the image.
            ["coly"] = (1f, 1f, 0f), ["colb"] = (54f / 255, 107f / 255, 1f), ["colp"] = (1f, 86f / 255, 207f / 255), ["colg"] = (113f / 255, 233f / 255, 85f / 255),
        };
        foreach (var (slot, (r, g, b)) in tints)
        {
            var popcorn = Get(host, $"Canvas/PopcornMachine/{slot}/Box/Popcorn");
            Assert.Equal(0.7f, popcorn.LocalScale.X, 3);
            var tint = popcorn.Get<Image>()!.Color;
            Assert.Equal((r, g, b, 180f / 255), (tint.R, tint.G, tint.B, tint.A));
        }
        var points = Progress(host, "Pop Corn");
        Assert.True(points >= 40f);
        host.Advance(1f);
        // The bag has not been touched since its release, so the rise comes from its staying in
        // the machine.
        Assert.True(Progress(host, "Pop Corn") > points);
        Assert.False(Get(host, "Canvas/PopcornMachine/Kettle/green_p").Get<ParticleSystem>()!.IsPlaying);
        Assert.False(Get(host, "Canvas/PopcornMachine/Kettle/green_p").Get<AudioSource>()!.IsPlaying);
        // The points come every step, but a single waiting notice per key takes them.
        var updater = Plumvale.Game.Achievements.AchievementUpdater.Instance!;
        Assert.True(updater.dictionaryToQue.Values.Count(n => n.Key == "Pop Corn") <= 1);
        AssertClean(host);
    }
}
