namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>Where the desktop host finds its content and keeps its caches.</summary>
public sealed record DesktopPaths
{
    /// <summary>The content folder (scenes/ templates/ sprites/ sounds/ fonts/ config/).</summary>
    public required string ContentRoot { get; init; }
    /// <summary>The sprite disk cache, or null for none.</summary>
    public string? SpriteCacheDir { get; init; } = Sprites.SpriteStore.DefaultCacheDir();

    public string SpritesDir => Path.Combine(ContentRoot, "sprites");
    public string SoundsDir => Path.Combine(ContentRoot, "sounds");
    public string FontPath => Path.Combine(ContentRoot, "fonts", Rendering.GameFont.DefaultFile);

    public IEnumerable<string> SpriteRoots => new[] { SpritesDir };

    /// <summary>The content folder (see <see cref="ContentFolder"/>), else the working directory's "content".</summary>
    public static string FindContentRoot() =>
        ContentFolder.Find() ?? Path.Combine(Directory.GetCurrentDirectory(), "content");
}
