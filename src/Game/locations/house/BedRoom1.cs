/*
 * Starts and stops the bedroom's instruments and plays its balloon clip. Both instruments share
 * one toggle, which reads the clip player's own state and keeps the music in step with it; they
 * differ in their notes and in whether starting them earns points.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations;

/// <summary>The bedroom: a piano and a guitar that play and stop, and a balloon that bobs when pressed.</summary>
public class BedRoom1 : Behaviour
{
    public ClipPlayer? piano, guitor, balloon;
    public SceneObject[] pianoNodes = Array.Empty<SceneObject>();
    public SceneObject[] guitorNodes = Array.Empty<SceneObject>();

    public void PianoClicked() => this.Press(nameof(PianoClicked), () =>
        Instrument(this.Need(piano, nameof(piano)), pianoNodes, award: true));

    public void GuitorClicked() => this.Press(nameof(GuitorClicked), () =>
        Instrument(this.Need(guitor, nameof(guitor)), guitorNodes, award: false));

    public void BalloonClicked() => this.Press(nameof(BalloonClicked), () => this.Need(balloon, nameof(balloon)).Play());

    private void Instrument(ClipPlayer instrument, SceneObject[] notes, bool award)
    {
        var music = this.AudioOf(instrument, instrument.Object.Name);
        if (!instrument.IsPlaying)
        {
            // Points come only on the starting press, so stopping the piano earns nothing, but
            // each new start earns them again.
            if (award) this.Award("piano", 50);
            instrument.Play();
            music.Play();
            return;
        }
        instrument.Stop();
        music.Stop();
        // The default scale is zero, which makes the notes vanish while they stay active. Empty
        // slots in the array are skipped.
        foreach (var note in notes) if (note.Exists()) note.LocalScale = default;
    }
}
