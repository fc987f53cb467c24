/*
 * Paints the town in layers, each over the last: blocks with their parks and buildings, side
 * streets, rivers, then avenues, which therefore cross rivers like bridges. Paint finds the grid
 * cells near the tile; Plan works out the edges of a cell's blocks from TownHash, and the painting
 * methods turn them into pixels through TileFrame. No state is kept between tiles, so what lines
 * up across a tile edge does so because both tiles compute it from the same cell numbers. The two
 * paints are shared by the layers, so a method that changes a setting others rely on must put it
 * back.
 */
using SkiaSharp;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Draws a made-up town that covers all land: districts between avenues on a jittered grid, side
/// streets, blocks of buildings, parks, ponds, squares and the odd river. Every shape derives from
/// global cell numbers, never from the tile, so neighbouring tiles and zoom levels agree.
/// </summary>
internal static class TownPainter
{
    /// <summary>The zoom whose tiles are the districts.</summary>
    public const int DistrictZoom = 16;

    /// <summary>Below this zoom no town is drawn.</summary>
    public const int MinZoom = 12;

    /// <summary>
    /// One grid cell is 1/65536 of the world's width, about 611 m at the equator and less towards
    /// the poles.
    /// </summary>
    private const double Cell = 1.0 / (1 << DistrictZoom);
    /// <summary>
    /// Each salt gives its feature its own run of numbers, so that, say, a block's kind does not
    /// follow its lot size. Changing one redraws that feature everywhere.
    /// </summary>
    private const ulong SaltLineX = 0x51ED27A1, SaltLineY = 0x7F4A7C15, SaltRiver = 0x2545F491, SaltCell = 0x9E3779B9;
    private const ulong SaltSplitX = 0x85EBCA6B, SaltSplitY = 0xC2B2AE35, SaltBlock = 0x27D4EB2F, SaltLot = 0x165667B1, SaltTree = 0xD3A2646C;

    private const double AvenueMeters = 16, StreetMeters = 9, RiverMeters = 42, SidewalkMeters = 3;

    public static void Paint(SKCanvas canvas, TileKey key, TileFrame frame)
    {
        if (key.Zoom < MinZoom)
            return;
        // Metres per unit shrink away from the equator; the latitude of the tile's middle serves
        // for the whole tile.
        var mpu = WebMercator.MetersPerUnit(WebMercator.FromNormalized(0, frame.Top + frame.Size / 2).Latitude);
        // Grid lines stray up to 0.17 of a cell from their even places, so cells just outside the
        // tile can reach into it. Half a cell covers that: a zoom 16 tile looks at 3 by 3 cells, a
        // zoom 12 tile at 18 by 18.
        var margin = Cell * 0.5;
        long i0 = (long)Math.Floor((frame.Left - margin) / Cell), i1 = (long)Math.Floor((frame.Right + margin) / Cell);
        long j0 = (long)Math.Floor((frame.Top - margin) / Cell), j1 = (long)Math.Floor((frame.Bottom + margin) / Cell);

        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Butt };

        for (var i = i0; i <= i1; i++)
            for (var j = j0; j <= j1; j++)
                PaintBlocks(canvas, key.Zoom, frame, Plan(i, j), mpu, fill);

        if (key.Zoom >= 14)
        {
            var plans = new List<CellPlan>();
            for (var i = i0; i <= i1; i++)
                for (var j = j0; j <= j1; j++)
                    plans.Add(Plan(i, j));
            var width = frame.Meters(StreetMeters, mpu);
            // All casings go down before any street colour, so a casing does not cut across
            // another street at a junction. At zoom 14 on the equator 9 m is 0.94 pixels, which
            // gives a casing of 1.94 and a street of 1.
            foreach (var (casing, color) in new[] { (true, MapStyle.StreetCasing), (false, MapStyle.Street) })
            {
                stroke.Color = color;
                stroke.StrokeWidth = Math.Max(1f, width + (casing ? Math.Max(1f, width * 0.25f) : 0f));
                foreach (var plan in plans)
                    PaintStreets(canvas, frame, plan, stroke);
            }
        }

