using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// Writes the ground tiles straight into a raster picture of the view. The camera never rolls, so
/// along one pixel row the ground moves evenly: each row is walked in runs that stay inside one
/// tile, and a run only adds a fixed step per pixel. This is exact perspective at a fraction of
/// what a general perspective draw costs per pixel, and rows are shared out between cores.
/// </summary>
internal sealed class GroundRasterizer
{
    /// <summary>A cell of the tile quadtree; x is unwrapped so the view may cross the antimeridian.</summary>
    private readonly record struct Cell(int Zoom, long X, int Y);

    /// <summary>A tile to draw and the picture standing in for it, which may be an ancestor's.</summary>
    private readonly record struct Source(IntPtr Pixels, int RowPixels, int Width, int Height, double Left, double Top, double Size);

    private const int Inner = -1;
    private const int Empty = -2;

    private readonly Dictionary<Cell, int> _cells = [];
    private readonly List<Source> _sources = [];
    private int _topZoom;

    /// <summary>Forgets last frame's tiles.</summary>
    public void Clear()
    {
        _cells.Clear();
        _sources.Clear();
        _topZoom = int.MaxValue;
    }

    /// <summary>
    /// Adds a tile covering its square in normalised units; <paramref name="image"/> covers the square
    /// of <paramref name="imageZoom"/> holding it (the tile's own or an ancestor's). No image leaves the square empty.
    /// </summary>
    public void Add(int zoom, double left, double top, double size, SKImage? image, int imageZoom)
    {
        var cell = new Cell(zoom, (long)Math.Round(left / size), (int)Math.Round(top / size));
        var index = Empty;
        using var pixmap = image?.PeekPixels();
        if (pixmap is not null && pixmap.ColorType == SKColorType.Bgra8888)
        {
            var levels = zoom - imageZoom;
            var imageSize = size * (1L << levels);
            _sources.Add(new Source(pixmap.GetPixels(), pixmap.RowBytes / 4, pixmap.Width, pixmap.Height,
                (cell.X >> levels) * imageSize, (cell.Y >> levels) * imageSize, imageSize));
            index = _sources.Count - 1;
        }
        _cells[cell] = index;
        _topZoom = Math.Min(_topZoom, zoom);
        for (var c = cell; c.Zoom > 0; )
        {
            c = new Cell(c.Zoom - 1, c.X >> 1, c.Y >> 1);
            if (!_cells.TryAdd(c, Inner))
                break;
        }
    }

    /// <summary>
    /// Draws the added tiles into <paramref name="target"/>, which shows the projection's view at
    /// its own pixel size. Pixels whose ground has no tile are left as they are.
    /// </summary>
    public void Draw(SKPixmap target, MapProjection p, (double X, double Y) centre, double units, bool smooth) =>
        Draw(target, p, centre, units, smooth, default, target.Height);

    /// <summary>
    /// As the other overload, with every row from <paramref name="fillFrom"/> down first filled with
    /// <paramref name="fill"/> by the core that draws it, so the backdrop costs no pass of its own.
    /// </summary>
    public void Draw(SKPixmap target, MapProjection p, (double X, double Y) centre, double units, bool smooth, SKColor fill, int fillFrom)
    {
        if (target.ColorType != SKColorType.Bgra8888)
            return;
        var width = target.Width;
        var height = target.Height;
        var firstRow = _sources.Count == 0 ? height : Math.Clamp((int)MathF.Floor(p.HorizonY * height / p.Height), 0, height);
        fillFrom = Math.Clamp(fillFrom, 0, height);
        var job = new Job(this, target.GetPixels(), target.RowBytes / 4, width, height, p, centre, units, smooth);
        var background = (uint)fill;
        RowBands.For(Math.Min(firstRow, fillFrom), height, (y0, y1) =>
        {
            for (var y = y0; y < y1; y++)
            {
                if (y >= fillFrom)
                    job.Fill(y, background);
                if (y >= firstRow)
                    job.Row(y);
            }
        });
    }

