using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Scripts.Map;

/// <summary>A round marker picture: a coloured disc with a white rim and an icon, for properties lying on the map.</summary>
public static class DropBadge
{
    public static Texture2D Create(string icon, Color disc, int size = 128)
    {
        using var image = Draw(icon, disc, size);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture2D.Decode(data.AsSpan()) ?? throw new InvalidOperationException("The badge did not encode.");
    }

    public static Sprite CreateSprite(string icon, Color disc, int size = 128) => new(Draw(icon, disc, size));

    private static SKImage Draw(string icon, Color disc, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        var c = size / 2f;
        paint.Color = new SKColor(20, 30, 50, 70);
        canvas.DrawCircle(c, c + size * 0.03f, size * 0.47f, paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(c, c, size * 0.46f, paint);
        paint.Color = disc.ToSKColor();
        canvas.DrawCircle(c, c, size * 0.39f, paint);
        var glyph = IconLibrary.Shared.GetSprite(icon, (int)(size * 0.5f), Color.white);
        canvas.DrawImage(glyph.Texture, SKRect.Create(c - size * 0.25f, c - size * 0.25f, size * 0.5f, size * 0.5f),
            new SKSamplingOptions(SKFilterMode.Linear), paint);
        return surface.Snapshot();
    }
}
