/*
 * Handles the presses in the servants' room. The flame decoration and the radio are simple
 * toggles, the horse only gives points, the picture frame follows a press counter, and the
 * fireplace takes its state from the fire particles themselves.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The servants' room: the rocking horse, the fireplace that is lit and put out, the picture frame that
/// swings, the radio and a flame decoration.
/// </summary>
public class servant_room : Behaviour
{
    public ParticleSystem? partcle;
    public ParticleSystem? smoke, fire;
    public SceneObject? frame;
    public SceneObject? fires;
    public int count;

    public void horse() => CastlePress.Award("Horse", 50);

    public void mom() => CastlePress.Guard(this, nameof(mom), () => CastlePress.ToggleActive(fires, nameof(fires)));

    public void frames() => CastlePress.Guard(this, nameof(frames), () =>
    {
        var swinging = CastlePress.Need(frame, nameof(frame));
        // The value before this press picks the action: 0 starts the swing and leaves count at 1;
        // 1 takes it to 2, which pauses the swing and resets count to 0.
        var was = count;
        count += 1;
        if (was == 0)
        {
            World.Tweens.RotateTo(swinging, new TweenArgs { Z = -4, IsLocal = true, Time = 0.5f, Ease = Ease.Linear, Loop = LoopType.PingPong });
            // Lifts the pause that an earlier second press may have left on the frame.
            World.Tweens.Resume(swinging);
        }
        if (count == 2)
        {
            count = 0;
            World.Tweens.Pause(swinging);
        }
    });

    public void chimni_action() => CastlePress.Guard(this, nameof(chimni_action), () =>
    {
        var flames = CastlePress.Need(fire, nameof(fire));
        var puff = CastlePress.Need(smoke, nameof(smoke));
        var crackle = flames.Object.Get<AudioSource>();
        // Asking the particles keeps fire, smoke and crackle in step without a counter. Points are
        // given for each lighting, not for putting it out.
        if (flames.IsPlaying)
        {
            puff.Stop();
            flames.Stop();
            crackle?.Stop();
            return;
        }
        CastlePress.Award("Fire", 50);
        crackle?.Play();
        puff.Play();
        flames.Play();
    });

    public void radio() => CastlePress.Guard(this, nameof(radio), () => CastlePress.ToggleWithAudio(partcle, nameof(partcle)));
}
