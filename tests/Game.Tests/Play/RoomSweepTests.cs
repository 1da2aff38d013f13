using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>
/// Every room of the build list, played hard: each character and each thing that can be carried is
/// picked, carried across the room and let go at several points (edges, corners, over the panel, high
/// up). Afterwards every character still has all its parts and stands, sits or lies upright, nothing has
/// left the visible canvas, and no error was logged.
/// </summary>
public class RoomSweepTests : GameTest
{
    public static TheoryData<string> Rooms()
    {
        var host = new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
        return new TheoryData<string>(host.Scenes.BuildList.Scenes.Select(s => s.Name));
    }

    // Let-go points, in canvas units: corners and edges of the view, over the panel, high up, the middle.
    private static readonly Vector2[] LetGo =
    {
        new(955, 535), new(-955, -535), new(0, -530), new(-955, 200), new(955, -300), new(300, 530),
        new(-400, -420), new(600, -100), new(0, 0), new(-700, 300),
    };

    [Theory, MemberData(nameof(Rooms))]
    public void Everything_carried_anywhere_in_the_room_stays_whole_upright_and_inside_it(string scene)
    {
        using var room = RoomKit.Start(scene);
        var host = room.Host;
        if (host.World.FindFirst<DragAndDropTolvek>() == null) return;

        var characters = host.World.FindAll<PlumvaleCharacters>().Select(c => c.Object).ToList();
        var parts = characters.ToDictionary(c => c, c => c.Children.ToList());
        var things = characters.Concat(Carryables(host)).ToList();

        var k = 0;
        foreach (var thing in things)
        {
            for (var n = 0; n < 2; n++, k++)
            {
                if (!thing.Exists() || !thing.ActiveInHierarchy) break;
                var from = host.CanvasPointOf(thing);
                if (!InsideCanvas(from)) break;
                var across = new Vector2(-from.X * 0.8f, MathF.Max(-300, from.Y * -0.5f));
                Sweep(host, from, across, LetGo[k % LetGo.Length]);
                host.Advance(0.25f);
            }
        }
        host.Advance(2f);

        foreach (var c in characters)
        {
            Assert.True(c.Exists(), $"{scene}: a character is gone");
            foreach (var part in parts[c])
                Assert.True(part.Exists() && part.IsDescendantOf(c), $"{scene}: {c.Name} lost its {part.Name}");
            var character = c.Get<PlumvaleCharacters>()!;
            if (!character.isSleeping) Assert.True(Upright.DegreesOff(character) < 0.5f, $"{scene}: {c.Name} leans at {c.Rotation} degrees");
        }
        foreach (var thing in things.Where(t => t.Exists() && t.ActiveInHierarchy && !InPanel(t)))
            Assert.True(InsideView(host, thing), $"{scene}: {thing.Path} rests at {host.CanvasPointOf(thing)}, outside the room");
        var errors = room.Problems.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, $"{scene}:\n" + string.Join("\n", errors));
    }

    // Down, across the room, and out to the let-go point, then a moment's rest and the release.
    private static void Sweep(HeadlessHost host, Vector2 from, Vector2 across, Vector2 to)
    {
        host.Press(from);
        var at = from;
        foreach (var next in new[] { across, to })
        {
            for (var i = 1; i <= 8; i++) host.MoveTo(Vector2.Lerp(at, next, i / 8f));
            at = next;
        }
        host.MoveTo(at);
        host.Release(at);
    }

    private static IEnumerable<SceneObject> Carryables(HeadlessHost host) =>
        host.World.FindAll<Body2D>()
            .Select(b => b.Object)
            .Where(o => DragAndDropTolvek.Carryable(o) && !DragAndDropTolvek.IsFixedThing(o)
                        && !DragAndDropTolvek.IsCharacterTag(o.Tag) && !ItemAdoption.IsCharacterOrPart(o) && o.ActiveInHierarchy)
            .ToList();

    private static bool InsideCanvas(Vector2 p) => MathF.Abs(p.X) < HalfView.X - 5 && MathF.Abs(p.Y) < HalfView.Y - 5;

    private static bool InPanel(SceneObject o) => PanelContent.Holds(o);
}
