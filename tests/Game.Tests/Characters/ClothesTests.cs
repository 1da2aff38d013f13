/*
 * Checks which clothes fit whom, and what happens to the old ones when new ones are put on.
 * Standing sets up a character that does not fall, DropOn carries an item onto it, and
 * FoldedClothes collects what came off. A change moves sprite names both ways: the item's names go
 * to the character, and the character's former names go to a folded item under Items. A frock
 * takes the place of both shirt and trousers, so the tests also cover the changes between the two
 * kinds of dress.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

public class ClothesTests : GameTest
{
    private readonly PlayKit _kit;

    public ClothesTests() => _kit = new PlayKit();

    /// <summary>
    /// Adults take clothes with their own prefix as well as the plain Shirt, and here only the
    /// woman takes a Frog. Girls wear the Boy clothes, and an untagged character gets nothing.
    /// </summary>
    [Theory]
    [InlineData("Male", "MaleShirt", true)]
    [InlineData("Male", "MalePant", true)]
    [InlineData("Male", "Shirt", true)]
    [InlineData("Male", "Pant", true)]
    [InlineData("Male", "FemaleShirt", false)]
    [InlineData("Male", "Frog", false)]
    [InlineData("Male", "BoyShirt", false)]
    [InlineData("Female", "FemaleShirt", true)]
    [InlineData("Female", "FemalePant", true)]
    [InlineData("Female", "Frog", true)]
    [InlineData("Female", "Shirt", true)]
    [InlineData("Female", "MaleShirt", false)]
    [InlineData("Female", "BoyPant", false)]
    [InlineData("Girl", "BoyShirt", true)]
    [InlineData("Girl", "BoyPant", true)]
    [InlineData("Girl", "Frog", false)]
    [InlineData("Boy", "BoyShirt", true)]
    [InlineData("Boy", "Shirt", false)]
    [InlineData("Untagged", "Shirt", false)]
    public void Clothes_fit_characters_by_tag(string character, string item, bool fits) =>
        Assert.Equal(fits, PlayerDress.Fits(character, item));

    private PlumvaleCharacters Standing(string name, string tag, bool frock = false)
    {
        var c = _kit.Character(name, tag, new Vector2(0, -100), frock: frock);
        // Without gravity the character keeps its place, so the item is let go over it and not
        // over a spot it has left.
        c.Object.Get<Body2D>()!.GravityScale = 0;
        return c;
    }

    /// <summary>Carries a clothes item onto the character and lets go there.</summary>
    private void DropOn(PlayerDress dress, PlumvaleCharacters c) => _kit.DragTo(dress.Object, _kit.CanvasPoint(c.Object) + new Vector2(0, 20));

    /// <summary>
    /// Returns a snapshot of the active pieces lying directly under Items. Clothes that were put on
    /// are inactive and so drop out; call it again after a further change.
    /// </summary>
    private List<PlayerDress> FoldedClothes() =>
        _kit.Items.Children.Where(o => o.Name == "foldingDress" && o.ActiveSelf).Select(o => o.Get<PlayerDress>()!).ToList();

    [Fact]
    public void Trousers_dropped_on_a_man_are_worn_and_his_old_ones_fall_off_folded()
    {
        var man = Standing("man1", "Male");
        var jeans = _kit.Clothes("jeans", "MalePant", new Vector2(-500, 300), look: "jeans");
        DropOn(jeans, man);

        Assert.False(jeans.Object.ActiveSelf);
        Assert.Equal("jeans", man.pant!.Sprite);
        // For trousers the item's holding sprite becomes the wearer's sitting sprite: jeans_hold
        // lands in sittingPant. The old pair goes the opposite way, with c/pant_sit in
        // newWearHolding.
        Assert.Equal(("jeans", "jeans_hold", "jeans_fold"), (man.normalPant, man.sittingPant, man.myFoldingPant));
        var old = Assert.Single(FoldedClothes());
        Assert.Same(old.Object, man.tempPent);
        Assert.Equal("MalePant", old.Object.Tag);
        Assert.Equal(("c/pant", "c/pant_sit", "c/pant_fold"), (old.newWearSimple, old.newWearHolding, old.newDressFolding));
        Assert.Equal("c/pant_fold", old.Object.Get<Image>()!.Sprite);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), old.Object.LocalScale);
        Assert.False(old.isFrog);
        // The flag must be down again when the change is over.
        Assert.False(man.changeMyDress);
    }

    [Fact]
    public void A_shirt_dropped_on_a_man_changes_his_shirt_and_drops_the_old_one()
    {
        var man = Standing("man1", "Male");
        var shirt = _kit.Clothes("tee", "Shirt", new Vector2(-500, 300), look: "tee");
        DropOn(shirt, man);

        Assert.Equal("tee", man.shirt!.Sprite);
        Assert.Equal(("tee", "tee_hold", "tee_fold"), (man.normalShirts, man.holdingShirts, man.myFoldingShirt));
        var old = Assert.Single(FoldedClothes());
        // The old shirt lies there with the plain tag Shirt, the same as the new one, and not
        // MaleShirt.
        Assert.Equal("Shirt", old.Object.Tag);
        Assert.Equal(("c/shirt", "c/shirt_hold", "c/shirt_fold"), (old.newWearSimple, old.newWearHolding, old.newDressFolding));
    }

    [Fact]
    public void Clothes_that_do_not_fit_stay_an_item_and_lie_folded()
    {
        var man = Standing("man1", "Male");
        var blouse = _kit.Clothes("blouse", "FemaleShirt", new Vector2(-500, 300), look: "blouse");
        DropOn(blouse, man);
        Assert.True(blouse.Object.ActiveSelf);
        Assert.Equal("c/shirt", man.shirt!.Sprite);
        // Refused clothes change to their folded sprite, and nothing comes off the character.
        Assert.Equal("blouse_fold", blouse.myImage!.Sprite);
        Assert.Empty(FoldedClothes());
    }

    [Fact]
    public void A_frock_on_a_woman_in_shirt_and_trousers_drops_them_as_a_linked_pair()
    {
        var woman = Standing("woman2", "Female");
        var frock = _kit.Clothes("dress", "Frog", new Vector2(-500, 300), frock: true, look: "dress");
        DropOn(frock, woman);

        Assert.True(woman.frog!.Enabled);
        Assert.False(woman.pant!.Enabled);
        Assert.Equal("dress", woman.frog.Sprite);
        var pair = FoldedClothes();
        Assert.Equal(2, pair.Count);
        var shirt = pair.Single(p => p.Object.Tag == "FemaleShirt");
        var pant = pair.Single(p => p.Object.Tag == "FemalePant");
        // Each half points at the other, and this link is what lets one half take the other along
        // when it is put on.
        Assert.Same(pant.Object, shirt.mySibling);
        Assert.Same(shirt.Object, pant.mySibling);

        // Putting either half on another woman takes both off the floor.
        var other = _kit.Character("woman1", "Female", new Vector2(-600, -100));
        // She is made without Standing because she needs a place of her own, so her gravity is
        // switched off here.
        other.Object.Get<Body2D>()!.GravityScale = 0;
        // Only the shirt is carried over; the trousers must vanish through the link.
        _kit.DragTo(shirt.Object, _kit.CanvasPoint(other.Object) + new Vector2(0, 20));
        Assert.False(shirt.Object.ActiveSelf);
        Assert.False(pant.Object.ActiveSelf);
        Assert.Equal("c/shirt", other.shirt!.Sprite);
    }

    [Fact]
    public void A_frock_on_a_woman_in_a_frock_drops_the_old_frock()
    {
        var woman = Standing("woman1", "Female", frock: true);
        var frock = _kit.Clothes("dress", "Frog", new Vector2(-500, 300), frock: true, look: "dress");
        DropOn(frock, woman);

        Assert.Equal("dress", woman.frog!.Sprite);
        // One frock comes off as one piece, so there is no sibling pair here.
        var old = Assert.Single(FoldedClothes());
        Assert.Equal("Frog", old.Object.Tag);
        Assert.True(old.isFrog);
        // A frock hands over five sprite names, two more than a shirt or trousers, because it has
        // its own seated looks with and without something in hand.
        Assert.Equal(("c/frock", "c/frock_hold", "c/frock_sit", "c/frock_sithold", "c/frock_fold"),
            (old.newWearSimple, old.newWearHolding, old.newFrogSit, old.newFrogSitHolding, old.newDressFolding));
    }

    [Fact]
    public void Trousers_on_a_woman_in_a_frock_swap_the_frock_for_shirt_and_trousers()
    {
        var woman = Standing("woman1", "Female", frock: true);
        var trousers = _kit.Clothes("slacks", "FemalePant", new Vector2(-500, 300), look: "slacks");
        DropOn(trousers, woman);

        Assert.False(woman.frog!.Enabled);
        Assert.True(woman.pant!.Enabled);
        Assert.Equal("slacks", woman.pant.Sprite);
        // Only the frock lies on the floor: she wore no separate trousers that could come off.
        var old = Assert.Single(FoldedClothes());
        Assert.Equal("Frog", old.Object.Tag);
        Assert.True(old.isFrog);
    }

    [Fact]
    public void A_character_without_a_folding_template_logs_and_keeps_its_clothes()
    {
        var man = Standing("man1", "Male");
        // The old clothes are made from this template, so without it the change must be called off
        // before the man's sprite is touched.
        man.myFoldingDress = null;
        var jeans = _kit.Clothes("jeans", "MalePant", new Vector2(-500, 300), look: "jeans");
        DropOn(jeans, man);
        Assert.Equal("c/pant", man.pant!.Sprite);
        // The log line has to name the character's path and the kind of clothes, so that the
        // faulty object can be found.
        Assert.Contains(_kit.Host.Log.Recent, line => line.Contains("Items/man1") && line.Contains("trousers"));
    }
}
