namespace Plotvale.Engine.Maps;

/// <summary>Where the map's tiles come from and how many are kept.</summary>
public sealed record MapTileOptions
{
    /// <summary>What new maps use; the desktop program sets it from its settings.</summary>
    public static MapTileOptions Default { get; set; } = new();

    /// <summary>An http(s) address with {z}, {x} and {y}; empty draws every tile offline.</summary>
    public string UrlTemplate { get; init; } = string.Empty;

    /// <summary>The folder of downloaded tiles; empty uses "MapTiles" in the world's data folder.</summary>
    public string CacheFolder { get; init; } = string.Empty;

    public long DiskCacheBytes { get; init; } = 128L * 1024 * 1024;

    /// <summary>Tile pictures kept in memory (256 KB each).</summary>
    public int MemoryTiles { get; init; } = 384;

    /// <summary>Offline tiles drawn per frame at most; the rest show a coarser tile until their turn.</summary>
    public int OfflineTilesPerFrame { get; init; } = 6;

    public int MaxZoom { get; init; } = 19;
}
