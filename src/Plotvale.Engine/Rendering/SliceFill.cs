using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// A nine-slice part filled instead of stretched as a picture: Skia resamples a stretched picture slowly on the
/// processor, several milliseconds for a part that spans most of the screen (a window panel's centre), while
/// plain fills are nearly free. A part of one colour is filled as a rect; an opaque part whose colours change
/// only from row to row (or only from column to column) as <see cref="DeviceBands"/>, with the colours Skia's
/// own resampling gives, so the fill meets the border parts, still stretched as pictures, without a seam.
/// </summary>
internal sealed class SliceFill
{
    // Longer parts are rare and stay pictures.
    private const int MaxRows = 8192;
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKImage _image;
    private readonly SKColor? _color;
    private readonly bool _vertical;
    // The device rows (columns) of the last placement as Skia resamples them; swapped whole, so a draw on
    // another thread never pairs one placement's colours with another's rows.
    private Sampled? _sampled;

    private SliceFill(SKImage image, SKColor? color, bool vertical)
    {
        _image = image;
        _color = color;
        _vertical = vertical;
    }

    /// <summary>Every pixel of the part is opaque, so its placement hides whatever lies under it.</summary>
    public bool IsOpaque => _color is not { } color || color.Alpha == 255;

    /// <summary>The fill of a part, or null when it must be drawn as a picture.</summary>
    public static SliceFill? Of(SKImage image)
    {
        int w = image.Width, h = image.Height;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0) || bitmap.RowBytes != w * 4)
            return null;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        if (!pixels.ContainsAnyExcept(pixels[0]))
        {
            // Bytes R, G, B, A in memory.
            var p = pixels[0];
            return new SliceFill(image, new SKColor((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24)), vertical: true);
        }

        // Bands are blended as plain colours; a translucent picture's resampling blends premultiplied.
        foreach (var p in pixels)
        {
            if (p >> 24 != 0xFF)
                return null;
        }
        var rowsUniform = true;
        for (var y = 0; y < h && rowsUniform; y++)
            rowsUniform = !pixels.Slice(y * w, w).ContainsAnyExcept(pixels[y * w]);
        if (rowsUniform)
            return new SliceFill(image, null, vertical: true);
        for (var y = 1; y < h; y++)
        {
            if (!pixels.Slice(y * w, w).SequenceEqual(pixels[..w]))
                return null;
        }
        return new SliceFill(image, null, vertical: false);
    }

    /// <summary>
    /// Fills <paramref name="d"/> as the stretched part would; false when it must be drawn as a picture. Only
    /// untinted: a tint's filter changes Skia's rounding of the picture a level away from a plain colour's.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, SKRect d, SKPaint paint, Color tint)
    {
        if (tint != Color.white)
            return false;
        if (_color is { } color)
        {
            paint.Color = color;
            canvas.DrawRect(d, paint);
            paint.Color = SKColors.Black;
            return true;
        }
        var m = canvas.TotalMatrix;
        if (!DeviceBands.IsAxisAligned(m) || Sample(m, d) is not { } sampled)
            return false;
        var colors = sampled.Colors;
        return DeviceBands.TryFillRows(canvas, d, paint, _vertical, row => colors[Math.Clamp(row - sampled.First, 0, colors.Length - 1)]);
    }

    /// <summary>Has Skia stretch the part over one device column (row) of the placement; a still window samples once.</summary>
    private Sampled? Sample(SKMatrix m, SKRect d)
    {
        if (_sampled is { } last && last.Matrix == m && last.Rect == d)
            return last;
        var device = m.MapRect(d);
        var (first, count) = _vertical ? DeviceBands.Rows(device.Top, device.Bottom) : DeviceBands.Rows(device.Left, device.Right);
        if (count <= 0 || count > MaxRows)
            return null;
        var across = (int)MathF.Floor(_vertical ? device.MidX : device.MidY);
        var info = _vertical ? PixelFormat.Info(1, count) : PixelFormat.Info(count, 1);
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(m.PostConcat(_vertical ? SKMatrix.CreateTranslation(-across, -first) : SKMatrix.CreateTranslation(-first, -across)));
        // The drawer's own paint for an untinted part.
        using (var paint = new SKPaint { IsAntialias = false })
            surface.Canvas.DrawImage(_image, d, Linear, paint);
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
            return null;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var colors = new SKColor[count];
        for (var i = 0; i < count; i++)
        {
            var p = pixels[i];
            colors[i] = new SKColor((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
        }
        return _sampled = new Sampled(m, d, colors, first);
    }

    private sealed record Sampled(SKMatrix Matrix, SKRect Rect, SKColor[] Colors, int First);
}
