namespace Plotvale.Engine.Maps.Tiles;

/// <summary>A ring or line in normalised Mercator units (x may run past 0..1 after unwrapping), with its bounds.</summary>
internal sealed class GeoShape
{
    public GeoShape(double[] xs, double[] ys)
    {
        Xs = xs;
        Ys = ys;
        MinX = xs.Min();
        MaxX = xs.Max();
        MinY = ys.Min();
        MaxY = ys.Max();
    }

    public double[] Xs { get; }
    public double[] Ys { get; }
    public double MinX { get; }
    public double MaxX { get; }
    public double MinY { get; }
    public double MaxY { get; }

    public bool Intersects(double left, double top, double right, double bottom) =>
        MaxX >= left && MinX <= right && MaxY >= top && MinY <= bottom;

    /// <summary>Even-odd crossing test of a ring.</summary>
    public bool Contains(double x, double y)
    {
        if (x < MinX || x > MaxX || y < MinY || y > MaxY)
            return false;
        var inside = false;
        for (int i = 0, j = Xs.Length - 1; i < Xs.Length; j = i++)
        {
            if ((Ys[i] > y) != (Ys[j] > y) && x < (Xs[j] - Xs[i]) * (y - Ys[i]) / (Ys[j] - Ys[i]) + Xs[i])
                inside = !inside;
        }
        return inside;
    }
}
