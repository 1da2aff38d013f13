/*
 * Carries gems to sockets and dips bottles into the pot in the museum basement, then checks the
 * flames, the wall, the brew and the points. Carry lets go on the target, while Dip holds on until
 * the bottle is out of the pot again, because the brew answers a bottle that is taken out. The
 * static matching.count tells how many gems are placed and starts at 0 on each visit, while points
 * last through the run.
 */
using Plumvale.Engine;
using Plumvale.Game.Props.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The museum basement's gem puzzle and its cauldron, played by carrying gems and bottles.</summary>
public class MagicDoorTests : GameTest
{
    /// <summary>
    /// Row order matters to the tests that pick by index. The flame is the name of a child of the
    /// socket and need not match the gem's name: the pink gem lights red_fire.
    /// </summary>
    private static readonly (string Gem, string Socket, string Flame)[] Gems =
    {
        ("GemBlue", "Socket1", "blue_fire"), ("GemGreen", "Socket2", "green_fire"), ("GemPink", "Socket3", "red_fire"),
        ("GemPurple", "Socket4", "purple_fire"), ("GemOrange", "Socket5", "orange_fire"),
    };

    private static void Carry(HauntedRoomKit room, string item, string onto)
    {
        room.Host.Drag(room.PointOf(item), room.PointOf(onto), steps: 20);
        room.Advance(0.3f);
    }

    /// <summary>Dips a bottle into the brew and lifts it out again to a free spot of floor, without letting go in between.</summary>
    private static void Dip(HauntedRoomKit room, string bottle)
    {
        var h = room.Host;
        var from = h.CanvasPointOf(room.Find("Canvas/Items/" + bottle));
        var pot = room.PointOf("Canvas/Pot") + new System.Numerics.Vector2(0, 50);
        h.Press(from);
        // Starts at 1 because the press already stands at the bottle; the 15th step lands exactly
        // on the pot's point.
        for (var i = 1; i <= 15; i++) h.MoveTo(System.Numerics.Vector2.Lerp(from, pot, i / 15f));
        h.Advance(0.2f);
        var away = new System.Numerics.Vector2(-60, -200);
        for (var i = 1; i <= 15; i++) h.MoveTo(System.Numerics.Vector2.Lerp(pot, away, i / 15f));
        h.Release(away);
        room.Advance(0.5f);
    }

    private static HauntedRoomKit Start()
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        room.OpenAndCloseAchievements();
        return room;
    }

    /// <summary>
    /// Index 0 is the blue gem on Socket1, index 2 the pink one on Socket3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_gem_on_its_own_socket_locks_in_with_its_flame(int i)
    {
        var room = Start();
        var (gem, socket, flame) = Gems[i];
        Carry(room, "Canvas/Items/" + gem, "Canvas/Sockets/" + socket);
        Assert.Null(room.Host.Find("Canvas/Items/" + gem));
        Assert.Equal(1, matching.count);
        var s = room.Find("Canvas/Sockets/" + socket);
        Assert.True(s.Get<ShineEffect>()!.Enabled);
        Assert.True(room.Find($"Canvas/Sockets/{socket}/{flame}").Get<ParticleSystem>()!.IsPlaying);
        room.Advance(1f);
        Assert.Equal(0f, s.LocalRotation, 1);
        // The gem is gone, so the drag code must not go on holding it.
        Assert.Null(room.World.FindFirst<Plumvale.Game.Core.DragAndDropTolvek>()!.draggedObject);
        room.AssertClean();
    }

    [Fact]
    public void A_gem_on_another_socket_is_left_alone()
    {
        var room = Start();
        Carry(room, "Canvas/Items/GemGreen", "Canvas/Sockets/Socket1");
        Assert.NotNull(room.Host.Find("Canvas/Items/GemGreen"));
        Assert.Equal(0, matching.count);
        Assert.False(room.Find("Canvas/Sockets/Socket1").Get<ShineEffect>()!.Enabled);
    }

    [Fact]
    public void Five_gems_dissolve_the_wall_once_for_50_points_and_each_visit_needs_all_five_again()
    {
        var room = Start();
        foreach (var (gem, socket, _) in Gems) Carry(room, "Canvas/Items/" + gem, "Canvas/Sockets/" + socket);
        Assert.Equal(5, matching.count);
        // The points are in after 1 s, but the wall halves are only looked for after 2.2 s, when
        // they have dissolved.
        room.Advance(1f);
        Assert.Equal(50f, room.Points("Magic Door"));
        room.Advance(1.2f);
        Assert.Null(room.Host.Find("Canvas/MagicWall/WallLeft"));
        Assert.Null(room.Host.Find("Canvas/MagicWall/WallRight"));

        // More touches of the sockets afterwards award nothing more.
        Carry(room, "Canvas/Items/b1", "Canvas/Sockets/Socket2");
        Carry(room, "Canvas/Items/pavi", "Canvas/Sockets/Socket4");
        room.Advance(2f);
        Assert.Equal(50f, room.Points("Magic Door"));
        room.AssertClean();

        room = room.GoTo("selection").GoTo("basemenr_meuseum");
        Assert.Equal(0, matching.count);
        Assert.NotNull(room.Host.Find("Canvas/MagicWall/WallLeft"));
        // One gem short. The 2.5 s wait outlasts the 2.2 s in which five gems cleared the wall,
        // and the 50 points are those of the first visit.
        for (var i = 0; i < 4; i++) Carry(room, "Canvas/Items/" + Gems[i].Gem, "Canvas/Sockets/" + Gems[i].Socket);
        room.Advance(2.5f);
        Assert.NotNull(room.Host.Find("Canvas/MagicWall/WallLeft"));
        Assert.Equal(50f, room.Points("Magic Door"));
    }

    /// <summary>
    /// The colours are given as 0 to 255 and compared as fractions to three decimals, such as 67 /
    /// 255 = 0.263.
    /// </summary>
    [Theory]
    [InlineData("b1", 67, 28, 132)]
    [InlineData("b4", 111, 135, 35)]
    public void A_colour_bottle_taken_out_of_the_cauldron_colours_the_brew(string bottle, int r, int g, int b)
    {
        var room = Start();
        Dip(room, bottle);
        Assert.Equal(50f, room.Points("Chemical Reaction"));
        var brew = room.Find("Canvas/Pot/Bubbles").Get<ParticleSystem>()!;
        Assert.Equal(r / 255f, brew.StartColor.R, 3);
        Assert.Equal(g / 255f, brew.StartColor.G, 3);
        Assert.Equal(b / 255f, brew.StartColor.B, 3);
        // The nested bubbles must take the same colour as their parent.
        Assert.Equal(brew.StartColor, room.Find("Canvas/Pot/Bubbles/MoreBubbles").Get<ParticleSystem>()!.StartColor);
        room.AssertClean();
    }

    [Fact]
    public void A_reaction_bottle_taken_out_makes_the_brew_react_each_time()
    {
        var room = Start();
        Dip(room, "b22");
        Assert.Equal(50f, room.Points("Chemical Reaction"));
        Assert.True(room.Find("Canvas/Pot/Reaction").Get<ParticleSystem>()!.IsPlaying);
        room.Advance(1f);
        // Dip reads the bottle's point afresh, so it starts from where the first dip let go. The
        // same bottle pays again: 50 + 50 = 100.
        Dip(room, "b22");
        Assert.Equal(100f, room.Points("Chemical Reaction"));
        room.AssertClean();
    }
}
