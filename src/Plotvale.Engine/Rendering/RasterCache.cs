using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Plotvale.Engine.Storage;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Pictures drawn from art, kept on disk under a hash of everything they were drawn from, so a later run reads
/// the pixels back instead of drawing them again. Changed art hashes to a new entry; an entry that cannot be read
/// is drawn again. Entries are written on a background thread, so a first run draws at its usual pace.
/// </summary>
public sealed class RasterCache
{
    public const long DefaultLimitBytes = 64L * 1024 * 1024;

    // Bumped when the file layout changes; old entries then simply miss and age out.
    private const int FormatVersion = 1;
    private const int HeaderBytes = 12;
    private static readonly byte[] Magic = "PVPX"u8.ToArray();

    // Another drawing library may draw the same art differently.
    private static readonly string Renderer = typeof(SKSurface).Assembly.GetName().Version + "/" + typeof(Svg.Skia.SKSvg).Assembly.GetName().Version;

    private readonly FolderCache _files;
    private readonly ConcurrentQueue<(string Name, byte[] Bytes)> _pending = new();
    private readonly object _gate = new();
    private Task _writing = Task.CompletedTask;
    private bool _writerRunning;
    private int _hits;

    public RasterCache(string folder, long limitBytes = DefaultLimitBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _files = new FolderCache(folder, ".px", limitBytes);
    }

    public string Folder => _files.Folder;

    /// <summary>Entries read back since this cache was made.</summary>
    public int Hits => _hits;

    /// <summary>
    /// The picture drawn from <paramref name="source"/>: read from disk when an earlier run drew it, otherwise
    /// drawn by <paramref name="draw"/> and kept. <paramref name="source"/> must name everything the drawing
    /// depends on (the art's text, its size, its colours).
    /// </summary>
    public Sprite GetOrDraw(string source, Func<Sprite> draw)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(draw);
        var name = NameOf(source);
        if (TryRead(name) is { } image)
        {
            Interlocked.Increment(ref _hits);
            return new Sprite(image);
        }
        var sprite = draw();
        if (Encode(sprite) is { } bytes)
            Keep(name, bytes);
        return sprite;
    }

    /// <summary>Completes once every entry drawn so far is on disk.</summary>
    public Task Flushed()
    {
        lock (_gate)
            return _writing;
    }

    private static string NameOf(string source)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{FormatVersion}\n{Renderer}\n{source}"));
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }

    private SKImage? TryRead(string name)
    {
        using var stream = _files.TryOpen(name);
        if (stream is null)
            return null;
        try
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            stream.ReadExactly(header);
            var width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (!header[..4].SequenceEqual(Magic) || width <= 0 || height <= 0 || stream.Length != HeaderBytes + (long)width * height * 4)
                return null;
            // Straight into the image's own memory: no managed copy of the pixels.
            var info = PixelFormat.Info(width, height);
            using var data = SKData.Create(info.BytesSize64);
            unsafe
            {
                stream.ReadExactly(new Span<byte>((void*)data.Data, checked((int)info.BytesSize64)));
            }
            return SKImage.FromPixels(info, data, info.RowBytes);
        }
        catch (Exception ex) when (ex is IOException or EndOfStreamException)
        {
            return null;
        }
    }

    private static byte[]? Encode(Sprite sprite)
    {
        if (sprite.PixelBounds != new SKRectI(0, 0, sprite.Image.Width, sprite.Image.Height))
            return null;
        var info = PixelFormat.Info(sprite.Width, sprite.Height);
        var bytes = new byte[HeaderBytes + info.BytesSize64];
        Magic.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), info.Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), info.Height);
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            return sprite.Image.ReadPixels(info, handle.AddrOfPinnedObject() + HeaderBytes, info.RowBytes, 0, 0) ? bytes : null;
        }
        finally
        {
            handle.Free();
        }
    }

    private void Keep(string name, byte[] bytes)
    {
        _pending.Enqueue((name, bytes));
        lock (_gate)
        {
            if (_writerRunning)
                return;
            _writerRunning = true;
            _writing = Task.Run(WriteAll);
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            while (_pending.TryDequeue(out var entry))
                _files.Write(entry.Name, entry.Bytes);
            lock (_gate)
            {
                // Under the lock, so an entry queued from now on starts a writer of its own.
                if (!_pending.IsEmpty)
                    continue;
                _writerRunning = false;
                return;
            }
        }
    }
}
