/*
 * Builds a small achievements scene from inline YAML inside a given world, so tests can reach its
 * parts through typed properties. The constructor loads the scene and activates the panel; after
 * that the properties look their components up on each read. The manager comes from the panel,
 * while both notices come through the updater's static instance.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Achievements;

/// <summary>The start scene as far as achievements go: the updater with its notices, the panel and the click sound.</summary>
internal sealed class AchievementScene
{
    private const string Yaml = """
        objects:
          - name: Achievements
            template: achievements/updater
          - name: click_s
            components:
              - type: AudioSource
                clip: scene/click_s
          - name: Canvas
            components: [Canvas]
            children:
              - name: Panel
                template: achievements/panel
              - name: Button
                template: achievements/button
        """;

    public AchievementScene(World world, int buildIndex = 1)
    {
        // The content root and the game's types are set before LoadText, because the YAML names
        // its templates by relative path.
        World = world;
        world.Scenes.ContentRoot = ContentFolder.Find();
        world.Scenes.Types.Scan(typeof(AchievementUpdater).Assembly);
        world.Scenes.LoadText(Yaml, "achievements_fixture.yaml");
        Panel = world.FindPath("Canvas/Panel")!;
        // The splash enables the panel once, before any play: that registers every key.
        Panel.SetActive(true);
    }

    public World World { get; }
    public SceneObject Panel { get; }
    public AchievementManager Manager => Panel.Get<AchievementManager>()!;
    public AchievementUpdater Updater => AchievementUpdater.Instance!;
    public AchivementUnlockNotification UnlockNotice => Updater.achivementUnlockNotification!;
    public AchivementUnlockNotification ProgressNotice => Updater.achivementUpdateNotification!;

    public Achievement Definition(string key) => Manager.Achievements.Single(a => a.Key == key);

    /// <summary>
    /// Single makes a missing or duplicated key fail here instead of returning a wrong row.
    /// </summary>
    public AchievementItem Row(string key) =>
        Manager.achievementsRows.Select(r => r.Get<AchievementItem>()!).Single(r => r.key == key);

    /// <summary>
    /// Switching off first matters: the panel is already active, so SetActive(true) alone would
    /// change nothing.
    /// </summary>
    public void Reopen()
    {
        Panel.SetActive(false);
        Panel.SetActive(true);
    }
}
