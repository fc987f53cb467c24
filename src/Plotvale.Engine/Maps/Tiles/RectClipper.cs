/*
 * Cuts map shapes to a box before OfflineTileRenderer turns them into pixels. ClipPolygon sends
 * the whole ring through ClipSide four times, each pass working on what the last one left, so the
 * result is a single ring or an empty list. ClipLine goes segment by segment: ClipSegment narrows
 * a range along the segment with four Edge tests, and the callback gets the rest. Both add shift
 * to x as they read and leave the input arrays unchanged.
 */
namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Clips shapes to an axis-aligned rectangle in double precision before they become floats, so
/// a tile deep in the pyramid draws only the few points near it.
/// </summary>
internal static class RectClipper
{
    /// <summary>Sutherland–Hodgman against each side in turn; fine for filling, where edges along the sides do not show.</summary>
    public static List<(double X, double Y)> ClipPolygon(double[] xs, double[] ys, double shift, double left, double top, double right, double bottom)
    {
        var points = new List<(double, double)>(xs.Length);
        for (var i = 0; i < xs.Length; i++)
            points.Add((xs[i] + shift, ys[i]));
        points = ClipSide(points, p => p.X >= left, (a, b) => Cross(a, b, left, true));
        points = ClipSide(points, p => p.X <= right, (a, b) => Cross(a, b, right, true));
        points = ClipSide(points, p => p.Y >= top, (a, b) => Cross(a, b, top, false));
        points = ClipSide(points, p => p.Y <= bottom, (a, b) => Cross(a, b, bottom, false));
        return points;
    }

    /// <summary>Liang–Barsky on each segment; calls <paramref name="segment"/> with the visible part.</summary>
    public static void ClipLine(double[] xs, double[] ys, double shift, double left, double top, double right, double bottom,
        Action<(double X, double Y), (double X, double Y), bool> segment)
    {
        // True when the last piece ran to its vertex uncut. For x values 0, 5, 12, 8 and a box
        // from 0 to 10, the pieces are 0 to 5 (false), 5 to 10 (true) and 10 to 8 (false).
        var joined = false;
        for (var i = 1; i < xs.Length; i++)
        {
            double x0 = xs[i - 1] + shift, y0 = ys[i - 1], x1 = xs[i] + shift, y1 = ys[i];
            if (!ClipSegment(ref x0, ref y0, ref x1, ref y1, left, top, right, bottom, out var startClipped, out var endClipped))
            {
                joined = false;
                continue;
            }
            segment((x0, y0), (x1, y1), joined && !startClipped);
            joined = !endClipped;
        }
    }

    private static bool ClipSegment(ref double x0, ref double y0, ref double x1, ref double y1,
        double left, double top, double right, double bottom, out bool startClipped, out bool endClipped)
    {
        // t runs from 0 at the start to 1 at the end. With x from -2 to 8 and sides at 0 and 5,
        // the left side raises t0 to 0.2 and the right lowers t1 to 0.7, so x ends up running from
        // 0 to 5.
        double t0 = 0, t1 = 1, dx = x1 - x0, dy = y1 - y0;
        startClipped = endClipped = false;
        if (!Edge(-dx, x0 - left, ref t0, ref t1) || !Edge(dx, right - x0, ref t0, ref t1)
            || !Edge(-dy, y0 - top, ref t0, ref t1) || !Edge(dy, bottom - y0, ref t0, ref t1))
            return false;
        var ox = x0;
        var oy = y0;
        // An end that was not cut keeps its exact coordinates, so the next segment starts at the
        // very same point.
        if (t1 < 1)
        {
            x1 = ox + t1 * dx;
            y1 = oy + t1 * dy;
            endClipped = true;
        }
        if (t0 > 0)
        {
            x0 = ox + t0 * dx;
            y0 = oy + t0 * dy;
            startClipped = true;
        }
        return true;
    }

    /// <summary>
    /// A negative p means the segment heads inwards across this side, a positive one outwards; q is
    /// how far inside the start lies. With p at 0 it runs parallel to the side, and q alone
    /// decides.
    /// </summary>
    private static bool Edge(double p, double q, ref double t0, ref double t1)
    {
        if (p == 0)
            return q >= 0;
        var r = q / p;
        if (p < 0)
        {
            if (r > t1)
                return false;
            if (r > t0)
                t0 = r;
        }
        else
        {
            if (r < t0)
                return false;
            if (r < t1)
                t1 = r;
        }
        return true;
    }

    private static List<(double X, double Y)> ClipSide(List<(double X, double Y)> input, Func<(double X, double Y), bool> inside,
        Func<(double X, double Y), (double X, double Y), (double X, double Y)> cross)
    {
        var output = new List<(double, double)>(input.Count);
        if (input.Count == 0)
            return output;
        // Starting from the last point covers the ring's closing edge. A crossing is added before
        // the current point, which keeps the points in order.
        var previous = input[^1];
        var previousInside = inside(previous);
        foreach (var current in input)
        {
            var currentInside = inside(current);
            if (currentInside != previousInside)
                output.Add(cross(previous, current));
            if (currentInside)
                output.Add(current);
            previous = current;
            previousInside = currentInside;
        }
        return output;
    }

    /// <summary>
    /// ClipSide calls this only for points on opposite sides of the line, so the divisor is not
    /// zero. From (2, 0) to (6, 8) with a vertical line at 3, t is 0.25 and the result is (3, 2).
    /// </summary>
    private static (double X, double Y) Cross((double X, double Y) a, (double X, double Y) b, double at, bool vertical)
    {
        if (vertical)
        {
            var t = (at - a.X) / (b.X - a.X);
            return (at, a.Y + t * (b.Y - a.Y));
        }
        var s = (at - a.Y) / (b.Y - a.Y);
        return (a.X + s * (b.X - a.X), at);
    }
}
