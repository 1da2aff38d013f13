/*
 * Tests how the settings sliders drive the music and effect volumes. A moved slider does not set
 * the volume directly: a scheduled follower carries it over, so the tests advance a tenth of a
 * second before reading. The real menu scene is used for the wiring and for the return to the
 * menu, and a small built scene for counting followers.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Shell;

public class SettingsTests : GameTest
{
    [Fact]
    public void The_sliders_set_the_volumes_within_a_tenth_of_a_second()
    {
        var host = ShellKit.Host();
        host.Run("MainMenu");
        var settings = host.World.FindFirst<sound_Settings>()!;
        // The settings must have picked up the very players of the scene; volumes set on others
        // would not be heard.
        Assert.Same(host.Find("BgSound")!.Get<AudioSource>(), settings.bg_music);
        Assert.Same(host.Find("Sounds")!.Get<AudioSource>(), settings.soundmanager);

        settings.musicslider!.Value = 0.3f;
        settings.soundslider!.Value = 0.6f;
        host.Advance(0.1f);
        Assert.Equal(0.3f, settings.bg_music!.Volume);
        Assert.Equal(0.6f, settings.soundmanager!.Volume);

        // A second move after the first has settled shows that the follower can be started again.
        settings.musicslider.Value = 0.8f;
        host.Advance(0.1f);
        Assert.Equal(0.8f, settings.bg_music.Volume);
    }

    [Fact]
    public void Many_slider_moves_keep_one_follower_per_slider()
    {
        var host = ShellKit.Host();
        sound_Settings? settings = null;
        host.Run(world =>
        {
            world.CreateObject("BgSound").AddComponent<AudioSource>();
            world.CreateObject("Sounds").AddComponent<AudioSource>();
            settings = ShellKit.Build(world, "Settings", o =>
            {
                var s = o.AddComponent<sound_Settings>();
                s.musicslider = world.CreateObject("Music").AddComponent<Slider>();
                s.soundslider = world.CreateObject("Effects").AddComponent<Slider>();
                // The sliders reach the settings by handler name, as in a scene file, so assigning
                // Value below runs the same path as a drag.
                s.musicslider.OnValueChanged.Add(HandlerBinding.To(o, nameof(sound_Settings.bgmusic_controller)));
                s.soundslider.OnValueChanged.Add(HandlerBinding.To(o, nameof(sound_Settings.sound_controller)));
            }).Get<sound_Settings>();
        });

        for (var i = 1; i <= 50; i++)
        {
            settings!.musicslider!.Value = i / 50f;
            // The last round, i = 50, leaves music at 50 / 50 = 1 and effects at 1 - 50 / 100 =
            // 0.5, the volumes expected at the end.
            settings.soundslider!.Value = 1f - i / 100f;
            host.Step();
        }
        // A hundred slider moves leave two scheduled entries, one per slider; a follower started
        // per move would pile up here.
        Assert.Equal(2, host.World.Scheduler.Count);
        host.Advance(0.1f);
        Assert.Equal(1f, settings!.bg_music!.Volume);
        Assert.Equal(0.5f, settings.soundmanager!.Volume);
    }

    [Fact]
    public void Returning_to_the_menu_keeps_one_music_player_and_the_slider_drives_it()
    {
        var host = ShellKit.Host();
        host.Run("MainMenu");
        // Held from the first visit, to prove later that this same player survived the scene
        // changes.
        var music = host.Find("BgSound")!.Get<AudioSource>()!;
        host.Run("Loading");
        host.Run("MainMenu");
        // The menu's own copy never starts.
        Assert.Single(host.World.Audio.Playing, s => s.IsMusic);
        host.Step();

        // The search can return objects that are already destroyed, so Exists filters them out
        // before counting.
        Assert.Single(host.World.FindAll<BgSoundController>(includeInactive: true), c => c.Exists());
        Assert.Single(host.World.Audio.Playing, s => s.IsMusic);
        Assert.True(music.IsPlaying);
        // Looked up again because the menu was reloaded; its settings have to bind to the kept
        // player and not to the copy that came with the scene.
        var settings = host.World.FindFirst<sound_Settings>()!;
        settings.musicslider!.Value = 0.25f;
        host.Advance(0.1f);
        Assert.Equal(0.25f, music.Volume);
        Assert.Same(music, settings.bg_music);
    }
}
