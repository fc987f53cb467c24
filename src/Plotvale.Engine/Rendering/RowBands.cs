using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Shares the rows of a window-sized picture out between cores in bands of a few rows, rather than one share per
/// core, so a core that is busy elsewhere holds up little.
/// </summary>
internal static class RowBands
{
    public const int RowsPerBand = 16;

    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 8) };

    /// <summary>Runs <paramref name="band"/> over [first, end) in bands; each call gets its band's first and end row.</summary>
    public static void For(int first, int end, Action<int, int> band)
    {
        var bands = (end - first + RowsPerBand - 1) / RowsPerBand;
        if (bands <= 0)
            return;
        if (Workers.MaxDegreeOfParallelism <= 1 || bands == 1)
        {
            band(first, end);
            return;
        }
        Parallel.For(0, bands, Workers, i => band(first + i * RowsPerBand, Math.Min(end, first + (i + 1) * RowsPerBand)));
    }

    /// <summary>
    /// Runs <paramref name="span"/> over the rows of <paramref name="area"/> less <paramref name="hole"/>: each call gets a
    /// row and the columns [x0, x1) of it to do.
    /// </summary>
    public static void ForSpans(SKRectI area, SKRectI hole, Action<int, int, int> span)
    {
        hole = SKRectI.Intersect(hole, area);
        var open = hole.Width <= 0 || hole.Height <= 0;
        For(area.Top, area.Bottom, (y0, y1) =>
        {
            for (var y = y0; y < y1; y++)
            {
                if (open || y < hole.Top || y >= hole.Bottom)
                {
                    span(y, area.Left, area.Right);
                    continue;
                }
                if (hole.Left > area.Left)
                    span(y, area.Left, hole.Left);
                if (hole.Right < area.Right)
                    span(y, hole.Right, area.Right);
            }
        });
    }
}
