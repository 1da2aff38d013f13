using System.Collections.Concurrent;

namespace Plumvale.Engine;

/// <summary>
/// Parsed scene and template files, cached by full path so a second load skips reading and parsing.
/// Safe to use from a background thread (the background loader parses off the main thread).
/// </summary>
internal sealed class SceneLibrary
{
    private readonly ConcurrentDictionary<string, Lazy<SceneSpec>> _scenes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<TemplateSpec>> _templates = new(StringComparer.Ordinal);

    public string? ContentRoot { get; set; }

    public string TemplatesDir => Path.Combine(ContentRoot ?? ".", "templates");
    public string ScenesDir => Path.Combine(ContentRoot ?? ".", "scenes");
    public string SpritesDir => Path.Combine(ContentRoot ?? ".", "sprites");

    private readonly ConcurrentDictionary<string, bool> _sprites = new(StringComparer.Ordinal);

    /// <summary>Whether the content has this sprite; a content folder without sprites (a test fixture) has every one.</summary>
    public bool HasSprite(string sprite) =>
        _sprites.GetOrAdd(sprite, s => !Directory.Exists(SpritesDir) || (!s.Contains("..") && File.Exists(Path.Combine(SpritesDir, s + ".svg"))));

    public int ParsedFiles;

    public void Clear()
    {
        _scenes.Clear();
        _templates.Clear();
        _sprites.Clear();
    }

    public SceneSpec Scene(string fullPath) =>
        _scenes.GetOrAdd(fullPath, p => new Lazy<SceneSpec>(() => ReadScene(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Parses scene text that has no file of its own (tests, tools); not cached.</summary>
    public static SceneSpec SceneFromText(string text, string fileName) => SceneParser.ParseScene(text, fileName);

    private SceneSpec ReadScene(string path)
    {
        Interlocked.Increment(ref ParsedFiles);
        var display = Display(path);
        if (!File.Exists(path))
        {
            var def = new SceneSpec { File = display };
            def.Errors.Add(new SceneError(display, 0, 0, "scene file not found"));
            return def;
        }
        return SceneParser.ParseScene(File.ReadAllText(path), display);
    }

    /// <summary>A template by name ("furniture/chair" is content/templates/furniture/chair.yaml).</summary>
    public TemplateSpec Template(string name)
    {
        name = Normalize(name);
        var path = Path.GetFullPath(Path.Combine(TemplatesDir, name + ".yaml"));
        return _templates.GetOrAdd(path, p => new Lazy<TemplateSpec>(() => ReadTemplate(p, name), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    internal static string Normalize(string name)
    {
        name = name.Replace('\\', '/').Trim();
        if (name.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase)) name = name[..^5];
        return name.TrimStart('/');
    }

    private TemplateSpec ReadTemplate(string path, string name)
    {
        Interlocked.Increment(ref ParsedFiles);
        var display = Display(path);
        if (!File.Exists(path) || name.Contains("..")) return new TemplateSpec { File = display, Name = name, Missing = true };
        return SceneParser.ParseTemplate(File.ReadAllText(path), display, name);
    }

    /// <summary>
    /// Parses every template a scene uses, transitively, so building needs no file access. One
    /// after another: the YAML parser takes a process-wide lock for every scalar it reads, so
    /// parses side by side queued on it and took longer than in turn.
    /// </summary>
    public void Prepare(SceneSpec scene)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new List<string>();
        foreach (var o in scene.Objects) CollectTemplates(o, seen, pending);
        while (pending.Count > 0)
        {
            var name = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            if (Template(name).Root is { } root) CollectTemplates(root, seen, pending);
        }
    }

    private static void CollectTemplates(ObjectSpec o, HashSet<string> seen, List<string> into)
    {
        if (o.Template != null && seen.Add(Normalize(o.Template))) into.Add(o.Template);
        foreach (var c in o.Children) CollectTemplates(c, seen, into);
    }

    /// <summary>A path as errors show it: relative to the content root's parent when inside it.</summary>
    internal string Display(string path)
    {
        if (ContentRoot == null) return path;
        var root = Path.GetFullPath(ContentRoot);
        var parent = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar)) ?? root;
        var full = Path.GetFullPath(path);
        return full.StartsWith(parent + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? Path.GetRelativePath(parent, full).Replace('\\', '/')
            : full;
    }
}
