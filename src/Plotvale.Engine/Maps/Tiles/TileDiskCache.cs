using Plotvale.Engine.Storage;
using System.Security.Cryptography;
using System.Text;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Downloaded tile files under one folder per tile address, kept below a size limit by removing
/// the files used longest ago. Safe to call from several threads.
/// </summary>
internal sealed class TileDiskCache
{
    private readonly object _gate = new();
    private long _bytes = -1;

    public TileDiskCache(string root, TileUrlTemplate template, long limitBytes)
    {
        // One folder per address, so switching providers never shows another provider's tiles.
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(template.Template)))[..16].ToLowerInvariant();
        Folder = Path.Combine(root, hash);
        LimitBytes = Math.Max(0, limitBytes);
    }

    public string Folder { get; }

    public long LimitBytes { get; }

    public byte[]? TryRead(TileKey key)
    {
        var path = PathOf(key);
        try
        {
            if (!File.Exists(path))
                return null;
            var bytes = File.ReadAllBytes(path);
            File.SetLastAccessTimeUtc(path, Clock.SystemUtcNow);
            return bytes;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(TileKey key, byte[] bytes)
    {
        if (bytes.Length > LimitBytes)
            return;
        var path = PathOf(key);
        try
        {
            lock (_gate)
            {
                EnsureMeasured();
                var old = File.Exists(path) ? new FileInfo(path).Length : 0;
                AtomicFile.WriteAllBytes(path, bytes);
                _bytes += bytes.Length - old;
                Trim();
            }
        }
        catch (IOException ex)
        {
            Log.Warning($"Could not keep map tile {key}: {ex.Message}");
        }
    }

    private string PathOf(TileKey key) =>
        Path.Combine(Folder, key.Zoom.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{key.X}_{key.Y}.tile");

    private void EnsureMeasured()
    {
        if (_bytes >= 0)
            return;
        _bytes = Directory.Exists(Folder)
            ? new DirectoryInfo(Folder).EnumerateFiles("*.tile", SearchOption.AllDirectories).Sum(f => f.Length)
            : 0;
    }

    private void Trim()
    {
        if (_bytes <= LimitBytes)
            return;
        var files = new DirectoryInfo(Folder).EnumerateFiles("*.tile", SearchOption.AllDirectories)
            .OrderBy(f => Max(f.LastAccessTimeUtc, f.LastWriteTimeUtc)).ToList();
        foreach (var file in files)
        {
            if (_bytes <= LimitBytes)
                break;
            var length = file.Length;
            file.Delete();
            _bytes -= length;
        }
    }

    private static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;
}
