/*
 * Answers courtyard presses through CastlePress; the one delayed step is the star box, which
 * StarAnimation books and CloseBox carries out.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>The castle courtyard: the water tank, the star box that shuts itself again, the smoking chimneys.</summary>
public class Selection2 : Behaviour
{
    public const float BoxOpenSeconds = 5.5f;

    public SceneObject? closeBox, OpenBox;
    public ParticleSystem?[] smoke = Array.Empty<ParticleSystem?>();

    public void PlaySmoke(int ind) => CastlePress.Guard(this, nameof(PlaySmoke), () => CastlePress.ToggleAt(smoke, ind));

    public void watertank() => CastlePress.Award("water_tank", 50);

    /// <summary>
    /// Does not open the box itself: it books CloseBox for 5.5 seconds later, which swaps the open
    /// look for the shut one.
    /// </summary>
    public void StarAnimation() => CallLater(nameof(CloseBox), BoxOpenSeconds);

    public void CloseBox() => CastlePress.Guard(this, nameof(CloseBox), () =>
    {
        CastlePress.Need(closeBox, nameof(closeBox)).SetActive(true);
        CastlePress.Need(OpenBox, nameof(OpenBox)).SetActive(false);
    });
}
