using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A shower curtain: drawn, it hides the shower area and whoever stands in it and lets nobody in;
/// drawn back, the shower is open again.
/// </summary>
public class washoom_curtain : Behaviour
{
    public SceneObject? open, close;
    public SceneObject? showercollider;

    /// <summary>Bound on the drawn-back curtain: draws it.</summary>
    public void opencurtain() => World.Guard(this, nameof(opencurtain), () =>
    {
        Need(open, nameof(open)).SetActive(false);
        Need(close, nameof(close)).SetActive(true);
        var area = Need(showercollider, nameof(showercollider));
        area.SetActive(false);
        if (area.Get<BoxCollider2D>() is { } box) box.Enabled = false;
    });

    /// <summary>Bound on the drawn curtain: draws it back.</summary>
    public void closecurtain() => World.Guard(this, nameof(closecurtain), () =>
    {
        Need(open, nameof(open)).SetActive(true);
        Need(close, nameof(close)).SetActive(false);
        var area = Need(showercollider, nameof(showercollider));
        area.SetActive(true);
        // Someone still standing in the shower keeps it taken; the shower frees itself once they leave.
        if (area.Get<BoxCollider2D>() is { } box && !area.GetAllInChildren<Core.PlumvaleCharacters>().Any()) box.Enabled = true;
    });

    private SceneObject Need(SceneObject? part, string field) =>
        part.Exists() ? part! : throw new InvalidOperationException($"{Object.Path}: washoom_curtain.{field} is not set in the scene");
}
