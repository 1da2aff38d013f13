namespace Plumvale.Engine;

/// <summary>Finds the game's content folder (scenes, templates, sprites, sounds, fonts, config).</summary>
public static class ContentFolder
{
    public const string EnvironmentVariable = "PLUMVALE_CONTENT";

    /// <summary>
    /// The content folder: the explicit path when given, else $PLUMVALE_CONTENT, else the first
    /// "content" folder found walking up from the program's folder. None when nothing exists.
    /// </summary>
    public static string? Find(string? explicitPath = null)
    {
        if (!string.IsNullOrEmpty(explicitPath)) return Directory.Exists(explicitPath) ? Path.GetFullPath(explicitPath) : null;
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return Directory.Exists(fromEnv) ? Path.GetFullPath(fromEnv) : null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
