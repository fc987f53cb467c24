using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>A marker picture at the size and slant it shows with, and where its pixels lie.</summary>
internal sealed class MarkerPicture : IDisposable
{
    public MarkerPicture(SKImage image, SKPoint origin)
    {
        Image = image;
        Origin = origin;
        using var pixels = image.PeekPixels() ?? throw new InvalidOperationException("A marker picture must be a raster image.");
        if (pixels.ColorType != SKColorType.Bgra8888 || pixels.AlphaType != SKAlphaType.Premul)
            throw new InvalidOperationException($"A marker picture must be premultiplied Bgra8888, not {pixels.ColorType} {pixels.AlphaType}.");
        Pixels = pixels.GetPixels();
        RowPixels = pixels.RowBytes / 4;
    }

    public SKImage Image { get; }

    /// <summary>Where the picture's anchor lies inside the image.</summary>
    public SKPoint Origin { get; }

    public IntPtr Pixels { get; }

    public int RowPixels { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public long LastUsed { get; set; }

    public void Dispose() => Image.Dispose();
}

/// <summary>
/// Marker pictures drawn once at the size and slant they show with, so each frame lays every marker as one
/// unrotated, unscaled copy. Sizes are rounded to a few pixels; pictures not used for a while are dropped. Keys and
/// painting state are passed as they are, so a frame allocates nothing here.
/// </summary>
internal sealed class MarkerPictureCache<TKey> : IDisposable
    where TKey : notnull
{
    private const int MaxEntries = 512;

    private readonly Dictionary<TKey, MarkerPicture> _entries = [];
    private long _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_entries.Count <= MaxEntries)
            return;
        foreach (var old in _entries.Where(e => e.Value.LastUsed < _frame - 60).Select(e => e.Key).ToList())
        {
            _entries[old].Dispose();
            _entries.Remove(old);
        }
    }

    /// <summary>The picture of <paramref name="key"/>, made by <paramref name="paint"/> at its size in device pixels the first time.</summary>
    public MarkerPicture Get<TState>(TKey key, TState state, Func<TState, (SKImage Image, SKPoint Origin)> paint)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            var (image, origin) = paint(state);
            entry = new MarkerPicture(image, origin);
            _entries[key] = entry;
        }
        entry.LastUsed = _frame;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Dispose();
        _entries.Clear();
    }
}
