using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>The kettle: carried over an empty cup it fills it, half then full; a full cup stays as it is.</summary>
public class kattle_col : Behaviour
{
    public string? halfcup, fullcup;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var cup = other.AttachedBody?.Object ?? other.Object;
        if (cup.Name is not ("cup1" or "cup2")) return;
        var image = cup.Get<Image>();
        StartRoutine(fill(cup), nameof(fill));
        if (image != null && image.Sprite == fullcup) StopAllRoutines();
    }

    private IEnumerator<Wait?> fill(SceneObject cup)
    {
        yield return Wait.Seconds(0.1f);
        if (!SetLook(cup, halfcup)) yield break;
        yield return Wait.Seconds(0.2f);
        if (!SetLook(cup, fullcup)) yield break;
        yield return Wait.Seconds(0.1f);
    }

    // A cup eaten or removed while the kettle pours is left alone.
    private static bool SetLook(SceneObject cup, string? sprite)
    {
        if (!cup.Exists() || cup.Get<Image>() is not { } image) return false;
        image.Sprite = sprite;
        return true;
    }
}
