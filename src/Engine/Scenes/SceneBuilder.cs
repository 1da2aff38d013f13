/*
 * Each scene gets its own builder, made and used up within Build, so its error list and its notes
 * on references and renames belong to that one build. Control runs depth-first: BuildObject makes
 * or instantiates an object, applies its fields, attaches components, recurses into children and
 * applies overrides last. Values from object fields, component fields and overrides go through
 * Read with a context holding the file, owner, anchor and a label for messages. Steps that hit bad
 * content record an error and carry on, so one run can report many. References are resolved once,
 * after the last object exists.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Plumvale.Engine;

/// <summary>
/// Turns a parsed scene into objects built quietly (no callbacks) in a scene that is not live yet:
/// objects, components by class name, field values, template instances with overrides, then every
/// object and component reference resolved against the finished tree. Any error is collected with its
/// file and line; when there is one the whole scene is dropped and the build fails with all of them.
/// </summary>
internal sealed partial class SceneBuilder
{
    private readonly World _world;
    private readonly ComponentTypes _types;
    private readonly SceneLibrary _library;
    private readonly Scene _scene;
    /// <summary>
    /// Shared by every step; a single entry here makes Build throw instead of returning the scene.
    /// </summary>
    private readonly List<SceneError> _errors = new();
    private readonly List<Fixup> _fixups = new();
    private readonly Dictionary<SlotKey, int> _memberFixups = new(SlotKeyComparer.Instance);
    // Objects an override renamed, with the names their template gave them: references written inside
    // the template still find them by those names.
    private readonly Dictionary<SceneObject, string> _authoredNames = new(ReferenceEqualityComparer.Instance);

    private SceneBuilder(World world, ComponentTypes types, SceneLibrary library, Scene scene)
    {
        _world = world;
        _types = types;
        _library = library;
        _scene = scene;
    }

    /// <summary>Builds a scene quietly; throws <see cref="SceneLoadException"/> with every error found.</summary>
    public static Scene Build(World world, ComponentTypes types, SceneLibrary library, SceneSpec def, string name, int buildIndex)
    {
        var scene = new Scene(name, buildIndex);
        var b = new SceneBuilder(world, types, library, scene);
        // Parse errors go in first but do not stop the build, so the caller sees them together
        // with whatever building finds.
        b._errors.AddRange(def.Errors);
        if (def.Name != null && def.Name != name)
            b._errors.Add(SceneParser.Err(def.File, def.NamePos, $"the file names its scene '{def.Name}' but it is loaded as '{name}'"));
        foreach (var o in def.Objects) b.BuildObject(o, null, null, templateRoot: false, Array.Empty<string>());
        // This must follow the loop above: a reference may name an object that is written later in
        // the scene.
        b.ResolveFixups();
        if (b._errors.Count > 0)
        {
            scene.Roots.Clear();
            // The scene file's errors first, then each template's, each in line order.
            var sorted = b._errors.Distinct()
                .OrderBy(e => e.File == def.File ? 0 : 1).ThenBy(e => e.File, StringComparer.Ordinal)
                .ThenBy(e => e.Line).ThenBy(e => e.Column).ToList();
            // SceneError is a record and compares by value, so Distinct folds together the same
            // fault met in two instances of one template.
            throw new SceneLoadException($"scene {name} ({def.File})", sorted);
        }
        return scene;
    }

    // ---- objects ----

    private SceneObject? BuildObject(ObjectSpec def, SceneObject? parent, SceneObject? anchor, bool templateRoot, string[] templateStack)
    {
        // A null return means the object was given up after its error was recorded, and its
        // children, components and overrides are skipped with it.
        SceneObject o;
        if (def.Template != null)
        {
            var tpl = _library.Template(def.Template);
            if (tpl.Missing)
            {
                Error(def.File, def.TemplatePos, $"unknown template '{def.Template}' (no file {tpl.File})");
                return null;
            }
            // A template used many times hands over the same parse errors each time; only those
            // not yet listed are added.
            _errors.AddRange(tpl.Errors.Where(e => !_errors.Contains(e)));
            if (tpl.Root == null) return null;
            // The stack holds the templates open on the way down to here, not all those used so
            // far, so siblings may share one. If a holds b and b holds a, the stack is [a, b] when
            // a comes up again, and the message reads a -> b -> a.
            if (templateStack.Contains(tpl.Name))
            {
                Error(def.File, def.TemplatePos, $"template cycle: {string.Join(" -> ", templateStack.Append(tpl.Name))}");
                return null;
            }
            // The template's own tree, with its components and its own overrides, is finished
            // first; what the instance says is then laid over it below.
            var built = BuildObject(tpl.Root, parent, null, templateRoot: true, templateStack.Append(tpl.Name).ToArray());
            if (built == null) return null;
            o = built;
        }
        else
        {
            // Only an object without a parent is handed the scene; a child gets just its parent.
            o = _world.CreateQuiet(def.Name ?? "Object", parent, parent == null ? _scene : null, activeSelf: true);
        }

        // A template's root becomes the anchor for everything written in that template, while an
        // instance's own fields keep the anchor of the file that places it.
        var ctx = new Ctx(def.File, o, templateRoot ? o : anchor, o.Name);
        if (def.Template != null && def.Name != null) o.Name = def.Name;
        foreach (var f in def.Fields) ApplyObjectField(o, f.Key, f.Value, ctx with { What = $"{o.Name}.{f.Key}" });
        foreach (var c in def.Components) BuildComponent(c, o, ctx);
        foreach (var child in def.Children) BuildObject(child, o, ctx.Anchor, templateRoot: false, templateStack);
        // Overrides come last because they look up children and components by name, including
        // those added just above.
        foreach (var ov in def.Overrides) ApplyOverride(o, ov, ctx);
        return o;
    }

    /// <summary>
    /// Serves both an object's own fields and overrides without a component. A value that does not
    /// read as the expected type leaves the property as it was.
    /// </summary>
    private void ApplyObjectField(SceneObject o, string key, YamlNode node, in Ctx ctx)
    {
        switch (key)
        {
            case "name":
                if (Read(node, typeof(string), ctx) is string name && name.Length > 0) o.Name = name;
                else Error(ctx.File, Pos.Of(node), $"bad value for {ctx.What}: an object's name must be text");
                break;
            case "tag":
                if (Read(node, typeof(string), ctx) is string tag)
                {
                    if (_world.Scenes.KnownTags is { } known && !known.Contains(tag))
                        Error(ctx.File, Pos.Of(node), $"unknown tag '{tag}' (not one of the game's tags)");
                    // The tag is set even when unknown; the recorded error already keeps the scene
                    // from being returned.
                    o.Tag = tag;
                }
                else Error(ctx.File, Pos.Of(node), $"bad value for {ctx.What}: a tag must be text");
                break;
            case "layer":
                if (Read(node, typeof(int), ctx) is int layer)
                {
                    if (layer is < 0 or > 31) Error(ctx.File, Pos.Of(node), $"bad value for {ctx.What}: layer {layer} is outside 0..31");
                    else o.Layer = layer;
                }
                break;
            case "active":
                if (Read(node, typeof(bool), ctx) is bool active) o.SetActiveSelfRaw(active);
                break;
            case "position":
                if (Read(node, typeof(Vector3), ctx) is Vector3 p) o.LocalPosition = p;
                break;
            case "rotation":
                if (Read(node, typeof(float), ctx) is float r) o.LocalRotation = r;
                break;
            case "scale":
                // Two numbers leave depth unscaled: [2, 3] becomes (2, 3, 1).
                if (node is YamlSequenceNode { Children.Count: 2 } && Read(node, typeof(Vector2), ctx) is Vector2 s2)
                    o.LocalScale = new Vector3(s2, 1f);
                else if (Read(node, typeof(Vector3), ctx) is Vector3 s) o.LocalScale = s;
                break;
            case "size":
                // An explicit null clears the size, which lets an override remove one its template
                // set.
                if (SceneParser.IsNull(node)) o.RectSize = null;
                else if (Read(node, typeof(Vector2), ctx) is Vector2 size) o.RectSize = size;
                break;
            default:
                Error(ctx.File, Pos.Of(node), $"unknown field '{key}' on an object");
                break;
        }
    }

    private void ApplyOverride(SceneObject instance, OverrideSpec ov, Ctx ctx)
    {
        var target = ov.ChildPath == null ? instance : instance.FindPath(ov.ChildPath);
        if (target == null)
        {
            Error(ov.File, ov.Pos, $"override '{ov.Key}': {instance.Name} has no child '{ov.ChildPath}'");
            return;
        }
        // Owner moves to the object being changed, but file and anchor stay those of the place
        // where the override is written.
        ctx = ctx with { Owner = target, What = $"{target.Name}.{(ov.Component == null ? ov.Member : ov.Component + "." + ov.Member)}" };
        if (ov.Component == null)
        {
            // This has to run before the rename below. TryAdd keeps the first name, so Chair
            // renamed to A and then to B is still recorded as Chair.
            if (ov.Member == "name") _authoredNames.TryAdd(target, target.Name);
            ApplyObjectField(target, ov.Member, ov.Value, ctx);
            return;
        }
        var matches = target.Components.Where(c => TypeMatches(c.GetType(), ov.Component)).ToList();
        // The index counts from zero among matching components in list order, while the message
        // counts from one: index 2 with two matches reports "not 3".
        if (ov.ComponentIndex >= matches.Count)
        {
            Error(ov.File, ov.Pos, matches.Count == 0
                ? $"override '{ov.Key}': {target.Name} has no component {ov.Component}"
                : $"override '{ov.Key}': {target.Name} has {matches.Count} {ov.Component} component(s), not {ov.ComponentIndex + 1}");
            return;
        }
        var comp = matches[ov.ComponentIndex];
        SetMember(comp, ov.Member, new Pos(ov.Pos.Line, ov.Pos.Column), ov.Value, ctx);
    }

    // ---- components ----

    private void BuildComponent(ComponentSpec def, SceneObject o, in Ctx ctx)
    {
        var type = _types.FindComponent(def.Type, out var why);
        if (type == null)
        {
            Error(def.File, def.Pos, why!);
            return;
        }
        Component comp;
        // A component needs a parameterless constructor, which may be private; lacking one ends in
        // the catch below as a scene error.
        try { comp = (Component)Activator.CreateInstance(type, nonPublic: true)!; }
        catch (Exception e)
        {
            // Reflection wraps what a constructor throws, so the inner exception is unwrapped to
            // show the real cause.
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            Error(def.File, def.Pos, $"component {type.Name} could not be made: {inner.GetType().Name}: {inner.Message}");
            return;
        }
        o.AttachQuiet(comp);
        var cctx = ctx with { Owner = o };
        foreach (var f in def.Fields)
            SetMember(comp, f.Key, f.KeyPos, f.Value, cctx with { What = $"{o.Name}: {type.Name}.{f.Key}" });
    }

    private void SetMember(object target, string key, Pos keyPos, YamlNode value, in Ctx ctx)
    {
        // Shared by component fields and component overrides; the key is looked up on the target's
        // runtime type, and an ambiguous key gets its own message instead of "unknown field".
        var shape = TypeShape.Of(target.GetType());
        var member = shape.Find(key, out var ambiguous);
        if (member == null)
        {
            Error(ctx.File, keyPos, ambiguous ?? $"unknown field '{key}' on {target.GetType().Name}");
            return;
        }
        var v = Read(value, member.Type, ctx);
        // An empty or null sprite skips the check, so a field can be left without one.
        if (member.IsSprite && v is string { Length: > 0 } sprite && !_library.HasSprite(sprite))
            Error(ctx.File, Pos.Of(value), $"unknown sprite '{sprite}' for {ctx.What} (no file sprites/{sprite}.svg)");
        Assign(new Slot(target, member), v, ctx.File, Pos.Of(value), ctx.What);
    }

    internal static bool TypeMatches(Type t, string name)
    {
        // Base classes count too, so an override may name a parent class. A nested type
        // Game.Outer+Inner answers to Inner, Game.Outer+Inner and Game.Outer.Inner; case matters.
        for (var x = t; x != null && x != typeof(object); x = x.BaseType)
            if (x.Name == name || x.FullName == name || x.FullName?.Replace('+', '.') == name) return true;
        foreach (var i in t.GetInterfaces())
            if (i.Name == name || i.FullName == name) return true;
        return false;
    }

    /// <summary>
    /// Only records the error and returns, so the caller must itself leave or skip the step that
    /// cannot go on.
    /// </summary>
    private void Error(string file, Pos pos, string message) => _errors.Add(SceneParser.Err(file, pos, message));
}
