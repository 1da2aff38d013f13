/*
 * Loads inline scenes that use template fixtures and checks where a mistake is reported, down to
 * the column. HostOnAlpha supplies a running scene and the accepted tags; LoadFails puts a good
 * template ahead of the bad one, so a loader that kept finished objects would leave Good behind.
 * The last test loads that good template alone, which shows that the failures do not come from it.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Scenes;

/// <summary>A template that names something that is not there fails the whole load, as a scene does, and names its own file.</summary>
public class TemplateInputTests
{
    private static HeadlessHost HostOnAlpha()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        // The lamp template carries the tag Chair, so that must be in the set, while "Chiar" must
        // stay out for the unknown_tag case to fail.
        host.Scenes.KnownTags = new HashSet<string> { "Untagged", "Chair", "surface" };
        return host;
    }

    private static SceneLoadException LoadFails(HeadlessHost host, string template) =>
        Assert.Throws<SceneLoadException>(() => host.Scenes.LoadText($"""
            objects:
              - name: Good
                template: furniture/lamp
              - name: Bad
                template: {template}
            """, "room.yaml"));

    [Theory]
    [InlineData("bad/missing_template", "pots/nowhere", "unknown template 'pots/nowhere'")]
    [InlineData("bad/missing_sprite", "lamps/nowhere", "unknown sprite 'lamps/nowhere'")]
    [InlineData("bad/missing_field", "colour", "unknown field 'colour' on TSprite")]
    [InlineData("bad/unknown_tag", "Chiar", "unknown tag 'Chiar'")]
    public void A_bad_template_fails_the_load_with_its_file_line_and_column_and_leaves_nothing(string template, string fragment, string message)
    {
        var host = HostOnAlpha();
        var e = LoadFails(host, template);

        var file = $"templates/{template}.yaml";
        var error = Assert.Single(e.Errors);
        Assert.EndsWith(file, error.File);
        Assert.Equal(SceneTestKit.LineOf(file, fragment), error.Line);
        // Columns count from 1 while IndexOf counts from 0: a fragment after four spaces has index
        // 4 and column 5. Line - 1 turns the reported line, already checked above, into an array
        // index.
        var column = File.ReadAllLines(Path.Combine(SceneTestKit.ContentRoot, file))[error.Line - 1].IndexOf(fragment, StringComparison.Ordinal) + 1;
        Assert.Equal(column, error.Column);
        Assert.Contains(message, error.Message);
        Assert.Contains($"{file}:{error.Line}:{error.Column}", e.Message);

        // Nothing of the failed scene is left, the good template instance included; the old scene goes on.
        Assert.Equal("Alpha", host.CurrentScene!.Name);
        Assert.Null(host.World.FindPath("Good"));
        Assert.Null(host.World.FindPath("Bad"));
        Assert.NotNull(host.World.Find("A1"));
    }

    [Fact]
    public void A_template_with_known_tags_and_sprites_loads()
    {
        var host = HostOnAlpha();
        host.Scenes.LoadText("""
            objects:
              - name: Good
                template: furniture/lamp
            """, "room.yaml");
        Assert.Equal("lamps/lamp", host.Obj("Good").Get<Image>()!.Sprite);
        Assert.Equal("Chair", host.Obj("Good").Tag);
    }
}
