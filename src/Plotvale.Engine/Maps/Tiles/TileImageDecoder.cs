using SkiaSharp;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>Turns downloaded bytes into a tile image, refusing anything that is not a modest picture.</summary>
internal static class TileImageDecoder
{
    public const int MaxBytes = 2 * 1024 * 1024;
    public const int MaxSide = 1024;

    /// <summary>The decoded image, or null when the bytes are no image or too large.</summary>
    public static SKImage? Decode(byte[] bytes)
    {
        if (bytes.Length == 0 || bytes.Length > MaxBytes)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var size = codec.Info;
        if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            return null;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return null;
        return SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes);
    }
}
