using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Plotvale.Engine.Storage;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Downloaded tile files under one folder per tile address, kept below a size limit by removing
/// the files used longest ago. Safe to call from several threads.
/// </summary>
internal sealed class TileDiskCache
{
    private readonly FolderCache _files;

    public TileDiskCache(string root, TileUrlTemplate template, long limitBytes)
    {
        // One folder per address, so switching providers never shows another provider's tiles.
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(template.Template)))[..16].ToLowerInvariant();
        _files = new FolderCache(Path.Combine(root, hash), ".tile", limitBytes);
    }

    public string Folder => _files.Folder;

    public long LimitBytes => _files.LimitBytes;

    public byte[]? TryRead(TileKey key) => _files.TryRead(Name(key));

    public void Write(TileKey key, byte[] bytes) => _files.Write(Name(key), bytes);

    private static string Name(TileKey key) =>
        Path.Combine(key.Zoom.ToString(CultureInfo.InvariantCulture), string.Create(CultureInfo.InvariantCulture, $"{key.X}_{key.Y}"));
}
