namespace Plumvale.Engine;

/// <summary>
/// Something that shows a sprite by name, which a clip's sprite track can drive (an image, a sprite
/// renderer). Setting the same name again must be cheap; clips only write when the frame changes.
/// </summary>
public interface ISpriteHolder
{
    string? Sprite { get; set; }
}
