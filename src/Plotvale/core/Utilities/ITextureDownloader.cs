namespace Plotvale.Scripts.Core.Utilities;

/// <summary>Fetches a picture by its full address, without headers. Failures are results, never exceptions.</summary>
public interface ITextureDownloader
{
    Task<TextureDownloadResult> DownloadAsync(string url, CancellationToken cancellation = default);
}
