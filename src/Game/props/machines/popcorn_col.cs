/*
 * Popping happens in two stages. While something not being dragged touches the machine,
 * OnTriggerStay flags each slot that holds a box, starts its particles and schedules scaling.
 * PopTime later, scaling serves every flagged slot through Serve and clears its flag. The four
 * colours follow the same path, each with its own slot, particles, flag and tint.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>The popcorn machine: corn let go in it pops into the boxes standing in its four colour slots.</summary>
public class popcorn_col : Behaviour
{
    public const float PopTime = 1.2f;

    public ParticleSystem? yellow_p, blue_p, purple_p, green_p;
    public SceneObject? coly, colb, colp, colg;
    public DragAndDropTolvek? drag;
    public bool yellow, blue, purple, green;

    private static readonly Rgba YellowTint = new(255f / 255f, 255f / 255f, 0f / 255f, 180f / 255f);
    private static readonly Rgba BlueTint = new(54f / 255f, 107f / 255f, 255f / 255f, 180f / 255f);
    private static readonly Rgba PurpleTint = new(255f / 255f, 86f / 255f, 207f / 255f, 180f / 255f);
    private static readonly Rgba GreenTint = new(113f / 255f, 233f / 255f, 85f / 255f, 180f / 255f);

    protected override void OnCreate() => drag ??= World.FindFirst<DragAndDropTolvek>();

    protected override void OnTriggerStay(Collider2D other)
    {
        var item = other.AttachedBody?.Object ?? other.Object;
        // Corn still held by the pointer does nothing; popping starts once it is let go.
        if (drag.Exists() && drag!.draggedObject == item) return;
        if (Filled(coly)) { yellow = true; Pop(coly!, yellow_p); }
        if (Filled(colp)) { purple = true; Pop(colp!, purple_p); }
        if (Filled(colb)) { blue = true; Pop(colb!, blue_p); }
        if (Filled(colg)) { green = true; Pop(colg!, green_p); }
    }

    private void Pop(SceneObject slot, ParticleSystem? particles)
    {
        if (Empty(slot))
        {
            // Contact repeats this call, so particles already playing are not started again.
            if (particles is { IsPlaying: false }) ShopEffects.PlayWithSound(particles);
        }
        else ShopEffects.StopWithSound(particles);
        CallLater(nameof(scaling), PopTime);
    }

    public void scaling() => ShopEffects.Guarded(this, nameof(scaling), () =>
    {
        // Clearing the flag after serving means a further scaling call does nothing for this slot
        // unless a new contact has flagged it again.
        if (yellow) { Serve(coly, yellow_p, YellowTint); yellow = false; }
        if (blue) { Serve(colb, blue_p, BlueTint); blue = false; }
        if (purple) { Serve(colp, purple_p, PurpleTint); purple = false; }
        if (green) { Serve(colg, green_p, GreenTint); green = false; }
    });

    private void Serve(SceneObject? slot, ParticleSystem? particles, Rgba tint)
    {
        AchievementUpdater.Instance?.Add("Pop Corn", 10);
        // Only unpopped corn is scaled and tinted; a box that is already full keeps its look.
        if (slot != null && Empty(slot) && Popcorn(slot) is { } popcorn)
        {
            popcorn.LocalScale = new Vector3(0.7f, 0.7f, 0f);
            if (popcorn.Get<Image>() is { } image) image.Color = tint;
        }
        particles?.Get<AudioSource>()?.Stop();
    }

    private static bool Filled(SceneObject? slot) => slot.Exists() && slot!.ChildCount > 0;
    /// <summary>
    /// The slot's first child is the box, and the box's first child is the popcorn in it.
    /// </summary>
    private static SceneObject? Popcorn(SceneObject slot) => slot.ChildAt(0)?.ChildAt(0);
    /// <summary>
    /// An X scale of exactly 0 marks a box as empty. Serve sets it to 0.7, so the same box counts
    /// as full from then on. A box without a popcorn child is not empty either, and gets nothing.
    /// </summary>
    private static bool Empty(SceneObject slot) => Popcorn(slot) is { } p && p.LocalScale.X == 0f;
}
