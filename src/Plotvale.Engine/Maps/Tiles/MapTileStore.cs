using System.Collections.Concurrent;
using SkiaSharp;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// The tile pictures of one map, drawn or fetched once and kept while they are used. Lives on the
/// frame thread; downloads run on the pool and hand their pictures back at the next frame.
/// </summary>
public sealed class MapTileStore : IDisposable
{
    private const int MaxAncestorLevels = 8;

    private readonly Dictionary<TileKey, Entry> _tiles = [];
    private readonly Dictionary<TileKey, long> _wanted = [];
    private readonly HashSet<TileKey> _inFlight = [];
    private readonly HashSet<TileKey> _offlineOnly = [];
    private readonly ConcurrentQueue<(TileKey Key, SKImage? Image)> _arrived = new();
    private readonly OfflineTileRenderer _offline;
    private readonly TileDownloader? _downloader;
    private readonly CancellationTokenSource _stop = new();
    private long _frame;
    private int _rendersThisFrame;

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastUsed { get; set; }
    }

    public MapTileStore(MapTileOptions options, string dataFolder, OfflineTileRenderer? offline = null)
    {
        Options = options;
        _offline = offline ?? OfflineTileRenderer.Shared;
        if (options.UrlTemplate.Length == 0)
            return;
        if (!TileUrlTemplate.TryParse(options.UrlTemplate, out var template, out var error))
        {
            Log.Warning($"{error}; the map draws its tiles offline.");
            return;
        }
        var folder = options.CacheFolder.Length > 0 ? options.CacheFolder : Path.Combine(dataFolder, "MapTiles");
        _downloader = new TileDownloader(template, new TileDiskCache(folder, template, options.DiskCacheBytes));
    }

    public MapTileOptions Options { get; }

    public bool UsesNetwork => _downloader is not null;

    /// <summary>Tiles drawn offline so far, fallbacks included.</summary>
    public int RenderedCount { get; private set; }

    public int DownloadedCount { get; private set; }

    public int FailedCount { get; private set; }

    public int CachedCount => _tiles.Count;

    /// <summary>Downloads that came in at the start of this frame.</summary>
    public int ArrivedCount { get; private set; }

    /// <summary>True when no download is under way or waiting.</summary>
    public bool IsIdle => _inFlight.Count == 0 && _wanted.Count == 0 && _arrived.IsEmpty;

    public void BeginFrame()
    {
        _frame++;
        _rendersThisFrame = 0;
        ArrivedCount = 0;
        while (_arrived.TryDequeue(out var done))
        {
            _inFlight.Remove(done.Key);
            ArrivedCount++;
            if (done.Image is null)
            {
                FailedCount++;
                _offlineOnly.Add(done.Key);
                continue;
            }
            DownloadedCount++;
            Store(done.Key, done.Image);
        }
    }

    /// <summary>The tile's picture if it is ready; otherwise starts making it and answers null.</summary>
    internal SKImage? Get(TileKey key)
    {
        if (_tiles.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Image;
        }
        if (_downloader is not null && !_offlineOnly.Contains(key))
        {
            if (!_inFlight.Contains(key))
                _wanted[key] = _frame;
            return null;
        }
        if (_rendersThisFrame >= Options.OfflineTilesPerFrame)
            return null;
        _rendersThisFrame++;
        RenderedCount++;
        return Store(key, _offline.Render(key)).Image;
    }

    /// <summary>The nearest ready ancestor of a tile, to stand in for it.</summary>
    internal bool TryGetAncestor(TileKey key, out TileKey ancestor, out SKImage image)
    {
        var k = key;
        for (var i = 0; i < MaxAncestorLevels && k.Zoom > 0; i++)
        {
            k = k.Parent;
            if (_tiles.TryGetValue(k, out var entry))
            {
                entry.LastUsed = _frame;
                ancestor = k;
                image = entry.Image;
                return true;
            }
        }
        ancestor = default;
        image = null!;
        return false;
    }

    /// <summary>Starts the wanted downloads and forgets pictures no longer used, beyond the memory limit.</summary>
    public void EndFrame()
    {
        PumpDownloads();
        if (_tiles.Count <= Options.MemoryTiles)
            return;
        var old = _tiles.Where(t => t.Value.LastUsed < _frame).OrderBy(t => t.Value.LastUsed)
            .Take(_tiles.Count - Options.MemoryTiles).ToList();
        foreach (var (key, entry) in old)
        {
            _tiles.Remove(key);
            entry.Image.Dispose();
        }
    }

    private void PumpDownloads()
    {
        if (_downloader is null)
            return;
        foreach (var stale in _wanted.Where(w => w.Value < _frame - 1).Select(w => w.Key).ToList())
            _wanted.Remove(stale);
        // The newest wishes first: what the camera shows now matters more than what it passed.
        foreach (var key in _wanted.OrderByDescending(w => w.Value).Select(w => w.Key).ToList())
        {
            if (_inFlight.Count >= TileDownloader.MaxConcurrent)
                break;
            _wanted.Remove(key);
            _inFlight.Add(key);
            var downloader = _downloader;
            var token = _stop.Token;
            _ = Task.Run(async () =>
            {
                SKImage? image = null;
                try
                {
                    image = await downloader.FetchAsync(key, token).ConfigureAwait(false);
                }
                catch (Exception ex)
                {
                    Log.Warning($"Map tile {key} failed: {ex.Message}");
                }
                _arrived.Enqueue((key, image));
            }, token);
        }
    }

    private Entry Store(TileKey key, SKImage image)
    {
        if (_tiles.Remove(key, out var previous))
            previous.Image.Dispose();
        var entry = new Entry(image) { LastUsed = _frame };
        _tiles[key] = entry;
        return entry;
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var entry in _tiles.Values)
            entry.Image.Dispose();
        _tiles.Clear();
        while (_arrived.TryDequeue(out var done))
            done.Image?.Dispose();
        _downloader?.Dispose();
        _stop.Dispose();
    }
}
