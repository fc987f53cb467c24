using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// A picture cut from an image. <see cref="Border"/> is the nine-slice border in texture pixels as
/// (X = left, Y = bottom, Z = right, W = top); a sprite at 100 pixels per unit draws one texture pixel per reference pixel.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(Texture2D texture, PixelRect? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
        : this(Validated(texture).Image, rect is { } r ? new SKRectI(r.X, r.Y, r.Right, r.Bottom) : null, pivot, pixelsPerUnit, border) =>
        _texture = texture;

    internal Sprite(SKImage image, SKRectI? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var bounds = new SKRectI(0, 0, image.Width, image.Height);
        var cut = rect ?? bounds;
        if (cut.Width <= 0 || cut.Height <= 0 || !bounds.Contains(cut))
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rect {cut} is empty or outside the {image.Width}x{image.Height} texture.");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0)
            throw new ArgumentOutOfRangeException(nameof(border), "Border sizes cannot be negative.");

        Image = image;
        PixelBounds = cut;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    private Texture2D? _texture;
    private SKImage? _cropped;
    private SKImage?[]? _slices;
    private SliceFill?[]? _sliceFills;

    /// <summary>The whole image the sprite is cut from; it shares the sprite's pixels.</summary>
    public Texture2D Texture => _texture ??= new Texture2D(Image);
    /// <summary>Where the sprite lies in its texture.</summary>
    public PixelRect Rect => new(PixelBounds.Left, PixelBounds.Top, PixelBounds.Width, PixelBounds.Height);
    internal SKImage Image { get; }
    internal SKRectI PixelBounds { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }
    public int Width => PixelBounds.Width;
    public int Height => PixelBounds.Height;
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in reference pixels (texture pixels scaled by 100 / pixels per unit).</summary>
    public Vector2 Size => new Vector2(PixelBounds.Width, PixelBounds.Height) * (DefaultPixelsPerUnit / PixelsPerUnit);

    /// <summary>Decodes PNG (or JPEG, WebP) bytes.</summary>
    public static Sprite FromEncoded(byte[] bytes, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var image = SKImage.FromEncodedData(bytes) ?? throw new InvalidDataException("Image bytes could not be decoded.");
        return new Sprite(image, null, pivot, pixelsPerUnit, border);
    }

    public static Sprite FromFile(string path, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default) =>
        FromEncoded(File.ReadAllBytes(path), pivot, pixelsPerUnit, border);

    /// <summary>Snapshots the bitmap: later changes to it do not show.</summary>
    internal static Sprite FromBitmap(SKBitmap bitmap, SKRectI? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        return new Sprite(SKImage.FromBitmap(bitmap), rect, pivot, pixelsPerUnit, border);
    }

    /// <summary>The sprite's own pixels, so sampling never bleeds in from neighbours in the texture.</summary>
    internal SKImage Cropped => _cropped ??= PixelBounds == new SKRectI(0, 0, Image.Width, Image.Height)
        ? Image
        : Image.Subset(PixelBounds) ?? throw new InvalidOperationException("Sprite rect could not be cut from its texture.");

    /// <summary>The nine border parts, row by row from the top; null where a part is empty.</summary>
    internal SKImage?[] Slices => _slices ??= CutSlices();

    /// <summary>Per slice, its fill when it can be filled instead of stretched; null where it must be drawn as a picture.</summary>
    internal SliceFill?[] SliceFills => _sliceFills ??= Array.ConvertAll(Slices, s => s is null ? null : SliceFill.Of(s));

    /// <summary>The sprite's own pixels, row by row from the top.</summary>
    public Color[] GetPixels() => Texture2D.ReadPixels(Image, Rect);

    /// <summary>The sprite's own pixels as straight-alpha RGBA bytes, four to a pixel, into <paramref name="destination"/>.</summary>
    public void ReadRgba(Span<byte> destination) => Texture2D.ReadRgba(Image, Rect, destination);

    public Sprite WithBorder(Vector4 border) => new(Image, PixelBounds, Pivot, PixelsPerUnit, border) { _texture = _texture };

    private static Texture2D Validated(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return texture;
    }

    private SKImage?[] CutSlices()
    {
        var image = Cropped;
        int[] xs = [0, (int)Border.X, Width - (int)Border.Z, Width];
        int[] ys = [0, (int)Border.W, Height - (int)Border.Y, Height];
        var slices = new SKImage?[9];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var part = new SKRectI(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                slices[row * 3 + col] = part.Width > 0 && part.Height > 0 ? image.Subset(part) : null;
            }
        }

        return slices;
    }
}
