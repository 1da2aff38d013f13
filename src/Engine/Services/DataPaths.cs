namespace Plumvale.Engine;

/// <summary>
/// The user's data folder (stored settings, analytics, notifications, remote settings) and cache folder.
/// Data: an explicit override (the --data-dir option), else $PLUMVALE_DATA_DIR, else
/// $XDG_DATA_HOME/plumvale, else ~/.local/share/plumvale. Cache: $XDG_CACHE_HOME/plumvale, else
/// ~/.cache/plumvale. Both are created when missing.
/// </summary>
public sealed class DataPaths
{
    public const string DataDirVariable = "PLUMVALE_DATA_DIR";
    public const string DataDirOption = "--data-dir";
    public const string AppFolder = "plumvale";
    public const string SettingsFileName = "settings.db";

    /// <summary>Uses the two folders as given (made absolute) and creates them.</summary>
    public DataPaths(string dataDir, string cacheDir)
    {
        DataDir = Path.GetFullPath(dataDir);
        CacheDir = Path.GetFullPath(cacheDir);
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(CacheDir);
    }

    public string DataDir { get; }
    public string CacheDir { get; }

    /// <summary>The stored-settings file in the data folder.</summary>
    public string SettingsFile => Path.Combine(DataDir, SettingsFileName);

    /// <summary>A file of the data folder.</summary>
    public string DataFile(string name) => Path.Combine(DataDir, name);

    /// <summary>A file of the cache folder.</summary>
    public string CacheFile(string name) => Path.Combine(CacheDir, name);

    /// <summary>
    /// Resolves the folders from the override and the environment (tests pass their own lookup) and
    /// creates them.
    /// </summary>
    public static DataPaths Resolve(string? dataDirOverride = null, Func<string, string?>? environment = null,
        string? cacheDirOverride = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        return new DataPaths(
            ResolveDataDir(dataDirOverride, environment),
            string.IsNullOrWhiteSpace(cacheDirOverride) ? ResolveCacheDir(environment) : cacheDirOverride);
    }

    /// <summary>Resolves from the command line (--data-dir DIR or --data-dir=DIR) and the environment.</summary>
    public static DataPaths FromArgs(IReadOnlyList<string> args, Func<string, string?>? environment = null) =>
        Resolve(DataDirFromArgs(args), environment);

    /// <summary>The value of --data-dir in the arguments, or null; the last one given wins.</summary>
    public static string? DataDirFromArgs(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == DataDirOption)
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{DataDirOption} needs a folder");
                found = args[++i];
            }
            else if (a.StartsWith(DataDirOption + "=", StringComparison.Ordinal))
            {
                found = a[(DataDirOption.Length + 1)..];
            }
        }
        return string.IsNullOrWhiteSpace(found) ? null : found;
    }

    public static string ResolveDataDir(string? dataDirOverride, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return Path.GetFullPath(dataDirOverride);
        var own = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        return Path.Combine(XdgBase(environment, "XDG_DATA_HOME", ".local", "share"), AppFolder);
    }

    public static string ResolveCacheDir(Func<string, string?> environment) =>
        Path.Combine(XdgBase(environment, "XDG_CACHE_HOME", ".cache"), AppFolder);

    /// <summary>The XDG base folder: the variable when it holds an absolute path (the XDG rule), else home/fallback.</summary>
    private static string XdgBase(Func<string, string?> environment, string variable, params string[] fallback)
    {
        var value = environment(variable);
        if (!string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value)) return value;
        return Path.Combine([Home(environment), .. fallback]);
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return home;
    }
}
