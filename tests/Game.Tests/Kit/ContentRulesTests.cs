/*
 * Checks the game's content in two ways: the YAML files are parsed for tags missing from GameTags,
 * and the scenes of the build list are run headless to see which item numbers their
 * SetLastPosition components carry. The tag check goes from ContentFiles to TagsIn, which walks
 * the parsed nodes through Pairs; TagsIn has a test of its own on a small sample. Both content
 * checks gather their offences before asserting, so one failing run lists them together.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;
using YamlDotNet.RepresentationModel;

namespace Plumvale.Game.Tests.Kit;

/// <summary>Rules every scene and template keeps: known tags only, and item numbers that no two scenes share.</summary>
public class ContentRulesTests
{
    /// <summary>
    /// build.yaml is left out by file name at any depth, and the ordinal sort keeps the report
    /// order the same on any machine. A missing scenes or templates folder throws instead of
    /// passing with nothing checked.
    /// </summary>
    private static IEnumerable<string> ContentFiles() =>
        new[] { "scenes", "templates" }
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(RoomKit.Content, d), "*.yaml", SearchOption.AllDirectories))
            .Where(f => Path.GetFileName(f) != "build.yaml")
            .Order(StringComparer.Ordinal);

    /// <summary>Every tag written in a file (an object's tag, or an override of one), with its line.</summary>
    internal static IEnumerable<(string Tag, int Line)> TagsIn(string yaml)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        // An override names its target in the key, so "Back/tag" counts as well as a plain "tag".
        // A value that is a list or a mapping is skipped. Lines count from 1.
        foreach (var doc in stream.Documents)
            foreach (var (key, value) in Pairs(doc.RootNode))
                if (key.Value is "tag" || key.Value?.EndsWith("/tag", StringComparison.Ordinal) == true)
                    if (value is YamlScalarNode { Value: { } tag }) yield return (tag, (int)value.Start.Line);
    }

    /// <summary>
    /// Walks depth first, giving a pair before those nested in its value. A scalar matches neither
    /// case, which ends the recursion.
    /// </summary>
    private static IEnumerable<(YamlScalarNode Key, YamlNode Value)> Pairs(YamlNode node)
    {
        switch (node)
        {
            case YamlMappingNode map:
                foreach (var (k, v) in map.Children)
                {
                    if (k is YamlScalarNode sk) yield return (sk, v);
                    foreach (var p in Pairs(v)) yield return p;
                }
                break;
            case YamlSequenceNode seq:
                foreach (var c in seq.Children)
                    foreach (var p in Pairs(c)) yield return p;
                break;
        }
    }

    [Fact]
    public void Every_tag_in_content_is_on_the_games_list()
    {
        var unknown = new List<string>();
        foreach (var file in ContentFiles())
            foreach (var (tag, line) in TagsIn(File.ReadAllText(file)))
                if (!GameTags.All.Contains(tag))
                    unknown.Add($"{Path.GetRelativePath(RoomKit.Content, file)}:{line}: tag \"{tag}\" is not in GameTags");
        Assert.True(unknown.Count == 0, string.Join("\n", unknown));
    }

    [Fact]
    public void The_tag_check_finds_tags_of_objects_and_of_overrides_with_their_lines()
    {
        var found = TagsIn("""
            name: Chair
            tag: Chiar
            children:
              - name: Seat
                template: furniture/chair
                overrides:
                  Back/tag: surface
            """).ToList();
        Assert.Equal(new[] { ("Chiar", 2), ("surface", 7) }, found);
        Assert.DoesNotContain("Chiar", GameTags.All);
    }

    [Fact]
    public void No_two_scenes_of_the_build_list_use_the_same_item_number()
    {
        var host = new HeadlessHost(RoomKit.Content, componentAssemblies: typeof(GameStatics).Assembly);
        var users = new Dictionary<int, List<string>>();
        foreach (var entry in host.Scenes.BuildList.Scenes)
        {
            // One host runs the scenes in turn, so the statics are reset before each to keep one
            // scene's state out of the next.
            GameStatics.Reset();
            host.Run(entry.Name);
            var numbers = host.CurrentScene!.RootObjects.SelectMany(r => r.SelfAndDescendants())
                .SelectMany(o => o.GetAll<SetLastPosition>())
                .Select(s => (s.ItemID, Path: s.Object.Path))
                .ToList();
            foreach (var (id, path) in numbers)
            {
                if (!users.TryGetValue(id, out var list)) users[id] = list = new List<string>();
                list.Add($"{entry.Name} ({path})");
            }
        }
        // Counts components, not scenes, so a number used twice within one scene is reported too.
        var shared = users.Where(u => u.Value.Count > 1)
            .Select(u => $"item {u.Key}: {string.Join(", ", u.Value)}").ToList();
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }
}
