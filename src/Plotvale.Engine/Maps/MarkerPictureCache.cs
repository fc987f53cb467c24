using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// Marker pictures drawn once at the size and slant they show with, so each frame draws every
/// marker as one unrotated, unscaled copy. Sizes are rounded to a few pixels; pictures not used
/// for a while are dropped. Keys and painting state are passed as they are, so a frame allocates nothing here.
/// </summary>
internal sealed class MarkerPictureCache<TKey> : IDisposable
    where TKey : notnull
{
    private const int MaxEntries = 512;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private long _frame;

    private sealed class Entry(SKImage image, SKPoint origin)
    {
        public SKImage Image { get; } = image;

        /// <summary>Where the picture's anchor lies inside the image.</summary>
        public SKPoint Origin { get; } = origin;

        public long LastUsed { get; set; }
    }

    public void BeginFrame()
    {
        _frame++;
        if (_entries.Count <= MaxEntries)
            return;
        foreach (var old in _entries.Where(e => e.Value.LastUsed < _frame - 60).Select(e => e.Key).ToList())
        {
            _entries[old].Image.Dispose();
            _entries.Remove(old);
        }
    }

    /// <summary>Draws a picture made by <paramref name="paint"/> at a size in device pixels, its anchor at <paramref name="at"/>.</summary>
    public void Draw<TState>(SKCanvas canvas, TKey key, SKPoint at, float deviceScale, TState state,
        Func<TState, (SKImage Image, SKPoint Origin)> paint, SKPaint? paintWith)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            var (image, origin) = paint(state);
            entry = new Entry(image, origin);
            _entries[key] = entry;
        }
        entry.LastUsed = _frame;
        var left = at.X - entry.Origin.X / deviceScale;
        var top = at.Y - entry.Origin.Y / deviceScale;
        // Pictures are made at their device size, so copying pixels one to one is exact enough.
        canvas.DrawImage(entry.Image, new SKRect(left, top, left + entry.Image.Width / deviceScale, top + entry.Image.Height / deviceScale),
            new SKSamplingOptions(SKFilterMode.Nearest), paintWith);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Image.Dispose();
        _entries.Clear();
    }
}
