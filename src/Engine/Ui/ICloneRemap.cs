namespace Plumvale.Engine;

/// <summary>
/// A component that keeps scene references inside its own values (handler bindings), which a clone
/// must point at the copies. Called after the clone's fields were remapped.
/// </summary>
public interface ICloneRemap
{
    void RemapReferences(IReadOnlyDictionary<object, object> map);
}
