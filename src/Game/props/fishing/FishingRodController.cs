using Plumvale.Engine;

namespace Plumvale.Game.Props.Fishing;

/// <summary>
/// The fishing rod: a press casts (state 1), three seconds after the cast reaches the water a fish bites
/// (state 2), a press reels it in (state 3), and the end of the reel-in returns to idle (state 0).
/// </summary>
public class FishingRodController : Behaviour
{
    public const string State = "SetState";
    public const float BiteSeconds = 3f;

    public Image? fish;
    public List<string> fishes = new();
    public Animator? _myAnim;
    public int tempfish;

    protected override void OnCreate() => _myAnim = Get<Animator>();

    public void FishingRodClicked()
    {
        if (!_myAnim.Exists())
        {
            World.Log.Warn($"{Object.Path} FishingRodController: the rod has no animator");
            return;
        }
        _myAnim!.Enabled = true;
        var state = _myAnim.GetInteger(State);
        if (state == 0)
        {
            _myAnim.SetInteger(State, 1);
            if (fish.Exists())
            {
                fish!.Enabled = false;
                if (fish.Get<BoxCollider2D>() is { } box) box.Enabled = false;
            }
        }
        else if (state == 2) _myAnim.SetInteger(State, 3);
    }

    /// <summary>Bound to the cast clip's event where the hook reaches the water.</summary>
    public void AddDelay() => CallLater(nameof(FishSpriteEnabled), BiteSeconds);

    public void FishSpriteEnabled()
    {
        tempfish = World.RandomRange(0, fishes.Count);
        var line = Object.ChildAt(0);
        if (line != null && line.ChildCount > 0) fish = line.ChildAt(0)!.Get<Image>();
        if (fish.Exists() && tempfish < fishes.Count)
        {
            fish!.Sprite = fishes[tempfish];
            fish.SetNativeSize();
            fish.Enabled = true;
            if (fish.Get<BoxCollider2D>() is { } box)
            {
                if (fish.Object.RectSize is { } size) box.Size = size;
                box.Enabled = true;
            }
        }
        if (_myAnim.Exists()) _myAnim!.SetInteger(State, 2);
    }

    /// <summary>Bound to the reel-in clip's last event.</summary>
    public void AddDelay2() => ReturnToNormalState();

    public void ReturnToNormalState()
    {
        if (_myAnim.Exists()) _myAnim!.SetInteger(State, 0);
    }
}
