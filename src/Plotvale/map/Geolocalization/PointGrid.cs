namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Buckets points into square cells of side eps, so a region query reads the few cells around a point
/// instead of every point. It answers the same points, in list order, as a scan.
/// </summary>
/// <remarks>
/// Cells are numbered row by row over the points' bounding box when that box is small next to the number
/// of points, so the cells of one row around a point lie side by side in memory; points spread far apart
/// get numbered cells looked up by hash instead.
/// </remarks>
internal sealed class PointGrid
{
    // Widens the cell range a little, so rounding in x / eps never drops a point at exactly eps.
    private const double CellSlack = 1e-6;
    // Beyond this many cells a long no longer holds the index exactly.
    private const double MaxCellIndex = 1e15;
    private const int DenseCellsPerPoint = 8;
    private const int DenseCellsMinimum = 4096;

    private readonly DBPoint[] _points;
    private readonly double _eps;
    private readonly double _epsSquared;
    // Hashed layout only.
    private readonly Dictionary<(long X, long Y), int> _cellIds = [];
    // Dense layout only: the box of cells, or a zero width when the layout is hashed.
    private long _minX, _minY, _width, _height;
    // Point indices grouped by cell, ascending within each; cell c holds _members[_starts[c].._starts[c + 1]].
    private int[] _members = [];
    // Coordinates of _members, side by side, so the distance test reads flat arrays.
    private double[] _xs = [];
    private double[] _ys = [];
    private int[] _starts = [];
    private int[] _found = new int[16];

    private PointGrid(IReadOnlyList<DBPoint> points, double eps)
    {
        _points = [.. points];
        _eps = eps;
        _epsSquared = eps * eps;
    }

    internal bool IsDense => _width > 0;

    /// <summary>A grid over the points, or none when eps or the coordinates do not fit one (callers then scan).</summary>
    public static PointGrid? TryBuild(IReadOnlyList<DBPoint> points, double eps)
    {
        if (!(eps > 0) || !double.IsFinite(eps))
            return null;
        var grid = new PointGrid(points, eps);
        return grid.Fill() ? grid : null;
    }

    /// <summary>Every point within eps of p (p included), in the order of the list.</summary>
    public List<DBPoint> Region(DBPoint p)
    {
        var found = new List<int>();
        Region(p.X, p.Y, found);
        return found.ConvertAll(index => _points[index]);
    }

    /// <summary>Fills <paramref name="found"/> (cleared first) with the ascending indices of the points within eps of (x, y).</summary>
    public void Region(double x, double y, List<int> found)
    {
        found.Clear();
        if (!double.IsFinite(x) || !double.IsFinite(y))
            return;
        var x0 = (long)Math.Floor(x / _eps - 1 - CellSlack);
        var x1 = (long)Math.Floor(x / _eps + 1 + CellSlack);
        var y0 = (long)Math.Floor(y / _eps - 1 - CellSlack);
        var y1 = (long)Math.Floor(y / _eps + 1 + CellSlack);
        var count = 0;
        if (IsDense)
        {
            x0 = Math.Max(x0, _minX) - _minX;
            x1 = Math.Min(x1, _minX + _width - 1) - _minX;
            for (var cy = Math.Max(y0, _minY); x0 <= x1 && cy <= Math.Min(y1, _minY + _height - 1); cy++)
            {
                var row = (cy - _minY) * _width;
                count = Collect(x, y, _starts[row + x0], _starts[row + x1 + 1], count);
            }
        }
        else
        {
            for (var cx = x0; cx <= x1; cx++)
            {
                for (var cy = y0; cy <= y1; cy++)
                {
                    if (_cellIds.TryGetValue((cx, cy), out var cell))
                        count = Collect(x, y, _starts[cell], _starts[cell + 1], count);
                }
            }
        }

        var indices = _found.AsSpan(0, count);
        indices.Sort();
        found.EnsureCapacity(count);
        foreach (var index in indices)
            found.Add(index);
    }

    private int Collect(double x, double y, long from, long to, int count)
    {
        for (var m = from; m < to; m++)
        {
            // The same sums as DBPoint.DistanceSquared, so the bound falls the same way.
            var dx = _xs[m] - x;
            var dy = _ys[m] - y;
            if (dx * dx + dy * dy > _epsSquared)
                continue;
            if (count == _found.Length)
                Array.Resize(ref _found, count * 2);
            _found[count++] = _members[m];
        }

        return count;
    }

    private bool Fill()
    {
        var cellXs = new long[_points.Length];
        var cellYs = new long[_points.Length];
        var finite = new bool[_points.Length];
        long minX = long.MaxValue, minY = long.MaxValue, maxX = long.MinValue, maxY = long.MinValue;
        for (var i = 0; i < _points.Length; i++)
        {
            var point = _points[i];
            // A point with a non-finite coordinate is within eps of nothing, itself included.
            if (!double.IsFinite(point.X) || !double.IsFinite(point.Y))
                continue;
            var cx = point.X / _eps;
            var cy = point.Y / _eps;
            if (Math.Abs(cx) > MaxCellIndex || Math.Abs(cy) > MaxCellIndex)
                return false;
            finite[i] = true;
            cellXs[i] = (long)Math.Floor(cx);
            cellYs[i] = (long)Math.Floor(cy);
            minX = Math.Min(minX, cellXs[i]);
            maxX = Math.Max(maxX, cellXs[i]);
            minY = Math.Min(minY, cellYs[i]);
            maxY = Math.Max(maxY, cellYs[i]);
        }

        var cellOf = new int[_points.Length];
        var cells = minX > maxX ? 0 : ((double)maxX - minX + 1) * ((double)maxY - minY + 1);
        int cellCount;
        if (cells > 0 && cells <= (double)DenseCellsPerPoint * _points.Length + DenseCellsMinimum)
        {
            (_minX, _minY, _width, _height) = (minX, minY, maxX - minX + 1, maxY - minY + 1);
            cellCount = (int)cells;
            for (var i = 0; i < _points.Length; i++)
                cellOf[i] = finite[i] ? (int)((cellYs[i] - minY) * _width + cellXs[i] - minX) : -1;
        }
        else
        {
            for (var i = 0; i < _points.Length; i++)
            {
                cellOf[i] = -1;
                if (!finite[i])
                    continue;
                if (!_cellIds.TryGetValue((cellXs[i], cellYs[i]), out var cell))
                    _cellIds.Add((cellXs[i], cellYs[i]), cell = _cellIds.Count);
                cellOf[i] = cell;
            }

            cellCount = _cellIds.Count;
        }

        _starts = new int[cellCount + 1];
        foreach (var cell in cellOf)
        {
            if (cell >= 0)
                _starts[cell + 1]++;
        }

        for (var c = 0; c < cellCount; c++)
            _starts[c + 1] += _starts[c];
        _members = new int[_starts[^1]];
        _xs = new double[_members.Length];
        _ys = new double[_members.Length];
        var next = _starts[..^1];
        for (var i = 0; i < cellOf.Length; i++)
        {
            if (cellOf[i] < 0)
                continue;
            var m = next[cellOf[i]]++;
            _members[m] = i;
            _xs[m] = _points[i].X;
            _ys[m] = _points[i].Y;
        }

        return true;
    }
}
