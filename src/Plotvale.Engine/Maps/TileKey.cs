namespace Plotvale.Engine.Maps;

/// <summary>One square of the tile pyramid: zoom level, column from the west, row from the north.</summary>
public readonly record struct TileKey(int Zoom, int X, int Y)
{
    public int Count => 1 << Zoom;

    /// <summary>The tile's square in normalised Mercator units.</summary>
    public (double Left, double Top, double Size) Bounds
    {
        get
        {
            var size = 1.0 / Count;
            return (X * size, Y * size, size);
        }
    }

    public TileKey Parent => Zoom == 0 ? this : new TileKey(Zoom - 1, X >> 1, Y >> 1);

    public bool IsValid => Zoom is >= 0 and <= 30 && X >= 0 && Y >= 0 && X < Count && Y < Count;

    public override string ToString() => $"{Zoom}/{X}/{Y}";
}
