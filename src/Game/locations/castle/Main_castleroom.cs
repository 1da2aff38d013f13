using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The castle's main room (on the object named "Main_Castle_Room"): the music box, the decoration
/// reward, and the way on to the princess hall once a character sits in the castle box.
/// </summary>
public class Main_castleroom : Behaviour
{
    public const string RoomObject = "Main_Castle_Room", PacingObject = "ad_sequence", MusicObject = "BgSound";
    public const int NextSceneIndex = 12;

    public ParticleSystem? musicp;

    protected override void OnStart()
    {
        var music = World.Find(MusicObject)?.Get<AudioSource>();
        if (music == null) World.Log.Warn($"{Object.Path} Main_castleroom: no \"{MusicObject}\" music to restart");
        else music.Play();
    }

    public void reward() => CastlePress.Award("Decoration Art", 50);

    public void music() => CastlePress.Guard(this, nameof(music), () =>
        CastlePress.ToggleWithAudio(musicp, nameof(musicp), () => CastlePress.Award("Music Player", 50)));

    /// <summary>Steps the interstitial pacing and goes on to the princess hall.</summary>
    public void next_Scene()
    {
        var pacing = World.Find(PacingObject)?.Get<ads_sequence>();
        // Without the pacing the child still gets where the box was taking them.
        if (pacing == null) World.Log.Warn($"{Object.Path} Main_castleroom: no \"{PacingObject}\" pacing object; loading without it");
        else pacing.checking_counter();
        World.Scenes.Load(NextSceneIndex);
    }
}
