using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The food and drink machines of the candy store, the cafeteria and the street, played through the pointer.</summary>
public class TownFoodMachineTests : TownTest
{
    private static Vector2 Middle(HeadlessHost host, string path) => host.CanvasPointOf(Get(host, path));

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
        host.Advance(1f);
        Assert.Equal(rest.Y, cup.Position.Y, 1);
        Assert.True(button.Enabled);

        Tap(host, "Canvas/SlushMachine/Button_red");
        var pour = Get(host, "Canvas/SlushMachine/col1/Pour").Get<ParticleSystem>()!;
        Assert.True(pour.IsPlaying);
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
        Carry(host, cup, new Vector2(-300, -150), settle: 0.2f);
        Assert.False(Get(host, "Canvas/SlushMachine/Button_yellow").Get<Button>()!.Enabled);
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
        for (int i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(host.CanvasPointOf(bag), glass, i / 20f));
        host.Advance(0.5f);
        Assert.False(Get(host, "Canvas/PopcornMachine/Kettle/yellow_p").Get<ParticleSystem>()!.IsPlaying);
        host.Release(glass);
        host.Advance(0.3f);
        Assert.True(Get(host, "Canvas/PopcornMachine/Kettle/yellow_p").Get<ParticleSystem>()!.IsPlaying);
        host.Advance(1.2f);
        var tints = new Dictionary<string, (float r, float g, float b)>
        {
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
        Assert.True(Progress(host, "Pop Corn") > points);
        Assert.False(Get(host, "Canvas/PopcornMachine/Kettle/green_p").Get<ParticleSystem>()!.IsPlaying);
        Assert.False(Get(host, "Canvas/PopcornMachine/Kettle/green_p").Get<AudioSource>()!.IsPlaying);
        // The points come every step, but a single waiting notice per key takes them.
        var updater = Plumvale.Game.Achievements.AchievementUpdater.Instance!;
        Assert.True(updater.dictionaryToQue.Values.Count(n => n.Key == "Pop Corn") <= 1);
        AssertClean(host);
    }

    [Fact]
    public void A_cup_in_the_coffee_slot_frees_the_handle_and_a_turn_pours_1_5_s_then_fills_it_for_ten_points()
    {
        var host = Start("TownCafeteria");
        var handle = Get(host, "Canvas/CoffeeSlot/Handle");
        Assert.False(handle.Get<Button>()!.Enabled);
        var cup = Loose(host, "paper_cup", 1);
        Carry(host, cup, Middle(host, "Canvas/CoffeeSlot/col1"));
        Assert.True(handle.Get<Button>()!.Enabled);

        Tap(host, "Canvas/CoffeeSlot/Handle");
        var pour = Get(host, "Canvas/CoffeeSlot/Pour").Get<ParticleSystem>()!;
        Assert.Equal(-30f, handle.LocalRotation, 3);
        Assert.True(pour.IsPlaying);
        Assert.True(Get(host, "Canvas/CoffeeSlot/LampGreen").ActiveSelf);
        Assert.False(Get(host, "Canvas/CoffeeSlot/LampRed").ActiveSelf);
        host.Advance(1.6f);
        Assert.Equal(0f, handle.LocalRotation, 3);
        Assert.False(pour.IsPlaying);
        Assert.False(pour.Get<AudioSource>()!.IsPlaying);
        Assert.True(Get(host, "Canvas/CoffeeSlot/LampRed").ActiveSelf);
        Assert.Equal(10f, Progress(host, "Making Coffee"));
        host.Advance(1f);
        Assert.Equal("town/coffee_fill3", Get(host, "Canvas/CoffeeSlot/col1/Cup").Get<Image>()!.Sprite);
        AssertClean(host);
    }

    [Fact]
    public void A_coffee_cup_taken_away_before_the_fill_stops_the_pour_and_its_sound_and_earns_nothing()
    {
        var host = Start("TownCafeteria");
        var cup = Loose(host, "paper_cup", 1);
        Carry(host, cup, Middle(host, "Canvas/CoffeeSlot/col1"));
        Tap(host, "Canvas/CoffeeSlot/Handle");
        Carry(host, cup, new Vector2(200, 100), settle: 0.2f);
        host.Advance(1.4f);
        var pour = Get(host, "Canvas/CoffeeSlot/Pour").Get<ParticleSystem>()!;
        Assert.False(pour.IsPlaying);
        Assert.False(pour.Get<AudioSource>()!.IsPlaying);
        Assert.True(Get(host, "Canvas/CoffeeSlot/LampRed").ActiveSelf);
        Assert.Equal(0f, Progress(host, "Making Coffee"));
        Assert.Equal("town/coffee_fill0", Get(host, "Canvas/CoffeeSlot/col1/Cup").Get<Image>()!.Sprite);
        AssertClean(host);
    }

