/*
 * Finds by reflection which members of a class scene data may write, and resolves the keys used in
 * files to them. TypeShape.Of builds one shape per type and caches it; Find then maps a key to a
 * MemberShape, whose Set and Get work on an instance. Results of both steps are kept in concurrent
 * dictionaries, and the member tables are filled only in the constructor, so lookups can run from
 * several threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Plumvale.Engine;

/// <summary>A field or settable property that scene data can write.</summary>
internal sealed class MemberShape
{
    public required string Name;
    public required Type Type;
    public required bool IsPublic;
    public FieldInfo? Field;
    public PropertyInfo? Property;
    /// <summary>Holds a sprite path, checked against the content's sprites when a scene sets it.</summary>
    public bool IsSprite;

    /// <summary>
    /// The TypeShape constructor fills exactly one of Field and Property, so the other branch can
    /// rely on Property. Reflection throws if the value does not fit the member's type.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (Field != null) Field.SetValue(target, value);
        else Property!.SetValue(target, value);
    }

    /// <summary>
    /// A property without a getter gives null, which a caller cannot tell from a stored null.
    /// </summary>
    public object? Get(object target) => Field != null ? Field.GetValue(target) : Property!.CanRead ? Property.GetValue(target) : null;
}

/// <summary>
/// The members of a class that scene data may set: instance fields (public first, then non-public)
/// and properties with a public setter. Keys match exactly, else ignoring case; a component's engine
/// bookkeeping is not reachable.
/// </summary>
internal sealed class TypeShape
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Cache = new();

    private readonly Dictionary<string, MemberShape> _exact = new(StringComparer.Ordinal);
    /// <summary>
    /// Groups names that differ only in case, such as 'speed' and 'Speed', so Lookup can detect an
    /// ambiguous key.
    /// </summary>
    private readonly Dictionary<string, List<MemberShape>> _folded = new(StringComparer.OrdinalIgnoreCase);

    public static TypeShape Of(Type t) => Cache.GetOrAdd(t, static t => new TypeShape(t));

    public Type Type { get; }
    public ConstructorInfo? DefaultConstructor { get; }

    private TypeShape(Type type)
    {
        Type = type;
        // Non-public parameterless constructors are found too; the result is null if the type
        // declares none.
        DefaultConstructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<MemberShape>();
        // Walks from the type up to its bases, one level at a time with DeclaredOnly, because
        // reflection does not list a base class's private fields on the derived type. The first
        // member seen under a name wins, so the most derived one is kept.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var engineBase = t == typeof(Component) || t == typeof(Behaviour);
            foreach (var p in t.GetProperties(declared))
            {
                if (p.GetIndexParameters().Length > 0) continue;
                var setter = p.GetSetMethod(nonPublic: false);
                if (setter == null) continue;
                if (members.Any(m => m.Name == p.Name)) continue; // an override seen lower down
                members.Add(new MemberShape { Name = p.Name, Type = p.PropertyType, IsPublic = true, Property = p, IsSprite = p.IsDefined(typeof(SpriteNameAttribute)) });
            }
            // The two engine base classes offer their properties with public setters, but their
            // fields stay out of reach of scene data.
            if (engineBase) continue;
            foreach (var f in t.GetFields(declared))
            {
                // Backing fields of auto-properties have names like '<Health>k__BackingField';
                // skipping them keeps a property without a public setter from being written
                // through its field.
                if (f.Name.Contains('<') || f.IsLiteral) continue;
                if (members.Any(m => m.Name == f.Name)) continue;
                members.Add(new MemberShape { Name = f.Name, Type = f.FieldType, IsPublic = f.IsPublic, Field = f, IsSprite = f.IsDefined(typeof(SpriteNameAttribute)) });
            }
        }
        foreach (var m in members)
        {
            _exact.TryAdd(m.Name, m);
            if (!_folded.TryGetValue(m.Name, out var list)) _folded[m.Name] = list = new List<MemberShape>();
            list.Add(m);
        }
    }

    /// <summary>
    /// Ignores case and is true even for a key that Find rejects as ambiguous.
    /// </summary>
    public bool HasMember(string key) => _folded.ContainsKey(key);

    private readonly ConcurrentDictionary<string, (MemberShape? Member, string? Error)> _lookups = new(StringComparer.Ordinal);

    /// <summary>The member a key names: public before non-public, exact before ignoring case.</summary>
    public MemberShape? Find(string key, out string? error)
    {
        // Misses and errors are cached as well, so a repeated bad key costs no new search.
        var hit = _lookups.GetOrAdd(key, k => (Lookup(k, out var e), e));
        error = hit.Error;
        return hit.Member;
    }

    /// <summary>
    /// A null member with a null error means the key is unknown; a null member with an error means
    /// it is ambiguous.
    /// </summary>
    private MemberShape? Lookup(string key, out string? error)
    {
        error = null;
        _exact.TryGetValue(key, out var exact);
        if (exact is { IsPublic: true }) return exact;
        if (_folded.TryGetValue(key, out var list))
        {
            // A public match in another case beats an exact non-public one: with a private field
            // 'speed' and a public property 'Speed', the key 'speed' gives the property.
            var pub = list.Where(m => m.IsPublic).ToList();
            if (pub.Count == 1) return pub[0];
            if (pub.Count > 1)
            {
                error = $"'{key}' matches {string.Join(" and ", pub.Select(m => m.Name))} on {Type.Name}; write the exact name";
                return null;
            }
            // From here on the candidates are all non-public, so the exact spelling decides, then
            // a sole match ignoring case.
            if (exact != null) return exact;
            if (list.Count == 1) return list[0];
            error = $"'{key}' matches {string.Join(" and ", list.Select(m => m.Name))} on {Type.Name}; write the exact name";
            return null;
        }
        return null;
    }
}
