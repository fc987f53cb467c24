using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// The same requests as <see cref="HttpClientAsync"/>, as routines: the request is sent when the routine
/// starts, and the frame after it completed the callback gets the record. Every run that is not stopped
/// calls the callback exactly once, also when no answer came at all (status 0).
/// </summary>
public sealed class HttpClientCoroutine : IHttpClientCoroutine
{
    private const string RequestError = "Request Error";
    private const string FailureFormat = "Failed to process request.Complete Uri:{0}, Resource:{1} Error code: {2}, Message: {3}, Data: {4}";
    private const string TextureFailureFormat = "Failed to process request.Complete Uri:{0} Error code: {1}, Message: {2}, Data: {3}";

    private readonly ILogger _logger;
    private readonly ISerializationOption _serializationOption;
    private readonly Uri _baseUrl;
    private readonly IAuthorizer? _authorizer;

    public HttpClientCoroutine(ISerializationOption serializationOption, ILogger logger, Uri baseUrl, IAuthorizer? authorizer)
    {
        ArgumentNullException.ThrowIfNull(serializationOption);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(baseUrl);
        _serializationOption = serializationOption;
        _logger = logger;
        _baseUrl = baseUrl;
        _authorizer = authorizer;
    }

    public HttpClientCoroutine(Uri baseUrl, IAuthorizer? authorizer, ISerializationOption serializationOption)
        : this(serializationOption, EngineLogger.Default, baseUrl, authorizer)
    {
    }

    public HttpClientCoroutine()
        : this(new JsonSerializationOption(), EngineLogger.Default, Params.BaseURL, new VorrelTokenAuthorizer())
    {
    }

    /// <summary>Raised on the frame thread for every failed request of every instance; distinct from the async client's.</summary>
    public static event EventHandler<ErrorResponseArgs>? OnError;

    public IEnumerator Get<T>(string resource, HandleResponse<T>? callback) =>
        Send(HttpMethod.Get, resource, null, callback);

    public IEnumerator Post<T>(string resource, HandleResponse<T>? callback)
    {
        yield return Post(resource, "", callback);
    }

    public IEnumerator Post<T>(string resource, string postData, HandleResponse<T>? callback) =>
        Send(HttpMethod.Post, resource, postData, callback);

    public IEnumerator Put<T>(string resource, string putData, HandleResponse<T>? callback) =>
        Send(HttpMethod.Put, resource, putData, callback);

    public IEnumerator GetTexture2D(string textureFullPath, HandleResponse<Texture2D>? callback)
    {
        ArgumentNullException.ThrowIfNull(textureFullPath);
        var sending = BackendRequests.Track(Faulting(() => BackendTransport.SendLimitedAsync(textureFullPath, BuildSettings.Current.MaxTextureBytes, CancellationToken.None)));
        yield return sending;

        Response<Texture2D> record;
        switch (sending.Exception?.InnerException)
        {
            case null:
                var answer = sending.CompletedResult();
                record = answer.IsSuccess
                    ? new Response<Texture2D>(Texture2D.Decode(answer.Body), true, answer.Status, answer.Reason)
                    : Fail<Texture2D>(answer.Status, answer.Reason,
                        string.Format(CultureInfo.InvariantCulture, TextureFailureFormat, textureFullPath, answer.Status, answer.Reason, answer.Text), textureFullPath);
                break;
            case RefusedAddressException refused:
                _logger.LogWarning(RequestError, refused.Message);
                record = new Response<Texture2D>(null, false, 0, refused.Message);
                break;
            case ImageTooLargeException tooLarge:
                _logger.LogWarning(RequestError, $"{tooLarge.Message}: {textureFullPath}");
                record = new Response<Texture2D>(null, false, tooLarge.Status, tooLarge.Message);
                break;
            case RequestTimedOutException timedOut:
                // A picture that does not come is no lost connection: no error event.
                _logger.LogWarning(RequestError, timedOut.Message);
                record = new Response<Texture2D>(null, false, RequestTimedOutException.Status, RequestTimedOutException.Reason);
                break;
            case var error:
                record = Fail<Texture2D>(0, error.Message,
                    string.Format(CultureInfo.InvariantCulture, TextureFailureFormat, textureFullPath, 0, error.Message, ""), textureFullPath);
                break;
        }
        callback?.Invoke(record);
    }

    private IEnumerator Send<T>(HttpMethod method, string resource, string? body, HandleResponse<T>? callback)
    {
        ArgumentNullException.ThrowIfNull(resource);
        var url = BackendTransport.Address(_baseUrl, resource);
        var sending = BackendRequests.Track(Faulting(() => SendAsync(method, url, body)));
        yield return sending;

        Response<T> record;
        var failure = sending.Exception?.InnerException;
        if (failure is RequestTimedOutException)
        {
            // A stalled request ends as a gateway time-out, so the no-connection window opens.
            record = Fail<T>(RequestTimedOutException.Status, RequestTimedOutException.Reason,
                FailureMessage(url, resource, RequestTimedOutException.Status, RequestTimedOutException.Reason, ""), resource);
        }
        else if (failure is { } error)
        {
            // No answer at all: still one failed record, so no caller waits forever.
            record = Fail<T>(0, error.Message, FailureMessage(url, resource, 0, error.Message, ""), resource);
        }
        else
        {
            var answer = sending.CompletedResult();
            record = answer.IsSuccess
                ? new Response<T>(_serializationOption.Deserialize<T>(answer.Utf8), true, answer.Status, answer.Reason)
                : Fail<T>(answer.Status, answer.Reason, FailureMessage(url, resource, answer.Status, answer.Reason, answer.Text), resource);
        }
        callback?.Invoke(record);
    }

    private async Task<BackendAnswer> SendAsync(HttpMethod method, string url, string? body)
    {
        // Built inside the task, so a malformed address fails the request instead of the frame.
        // The transport cuts it after the request time limit of real time: frame time is no measure of a
        // network wait (tests step many frames a second while they wait).
        using var request = BackendTransport.Build(method, url, _authorizer, _serializationOption.ContentType, body);
        return await BackendTransport.SendAsync(request, CancellationToken.None).ConfigureAwait(false);
    }

    /// <summary>A time-out ends the task as faulted, not cancelled, so its text reaches the record.</summary>
    private static async Task<BackendAnswer> Faulting(Func<Task<BackendAnswer>> send)
    {
        try
        {
            return await send().ConfigureAwait(false);
        }
        catch (OperationCanceledException ex)
        {
            throw new HttpRequestException(ex.Message, ex);
        }
    }

    private static string FailureMessage(string url, string resource, int status, string reason, string data) =>
        string.Format(CultureInfo.InvariantCulture, FailureFormat, url, resource, status, reason, data);

    private Response<T> Fail<T>(int status, string reason, string message, string resource)
    {
        OnError?.Invoke(this, new ErrorResponseArgs(status, reason, resource));
        _logger.LogError(RequestError, message);
        return new Response<T>(default, false, status, reason);
    }
}
