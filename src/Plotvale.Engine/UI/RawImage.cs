using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>Draws a texture (downloaded pictures, map tiles) stretched over its rectangle, or a part of it.</summary>
public sealed class RawImage : Graphic
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture units with the origin at the bottom-left.</summary>
    public RectangleF UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override bool DrawsTint => true;

    protected internal override SKRect? DrawBounds(float width, float height) => new SKRect(0, 0, width, height);

    public override void Draw(in DrawContext context)
    {
        if (Texture?.Image is not { } texture || context.Width <= 0 || context.Height <= 0)
            return;
        var color = DrawColor;
        color = color.WithAlpha(color.a * context.Alpha);
        var uv = UvRect;
        var source = new SKRect(
            uv.X * texture.Width, (1 - uv.Top) * texture.Height,
            uv.Right * texture.Width, (1 - uv.Y) * texture.Height);
        using var filter = color == Color.white ? null : SKColorFilter.CreateBlendMode(color.ToSKColor(), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        context.Canvas.DrawImage(texture, source, new SKRect(0, 0, context.Width, context.Height), Sampling, paint);
    }
}
