/*
 * Limits drawing to the filled share of an image by narrowing the canvas clip. ClipTo settles
 * empty and full amounts at once, cuts a plain rectangle for straight fills, and asks Wedge for a
 * pie-shaped path for the radial ones. The clip stays on the canvas after the call, so the caller
 * must save and restore the canvas around it.
 */
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>The visible part of a filled image, as a clip over a rectangle (origin top-left, y down).</summary>
internal static class ImageFill
{
    /// <summary>Clips the canvas to the filled part; false when nothing shows.</summary>
    public static bool ClipTo(SKCanvas canvas, float w, float h, FillMethod method, int origin, bool clockwise, float amount)
    {
        if (amount <= 0f)
            return false;
        if (amount >= 1f)
            return true;
        switch (method)
        {
            case FillMethod.Horizontal:
                // At width 100 and amount 0.25, a fill from the right keeps x 75 to 100 and one
                // from the left keeps 0 to 25.
                canvas.ClipRect(origin == (int)OriginHorizontal.Right ? new SKRect(w * (1 - amount), 0, w, h) : new SKRect(0, 0, w * amount, h));
                return true;
            case FillMethod.Vertical:
                canvas.ClipRect(origin == (int)OriginVertical.Top ? new SKRect(0, 0, w, h * amount) : new SKRect(0, h * (1 - amount), w, h));
                return true;
            default:
                using (var path = Wedge(w, h, method, origin, clockwise, amount))
                    canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
                return true;
        }
    }

    // Skia angles: 0 points right, 90 down (y down), positive sweeps turn clockwise on screen.
    private static SKPath Wedge(float w, float h, FillMethod method, int origin, bool clockwise, float amount)
    {
        SKPoint centre;
        float start, total;
        switch (method)
        {
            case FillMethod.Radial90:
                // The start angle is the edge a clockwise sweep leaves from. At BottomLeft, 270
                // points up the left side and a full 90 ends along the bottom.
                total = 90;
                (centre, start) = ((Origin90)(origin & 3)) switch
                {
                    Origin90.BottomLeft => (new SKPoint(0, h), 270f),
                    Origin90.TopLeft => (new SKPoint(0, 0), 0f),
                    Origin90.TopRight => (new SKPoint(w, 0), 90f),
                    _ => (new SKPoint(w, h), 180f),
                };
                break;
            case FillMethod.Radial180:
                total = 180;
                (centre, start) = ((Origin180)(origin & 3)) switch
                {
                    Origin180.Bottom => (new SKPoint(w / 2, h), 180f),
                    Origin180.Left => (new SKPoint(0, h / 2), 270f),
                    Origin180.Top => (new SKPoint(w / 2, 0), 0f),
                    _ => (new SKPoint(w, h / 2), 90f),
                };
                break;
            default:
                total = 360;
                centre = new SKPoint(w / 2, h / 2);
                start = ((Origin360)(origin & 3)) switch
                {
                    Origin360.Bottom => 90f,
                    Origin360.Right => 0f,
                    Origin360.Top => 270f,
                    _ => 180f,
                };
                break;
        }
        var sweep = total * amount;
        // Counterclockwise fills begin at the far edge and sweep back: BottomLeft at amount 0.5
        // starts at 360 and turns by -45.
        if (!clockwise)
        {
            start += total;
            sweep = -sweep;
        }
        // Longer than the rectangle's diagonal, so the arc falls outside it and only the wedge's
        // straight edges cut the image.
        var r = (w + h) * 2;
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre);
        // Without a forced move, the arc is joined to the centre by a line; Close draws the other
        // edge.
        builder.ArcTo(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, sweep, false);
        builder.Close();
        return builder.Detach();
    }
}
