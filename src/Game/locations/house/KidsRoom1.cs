using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations;

/// <summary>
/// The kids' room: a fairy that flies while its remote is out, a piano and a guitar.
/// The fairy's carrier (the parent of its animation) parks off screen when she stops and comes home
/// before she flies again.
/// </summary>
public class KidsRoom1 : Behaviour
{
    public ClipPlayer? flyingFairy, piano, guitor;
    public SceneObject? fairyRemote;
    public Vector3 remoteInPos, remoteOutPos, fairyOffPos;
    public SceneObject[] pianoNodes = Array.Empty<SceneObject>();
    public SceneObject[] guitorNodes = Array.Empty<SceneObject>();

    private Vector3 _carrierHome;
    private bool _homeKnown;
    // On her way off screen she still flies, but a press then calls her back rather than away again.
    private bool _leaving;

    protected override void OnStart()
    {
        if (flyingFairy.Exists() && flyingFairy!.Object.Parent is { } carrier)
        {
            _carrierHome = carrier.LocalPosition;
            _homeKnown = true;
        }
    }

    public void FairyClicked() => this.Press(nameof(FairyClicked), () =>
    {
        var fairy = this.Need(flyingFairy, nameof(flyingFairy));
        var remote = this.Need(fairyRemote, nameof(fairyRemote));
        var carrier = fairy.Object.Parent ?? throw new InvalidOperationException($"{fairy.Object.Path} has no carrier");
        var song = this.AudioOf(fairy, nameof(flyingFairy));
        var flying = fairy.IsPlaying && !_leaving;
        remote.KillFluentTweens();
        // An old flight's completion must not stop the fairy started now.
        carrier.KillFluentTweens();
        if (flying)
        {
            _leaving = true;
            remote.TweenLocal(remoteOutPos, 1f);
            carrier.TweenLocal(fairyOffPos, 1f).Easing(Ease.Linear).Then(() =>
            {
                _leaving = false;
                fairy.Stop();
                song.Stop();
            });
            return;
        }
        _leaving = false;
        if (_homeKnown) carrier.LocalPosition = _carrierHome;
        remote.TweenLocal(remoteInPos, 1f);
        fairy.Play();
        song.Play();
    });

    public void PianoClicked() => this.Press(nameof(PianoClicked), () => Instrument(this.Need(piano, nameof(piano)), pianoNodes));

    public void GuitorClicked() => this.Press(nameof(GuitorClicked), () => Instrument(this.Need(guitor, nameof(guitor)), guitorNodes));

    private void Instrument(ClipPlayer instrument, SceneObject[] notes)
    {
        var music = this.AudioOf(instrument, instrument.Object.Name);
        if (!instrument.IsPlaying)
        {
            instrument.Play();
            music.Play();
            return;
        }
        instrument.Stop();
        music.Stop();
        // Scaled away rather than deactivated, so the next play's animation shows them again.
        foreach (var note in notes) if (note.Exists()) note.LocalScale = default;
    }
}
