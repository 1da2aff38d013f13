/*
 * Pins down how command-line arguments turn into game options, and which message a bad command
 * line produces. Good input goes through the short helper P, and the tests check the fields of the
 * options that come back. Bad input calls the parser directly and must throw a
 * CommandLineException whose text holds the expected fragment. The tests share no state, and
 * parsing opens no window, so they can run in any order.
 */
using Plumvale.Engine.Desktop.Hosting;

namespace Plumvale.Desktop.Tests;

public class CommandLineTests
{
    private static GameOptions P(params string[] args) => CommandLine.Parse(args);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = P();
        // This compares whole objects by value, so a default that differs between a parsed empty
        // line and a fresh GameOptions fails here even if no line below names it.
        Assert.Equal(new GameOptions(), o);
        Assert.Equal(1280, o.Width);
        Assert.Equal(720, o.Height);
        Assert.Null(o.Scene);
        Assert.False(o.Fullscreen);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = P("--scene", "MainMenu", "--data-dir", "/tmp/d", "--screenshot", "out.png", "--at", "3",
            "--input", "drag.txt", "--quit-after", "12.5", "--size", "800x600", "--fullscreen", "--report", "r.json");
        Assert.Equal("MainMenu", o.Scene);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(3f, o.ScreenshotAt);
        Assert.Equal("drag.txt", o.InputScript);
        Assert.Equal(12.5f, o.QuitAfter);
        Assert.Equal(800, o.Width);
        Assert.Equal(600, o.Height);
        Assert.True(o.Fullscreen);
        Assert.Equal("r.json", o.ReportPath);
    }

    [Theory]
    [InlineData("--scene=kitchen", "kitchen")]
    [InlineData("--scene=basemenr_meuseum", "basemenr_meuseum")]
    public void Option_equals_value_works(string arg, string scene) => Assert.Equal(scene, P(arg).Scene);

    /// <summary>
    /// The separator is accepted as x or X, and 1x1 is the smallest size allowed.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("1x1", 1, 1)]
    [InlineData("3440X1440", 3440, 1440)]
    public void Sizes(string size, int w, int h)
    {
        var o = P("--size", size);
        Assert.Equal((w, h), (o.Width, o.Height));
    }

    /// <summary>
    /// Zero is a valid time here, while --quit-after rejects it, so the two options need different
    /// lower bounds.
    /// </summary>
    [Fact]
    public void Screenshot_at_zero_is_the_first_frame() => Assert.Equal(0f, P("--screenshot", "a.png", "--at", "0").ScreenshotAt);

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void Help(string arg) => Assert.True(P(arg).ShowHelp);

    /// <summary>
    /// A following word that starts with two dashes is not taken as a value, so "--scene
    /// --fullscreen" reports a missing value. A single dash does pass as a value: "-1", "-2" and
    /// "-5x10" reach the checks of their own options and get those messages.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "-x" }, "unknown option '-x'")]
    [InlineData(new[] { "kitchen" }, "unexpected argument 'kitchen'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--fullscreen" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "a", "--scene", "b" }, "--scene is given twice")]
    [InlineData(new[] { "--size", "big" }, "--size needs WIDTHxHEIGHT like 1280x720, not 'big'")]
    [InlineData(new[] { "--size", "1280x" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "-5x10" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "0x720" }, "each side must be 1 to 16384 pixels")]
    [InlineData(new[] { "--size", "99999x720" }, "each side must be 1 to 16384 pixels")]
    [InlineData(new[] { "--quit-after", "soon" }, "--quit-after needs a number of seconds, not 'soon'")]
    [InlineData(new[] { "--quit-after", "0" }, "--quit-after needs more than 0 seconds")]
    [InlineData(new[] { "--quit-after", "-1" }, "--quit-after needs more than 0 seconds")]
    [InlineData(new[] { "--quit-after", "NaN" }, "--quit-after needs a number of seconds")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --at SECONDS")]
    [InlineData(new[] { "--at", "3" }, "--at needs --screenshot PATH")]
    [InlineData(new[] { "--screenshot", "a.png", "--at", "-2" }, "--at needs 0 or more seconds")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    public void Bad_arguments_say_what_is_wrong(string[] args, string message)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // Only a fragment has to match, so the text around it may change freely.
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        // This list is kept by hand; a new option is checked against the usage text only once it
        // is added here.
        foreach (var o in new[] { "--scene", "--data-dir", "--screenshot", "--at", "--input", "--quit-after", "--size", "--fullscreen", "--report" })
            Assert.Contains(o, CommandLine.Usage);
        Assert.Equal(2, CommandLine.BadUsageExitCode);
    }
}
