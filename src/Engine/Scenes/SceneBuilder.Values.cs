/*
 * Turns YAML nodes into .NET values of a wanted type. Read is the centre: it tests the type in a
 * fixed order and hands the node to a reader for numbers, enums, vectors, colours, collections or
 * data objects. A result is a value, null, a RefRequest to be resolved later, or Failed once the
 * error has been recorded, and Assign knows how to treat these. Collections get a default entry
 * before the item is stored, so a failed or pending item still has its place. Ctx carries the
 * file, the owner and the label used in messages.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Plumvale.Engine;

/// <summary>Scene values: YAML nodes read as the member types they are written into.</summary>
internal sealed partial class SceneBuilder
{
    // ---- values ----

    private readonly record struct Ctx(string File, SceneObject Owner, SceneObject? Anchor, string What);

    /// <summary>What a failed read returns; the error is already recorded.</summary>
    private static readonly object Failed = new();

    /// <summary>A reference read before the tree is finished; resolved by <see cref="ResolveFixups"/>.</summary>
    private sealed record RefRequest(string Path, string? TypeName, Type Expected, SceneObject Owner, SceneObject? Anchor, string File, Pos Pos, string What);

    /// <summary>
    /// Callers must be ready for Failed and RefRequest as well as a value; passing the result to
    /// Assign covers both. The order of the tests matters, since many types fit more than one
    /// branch.
    /// </summary>
    private object? Read(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        if (SceneParser.IsNull(node))
        {
            // Only reference types and nullable value types accept null; an int member set to null
            // is an error, an int? becomes null.
            if (type.IsValueType && Nullable.GetUnderlyingType(type) == null)
                return Bad(ctx, pos, $"null is not a {ComponentTypes.Describe(type)}");
            return null;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;

        // Tested before the type, so a mapping whose one key is 'ref' is a reference and is not
        // read as data or as a dictionary.
        if (node is YamlMappingNode refMap && refMap.Children.Count == 1 && refMap.Children.First().Key is YamlScalarNode { Value: "ref" })
        {
            var refNode = refMap.Children.First().Value;
            // object is let through because this form is its way to hold a reference; a plain
            // scalar there becomes text, a number or a bool.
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
        // Must precede the interface test below: IReadOnlyList is an interface too, and a scalar
        // given for it would be taken for a path.
        if (ListElement(type) is { } elem) return ReadList(node, elem, ctx);
        if (DictionaryTypes(type) is { } kv) return ReadDictionary(node, kv.Key, kv.Value, ctx);

        // A scalar for an interface is a path to a component; a mapping falls through to ReadData,
        // where 'type:' names the class.
        if (type.IsInterface && node is YamlScalarNode { Value: { } ipath }) return MakeRef(ipath, type, ctx, pos);
        // Delegates and Type are classes, so without this test they would reach ReadData.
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
            // YAML spells infinity and NaN with a leading dot, which double.TryParse does not
            // accept.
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
            // Parsed from the text again, not converted from d, to keep digits a double would
            // round off. Infinity and NaN have no decimal form and fail here.
            return decimal.TryParse(text, NumberStyles.Float, inv, out var m) ? m : Bad(ctx, pos, $"'{text}' is not a decimal number");
        }
        // Whole numbers go through long; just a ulong above 9223372036854775807 needs the second
        // parse.
        if (!long.TryParse(text, NumberStyles.Integer, inv, out var l))
        {
            if (type == typeof(ulong) && ulong.TryParse(text, NumberStyles.Integer, inv, out var ul)) return ul;
            return Bad(ctx, pos, double.TryParse(text, NumberStyles.Float, inv, out _)
                ? $"'{text}' is not a whole number"
                : $"'{text}' is not a number");
        }
        // Narrowing checks the range: 300 for a byte or -1 for a uint overflows and is reported.
        try { return Convert.ChangeType(l, type, inv); }
        catch (OverflowException) { return Bad(ctx, pos, $"{text} is out of range for {type.Name}"); }
    }

    private object? ReadEnum(YamlNode node, Type type, in Ctx ctx)
    {
        var pos = Pos.Of(node);
        // "Left, Right" and "Left|Right" both give two names. A list is taken for a flags enum
        // only, and a child that is no scalar becomes "?", which matches no name and is rejected
        // below.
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
        // Names combine by OR: flags worth 1 and 4 give 5.
        long bits = 0;
        foreach (var n in names)
        {
            // An exact match is preferred, so names differing just in case can still be told
            // apart; otherwise case is ignored.
            var exact = Enum.GetNames(type).FirstOrDefault(x => x == n)
                        ?? Enum.GetNames(type).SingleOrDefault(x => string.Equals(x, n, StringComparison.OrdinalIgnoreCase));
            if (exact != null) { bits |= Convert.ToInt64(Enum.Parse(type, exact), CultureInfo.InvariantCulture); continue; }
            // A number is accepted too: any for a flags enum, but just a defined value for another
            // enum.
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
            // [1, 2] is accepted for a Vector3 and gives (1, 2, 0); a Vector2 needs exactly two
            // numbers.
            var ok = dims == 2 ? n == 2 : n >= 2 && n <= dims;
            if (!ok) return Bad(ctx, pos, dims == 2 ? "a Vector2 is [x, y]" : $"a {type.Name} is [x, y{(dims == 3 ? "" : ", z")}, {(dims == 3 ? "z" : "w")}] ({(dims == 3 ? "z" : "z and w")} may be left out)");
            for (var i = 0; i < n; i++)
            {
                // Failed is no float, and its error is already recorded, so it is passed on
                // without a second message.
                if (ReadNumber(seq.Children[i], typeof(float), ctx) is not float f) return Failed;
                v[i] = f;
            }
        }
        else if (node is YamlMappingNode map)
        {
            // Keys may come in any order or be left out: {y: 5} as a Vector2 gives (0, 5), not the
            // member's former x.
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
            // The '#' is optional. Length and digits are checked first, so FromHex sees just 6 or
            // 8 hex digits.
            var h = hex.StartsWith('#') ? hex[1..] : hex;
            if ((h.Length == 6 || h.Length == 8) && h.All(Uri.IsHexDigit)) return Rgba.FromHex(h);
            return Bad(ctx, pos, $"'{hex}' is not a colour \"#rrggbb\" or \"#rrggbbaa\"");
        }
        if (node is YamlSequenceNode { Children.Count: 3 or 4 } seq)
        {
            // Alpha starts at 1, so [1, 0.5, 0] gets alpha 1. The numbers are passed on without a
            // range check.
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
                // Quoted text stays a string: "12" in quotes is text, a plain 12 an int.
                if (s.Style is not (ScalarStyle.Plain or ScalarStyle.Any)) return text;
                if (bool.TryParse(text, out var b)) return b;
                // int comes before float, so 3 is an int and 3.0 a float; 3000000000 does not fit
                // an int and becomes a float.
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
            // A failed item leaves the element at its default, and a reference fills it later, so
            // positions match the file.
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
            // The placeholder makes index i exist before Assign writes it, and remains if the item
            // fails.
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
            // A key must be known now, and a reference is resolved later, so it is refused. A
            // failed key has its error already.
            if (kv == Failed || kv == null || kv is RefRequest) { if (kv is RefRequest) Bad(ctx, Pos.Of(k), "a key cannot be a reference"); continue; }
            // Compared after conversion, so 1 and 01 are the same int key; the first entry stays.
            if (dict.Contains(kv)) { Bad(ctx, Pos.Of(k), $"key {Show(k)} appears twice"); continue; }
            // Reserves the entry so that the key stays present if its value fails or waits for a
            // reference.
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
        // 'type' picks the class unless the declared type is concrete and has a member of that
        // name; then it is an ordinary field, and typeKey is cleared so the loop below writes it.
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
        // Checked after 'type:' is applied, so a component class named there is refused too.
        if (typeof(Component).IsAssignableFrom(concrete) || typeof(SceneObject).IsAssignableFrom(concrete))
            return Bad(ctx, pos, $"a {concrete.Name} is referenced by path, not written inline");

        object instance;
        try
        {
            // A struct without such a constructor starts zeroed; a class without one cannot be
            // made.
            if (shape.DefaultConstructor != null) instance = shape.DefaultConstructor.Invoke(null);
            else if (concrete.IsValueType) instance = Activator.CreateInstance(concrete)!;
            else return Bad(ctx, pos, $"{ComponentTypes.Describe(concrete)} has no constructor without arguments");
        }
        catch (TargetInvocationException e)
        {
            return Bad(ctx, pos, $"{concrete.Name} could not be made: {e.InnerException?.Message}");
        }

        // Compared after the loop: a changed count shows that a reference was queued somewhere
        // inside this value, nested objects included.
        var fixupsBefore = _fixups.Count;
        foreach (var (k, v) in map.Children)
        {
            if (k is not YamlScalarNode { Value: { } key }) { Bad(ctx, Pos.Of(k), "a key must be plain text"); continue; }
            if (typeKey != null && key == "type") continue;
            SetMember(instance, key, Pos.Of(k), v, ctx with { What = $"{ctx.What}.{key}" });
        }
        // The instance is a boxed struct, and storing it in a member or list of its type copies
        // it. A fixup would later write into the box and never reach the stored copy.
        if (concrete.IsValueType && _fixups.Count != fixupsBefore)
            return Bad(ctx, pos, $"{concrete.Name} is a struct; references inside struct values are not supported (make it a class)");
        return instance;
    }

    /// <summary>
    /// Accepts the interfaces that List implements, as ReadList builds a List. Other generic types,
    /// HashSet among them, return null.
    /// </summary>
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
}