    [Fact]
    public void The_kettle_fills_an_empty_tea_cup_half_at_0_1_s_and_full_at_0_3_s_and_leaves_a_full_one_as_it_is()
    {
        var host = Start("TownCafeteria");
        var kettle = Loose(host, "kattle");
        var cup1 = Loose(host, "cup1");
        var cup2 = Loose(host, "cup2");
        var from = host.CanvasPointOf(kettle);
        var over = host.CanvasPointOf(cup2) + new Vector2(0, 20);
        var above = over + new Vector2(0, 250);
        host.Press(from);
        for (int i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(from, above, i / 10f));
        for (int i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(above, over, i / 10f));
        host.Advance(0.15f);
        Assert.Equal("town/teacup_half", cup2.Get<Image>()!.Sprite);
        host.Advance(0.2f);
        Assert.Equal("town/teacup_full", cup2.Get<Image>()!.Sprite);
        Assert.Equal("town/teacup_empty", cup1.Get<Image>()!.Sprite);

        // Off the full cup and back: it stays full.
        host.MoveTo(above);
        host.Advance(0.2f);
        host.MoveTo(over);
        host.Advance(0.5f);
        Assert.Equal("town/teacup_full", cup2.Get<Image>()!.Sprite);
        host.Release();
        host.Advance(0.5f);
        AssertClean(host);
    }

    [Fact]
    public void The_ice_cream_machine_scoops_the_colour_of_the_slot_the_cup_stands_in_and_gives_no_points()
    {
        var host = Start("Store_grocery");
        var cup = Loose(host, "icecream_cup");
        Carry(host, cup, Middle(host, "Canvas/ConeMachine/col2"));
        var rest = cup.Position;
        Assert.True(Get(host, "Canvas/ConeMachine/Button_red").Get<Button>()!.Enabled);
        Assert.False(Get(host, "Canvas/ConeMachine/Button_yellow").Get<Button>()!.Enabled);
        Tap(host, "Canvas/ConeMachine/Button_red");
        host.Advance(1.6f);
        Assert.Equal(rest.Y, cup.Position.Y, 1);
        Assert.Equal(1f, Get(host, "Canvas/ConeMachine/col2/Fill/red").LocalScale.X);
        Assert.False(Get(host, "Canvas/ConeMachine/col2/Pour").Get<ParticleSystem>()!.IsPlaying);
        Assert.Equal(0f, Progress(host, "Making Slush"));
        AssertClean(host);
    }

    [Fact]
    public void Each_vending_press_drops_one_more_snack_at_the_outlet_and_the_lights_go_out_2_s_after_the_first()
    {
        var host = Start("Store_grocery");
        var outlet = Get(host, "Canvas/VendingMachine/Outlet");
        var lights = Get(host, "Canvas/VendingMachine/Lights");
        Tap(host, "Canvas/VendingMachine/Vend_cola");
        Assert.True(lights.ActiveSelf);
        host.Advance(1f);
        Tap(host, "Canvas/VendingMachine/Vend_chips");
        Assert.Equal(new[] { "cola", "chips" }, outlet.Children.Select(c => c.Name));
        Assert.All(outlet.Children, c => Assert.True(c.ActiveInHierarchy));
        Assert.All(outlet.Children, c => Assert.Equal(Vector3.Zero, c.LocalPosition));
        host.Advance(1.05f);
        Assert.False(lights.ActiveSelf);
        // The snack is the child's to take.
        var chips = outlet.Children.Last();
        Carry(host, chips, new Vector2(500, 150));
        Assert.True(Vector2.Distance(new Vector2(500, 150), host.CanvasPointOf(chips)) < 200f);
        AssertClean(host);
    }

    [Fact]
    public void A_cup_set_on_the_espresso_tray_is_filled_by_the_next_press_a_second_later()
    {
        var host = Start("TownCafeteria");
        var machine = Get(host, "Canvas/Espresso");
        var cup = Loose(host, "coffee_cup");
        var layer = cup.FindChild("Coffee")!.Get<Image>()!;
        // A press before any cup pours and fills nothing.
        Tap(host, "Canvas/Espresso", new Vector2(0, 40));
        Assert.True(Get(host, "Canvas/Espresso/Stream").Get<Image>()!.Enabled);
        Assert.False(machine.Get<Button>()!.Enabled);
        Assert.Equal(30f, Get(host, "Canvas/Espresso/Lever").LocalRotation, 3);
        host.Advance(1.1f);
        Assert.False(Get(host, "Canvas/Espresso/Stream").Get<Image>()!.Enabled);
        Assert.Equal(0f, Get(host, "Canvas/Espresso/Lever").LocalRotation, 3);
        Assert.False(layer.Enabled);

        var tray = host.WorldToCanvas(machine.TransformPoint(new Vector2(0, -90)));
        Carry(host, cup, tray, settle: 1f);
        Assert.Same(machine, cup.Parent);
        Assert.Equal(0, cup.SiblingIndex);
        Tap(host, "Canvas/Espresso", new Vector2(0, 40));
        host.Advance(0.9f);
        Assert.False(layer.Enabled);
        host.Advance(0.2f);
        Assert.True(layer.Enabled);
        Assert.True(cup.FindChild("Top")!.Get<Image>()!.Enabled);
        AssertClean(host);
    }
}
