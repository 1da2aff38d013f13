/*
 * Plays the castle kitchen through the pointer and checks what its tub does to things let go in
 * it. One test drops a baked piece with BakeAndBin and follows it from vanished to regrown by
 * advancing the host's clock; the other carries a character to the same spot and expects it to
 * keep its size and collider. Both start their own host, so neither depends on what the other
 * moved.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>The castle kitchen's tub: a baked piece carried into it disappears and grows back on its tray.</summary>
public class KitchenTubPlayTests : GameTest
{
    private const string Tray = "Canvas/Table/Tray/";

    private static SceneObject BakeAndBin(HeadlessHost host, string cell)
    {
        var piece = host.Find(Tray + cell)!;
        Tap(host, host.CanvasPointOf(piece));
        var tub = host.CanvasPointOf(host.Find("Canvas/Tub")!) + new Vector2(0, 50);
        // The piece is tapped first, then drawn off by way of (-200, 60) and let go 50 units above
        // the tub's origin; the step after it runs before the caller looks at the result.
        DragThrough(host, host.CanvasPointOf(piece), new Vector2(-200, 60), tub);
        host.Step();
        return piece;
    }

    [Fact]
    public void A_piece_let_go_in_the_tub_disappears_then_grows_back_in_its_tray_cell_and_can_be_carried_again()
    {
        var host = Start("CastleKitchen");
        // Read before the piece is moved, so later checks compare against its untouched place on
        // the tray.
        var home = host.Find(Tray + "Cell3")!.LocalPosition;
        var piece = BakeAndBin(host, "Cell3");

        Assert.Equal(Vector3.Zero, piece.LocalScale);
        Assert.False(piece.Get<BoxCollider2D>()!.Enabled);
        Assert.Null(Drag(host).draggedObject);
        Assert.Null(Drag(host).recenetDropObject);

        // Kept out of sight for a while, and nothing under the finger there picks it.
        host.Advance(3f);
        Assert.Equal(Vector3.Zero, piece.LocalScale);
        Assert.Same(host.Find("Canvas/Table/Tray"), piece.Parent);
        Assert.Equal(home, piece.LocalPosition);

        // Still hidden after about 3 seconds and whole after about 6, so the regrowth has to
        // finish between these two checks.
        host.Advance(3f);
        Assert.Equal(Vector3.One, piece.LocalScale);
        var box = piece.Get<BoxCollider2D>()!;
        Assert.True(box.Enabled);
        Assert.True(box.IsTrigger);
        Assert.Equal(home, piece.LocalPosition);

        // Back home it lies still and is carried off again like any baked piece.
        host.Advance(1f);
        Assert.Equal(home, piece.LocalPosition);
        Carry(host, piece, new Vector2(250, -180));
        Assert.NotSame(host.Find("Canvas/Table/Tray"), piece.Parent);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_character_carried_over_the_tub_stays_whole_and_in_the_room()
    {
        var host = Start("CastleKitchen");
        var man = Character(host, "man1");
        Carry(host, man, host.CanvasPointOf(host.Find("Canvas/Tub")!) + new Vector2(0, 50));
        Assert.Equal(man.Get<PlumvaleCharacters>()!.myLocalScale, man.LocalScale);
        Assert.NotSame(host.Find("Canvas/Tub"), man.Parent);
        Assert.True(man.Get<BoxCollider2D>()!.Enabled);
        AssertNoErrors(host);
    }
}
