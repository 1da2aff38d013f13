/*
 * Checks what happens when glasses, hats or masks are carried into a face: which stand shows them,
 * what they push off, and the size of what drops. WornFromStart fills a stand directly, while
 * PutOn goes through the drag state and a real contact with the face. Shown sums up the three
 * stands as text for comparison. A replaced wearable comes back as a new object made by the
 * GeneratePrefab beside the face, with the carried item as its template.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

public class WearingTests : FaceTest
{
    /// <summary>
    /// Any kind other than "Glasses" or "Hats" falls through to the mask stand.
    /// </summary>
    private Image StandFor(string kind) => kind switch
    {
        "Glasses" => Face.GlassesStand!,
        "Hats" => Face.hatStand!,
        _ => Face.maskStand!,
    };

    /// <summary>
    /// Sets only the image, so the face has had no carried item from which to learn a size; the
    /// test on worn-from-start drops depends on this.
    /// </summary>
    private void WornFromStart(string kind)
    {
        var stand = StandFor(kind);
        stand.Sprite = "wear/old_" + kind;
        stand.Color = Rgba.White;
    }

    /// <summary>
    /// Scale and collider size are set before the move, since the item is put on and destroyed
    /// during the frames that MoveTo steps.
    /// </summary>
    private SceneObject PutOn(string kind, string name, float scale = 1f, Vector2? collider = null)
    {
        var item = Carried(name, kind);
        item.LocalScale = new Vector3(scale, scale, 1);
        if (collider is { } c) item.Get<BoxCollider2D>()!.Size = c;
        MoveTo(item, Vector2.Zero);
        return item;
    }

    /// <summary>
    /// Lists only stands with alpha exactly 1, in the fixed order Glasses, Hats, Mask, for example
    /// "Glasses=items/new Hats=wear/old_Hats". With nothing worn the result is empty.
    /// </summary>
    private string Shown() => string.Join(" ",
        new[] { ("Glasses", Face.GlassesStand!), ("Hats", Face.hatStand!), ("Mask", Face.maskStand!) }
            .Where(s => s.Item2.Color.A == 1f).Select(s => $"{s.Item1}={s.Item2.Sprite}"));

    /// <summary>
    /// Glasses and masks exclude each other, so either one pushes off the other as well as its own
    /// kind. A hat replaces only a hat and stays on beside the rest.
    /// </summary>
    public static TheoryData<string, string, string, string?> Matrix => new()
    {
        // worn, carried in, then shown, what drops out (tag=sprite) or none
        { "", "Glasses", "Glasses=items/new", null },
        { "Glasses", "Glasses", "Glasses=items/new", "Glasses=wear/old_Glasses" },
        { "Mask", "Glasses", "Glasses=items/new", "Mask=wear/old_Mask" },
        { "Hats", "Glasses", "Glasses=items/new Hats=wear/old_Hats", null },
        { "", "Mask", "Mask=items/new", null },
        { "Glasses", "Mask", "Mask=items/new", "Glasses=wear/old_Glasses" },
        { "Mask", "Mask", "Mask=items/new", "Mask=wear/old_Mask" },
        { "Hats", "Mask", "Hats=wear/old_Hats Mask=items/new", null },
        { "", "Hats", "Hats=items/new", null },
        { "Glasses", "Hats", "Glasses=wear/old_Glasses Hats=items/new", null },
        { "Mask", "Hats", "Hats=items/new Mask=wear/old_Mask", null },
        { "Hats", "Hats", "Hats=items/new", "Hats=wear/old_Hats" },
    };

    [Theory, MemberData(nameof(Matrix))]
    public void Carrying_a_wearable_in_puts_it_on_and_drops_what_it_replaces(string worn, string carried, string shown, string? dropped)
    {
        if (worn != "") WornFromStart(worn);
        var item = Carried("new", carried);
        // Taken before the move, because the item is destroyed by the time its sprite is compared.
        var image = item.Get<Image>()!;
        MoveTo(item, Vector2.Zero);

        Assert.Equal(shown, Shown());
        Assert.True(item.IsDestroyed);
        Assert.Null(Drag.draggedObject);
        Assert.False(Face.change);
        Assert.Equal(0, Face.index);
        // What drops out is made from the carried item, which takes the look and kind of the one taken off.
        var spawner = Face.Get<GeneratePrefab>()!;
        // When nothing drops out, the carried item keeps its own tag and sprite, for example
        // "Hats=items/new".
        Assert.Equal(dropped ?? $"{carried}=items/new", $"{item.Tag}={image.Sprite}");
        Assert.Equal(dropped != null, spawner.template == item);
        if (dropped != null) Assert.Same(Face.Object, spawner.posWhereToGenerate);
    }


    /// <summary>
    /// The cap goes on at 0.8, glasses at 1.3 come between, and a straw hat at 1 pushes the cap
    /// off. The drop must show 0.8 and a 2 by 1 collider, so sizes have to be kept per kind and not
    /// just for the latest item.
    /// </summary>
    [Fact]
    public void A_dropped_item_keeps_the_size_it_was_put_on_with_whatever_came_between()
    {
        PutOn("Hats", "cap", 0.8f, V(2, 1));
        PutOn("Glasses", "round", 1.3f, V(1.5f, 0.5f));
        PutOn("Hats", "straw", 1f, V(1, 1));

        // The glasses pushed nothing off, so the object found under this name comes from the hat
        // exchange.
        var drop = World.Find("abc")!;
        Assert.Equal("items/cap", drop.Get<Image>()!.Sprite);
        Assert.Equal(new Vector2(0.8f, 0.8f), new Vector2(drop.LocalScale.X, drop.LocalScale.Y));
        Assert.Equal(V(2, 1), drop.Get<BoxCollider2D>()!.Size);
        Assert.True(drop.Get<BoxCollider2D>()!.Enabled);
        Assert.Equal(Rgba.White, drop.Get<Image>()!.Color);
    }

    /// <summary>
    /// No size was recorded for the mask, so the drop falls back on the glasses that replace it:
    /// scale 0.9 and a collider of 1.2 by 0.6.
    /// </summary>
    [Fact]
    public void An_item_worn_from_the_start_drops_at_the_carried_items_size_not_at_nothing()
    {
        WornFromStart("Mask");
        PutOn("Glasses", "star", 0.9f, V(1.2f, 0.6f));

        var drop = World.Find("abc")!;
        Assert.Equal("Mask", drop.Tag);
        Assert.Equal(new Vector2(0.9f, 0.9f), new Vector2(drop.LocalScale.X, drop.LocalScale.Y));
        Assert.Equal(V(1.2f, 0.6f), drop.Get<BoxCollider2D>()!.Size);
    }

    /// <summary>
    /// The item is dragged into contact as usual and only inPanel differs, so the flag alone must
    /// keep it from being worn and destroyed.
    /// </summary>
    [Fact]
    public void Wearables_are_put_on_only_when_carried_by_a_character_out_of_the_panel()
    {
        Character.inPanel = true;
        var item = PutOn("Glasses", "new");
        Assert.Equal("", Shown());
        Assert.False(item.IsDestroyed);
    }

    /// <summary>
    /// Glasses and a hat can be worn together, so both stands are lit at once before the call.
    /// </summary>
    [Fact]
    public void DisableGlasses_hides_all_three()
    {
        WornFromStart("Glasses");
        WornFromStart("Hats");
        Face.DisableGlasses();
        Assert.Equal("", Shown());
    }
}
