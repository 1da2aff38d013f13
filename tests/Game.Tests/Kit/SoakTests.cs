using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Kit;

/// <summary>
/// Every scene of the build list, played for minutes by a seeded random child: taps on everything,
/// long holds, fast drags of characters out of the panel and of every item onto everything, back
/// presses. A scene passes when nothing threw, no error line was logged, every character still has
/// all its parts and stands upright, nothing a child moves left the visible canvas, and the number of
/// objects stayed bounded. A scene added to the build list is soaked without any change here.
/// </summary>
public class SoakTests
{
    private const float SimulatedSeconds = 180f;
    // The visible canvas, with a little room for a thing that rests against an edge.
    private const float HalfWidth = 960f + 40f, HalfHeight = 540f + 40f;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        var host = new HeadlessHost(RoomKit.Content);
        foreach (var e in host.Scenes.BuildList.Scenes) data.Add(e.Name);
        return data;
    }

    [Theory, MemberData(nameof(Scenes))]
    public void A_scene_survives_minutes_of_random_play(string scene)
    {
        Play(scene).AssertInsideCanvas();
    }

    /// <summary>Soaks a scene and checks no error line, whole upright characters and bounded objects.</summary>
    private static Soak Play(string scene)
    {
        using var room = RoomKit.Start(scene, settle: 1f);
        var soak = new Soak(room, scene, new Random(StableSeed(scene)));
        soak.Play(SimulatedSeconds);

        var errors = room.Problems.Where(p => p.StartsWith("[error]", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(errors.Count == 0, $"{scene}: {errors.Count} error line(s) after {soak.Actions} actions:\n" + string.Join("\n", errors.Take(20)));
        soak.AssertCharactersWhole();
        soak.AssertObjectCountBounded();
        return soak;
    }

    private static int StableSeed(string s)
    {
        var h = 17;
        foreach (var c in s) h = unchecked(h * 31 + c);
        return h;
    }

    private sealed class Soak
    {
        private readonly RoomKit _room;
        private readonly string _scene;
        private readonly Random _random;
        private readonly int _startObjects;
        private Dictionary<PlumvaleCharacters, SceneObject[]> _parts = new();

        public int Actions { get; private set; }

        public Soak(RoomKit room, string scene, Random random)
        {
            _room = room;
            _scene = scene;
            _random = random;
            _startObjects = CountObjects();
            RememberParts();
        }

        private HeadlessHost Host => _room.Host;

        private IEnumerable<SceneObject> Live() =>
            Host.CurrentScene?.RootObjects.SelectMany(r => r.SelfAndDescendants()) ?? Enumerable.Empty<SceneObject>();

        private int CountObjects() => Live().Count();

        private void RememberParts() =>
            _parts = Live().Select(o => o.Get<PlumvaleCharacters>()).OfType<PlumvaleCharacters>()
                .ToDictionary(c => c, c => c.Object.SelfAndDescendants().Skip(1).Where(p => p.Parent == c.Object).ToArray());

        public void Play(float seconds)
        {
            var end = Host.World.Clock.RealTime + seconds;
            while (Host.World.Clock.RealTime < end)
            {
                // A button that leads elsewhere is pressed often; the soak comes back to its scene.
                if (Host.CurrentScene?.Name != _scene)
                {
                    Host.Run(_scene);
                    Host.Advance(0.5f);
                    RememberParts();
                }
                Act();
                Actions++;
            }
            if (Host.CurrentScene?.Name != _scene)
            {
                Host.Run(_scene);
                Host.Advance(0.5f);
                RememberParts();
            }
            Host.Advance(2f);
            // a loading screen tapped at the end went on to its room meanwhile
            if (Host.CurrentScene?.Name != _scene)
            {
                Host.Run(_scene);
                Host.Advance(2.5f);
                RememberParts();
            }
        }

        private void Act()
        {
            var roll = _random.NextDouble();
            if (roll < 0.35) Tap(Target() ?? RandomPoint());
            else if (roll < 0.45) Hold(Target() ?? RandomPoint(), 0.5f + (float)_random.NextDouble() * 2.5f);
            else if (roll < 0.65) FastDrag(CharacterPoint() ?? RandomPoint(), Target() ?? RandomPoint());
            else if (roll < 0.85) FastDrag(ItemPoint() ?? RandomPoint(), _random.NextDouble() < 0.7 ? Target() ?? RandomPoint() : RandomPoint());
            else if (roll < 0.88) Host.PressBack();
            else Host.Advance((float)_random.NextDouble() * 1.5f);
        }

        private void Tap(Vector2 at)
        {
            Host.Press(at);
            Host.Release(at);
            Host.Advance(0.1f);
        }

        private void Hold(Vector2 at, float seconds)
        {
            Host.Press(at);
            Host.Advance(seconds);
            Host.Release(at);
        }

        private void FastDrag(Vector2 from, Vector2 to)
        {
            Host.Drag(from, to, steps: 2 + _random.Next(6));
            Host.Advance(0.3f);
        }

        private Vector2 RandomPoint() =>
            new((float)(_random.NextDouble() * 1880 - 940), (float)(_random.NextDouble() * 1040 - 520));

        private static bool OnScreen(Vector2 p) => MathF.Abs(p.X) <= 950 && MathF.Abs(p.Y) <= 530;

        private Vector2? Pick(IEnumerable<SceneObject> candidates)
        {
            var points = candidates.Where(o => o.ActiveInHierarchy).Select(o => Host.CanvasPointOf(o)).Where(OnScreen).ToList();
            return points.Count == 0 ? null : points[_random.Next(points.Count)];
        }

        /// <summary>Anything a child could poke: buttons, colliders, images that take the pointer.</summary>
        private Vector2? Target() => Pick(Live().Where(o =>
            o.Get<Button>() is { IsClickable: true } || o.Get<Collider2D>() is { Enabled: true } || o.Get<Image>() is { RaycastTarget: true, Enabled: true }));

        private Vector2? CharacterPoint() => Pick(Live().Where(o => o.Get<PlumvaleCharacters>() != null));

        private Vector2? ItemPoint() => Pick(Live().Where(o => o.Get<Body2D>() != null && o.Get<PlumvaleCharacters>() == null));

        public void AssertCharactersWhole()
        {
            foreach (var (character, parts) in _parts)
            {
                Assert.True(character.Exists(), $"{_scene}: a character was destroyed");
                var lost = parts.Where(p => !p.Exists() || !p.IsDescendantOf(character.Object)).Select(p => p.Name).ToList();
                Assert.True(lost.Count == 0, $"{_scene}: {character.Object.Path} lost {string.Join(", ", lost)}");
                Assert.True(Upright.DegreesOff(character) < 2f, $"{_scene}: {character.Object.Path} is turned {character.Object.Rotation:0.#} degrees");
            }
        }

        /// <summary>Characters and the things under the drag controller's item parent: what a child moves.</summary>
        public void AssertInsideCanvas()
        {
            var drag = Host.World.FindFirst<DragAndDropTolvek>();
            var movable = Live().Where(o => o.ActiveInHierarchy && !PutAwayByChooser(o) &&
                (o.Get<PlumvaleCharacters>() != null || (drag?.ItemParent is { } items && o.Parent == items)));
            var outside = movable.Select(o => (o, p: Host.CanvasPointOf(o)))
                .Where(x => MathF.Abs(x.p.X) > HalfWidth || MathF.Abs(x.p.Y) > HalfHeight)
                .Select(x => $"{x.o.Path} at ({x.p.X:0}, {x.p.Y:0})").ToList();
            Assert.True(outside.Count == 0, $"{_scene}: outside the visible canvas:\n" + string.Join("\n", outside));
        }

        // A character chooser sends the strips it does not show out of sight, with their people in them.
        private static bool PutAwayByChooser(SceneObject o) =>
            o.GetInParents<Plumvale.Game.Props.ChacterPopupController>() != null && PanelContent.Holds(o);

        public void AssertObjectCountBounded()
        {
            var now = CountObjects();
            Assert.True(now <= _startObjects * 2 + 100, $"{_scene}: {now} objects after the soak, {_startObjects} at the start");
        }
    }
}
