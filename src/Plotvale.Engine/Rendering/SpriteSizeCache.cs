using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Sprites already tinted and resampled to the pixel size they are drawn at, so a still sprite costs a plain
/// copy per frame instead of a colour filter and a resample; likewise the stretched parts of nine-sliced sprites, kept
/// exactly as Skia stretches them where they land. A size or colour is cached only once it shows in two frames, so
/// a sprite that grows or fades frame by frame never fills the cache; entries unused for a while, and the oldest
/// ones past the byte budget, are let go.
/// </summary>
internal sealed class SpriteSizeCache
{
    /// <summary>Larger draws are rare (backdrops) and would cost more memory than they save.</summary>
    public const int MaxSide = 1024;

    /// <summary>A window panel's side parts run the height of the screen, but are thin.</summary>
    private const int MaxPartSide = 4096;

    public const long DefaultBudgetBytes = 32L * 1024 * 1024;

    /// <summary>About ten seconds at 60 frames a second.</summary>
    public const int UnusedFrames = 600;

    private static readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly Lock _lock = new();
    private readonly Dictionary<Key, LinkedListNode<Entry>> _entries = [];
    // Most recently used first.
    private readonly LinkedList<Entry> _order = new();
    // Keys asked for once, with the frame they were asked in.
    private readonly Dictionary<Key, long> _seen = [];
    private long _frame;

    public static SpriteSizeCache Shared { get; } = new();

    public long BudgetBytes { get; set; } = DefaultBudgetBytes;

    public long Bytes { get; private set; }

    public int Count
    {
        get
        {
            lock (_lock)
                return _entries.Count;
        }
    }

    /// <summary>Called once per rendered frame: ages the entries and forgets sizes seen only long ago.</summary>
    public void NextFrame()
    {
        lock (_lock)
        {
            _frame++;
            if (_frame % 60 != 0)
                return;
            while (_order.Last is { } last && _frame - last.Value.LastUsed > UnusedFrames)
                Remove(last);
            if (_seen.Count > 0)
            {
                foreach (var (key, frame) in _seen)
                {
                    if (_frame - frame > 1)
                        _seen.Remove(key);
                }
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="sprite"/> tinted into <paramref name="rect"/> as a copy of a cached image;
    /// false when the caller must draw it itself (turned or mirrored canvas, huge size, first sight of the size).
    /// </summary>
    public bool TryDraw(SKCanvas canvas, Sprite sprite, SKRect rect, Color tint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
            return false;
        var device = m.MapRect(rect);
        var width = (int)MathF.Round(device.Width);
        var height = (int)MathF.Round(device.Height);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            return false;
        var c = tint.ToSKColor();
        if (c.Alpha == 0)
            return true;
        // Drawn white at its own size it is a copy already.
        if (c.WithAlpha(255) == SKColors.White && width == sprite.Width && height == sprite.Height)
            return false;
        // The alpha stays out of the key: a fade reuses the one tinted copy.
        if (Get(new Key(sprite, c.WithAlpha(255), width, height, default, default)) is not { } image)
            return false;

        var saved = canvas.Save();
        canvas.ResetMatrix();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(c.Alpha) };
        canvas.DrawImage(image, MathF.Round(device.Left), MathF.Round(device.Top), SKSamplingOptions.Default, paint);
        canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>
    /// Draws a nine-slice part stretched untinted into <paramref name="rect"/> as a one-to-one copy of the same
    /// stretch kept from earlier frames. The copy is made by Skia under the very same matrix, at the part's own place in
    /// the window, so it holds the pixels Skia would stretch there to the last bit. False when the caller must stretch
    /// it itself. Not for tinted parts: Skia blends a tinted stretch at a finer precision than a copy of its pixels keeps.
    /// </summary>
    public bool TryDrawPart(SKCanvas canvas, SKImage part, SKRect rect)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
            return false;
        var device = m.MapRect(rect);
        var box = new SKRectI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top), (int)MathF.Ceiling(device.Right), (int)MathF.Ceiling(device.Bottom));
        if (box.Left < 0 || box.Top < 0 || box.Width <= 0 || box.Height <= 0 || box.Right > MaxPartSide || box.Bottom > MaxPartSide)
            return false;
        if (Get(new Key(part, SKColors.White, box.Width, box.Height, rect, m)) is not { } image)
            return false;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, box.Left, box.Top, SKSamplingOptions.Default, null);
        canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>The cached image of a key, made on its second sighting; null before.</summary>
    private SKImage? Get(Key key)
    {
        lock (_lock)
        {
            if (Find(key) is { } image)
                return image;
            if (!_seen.TryGetValue(key, out var frame) || frame == _frame)
            {
                _seen[key] = _frame;
                return null;
            }
            _seen.Remove(key);
            return Add(key);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            while (_order.Last is { } last)
                Remove(last);
            _seen.Clear();
        }
    }

