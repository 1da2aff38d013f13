namespace Plumvale.Engine;

/// <summary>Decodes PNG and JPEG bytes and encodes pixels back, within fixed size caps.</summary>
public interface IImageCodec
{
    /// <summary>The picture, or null with the reason (not an image, truncated, too many bytes or pixels).</summary>
    DecodedImage? Decode(byte[] data, out string error);

    byte[] EncodePng(DecodedImage image);

    byte[] EncodeJpeg(DecodedImage image, int quality = 85);
}

/// <summary>The caps every codec keeps.</summary>
public static class ImageLimits
{
    public const int MaxBytes = WebRequest.ImageMaxBytes;
    public const int MaxSide = 2048;
}
