using System.Text;
using Plotvale.Engine.Networking;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// The request building and sending both client generations share: "{base}{resource}", the
/// "Authorization" then "Content-Type" headers, and a UTF-8 body only when there is text.
/// </summary>
internal static class BackendTransport
{
    // One client for the process, so connections are reused. Its own 100 s time-out is off: every request
    // is cut after the configured RequestTimeout instead (see Bounded).
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>How long a request may wait for its whole answer.</summary>
    public static TimeSpan Limit => BuildSettings.Current.RequestTimeout;

    /// <summary>The base address text immediately followed by the resource; nothing added or removed.</summary>
    public static string Address(Uri baseUrl, string resource) => $"{baseUrl.OriginalString}{resource}";

    public static HttpRequestMessage Build(HttpMethod method, string url, IAuthorizer? authorizer, string contentType, string? body)
    {
        var request = new HttpRequestMessage(method, url);
        if (authorizer is not null)
            request.Headers.TryAddWithoutValidation("Authorization", authorizer.BuildToken());
        // Content-Type is a body header, so even a request without body bytes carries an empty body for it.
        var bytes = string.IsNullOrEmpty(body) ? [] : new UTF8Encoding(false).GetBytes(body);
        request.Content = new ByteArrayContent(bytes);
        request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return request;
    }

    /// <summary>A bare GET of a full address, without any header (pictures).</summary>
    public static HttpRequestMessage BuildBare(string url) => new(HttpMethod.Get, url);

    /// <summary>
    /// Sends and reads the whole body. Throws on a transport failure, <see cref="RequestTimedOutException"/>
    /// after <see cref="Limit"/>, and a cancellation when <paramref name="token"/> is cancelled.
    /// </summary>
    public static Task<BackendAnswer> SendAsync(HttpRequestMessage request, CancellationToken token) =>
        Bounded(request.RequestUri, token, async bound =>
        {
            HttpResponseMessage response;
            try
            {
                response = await Client.SendAsync(request, HttpCompletionOption.ResponseContentRead, bound).ConfigureAwait(false);
            }
            catch (HttpRequestException)
            {
                _unreachable = true;
                throw;
            }
            // The first answer after a request found no server tells whoever waits for the network, the web socket's retry among them.
            if (_unreachable)
            {
                _unreachable = false;
                NetworkStatus.ReportRestored();
            }
            using (response)
            {
                var body = await response.Content.ReadAsByteArrayAsync(bound).ConfigureAwait(false);
                return new BackendAnswer((int)response.StatusCode, response.ReasonPhrase ?? "", body);
            }
        });

    private static volatile bool _unreachable;

    /// <summary>Runs <paramref name="send"/> with a token that is also cancelled after <see cref="Limit"/>.</summary>
    private static async Task<BackendAnswer> Bounded(Uri? address, CancellationToken token, Func<CancellationToken, Task<BackendAnswer>> send)
    {
        var limit = Limit;
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(token);
        bound.CancelAfter(limit);
        try
        {
            return await send(bound.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            throw new RequestTimedOutException(address, limit);
        }
    }

    /// <summary>
    /// Sends a bare GET and reads at most <paramref name="maxBytes"/> of the body; a longer body gives
    /// <see cref="ImageTooLargeException"/>. Only https addresses are fetched, and plain http on loopback
    /// (the local backend's pictures).
    /// </summary>
    public static async Task<BackendAnswer> SendLimitedAsync(string url, long maxBytes, CancellationToken token)
    {
        if (!ServiceAddresses.TryAccept(url, out var uri))
            throw new RefusedAddressException(url);
        using var request = BuildBare(uri.AbsoluteUri);
        return await Bounded(uri, token, async bound =>
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, bound).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var reason = response.ReasonPhrase ?? "";
            if (response.Content.Headers.ContentLength > maxBytes)
                throw new ImageTooLargeException(status, maxBytes);
            await using var stream = await response.Content.ReadAsStreamAsync(bound).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(chunk, bound).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                    throw new ImageTooLargeException(status, maxBytes);
                buffer.Write(chunk, 0, read);
            }
            return new BackendAnswer(status, reason, buffer.ToArray());
        }).ConfigureAwait(false);
    }
}
