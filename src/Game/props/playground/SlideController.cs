using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// A slide ("Slide" or "SmallSlide"). A toy let go at its top rides down with the slide's own clip and
/// comes back as a fresh loose toy at the foot; the doll rides down with her own animator.
/// </summary>
public class SlideController : Behaviour
{
    public SceneObject? TempBall;
    /// <summary>The toy's own name while it is called by its riding name.</summary>
    public new string? Name;
    public SceneObject? Generated;

    private static readonly Vector3 BigFoot = new(-768.9f, -6.5f, 0f);
    private static readonly Vector3 SmallFoot = new(-493.9745f, 6.577698f, 0f);

    private BoxCollider2D? _rider;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var toy = other.Object;
        if (toy.Tag == "Player") TakeToy(toy, other);
        else if (toy.Tag == "Character") TakeCharacter(toy);
    }

    private void TakeToy(SceneObject toy, Collider2D touched)
    {
        if (DragAndDropTolvek.Instance is { } drag) drag.draggedObject = null;
        StopFalling(toy);
        TempBall = toy;
        Name = toy.Name;
        touched.Enabled = false;
        toy.Name = "Bunny";
        toy.SetParent(Object, keepWorld: true);
        toy.SiblingIndex = 0;
        CallLater(nameof(Dealy), 0.1f);
    }

    private void TakeCharacter(SceneObject character)
    {
        // Carried on, or picked again by the finger still held on her, she would be pulled off the slide
        // while her animator rides her down; she can be taken again once the ride is over.
        if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == character) drag.draggedObject = null;
        _rider = character.Get<BoxCollider2D>();
        if (_rider != null) _rider.Enabled = false;
        StopFalling(character);
        character.SetParent(Object, keepWorld: true);
        character.SetAsFirstSibling();
        var animator = character.Get<Animator>();
        if (animator != null) animator.Enabled = true;
        else World.Log.Warn($"{character.Path}: has no animator to ride {Object.Name}");
        SoundManager.Instance?.PlayLaughSounds();
        var state = Object.Name switch { "Slide" => "CharacterBig", "SmallSlide" => "CharacterSmallSlide", _ => null };
        if (state != null) animator?.Play(state);
    }

    protected override void OnFrame()
    {
        if (_rider == null) return;
        if (_rider.Exists() && _rider.Object.Get<Animator>() is { } animator && IsRiding(animator)) return;
        if (_rider.Exists())
        {
            _rider.IsTrigger = false;
            _rider.Enabled = true;
        }
        _rider = null;
    }

    private static bool IsRiding(Animator animator) =>
        animator.IsActiveAndEnabled && animator.CurrentState is "CharacterBig" or "CharacterSmallSlide";

    private static void StopFalling(SceneObject toy)
    {
        if (toy.Get<Body2D>() is not { } body) return;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
    }

    public void Dealy()
    {
        if (Object.Get<ClipPlayer>() is { } clip) clip.Play();
        else World.Log.Warn($"{Object.Path}: the slide has no clip to play");
    }

    /// <summary>The end of the slide's clip: the toy that rode down is a loose toy again at the foot.</summary>
    public void EnableBallCollider()
    {
        Generated = TempBall;
        if (!TempBall.Exists()) return;
        World.Destroy(TempBall);
        var copy = LooseCopy(World, Generated!, $"{Object.Path}: no item parent for the toy that rode down");
        copy.Name = Name ?? copy.Name;
        if (copy.Get<Image>() is { } image) image.Enabled = true;
        if (copy.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        if (Object.Name == "Slide") copy.LocalPosition = BigFoot;
        else if (Object.Name == "SmallSlide") copy.LocalPosition = SmallFoot;
        TempBall = null;
    }

    /// <summary>A copy of a toy among the loose items (beside the toy when the scene has no item parent).</summary>
    internal static SceneObject LooseCopy(World world, SceneObject toy, string missingParent)
    {
        var parent = DragAndDropTolvek.Instance?.ItemParent;
        if (!parent.Exists())
        {
            world.Log.Error(missingParent);
            parent = toy.Parent?.Parent;
        }
        return world.Instantiate(toy, parent);
    }
}
