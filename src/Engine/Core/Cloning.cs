/*
 * Copies a component in two passes. ShallowCopy duplicates the fields as they are and resets the
 * lifecycle state; RemapFields then takes a map from originals to copies, swaps the mapped
 * references and gives the copy its own lists and arrays. Between the passes the copy shares its
 * collections with the source unless OnCopied replaced them, and a reference missing from the map
 * keeps pointing at the original.
 */
using System.Collections;
using System.Reflection;

namespace Plumvale.Engine;

/// <summary>Copies components for a clone and points references inside the copied subtree at the copies.</summary>
internal static class Cloning
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static Component ShallowCopy(Component c)
    {
        var copy = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
        copy.Object = null!;
        copy.IsDestroyed = false;
        if (copy is Behaviour b)
        {
            b.CreatedCalled = false;
            b.EnabledCalled = false;
            b.StartCalled = false;
            b.Registered = false;
        }
        // Object is still null here, so OnCopied cannot use World, Name or Tag.
        if (copy is ICloneAware aware) aware.OnCopied();
        return copy;
    }

    public static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (v is SceneObject or Component)
            {
                if (map.TryGetValue(v, out var repl)) f.SetValue(c, repl);
            }
            else if (v is IList list && v.GetType().IsGenericType)
            {
                // Rebuilt even when nothing in it is mapped, since the shallow copy still holds
                // the source's list and adding to one would change both.
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list)
                    copy.Add(item is HandlerBinding hb ? hb.Remapped(map) : item != null && map.TryGetValue(item, out var r) ? r : item);
                f.SetValue(c, copy);
            }
            else if (v is Array arr)
            {
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var r)) copy.SetValue(r, i);
                f.SetValue(c, copy);
            }
        }
        if (c is ICloneRemap remap) remap.RemapReferences(map);
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // GetFields leaves out private fields of base types, so each level is read in turn;
            // stopping before Component keeps Object out of the remap.
            for (var type = t; type != null && type != typeof(Component); type = type.BaseType)
                list.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            fs = list.ToArray();
            FieldCache[t] = fs;
            return fs;
        }
    }
}

/// <summary>A component whose copy needs private state of its own (a pixel buffer, a particle list).</summary>
public interface ICloneAware
{
    void OnCopied();
}
