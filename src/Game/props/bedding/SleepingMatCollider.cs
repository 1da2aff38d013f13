using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// The place of a sleeping mat ("Lumra1".."Lumra3"): its own roll ("Green", "Red", "Purple") let go on it
/// unrolls the mat; a press on the unrolled mat rolls it up again, the roll lying where the mat was.
/// </summary>
public class SleepingMatCollider : Behaviour
{
    public SceneObject? greemMat, RedMat, PurpleMat;

    // A rolled-up mat leaves a faint outline, so a child sees where its roll goes.
    private const float EmptyAlpha = 0.3f;

    // The roll just rolled up lies on the place; it unrolls again only when carried back onto it.
    private SceneObject? _resting;

    protected override void OnTriggerBegin(Collider2D other)
    {
        World.Log.Info("working");
        var roll = other.Object;
        if (roll.Tag != "MatRoller" || RollNameOf(Object.Name) is not { } wanted || roll.Name != wanted) return;
        var drag = World.FindFirst<DragAndDropTolvek>();
        var carried = drag != null && drag.draggedObject == roll;
        if (roll == _resting && !carried) return;
        _resting = null;
        if (Get<Image>() is { } look) look.Color = Rgba.White;
        if (carried) drag!.draggedObject = null;
        if (roll.Get<Body2D>() is { } body)
        {
            body.Velocity = default;
            body.GravityScale = 0;
        }
        roll.SetActive(false);
        Get<ClipPlayer>()?.Play();
        switch (Object.Name)
        {
            case "Lumra1": greemMat = roll; break;
            case "Lumra2": RedMat = roll; break;
            default: PurpleMat = roll; break;
        }
        roll.Position = Object.Position;
        // The place stays and its button answers again, so a mat rolls up and out as often as a child likes.
        if (Get<Button>() is { } button) button.Enabled = true;
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (other.Object == _resting) _resting = null;
    }

    /// <summary>Bound on the mats' buttons: mat <paramref name="num"/> rolls up when this is its place.</summary>
    public void SleepingMatClicked(int num)
    {
        var place = num switch { 1 => "Lumra1", 2 => "Lumra2", 3 => "Lumra3", _ => null };
        if (place == null || Object.Name != place) return;
        var roll = num switch { 1 => greemMat, 2 => RedMat, _ => PurpleMat };
        if (!roll.Exists())
        {
            World.Log.Warn($"{Object.Path}: no roll stored for this mat, it stays unrolled");
            return;
        }
        roll!.Position = Object.Position;
        _resting = roll;
        roll.SetActive(true);
        // Not deactivated: the place has to be there to take its roll back.
        if (Get<Image>() is { } look) look.Color = Rgba.White.WithAlpha(EmptyAlpha);
        if (Get<Button>() is { } button) button.Enabled = false;
    }

    private static string? RollNameOf(string place) => place switch
    {
        "Lumra1" => "Green",
        "Lumra2" => "Red",
        "Lumra3" => "Purple",
        _ => null,
    };
}
