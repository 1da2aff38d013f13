using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A heart to collect: a tap adds a coin to the stored count, shows it on the heart board and the heart is gone.</summary>
public class HeartClickedScript : Behaviour
{
    public const string CoinsKey = "Coins";

    public void HeartClicked() => World.Guard(this, nameof(HeartClicked), () =>
    {
        // Board first: without it the heart stays, so no coin is taken without being shown.
        var board = World.Find("HeartBg") ?? throw new InvalidOperationException($"{Object.Path}: no \"HeartBg\" to show the coins on");
        var label = board.ChildAt(0)?.Get<Text>() ?? throw new InvalidOperationException($"{board.Path}: its first child has no text for the coins");
        var coins = World.Settings.GetInt(CoinsKey, 0) + 1;
        World.Settings.SetInt(CoinsKey, coins);
        World.Log.Info("you need To  UpdateTextBox Value");
        label.Value = coins.ToString();
        World.Destroy(Object);
    });
}