    private SKImage? Find(Key key)
    {
        if (!_entries.TryGetValue(key, out var node))
            return null;
        node.Value.LastUsed = _frame;
        _order.Remove(node);
        _order.AddFirst(node);
        return node.Value.Image;
    }

    private SKImage Add(Key key)
    {
        var image = Render(key);
        var entry = new Entry(key, image) { LastUsed = _frame };
        _entries[key] = _order.AddFirst(entry);
        Bytes += entry.Bytes;
        while (Bytes > BudgetBytes && _order.Last is { } last && !ReferenceEquals(last.Value, entry))
            Remove(last);
        return image;
    }

    private static SKImage Render(Key key)
    {
        if (key.Source is SKImage part)
            return RenderPart(part, key);
        using var surface = SKSurface.Create(PixelFormat.Info(key.Width, key.Height))
            ?? throw new InvalidOperationException($"Skia could not create a {key.Width}x{key.Height} surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = false };
        if (key.Tint != SKColors.White)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate);
        surface.Canvas.DrawImage(((Sprite)key.Source).Cropped, new SKRect(0, 0, key.Width, key.Height), _sampling, paint);
        paint.ColorFilter?.Dispose();
        return surface.Snapshot();
    }

    /// <summary>
    /// Stretches a part as the drawer does, under the window's own matrix, on a surface reaching from the window's
    /// corner to the part (only the part's rows of it are ever touched), and keeps the part's pixels.
    /// </summary>
    private static SKImage RenderPart(SKImage part, Key key)
    {
        var device = key.Matrix.MapRect(key.Placed);
        var box = new SKRectI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top), (int)MathF.Ceiling(device.Right), (int)MathF.Ceiling(device.Bottom));
        using var surface = SKSurface.Create(PixelFormat.Info(box.Right, box.Bottom))
            ?? throw new InvalidOperationException($"Skia could not create a {box.Right}x{box.Bottom} surface.");
        var canvas = surface.Canvas;
        canvas.ClipRect(box);
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(key.Matrix);
        using (var paint = new SKPaint { IsAntialias = false })
            canvas.DrawImage(part, key.Placed, _sampling, paint);
        using var pixels = surface.PeekPixels();
        using var kept = pixels.ExtractSubset(box);
        return SKImage.FromPixelCopy(kept);
    }

    private void Remove(LinkedListNode<Entry> node)
    {
        _order.Remove(node);
        _entries.Remove(node.Value.Key);
        Bytes -= node.Value.Bytes;
        node.Value.Image.Dispose();
    }

    /// <summary>A sprite at a size, or a nine-slice part (an image) stretched to <paramref name="Placed"/> under <paramref name="Matrix"/>.</summary>
    private readonly record struct Key(object Source, SKColor Tint, int Width, int Height, SKRect Placed, SKMatrix Matrix);

    private sealed class Entry(Key key, SKImage image)
    {
        public Key Key { get; } = key;

        public SKImage Image { get; } = image;

        public long Bytes => 4L * Key.Width * Key.Height;

        public long LastUsed { get; set; }
    }
}
