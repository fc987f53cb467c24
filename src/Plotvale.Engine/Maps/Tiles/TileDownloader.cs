/*
 * Gets the image for a tile key through FetchAsync: stored bytes that decode are used at once, and
 * stored bytes that do not lead to a fresh download. A download takes one of the slots, checks
 * status and size, decodes, and stores the bytes only after they have proved to be an image. The
 * HttpClient and the semaphore are shared by all calls on the instance and live until Dispose.
 */
using System.Net.Http.Headers;
using SkiaSharp;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// Fetches tiles from an address template: from the disk cache when it has them, otherwise over
/// HTTP with a User-Agent that names the game, at most <see cref="MaxConcurrent"/> at a time.
/// Any failure answers null, and the caller draws the tile offline instead.
/// </summary>
internal sealed class TileDownloader : IDisposable
{
    public const int MaxConcurrent = 2;

    private readonly HttpClient _client;
    private readonly SemaphoreSlim _slots = new(MaxConcurrent, MaxConcurrent);

    public TileDownloader(TileUrlTemplate template, TileDiskCache? cache, TimeSpan? timeout = null)
    {
        Template = template;
        Cache = cache;
        // FetchAsync asks GetAsync to return at the headers, so this timeout covers the wait up to
        // them; reading the body after that follows the caller's token.
        _client = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(20) };
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue(Token(Application.ProductName, "Game"), Token(Application.Version, "1.0")));
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("(map tiles)"));
        _client.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("image/png"));
        _client.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("image/*", 0.8));
    }

    public TileUrlTemplate Template { get; }

    public TileDiskCache? Cache { get; }

    public async Task<SKImage?> FetchAsync(TileKey key, CancellationToken token = default)
    {
        if (Cache?.TryRead(key) is { } stored && TileImageDecoder.Decode(stored) is { } cached)
            return cached;

        // The wait stands before the try, so the finally gives back only a slot that was taken. A
        // cancel while waiting reaches the caller as an exception.
        await _slots.WaitAsync(token).ConfigureAwait(false);
        try
        {
            using var response = await _client.GetAsync(Template.Format(key), HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"Map tile {key} answered {(int)response.StatusCode}; drawn offline.");
                return null;
            }
            // An unknown length is null and compares as false, so such a body goes on to
            // ReadLimitedAsync, which counts what arrives.
            if (response.Content.Headers.ContentLength > TileImageDecoder.MaxBytes)
                return null;
            var bytes = await ReadLimitedAsync(response.Content, token).ConfigureAwait(false);
            var image = bytes is null ? null : TileImageDecoder.Decode(bytes);
            if (image is null)
            {
                Log.Warning($"Map tile {key} is not an image we take; drawn offline.");
                return null;
            }
            Cache?.Write(key, bytes!);
            return image;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            // HttpClient reports its own timeout as TaskCanceledException, so a slow server and a
            // cancelled request both end here.
            Log.Warning($"Map tile {key} could not be fetched ({ex.GetType().Name}: {ex.Message}); drawn offline.");
            return null;
        }
        finally
        {
            _slots.Release();
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer stays within the limit: exactly 2,097,152
            // bytes pass, and one more gives null.
            if (buffer.Length + read > TileImageDecoder.MaxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    // A header token allows no spaces or separators.
    private static string Token(string value, string fallback)
    {
        // "My Game 2" becomes "MyGame2". If nothing is left the fallback is used, because
        // ProductInfoHeaderValue throws on an empty name.
        var cleaned = new string(value.Where(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '+').ToArray());
        return cleaned.Length > 0 ? cleaned : fallback;
    }

    /// <summary>
    /// Call this when no fetch is running: the finally in FetchAsync still releases its slot, and a
    /// disposed semaphore throws.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        _slots.Dispose();
    }
}
