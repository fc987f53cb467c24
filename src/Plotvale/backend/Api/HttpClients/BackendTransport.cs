using System.Text;
using Plotvale.Scripts.Backend.Api.Authorizers;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// The request building and sending both client generations share: "{base}{resource}", the
/// "Authorization" then "Content-Type" headers, and a UTF-8 body only when there is text.
/// </summary>
internal static class BackendTransport
{
    // One client for the process, so connections are reused; its defaults decide time-outs and redirects.
    private static readonly HttpClient Client = new();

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

    /// <summary>Sends and reads the whole body. Throws on a transport failure or cancellation.</summary>
    public static async Task<BackendAnswer> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
        return new BackendAnswer((int)response.StatusCode, response.ReasonPhrase ?? "", body);
    }

    /// <summary>
    /// Sends a bare GET and reads at most <paramref name="maxBytes"/> of the body; a longer body gives
    /// <see cref="ImageTooLargeException"/>. Only http and https addresses are fetched.
    /// </summary>
    public static async Task<BackendAnswer> SendLimitedAsync(string url, long maxBytes, CancellationToken token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new RefusedAddressException(url);
        using var request = BuildBare(uri.AbsoluteUri);
        using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        var reason = response.ReasonPhrase ?? "";
        if (response.Content.Headers.ContentLength > maxBytes)
            throw new ImageTooLargeException(status, maxBytes);
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes)
                throw new ImageTooLargeException(status, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return new BackendAnswer(status, reason, buffer.ToArray());
    }
}
