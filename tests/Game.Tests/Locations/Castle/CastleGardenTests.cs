/*
 * Plays the garden scene by pointer and checks the objects it leaves behind: scales, sprites,
 * rotations, colliders, particles and points. Each test starts its own CastleGarden room and
 * disposes it on leaving the method, so tests share no state, while the steps inside one test
 * build on each other and can't be reordered. Waits carry the meaning of many checks, because an
 * action is asserted at once, part way through and after it has finished. The Points, Playing and
 * AssertClean helpers and the Panel and Cast values are used unqualified through the static import
 * or the test kit.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props.Garden;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The castle garden through the pointer: lamps, crystal lamps, stars, the crocodile and the seeding game.</summary>
public class CastleGardenTests
{
    // The patch next to the potting table, so that a bag carried there crosses no other patch.
    private const string Patch = "Canvas/Patches/Patch3/";

    [Fact]
    public void The_garden_starts_cleanly_without_the_ad_kit_and_shows_the_achievements_button_full_size()
    {
        using var room = RoomKit.Start("CastleGarden");
        room.Wait(1f);
        AssertClean(room);
        // The third component is 0, so comparing with Vector3.One would fail here.
        Assert.Equal(new Vector3(1, 1, 0), room.Find("Canvas/AB").LocalScale);
        // Compares two sequences in order and length, giving 1301 to 1308. Cast must therefore
        // hold eight names in the order of their ids.
        Assert.Equal(Enumerable.Range(1301, 8), Cast.Select(c => room.Get<Plumvale.Game.Core.SetLastPosition>(Panel + c).ItemID));
    }

    [Fact]
    public void Each_lamp_glows_and_goes_out_on_its_own()
    {
        using var room = RoomKit.Start("CastleGarden");
        // Reads the glow afresh at each call, so the same helper serves before and after a press.
        bool Lit(int n) => room.Get<GlowEffect>($"Canvas/Lamps/Lamp{n}").Enabled;
        room.Tap("Canvas/Lamps/Lamp1");
        room.Tap("Canvas/Lamps/Lamp2");
        Assert.True(Lit(1) && Lit(2));
        room.Tap("Canvas/Lamps/Lamp1");
        Assert.False(Lit(1));
        Assert.True(Lit(2));
        Assert.False(Lit(3) || Lit(4) || Lit(5) || Lit(6));
    }

    [Fact]
    public void A_star_spins_and_sparkles_and_the_crystal_lamps_and_crocodile_answer()
    {
        using var room = RoomKit.Start("CastleGarden");
        room.Tap("Canvas/Star1");
        Assert.True(Playing(room, "Canvas/Star1/Sparkle"));
        // The rotation needs time to leave zero. Star2, never pressed, must still be at exactly
        // zero after the same wait.
        room.Wait(1f);
        Assert.NotEqual(0f, room.Find("Canvas/Star1").LocalRotation);
        Assert.Equal(0f, room.Find("Canvas/Star2").LocalRotation);
        room.Tap("Canvas/CrystalLamp2");
        Assert.True(room.Find("Canvas/CrystalLamp2/Light").ActiveSelf);
        room.Tap("Canvas/Crocodile");
        Assert.True(room.Get<ClipPlayer>("Canvas/Crocodile").IsPlaying);
    }

    [Fact]
    public void A_held_seed_bag_shows_its_plant_in_every_preview_until_it_is_let_go()
    {
        using var room = RoomKit.Start("CastleGarden");
        var from = room.PointOf("Canvas/Items/Seeds_Rose");
        room.Press(from);
        // A short move with the pointer still down. The previews are checked in this held state,
        // so the release has to come after the loop.
        room.MoveTo(from + new Vector2(-40, 0));
        foreach (var n in new[] { 1, 2, 3 })
        {
            var preview = room.Find($"Canvas/Patches/Patch{n}/Preview");
            Assert.True(preview.ActiveSelf);
            Assert.Equal("castle/plant_rose", preview.Get<Image>()!.Sprite);
        }
        room.Release();
        Assert.False(room.Find("Canvas/Patches/Patch1/Preview").ActiveSelf);
    }

    /// <summary>
    /// Follows one patch through its whole cycle: sown, refusing a second bag, watered, full grown,
    /// pulled out and sown again. Every stage starts from the state the one before it left.
    /// </summary>
    [Fact]
    public void A_bag_sows_a_patch_the_watering_can_grows_it_and_a_press_pulls_it_out_again()
    {
        using var room = RoomKit.Start("CastleGarden");
        var bag = room.Find("Canvas/Items/Seeds_Sunflower");
        // Taken before the drag, as the bag is later expected back at exactly this position.
        var home = bag.LocalPosition;
        var mud = room.Get<GrowPlant>(Patch + "Mud");
        room.Drag("Canvas/Items/Seeds_Sunflower", room.PointOf(Patch + "Mud"));
        Assert.True(mud.isSeeding);
        Assert.False(bag.ActiveSelf);
        Assert.Equal("castle/seeds_sunflower", room.Get<Image>(Patch + "Mud/SeedBag").Sprite);
        Assert.Equal("castle/plant_sunflower", room.Get<Image>(Patch + "Mud/Flower").Sprite);
        Assert.False(room.Find(Patch + "Preview").ActiveSelf);
        // The bag is inactive straight after sowing and must be active again, back home, by 2.1
        // seconds.
        room.Wait(2.1f);
        Assert.True(bag.ActiveSelf);
        Assert.Equal(home, bag.LocalPosition);

        // A second bag on a sown patch changes nothing.
        room.Drag("Canvas/Items/Seeds_Tulip", room.PointOf(Patch + "Mud"));
        Assert.Equal("castle/plant_sunflower", room.Get<Image>(Patch + "Mud/Flower").Sprite);
        // A bag that sows goes inactive, as the sunflower's did, so a tulip bag still active shows
        // that it was not used up.
        Assert.True(room.Find("Canvas/Items/Seeds_Tulip").ActiveSelf);
        // Put back on the table, out of the way.
        room.Drag("Canvas/Items/Seeds_Tulip", new Vector2(150, -30));
        room.Wait(1f);

        var can = "Canvas/Items/WateringCan";
        var canFrom = room.PointOf(can);
        // Pressed, moved and released by hand instead of with Drag, because the water has to be
        // checked while the can is still held.
        room.Press(canFrom);
        Assert.True(Playing(room, can + "/Water"));
        // Twenty small steps pass over the ground between, and i = 20 ends exactly on the mud. The
        // float divisor matters: 10 / 20f is 0.5, where integer division would give 0 until the
        // last step.
        for (var i = 1; i <= 20; i++) room.MoveTo(Vector2.Lerp(canFrom, room.PointOf(Patch + "Mud"), i / 20f));
        room.Release();
        Assert.False(Playing(room, can + "/Water"));
        Assert.True(mud.isGrow);
        // The patch's collider is off while the plant stands and is expected on again once it has
        // been pulled out.
        Assert.False(room.Get<BoxCollider2D>(Patch + "Mud").Enabled);
        room.Wait(1.5f);
        // Growth is gradual: part size 1.5 seconds after the release, and full size to three
        // decimals after 1.6 more, 3.1 in all.
        Assert.InRange(room.Find(Patch + "Mud/Flower").LocalScale.X, 0.3f, 0.99f);
        room.Wait(1.6f);
        Assert.Equal(1f, room.Find(Patch + "Mud/Flower").LocalScale.X, 3);

        room.Tap(Patch + "Mud/Flower");
        Assert.Equal(10f, Points(room, "Destroy plant"));
        room.Wait(0.2f);
        Assert.Equal(0f, room.Find(Patch + "Mud/Flower").LocalScale.X, 3);
        Assert.False(mud.isGrow || mud.isSeeding);
        Assert.True(room.Get<BoxCollider2D>(Patch + "Mud").Enabled);
        // It can be sown again.
        room.Drag("Canvas/Items/Seeds_Tulip", room.PointOf(Patch + "Mud"));
        Assert.True(mud.isSeeding);
        Assert.Equal("castle/plant_tulip", room.Get<Image>(Patch + "Mud/Flower").Sprite);
    }

    [Fact]
    public void Watering_an_empty_patch_grows_nothing()
    {
        using var room = RoomKit.Start("CastleGarden");
        room.Drag("Canvas/Items/WateringCan", room.PointOf(Patch + "Mud"));
        // Longer than the 3.1 seconds in which a sown patch reaches full size above, so slow
        // growth would show as well.
        room.Wait(3.5f);
        Assert.False(room.Get<GrowPlant>(Patch + "Mud").isGrow);
        Assert.Equal(0f, room.Find(Patch + "Mud/Flower").LocalScale.X);
    }

    [Fact]
    public void The_pot_flower_grows_only_while_watered_and_earns_its_points_once_it_has_grown()
    {
        using var room = RoomKit.Start("CastleGarden");
        var flower = room.Find("Canvas/hole/flower");
        var from = room.PointOf("Canvas/Items/WateringCan");
        var over = room.PointOf("Canvas/hole") + new Vector2(0, 40);
        room.Press(from);
        // Fifteen steps and a short wait leave the flower part grown, which the range below
        // confirms before the can is taken away.
        for (var i = 1; i <= 15; i++) room.MoveTo(Vector2.Lerp(from, over, i / 15f));
        room.Wait(0.2f);
        var half = flower.LocalScale.X;
        Assert.InRange(half, 0.05f, 0.99f);
        Assert.Equal(0f, Points(room, "Plant grow"));

        // Away from the pot the growth waits.
        var away = new Vector2(-60, 100);
        for (var i = 1; i <= 10; i++) room.MoveTo(Vector2.Lerp(over, away, i / 10f));
        // Read only after the can has gone, so whatever grew during the ten moves away is already
        // included.
        var waiting = flower.LocalScale.X;
        room.Wait(1f);
        Assert.Equal(waiting, flower.LocalScale.X, 3);
        // Without this check a flower already at full size would pass the comparison above without
        // having paused at all.
        Assert.True(waiting < 1f);

        for (var i = 1; i <= 10; i++) room.MoveTo(Vector2.Lerp(away, over, i / 10f));
        room.Wait(3.5f);
        Assert.Equal(1f, flower.LocalScale.X, 3);
        Assert.Equal(50f, Points(room, "Plant grow"));
        // Another second of watering on a full flower, then the release. The total must stay at
        // 50, so the points come once.
        room.Wait(1f);
        room.Release();
        Assert.Equal(50f, Points(room, "Plant grow"));
    }

    [Fact]
    public void The_butterfly_flies_its_route_once_pressed_and_its_buttons_wait_until_it_is_back()
    {
        using var room = RoomKit.Start("CastleGarden");
        var butterfly = room.Find("Canvas/Butterfly");
        // A copy of the position, as Vector3 is a struct, so it stays put while the butterfly
        // moves.
        var start = butterfly.LocalPosition;
        room.Tap("Canvas/Butterfly");
        Assert.True(room.Get<Animator>("Canvas/Butterfly").Enabled);
        Assert.False(room.Get<Button>("Canvas/Butterfly").Enabled);
        Assert.False(room.Get<Button>("Canvas/Daisy").Enabled);
        Assert.True(room.Get<AudioSource>("Canvas/Butterfly").IsPlaying);
        room.Wait(2f);
        Assert.True(Vector3.Distance(start, butterfly.LocalPosition) > 300f);
        // At 2 seconds the butterfly is over 300 units away; at 4.2 it must be back within 30,
        // with its animator and sound off and the daisy's button on.
        room.Wait(2.2f);
        Assert.False(room.Get<Animator>("Canvas/Butterfly").Enabled);
        Assert.True(room.Get<Button>("Canvas/Daisy").Enabled);
        Assert.False(room.Get<AudioSource>("Canvas/Butterfly").IsPlaying);
        Assert.True(Vector3.Distance(start, butterfly.LocalPosition) < 30f);

        // The daisy sends it off again.
        room.Tap(room.PointOf("Canvas/Daisy") + new Vector2(0, -60));
        // Caught in mid flight, earlier than the first check, hence the lower limit of 200 units.
        room.Wait(1.5f);
        Assert.True(Vector3.Distance(start, butterfly.LocalPosition) > 200f);
        AssertClean(room);
    }
}
