namespace Plotvale.Engine.Storage;

/// <summary>
/// Writes a file so that a crash mid-write leaves the old content: a temporary file, then a rename. The file
/// and any folder made for it are the user's only (<see cref="OwnerOnly"/>).
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents) =>
        WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(contents));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        OwnerOnly.CreateFolder(dir);
        var tmp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            var options = OwnerOnly.StreamOptions(FileMode.CreateNew, FileAccess.Write, FileShare.None);
            using (var stream = new FileStream(tmp, options))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp))
                File.Delete(tmp);
        }
    }
}
