using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// A nine-slice part that can be filled with the pixels its picture stretched with linear sampling would give:
/// one colour, or an opaque part whose colours change only from row to row (or only from column to column),
/// filled as <see cref="DeviceBands"/>. A window panel's centre spans most of the screen.
/// </summary>
internal sealed class SliceFill
{
    private readonly SKColor[] _colors;
    private readonly bool _vertical;

    private SliceFill(SKColor[] colors, bool vertical)
    {
        _colors = colors;
        _vertical = vertical;
    }

    /// <summary>The fill of a part, or null when it must be drawn as a picture.</summary>
    public static SliceFill? Of(SKImage image)
    {
        int w = image.Width, h = image.Height;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0) || bitmap.RowBytes != w * 4)
            return null;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        if (!pixels.ContainsAnyExcept(pixels[0]))
            return new SliceFill([Color(pixels[0])], vertical: true);

        // Translucent gradients blend differently from resampled pictures; only opaque ones are filled.
        foreach (var p in pixels)
        {
            if (p >> 24 != 0xFF)
                return null;
        }
        var rowsUniform = true;
        for (var y = 0; y < h && rowsUniform; y++)
            rowsUniform = !pixels.Slice(y * w, w).ContainsAnyExcept(pixels[y * w]);
        if (rowsUniform)
        {
            var rows = new SKColor[h];
            for (var y = 0; y < h; y++)
                rows[y] = Color(pixels[y * w]);
            return new SliceFill(rows, vertical: true);
        }
        for (var y = 1; y < h; y++)
        {
            if (!pixels.Slice(y * w, w).SequenceEqual(pixels[..w]))
                return null;
        }
        var columns = new SKColor[w];
        for (var x = 0; x < w; x++)
            columns[x] = Color(pixels[x]);
        return new SliceFill(columns, vertical: false);
    }

    /// <summary>
    /// Fills <paramref name="d"/> with <paramref name="paint"/> (its colour filter kept) as the stretched part would;
    /// false when the canvas is turned or skewed, and the caller must draw the picture.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKRect d, SKPaint paint)
    {
        if (_colors.Length == 1)
        {
            paint.Color = _colors[0];
            canvas.DrawRect(d, paint);
            paint.Color = SKColors.Black;
            return true;
        }

        // Linear sampling puts each source row's (column's) colour at its centre and blends neighbours between.
        var (start, length) = _vertical ? (d.Top, d.Height) : (d.Left, d.Width);
        var n = _colors.Length;
        return DeviceBands.TryFill(canvas, d, paint, _vertical, local =>
        {
            var u = Math.Clamp((local - start) / length * n - 0.5f, 0f, n - 1f);
            var k = Math.Min((int)u, n - 2);
            return DeviceBands.Lerp(_colors[k], _colors[k + 1], u - k);
        });
    }

    // Bytes R, G, B, A in memory.
    private static SKColor Color(uint p) => new((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
}
