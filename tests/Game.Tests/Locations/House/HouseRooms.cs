using System.Numerics;
using System.Runtime.CompilerServices;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>Starting a house room the way a run does (the splash registers every achievement) and playing its characters.</summary>
internal static class HouseRooms
{
    public const string Panel = "Canvas/CharacterPanel/Scroll/Content/";
    public static readonly string[] Characters = { "man1", "man2", "woman1", "woman2", "boy1", "boy2", "girl1", "girl2" };

    /// <summary>The splash first (it enables the achievements panel once, which registers every key), then the room.</summary>
    public static RoomKit Start(string scene, IStoredSettings? store = null)
    {
        store ??= new MemorySettings();
        store.SetInt("PrivacyPolicy", 1);
        var room = RoomKit.Start("Splash", store);
        room.WaitUntil(() => room.Host.CurrentScene?.Name == "MainMenu", "the menu after the splash", 8f);
        // What the splash and the ad kit said on the way is theirs; the room is judged from here on.
        Entered.AddOrUpdate(room, new StrongBox<int>(room.Problems.Count));
        room.GoTo(scene);
        return room;
    }

    private static readonly ConditionalWeakTable<RoomKit, StrongBox<int>> Entered = new();

    /// <summary>Fails with every error and warning line logged since the room was entered.</summary>
    public static void AssertRoomClean(this RoomKit room) => room.AssertRoomClean(except: null);

    /// <summary>As above, but lines starting with <paramref name="except"/> (the shell's own, on a long wait) are allowed.</summary>
    public static void AssertRoomClean(this RoomKit room, string? except)
    {
        var from = Entered.TryGetValue(room, out var mark) ? mark.Value : 0;
        var p = room.Problems.Skip(from).Where(l => except == null || !l.Contains(except)).ToList();
        Assert.True(p.Count == 0, $"{p.Count} problem line(s) in {room.Host.CurrentScene?.Name}:\n" + string.Join("\n", p));
    }

    public static float Points(this RoomKit room, string key) => room.Host.GetFloat(key);

    /// <summary>A character of the room: in the panel, or in one of the chooser's strips (the balcony).</summary>
    public static SceneObject Character(this RoomKit room, string who) =>
        room.Host.Find(Panel + who) ?? room.Host.World.Find(who) ?? throw new InvalidOperationException($"no {who} in {room.Host.CurrentScene?.Name}");

    /// <summary>Drags a character out of the panel by its middle and lets go at a canvas point.</summary>
    public static PlumvaleCharacters Carry(this RoomKit room, string who, Vector2 to)
    {
        var c = room.Character(who);
        room.Drag(room.Host.CanvasPointOf(c), to);
        room.Wait(1f);
        return c.Get<PlumvaleCharacters>()!;
    }

    /// <summary>The canvas point over a seat's collider.</summary>
    public static Vector2 OverSeat(this RoomKit room, string path)
    {
        var seat = room.Find(path);
        var box = seat.Get<BoxCollider2D>()!;
        return room.Host.WorldToCanvas(seat.TransformPoint(box.Offset));
    }

    /// <summary>Each of the eight characters in the room's panel carries the room's own item number.</summary>
    public static void AssertItemNumbers(this RoomKit room, int buildIndex)
    {
        for (var i = 0; i < Characters.Length; i++)
            Assert.Equal(buildIndex * 100 + i + 1, room.Character(Characters[i]).Get<SetLastPosition>()!.ItemID);
    }
}