    private sealed class Job(GroundRasterizer owner, IntPtr pixels, int rowPixels, int width, int height, MapProjection p,
        (double X, double Y) centre, double units, bool smooth)
    {
        private readonly double _sx = p.Width / (double)width;
        private readonly double _sy = p.Height / (double)height;

        public unsafe void Fill(int y, uint colour) => new Span<uint>((uint*)pixels + (long)y * rowPixels, width).Fill(colour);

        public unsafe void Row(int y)
        {
            // The ray through a pixel is forward + right·a − up·b; on one row b and the ground hit's distance stay fixed.
            var b = ((y + 0.5) * _sy - p.Height / 2.0) / p.Focal;
            double fx = p.Forward.X - p.Up.X * b, fy = p.Forward.Y - p.Up.Y * b, fz = p.Forward.Z - p.Up.Z * b;
            if (fy >= -1e-6)
                return;
            var t = -p.Eye.Y / fy;
            var a0 = (0.5 * _sx - p.Width / 2.0) / p.Focal;
            var da = _sx / p.Focal;
            // Ground in normalised units: x east grows X, z north shrinks Y.
            var gx = p.Eye.X + (fx + p.Right.X * a0) * t;
            var gz = p.Eye.Z + (fz + p.Right.Z * a0) * t;
            var x0 = centre.X + gx / units;
            var y0 = centre.Y - gz / units;
            var stepX = p.Right.X * da * t / units;
            var stepY = -p.Right.Z * da * t / units;
            var row = (uint*)pixels + (long)y * rowPixels;
            var x = 0;
            while (x < width)
            {
                var gX = x0 + stepX * x;
                var gY = y0 + stepY * x;
                var index = owner.Find(gX, gY, out var cellLeft, out var cellTop, out var cellSize);
                // Pixels until the ground leaves the cell; an empty cell is skipped whole.
                var run = Math.Min(RunLength(gX, stepX, cellLeft, cellSize), RunLength(gY, stepY, cellTop, cellSize));
                var n = (int)Math.Min(width - x, Math.Max(1.0, Math.Floor(run) + 1));
                if (index >= 0)
                {
                    var s = owner._sources[index];
                    var ku = s.Width / s.Size;
                    var kv = s.Height / s.Size;
                    var u = (gX - s.Left) * ku;
                    var v = (gY - s.Top) * kv;
                    if (smooth)
                        Smooth(row + x, n, (uint*)s.Pixels, s.RowPixels, s.Width, s.Height, u, v, stepX * ku, stepY * kv);
                    else
                        Sharp(row + x, n, (uint*)s.Pixels, s.RowPixels, s.Width, s.Height, u, v, stepX * ku, stepY * kv);
                }
                x += n;
            }
        }

        /// <summary>Whole pixel steps from <paramref name="value"/> to the edge of [low, low + size) it moves towards.</summary>
        private static double RunLength(double value, double step, double low, double size)
        {
            if (step > 1e-300)
                return (low + size - value) / step;
            if (step < -1e-300)
                return (low - value) / step;
            return double.PositiveInfinity;
        }
    }

    /// <summary>
    /// The cell holding a ground point, descending from the coarsest tiles: its source index, or
    /// <see cref="Empty"/> when no tile covers it (then the cell is the largest empty one there).
    /// </summary>
    private int Find(double x, double y, out double left, out double top, out double size)
    {
        var zoom = _topZoom;
        while (true)
        {
            var n = (double)(1L << zoom);
            var cell = new Cell(zoom, (long)Math.Floor(x * n), (int)Math.Floor(y * n));
            size = 1.0 / n;
            left = cell.X * size;
            top = cell.Y * size;
            if (!_cells.TryGetValue(cell, out var value))
                return Empty;
            if (value != Inner)
                return value;
            zoom++;
        }
    }

    /// <summary>
    /// A run's source positions in 16.16 fixed point, pulled inside [low, high] at both ends so
    /// every pixel between stays inside too without a test of its own.
    /// </summary>
    private static (long Start, long Step) Fixed(double start, double step, int n, long low, long high)
    {
        var first = Math.Clamp((long)(start * 65536.0), low, high);
        var delta = (long)(step * 65536.0);
        var last = first + delta * (n - 1);
        if (last < low || last > high)
            delta = n > 1 ? (Math.Clamp(last, low, high) - first) / (n - 1) : 0;
        return (first, delta);
    }

