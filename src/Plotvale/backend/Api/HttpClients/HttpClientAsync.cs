/*
 * Turns GET, POST and PUT calls into HTTP requests and their answers into response records. The
 * verb methods all lead to SendAsync, which builds the address and request, sends it through
 * BackendTransport and deserializes a successful body; other statuses go to Fail, which raises the
 * event, logs and returns a record without data. Pictures take a separate path with a full
 * address, no headers and a size limit. The fields are set once in the constructor, so an instance
 * carries nothing from one request to the next, while OnError is shared by all instances.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// Sends JSON requests below one base address and answers with a <see cref="Response{T}"/>. A failed status
/// is a record, an error log and an <see cref="OnError"/>; a failure without an answer fails the task.
/// </summary>
public sealed class HttpClientAsync : IHttpClientAsync
{
    private const string RequestError = "Request Error";
    /// <summary>
    /// The placeholders stand for address, resource, status, reason and body text; the arguments in
    /// Fail must keep that order.
    /// </summary>
    private const string FailureFormat = "Failed to process request.Complete Uri:{0}, Resource:{1} Error code: {2}, Message: {3}, Data: {4},";

    private readonly ISerializationOption _serializationOption;
    private readonly ILogger _logger;
    /// <summary>
    /// When null, no Authorization header is sent; otherwise it is asked for its value on each
    /// request, so a token stored later is picked up by an existing client.
    /// </summary>
    private readonly IAuthorizer? _authorizer;
    private readonly Uri _baseUrl;

    public HttpClientAsync(ISerializationOption serializationOption, IAuthorizer? authorizer, ILogger logger, Uri baseUrl)
    {
        ArgumentNullException.ThrowIfNull(serializationOption);
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentNullException.ThrowIfNull(baseUrl);
        _serializationOption = serializationOption;
        _authorizer = authorizer;
        _logger = logger;
        _baseUrl = baseUrl;
    }

    public HttpClientAsync(ISerializationOption serializationOption, IAuthorizer? authorizer)
        : this(serializationOption, authorizer, EngineLogger.Default, Params.BaseURL)
    {
    }

    /// <summary>
    /// The base address is read here, at construction, so an existing client does not follow a
    /// later change of Params.BaseURL.
    /// </summary>
    public HttpClientAsync()
        : this(new JsonSerializationOption(), new VorrelTokenAuthorizer(), EngineLogger.Default, Params.BaseURL)
    {
    }

    public HttpClientAsync(Uri baseUrl)
        : this(new JsonSerializationOption(), new VorrelTokenAuthorizer(), EngineLogger.Default, baseUrl)
    {
    }

    /// <summary>Raised on the frame thread for every failed status, by every instance.</summary>
    public static event EventHandler<ErrorResponseArgs>? OnError;

    public Task<Response<T>> GetAsync<T>(string resource, CancellationToken token) =>
        SendAsync<T>(HttpMethod.Get, resource, null, token);

    /// <summary>
    /// Empty text sends no body bytes, just as null does, but the request still carries the
    /// Content-Type header.
    /// </summary>
    public Task<Response<T>> PostAsync<T>(string resource, CancellationToken token) =>
        PostAsync<T>(resource, "", token);

    public Task<Response<T>> PostAsync<T>(string resource, string postData, CancellationToken token) =>
        SendAsync<T>(HttpMethod.Post, resource, postData, token);

    public Task<Response<T>> PutAsync<T>(string resource, string putData, CancellationToken token) =>
        SendAsync<T>(HttpMethod.Put, resource, putData, token);

    /// <summary>
    /// The path is a complete address: neither the base address nor the authorizer is applied.
    /// Cancellation, refusal, excess size and time-out become records, while a transport failure
    /// still fails the task.
    /// </summary>
    public async Task<Response<Texture2D>> GetTexture2DAsync(string textureFullPath, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(textureFullPath);
        BackendAnswer answer;
        // Ended in the finally, so the early returns from the catch blocks lower the count too; a
        // missed End would keep InFlight above zero.
        var counted = BackendRequests.Begin();
        try
        {
            answer = await BackendTransport.SendLimitedAsync(textureFullPath, BuildSettings.Current.MaxTextureBytes, token);
        }
        catch (OperationCanceledException ex) when (token.IsCancellationRequested)
        {
            // Callers test the payload, so a cancelled picture is an empty success rather than an exception.
            return new Response<Texture2D>(null, true, 200, ex.Message);
        }
        catch (RefusedAddressException ex)
        {
            _logger.LogWarning(RequestError, ex.Message);
            // Status 0 marks that no request was sent, so there is no HTTP status to report.
            return new Response<Texture2D>(null, false, 0, ex.Message);
        }
        catch (ImageTooLargeException ex)
        {
            _logger.LogWarning(RequestError, $"{ex.Message}: {textureFullPath}");
            return new Response<Texture2D>(null, false, ex.Status, ex.Message);
        }
        catch (RequestTimedOutException ex)
        {
            // A picture that does not come is no lost connection: no error event.
            _logger.LogWarning(RequestError, ex.Message);
            return new Response<Texture2D>(null, false, RequestTimedOutException.Status, RequestTimedOutException.Reason);
        }
        finally
        {
            counted.End();
        }

        // Unlike the failures caught above, an answered error status does raise OnError. The
        // address is passed twice because a picture has no separate resource.
        if (!answer.IsSuccess)
            return Fail<Texture2D>(textureFullPath, textureFullPath, answer);
        return new Response<Texture2D>(Texture2D.Decode(answer.Body), true, answer.Status, answer.Reason);
    }

    /// <summary>
    /// Only a time-out is turned into an answer here; cancellation and transport failures leave as
    /// exceptions.
    /// </summary>
    private async Task<Response<T>> SendAsync<T>(HttpMethod method, string resource, string? body, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(resource);
        var url = BackendTransport.Address(_baseUrl, resource);
        using var request = BackendTransport.Build(method, url, _authorizer, _serializationOption.ContentType, body);
        var counted = BackendRequests.Begin();
        BackendAnswer answer;
        try
        {
            // Awaited without ConfigureAwait(false): the rest runs on the caller's frame thread.
            answer = await BackendTransport.SendAsync(request, token);
        }
        catch (RequestTimedOutException)
        {
            // A stalled request ends as a gateway time-out, so the no-connection window opens.
            answer = new BackendAnswer(RequestTimedOutException.Status, RequestTimedOutException.Reason, []);
        }
        finally
        {
            counted.End();
        }
        if (!answer.IsSuccess)
            return Fail<T>(url, resource, answer);
        // Lies outside the try, so an exception from the deserializer fails the task instead of
        // becoming a failed record.
        var payload = _serializationOption.Deserialize<T>(answer.Utf8);
        return new Response<T>(payload, true, answer.Status, answer.Reason);
    }

    private Response<T> Fail<T>(string url, string resource, BackendAnswer answer)
    {
        // Handlers run before the log is written, so an exception from one skips the log entry and
        // fails the request's task.
        OnError?.Invoke(this, new ErrorResponseArgs(answer.Status, answer.Reason, resource));
        _logger.LogError(RequestError, string.Format(CultureInfo.InvariantCulture, FailureFormat, url, resource, answer.Status, answer.Reason, answer.Text));
        // The data is the default of T, null for a class but 0 for an int, so callers must test
        // IsOK rather than the value.
        return new Response<T>(default, false, answer.Status, answer.Reason);
    }
}