        // Cell i ends at line i + 1, so there is one more line than there are cells.
        for (var i = i0; i <= i1 + 1; i++)
            if (IsRiver(i))
                PaintRiver(canvas, frame, i, mpu, stroke);

        PaintAvenues(canvas, key.Zoom, frame, i0, i1 + 1, j0, j1 + 1, mpu, stroke);
    }

    /// <summary>
    /// Xs and Ys hold block edges in rising order. The first and last are the avenue or river lines
    /// around the cell, those between are side streets, and there are 3 to 5 entries in each.
    /// </summary>
    private readonly record struct CellPlan(long I, long J, double[] Xs, double[] Ys);

    /// <summary>
    /// The shift is at most 0.17 of a cell either way, so neighbouring lines stay at least 0.66 of
    /// a cell apart and never swap order.
    /// </summary>
    private static double LineX(long i) => (i + 0.34 * (TownHash.Unit(i, 0, SaltLineX) - 0.5)) * Cell;

    private static double LineY(long j) => (j + 0.34 * (TownHash.Unit(j, 0, SaltLineY) - 0.5)) * Cell;

    /// <summary>
    /// About one north-south line in 11 is a river; PaintAvenues leaves the avenue out there.
    /// </summary>
    private static bool IsRiver(long i) => TownHash.Of(i, 7, SaltRiver) % 11 == 0;

    /// <summary>
    /// Swings up to 0.12 of a cell around the line, with a wave about 7 cells long and a phase of
    /// its own. It depends on the global y, so the river meets itself at tile edges.
    /// </summary>
    private static double RiverX(long i, double y) =>
        LineX(i) + 0.12 * Cell * Math.Sin(y / Cell * 0.9 + TownHash.Unit(i, 1, SaltRiver) * Math.Tau);

    private static CellPlan Plan(long i, long j)
    {
        var h = TownHash.Of(i, j, SaltCell);
        var nx = 1 + (int)(h % 3);
        var ny = 1 + (int)((h >> 8) % 3);
        return new CellPlan(i, j, Splits(LineX(i), LineX(i + 1), nx, i, j, SaltSplitX), Splits(LineY(j), LineY(j + 1), ny, i, j, SaltSplitY));
    }

    private static double[] Splits(double from, double to, int inner, long i, long j, ulong salt)
    {
        var result = new double[inner + 2];
        result[0] = from;
        result[^1] = to;
        // A split moves at most 0.15 of an even share, so the edges stay in order. With one split
        // it falls between 0.425 and 0.575 of the way. Since k is at most 3, i * 16 + k is
        // different for each split and cell.
        for (var k = 1; k <= inner; k++)
            result[k] = from + (to - from) * (k + 0.3 * (TownHash.Unit(i * 16 + k, j, salt) - 0.5)) / (inner + 1);
        return result;
    }

    private static void PaintBlocks(SKCanvas canvas, int zoom, TileFrame frame, CellPlan plan, double mpu, SKPaint fill)
    {
        for (var a = 0; a < plan.Xs.Length - 1; a++)
        {
            for (var b = 0; b < plan.Ys.Length - 1; b++)
            {
                double x0 = plan.Xs[a], x1 = plan.Xs[a + 1], y0 = plan.Ys[b], y1 = plan.Ys[b + 1];
                if (!frame.Overlaps(x0, y0, x1, y1))
                    continue;
                // A cell has at most 4 blocks each way, so the factor 8 keeps block numbers from
                // colliding with those of the next cell.
                long bi = plan.I * 8 + a, bj = plan.J * 8 + b;
                // Below 0.035 is a park with a pond, below 0.11 a plain park, below 0.15 a square,
                // the rest buildings. A value of 0.12 at zoom 13 falls through to plain urban
                // ground, as squares start at zoom 14.
                var kind = TownHash.Unit(bi, bj, SaltBlock);
                var rect = frame.ToPixel(x0, y0, x1, y1);
                if (kind < 0.11)
                    PaintPark(canvas, zoom, frame, rect, bi, bj, mpu, fill, pond: kind < 0.035);
                else if (kind < 0.15 && zoom >= 14)
                    PaintSquare(canvas, zoom, frame, rect, mpu, fill);
                else
                {
                    fill.Color = MapStyle.Urban;
                    canvas.DrawRect(rect, fill);
                    if (zoom >= 15)
                        PaintBuildings(canvas, zoom, frame, x0, y0, x1, y1, bi, bj, mpu, fill);
                }
            }
        }
    }

    /// <summary>
    /// rect must be the whole block, even where it runs off the tile: ponds and trees are placed as
    /// fractions of it, and would shift between tiles if it were cut.
    /// </summary>
    private static void PaintPark(SKCanvas canvas, int zoom, TileFrame frame, SKRect rect, long bi, long bj, double mpu, SKPaint fill, bool pond)
    {
        fill.Color = MapStyle.Park;
        canvas.DrawRect(rect, fill);
        if (pond)
        {
            var inner = Inset(rect, rect.Width * 0.22f, rect.Height * 0.25f);
            fill.Color = MapStyle.Water;
            canvas.DrawOval(inner, fill);
        }
        if (zoom < 16)
            return;
        fill.Color = MapStyle.Tree;
        var count = 28;
        for (var k = 0; k < count; k++)
        {
            var u = (float)TownHash.Unit(bi * 64 + k, bj, SaltTree);
            var v = (float)TownHash.Unit(bi, bj * 64 + k, SaltTree);
            // Trees keep to the middle 84% of the block, clear of its streets.
            var p = new SKPoint(rect.Left + rect.Width * (0.08f + 0.84f * u), rect.Top + rect.Height * (0.08f + 0.84f * v));
            // This oval is a little larger than the pond, so tree centres also keep off its rim.
            if (pond && InsideOval(Inset(rect, rect.Width * 0.2f, rect.Height * 0.23f), p))
                continue;
            var r = frame.Meters(3.5 + 2.5 * TownHash.Unit(bi + k, bj - k, SaltTree), mpu);
            canvas.DrawCircle(p, Math.Max(0.8f, r), fill);
        }
    }

    private static void PaintSquare(SKCanvas canvas, int zoom, TileFrame frame, SKRect rect, double mpu, SKPaint fill)
    {
        fill.Color = MapStyle.Plaza;
        canvas.DrawRect(rect, fill);
        if (zoom < 16)
            return;
        fill.Color = MapStyle.Park;
        // A green disc of 14 m radius with a basin of 6.3 m in it.
        var r = frame.Meters(14, mpu);
        canvas.DrawCircle(rect.MidX, rect.MidY, r, fill);
        fill.Color = MapStyle.Water;
        canvas.DrawCircle(rect.MidX, rect.MidY, r * 0.45f, fill);
    }

    private static void PaintBuildings(SKCanvas canvas, int zoom, TileFrame frame, double x0, double y0, double x1, double y1,
        long bi, long bj, double mpu, SKPaint fill)
    {
        // Half a street and the pavement, 7.5 m, come off each side; a block 15 m wide or less has
        // no room left and gets no buildings.
        var inset = (StreetMeters / 2 + SidewalkMeters) / mpu;
        x0 += inset;
        x1 -= inset;
        y0 += inset;
        y1 -= inset;
        if (x1 <= x0 || y1 <= y0)
            return;
        var lotMeters = 20 + 14 * TownHash.Unit(bi, bj, SaltLot);
        // Lots are 20 to 34 m wide as a goal, then stretched to fill the block: 120 m with a goal
        // of 25 gives 4.8, so 5 lots of 24 m. The cap of 9 also keeps a and b below the factor 16
        // used in the lot hash.
        var lotsX = Math.Clamp((int)Math.Round((x1 - x0) * mpu / lotMeters), 1, 9);
        var lotsY = Math.Clamp((int)Math.Round((y1 - y0) * mpu / lotMeters), 1, 9);
        // From 3 by 3 lots on, only the outer ring is built: 5 by 4 lots leave 6 empty and draw
        // 14.
        var courtyard = lotsX >= 3 && lotsY >= 3;
        // Taken off both sides of a lot, so neighbours stand at least 2.4 m apart; the 1.6 m
        // shadow fits in that space without touching the next roof.
        var gap = 1.2 / mpu;
        var shadow = zoom >= 17;
        var shadowOffset = frame.Meters(1.6, mpu);
        for (var a = 0; a < lotsX; a++)
        {
            for (var b = 0; b < lotsY; b++)
            {
                if (courtyard && a > 0 && b > 0 && a < lotsX - 1 && b < lotsY - 1)
                    continue;
                var h = TownHash.Of(bi * 16 + a, bj * 16 + b, SaltLot);
                // The low byte of the hash gives 0 to 3 m; the roof colour uses the bits above it,
                // so the two do not go together.
                var shrink = (h & 0xFF) / 255.0 * 3.0 / mpu;
                double lx0 = x0 + (x1 - x0) * a / lotsX + gap, lx1 = x0 + (x1 - x0) * (a + 1) / lotsX - gap;
                double ly0 = y0 + (y1 - y0) * b / lotsY + gap, ly1 = y0 + (y1 - y0) * (b + 1) / lotsY - gap;
                // Shrink away from the street side only, so fronts line up along the street.
                if (a > 0) lx0 += shrink;
                if (a < lotsX - 1) lx1 -= shrink;
                if (b > 0) ly0 += shrink;
                if (b < lotsY - 1) ly1 -= shrink;
                if (lx1 <= lx0 || ly1 <= ly0 || !frame.Overlaps(lx0, ly0, lx1, ly1))
                    continue;
                var rect = frame.ToPixel(lx0, ly0, lx1, ly1);
                if (shadow)
                {
                    fill.Color = MapStyle.BuildingShadow;
                    canvas.DrawRect(rect with { Left = rect.Left + shadowOffset, Top = rect.Top + shadowOffset, Right = rect.Right + shadowOffset, Bottom = rect.Bottom + shadowOffset }, fill);
                }
                fill.Color = MapStyle.Roofs[(int)((h >> 8) % (ulong)MapStyle.Roofs.Count)];
                canvas.DrawRect(rect, fill);
            }
        }
        if (courtyard && zoom >= 16)
        {
            // The green starts one lot in from each side plus 3.6 m. About one courtyard in three
            // gets it.
            var cx0 = x0 + (x1 - x0) / lotsX + gap * 3;
            var cx1 = x0 + (x1 - x0) * (lotsX - 1) / lotsX - gap * 3;
            var cy0 = y0 + (y1 - y0) / lotsY + gap * 3;
            var cy1 = y0 + (y1 - y0) * (lotsY - 1) / lotsY - gap * 3;
            if (cx1 > cx0 && cy1 > cy0 && TownHash.Of(bi, bj, SaltTree) % 3 == 0)
            {
                fill.Color = MapStyle.Park;
                canvas.DrawRect(frame.ToPixel(cx0, cy0, cx1, cy1), fill);
            }
        }
    }

    private static void PaintStreets(SKCanvas canvas, TileFrame frame, CellPlan plan, SKPaint stroke)
    {
        double x0 = plan.Xs[0], x1 = plan.Xs[^1], y0 = plan.Ys[0], y1 = plan.Ys[^1];
        if (!frame.Overlaps(x0, y0, x1, y1, Cell * 0.05))
            return;
        // The first and last edges are skipped, as PaintAvenues and PaintRiver draw those lines.
        // Streets run to the middle of them, and the later avenues cover their ends.
        for (var k = 1; k < plan.Xs.Length - 1; k++)
            canvas.DrawLine(frame.ToPixel(plan.Xs[k], y0), frame.ToPixel(plan.Xs[k], y1), stroke);
        for (var k = 1; k < plan.Ys.Length - 1; k++)
            canvas.DrawLine(frame.ToPixel(x0, plan.Ys[k]), frame.ToPixel(x1, plan.Ys[k]), stroke);
    }

    private static void PaintRiver(SKCanvas canvas, TileFrame frame, long i, double mpu, SKPaint stroke)
    {
        var lineX = LineX(i);
        // The bend takes 0.12 of a cell, which leaves 0.18 for half the river's width.
        if (!frame.Overlaps(lineX - Cell * 0.3, frame.Top, lineX + Cell * 0.3, frame.Bottom))
            return;
        using var builder = new SKPathBuilder();
        // The cell limit keeps the bends smooth when a tile spans many cells: at zoom 12 a
        // sixteenth of the tile would be a whole cell.
        var step = Math.Min(frame.Size / 16, Cell / 12);
        // Starting and ending two steps beyond the tile keeps the round caps out of view.
        var y = frame.Top - step * 2;
        builder.MoveTo(frame.ToPixel(RiverX(i, y), y));
        while (y < frame.Bottom + step * 2)
        {
            y += step;
            builder.LineTo(frame.ToPixel(RiverX(i, y), y));
        }
        using var path = builder.Detach();
        stroke.StrokeCap = SKStrokeCap.Round;
        var width = Math.Max(2f, frame.Meters(RiverMeters, mpu));
        stroke.Color = MapStyle.WaterEdge;
        stroke.StrokeWidth = width + Math.Max(1.5f, width * 0.1f);
        canvas.DrawPath(path, stroke);
        stroke.Color = MapStyle.Water;
        stroke.StrokeWidth = width;
        canvas.DrawPath(path, stroke);
        // PaintAvenues uses the same paint next and expects flat ends.
        stroke.StrokeCap = SKStrokeCap.Butt;
    }

    private static void PaintAvenues(SKCanvas canvas, int zoom, TileFrame frame, long i0, long i1, long j0, long j1, double mpu, SKPaint stroke)
    {
        // At low zoom the true width would all but vanish: 16 m at zoom 12 is 0.42 pixels on the
        // equator, so 1.2 is used.
        var width = Math.Max(zoom >= 14 ? 2f : 1.2f, frame.Meters(AvenueMeters, mpu));
        double top = frame.Top - Cell, bottom = frame.Bottom + Cell, left = frame.Left - Cell, right = frame.Right + Cell;
        // As with the streets, all casings come first, which leaves crossings open. The index
        // ranges are inclusive, and the lines reach a cell past the tile so their ends do not
        // show.
        foreach (var casing in new[] { true, false })
        {
            stroke.Color = casing ? MapStyle.AvenueCasing : MapStyle.Avenue;
            stroke.StrokeWidth = casing ? width + Math.Max(1.2f, width * 0.22f) : width;
            for (var i = i0; i <= i1; i++)
                if (!IsRiver(i))
                    canvas.DrawLine(frame.ToPixel(LineX(i), top), frame.ToPixel(LineX(i), bottom), stroke);
            for (var j = j0; j <= j1; j++)
                canvas.DrawLine(frame.ToPixel(left, LineY(j)), frame.ToPixel(right, LineY(j)), stroke);
        }
    }

    private static SKRect Inset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right - dx, r.Bottom - dy);

    private static bool InsideOval(SKRect r, SKPoint p)
    {
        // Scales the oval to a circle of radius 1. In a 40 by 20 oval, a point 10 right of and 5
        // below the centre gives 0.25 + 0.25 and is inside; 16 and 8 give 1.28 and are outside.
        var nx = (p.X - r.MidX) / (r.Width / 2);
        var ny = (p.Y - r.MidY) / (r.Height / 2);
        return nx * nx + ny * ny <= 1;
    }
}
