namespace Plumvale.Engine;

/// <summary>One scene of the build list: its index, name and file (relative to content/scenes/, and full).</summary>
public sealed record BuildListEntry(int Index, string Name, string File, string FullPath);

/// <summary>
/// The scenes of the game in index order, read from content/scenes/build.yaml:
/// <code>
/// scenes:
///   - Splash                 # index 0, file Splash.yaml
///   - MainMenu               # index 1
///   - name: Grany Room       # a name that is not a good file name
///     file: haunted/grany_room.yaml
/// </code>
/// </summary>
public sealed class BuildList
{
    public static readonly BuildList Empty = new("", Array.Empty<BuildListEntry>());

    public BuildList(string file, IReadOnlyList<BuildListEntry> scenes)
    {
        File = file;
        Scenes = scenes;
    }

    public string File { get; }
    public IReadOnlyList<BuildListEntry> Scenes { get; }
    public int Count => Scenes.Count;

    public BuildListEntry? this[int index] => index >= 0 && index < Scenes.Count ? Scenes[index] : null;

    /// <summary>The entry with this scene name (case-sensitive), or none.</summary>
    public BuildListEntry? Find(string name)
    {
        foreach (var e in Scenes) if (e.Name == name) return e;
        return null;
    }

    public int IndexOf(string name) => Find(name)?.Index ?? -1;
}
