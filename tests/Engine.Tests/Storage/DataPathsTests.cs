/*
 * Pins the order in which the data folder is chosen: an explicit override, then the variable named
 * by DataPaths.DataDirVariable, then XDG_DATA_HOME, then a default under HOME. Env gives Resolve a
 * made-up environment, so the machine's real variables play no part and the folders Resolve
 * creates land in a temporary directory.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Storage;

public class DataPathsTests : IDisposable
{
    private readonly TempDir _dir = new();
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Fills in HOME unless the test sets it, and returns null for an unset name, as
    /// Environment.GetEnvironmentVariable does. Passing the same name twice makes ToDictionary
    /// throw.
    /// </summary>
    private Func<string, string?> Env(params (string Name, string Value)[] vars)
    {
        var map = vars.ToDictionary(v => v.Name, v => v.Value);
        if (!map.ContainsKey("HOME")) map["HOME"] = _dir.File("home");
        return name => map.TryGetValue(name, out var v) ? v : null;
    }

    [Fact]
    public void Defaults_are_under_the_home_folder()
    {
        var p = DataPaths.Resolve(null, Env());
        Assert.Equal(Path.Combine(_dir.Path, "home", ".local", "share", "plumvale"), p.DataDir);
        Assert.Equal(Path.Combine(_dir.Path, "home", ".cache", "plumvale"), p.CacheDir);
        // Resolve creates the folders as well as naming them.
        Assert.True(Directory.Exists(p.DataDir));
        Assert.True(Directory.Exists(p.CacheDir));
        Assert.Equal(Path.Combine(p.DataDir, "settings.db"), p.SettingsFile);
    }

    [Fact]
    public void Xdg_variables_move_both_folders()
    {
        var p = DataPaths.Resolve(null, Env(("XDG_DATA_HOME", _dir.File("xdata")), ("XDG_CACHE_HOME", _dir.File("xcache"))));
        Assert.Equal(Path.Combine(_dir.Path, "xdata", "plumvale"), p.DataDir);
        Assert.Equal(Path.Combine(_dir.Path, "xcache", "plumvale"), p.CacheDir);
    }

    [Fact]
    public void A_relative_xdg_variable_is_ignored()
    {
        var p = DataPaths.Resolve(null, Env(("XDG_DATA_HOME", "relative/dir")));
        Assert.Equal(Path.Combine(_dir.Path, "home", ".local", "share", "plumvale"), p.DataDir);
    }

    [Fact]
    public void The_environment_variable_beats_xdg_and_the_override_beats_both()
    {
        // Both variables stay set for the two calls below, so only the override differs between
        // them.
        var env = Env(("XDG_DATA_HOME", _dir.File("xdata")), (DataPaths.DataDirVariable, _dir.File("envdir")));
        Assert.Equal(_dir.File("envdir"), DataPaths.Resolve(null, env).DataDir);
        Assert.Equal(_dir.File("cli"), DataPaths.Resolve(_dir.File("cli"), env).DataDir);
        Assert.True(Directory.Exists(_dir.File("cli")));
    }

    [Fact]
    public void The_command_line_option_is_read_in_both_spellings()
    {
        Assert.Null(DataPaths.DataDirFromArgs(["--scene", "MainMenu"]));
        Assert.Equal("/a", DataPaths.DataDirFromArgs(["--scene", "X", "--data-dir", "/a"]));
        Assert.Equal("/b", DataPaths.DataDirFromArgs(["--data-dir=/b"]));
        // The option without a value is an error, unlike a missing option, which gives null.
        Assert.Throws<ArgumentException>(() => DataPaths.DataDirFromArgs(["--data-dir"]));
        var p = DataPaths.FromArgs(["--data-dir", _dir.File("fromargs")], Env((DataPaths.DataDirVariable, _dir.File("envdir"))));
        Assert.Equal(_dir.File("fromargs"), p.DataDir);
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        // The relative path leads from the current directory to the temporary one, so resolving it
        // against the current directory must give the absolute path back.
        var p = DataPaths.Resolve(Path.GetRelativePath(Environment.CurrentDirectory, _dir.File("rel")), Env());
        Assert.Equal(_dir.File("rel"), p.DataDir);
    }
}
