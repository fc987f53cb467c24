using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// A decoded image held in memory, ready to be drawn or cut into sprites. Pixel arrays run row by row from the
/// top, in straight (not premultiplied) alpha.
/// </summary>
public sealed class Texture2D : IDisposable
{
    internal Texture2D(SKImage image) => Image = image;

    internal SKImage Image { get; }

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

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Create(int width, int height, Color fill)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var bitmap = new SKBitmap(PixelFormat.Info(width, height));
        bitmap.Erase(fill.ToSKColor());
        return FromBitmap(bitmap);
    }

    /// <summary>A texture of the given pixels, <paramref name="width"/> to a row.</summary>
    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not fill a {width}x{height} texture.", nameof(pixels));

        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = Color.ToByte(pixels[i].r);
            bytes[4 * i + 1] = Color.ToByte(pixels[i].g);
            bytes[4 * i + 2] = Color.ToByte(pixels[i].b);
            bytes[4 * i + 3] = Color.ToByte(pixels[i].a);
        }

        using var bitmap = new SKBitmap(StraightRgba(width, height));
        Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        return FromBitmap(bitmap);
    }

    /// <summary>Snapshots the bitmap's pixels: later changes to it do not show.</summary>
    internal static Texture2D FromBitmap(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        return new Texture2D(SKImage.FromBitmap(bitmap) ?? throw new ArgumentException("The bitmap holds no pixels.", nameof(bitmap)));
    }

    public Color[] GetPixels() => GetPixels(new PixelRect(0, 0, Width, Height));

    public Color[] GetPixels(PixelRect area) => ReadPixels(Image, area);

    public byte[] EncodeToPng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => Image.Dispose();

    internal static Color[] ReadPixels(SKImage image, PixelRect area)
    {
        if (area.IsEmpty || !new PixelRect(0, 0, image.Width, image.Height).Contains(area))
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is empty or outside the {image.Width}x{image.Height} texture.");

        using var bitmap = new SKBitmap(StraightRgba(area.Width, area.Height));
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, area.X, area.Y))
            throw new InvalidOperationException("The texture's pixels could not be read.");
        var bytes = new byte[area.Width * area.Height * 4];
        Marshal.Copy(bitmap.GetPixels(), bytes, 0, bytes.Length);
        var pixels = new Color[area.Width * area.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(bytes[4 * i] / 255f, bytes[4 * i + 1] / 255f, bytes[4 * i + 2] / 255f, bytes[4 * i + 3] / 255f);
        return pixels;
    }

    private static SKImageInfo StraightRgba(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
