namespace Plumvale.Engine;

/// <summary>
/// Marks a text member that holds a sprite path ("kitchen/fridge"): a scene or template that sets it
/// to a sprite the content folder does not have fails to load, naming file, line and column.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteNameAttribute : Attribute;
