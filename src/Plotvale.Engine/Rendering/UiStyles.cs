/*
 * Draws the UI's nine-slice sprites from style descriptions and holds the text styles that go with
 * them. Create sizes a bitmap from the scaled style, paints shadow, edge, body, sheen and border
 * from back to front, and returns a sprite with its slice borders set. Each built-in sprite is a
 * Lazy over one of the style properties, so it is drawn on first read and then shared. A direct
 * call to Create draws a new sprite each time.
 */
using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>Generated nine-slice sprites and text styles for one consistent look. Draw the sprites sliced.</summary>
public static class UiStyles
{
    /// <summary>
    /// Bitmap pixels per style unit. Create scales both the lengths and the sprite's pixels per
    /// unit by it, so a change alters sharpness but not size.
    /// </summary>
    private const float Resolution = 2f;

    public static NineSliceStyle PanelStyle { get; } = new()
    {
        CornerRadius = 36, FillTop = Color.white, FillBottom = Palette.Panel, BorderColor = Palette.PanelBorder, BorderWidth = 3,
        ShadowBlur = 14, ShadowOffsetY = 8, ShadowAlpha = 0.35f,
    };

    public static NineSliceStyle PrimaryButtonStyle { get; } = new()
    {
        CornerRadius = 28, FillTop = Lighten(Palette.Primary, 0.25f), FillBottom = Palette.Primary,
        EdgeColor = Palette.PrimaryDark, EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5, ShadowAlpha = 0.3f,
    };

    public static NineSliceStyle SecondaryButtonStyle { get; } = new()
    {
        CornerRadius = 28, FillTop = Lighten(Palette.Secondary, 0.25f), FillBottom = Palette.Secondary,
        EdgeColor = Palette.SecondaryDark, EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5, ShadowAlpha = 0.3f,
    };

    /// <summary>
    /// The body comes out 100 by 100 pixels with a corner radius of 48, so unstretched it is all
    /// but a circle.
    /// </summary>
    public static NineSliceStyle BadgeStyle { get; } = new()
    {
        CornerRadius = 24, FillTop = Lighten(Palette.Danger, 0.2f), FillBottom = Palette.Danger,
        BorderColor = Color.white, BorderWidth = 4, ShadowBlur = 4, ShadowOffsetY = 2, ShadowAlpha = 0.3f,
    };

    public static NineSliceStyle ProgressTrackStyle { get; } = new()
    {
        CornerRadius = 18, FillTop = new Color(0f, 0f, 0f, 0.45f), FillBottom = new Color(0f, 0f, 0f, 0.3f),
        BorderColor = new Color(1f, 1f, 1f, 0.25f), BorderWidth = 2,
    };

    public static NineSliceStyle ProgressFillStyle { get; } = new()
    {
        CornerRadius = 18, FillTop = Lighten(Palette.SoftCurrency, 0.3f), FillBottom = Palette.SoftCurrency, Gloss = 0.3f,
    };

    /// <summary>
    /// The style is read when the sprite is first asked for. Lazy's default mode lets one thread
    /// draw while others wait, and rethrows a failed draw's exception on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> _panel = new(() => Create(PanelStyle));
    private static readonly Lazy<Sprite> _primaryButton = new(() => Create(PrimaryButtonStyle));
    private static readonly Lazy<Sprite> _secondaryButton = new(() => Create(SecondaryButtonStyle));
    private static readonly Lazy<Sprite> _badge = new(() => Create(BadgeStyle));
    private static readonly Lazy<Sprite> _progressTrack = new(() => Create(ProgressTrackStyle));
    private static readonly Lazy<Sprite> _progressFill = new(() => Create(ProgressFillStyle));

    public static Sprite Panel => _panel.Value;
    public static Sprite PrimaryButton => _primaryButton.Value;
    public static Sprite SecondaryButton => _secondaryButton.Value;
    /// <summary>A circle that stretches into a pill for longer counts.</summary>
    public static Sprite BadgeCircle => _badge.Value;
    public static Sprite ProgressTrack => _progressTrack.Value;
    /// <summary>Draw sliced at the filled width, or filled horizontally over the full bar.</summary>
    public static Sprite ProgressFill => _progressFill.Value;

    public static TextStyle Title { get; } = new(56f, true, Palette.TextDark);
    public static TextStyle Body { get; } = new(36f, false, Palette.TextDark);
    public static TextStyle Caption { get; } = new(28f, false, Palette.Muted);
    public static TextStyle ButtonLabel { get; } = new(40f, true, Palette.TextLight);

    /// <summary>Draws a style into a new sprite whose border keeps the corners, shadow and edge unstretched.</summary>
    public static Sprite Create(NineSliceStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var k = Resolution;
        var radius = style.CornerRadius * k;
        var blur = style.ShadowBlur * k;
        // A negative offset counts as zero, because extra room for the shadow is added only at the
        // bottom.
        var shadowDown = Math.Max(0f, style.ShadowOffsetY * k);
        var edge = style.EdgeColor is null ? 0f : style.EdgeDepth * k;
        // The blur's sigma is blur / 2, so this leaves three sigmas, beyond which a Gaussian is
        // barely visible.
        var margin = MathF.Ceiling(blur * 1.5f);
        const int centre = 4;

        var left = (int)MathF.Ceiling(margin + radius);
        var top = left;
        // For PrimaryButtonStyle, left and top are 18 + 56 = 74 and bottom is 18 + 10 + 16 + 56 =
        // 100. With the 4-pixel centre the bitmap is 152 by 178.
        var bottom = (int)MathF.Ceiling(margin + shadowDown + edge + radius);
        var width = left * 2 + centre;
        var height = top + bottom + centre;

        using var bitmap = new SKBitmap(PixelFormat.Info(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var body = new SKRect(margin, margin, width - margin, height - margin - shadowDown - edge);
            // Shares the body's top and sides but reaches down over the edge, so the shadow falls
            // from the whole shape.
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

            // The body is painted over this shape next, which leaves the strip below it showing as
            // the edge.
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
                // A stroke straddles its path, so moving the path in by half the width keeps the
                // border inside the body. BorderWidth 4 gives an 8-pixel stroke and an inset of 4.
                var inset = style.BorderWidth * k / 2f;
                var ring = body;
                ring.Inflate(-inset, -inset);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = style.BorderWidth * k;
                paint.Color = borderColor.ToSKColor();
                canvas.DrawRoundRect(ring, radius - inset, radius - inset, paint);
            }
        }

        // The border runs left, bottom, right, top; left serves both sides because the shape is
        // symmetric.
        return Sprite.FromBitmap(bitmap, pixelsPerUnit: Sprite.DefaultPixelsPerUnit * k,
            border: new Vector4(left, bottom, left, top));
    }

    /// <summary>
    /// Restores the alpha of c after the blend, so a translucent colour gets lighter without
    /// getting more opaque.
    /// </summary>
    private static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.white, amount).WithAlpha(c.a);
}
