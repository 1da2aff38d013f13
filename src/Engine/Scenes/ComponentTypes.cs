using System.Reflection;

namespace Plumvale.Engine;

/// <summary>
/// Finds the classes that scene files name: components by class name (or full name), and the
/// concrete data classes that a polymorphic field's <c>type:</c> key picks. Scans the assemblies it is
/// given; by default the engine and the game assembly "Plumvale.Game" when it can be loaded.
/// </summary>
public sealed class ComponentTypes
{
    public const string GameAssemblyName = "Plumvale.Game";

    private readonly object _gate = new();
    private readonly List<Assembly> _assemblies = new();
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    public ComponentTypes(bool scanDefaults = true)
    {
        if (!scanDefaults) return;
        Scan(typeof(World).Assembly);
        try { Scan(Assembly.Load(GameAssemblyName)); }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
    }

    public IReadOnlyList<Assembly> Assemblies { get { lock (_gate) return _assemblies.ToArray(); } }

    /// <summary>Adds an assembly's classes (tests add their own component types this way).</summary>
    public ComponentTypes Scan(Assembly assembly)
    {
        lock (_gate)
        {
            if (_assemblies.Contains(assembly)) return this;
            _assemblies.Add(assembly);
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var t in types)
            {
                if (t == null || !t.IsClass && !t.IsValueType || t.IsGenericTypeDefinition) continue;
                if (t.Name.Contains('<')) continue;
                Add(t.Name, t);
                if (t.FullName != null)
                {
                    Add(t.FullName, t);
                    if (t.FullName.Contains('+')) Add(t.FullName.Replace('+', '.'), t);
                }
            }
            return this;
        }
    }

    private void Add(string key, Type t)
    {
        if (!_byName.TryGetValue(key, out var list)) _byName[key] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    /// <summary>A concrete component class by name; null and a reason when there is none or more than one.</summary>
    public Type? FindComponent(string name, out string? error) => Find(name, typeof(Component), out error);

    /// <summary>A concrete class assignable to <paramref name="baseType"/> by name.</summary>
    public Type? Find(string name, Type baseType, out string? error)
    {
        List<Type>? candidates;
        lock (_gate) _byName.TryGetValue(name, out candidates);
        var fits = candidates?.Where(t => baseType.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface).ToList();
        if (fits == null || fits.Count == 0)
        {
            var what = baseType == typeof(Component) ? "component class" : $"class (a {Describe(baseType)})";
            var isAbstract = candidates?.Any(t => baseType.IsAssignableFrom(t)) == true;
            error = isAbstract ? $"{what} '{name}' is abstract" : $"unknown {what} '{name}'";
            return null;
        }
        if (fits.Count > 1)
        {
            // A public top-level class wins over nested or non-public ones (a test's private helper
            // class must not shadow the engine's class of the same name).
            var visible = fits.Where(t => t.IsPublic).ToList();
            if (visible.Count == 1) { error = null; return visible[0]; }
        }
        if (fits.Count > 1)
        {
            error = $"'{name}' names more than one class: {string.Join(", ", fits.Select(t => t.FullName))}; use the full name";
            return null;
        }
        error = null;
        return fits[0];
    }

    internal static string Describe(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is { } u) return Describe(u) + "?";
        if (t.IsArray) return Describe(t.GetElementType()!) + "[]";
        if (!t.IsGenericType) return t.Name;
        var name = t.Name[..t.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", t.GetGenericArguments().Select(Describe))}>";
    }
}
