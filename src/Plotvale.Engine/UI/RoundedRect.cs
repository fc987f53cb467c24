/*
 * Fills the graphic's whole rectangle with its colour, the opacity scaled by the context's alpha.
 */
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>A flat filled rectangle with rounded corners (panels, plain buttons).</summary>
public sealed class RoundedRect : Graphic
{
    public float CornerRadius { get; set; } = 24f;

    public override void Draw(in DrawContext context)
    {
        var c = Color;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * context.Alpha)),
        };
        // Half the shorter side caps the radius: a 100 by 30 rectangle gets 15 rather than 24.
        var radius = Math.Min(CornerRadius, Math.Min(context.Width, context.Height) / 2f);
        context.Canvas.DrawRoundRect(new SKRect(0, 0, context.Width, context.Height), radius, radius, paint);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
