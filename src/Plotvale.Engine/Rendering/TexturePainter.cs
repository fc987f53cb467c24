using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// An off-screen picture drawn shape by shape and then taken as a texture or a sprite. Positions are pixels
/// from the top-left corner, y pointing down; the picture starts transparent.
/// </summary>
public sealed class TexturePainter : IDisposable
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private readonly SKSurface _surface;
    private readonly SKPaint _paint = new() { IsAntialias = true };

    public TexturePainter(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _surface = SKSurface.Create(PixelFormat.Info(width, height))
            ?? throw new InvalidOperationException($"A {width}x{height} picture could not be made.");
        _surface.Canvas.Clear(SKColors.Transparent);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        _paint.Color = color.ToSKColor();
        _surface.Canvas.DrawCircle(centre.X, centre.Y, radius, _paint);
    }

    /// <summary>Draws the sprite stretched over the rectangle whose top-left corner is <paramref name="topLeft"/>.</summary>
    public void DrawSprite(Sprite sprite, Vector2 topLeft, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        _paint.Color = SKColors.White;
        _surface.Canvas.DrawImage(sprite.Cropped, SKRect.Create(topLeft.X, topLeft.Y, size.X, size.Y), Linear, _paint);
    }

    /// <summary>What has been drawn so far; later drawing does not change it.</summary>
    public Texture2D ToTexture() => new(_surface.Snapshot());

    public Sprite ToSprite(Vector2? pivot = null) => new(_surface.Snapshot(), null, pivot);

    public void Dispose()
    {
        _paint.Dispose();
        _surface.Dispose();
    }
}
