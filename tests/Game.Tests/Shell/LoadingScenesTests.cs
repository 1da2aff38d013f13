using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Shell;

/// <summary>Every loading scene is the one loading screen with its own target, and reaches it.</summary>
public class LoadingScenesTests
{
    [Theory]
    [InlineData("Loading", "HouseGarden")]
    [InlineData("LoadingHouse", "HouseMap")]
    [InlineData("LoadingCastle", "CastleGate")]
    [InlineData("LoadingHaunted", "selection")]
    [InlineData("LoadingTown", "2.Selection")]
    public void A_loading_scene_fills_its_bar_and_a_tap_opens_its_target(string loading, string target)
    {
        using var room = RoomKit.Start(loading);
        room.WaitUntil(() => room.Find("Canvas/TapCaption").ActiveInHierarchy, "the bar is full and asks for a tap");
        room.Wait(TapAfterFull);
        room.Tap("Canvas/Loading");
        room.WaitUntil(() => room.Host.CurrentScene?.Name == target, $"{target} is open");
        room.AssertClean();
    }

    // The screen takes taps a moment after the bar is full.
    private const float TapAfterFull = Plumvale.Game.Core.LoadingHandeler_QV.FullPause + 0.1f;
}
