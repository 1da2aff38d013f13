/*
 * Sets up characters and seats that each lack one part, plays a drag with them, and checks that
 * the gap is logged while the game carries on. The theory picks a branch by the case name from
 * Cases, then runs the same closing checks for each: the log holds the expected path and message,
 * no exception reached the engine, and the drag has ended. A new case needs a row in Cases and a
 * branch in the switch with the same text.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

/// <summary>A character or seat that lacks a child, an image or a component logs its path; the handler ends, play goes on.</summary>
public class MissingPartsTests : GameTest
{
    private readonly PlayKit _kit = new();

    private static readonly Vector2 Spot = new(300, 0);

    private void LetGoOn(string name, string tag, Action<SceneObject>? fit = null)
    {
        // The seat reaches up to y 150. A character 440 tall at scale 0.55, let go at 300, has its
        // lower edge at 179, so it starts clear of the seat and has one second to drop into it.
        var seat = _kit.Box(name, tag, Spot, new Vector2(300, 300), trigger: true);
        fit?.Invoke(seat);
        var man = _kit.Character("man1", "Male", new Vector2(-300, 0));
        // Let go above it, the character falls in.
        _kit.DragTo(man.Object, Spot + new Vector2(0, 300));
        _kit.Run(1f);
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "bed without a place", "Canvas/Bed1: a bed needs a first child" },
        { "shower without a place", "Canvas/ShowerCollider: a shower needs a first child" },
        { "boat without its seat", "Canvas/Boat1: a boat needs a BoatController" },
        { "panel without a scroll view", "Canvas/Panel: the character panel's parent needs a scroll view" },
        { "character without children", "Canvas/Items/bare: a character needs its item holder" },
        { "character without trousers on a chair", "Canvas/Items/man1: standing up failed" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_missing_part_is_logged_with_its_path_and_play_goes_on(string @case, string logged)
    {
        switch (@case)
        {
            case "bed without a place": LetGoOn("Bed1", "Bed"); break;
            case "shower without a place": LetGoOn("ShowerCollider", "Untagged"); break;
            case "boat without its seat": LetGoOn("Boat1", "Boat"); break;
            case "panel without a scroll view":
            {
                _kit.Box("Panel", "CharacterPanel", Spot, new Vector2(300, 300), trigger: true);
                var man = _kit.Character("man1", "Male", new Vector2(-300, 0));
                _kit.PickAndMove(man.Object, Spot);
                // These frames run with the finger still down, so the panel meets a held character
                // before the release.
                _kit.Run(0.2f);
                _kit.Host.Release(Spot);
                Assert.False(man.inPanel);
                break;
            }
            case "character without children":
            {
                // Built by hand, since PlayKit.Character adds the very children this case has to
                // lack.
                var bare = _kit.World.CreateObject("bare", _kit.Items);
                bare.Tag = "Boy";
                bare.RectSize = new Vector2(200, 400);
                bare.AddComponent<Body2D>().GravityScale = 0;
                bare.AddComponent<BoxCollider2D>().Size = new Vector2(200, 400);
                bare.AddComponent<PlumvaleCharacters>();
                _kit.DragTo(bare, Spot);
                Assert.Same(bare, _kit.Drag.recenetDropObject);
                break;
            }
            case "character without trousers on a chair":
            {
                _kit.Box("Chair1", "Chair", Spot, new Vector2(300, 300), trigger: true);
                var man = _kit.Character("man1", "Male", new Vector2(-300, 0));
                man.pant = null;
                _kit.DragTo(man.Object, Spot);
                _kit.Run(0.2f);
                // Sitting down has to work without trousers first; the expected message belongs to
                // standing up, which needs a seated man to be dragged away.
                Assert.True(man.isSitting);
                _kit.PickAndMove(man.Object, new Vector2(-400, 300));
                _kit.Host.Release(new Vector2(-400, 300));
                break;
            }
        }
        _kit.Run(0.2f);

        var log = _kit.Host.Log.Recent;
        Assert.Contains(log, l => l.Contains(logged, StringComparison.Ordinal));
        // Nothing escaped a handler for the engine to catch.
        Assert.DoesNotContain(log, l => l.Contains("Exception:", StringComparison.Ordinal));
        Assert.False(_kit.Drag.draggingItem);
    }
}