    private static unsafe void Sharp(uint* dst, int n, uint* src, int stride, int w, int h, double u, double v, double du, double dv)
    {
        var (fu, su) = Fixed(u, du, n, 0, ((long)w << 16) - 1);
        var (fv, sv) = Fixed(v, dv, n, 0, ((long)h << 16) - 1);
        var i = 0;
        if (Avx2.IsSupported && n >= 8)
        {
            // Eight pixels at a time; 16.16 positions fit 32 bits for tile-sized pictures.
            var lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var vu = Vector256.Create((int)fu) + lane * (int)su;
            var vv = Vector256.Create((int)fv) + lane * (int)sv;
            var stepU = Vector256.Create((int)su * 8);
            var stepV = Vector256.Create((int)sv * 8);
            var rows = Vector256.Create(stride);
            var opaque = Vector256.Create(0xFF000000u);
            for (; i + 8 <= n; i += 8)
            {
                var index = Avx2.MultiplyLow(Avx2.ShiftRightArithmetic(vv, 16), rows) + Avx2.ShiftRightArithmetic(vu, 16);
                var c = Avx2.GatherVector256(src, index, 4);
                if ((c & opaque) == opaque)
                    Avx.Store(dst + i, c);
                else
                    for (var k = 0; k < 8; k++)
                        Put(dst + i + k, c.GetElement(k));
                vu += stepU;
                vv += stepV;
            }
            fu += su * i;
            fv += sv * i;
        }
        for (; i < n; i++, fu += su, fv += sv)
            Put(dst + i, src[(fv >> 16) * stride + (fu >> 16)]);
    }

    private static unsafe void Smooth(uint* dst, int n, uint* src, int stride, int w, int h, double u, double v, double du, double dv)
    {
        // Sample centres sit half a pixel in; at the picture's edges the outermost pixels repeat.
        var (fu, su) = Fixed(u - 0.5, du, n, 0, (long)(w - 1) << 16);
        var (fv, sv) = Fixed(v - 0.5, dv, n, 0, (long)(h - 1) << 16);
        for (var i = 0; i < n; i++, fu += su, fv += sv)
        {
            var x0 = (int)(fu >> 16);
            var y0 = (int)(fv >> 16);
            var x1 = x0 < w - 1 ? x0 + 1 : x0;
            var r0 = src + (long)y0 * stride;
            var r1 = y0 < h - 1 ? r0 + stride : r0;
            var wu = (uint)(fu >> 8) & 0xFF;
            var wv = (uint)(fv >> 8) & 0xFF;
            Put(dst + i, Lerp(Lerp(r0[x0], r0[x1], wu), Lerp(r1[x0], r1[x1], wu), wv));
        }
    }

    /// <summary>Blends two premultiplied pixels, two channels at a time; <paramref name="w"/> is 0..255 towards b.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Lerp(uint a, uint b, uint w)
    {
        var iw = 256 - w;
        var rb = (((a & 0x00FF00FFu) * iw + (b & 0x00FF00FFu) * w) >> 8) & 0x00FF00FFu;
        var ag = ((((a >> 8) & 0x00FF00FFu) * iw + ((b >> 8) & 0x00FF00FFu) * w) >> 8) & 0x00FF00FFu;
        return rb | (ag << 8);
    }

    /// <summary>Source over for premultiplied pixels, with the common opaque case a plain store.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Put(uint* dst, uint c)
    {
        var alpha = c >> 24;
        if (alpha == 255)
        {
            *dst = c;
            return;
        }
        if (alpha == 0)
            return;
        var keep = 256 - alpha - (alpha >> 7);
        var d = *dst;
        var rb = (((d & 0x00FF00FFu) * keep) >> 8) & 0x00FF00FFu;
        var ag = ((((d >> 8) & 0x00FF00FFu) * keep) >> 8) & 0x00FF00FFu;
        *dst = c + (rb | (ag << 8));
    }
}
