using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// A bin that keeps what a child carries into it: the item disappears inside, whole and out of reach,
/// and the bin then calls the item's own bin hooks that the scene names (in that order), such as
/// growing it back at home a little later.
/// </summary>
public class KeepingBin : Behaviour
{
    private static readonly string[] Known = { nameof(GroundDetect.MakeIstriggerCollider), nameof(GroundDetect.RegenerateAfterBin) };

    /// <summary>The <see cref="GroundDetect"/> hooks called on each item kept.</summary>
    public List<string> hooks = new();

    public ParticleSystem? prtcl;

    private DragAndDropTolvek? _drag;

    protected override void OnStart()
    {
        _drag = World.FindFirst<DragAndDropTolvek>();
        foreach (var hook in hooks.Where(h => !Known.Contains(h)))
            World.Log.Warn($"{Object.Path}: \"{hook}\" is not a bin hook of an item; known: {string.Join(", ", Known)}");
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (!ItemAdoption.IsDragged(item, _drag) || ItemAdoption.IsCharacterOrPart(item)) return;
        // Only what knows its home can come back from the bin.
        if (item.Get<GroundDetect>() is not { } home) return;
        _drag!.draggedObject = null;
        if (item.Get<Body2D>() is { } body)
        {
            body.Velocity = default;
            body.GravityScale = 0;
        }
        if (item.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        item.SetParent(Object);
        item.LocalScale = Vector3.Zero;
        if (prtcl.Exists())
        {
            prtcl!.Play();
            prtcl.Get<AudioSource>()?.Play();
        }
        foreach (var hook in hooks)
        {
            if (hook == nameof(GroundDetect.MakeIstriggerCollider)) home.MakeIstriggerCollider();
            else if (hook == nameof(GroundDetect.RegenerateAfterBin)) home.RegenerateAfterBin();
        }
    }
}
