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
internal sealed class SceneBuilder
{
    private readonly World _world;
    private readonly ComponentTypes _types;
    private readonly SceneLibrary _library;
    private readonly Scene _scene;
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
        b._errors.AddRange(def.Errors);
        if (def.Name != null && def.Name != name)
            b._errors.Add(SceneParser.Err(def.File, def.NamePos, $"the file names its scene '{def.Name}' but it is loaded as '{name}'"));
        foreach (var o in def.Objects) b.BuildObject(o, null, null, templateRoot: false, Array.Empty<string>());
        b.ResolveFixups();
        if (b._errors.Count > 0)
        {
            scene.Roots.Clear();
            // The scene file's errors first, then each template's, each in line order.
            var sorted = b._errors.Distinct()
                .OrderBy(e => e.File == def.File ? 0 : 1).ThenBy(e => e.File, StringComparer.Ordinal)
                .ThenBy(e => e.Line).ThenBy(e => e.Column).ToList();
            throw new SceneLoadException($"scene {name} ({def.File})", sorted);
        }
        return scene;
    }

    // ---- objects ----

    private SceneObject? BuildObject(ObjectSpec def, SceneObject? parent, SceneObject? anchor, bool templateRoot, string[] templateStack)
    {
        SceneObject o;
        if (def.Template != null)
        {
            var tpl = _library.Template(def.Template);
            if (tpl.Missing)
            {
                Error(def.File, def.TemplatePos, $"unknown template '{def.Template}' (no file {tpl.File})");
                return null;
            }
            _errors.AddRange(tpl.Errors.Where(e => !_errors.Contains(e)));
            if (tpl.Root == null) return null;
            if (templateStack.Contains(tpl.Name))
            {
                Error(def.File, def.TemplatePos, $"template cycle: {string.Join(" -> ", templateStack.Append(tpl.Name))}");
                return null;
            }
            var built = BuildObject(tpl.Root, parent, null, templateRoot: true, templateStack.Append(tpl.Name).ToArray());
            if (built == null) return null;
            o = built;
        }
        else
        {
            o = _world.CreateQuiet(def.Name ?? "Object", parent, parent == null ? _scene : null, activeSelf: true);
        }

        var ctx = new Ctx(def.File, o, templateRoot ? o : anchor, o.Name);
        if (def.Template != null && def.Name != null) o.Name = def.Name;
        foreach (var f in def.Fields) ApplyObjectField(o, f.Key, f.Value, ctx with { What = $"{o.Name}.{f.Key}" });
        foreach (var c in def.Components) BuildComponent(c, o, ctx);
        foreach (var child in def.Children) BuildObject(child, o, ctx.Anchor, templateRoot: false, templateStack);
        foreach (var ov in def.Overrides) ApplyOverride(o, ov, ctx);
        return o;
    }

    private void ApplyObjectField(SceneObject o, string key, YamlNode node, in Ctx ctx)
    {
        switch (key)
        {
            case "name":
                if (Read(node, typeof(string), ctx) is string name && name.Length > 0) o.Name = name;
                else Error(ctx.File, Pos.Of(node), $"bad value for {ctx.What}: an object's name must be text");
                break;
            case "tag":
                if (Read(node, typeof(string), ctx) is string tag) o.Tag = tag;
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
                if (node is YamlSequenceNode { Children.Count: 2 } && Read(node, typeof(Vector2), ctx) is Vector2 s2)
                    o.LocalScale = new Vector3(s2, 1f);
                else if (Read(node, typeof(Vector3), ctx) is Vector3 s) o.LocalScale = s;
                break;
            case "size":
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
        ctx = ctx with { Owner = target, What = $"{target.Name}.{(ov.Component == null ? ov.Member : ov.Component + "." + ov.Member)}" };
        if (ov.Component == null)
        {
            if (ov.Member == "name") _authoredNames.TryAdd(target, target.Name);
            ApplyObjectField(target, ov.Member, ov.Value, ctx);
            return;
        }
        var matches = target.Components.Where(c => TypeMatches(c.GetType(), ov.Component)).ToList();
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
        try { comp = (Component)Activator.CreateInstance(type, nonPublic: true)!; }
        catch (Exception e)
        {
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
        var shape = TypeShape.Of(target.GetType());
        var member = shape.Find(key, out var ambiguous);
        if (member == null)
        {
            Error(ctx.File, keyPos, ambiguous ?? $"unknown field '{key}' on {target.GetType().Name}");
            return;
        }
        var v = Read(value, member.Type, ctx);
        Assign(new Slot(target, member), v, ctx.File, Pos.Of(value), ctx.What);
    }

    // ---- values ----

    private readonly record struct Ctx(string File, SceneObject Owner, SceneObject? Anchor, string What);

    /// <summary>What a failed read returns; the error is already recorded.</summary>
    private static readonly object Failed = new();

    /// <summary>A reference read before the tree is finished; resolved by <see cref="ResolveFixups"/>.</summary>
    private sealed record RefRequest(string Path, string? TypeName, Type Expected, SceneObject Owner, SceneObject? Anchor, string File, Pos Pos, string What);

    private object? Read(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        if (SceneParser.IsNull(node))
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) == null)
                return Bad(ctx, pos, $"null is not a {ComponentTypes.Describe(type)}");
            return null;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (node is YamlMappingNode refMap && refMap.Children.Count == 1 && refMap.Children.First().Key is YamlScalarNode { Value: "ref" })
        {
            var refNode = refMap.Children.First().Value;
            if (!IsReferenceType(type) && type != typeof(object))
                return Bad(ctx, pos, $"a {ComponentTypes.Describe(type)} cannot hold a reference");
            if (refNode is not YamlScalarNode { Value: { } rp }) return Bad(ctx, pos, "'ref' takes a path");
            return MakeRef(rp, type, ctx, Pos.Of(refNode));
        }

        if (type == typeof(string))
            return node is YamlScalarNode s ? s.Value ?? "" : Bad(ctx, pos, "expected text");
        if (type == typeof(bool))
        {
            if (node is YamlScalarNode { Value: { } bs } && bool.TryParse(bs, out var bv)) return bv;
            return Bad(ctx, pos, $"{Show(node)} is not true or false");
        }
        if (IsNumber(type)) return ReadNumber(node, type, ctx);
        if (type.IsEnum) return ReadEnum(node, type, ctx);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)) return ReadVector(node, type, ctx);
        if (type == typeof(Rgba)) return ReadColor(node, ctx);
        if (type == typeof(char))
            return node is YamlScalarNode { Value: { Length: 1 } cs } ? cs[0] : Bad(ctx, pos, $"{Show(node)} is not one character");

        if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
        {
            if (node is YamlScalarNode { Value: { } path }) return MakeRef(path, type, ctx, pos);
            return Bad(ctx, pos, $"a {ComponentTypes.Describe(type)} reference is a path such as \"Canvas/Panel\" (or \"path#Type\")");
        }
        if (type == typeof(object)) return ReadUntyped(node, ctx);

        if (type.IsArray && type.GetArrayRank() == 1) return ReadArray(node, type.GetElementType()!, ctx);
        if (ListElement(type) is { } elem) return ReadList(node, elem, ctx);
        if (DictionaryTypes(type) is { } kv) return ReadDictionary(node, kv.Key, kv.Value, ctx);

        if (type.IsInterface && node is YamlScalarNode { Value: { } ipath }) return MakeRef(ipath, type, ctx, pos);
        if (typeof(Delegate).IsAssignableFrom(type) || type == typeof(Type) || type.IsPointer || type.IsByRef)
            return Bad(ctx, pos, $"a {ComponentTypes.Describe(type)} cannot be set from scene data");
        if (type.IsClass || type.IsValueType || type.IsInterface) return ReadData(node, type, ctx);
        return Bad(ctx, pos, $"a {ComponentTypes.Describe(type)} cannot be set from scene data");
    }

    private object Bad(in Ctx ctx, Pos pos, string message)
    {
        Error(ctx.File, pos, $"bad value for {ctx.What}: {message}");
        return Failed;
    }

    private static string Show(YamlNode node) => node switch
    {
        YamlScalarNode s => $"'{s.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "this",
    };

    private static bool IsReferenceType(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t.IsInterface;

    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short) ||
        t == typeof(byte) || t == typeof(sbyte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong) || t == typeof(decimal);

    private object? ReadNumber(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        if (node is not YamlScalarNode { Value: { } text }) return Bad(ctx, pos, $"{Show(node)} is not a number");
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            double d;
            switch (text)
            {
                case ".inf" or ".Inf" or "+.inf": d = double.PositiveInfinity; break;
                case "-.inf" or "-.Inf": d = double.NegativeInfinity; break;
                case ".nan" or ".NaN": d = double.NaN; break;
                default:
                    if (!double.TryParse(text, NumberStyles.Float, inv, out d)) return Bad(ctx, pos, $"'{text}' is not a number");
                    break;
            }
            if (type == typeof(float)) return (float)d;
            if (type == typeof(double)) return d;
            return decimal.TryParse(text, NumberStyles.Float, inv, out var m) ? m : Bad(ctx, pos, $"'{text}' is not a decimal number");
        }
        if (!long.TryParse(text, NumberStyles.Integer, inv, out var l))
        {
            if (type == typeof(ulong) && ulong.TryParse(text, NumberStyles.Integer, inv, out var ul)) return ul;
            return Bad(ctx, pos, double.TryParse(text, NumberStyles.Float, inv, out _)
                ? $"'{text}' is not a whole number"
                : $"'{text}' is not a number");
        }
        try { return Convert.ChangeType(l, type, inv); }
        catch (OverflowException) { return Bad(ctx, pos, $"{text} is out of range for {type.Name}"); }
    }

    private object? ReadEnum(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        var names = node switch
        {
            YamlScalarNode { Value: { } s } => s.Split(new[] { ',', '|' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            YamlSequenceNode seq when type.IsDefined(typeof(FlagsAttribute), false) =>
                seq.Children.Select(c => (c as YamlScalarNode)?.Value ?? "?").ToArray(),
            _ => null,
        };
        if (names == null || names.Length == 0) return Bad(ctx, pos, $"{Show(node)} is not a {type.Name}");
        if (names.Length > 1 && !type.IsDefined(typeof(FlagsAttribute), false))
            return Bad(ctx, pos, $"{type.Name} is not a set of flags; give one name");
        long bits = 0;
        foreach (var n in names)
        {
            var exact = Enum.GetNames(type).FirstOrDefault(x => x == n)
                        ?? Enum.GetNames(type).SingleOrDefault(x => string.Equals(x, n, StringComparison.OrdinalIgnoreCase));
            if (exact != null) { bits |= Convert.ToInt64(Enum.Parse(type, exact), CultureInfo.InvariantCulture); continue; }
            if (long.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out var num) &&
                (Enum.IsDefined(type, Enum.ToObject(type, num)) || type.IsDefined(typeof(FlagsAttribute), false)))
            {
                bits |= num;
                continue;
            }
            return Bad(ctx, pos, $"'{n}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        return Enum.ToObject(type, bits);
    }

    private object? ReadVector(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        var dims = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        var v = new float[4];
        if (node is YamlSequenceNode seq)
        {
            var n = seq.Children.Count;
            var ok = dims == 2 ? n == 2 : n >= 2 && n <= dims;
            if (!ok) return Bad(ctx, pos, dims == 2 ? "a Vector2 is [x, y]" : $"a {type.Name} is [x, y{(dims == 3 ? "" : ", z")}, {(dims == 3 ? "z" : "w")}] ({(dims == 3 ? "z" : "z and w")} may be left out)");
            for (var i = 0; i < n; i++)
            {
                if (ReadNumber(seq.Children[i], typeof(float), ctx) is not float f) return Failed;
                v[i] = f;
            }
        }
        else if (node is YamlMappingNode map)
        {
            foreach (var (k, val) in map.Children)
            {
                var key = (k as YamlScalarNode)?.Value;
                var i = key switch { "x" => 0, "y" => 1, "z" => 2, "w" => 3, _ => -1 };
                if (i < 0 || i >= dims) return Bad(ctx, Pos.Of(k), $"a {type.Name} has no component '{key}'");
                if (ReadNumber(val, typeof(float), ctx) is not float f) return Failed;
                v[i] = f;
            }
        }
        else return Bad(ctx, pos, $"{Show(node)} is not a {type.Name} (write [x, y{(dims > 2 ? ", z" : "")}])");
        return dims switch
        {
            2 => new Vector2(v[0], v[1]),
            3 => new Vector3(v[0], v[1], v[2]),
            _ => new Vector4(v[0], v[1], v[2], v[3]),
        };
    }

    private object? ReadColor(YamlNode node, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        if (node is YamlScalarNode { Value: { } hex })
        {
            var h = hex.StartsWith('#') ? hex[1..] : hex;
            if ((h.Length == 6 || h.Length == 8) && h.All(Uri.IsHexDigit)) return Rgba.FromHex(h);
            return Bad(ctx, pos, $"'{hex}' is not a colour \"#rrggbb\" or \"#rrggbbaa\"");
        }
        if (node is YamlSequenceNode { Children.Count: 3 or 4 } seq)
        {
            var c = new float[] { 0, 0, 0, 1 };
            for (var i = 0; i < seq.Children.Count; i++)
            {
                if (ReadNumber(seq.Children[i], typeof(float), ctx) is not float f) return Failed;
                c[i] = f;
            }
            return new Rgba(c[0], c[1], c[2], c[3]);
        }
        return Bad(ctx, pos, $"{Show(node)} is not a colour \"#rrggbb\" or \"#rrggbbaa\" (or [r, g, b, a] in 0..1)");
    }

    private object? ReadUntyped(YamlNode node, in Ctx ctx)
    {
        switch (node)
        {
            case YamlScalarNode s:
                var text = s.Value ?? "";
                if (s.Style is not (ScalarStyle.Plain or ScalarStyle.Any)) return text;
                if (bool.TryParse(text, out var b)) return b;
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
                return text;
            case YamlSequenceNode:
                return ReadList(node, typeof(object), ctx);
            default:
                return ReadDictionary(node, typeof(string), typeof(object), ctx);
        }
    }

    private object? ReadArray(YamlNode node, Type elem, in Ctx ctx)
    {
        if (node is not YamlSequenceNode seq) return Bad(ctx, Pos.Of(node), $"{Show(node)} is not a list");
        var arr = Array.CreateInstance(elem, seq.Children.Count);
        for (var i = 0; i < seq.Children.Count; i++)
        {
            var item = seq.Children[i];
            var v = Read(item, elem, ctx with { What = $"{ctx.What}[{i}]" });
            Assign(new Slot(arr, i), v, ctx.File, Pos.Of(item), ctx.What);
        }
        return arr;
    }

    private object? ReadList(YamlNode node, Type elem, in Ctx ctx)
    {
        if (node is not YamlSequenceNode seq) return Bad(ctx, Pos.Of(node), $"{Show(node)} is not a list");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elem), seq.Children.Count)!;
        var fill = elem.IsValueType ? Activator.CreateInstance(elem) : null;
        for (var i = 0; i < seq.Children.Count; i++)
        {
            var item = seq.Children[i];
            list.Add(fill);
            var v = Read(item, elem, ctx with { What = $"{ctx.What}[{i}]" });
            Assign(new Slot(list, i), v, ctx.File, Pos.Of(item), ctx.What);
        }
        return list;
    }

    private object? ReadDictionary(YamlNode node, Type key, Type value, in Ctx ctx)
    {
        if (node is not YamlMappingNode map) return Bad(ctx, Pos.Of(node), $"{Show(node)} is not a mapping");
        var dict = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key, value))!;
        foreach (var (k, v) in map.Children)
        {
            var kv = Read(k, key, ctx);
            if (kv == Failed || kv == null || kv is RefRequest) { if (kv is RefRequest) Bad(ctx, Pos.Of(k), "a key cannot be a reference"); continue; }
            if (dict.Contains(kv)) { Bad(ctx, Pos.Of(k), $"key {Show(k)} appears twice"); continue; }
            dict[kv] = value.IsValueType ? Activator.CreateInstance(value) : null;
            var val = Read(v, value, ctx with { What = $"{ctx.What}.{kv}" });
            Assign(new Slot(dict, kv), val, ctx.File, Pos.Of(v), ctx.What);
        }
        return dict;
    }

    private object? ReadData(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        if (node is not YamlMappingNode map)
            return Bad(ctx, pos, $"{Show(node)} is not a {ComponentTypes.Describe(type)} (write its fields as a mapping)");
        var concrete = type;
        var shape = TypeShape.Of(type);
        YamlNode? typeKey = null;
        foreach (var (k, v) in map.Children)
            if (k is YamlScalarNode { Value: "type" }) typeKey = v;
        if (typeKey != null && (type.IsAbstract || type.IsInterface || !shape.HasMember("type")))
        {
            if (typeKey is not YamlScalarNode { Value: { } tn }) return Bad(ctx, Pos.Of(typeKey), "'type' takes a class name");
            var found = _types.Find(tn, type, out var why);
            if (found == null) return Bad(ctx, Pos.Of(typeKey), why!);
            concrete = found;
            shape = TypeShape.Of(concrete);
        }
        else typeKey = null;
        if (concrete.IsAbstract || concrete.IsInterface)
            return Bad(ctx, pos, $"{ComponentTypes.Describe(concrete)} is abstract; name the class with 'type:'");
        if (typeof(Component).IsAssignableFrom(concrete) || typeof(SceneObject).IsAssignableFrom(concrete))
            return Bad(ctx, pos, $"a {concrete.Name} is referenced by path, not written inline");

        object instance;
        try
        {
            if (shape.DefaultConstructor != null) instance = shape.DefaultConstructor.Invoke(null);
            else if (concrete.IsValueType) instance = Activator.CreateInstance(concrete)!;
            else return Bad(ctx, pos, $"{ComponentTypes.Describe(concrete)} has no constructor without arguments");
        }
        catch (TargetInvocationException e)
        {
            return Bad(ctx, pos, $"{concrete.Name} could not be made: {e.InnerException?.Message}");
        }

        var fixupsBefore = _fixups.Count;
        foreach (var (k, v) in map.Children)
        {
            if (k is not YamlScalarNode { Value: { } key }) { Bad(ctx, Pos.Of(k), "a key must be plain text"); continue; }
            if (typeKey != null && key == "type") continue;
            SetMember(instance, key, Pos.Of(k), v, ctx with { What = $"{ctx.What}.{key}" });
        }
        if (concrete.IsValueType && _fixups.Count != fixupsBefore)
            return Bad(ctx, pos, $"{concrete.Name} is a struct; references inside struct values are not supported (make it a class)");
        return instance;
    }

    private static Type? ListElement(Type t)
    {
        if (!t.IsGenericType) return null;
        var def = t.GetGenericTypeDefinition();
        if (def == typeof(List<>) || def == typeof(IList<>) || def == typeof(ICollection<>) || def == typeof(IEnumerable<>) ||
            def == typeof(IReadOnlyList<>) || def == typeof(IReadOnlyCollection<>))
            return t.GetGenericArguments()[0];
        return null;
    }

    private static KeyValuePair<Type, Type>? DictionaryTypes(Type t)
    {
        if (!t.IsGenericType) return null;
        var def = t.GetGenericTypeDefinition();
        if (def == typeof(Dictionary<,>) || def == typeof(IDictionary<,>) || def == typeof(IReadOnlyDictionary<,>))
        {
            var a = t.GetGenericArguments();
            return new KeyValuePair<Type, Type>(a[0], a[1]);
        }
        return null;
    }

    // ---- slots and references ----

    private readonly struct Slot
    {
        private readonly object _target;
        private readonly MemberShape? _member;
        private readonly int _index;
        private readonly object? _key;

        public Slot(object target, MemberShape member) { _target = target; _member = member; _index = -1; _key = null; }
        public Slot(IList list, int index) { _target = list; _member = null; _index = index; _key = null; }
        public Slot(Array array, int index) { _target = array; _member = null; _index = index; _key = null; }
        public Slot(IDictionary dict, object key) { _target = dict; _member = null; _index = -1; _key = key; }

        public SlotKey? Key => _member != null ? new SlotKey(_target, _member) : null;

        public void Set(object? value)
        {
            if (_member != null) _member.Set(_target, value);
            else if (_target is Array a) a.SetValue(value, _index);
            else if (_target is IList l) l[_index] = value;
            else ((IDictionary)_target)[_key!] = value;
        }
    }

    private readonly record struct SlotKey(object Target, MemberShape Member);

    private sealed class SlotKeyComparer : IEqualityComparer<SlotKey>
    {
        public static readonly SlotKeyComparer Instance = new();
        public bool Equals(SlotKey a, SlotKey b) => ReferenceEquals(a.Target, b.Target) && ReferenceEquals(a.Member, b.Member);
        public int GetHashCode(SlotKey k) => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Target), k.Member);
    }

    private sealed record Fixup(Slot Slot, RefRequest Ref)
    {
        public bool Cancelled { get; set; }
    }

    private void Assign(Slot slot, object? value, string file, Pos pos, string what)
    {
        if (value == Failed) return;
        var key = slot.Key;
        if (key is { } k && _memberFixups.Remove(k, out var old)) _fixups[old].Cancelled = true;
        if (value is RefRequest r)
        {
            _fixups.Add(new Fixup(slot, r));
            if (key is { } k2) _memberFixups[k2] = _fixups.Count - 1;
            return;
        }
        try { slot.Set(value); }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            Error(file, pos, $"bad value for {what}: {inner.GetType().Name}: {inner.Message}");
        }
    }

    private object MakeRef(string text, Type expected, in Ctx ctx, Pos pos)
    {
        var hash = text.LastIndexOf('#');
        var path = hash < 0 ? text : text[..hash];
        var typeName = hash < 0 ? null : text[(hash + 1)..];
        if (typeName != null && typeName.Length == 0) return Bad(ctx, pos, $"'{text}': write path#TypeName");
        if (typeName != null && typeof(SceneObject).IsAssignableFrom(expected))
            return Bad(ctx, pos, $"'{text}': an object reference takes no #Type");
        return new RefRequest(path, typeName, expected, ctx.Owner, ctx.Anchor, ctx.File, pos, ctx.What);
    }

    private void ResolveFixups()
    {
        foreach (var f in _fixups)
        {
            if (f.Cancelled) continue;
            var r = f.Ref;
            if (r.Path.Length == 0 && r.TypeName == null) { f.Slot.Set(null); continue; }
            var obj = ResolvePath(r);
            if (obj == null)
            {
                Error(r.File, r.Pos, $"unresolved reference '{r.Path}{(r.TypeName != null ? "#" + r.TypeName : "")}' for {r.What}");
                continue;
            }
            object? value;
            if (typeof(SceneObject).IsAssignableFrom(r.Expected) || (r.Expected == typeof(object) && r.TypeName == null))
                value = obj;
            else
            {
                value = obj.Components.FirstOrDefault(c =>
                    (r.TypeName == null || TypeMatches(c.GetType(), r.TypeName)) && r.Expected.IsInstanceOfType(c));
                if (value == null)
                {
                    var wanted = r.TypeName ?? ComponentTypes.Describe(r.Expected);
                    Error(r.File, r.Pos, $"unresolved reference '{r.Path}{(r.TypeName != null ? "#" + r.TypeName : "")}' for {r.What}: {obj.Path} has no {wanted} component" +
                                         (r.TypeName != null && obj.Components.Any(c => TypeMatches(c.GetType(), r.TypeName)) ? $" that is a {ComponentTypes.Describe(r.Expected)}" : ""));
                    continue;
                }
            }
            try { f.Slot.Set(value); }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
                Error(r.File, r.Pos, $"bad value for {r.What}: {inner.GetType().Name}: {inner.Message}");
            }
        }
    }

    /// <summary>
    /// "A/B/C" from a scene root; "./B", "../B", "." and ".." from the object holding the value;
    /// "~/B" (or "~") from the root of the template instance the value was written in.
    /// </summary>
    private SceneObject? ResolvePath(RefRequest r)
    {
        var path = r.Path;
        SceneObject? node;
        IEnumerable<string> parts;
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal))
        {
            if (r.Anchor == null)
            {
                // In a scene file "~" is the scene itself: what follows is an absolute path.
                if (path == "~") return null;
                path = path[2..];
                return ResolveAbsolute(path);
            }
            node = r.Anchor;
            parts = path.Length > 2 ? path[2..].Split('/') : Array.Empty<string>();
        }
        else if (path is "." or ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
        {
            node = r.Owner;
            parts = path.Split('/');
        }
        else return ResolveAbsolute(path);

        foreach (var part in parts)
        {
            if (node == null) return null;
            node = part switch
            {
                "" or "." => node,
                ".." => node.Parent,
                _ => node.FindChild(part) ?? RenamedChild(node, part),
            };
        }
        return node;
    }

    private SceneObject? RenamedChild(SceneObject node, string authoredName)
    {
        foreach (var child in node.Children)
            if (_authoredNames.TryGetValue(child, out var n) && n == authoredName) return child;
        return null;
    }

    private SceneObject? ResolveAbsolute(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _scene.Roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            if (root.FindPath(path[(slash + 1)..]) is { } hit) return hit;
        }
        return null;
    }

    internal static bool TypeMatches(Type t, string name)
    {
        for (var x = t; x != null && x != typeof(object); x = x.BaseType)
            if (x.Name == name || x.FullName == name || x.FullName?.Replace('+', '.') == name) return true;
        foreach (var i in t.GetInterfaces())
            if (i.Name == name || i.FullName == name) return true;
        return false;
    }

    private void Error(string file, Pos pos, string message) => _errors.Add(SceneParser.Err(file, pos, message));
}
