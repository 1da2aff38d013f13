namespace Plumvale.Engine;

/// <summary>The world's drawing data: the sprite catalog and the builder of the draw list.</summary>
public sealed class DrawingSystem
{
    private readonly World _world;
    private SpriteCatalog? _sprites;

    internal DrawingSystem(World world) => _world = world;

    /// <summary>
    /// The sprites of the content folder (found on first use); tests and hosts may set their own.
    /// </summary>
    public SpriteCatalog Sprites
    {
        get => _sprites ??= DefaultCatalog();
        set => _sprites = value;
    }

    public DrawListBuilder Builder { get; } = new();

    /// <summary>Fills the list with what would be drawn this frame.</summary>
    public void BuildDrawList(DrawList list) => Builder.Build(_world, list);

    private SpriteCatalog DefaultCatalog()
    {
        var content = ContentFolder.Find();
        if (content != null) return SpriteCatalog.FromContentRoot(content, _world.Log);
        _world.Log.Warn("no content folder found; every sprite is drawn at 100 x 100");
        return SpriteCatalog.Empty(_world.Log);
    }
}
