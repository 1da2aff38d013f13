/*
 * Holds scene and template files as trees of plain data, between the YAML text and the built
 * objects. SceneParser fills them: a scene has a list of top-level objects and a template a single
 * root, and each object nests its children, components and overrides. Values stay as YAML nodes,
 * which keep their own positions for later error messages.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Plumvale.Engine;

/// <summary>A place in a file, 1-based.</summary>
internal readonly record struct Pos(int Line, int Column)
{
    public static Pos Of(YamlNode n) => new((int)n.Start.Line, (int)n.Start.Column);
    public static Pos Of(Mark m) => new((int)m.Line, (int)m.Column);
}

internal readonly record struct FieldSpec(string Key, Pos KeyPos, YamlNode Value);

/// <summary>One object entry of a scene or template file, as written (values are converted when built).</summary>
internal sealed class ObjectSpec
{
    public required string File;
    public required Pos Pos;
    public string? Name;
    public YamlNode? NameNode;
    public string? Template;
    /// <summary>
    /// Stays at 0, 0, which is no real place in a file, unless the object has a 'template' key.
    /// </summary>
    public Pos TemplatePos;
    public readonly List<FieldSpec> Fields = new();
    public readonly List<ComponentSpec> Components = new();
    public readonly List<ObjectSpec> Children = new();
    public readonly List<OverrideSpec> Overrides = new();

    /// <summary>
    /// Counts this object and its nested Children: two leaf children give 3. A template named by
    /// Template is not followed, so an instance without children counts as 1.
    /// </summary>
    public int CountObjects() => 1 + Children.Sum(c => c.CountObjects());
}

internal sealed class ComponentSpec
{
    public required string File;
    public required Pos Pos;
    public required string Type;
    public readonly List<FieldSpec> Fields = new();
}

/// <summary>An override of a template instance: [child/path/]field or [child/path/]Type[.n].field.</summary>
internal sealed class OverrideSpec
{
    public required string File;
    public required Pos Pos;
    public required string Key;
    public string? ChildPath;
    public string? Component;
    /// <summary>
    /// Zero unless the key has a bracket: 'Glow.color' gives 0 and 'Glow[1].color' gives 1.
    /// </summary>
    public int ComponentIndex;
    public required string Member;
    public required YamlNode Value;
}

internal sealed class SceneSpec
{
    public required string File;
    public string? Name;
    public Pos NamePos;
    public readonly List<ObjectSpec> Objects = new();
    public readonly List<SceneError> Errors = new();
}

internal sealed class TemplateSpec
{
    public required string File;
    public required string Name;
    public bool Missing;
    public ObjectSpec? Root;
    public readonly List<SceneError> Errors = new();
}
