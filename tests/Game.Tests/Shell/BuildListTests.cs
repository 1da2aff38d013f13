/*
 * Guards the build list and the shell scenes against broken references. Each listed scene is
 * loaded by index and run for a second, with the log searched for errors afterwards. The shell
 * scenes are also walked for sprites and clips, which are looked up in the real content folder.
 * The remaining tests hold the indexes that other code counts on and the rule that a menu card
 * without a scene to open stays locked.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Shell;

public class BuildListTests : GameTest
{
    /// <summary>
    /// Reads the indexes from a host on the real content, so a scene added to the list becomes a
    /// test case of its own without a change here.
    /// </summary>
    public static TheoryData<int> ListedScenes()
    {
        var data = new TheoryData<int>();
        foreach (var e in ShellKit.Host().Scenes.BuildList.Scenes) data.Add(e.Index);
        return data;
    }

    [Theory, MemberData(nameof(ListedScenes))]
    public void Every_scene_of_the_build_list_loads_and_runs(int index)
    {
        var host = ShellKit.Host();
        var entry = host.Scenes.BuildList[index]!;
        Assert.True(File.Exists(entry.FullPath), $"{entry.Name}: no file {entry.File}");
        host.Run(index);
        Assert.Equal(entry.Name, host.CurrentScene?.Name);
        host.Advance(1f);
        // Exceptions are searched for as well as error lines, since a failing behaviour may show
        // up in the log and not as an exception in the test.
        var failures = host.Log.Recent
            .Where(l => l.StartsWith("[error]", StringComparison.Ordinal) || l.Contains("Exception:", StringComparison.Ordinal))
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_splash_and_the_menu_have_the_fixed_indexes()
    {
        var list = ShellKit.Host().Scenes.BuildList;
        Assert.Equal("Splash", list[0]?.Name);
        Assert.Equal("MainMenu", list[1]?.Name);
        Assert.Equal(2, list.IndexOf("Loading"));
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("MainMenu")]
    [InlineData("Loading")]
    public void Shell_scenes_load_cleanly_and_use_only_existing_art_and_sounds(string scene)
    {
        var host = ShellKit.Host();
        host.Run(scene);
        Assert.False(ShellKit.ErrorsLogged(host.Log, out var errors), errors);

        var sprites = SpriteCatalog.FromContentRoot(ShellKit.ContentRoot, host.Log);
        // Inactive objects are included, because a missing picture on a closed panel would
        // otherwise stay unnoticed until the panel opens.
        foreach (var image in host.World.FindAll<Image>(includeInactive: true))
            if (image.Sprite is { } sprite) Assert.True(sprites.Contains(sprite), $"{image.Object.Path}: no sprite {sprite}");

        var clips = new List<string>();
        foreach (var source in host.World.FindAll<AudioSource>(includeInactive: true))
            if (source.Clip is { } clip) clips.Add(clip);
        foreach (var manager in host.World.FindAll<SoundManager>(includeInactive: true))
        {
            // Object sounds are numbered from 1 to 48. A number without a clip becomes a text such
            // as "(no clip 7)", for which no wav file exists, so the file check below fails and
            // names the number.
            clips.AddRange(Enumerable.Range(1, 48).Select(n => manager.ObjectSound(n) ?? $"(no clip {n})"));
            clips.AddRange(manager.clickSound.Concat(manager.PianoClickes).Concat(manager.Numbers).Concat(manager.Abc)
                .Concat(manager.BabySounds).Concat(manager.BabyLaughing).Concat(manager.DragonsRoar).Concat(manager.particleSounds)
                .Concat(manager.Robot).Concat(manager.Bird).Concat(manager.Cartoon).Concat(manager._light));
        }
        foreach (var clip in clips)
            Assert.True(File.Exists(Path.Combine(ShellKit.ContentRoot, "sounds", clip + ".wav")), $"no sound {clip}");
    }

    [Fact]
    public void The_menu_offers_each_location_group_and_locks_the_ones_without_a_scene()
    {
        var host = ShellKit.Host();
        host.Run("MainMenu");
        var list = host.Scenes.BuildList;

        var house = host.Find("Canvas/House")!;
        // The house opens its map through its own loading screen.
        Assert.Equal("LoadingHouse", house.Get<LoadNewScene>()!.SceneName);
        Assert.NotNull(list.Find("LoadingHouse"));
        Assert.True(house.Get<Button>()!.Interactable);

        foreach (var group in new[] { "Castle", "HauntedHouse", "Town" })
        {
            var card = host.Find("Canvas/" + group)!;
            var target = card.Get<LoadNewScene>()?.SceneName;
            // A card is exempt from the lock only when its target is in the build list; a card
            // with no target, or with one that is not listed, must be disabled and show its lock.
            if (target != null && list.Find(target) != null) continue; // opened by a location that exists now
            Assert.False(card.Get<Button>()!.Interactable, group);
            Assert.NotNull(card.FindChild("Lock"));
        }
    }
}
