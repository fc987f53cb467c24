using System.Collections.Concurrent;

namespace Plotvale.Engine;

/// <summary>
/// Desktop stand-in for the store's asset delivery: a pack is a folder under the packs root. Fetching reads
/// every file of it on a worker thread and reports the bytes read as progress; a pack once fetched counts as on the device.
/// </summary>
public sealed class FolderAssetDelivery : IAssetDelivery
{
    private const int ChunkSize = 64 * 1024;

    private readonly ConcurrentDictionary<string, bool> _delivered = new(StringComparer.Ordinal);

    public FolderAssetDelivery(string? packsRoot = null) =>
        PacksRoot = packsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");

    public string PacksRoot { get; }

    public bool IsPackDownloaded(string packName) => _delivered.ContainsKey(packName);

    public AssetBundleRequest RetrieveBundle(string packName)
    {
        var request = new AssetBundleRequest(packName);
        var folder = FolderOf(packName);
        if (folder is null)
        {
            request.Fail(AssetDeliveryErrorCode.InvalidRequest);
            return request;
        }
        _ = Task.Run(() => Deliver(request, folder));
        return request;
    }

    private string? FolderOf(string packName)
    {
        // A pack is one folder directly under the root, never a path.
        if (string.IsNullOrWhiteSpace(packName) || packName is "." or ".." || packName.IndexOfAny(['/', '\\']) >= 0)
            return null;
        return Path.Combine(PacksRoot, packName);
    }

    private void Deliver(AssetBundleRequest request, string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                request.Fail(AssetDeliveryErrorCode.PackUnavailable);
                return;
            }
            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
            var total = Math.Max(1L, files.Sum(f => new FileInfo(f).Length));
            var read = 0L;
            var buffer = new byte[ChunkSize];
            foreach (var file in files)
            {
                using var stream = File.OpenRead(file);
                int count;
                while ((count = stream.Read(buffer, 0, buffer.Length)) > 0)
                {
                    read += count;
                    request.Report((float)read / total);
                }
            }
            var names = files.Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).ToList();
            _delivered[request.PackName] = true;
            request.Succeed(new AssetBundle(request.PackName, folder, names));
        }
        catch (IOException)
        {
            request.Fail(AssetDeliveryErrorCode.InternalError);
        }
        catch (UnauthorizedAccessException)
        {
            request.Fail(AssetDeliveryErrorCode.InternalError);
        }
    }
}
