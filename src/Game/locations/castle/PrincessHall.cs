using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The princess hall: rubbing the magic lamp puffs smoke and, two seconds later, a genie rises out of it
/// (the two genies take turns) or the one that is out goes back; the guards and the smoking urns answer presses.
/// </summary>
public class PrincessHall : Behaviour
{
    public const float GenieDelay = 2f, GenieSeconds = 3f;

    public ParticleSystem? smoke;
    public SceneObject? gini1, gini2;
    public ClipPlayer?[] guards = Array.Empty<ClipPlayer?>();
    public ParticleSystem?[] smokeDeco = Array.Empty<ParticleSystem?>();
    public int random;
    public bool giniOut;

    public void PlayAnimation(int ind) => CastlePress.Guard(this, nameof(PlayAnimation), () =>
    {
        if (ind < 0 || ind >= guards.Length) return;
        CastlePress.Need(guards[ind], $"guard {ind}").Play();
    });

    public void PlaySmoke(int ind) => CastlePress.Guard(this, nameof(PlaySmoke), () => CastlePress.ToggleAt(smokeDeco, ind));

    public void CharigClicked() => CastlePress.Guard(this, nameof(CharigClicked), () =>
    {
        CastlePress.Need(smoke, nameof(smoke)).Play();
        if (!giniOut)
        {
            CastlePress.Award("lamp", 50);
            giniOut = true;
            CallLater(nameof(JiniScaleUp), GenieDelay);
        }
        else CallLater(nameof(JiniScaleDown), GenieDelay);
    });

    public void JiniScaleUp() => CastlePress.Guard(this, nameof(JiniScaleUp), () =>
    {
        random += 1;
        var one = CastlePress.Need(gini1, nameof(gini1));
        var two = CastlePress.Need(gini2, nameof(gini2));
        one.KillFluentTweens();
        two.KillFluentTweens();
        one.LocalScale = Vector3.Zero;
        two.LocalScale = Vector3.Zero;
        (random % 2 == 1 ? two : one).TweenScale(1f, GenieSeconds);
    });

    public void JiniScaleDown() => CastlePress.Guard(this, nameof(JiniScaleDown), () =>
    {
        var one = CastlePress.Need(gini1, nameof(gini1));
        var two = CastlePress.Need(gini2, nameof(gini2));
        one.KillFluentTweens();
        two.KillFluentTweens();
        one.TweenScale(0f, GenieSeconds);
        two.TweenScale(0f, GenieSeconds);
        giniOut = false;
    });
}
