/*
 * Plays the clothing store through the pointer and judges whether clothes can be taken by whether
 * their BoxCollider2D is enabled. The adults' wardrobe switches its colliders some time after the
 * page button is pressed, while the children's has switched by the end of the tap, so the two
 * tests advance the clock differently. The remaining tests cover the small props and the two ways
 * out.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The clothing store through the pointer: the paged wardrobes, the parrot, the lights, the bin and the plant.</summary>
public class TownClothingStoreTests : TownTest
{
    private const string Adults = "Canvas/Adults/Scroll/Content/";

    /// <summary>
    /// Builds the path from page and number: page 1 with "22" gives
    /// Canvas/Adults/Scroll/Content/Page1/char22/dress22. A dress that has left its hanger is no
    /// longer at that path, so Get would throw for it.
    /// </summary>
    private static BoxCollider2D Dress(HeadlessHost host, int page, string n) =>
        Get(host, $"{Adults}Page{page}/char{n}/dress{n}").Get<BoxCollider2D>()!;

    [Fact]
    public void Only_the_shown_pages_clothes_can_be_taken_and_clothes_taken_off_their_hanger_stay_takeable()
    {
        var host = Start("TownClothingStore");
        Assert.True(Dress(host, 0, "1").Enabled);
        Assert.False(Dress(host, 1, "2").Enabled);
        // Take the first dress off its hanger, then turn the page.
        var dress = Get(host, Adults + "Page0/char1/dress1");
        // Straight down out of the wardrobe (a sideways drag turns its pages).
        Carry(host, dress, host.CanvasPointOf(dress) + new Vector2(0, -200));
        var hanger = Get(host, Adults + "Page0/char1");
        // An empty hanger proves the dress was really reparented. Without this the last collider
        // check could pass on a dress that never moved.
        Assert.True(hanger.ChildCount == 0, $"{dress.Path} at {host.CanvasPointOf(dress)}");
        Tap(host, "Canvas/Adults/Next");
        host.Advance(0.3f);
        Assert.False(Dress(host, 1, "2").Enabled, "half a second after the press");
        // Brackets the page turn: the new page is still locked about 0.3 s after the tap and open
        // by about 0.7 s.
        host.Advance(0.4f);
        Assert.True(Dress(host, 1, "2").Enabled, $"page {Get(host, "Canvas/Adults/Scroll").Get<ScrollSnapRect>()!._currentPage}");
        Assert.True(Dress(host, 1, "22").Enabled);
        Assert.False(Dress(host, 0, "11").Enabled);
        Assert.True(dress.Get<BoxCollider2D>()!.Enabled, "clothes off their hanger stay takeable");
        AssertClean(host);
    }

    [Fact]
    public void The_childrens_wardrobe_turns_its_page_at_once()
    {
        var host = Start("TownClothingStore");
        Tap(host, "Canvas/Kids/Next");
        // No clock advance between the taps: each one runs just two frames, and the second must
        // still count, giving page 2.
        Tap(host, "Canvas/Kids/Next");
        Assert.Equal(2, Get(host, "Canvas/Kids/Scroll").Get<ScrollSnapRect>()!._currentPage);
        Assert.True(Get(host, "Canvas/Kids/Scroll/Content/Page2/Hanger/kid3").Get<BoxCollider2D>()!.Enabled);
        Assert.False(Get(host, "Canvas/Kids/Scroll/Content/Page0/Hanger/kid1").Get<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Parrot_lights_bin_and_plant_answer_their_presses()
    {
        var host = Start("TownClothingStore");
        Tap(host, "Canvas/Light1");
        Assert.False(Get(host, "Canvas/Light1/Glow").ActiveSelf);
        Tap(host, "Canvas/Light2");
        Assert.False(Get(host, "Canvas/Light2/Glow").ActiveSelf);
        Tap(host, "Canvas/Bin");
        Assert.Equal("town/bin_lid_open", Get(host, "Canvas/Bin/Lid").Get<Image>()!.Sprite);
        Tap(host, "Canvas/Bin");
        Assert.Equal("town/bin_lid_closed", Get(host, "Canvas/Bin/Lid").Get<Image>()!.Sprite);
        Tap(host, "Canvas/Plant");
        Assert.True(Get(host, "Canvas/Plant/Leaves").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, "Canvas/Parrot");
        Tap(host, "Canvas/Parrot");
        // Two presses give 20, so each is worth ten points.
        Assert.Equal(20f, Progress(host, "Hanging Parrot"));
        AssertClean(host);
    }

    [Theory]
    [InlineData("Canvas/StreetButton", "2.Selection")]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    public void The_clothing_store_is_left_for_the_street_or_the_menu(string button, string scene)
    {
        var host = Start("TownClothingStore", openAchievements: false);
        Tap(host, button);
        host.Advance(0.3f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }
}
