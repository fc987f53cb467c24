using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>A decoded image held in memory, ready to be drawn or cut into sprites.</summary>
public sealed class Texture2D : IDisposable
{
    private Texture2D(SKImage image) => Image = image;

    public SKImage Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Decodes PNG, JPEG, WebP or GIF bytes; null when they are no image.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(bytes);
        var image = SKImage.FromEncodedData(data);
        if (image is null)
            return null;
        // Decode now, so the first draw does not pay for it on the frame thread.
        var raster = image.ToRasterImage(ensurePixelData: true);
        if (!ReferenceEquals(raster, image))
            image.Dispose();
        return raster is null ? null : new Texture2D(raster);
    }

    /// <summary>Snapshots the bitmap's pixels: later changes to it do not show.</summary>
    public static Texture2D FromBitmap(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        return new Texture2D(SKImage.FromBitmap(bitmap) ?? throw new ArgumentException("The bitmap holds no pixels.", nameof(bitmap)));
    }

    public byte[] EncodeToPng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => Image.Dispose();
}
