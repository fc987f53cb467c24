using System.Buffers;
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

        var bytes = ArrayPool<byte>.Shared.Rent(pixels.Length * 4);
        try
        {
            for (var i = 0; i < pixels.Length; i++)
            {
                bytes[4 * i] = Color.ToByte(pixels[i].r);
                bytes[4 * i + 1] = Color.ToByte(pixels[i].g);
                bytes[4 * i + 2] = Color.ToByte(pixels[i].b);
                bytes[4 * i + 3] = Color.ToByte(pixels[i].a);
            }
            return FromRgba(width, height, bytes.AsSpan(0, pixels.Length * 4));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>A texture of straight-alpha RGBA bytes, four to a pixel and <paramref name="width"/> pixels to a row.</summary>
    public static Texture2D FromRgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not fill a {width}x{height} texture.", nameof(rgba));
        using var bitmap = new SKBitmap(StraightRgba(width, height));
        rgba.CopyTo(bitmap.GetPixelSpan());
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

    /// <summary>Every pixel as straight-alpha RGBA bytes, four to a pixel, into <paramref name="destination"/>.</summary>
    public void ReadRgba(Span<byte> destination) => ReadRgba(Image, new PixelRect(0, 0, Width, Height), destination);

    internal static Color[] ReadPixels(SKImage image, PixelRect area)
    {
        var length = area.Width * area.Height;
        var bytes = ArrayPool<byte>.Shared.Rent(Math.Max(0, length) * 4);
        try
        {
            ReadRgba(image, area, bytes.AsSpan(0, length * 4));
            var pixels = new Color[length];
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = new Color(bytes[4 * i] / 255f, bytes[4 * i + 1] / 255f, bytes[4 * i + 2] / 255f, bytes[4 * i + 3] / 255f);
            return pixels;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    internal static unsafe void ReadRgba(SKImage image, PixelRect area, Span<byte> destination)
    {
        if (area.IsEmpty || !new PixelRect(0, 0, image.Width, image.Height).Contains(area))
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is empty or outside the {image.Width}x{image.Height} texture.");
        if (destination.Length != area.Width * area.Height * 4)
            throw new ArgumentException($"{destination.Length} bytes do not hold {area.Width}x{area.Height} pixels.", nameof(destination));
        fixed (byte* pixels = destination)
        {
            if (!image.ReadPixels(StraightRgba(area.Width, area.Height), (IntPtr)pixels, area.Width * 4, area.X, area.Y))
                throw new InvalidOperationException("The texture's pixels could not be read.");
        }
    }

    private static SKImageInfo StraightRgba(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
