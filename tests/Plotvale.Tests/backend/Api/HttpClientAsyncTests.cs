/*
 * Checks HttpClientAsync at the level of the wire: RawHttpPeer records the requests and plays back
 * queued replies, while the headless host steps the frames on which calls continue. Results show
 * up in the returned Response, the static OnError event, the captured log and the peer's request
 * list. An HTTP error status comes back as a failed Response, but a JSON call that gets no answer
 * faults or cancels its task. Picture downloads have rules of their own for headers, allowed
 * addresses, size and cancellation.
 */
using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend.Api;

public sealed class HttpClientAsyncTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RawHttpPeer _peer = new();
    private readonly CapturingLogger _logger = new();
    private readonly List<ErrorResponseArgs> _errors = [];

    public Task InitializeAsync()
    {
        // The event is static, so the handler must be removed in DisposeAsync; left in place, it
        // would keep this instance alive and collect errors from other tests' clients.
        HttpClientAsync.OnError += OnError;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        HttpClientAsync.OnError -= OnError;
        await _peer.DisposeAsync();
        _host.Dispose();
    }

    private void OnError(object? sender, ErrorResponseArgs e) => _errors.Add(e);

    private HttpClientAsync Client(IAuthorizer? authorizer = null) =>
        new(new JsonSerializationOption(_logger), authorizer, _logger, new Uri(_peer.BaseAddress + "/game"));

    private Task<T> Run<T>(Func<Task<T>> start) => FrameTasks.RunAsync(_host, start);

    /// <summary>
    /// The columns are method, body, resource and the body expected on the wire. The row with
    /// non-ASCII letters and escaped quotes shows that the text is sent as given, without being
    /// serialized a second time.
    /// </summary>
    public static TheoryData<string, string?, string, string> Requests => new()
    {
        { "GET", null, "/users/profile?initializeUser=true", "" },
        { "POST", "{\"name\":\"Ñandú \\\"x\\\"\"}", "/branches", "{\"name\":\"Ñandú \\\"x\\\"\"}" },
        { "POST", "", "/users/free-gold/rate-us", "" },
        { "PUT", "[1,2]", "/branches/b1/changeName", "[1,2]" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Requests_go_to_base_plus_resource_with_authorization_then_content_type(string method, string? body, string resource, string sentBody)
    {
        var client = Client(new ManualVorrelToken("tok"));
        // GET and PUT are matched first, so the test for an empty body is reached only by POST,
        // where it picks the overload that takes no body.
        Task<Response<GameUserDto>> Send() => method switch
        {
            "GET" => client.GetAsync<GameUserDto>(resource, default),
            "PUT" => client.PutAsync<GameUserDto>(resource, body!, default),
            _ when body == "" => client.PostAsync<GameUserDto>(resource, default),
            _ => client.PostAsync<GameUserDto>(resource, body!, default),
        };

        var response = await Run(Send);

        Assert.True(response.IsOK);
        // On success ErrorMessage is not empty: it holds the reason phrase of the status line.
        Assert.Equal((200, "OK"), (response.StatusCode, response.ErrorMessage));
        var request = Assert.Single(_peer.Requests);
        // The resource is appended to the base path. Resolving "/branches" against the base by the
        // usual URI rules would instead replace "/game" and lose it.
        Assert.Equal((method, "/game" + resource), (request.Method, request.Target));
        var names = request.HeaderNames.ToList();
        // IndexOf gives -1 for a missing header, which would pass this comparison, so the exact
        // header values are asserted next.
        Assert.True(names.IndexOf("Authorization") < names.IndexOf("Content-Type"), string.Join(",", names));
        Assert.Equal("Bearer tok", request.Header("Authorization"));
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Equal(sentBody, Encoding.UTF8.GetString(request.Body));
        // A byte order mark is not part of JSON text and may make a parser reject the body.
        Assert.False(request.Body.AsSpan().StartsWith(Encoding.UTF8.Preamble));
    }

    [Fact]
    public async Task Without_an_authorizer_no_authorization_is_sent()
    {
        // An empty resource requests the base address itself, and the GET still carries a
        // Content-Type although it has no body.
        await Run(() => Client().GetAsync<GameUserDto>("", default));

        var request = Assert.Single(_peer.Requests);
        Assert.Null(request.Header("Authorization"));
        Assert.Equal("application/json", request.Header("Content-Type"));
    }

    [Fact]
    public async Task A_failed_status_is_a_record_one_error_event_and_one_request_error_log()
    {
        _peer.Enqueue(500, "Internal Server Error", "boom");

        var response = await Run(() => Client().GetAsync<GameUserDto>("/users/x", default));

        Assert.False(response.IsOK);
        Assert.Equal((500, "Internal Server Error"), (response.StatusCode, response.ErrorMessage));
        Assert.Null(response.Data);
        var error = Assert.Single(_errors);
        Assert.Equal((500, "Internal Server Error"), (error.CodeError, error.MessageError));
        var log = Assert.Single(_logger.Messages("Request Error"));
        // The whole line is pinned, with no blank after "request." and with a closing comma. The
        // line of HttpClientCoroutine ends without that comma.
        Assert.Equal($"Failed to process request.Complete Uri:{_peer.BaseAddress}/game/users/x, Resource:/users/x Error code: 500, Message: Internal Server Error, Data: boom,", log);
    }

    [Fact]
    public async Task A_success_whose_body_does_not_fit_is_ok_with_no_data()
    {
        // An array is valid JSON but cannot become a GameUserDto. The status alone decides IsOK,
        // so callers must also check Data for null; the failed conversion shows only in the log.
        _peer.Enqueue(200, "OK", "[1,2,3]");

        var response = await Run(() => Client().GetAsync<GameUserDto>("/users/profile", default));

        Assert.True(response.IsOK);
        Assert.Null(response.Data);
        Assert.Empty(_errors);
        Assert.Single(_logger.Messages("Json Conversion"));
    }

    [Fact]
    public async Task Continuations_resume_on_the_frame_thread()
    {
        var onFrameThread = await Run(async () =>
        {
            await Client().GetAsync<GameUserDto>("/a", default);
            // This runs after the await, so it sees where the continuation landed. Thread and
            // context are tested separately, because being on the right thread does not prove that
            // its context is current.
            return World.Current!.MainThread.IsMainThread && SynchronizationContext.Current is MainThreadContext;
        });

        Assert.True(onFrameThread);
    }

    [Fact]
    public async Task A_client_keeps_the_base_address_it_was_built_with()
    {
        var previous = Params.BaseURL;
        try
        {
            Params.BaseURL = new Uri(_peer.BaseAddress + "/first");
            var client = new HttpClientAsync(new JsonSerializationOption(_logger), null);
            // Params.BaseURL is changed after construction, so a client that read it for each
            // request would ask for /second/x.
            Params.BaseURL = new Uri(_peer.BaseAddress + "/second");

            await Run(() => client.GetAsync<GameUserDto>("/x", default));

            Assert.Equal("/first/x", Assert.Single(_peer.Requests).Target);
        }
        finally
        {
            Params.BaseURL = previous;
        }
    }

    [Fact]
    public async Task Without_an_answer_the_task_fails_and_nothing_is_reported()
    {
        _peer.DropNext();
        // StartAndWaitAsync hands back the finished task instead of throwing, which lets the test
        // inspect faults and cancellation.
        var dropped = await FrameTasks.StartAndWaitAsync(_host, () => Client().GetAsync<GameUserDto>("/x", default));
        var refused = await FrameTasks.StartAndWaitAsync(_host, () =>
            new HttpClientAsync(new JsonSerializationOption(_logger), null, _logger, new Uri(FakeAddress.ClosedPort())).GetAsync<GameUserDto>("/x", default));
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();
        var cancelled = await FrameTasks.StartAndWaitAsync(_host, () => Client().GetAsync<GameUserDto>("/x", cancel.Token));

        // Task.Exception is an AggregateException, so the real cause is its inner exception.
        Assert.IsType<HttpRequestException>(dropped.Exception!.InnerException);
        Assert.IsType<HttpRequestException>(refused.Exception!.InnerException);
        Assert.True(cancelled.IsCanceled);
        // None of the three cases raises OnError or writes a log line, so the caller's own
        // handling of the task is the only place where they surface.
        Assert.Empty(_errors);
        Assert.Empty(_logger.Lines);
    }

    [Fact]
    public async Task Pictures_are_fetched_bare_and_decoded()
    {
        // Width and height differ, so swapping them in the decoder would be noticed.
        _peer.Enqueue(new RawHttpPeer.Reply(200, "OK", Png(3, 2), "image/png"));

        // The client has an authorizer, yet the picture request must carry no token; the address
        // is used whole, without the /game base.
        var response = await Run(() => Client(new ManualVorrelToken("tok")).GetTexture2DAsync(_peer.BaseAddress + "/pictures/a.png", default));

        Assert.True(response.IsOK);
        Assert.Equal((3, 2), (response.Data!.Width, response.Data.Height));
        var request = Assert.Single(_peer.Requests);
        Assert.Equal("/pictures/a.png", request.Target);
        Assert.Null(request.Header("Authorization"));
        Assert.Null(request.Header("Content-Type"));
    }

    [Fact]
    public async Task A_failed_picture_reports_like_any_request_with_the_full_path()
    {
        _peer.Enqueue(404, "Not Found", "gone");
        var url = _peer.BaseAddress + "/pictures/none.png";

        var response = await Run(() => Client().GetTexture2DAsync(url, default));

        Assert.Equal((false, 404), (response.IsOK, response.StatusCode));
        Assert.Equal(404, Assert.Single(_errors).CodeError);
        // A picture has no separate resource, so its full address fills both places in the line.
        Assert.Equal($"Failed to process request.Complete Uri:{url}, Resource:{url} Error code: 404, Message: Not Found, Data: gone,",
            Assert.Single(_logger.Messages("Request Error")));
    }

    [Fact]
    public async Task A_cancelled_picture_is_an_empty_success()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        var response = await Run(() => Client().GetTexture2DAsync(_peer.BaseAddress + "/p.png", cancel.Token));

        // Cancelling does not cancel the task, as it does for JSON calls. It gives IsOK with null
        // Data and some message, so IsOK alone does not mean there is a picture.
        Assert.Equal((true, 200), (response.IsOK, response.StatusCode));
        Assert.Null(response.Data);
        Assert.False(string.IsNullOrEmpty(response.ErrorMessage));
    }

    /// <summary>
    /// The rows fail in turn for a file scheme, for ftp even on loopback, for a missing host, and
    /// for plain http to a host that is not loopback.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("pictures/relative.png")]
    [InlineData("http://pictures.example.com/a.png")]
    public async Task Only_https_or_loopback_pictures_are_fetched(string url)
    {
        var response = await Run(() => Client().GetTexture2DAsync(url, default));

        // Status 0 means that there was no HTTP answer to take a status from.
        Assert.Equal((false, 0), (response.IsOK, response.StatusCode));
        Assert.Null(response.Data);
        Assert.Empty(_peer.Requests);
    }

    [Fact]
    public async Task A_picture_above_the_size_limit_is_refused()
    {
        var previous = BuildSettings.Current;
        // The body of 65 bytes is one over this limit of 64. The refusal is a failed response and
        // raises no OnError. The setting is static, hence the restore in finally.
        BuildSettings.Current = new BuildSettings { MaxTextureBytes = 64 };
        try
        {
            _peer.Enqueue(new RawHttpPeer.Reply(200, "OK", new byte[65], "image/png"));
            var response = await Run(() => Client().GetTexture2DAsync(_peer.BaseAddress + "/big.png", default));

            Assert.False(response.IsOK);
            Assert.Null(response.Data);
            Assert.Empty(_errors);
        }
        finally
        {
            BuildSettings.Current = previous;
        }
    }

    /// <summary>
    /// Encodes a real picture through the engine, so tests can compare the decoded size with the
    /// one asked for. HttpClientCoroutineTests uses it as well.
    /// </summary>
    internal static byte[] Png(int width, int height)
    {
        using var texture = Texture2D.Create(width, height, new Color(0f, 0.5f, 0.5f));
        return texture.EncodeToPng();
    }
}
