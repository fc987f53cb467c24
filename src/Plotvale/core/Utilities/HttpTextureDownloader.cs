using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>
/// Image GETs over HTTP. Only https addresses are fetched, and plain http on loopback (the local backend);
/// an answer larger than the size limit is refused while it is read, so a hostile address cannot fill the
/// memory, and one that takes longer than the request time limit is cut.
/// </summary>
public sealed class HttpTextureDownloader(HttpClient? client = null, long? maxBytes = null) : ITextureDownloader
{
    private static readonly HttpClient SharedClient = new();

    private readonly HttpClient _client = client ?? SharedClient;

    public long MaxBytes => maxBytes ?? BuildSettings.Current.MaxTextureBytes;

    public async Task<TextureDownloadResult> DownloadAsync(string url, CancellationToken cancellation = default)
    {
        if (!ServiceAddresses.TryAccept(url, out var uri))
            return TextureDownloadResult.Failed("Only https image addresses, or addresses on this machine, are fetched.");
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        bound.CancelAfter(BuildSettings.Current.RequestTimeout);
        cancellation = bound.Token;
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return TextureDownloadResult.Failed($"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > MaxBytes)
                return TextureDownloadResult.Failed(TooLarge());
            var bytes = await ReadCappedAsync(response.Content, cancellation).ConfigureAwait(false);
            if (bytes is null)
                return TextureDownloadResult.Failed(TooLarge());
            return new TextureDownloadResult(true, 1f, "", Texture2D.Decode(bytes));
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or IOException)
        {
            return TextureDownloadResult.Failed(ex.Message);
        }
    }

    private string TooLarge() => $"Image is larger than {MaxBytes} bytes.";

    /// <summary>The body, or null once it passes the limit (the length header may be missing or wrong).</summary>
    private async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
