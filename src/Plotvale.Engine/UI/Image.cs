using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>
/// A picture or a plain fill: without a sprite it paints its rectangle in its colour, with rounded
/// corners when <see cref="CornerRadius"/> is set; <see cref="ImageType.Filled"/> shows only part of it.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public ImageType Type { get; set; } = ImageType.Simple;

    public bool PreserveAspect { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; read it as <see cref="OriginHorizontal"/>, <see cref="Origin90"/>... by method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Corner radius of the plain fill, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Optional two-colour vertical gradient over the colour; a <see cref="UI.Gradient"/> effect on the object wins.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }

    protected internal override bool DrawsTint => true;

    public override void Draw(in DrawContext context)
    {
        var w = context.Width;
        var h = context.Height;
        if (w <= 0 || h <= 0)
            return;
        if (Type == ImageType.Filled && !ImageFill.ClipTo(context.Canvas, w, h, FillMethod, FillOrigin, FillClockwise, _fillAmount))
            return;
        var color = DrawColor;
        using var paint = new SKPaint { IsAntialias = true };
        var gradient = UI.Gradient.On(this) ?? Gradient;
        if (gradient is { } g)
        {
            paint.Color = SKColors.White;
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Faded(g.Top * color, context.Alpha), Faded(g.Bottom * color, context.Alpha)], SKShaderTileMode.Clamp);
        }
        else
        {
            paint.Color = Faded(color, context.Alpha);
        }
        var rect = new SKRect(0, 0, w, h);
        if (CornerRadius > 0)
            context.Canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, paint);
        else
            context.Canvas.DrawRect(rect, paint);
    }

    private static SKColor Faded(Color c, float alpha) => c.WithAlpha(c.a * alpha).ToSKColor();
}
