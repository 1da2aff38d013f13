using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>What the castle rooms' tests share: the panel's characters, the points stored per key, the problems a room started on its own may log.</summary>
internal static class CastleRoom
{
    public const string Panel = "Canvas/CharacterPanel/Scroll/Content/";
    public static readonly string[] Cast = { "man1", "man2", "woman1", "woman2", "boy1", "boy2", "girl1", "girl2" };

    // Started on its own a room has no menu music to restart and its achievements were never registered
    // by the splash; everything else is a fault.
    private static readonly string[] Expected = { "no \"BgSound\" music to restart", "is not registered; " };

    public static void AssertClean(RoomKit room)
    {
        var problems = room.Problems.Where(p => !Expected.Any(p.Contains)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static float Points(RoomKit room, string key) => room.Host.GetFloat(key);

    /// <summary>Carries a character out of the panel and lets it go at a canvas point.</summary>
    public static (SceneObject Object, PlumvaleCharacters Character) Carry(RoomKit room, string who, Vector2 to)
    {
        var c = room.Find(Panel + who);
        room.Drag(Panel + who, to);
        room.Wait(1f);
        return (c, c.Get<PlumvaleCharacters>()!);
    }

    public static bool Playing(RoomKit room, string path) => room.Get<ParticleSystem>(path).IsPlaying;
}
