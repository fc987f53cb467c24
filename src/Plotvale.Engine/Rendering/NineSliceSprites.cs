/*
 * Paints a stretchable rounded sprite from a style recipe and keeps no state between calls. Create
 * sizes a bitmap just large enough for the corners, shadow, edge and a small centre, then paints
 * back to front: shadow, edge, gradient body, gloss, border. One paint object serves these layers
 * in turn, so each step has to clear or overwrite what the step before left on it.
 */
using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>Draws rounded nine-slice sprites from their recipes.</summary>
public static class NineSliceSprites
{
    private const float Resolution = 2f;

    /// <summary>Draws a style into a new sprite whose border keeps the corners, shadow and edge unstretched.</summary>
    public static Sprite Create(NineSliceStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var k = Resolution;
        var radius = style.CornerRadius * k;
        var blur = style.ShadowBlur * k;
        var shadowDown = Math.Max(0f, style.ShadowOffsetY * k);
        var edge = style.EdgeColor is null ? 0f : style.EdgeDepth * k;
        // The shadow is blurred with a sigma of blur / 2, so 1.5 times the blur leaves three
        // sigmas of room and its soft rim is not cut off at the bitmap's edge.
        var margin = MathF.Ceiling(blur * 1.5f);
        const int centre = 4;

        // With radius 24, blur 8, offset 4 and edge 3 (doubled to 48, 16, 8 and 6), margin is 24,
        // left 72, bottom 86 and the bitmap 148 by 162.
        var left = (int)MathF.Ceiling(margin + radius);
        var top = left;
        var bottom = (int)MathF.Ceiling(margin + shadowDown + edge + radius);
        var width = left * 2 + centre;
        var height = top + bottom + centre;

        using var bitmap = new SKBitmap(PixelFormat.Info(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var body = new SKRect(margin, margin, width - margin, height - margin - shadowDown - edge);
            var full = new SKRect(body.Left, body.Top, body.Right, body.Bottom + edge);
            using var paint = new SKPaint { IsAntialias = true };

            if (blur > 0f && style.ShadowAlpha > 0f)
            {
                paint.Color = SKColors.Black.WithAlpha(Color.ToByte(style.ShadowAlpha));
                paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2f);
                var shadow = full;
                shadow.Offset(0, shadowDown);
                canvas.DrawRoundRect(shadow, radius, radius, paint);
                paint.MaskFilter = null;
            }

            // Drawn at full height; the body is then painted over all but the lowest strip.
            if (style.EdgeColor is { } edgeColor)
            {
                paint.Color = edgeColor.ToSKColor();
                canvas.DrawRoundRect(full, radius, radius, paint);
            }

            // A shader is multiplied by the paint's alpha, so reset the colour left by the shadow.
            paint.Color = SKColors.White;
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [style.FillTop.ToSKColor(), style.FillBottom.ToSKColor()], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, radius, radius, paint);
            paint.Shader.Dispose();
            paint.Shader = null;

            if (style.Gloss > 0f)
            {
                var sheen = new SKRect(body.Left + radius * 0.35f, body.Top + k * 3, body.Right - radius * 0.35f, body.MidY);
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, sheen.Top), new SKPoint(0, sheen.Bottom),
                    [SKColors.White.WithAlpha(Color.ToByte(style.Gloss)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(sheen, radius * 0.7f, radius * 0.7f, paint);
                paint.Shader.Dispose();
                paint.Shader = null;
            }

            if (style.BorderColor is { } borderColor && style.BorderWidth > 0f)
            {
                // A stroke straddles its path, so the path moves in by half the width to keep the
                // border inside the body: width 2 gives a 4-pixel stroke inset by 2.
                var inset = style.BorderWidth * k / 2f;
                var ring = body;
                ring.Inflate(-inset, -inset);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = style.BorderWidth * k;
                paint.Color = borderColor.ToSKColor();
                canvas.DrawRoundRect(ring, radius - inset, radius - inset, paint);
            }
        }

        // The border order is left, bottom, right, top. Pixels per unit grow by the drawing's own
        // factor, so the sprite keeps its reference size.
        return Sprite.FromBitmap(bitmap, pixelsPerUnit: Sprite.DefaultPixelsPerUnit * k,
            border: new Vector4(left, bottom, left, top));
    }
}
