/*
 * Turns the YAML text of scenes, templates and the build list into plain data objects, checking
 * structure and leaving field values as YAML nodes. ParseScene, ParseTemplate and ParseBuildList
 * first call LoadYaml for the root node, then walk its mappings; ParseObject recurses through
 * children and hands components and overrides to their own methods. One error list is passed down
 * through these calls, so a bad entry is reported and skipped while its siblings are still read.
 * ParseScene and ParseTemplate return a spec that carries its errors, which callers must check
 * before relying on it, whereas ParseBuildList throws if there were any.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Plumvale.Engine;

/// <summary>Reads scene, template and build-list files into specs; every structural problem is collected with its line.</summary>
internal static class SceneParser
{
    /// <summary>
    /// Keys that set a value on the object itself. ParseObject and ParseOverride both test against
    /// this set, so a key added here is accepted in object entries and in overrides alike. Matching
    /// is case-sensitive: 'Tag' is an unknown field.
    /// </summary>
    internal static readonly HashSet<string> ObjectFieldKeys = new(StringComparer.Ordinal)
        { "name", "tag", "layer", "active", "position", "rotation", "scale", "size" };

    private static readonly HashSet<string> ObjectKeys = new(ObjectFieldKeys, StringComparer.Ordinal)
        { "components", "children", "template", "overrides" };

    /// <summary>
    /// Returns the root of the first document, or null after adding an error, so a caller can stop
    /// on null without reporting anything itself. A non-null result can also come with an error,
    /// when the file holds a second document.
    /// </summary>
    public static YamlNode? LoadYaml(string text, string file, List<SceneError> errors)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            if (stream.Documents.Count == 0) { errors.Add(new SceneError(file, 1, 1, "the file is empty")); return null; }
            if (stream.Documents.Count > 1)
                errors.Add(Err(file, Pos.Of(stream.Documents[1].RootNode), "only one YAML document is allowed in a file"));
            return stream.Documents[0].RootNode;
        }
        catch (YamlException e)
        {
            // The inner exception's text is appended only when the outer message does not already
            // contain it, so the user does not read it twice.
            var msg = e.InnerException is { } inner && inner.Message.Length > 0 && !e.Message.Contains(inner.Message) ? e.Message + ": " + inner.Message : e.Message;
            // YamlDotNet prefixes "(Line: .., Col: .., ...): " to its messages; the location is given separately.
            var cut = msg.IndexOf("): ", StringComparison.Ordinal);
            // The prefix is cut only if both its start and its end are found; +3 steps over the
            // characters of '): '. For '(Line: 2, Col: 5): bad indent' the message becomes 'bad
            // indent'.
            if (msg.StartsWith("(Line", StringComparison.Ordinal) && cut > 0) msg = msg[(cut + 3)..];
            errors.Add(Err(file, Pos.Of(e.Start), "YAML syntax: " + msg));
            return null;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // Some malformed input (an unclosed flow list) makes the parser fail without a mark:
            // read the events again and report where the last good one ended.
            errors.Add(Err(file, LastGoodMark(text), "YAML syntax: " + (e is ArgumentException ? e.Message : "the text cannot be read here (an unclosed bracket or quote?)")));
            return null;
        }
    }

    private static Pos LastGoodMark(string text)
    {
        var last = new Pos(1, 1);
        try
        {
            var parser = new Parser(new StringReader(text));
            while (parser.MoveNext())
                if (parser.Current != null) last = Pos.Of(parser.Current.End);
        }
        catch (Exception) { }
        return last;
    }

    /// <summary>
    /// Gives back a spec even when the text cannot be read; it then has no objects and its Errors
    /// say why.
    /// </summary>
    public static SceneSpec ParseScene(string text, string file)
    {
        var def = new SceneSpec { File = file };
        var root = LoadYaml(text, file, def.Errors);
        if (root == null) return def;
        if (root is not YamlMappingNode map)
        {
            def.Errors.Add(Err(file, Pos.Of(root), "a scene file is a mapping with 'scene' and 'objects'"));
            return def;
        }
        foreach (var (k, v) in map.Children)
        {
            var key = KeyOf(k, file, def.Errors);
            switch (key)
            {
                // KeyOf has already reported this key, so letting it reach the default case would
                // report it twice.
                case null: break;
                case "scene":
                    def.Name = ScalarText(v, file, def.Errors, "the scene name");
                    def.NamePos = Pos.Of(v);
                    break;
                case "objects":
                    // A bare 'objects:' counts as an empty list, not as an error.
                    if (IsNull(v)) break;
                    if (v is not YamlSequenceNode seq) { def.Errors.Add(Err(file, Pos.Of(v), "'objects' must be a list of objects")); break; }
                    foreach (var item in seq.Children)
                        if (ParseObject(item, file, def.Errors, templateRoot: false) is { } o) def.Objects.Add(o);
                    break;
                default:
                    def.Errors.Add(Err(file, Pos.Of(k), $"unknown field '{key}' in a scene file (expected 'scene' or 'objects')"));
                    break;
            }
        }
        return def;
    }

    public static TemplateSpec ParseTemplate(string text, string file, string name)
    {
        var def = new TemplateSpec { File = file, Name = name };
        var root = LoadYaml(text, file, def.Errors);
        if (root == null) return def;
        def.Root = ParseObject(root, file, def.Errors, templateRoot: true);
        // A nameless root takes the last segment of the template's name: 'props/crate' gives
        // 'crate', and 'crate' stays whole because LastIndexOf returns -1 and the slice starts at
        // 0. A root that itself names a template is left without a name.
        if (def.Root is { Name: null, Template: null } r) r.Name = name[(name.LastIndexOf('/') + 1)..];
        return def;
    }

    /// <summary>
    /// Returns null only when the node is not a mapping. Other problems are added to errors and the
    /// spec still comes back with whatever could be read. templateRoot lifts the need for a name,
    /// because ParseTemplate can supply one afterwards; children are parsed with false.
    /// </summary>
    internal static ObjectSpec? ParseObject(YamlNode node, string file, List<SceneError> errors, bool templateRoot)
    {
        if (node is not YamlMappingNode map)
        {
            errors.Add(Err(file, Pos.Of(node), "an object is a mapping (name, tag, layer, active, position, rotation, scale, size, components, children, template, overrides)"));
            return null;
        }
        var def = new ObjectSpec { File = file, Pos = Pos.Of(node) };
        foreach (var (k, v) in map.Children)
        {
            var key = KeyOf(k, file, errors);
            if (key == null) continue;
            switch (key)
            {
                case "name":
                    def.Name = ScalarText(v, file, errors, "an object's name");
                    def.NameNode = v;
                    // ParseOverride takes the text before the last '/' as a child path, so a slash
                    // inside a name would be ambiguous there.
                    if (def.Name != null && def.Name.Contains('/'))
                        errors.Add(Err(file, Pos.Of(v), $"object name '{def.Name}' contains '/', which separates path parts"));
                    break;
                case "template":
                    def.Template = ScalarText(v, file, errors, "a template name");
                    def.TemplatePos = Pos.Of(v);
                    break;
                case "components":
                    if (IsNull(v)) break;
                    if (v is not YamlSequenceNode comps) { errors.Add(Err(file, Pos.Of(v), "'components' must be a list")); break; }
                    foreach (var c in comps.Children)
                        if (ParseComponent(c, file, errors) is { } cs) def.Components.Add(cs);
                    break;
                case "children":
                    if (IsNull(v)) break;
                    if (v is not YamlSequenceNode kids) { errors.Add(Err(file, Pos.Of(v), "'children' must be a list of objects")); break; }
                    foreach (var c in kids.Children)
                        if (ParseObject(c, file, errors, templateRoot: false) is { } o) def.Children.Add(o);
                    break;
                case "overrides":
                    if (IsNull(v)) break;
                    if (v is not YamlMappingNode ovs) { errors.Add(Err(file, Pos.Of(v), "'overrides' must be a mapping of field to value")); break; }
                    foreach (var (ok, ovv) in ovs.Children)
                        if (KeyOf(ok, file, errors) is { } okey && ParseOverride(okey, Pos.Of(ok), ovv, file, errors) is { } os)
                            def.Overrides.Add(os);
                    break;
                default:
                    // 'name' is in ObjectFieldKeys too, but its own case above catches it, so it
                    // does not reach Fields. The value is stored unchecked, as the raw node.
                    if (ObjectFieldKeys.Contains(key)) def.Fields.Add(new FieldSpec(key, Pos.Of(k), v));
                    else errors.Add(Err(file, Pos.Of(k), $"unknown field '{key}' on an object"));
                    break;
            }
        }
        // These checks wait until the loop ends because keys can come in any order: 'overrides'
        // may stand before 'template'.
        if (def.Overrides.Count > 0 && def.Template == null)
            errors.Add(Err(file, def.Overrides[0].Pos, "'overrides' belong to a template instance (an object with 'template')"));
        if (def.Name == null && def.Template == null && !templateRoot)
            errors.Add(Err(file, def.Pos, "an object needs a name (or a template)"));
        return def;
    }

    private static ComponentSpec? ParseComponent(YamlNode node, string file, List<SceneError> errors)
    {
        // Shorthand: '- Glow' alone is a component of type Glow with no field values. An empty or
        // null scalar drops through to the mapping check and is reported there.
        if (node is YamlScalarNode { Value: { Length: > 0 } shortName } && !IsNull(node))
            return new ComponentSpec { File = file, Pos = Pos.Of(node), Type = shortName };
        if (node is not YamlMappingNode map)
        {
            errors.Add(Err(file, Pos.Of(node), "a component is a mapping with 'type' and its field values"));
            return null;
        }
        string? type = null;
        var typePos = Pos.Of(node);
        // Fields are collected first because 'type' may come after them, and ComponentSpec
        // requires its Type when it is created.
        var fields = new List<FieldSpec>();
        foreach (var (k, v) in map.Children)
        {
            var key = KeyOf(k, file, errors);
            if (key == null) continue;
            if (key == "type") { type = ScalarText(v, file, errors, "a component type"); typePos = Pos.Of(v); }
            else fields.Add(new FieldSpec(key, Pos.Of(k), v));
        }
        if (type == null)
        {
            errors.Add(Err(file, Pos.Of(node), "a component needs a 'type' (its class name)"));
            return null;
        }
        var def = new ComponentSpec { File = file, Pos = typePos, Type = type };
        def.Fields.AddRange(fields);
        return def;
    }

    /// <summary>
    /// Splits a key into child path, component, index and member. 'arm/hand/Glow[1].color' gives
    /// 'arm/hand', 'Glow', 1 and 'color'; 'tag' gives only a member, and the null Component marks
    /// it as a field of the object itself. Returns null after adding an error if a part is
    /// malformed.
    /// </summary>
    private static OverrideSpec? ParseOverride(string key, Pos pos, YamlNode value, string file, List<SceneError> errors)
    {
        var slash = key.LastIndexOf('/');
        var childPath = slash < 0 ? null : key[..slash];
        var rest = slash < 0 ? key : key[(slash + 1)..];
        // Reached by a key whose only slash comes first, such as '/tag'. A key with no slash has a
        // null path instead, which is valid.
        if (childPath is "")
        {
            errors.Add(Err(file, pos, $"override '{key}': empty child path"));
            return null;
        }
        // The last dot separates the member, so a dotted type name survives: 'Game.Glow.color'
        // gives 'Game.Glow' and 'color'. The path was cut off first, so dots in child names have
        // no effect here.
        var dot = rest.LastIndexOf('.');
        if (dot < 0)
        {
            if (!ObjectFieldKeys.Contains(rest))
            {
                errors.Add(Err(file, pos, $"unknown field '{rest}' in override '{key}' (an object field, or Type.field for a component)"));
                return null;
            }
            return new OverrideSpec { File = file, Pos = pos, Key = key, ChildPath = childPath, Member = rest, Value = value };
        }
        var comp = rest[..dot];
        var member = rest[(dot + 1)..];
        var index = 0;
        var br = comp.IndexOf('[');
        if (br >= 0)
        {
            // The EndsWith test must run first, since it guarantees that the slice up to ^1 is
            // valid. 'Glow[]' leaves empty text and fails TryParse, and 'Glow[-1]' fails the range
            // check.
            if (!comp.EndsWith(']') || !int.TryParse(comp[(br + 1)..^1], out index) || index < 0)
            {
                errors.Add(Err(file, pos, $"override '{key}': write Type[n].field with n a whole number"));
                return null;
            }
            comp = comp[..br];
        }
        // This comes after the bracket is cut so that '[0].color', which has no type left, is
        // caught along with 'Glow.', which has no member.
        if (comp.Length == 0 || member.Length == 0)
        {
            errors.Add(Err(file, pos, $"override '{key}': write Type.field"));
            return null;
        }
        return new OverrideSpec { File = file, Pos = pos, Key = key, ChildPath = childPath, Component = comp, ComponentIndex = index, Member = member, Value = value };
    }

    // ---- build list ----

    public static BuildList ParseBuildList(string text, string file, string scenesDir)
    {
        var errors = new List<SceneError>();
        var entries = new List<BuildListEntry>();
        var root = LoadYaml(text, file, errors);
        if (root != null)
        {
            YamlSequenceNode? seq = null;
            if (root is YamlMappingNode map)
            {
                foreach (var (k, v) in map.Children)
                {
                    var key = KeyOf(k, file, errors);
                    if (key == "scenes")
                    {
                        if (v is YamlSequenceNode s) seq = s;
                        else errors.Add(Err(file, Pos.Of(v), "'scenes' must be a list"));
                    }
                    else if (key != null) errors.Add(Err(file, Pos.Of(k), $"unknown field '{key}' in the build list (expected 'scenes')"));
                }
            }
            else errors.Add(Err(file, Pos.Of(root), "the build list is a mapping with 'scenes'"));

            // seq is still null when 'scenes' is absent or not a list. A mapping without the key
            // adds no error, so it yields an empty build list.
            foreach (var item in seq?.Children ?? (IList<YamlNode>)Array.Empty<YamlNode>())
            {
                string? name = null, sceneFile = null;
                if (item is YamlScalarNode && !IsNull(item)) name = ScalarText(item, file, errors, "a scene name");
                else if (item is YamlMappingNode m)
                {
                    foreach (var (k, v) in m.Children)
                    {
                        switch (KeyOf(k, file, errors))
                        {
                            case "name": name = ScalarText(v, file, errors, "a scene name"); break;
                            case "file": sceneFile = ScalarText(v, file, errors, "a scene file"); break;
                            case null: break;
                            case var other: errors.Add(Err(file, Pos.Of(k), $"unknown field '{other}' in a build list entry (expected 'name' and 'file')")); break;
                        }
                    }
                }
                // Covers a missing name, an entry of the wrong kind and a quoted empty string,
                // which ScalarText accepts.
                if (string.IsNullOrEmpty(name))
                {
                    errors.Add(Err(file, Pos.Of(item), "a build list entry is a scene name, or a mapping with 'name' and 'file'"));
                    continue;
                }
                // 'file' is optional: the name 'town' alone gives 'town.yaml'.
                sceneFile ??= name + ".yaml";
                if (entries.Any(e => e.Name == name))
                    errors.Add(Err(file, Pos.Of(item), $"scene '{name}' is listed twice"));
                // The index is the entry's zero-based place in the list. A duplicate is added too,
                // but its error makes the method throw below, so a returned list has no repeated
                // names.
                entries.Add(new BuildListEntry(entries.Count, name, sceneFile, Path.GetFullPath(Path.Combine(scenesDir, sceneFile))));
            }
        }
        // Throwing waits until the whole list has been read, so one run shows the problems of all
        // entries together.
        if (errors.Count > 0) throw new SceneLoadException($"build list {file}", errors);
        return new BuildList(file, entries);
    }

    // ---- helpers ----

    internal static SceneError Err(string file, Pos pos, string message) => new(file, pos.Line, pos.Column, message);

    /// <summary>
    /// Only unquoted text counts as null: a bare ~ or null does, while a quoted "null" is the word
    /// itself and a quoted empty string is empty text.
    /// </summary>
    internal static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } s && s.Value is null or "" or "~" or "null" or "Null" or "NULL";

    /// <summary>
    /// Returns null only after reporting the key, so callers skip null without adding an error of
    /// their own.
    /// </summary>
    private static string? KeyOf(YamlNode k, string file, List<SceneError> errors)
    {
        if (k is YamlScalarNode { Value: { } v }) return v;
        errors.Add(Err(file, Pos.Of(k), "a key must be plain text"));
        return null;
    }

    /// <summary>
    /// Gives the scalar as written, so an unquoted 12 becomes the text "12". Nulls, lists and
    /// mappings are reported, with what as the subject of the message.
    /// </summary>
    private static string? ScalarText(YamlNode v, string file, List<SceneError> errors, string what)
    {
        if (v is YamlScalarNode s && !IsNull(v)) return s.Value;
        errors.Add(Err(file, Pos.Of(v), $"{what} must be text"));
        return null;
    }
}
