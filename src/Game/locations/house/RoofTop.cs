using Plumvale.Engine;

namespace Plumvale.Game.Locations;

/// <summary>
/// The roof top: a treasure box, a jack-in-the-box and a hot-air balloon lifted by its burner. One
/// press lights the burner and flies the balloon up and down again; a press during the flight puts the
/// burner out and lands the balloon, ending that flight.
/// </summary>
public class RoofTop : Behaviour
{
    private const float HighY = 700f, GroundY = 135f, LegSeconds = 3f;

    public ClipPlayer? jokar;
    public ParticleSystem? airBalloonFire;
    public SceneObject? balloon;

    public void gift_box() => this.Award("treasure", 50);

    public void PlayAnimation() => this.Press(nameof(PlayAnimation), () =>
    {
        var jack = this.Need(jokar, nameof(jokar));
        if (jack.IsPlaying) jack.Stop();
        else jack.Play();
    });

    public void FireHandleClicked() => this.Press(nameof(FireHandleClicked), () =>
    {
        var fire = this.Need(airBalloonFire, nameof(airBalloonFire));
        var body = this.Need(balloon, nameof(balloon));
        var roar = this.AudioOf(fire, nameof(airBalloonFire));
        // Whatever flight is under way ends here; its completions never run.
        body.KillFluentTweens();
        if (fire.IsPlaying)
        {
            fire.Stop();
            roar.Stop();
            if (body.LocalPosition.Y > GroundY) body.TweenLocalY(GroundY, LegSeconds);
            return;
        }
        this.Award("balloon", 50);
        fire.Play();
        roar.Play();
        body.TweenLocalY(HighY, LegSeconds).Then(() =>
            body.TweenLocalY(GroundY, LegSeconds).Then(Land));
    });

    /// <summary>The end of a whole flight: the burner goes out.</summary>
    private void Land()
    {
        if (airBalloonFire.Exists()) airBalloonFire!.Stop();
        if (airBalloonFire.Exists() && airBalloonFire!.Get<AudioSource>() is { } roar) roar.Stop();
    }
}
