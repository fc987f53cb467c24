namespace Plotvale.Engine.Storage;

/// <summary>
/// Files of one extension under a folder, kept below a size limit by removing the files used longest ago.
/// Safe to call from several threads; a file that cannot be read or written is only missed.
/// </summary>
internal sealed class FolderCache
{
    private readonly object _gate = new();
    private readonly string _pattern;
    private long _bytes = -1;

    /// <param name="extension">With its dot, e.g. ".tile".</param>
    public FolderCache(string folder, string extension, long limitBytes)
    {
        Folder = folder;
        Extension = extension;
        _pattern = "*" + extension;
        LimitBytes = Math.Max(0, limitBytes);
    }

    public string Folder { get; }

    public string Extension { get; }

    public long LimitBytes { get; }

    /// <summary>The file of an entry; <paramref name="name"/> may hold sub-folders.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name + Extension);

    public byte[]? TryRead(string name)
    {
        using var stream = TryOpen(name);
        if (stream is null)
            return null;
        try
        {
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The entry opened for reading and marked as used now; null when there is none.</summary>
    public FileStream? TryOpen(string name)
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path))
                return null;
            var stream = File.OpenRead(path);
            File.SetLastAccessTimeUtc(path, Clock.SystemUtcNow);
            return stream;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > LimitBytes)
            return;
        var path = PathOf(name);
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
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep {path}: {ex.Message}");
        }
    }

    private void EnsureMeasured()
    {
        if (_bytes >= 0)
            return;
        _bytes = Directory.Exists(Folder)
            ? new DirectoryInfo(Folder).EnumerateFiles(_pattern, SearchOption.AllDirectories).Sum(f => f.Length)
            : 0;
    }

    private void Trim()
    {
        if (_bytes <= LimitBytes)
            return;
        var files = new DirectoryInfo(Folder).EnumerateFiles(_pattern, SearchOption.AllDirectories)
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
