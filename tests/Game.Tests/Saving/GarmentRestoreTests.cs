/*
 * Checks that a garment's sprite name is stored on leaving and, shortly after coming back, is
 * turned into a full set of standing, holding, folding and sitting sprites on the character. Some
 * tests question the SpriteSaver_dress lookup directly, where GetSprite finds the standing sprite
 * and leaves its sitting variant in temp1. The others go through ComeBackWearing, which plants a
 * stored name and lets the restore run. Frocks, shirts, unlisted names and the panel flag each
 * have their own cases.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Saving;

public class GarmentRestoreTests : GameTest
{
    private readonly SavingRoom _room = new();

    public GarmentRestoreTests() => _room.Visit();

    private IStoredSettings Settings => _room.Host.Settings;
    private Image Shirt => _room.Host.World.Find("shirt")!.Get<Image>()!;

    /// <summary>
    /// The order matters: leaving writes the garment now worn, so the planted name must come after
    /// it. The tag is set through Configure, before the new room wakes, and the 0.2 seconds outlast
    /// the restore's delay of a tenth.
    /// </summary>
    private void ComeBackWearing(string garment, string tag = "Male")
    {
        _room.Leave();
        Settings.SetString("Kitchens,shirt", garment);
        _room.Configure = w => w.FindPath("Room/PanelRoot/Scroll/PanelContent/Man1")!.Tag = tag;
        _room.Visit();
        _room.Host.Advance(0.2f);
    }

    [Theory]
    [InlineData("bluebabystanding", 0)]
    [InlineData("tshirt", 8)]
    [InlineData("lightblueshirt", 9)]
    [InlineData("bluefrog", 14)]
    [InlineData("qstanding", 16)]
    public void The_table_gives_each_standing_garment_its_sitting_variant(string standing, int sitting)
    {
        var saver = SpriteSaver_dress.Saver!;
        // The list is replaced by the one garment under test, so names the room does not hold can
        // be tried too. The sitting list stays as built, and the number picks from it: "tshirt"
        // gives 8, hence "garments/sitting8".
        saver.AllSprites = new List<string> { "extra/" + standing };

        Assert.Equal("extra/" + standing, saver.GetSprite(standing));
        Assert.Equal("garments/sitting" + sitting, saver.temp1);
        // The argument plays no part here: the answer is whatever the last GetSprite call left in
        // temp1.
        Assert.Equal(saver.temp1, saver.GetSpritesitting("anything"));
    }

    [Fact]
    public void The_first_sprite_of_a_name_in_list_order_is_found()
    {
        var saver = SpriteSaver_dress.Saver!;
        // Added at the end, this second greenshirt loses to the earlier one, while the tap_on
        // inserted at the front below wins over the room's own.
        saver.AllSprites.Add("other/greenshirt");
        Assert.Equal("garments/greenshirt", saver.GetSprite("greenshirt"));
        SpriteSaver.Saver!.AllSprites.Insert(0, "first/tap_on");
        Assert.Equal("first/tap_on", SpriteSaver.Saver.GetSprite("tap_on"));
        Assert.Null(SpriteSaver.Saver.GetSprite("nowhere"));
    }

    [Theory]
    [InlineData("plainvest")]
    [InlineData("nowhere")]
    public void A_garment_outside_the_table_or_the_list_has_no_sitting_variant(string name)
    {
        var saver = SpriteSaver_dress.Saver!;
        // This first lookup fills temp1, so the null afterwards shows that the second lookup
        // cleared it and left no stale variant.
        saver.GetSprite("greenshirt");
        saver.GetSprite(name);
        Assert.Null(saver.temp1);
    }

    [Fact]
    public void A_sitting_list_too_short_for_the_table_gives_no_variant_and_logs()
    {
        var saver = SpriteSaver_dress.Saver!;
        // Of 17 entries 12 go, leaving indexes 0 to 4, which do not reach the greenshirt's
        // variant. The standing sprite must still be found.
        saver.Allsittingsprites.RemoveRange(5, 12);
        Assert.Equal("garments/greenshirt", saver.GetSprite("greenshirt"));
        Assert.Null(saver.temp1);
        Assert.True(_room.Host.Log.Contains("greenshirt"));
    }

    [Fact]
    public void Leaving_stores_the_garment_sprite_name()
    {
        Shirt.Sprite = "garments/lightblueshirt";
        _room.Leave();
        Assert.Equal("lightblueshirt", Settings.GetString("Kitchens,shirt"));
    }

    [Fact]
    public void A_restored_frock_dresses_the_character_standing_and_sitting()
    {
        ComeBackWearing("bluefrog", "Female");
        var man = _room.ManCharacter;

        Assert.Equal("garments/bluefrog", Shirt.Sprite);
        foreach (var sprite in new[] { man.normalShirts, man.holdingShirts, man.normalPant, man.normalFrog, man.normalFrogHolding, man.myFoldingShirt, man.myFoldingPant })
            Assert.Equal("garments/bluefrog", sprite);
        Assert.Equal("garments/sitting14", man.sittingPant);
        Assert.Equal("garments/sitting14", man.sittingFrog);
        Assert.Equal("garments/sitting14", man.sittingFrogHolding);
    }

    // A shirt over trousers is a shirt: the trousers keep their sprites, standing and seated.
    [Fact]
    public void A_restored_shirt_changes_only_the_shirt_of_a_man_in_trousers()
    {
        var before = _room.ManCharacter;
        // These are copied out before coming back, because the visit builds a new man and the
        // expected values should come from the old one.
        var (pant, sitPant, sitFrog) = (before.normalPant, before.sittingPant, before.sittingFrog);
        ComeBackWearing("lightblueshirt");
        var man = _room.ManCharacter;

        Assert.Equal("garments/lightblueshirt", Shirt.Sprite);
        foreach (var sprite in new[] { man.normalShirts, man.holdingShirts, man.myFoldingShirt })
            Assert.Equal("garments/lightblueshirt", sprite);
        Assert.Equal(pant, man.normalPant);
        Assert.Equal(sitPant, man.sittingPant);
        Assert.Equal(sitFrog, man.sittingFrog);
        Assert.Null(man.myFoldingFrog);
    }

    [Theory]
    [InlineData("Female", true)]
    [InlineData("Girl", true)]
    [InlineData("Boy", false)]
    public void Only_women_and_girls_fold_the_frock(string tag, bool folds)
    {
        ComeBackWearing("bluefrog", tag);
        Assert.Equal(folds ? "garments/bluefrog" : null, _room.ManCharacter.myFoldingFrog);
    }

    [Fact]
    public void A_garment_outside_the_table_keeps_the_scene_sitting_sprites()
    {
        // The plainvest is in the garment list but not in the sitting table, so the standing
        // sprites change while the seated ones stay.
        ComeBackWearing("plainvest");
        var man = _room.ManCharacter;

        Assert.Equal("garments/plainvest", man.normalFrog);
        Assert.Equal("garments/man_sitpant", man.sittingPant);
        Assert.Equal("garments/man_sitfrog", man.sittingFrog);
    }

    [Fact]
    public void A_stored_garment_no_list_holds_keeps_the_scene_garment_and_is_logged()
    {
        ComeBackWearing("ballgown");

        Assert.Equal("garments/plainvest", Shirt.Sprite);
        Assert.Equal("garments/man_sitfrog", _room.ManCharacter.sittingFrog);
        Assert.True(_room.Host.Log.Contains("ballgown"));
    }

    [Fact]
    public void A_garment_restore_leaves_a_character_in_the_panel_in_it()
    {
        ComeBackWearing("greenshirt");

        Assert.Equal("garments/greenshirt", _room.ManCharacter.normalShirts);
        Assert.True(_room.ManCharacter.inPanel);
    }

    [Fact]
    public void A_garment_restore_takes_a_character_outside_the_panel_out_of_it()
    {
        // Parent and flag are made to disagree on purpose: the man sits under the chair but still
        // claims to be in the panel. The restore must settle it by the parent.
        _room.Man.SetParent(_room.Chair);
        _room.ManCharacter.inPanel = true;
        Settings.SetString("Kitchens,shirt", "greenshirt");
        // Called directly, the restore takes effect at once, with no wait and no new visit.
        _room.Host.World.Find("shirt")!.Get<SaveState_dress>()!.GetSpriteNow();

        Assert.False(_room.ManCharacter.inPanel);
    }

    [Fact]
    public void The_restore_waits_a_tenth_of_a_second_of_real_time_even_when_paused()
    {
        _room.Leave();
        Settings.SetString("Kitchens,shirt", "greenshirt");
        _room.Visit();
        // Game time stands still from here, so only real time can bring the restore about. Three
        // steps are too few for it, and a further 0.1 seconds is enough.
        _room.Host.World.Clock.TimeScale = 0f;

        _room.Host.Step(3);
        Assert.Equal("garments/plainvest", Shirt.Sprite);
        _room.Host.Advance(0.1f);
        Assert.Equal("garments/greenshirt", Shirt.Sprite);
    }

    [Fact]
    public void A_body_garment_showing_a_sitting_frock_body_before_the_restore_shows_the_sitting_frock()
    {
        _room.Leave();
        Settings.SetString("Kitchens,body1", "greenshirt");
        _room.Configure = w =>
        {
            var body = w.FindPath("Room/PanelRoot/Scroll/PanelContent/Man1/parts/body1")!;
            // The body's usual SaveState uses the same key, so it is switched off to leave the
            // restore to SaveState_dress alone.
            body.Get<SaveState>()!.Enabled = false;
            body.Get<Image>()!.Sprite = "bodies/sitbody3";
            // Two parents up from body1, past "parts", is Man1, whose sittingFrog the frog image
            // is expected to take.
            body.AddComponent<SaveState_dress>().character = body.Parent!.Parent;
        };
        _room.Visit();
        _room.Host.Advance(0.2f);

        // The sitting body shown before the restore decides this, since the body itself ends up as
        // a greenshirt.
        Assert.Equal("garments/man_sitfrog", _room.Host.World.Find("frog")!.Get<Image>()!.Sprite);
        Assert.Equal("garments/greenshirt", _room.Host.World.Find("body1")!.Get<Image>()!.Sprite);
    }
}
