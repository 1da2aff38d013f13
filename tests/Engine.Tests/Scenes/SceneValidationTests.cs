/*
 * Checks that a scene file with mistakes is rejected as a whole: the load fails with its mistakes
 * listed by file and line, and the running scene is left alone. Most tests start a host on the
 * Alpha scene, load a broken fixture, match the errors with HasError and end with NothingChanged.
 * Expected lines are looked up with SceneTestKit.LineOf, so a fixture may be edited as long as the
 * searched fragment first occurs on the faulty line. The last two tests differ: one loads inline
 * text, the other goes through a background load, which reports on an operation object instead of
 * throwing.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Scenes;

public class SceneValidationTests
{
    /// <summary>
    /// Passes when at least one error matches the file ending, the exact line and the fragment
    /// together. Further errors do not make it fail, which is why tests pin the count separately.
    /// </summary>
    private static void HasError(SceneLoadException e, string file, int line, string fragment)
    {
        Assert.Contains(e.Errors, x => x.File.EndsWith(file, StringComparison.Ordinal) && x.Line == line && x.Message.Contains(fragment, StringComparison.Ordinal));
        // The message lists it as file:line:column.
        Assert.Contains($"{file}:{line}:", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    /// <summary>
    /// The lifecycle log is emptied once Alpha is running, so whatever it holds later was caused by
    /// the load under test.
    /// </summary>
    private static HeadlessHost HostOnAlpha()
    {
        var host = SceneTestKit.Host().Run("Alpha");
        host.Life().Entries.Clear();
        return host;
    }

    /// <summary>
    /// Needs a host from HostOnAlpha. The empty log means that no TLifecycle component was created,
    /// enabled, disabled or destroyed since then, so it also catches objects that were built and
    /// then removed again.
    /// </summary>
    private static void NothingChanged(HeadlessHost host)
    {
        Assert.Equal("Alpha", host.CurrentScene!.Name);
        Assert.NotNull(host.World.Find("A1"));
        Assert.Empty(host.Life().Entries);
    }

    [Fact]
    public void Unknown_class_is_reported_with_file_and_line()
    {
        var host = HostOnAlpha();
        var e = host.LoadFails("errors/unknown_class.yaml");
        HasError(e, "scenes/errors/unknown_class.yaml", SceneTestKit.LineOf("scenes/errors/unknown_class.yaml", "NoSuchComponent"),
            "unknown component class 'NoSuchComponent'");
        Assert.Single(e.Errors);
        NothingChanged(host);
        Assert.Null(host.World.FindPath("Thing"));
    }

    [Fact]
    public void Unknown_field_is_reported_for_components_and_objects()
    {
        var host = HostOnAlpha();
        const string f = "scenes/errors/unknown_field.yaml";
        var e = host.LoadFails("errors/unknown_field.yaml");
        HasError(e, f, SceneTestKit.LineOf(f, "masss"), "unknown field 'masss' on TBody");
        HasError(e, f, SceneTestKit.LineOf(f, "colour"), "unknown field 'colour' on an object");
        // Pins that each misspelt key gives one error, with no follow-on errors.
        Assert.Equal(2, e.Errors.Count);
        NothingChanged(host);
    }

    [Fact]
    public void Bad_values_are_each_reported()
    {
        var host = HostOnAlpha();
        const string f = "scenes/errors/bad_value.yaml";
        var e = host.LoadFails("errors/bad_value.yaml");
        HasError(e, f, SceneTestKit.LineOf(f, "position: [1]"), "Thing.position");
        HasError(e, f, SceneTestKit.LineOf(f, "heavy"), "'heavy' is not a number");
        HasError(e, f, SceneTestKit.LineOf(f, "Triangle"), "'Triangle' is not a TShape");
        HasError(e, f, SceneTestKit.LineOf(f, "velocity"), "a Vector2 is [x, y]");
        // The fragment includes the value because LineOf returns the first line containing it, and
        // a bare "id" could match inside an earlier word.
        HasError(e, f, SceneTestKit.LineOf(f, "id: 1.5"), "'1.5' is not a whole number");
        HasError(e, f, SceneTestKit.LineOf(f, "#zz0000"), "is not a colour");
        Assert.Equal(6, e.Errors.Count);
        NothingChanged(host);
    }

    [Fact]
    public void Unresolved_reference_is_reported()
    {
        var host = HostOnAlpha();
        const string f = "scenes/errors/unresolved_ref.yaml";
        var e = host.LoadFails("errors/unresolved_ref.yaml");
        HasError(e, f, SceneTestKit.LineOf(f, "Canvas/Nope"), "unresolved reference 'Canvas/Nope'");
        // "Thing" exists but has no TBody.
        HasError(e, f, SceneTestKit.LineOf(f, "body: Thing"), "Thing has no TBody component");
        Assert.Equal(2, e.Errors.Count);
        NothingChanged(host);
    }

    [Fact]
    public void Unknown_template_is_reported()
    {
        var host = HostOnAlpha();
        const string f = "scenes/errors/unknown_template.yaml";
        var e = host.LoadFails("errors/unknown_template.yaml");
        HasError(e, f, SceneTestKit.LineOf(f, "furniture/sofa"), "unknown template 'furniture/sofa'");
        Assert.Single(e.Errors);
        NothingChanged(host);
    }

    [Fact]
    public void Errors_inside_a_template_name_the_template_file_and_cycles_are_caught()
    {
        var host = HostOnAlpha();
        var e = host.LoadFails("errors/template_error.yaml");
        HasError(e, "templates/broken/bad.yaml", SceneTestKit.LineOf("templates/broken/bad.yaml", "lots"), "'lots' is not a number");
        // The chain ends with the template it began with, which shows where the loop closes. Only
        // the message is matched here, not the file, the line or the total count.
        Assert.Contains(e.Errors, x => x.Message.Contains("template cycle: toys/loop_a -> toys/loop_b -> toys/loop_a"));
        NothingChanged(host);
    }

    [Fact]
    public void Every_error_of_a_file_is_in_one_failure()
    {
        var host = HostOnAlpha();
        const string f = "scenes/errors/many.yaml";
        var e = host.LoadFails("errors/many.yaml");
        // Five kinds of mistake in one file: loading has to carry on past the first one to collect
        // them.
        Assert.Equal(5, e.Errors.Count);
        HasError(e, f, SceneTestKit.LineOf(f, "NoSuchComponent"), "unknown component class");
        HasError(e, f, SceneTestKit.LineOf(f, "masss"), "unknown field");
        HasError(e, f, SceneTestKit.LineOf(f, "heavy"), "bad value");
        HasError(e, f, SceneTestKit.LineOf(f, "Nowhere"), "unresolved reference");
        HasError(e, f, SceneTestKit.LineOf(f, "sofa"), "unknown template");
        Assert.StartsWith("scene Many", e.Message);
        Assert.Contains("5 errors", e.Message);
        NothingChanged(host);
    }

    [Fact]
    public void A_yaml_syntax_error_is_reported_with_its_line()
    {
        var host = HostOnAlpha();
        var e = host.LoadFails("errors/syntax.yaml");
        var err = Assert.Single(e.Errors);
        Assert.Contains("YAML syntax", err.Message);
        Assert.InRange(err.Line, 4, 6);
        NothingChanged(host);
    }

    [Fact]
    public void A_property_without_a_public_setter_is_not_a_field()
    {
        // No scene is run first, so NothingChanged, which expects Alpha, cannot be used here.
        var host = SceneTestKit.Host();
        var e = Assert.Throws<SceneLoadException>(() => host.Scenes.LoadText("""
            objects:
              - name: P
                components:
                  - type: TProps
                    Label: nope
            """, "inline.yaml"));
        var err = Assert.Single(e.Errors);
        Assert.Equal(("inline.yaml", 5), (err.File, err.Line));
        Assert.Contains("unknown field 'Label' on TProps", err.Message);
    }

    [Fact]
    public void A_failed_background_load_logs_every_error_and_stays()
    {
        var host = HostOnAlpha();
        // The background load is asked for a scene by name, so the broken fixture is first listed
        // under the name Many.
        host.Scenes.UseBuildList(new BuildList("test", new[]
        {
            new BuildListEntry(0, "Many", "errors/many.yaml", Path.Combine(SceneTestKit.ContentRoot, "scenes", "errors", "many.yaml")),
        }));
        var op = host.Scenes.LoadInBackground("Many");
        host.Step(3);
        Assert.True(op.IsDone);
        // A failed operation still counts as done; callers have to look at Failed to tell the two
        // outcomes apart.
        Assert.True(op.Failed);
        Assert.Equal(5, op.Errors.Count);
        Assert.True(host.Log.Contains("scene Many"));
        Assert.True(host.Log.Contains("unknown template 'furniture/sofa'"));
        NothingChanged(host);
    }
}
