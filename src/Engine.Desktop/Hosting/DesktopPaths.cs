namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>Where the desktop host finds its content and keeps its caches.</summary>
public sealed record DesktopPaths
{
    /// <summary>The content folder (scenes/ templates/ sprites/ sounds/ fonts/ config/).</summary>
    public required string ContentRoot { get; init; }
    /// <summary>More sprite folders searched after content/sprites (the code-built demo's own sprites).</summary>
    public IReadOnlyList<string> ExtraSpriteRoots { get; init; } = Array.Empty<string>();
    /// <summary>The sprite disk cache, or null for none.</summary>
    public string? SpriteCacheDir { get; init; } = Sprites.SpriteStore.DefaultCacheDir();

    public string SpritesDir => Path.Combine(ContentRoot, "sprites");
    public string SoundsDir => Path.Combine(ContentRoot, "sounds");
    public string FontPath => Path.Combine(ContentRoot, "fonts", Rendering.GameFont.DefaultFile);

    public IEnumerable<string> SpriteRoots => new[] { SpritesDir }.Concat(ExtraSpriteRoots);

    /// <summary>
    /// The content folder: $PLUMVALE_CONTENT when set, else the nearest "content" folder next to the
    /// program or one of its parents (the repository's content/ when run from a build), else the
    /// working directory's.
    /// </summary>
    public static string FindContentRoot() => FindContentRoot(Environment.GetEnvironmentVariable("PLUMVALE_CONTENT"));

    /// <param name="env">The value of $PLUMVALE_CONTENT.</param>
    public static string FindContentRoot(string? env)
    {
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return Path.Combine(Directory.GetCurrentDirectory(), "content");
    }
}
