using System.Text;

namespace Plotvale.Engine.Networking;

/// <summary>
/// A prepared HTTP request that the caller sends and reads itself: headers in the order they were set,
/// an optional raw body, and after completion the status, the error text and the answer.
/// Yield it from a routine (or await <see cref="SendWebRequest"/>) to wait for the answer.
/// </summary>
public sealed class EngineWebRequest : IYieldInstruction, IDisposable
{
    // The client's own time-out is off; each request is cut after its Timeout instead.
    private static readonly HttpClient SharedClient = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly List<KeyValuePair<string, string>> _requestHeaders = [];
    private readonly Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private Task? _sending;
    private CancellationTokenSource? _abort;

    public EngineWebRequest(string url, string method)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        Url = url;
        Method = method;
    }

    /// <summary>The <see cref="Error"/> of a request cut by its <see cref="Timeout"/>.</summary>
    public const string TimedOutError = "Request timed out";

    public string Url { get; }

    public string Method { get; }

    /// <summary>How long the whole answer may take; after that the request ends as a connection error.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Raw bytes of the body; null sends none.</summary>
    public byte[]? UploadData { get; set; }

    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => _requestHeaders;

    public bool IsDone { get; private set; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    public int ResponseCode { get; private set; }

    /// <summary>Empty on success; "HTTP/1.1 {code} {reason}" for a failed status; the failure text without an answer.</summary>
    public string Error { get; private set; } = "";

    public byte[] Data { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Data);

    bool IYieldInstruction.KeepWaiting => !IsDone;

    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        _requestHeaders.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _requestHeaders.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        _requestHeaders.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>An answer header; "STATUS" is the status line.</summary>
    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the request once; later calls return the same task.</summary>
    public Task SendWebRequest()
    {
        if (_sending is not null)
            return _sending;
        _abort = new CancellationTokenSource();
        _sending = RunAsync(_abort.Token);
        return _sending;
    }

    public void Abort() => _abort?.Cancel();

    public void Dispose()
    {
        _abort?.Cancel();
        _abort?.Dispose();
    }

    private async Task RunAsync(CancellationToken token)
    {
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(token);
        bound.CancelAfter(Timeout);
        try
        {
            using var request = BuildRequest();
            using var response = await SharedClient.SendAsync(request, bound.Token).ConfigureAwait(false);
            Data = await response.Content.ReadAsByteArrayAsync(bound.Token).ConfigureAwait(false);
            ResponseCode = (int)response.StatusCode;
            var statusLine = $"HTTP/{response.Version.Major}.{response.Version.Minor} {ResponseCode} {response.ReasonPhrase}";
            _responseHeaders["STATUS"] = statusLine;
            foreach (var header in response.Headers.Concat(response.Content.Headers))
                _responseHeaders[header.Key] = string.Join(", ", header.Value);
            var ok = ResponseCode is >= 200 and <= 299;
            Result = ok ? WebRequestResult.Success : WebRequestResult.ProtocolError;
            Error = ok ? "" : statusLine;
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            Result = WebRequestResult.ConnectionError;
            Error = TimedOutError;
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            Result = WebRequestResult.ConnectionError;
            Error = ex.Message;
        }
        finally
        {
            IsDone = true;
        }
    }

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(new HttpMethod(Method), Url);
        HttpContent? content = UploadData is null ? null : new ByteArrayContent(UploadData);
        foreach (var (name, value) in _requestHeaders)
        {
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;
            // Content headers (Content-Type) live on the body; a body-less request gets an empty one to carry them.
            content ??= new ByteArrayContent([]);
            content.Headers.TryAddWithoutValidation(name, value);
        }
        request.Content = content;
        return request;
    }
}
