namespace Plumvale.Game.Core;

/// <summary>Process-wide flags shared by the faces and the foods.</summary>
public sealed class GameManager
{
    private static GameManager? _instance;
    public static GameManager Instance => _instance ??= new GameManager();

    /// <summary>Set while a clipped food is being eaten.</summary>
    public bool b_gift_p_1;

    /// <summary>Tests start each case from a fresh process state.</summary>
    internal static void ResetForTests() => _instance = null;
}
