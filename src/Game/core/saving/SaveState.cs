using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Stores an image's sprite name when its scene is left and restores it on return.</summary>
public class SaveState : Behaviour
{
    /// <summary>Sprites are put back a moment after the scene starts, in real time, so a paused game restores too.</summary>
    public const float RestoreDelay = 0.1f;

    private static readonly HashSet<string> BodyNames = Numbered("body");
    private static readonly HashSet<string> HoldingItemNames = Numbered("holding_item");

    private static readonly Vector3 AdultSitting = new(-214, 138, 0), AdultStanding = new(-163, -5.6f, 0);
    private static readonly Vector3 ChildSitting = new(-143, 100, 0), ChildStanding = new(-133, 141, 0);

    private static HashSet<string> Numbered(string stem) =>
        new(Enumerable.Range(1, 7).Select(i => stem + i), StringComparer.Ordinal);

    public static bool IsBody(SceneObject o) => BodyNames.Contains(o.Name);

    /// <summary>The stored key of a saved image: the scene's name, a comma, the object's name.</summary>
    public static string KeyOf(SceneObject o) => (o.World.Scenes.CurrentScene?.Name ?? "") + "," + o.Name;

    /// <summary>A body showing one of the saver's two sitting-frock bodies shows its character's sitting frock on its first child.</summary>
    public static void ShowSittingFrog(SceneObject body)
    {
        var character = body.Parent?.Parent?.Get<PlumvaleCharacters>();
        var frock = body.ChildAt(0)?.Get<Image>();
        if (character == null || frock == null)
        {
            body.World.Log.Warn($"{body.Path}: a body image needs a character two levels up and an image on its first child");
            return;
        }
        frock.Sprite = character.sittingFrog;
    }

    protected override void OnDisable()
    {
        if (Get<Image>()?.SpriteName is { } name) World.Settings.SetString(KeyOf(Object), name);
    }

    protected override void OnEnable() => StartRoutine(RestoreLater(), nameof(RestoreLater));

    private IEnumerator<Wait?> RestoreLater()
    {
        yield return Wait.RealSeconds(RestoreDelay);
        Restore();
    }

    private void Restore()
    {
        var key = KeyOf(Object);
        var name = World.Settings.GetString(key);
        var saver = SpriteSaver.Saver;
        if (name.Length == 0 || !saver.Exists()) return;
        var image = Get<Image>();
        if (image == null)
        {
            World.Log.Warn($"{Object.Path}: a saved image has no image to restore \"{name}\" on");
            return;
        }
        var sprite = saver!.GetSprite(name);
        if (sprite == null)
        {
            World.Log.Warn($"{Object.Path}: stored sprite \"{name}\" under \"{key}\" is not in the scene's sprite list; the scene's sprite stays");
            return;
        }
        image.Sprite = sprite;
        image.Color = Rgba.White;

        if (IsBody(Object) && saver.IsSittingFrogBody(image.Sprite)) ShowSittingFrog(Object);
        if (HoldingItemNames.Contains(Object.Name)) PlaceHoldingItem();
    }

    private void PlaceHoldingItem()
    {
        var characterObject = Object.Parent;
        var character = characterObject?.Get<PlumvaleCharacters>();
        if (character == null)
        {
            World.Log.Warn($"{Object.Path}: a holding item needs its character as parent");
            return;
        }
        var sitting = character.sittingbody != null && character.bodymale?.SpriteName == SpriteCatalog.NameOf(character.sittingbody);
        var adult = characterObject!.Tag is "Male" or "Female";
        Object.LocalPosition = adult ? (sitting ? AdultSitting : AdultStanding) : (sitting ? ChildSitting : ChildStanding);
    }
}
