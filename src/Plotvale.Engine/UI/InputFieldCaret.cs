/*
 * Paints either the selection or the caret while the field is focused, never both in one draw.
 * Each position is a caret stop taken from the label's layout: X, top Y and height in Z, one stop
 * before each shown character and one after the last. An empty label gets its single stop from the
 * alignment instead.
 */
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>Draws a text field's caret or its selection, over the field's label rectangle.</summary>
internal sealed class InputFieldCaret : Graphic
{
    public InputField? Field { get; set; }

    public override void Draw(in DrawContext context)
    {
        var field = Field;
        if (field is null || field.IsDestroyed || !field.IsFocused || field.TextComponent is not { } label)
            return;
        var shown = label.Value;
        var lineHeight = TextLayout.Shared.LineHeight(label.FontSize);
        var stops = InputField.CaretStops(label.GetLayout(), shown, lineHeight);
        if (shown.Length == 0)
            stops[0] = EmptyCaret(label, context.Width, context.Height, lineHeight);
        // Field indices are shifted by DrawStart to index the shown text, then clamped to it: with
        // DrawStart 5 and 2 characters shown, a selection from 3 to 8 becomes 0 to 2.
        var from = Math.Clamp(field.SelectionStartInternal - field.DrawStart, 0, shown.Length);
        var to = Math.Clamp(field.SelectionEndInternal - field.DrawStart, 0, shown.Length);
        using var paint = new SKPaint { IsAntialias = true };
        if (from != to)
        {
            paint.Color = Faded(field.SelectionColor, context.Alpha);
            for (var i = from; i < to; i++)
            {
                var a = stops[i];
                var b = stops[i + 1];
                // A next stop on another line has an X that can't close this box, so a stub is
                // drawn, 8 wide for a line height of 24.
                var right = b.Y == a.Y ? b.X : a.X + lineHeight / 3; // a character at a line end
                context.Canvas.DrawRect(new SKRect(a.X, a.Y, right, a.Y + a.Z), paint);
            }
            return;
        }
        if (!field.CaretVisible)
            return;
        var c = stops[Math.Clamp(field.CaretInternal - field.DrawStart, 0, shown.Length)];
        paint.Color = Faded(field.CaretColor, context.Alpha);
        var w = Math.Max(1f, field.CaretWidth);
        context.Canvas.DrawRect(new SKRect(c.X - w / 2, c.Y, c.X + w / 2, c.Y + (c.Z > 0 ? c.Z : lineHeight)), paint);
    }

    /// <summary>
    /// Middle alignment with h 40 and lineHeight 20 gives Y 10.
    /// </summary>
    private static System.Numerics.Vector3 EmptyCaret(Text label, float w, float h, float lineHeight)
    {
        var x = label.Alignment switch
        {
            HorizontalTextAlignment.Center => w / 2,
            HorizontalTextAlignment.Right => w,
            _ => 0f,
        };
        var y = label.VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => (h - lineHeight) / 2,
            VerticalTextAlignment.Bottom => h - lineHeight,
            _ => 0f,
        };
        return new System.Numerics.Vector3(x, y, lineHeight);
    }

    /// <summary>
    /// Multiplies the two alphas, so 0.5 drawn at 0.5 gives 0.25.
    /// </summary>
    private static SKColor Faded(Color c, float alpha) => c.WithAlpha(c.a * alpha).ToSKColor();
}
