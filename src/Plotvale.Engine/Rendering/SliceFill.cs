using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// A nine-slice part of one colour (a plain panel's centre and edges), filled as a rect instead of stretched as
/// a picture: Skia resamples a stretched picture slowly on the processor, several milliseconds for a part that
/// spans most of the screen, while a plain fill is nearly free and gives the very same pixels.
/// </summary>
internal sealed class SliceFill
{
    private readonly SKColor _color;

    private SliceFill(SKColor color) => _color = color;

    /// <summary>The fill of a part, or null when it must be drawn as a picture.</summary>
    public static SliceFill? Of(SKImage image)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0) || bitmap.RowBytes != image.Width * 4)
            return null;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        if (pixels.ContainsAnyExcept(pixels[0]))
            return null;
        // Bytes R, G, B, A in memory.
        var p = pixels[0];
        return new SliceFill(new SKColor((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24)));
    }

    /// <summary>
    /// Fills <paramref name="d"/> as the stretched part would. Only untinted: a tint's filter rounds a plain colour
    /// a level apart from the same colour in a picture, which would show as a seam beside the stretched borders.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKRect d, SKPaint paint, Color tint)
    {
        if (tint != Color.white)
            return false;
        paint.Color = _color;
        canvas.DrawRect(d, paint);
        paint.Color = SKColors.Black;
        return true;
    }
}
