using System.Collections;
using System.Reflection;

namespace Plumvale.Game;

/// <summary>
/// The game keeps process-wide values in static fields (registered singletons, counters that outlive a scene).
/// A new run, and every test, starts from their defaults; a class whose statics start elsewhere
/// has a static ResetStatics() that sets them.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition) continue;
            foreach (var f in type.GetFields(flags))
            {
                if (f.IsLiteral || f.IsInitOnly || f.Name.Contains('<')) continue;
                if (f.GetValue(null) is IList list && !f.FieldType.IsArray) { list.Clear(); continue; }
                if (f.GetValue(null) is IDictionary map) { map.Clear(); continue; }
                f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
            }
            // A static whose start value is not its type's default is set again by its class.
            type.GetMethod("ResetStatics", flags, Type.EmptyTypes)?.Invoke(null, null);
        }
    }
}
