/*
 * A seed's touch stores a colour in six flags, and a later touch by "shower" makes Water turn that
 * colour into a sprite for this hole's flower. Which flower and jar are used depends on the
 * object's own name, not on the seed.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Garden;

/// <summary>
/// A flower hole ("hole1".."hole6"): the seed last dropped on it chooses the colour, the shower then shows
/// that flower in the hole's pot. The colour stays until another seed comes.
/// </summary>
public class shower_actions : Behaviour
{
    public bool white, pink, red, orange, yellow, purple;
    public Image? flower1, flower2, flower3, flower4, flower5, flower6;
    public string? whitef, pinkf, redf, orangef, yellowf, purplef;
    public SceneObject? jar1, jar2, jar3, jar4, jar5, jar6;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var name = other.Object.Name;
        if (name.Length == 5 && name.StartsWith("seed", StringComparison.Ordinal) && name[4] is >= '1' and <= '6') SetColour(name[4] - '0');
        else if (name == "shower") Water();
    }

    private void SetColour(int seed)
    {
        // Setting all six together leaves just one true: "seed3" gives 3, so red is on and an
        // earlier colour goes off.
        white = seed == 1;
        pink = seed == 2;
        red = seed == 3;
        orange = seed == 4;
        yellow = seed == 5;
        purple = seed == 6;
    }

    private void Water()
    {
        // Comes before the colour check, so "hole1" plays the sound even with no seed chosen.
        if (Object.Name == "hole1" && World.Find("garden_bg") != null) World.Find("task_unlock")?.Get<AudioSource>()?.Play();
        var sprite = white ? whitef : pink ? pinkf : red ? redf : orange ? orangef : yellow ? yellowf : purple ? purplef : null;
        // Tests the flags and not the sprite, since a chosen colour can also have a null sprite.
        if (!(white || pink || red || orange || yellow || purple)) return;
        // "hole4" gives 4; "hole9" gives 9, which like 0 matches no pair and ends in the warning.
        var n = Object.Name.Length == 5 && Object.Name.StartsWith("hole", StringComparison.Ordinal) ? Object.Name[4] - '0' : 0;
        var (flower, jar) = n switch
        {
            1 => (flower1, jar1), 2 => (flower2, jar2), 3 => (flower3, jar3),
            4 => (flower4, jar4), 5 => (flower5, jar5), 6 => (flower6, jar6),
            _ => (null, null),
        };
        if (!flower.Exists() || !jar.Exists())
        {
            World.Log.Warn($"{Object.Path} shower_actions: no flower picture or pot for this hole");
            return;
        }
        flower!.Sprite = sprite;
        jar!.LocalScale = Vector3.One;
    }
}
