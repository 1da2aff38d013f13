using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// The settings panel's two volume sliders. Each slider, once touched, is followed every 0.1 s for
/// as long as the panel lives; volumes are not stored.
/// </summary>
public class sound_Settings : Behaviour
{
    public const string MusicObject = "BgSound";
    public const string SoundsObject = "Sounds";
    public const float FollowInterval = 0.1f;

    public AudioSource? bg_music;
    public AudioSource? soundmanager;
    public Slider? musicslider;
    public Slider? soundslider;

    protected override void OnCreate()
    {
        bg_music = SourceOf(MusicObject);
        soundmanager = SourceOf(SoundsObject);
    }

    private AudioSource? SourceOf(string name)
    {
        var o = World.Find(name);
        return o.Exists() ? o!.Get<AudioSource>() : null;
    }

    public void bgmusic_controller() => Follow(nameof(FollowMusic));

    public void sound_controller() => Follow(nameof(FollowSounds));

    // A slider fires on every move; one follower per slider is enough.
    private void Follow(string follower)
    {
        if (IsCallPending(follower)) return;
        CallRepeating(follower, FollowInterval, FollowInterval);
    }

    private void FollowMusic()
    {
        // Taken at creation this may be the menu's second music player, which removes itself for the one kept alive.
        if (!bg_music.Exists()) bg_music = SourceOf(MusicObject);
        if (bg_music.Exists() && musicslider.Exists()) bg_music!.Volume = musicslider!.Value;
    }

    private void FollowSounds()
    {
        if (!soundmanager.Exists()) soundmanager = SourceOf(SoundsObject);
        if (soundmanager.Exists() && soundslider.Exists()) soundmanager!.Volume = soundslider!.Value;
    }
}
