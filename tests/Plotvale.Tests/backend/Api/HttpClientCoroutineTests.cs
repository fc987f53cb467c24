/*
 * Checks HttpClientCoroutine, whose calls are routines run by a RoutineHost and whose results
 * arrive through a callback. RunAsync starts a routine and steps the host until it ends; the tests
 * then read the collected answers and errors, the log and the requests seen by the peer. Unlike
 * the JSON calls of HttpClientAsync, a call without any HTTP answer still delivers one failed
 * record and raises OnError. A routine whose runner is destroyed delivers nothing.
 */
using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend.Api;

public sealed class HttpClientCoroutineTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RawHttpPeer _peer = new();
    private readonly CapturingLogger _logger = new();
    private readonly List<ErrorResponseArgs> _errors = [];
    private readonly List<Response<GameUserDto>> _answers = [];
    private RoutineHost _runner = null!;

    public Task InitializeAsync()
    {
        // This event is static and separate from the one on HttpClientAsync; DisposeAsync must
        // detach the handler so that it does not outlive the test.
        HttpClientCoroutine.OnError += OnError;
        _runner = RoutineHost.Create();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        HttpClientCoroutine.OnError -= OnError;
        await _peer.DisposeAsync();
        _host.Dispose();
    }

    private void OnError(object? sender, ErrorResponseArgs e) => _errors.Add(e);

    /// <summary>
    /// The /game path is added to a given address too, and each client carries a token, so the
    /// picture test can show that the token is held back.
    /// </summary>
    private HttpClientCoroutine Client(string? baseAddress = null) =>
        new(new JsonSerializationOption(_logger), _logger, new Uri((baseAddress ?? _peer.BaseAddress) + "/game"), new ManualVorrelToken("tok"));

    private async Task RunAsync(System.Collections.IEnumerator routine, Func<bool>? done = null)
    {
        var coroutine = _runner.StartCoroutine(routine);
        // StepUntilAsync yields false when the time runs out, so a routine that never ends fails
        // here instead of hanging the test.
        Assert.True(await _host.StepUntilAsync(done ?? (() => !coroutine.IsRunning), FrameTasks.Timeout));
    }

    [Fact]
    public async Task A_post_without_body_sends_the_headers_and_calls_back_once()
    {
        _peer.Enqueue(200, "OK", """{"_id":"u1","ratedUs":true}""");

        await RunAsync(Client().Post<GameUserDto>("/users/free-gold/rate-us", _answers.Add));
        // The extra frames give a second, unwanted callback the chance to show up before the
        // answers are counted.
        _host.StepFrames(3);

        var answer = Assert.Single(_answers);
        Assert.True(answer.IsOK);
        Assert.True(answer.Data!.RatedUs);
        var request = Assert.Single(_peer.Requests);
        Assert.Equal(("POST", "/game/users/free-gold/rate-us"), (request.Method, request.Target));
        // The filter keeps the order on the wire, so this checks at once that each header is
        // present, occurs once and comes in this order.
        Assert.Equal(["Authorization", "Content-Type"], request.HeaderNames.Where(n => n is "Authorization" or "Content-Type"));
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Empty(request.Body);
    }

    [Fact]
    public async Task A_put_sends_its_text_as_utf8()
    {
        await RunAsync(Client().Put<GameUserDto>("/branches/b1", "{\"name\":\"é\"}", _answers.Add));

        Assert.Equal("{\"name\":\"é\"}", Encoding.UTF8.GetString(Assert.Single(_peer.Requests).Body));
    }

    [Fact]
    public async Task A_failed_post_reports_like_a_get_without_the_request_body()
    {
        // Replies are used in the order they are queued: the POST gets the 404 and the GET the
        // 500.
        _peer.Enqueue(404, "Not Found", "no such");
        _peer.Enqueue(500, "Internal Server Error", "boom");

        await RunAsync(Client().Post<GameUserDto>("/users/claim", "{\"secret\":1}", _answers.Add));
        // A null callback is allowed. The failure is still logged and raised through OnError, but
        // only the POST leaves an entry in the answers.
        await RunAsync(Client().Get<GameUserDto>("/users/profile", callback: null));

        Assert.Equal([404, 500], _errors.Select(e => e.CodeError));
        var prefix = $"Failed to process request.Complete Uri:{_peer.BaseAddress}/game";
        // The posted text with its "secret" member must not appear in the log; Data holds the body
        // of the reply.
        Assert.Equal(
            [
                $"{prefix}/users/claim, Resource:/users/claim Error code: 404, Message: Not Found, Data: no such",
                $"{prefix}/users/profile, Resource:/users/profile Error code: 500, Message: Internal Server Error, Data: boom",
            ],
            _logger.Messages("Request Error"));
        var answer = Assert.Single(_answers);
        Assert.Equal((false, 404, "Not Found"), (answer.IsOK, answer.StatusCode, answer.ErrorMessage));
    }

    [Fact]
    public async Task A_success_whose_body_does_not_fit_is_ok_with_no_data()
    {
        // The JSON breaks off after the colon, so parsing fails, yet the 200 keeps IsOK true and
        // no error event is raised.
        _peer.Enqueue(200, "OK", "{\"level\":");

        await RunAsync(Client().Get<GameUserDto>("/users/profile", _answers.Add));

        var answer = Assert.Single(_answers);
        Assert.True(answer.IsOK);
        Assert.Null(answer.Data);
        Assert.Single(_logger.Messages("Json Conversion"));
        Assert.Empty(_errors);
    }

    [Fact]
    public async Task Without_an_answer_the_callback_still_gets_one_failed_record()
    {
        _peer.DropNext();

        await RunAsync(Client().Get<GameUserDto>("/dropped", _answers.Add));
        // The first call reaches the peer and gets no reply, while this one cannot connect at all;
        // both must end in the same kind of record, with status 0 and a message.
        await RunAsync(Client(FakeAddress.ClosedPort()).Get<GameUserDto>("/refused", _answers.Add));

        Assert.Equal(2, _answers.Count);
        Assert.All(_answers, a => Assert.Equal((false, 0), (a.IsOK, a.StatusCode)));
        Assert.All(_answers, a => Assert.False(string.IsNullOrEmpty(a.ErrorMessage)));
        Assert.Equal([0, 0], _errors.Select(e => e.CodeError));
        Assert.Equal(2, _logger.Messages("Request Error").Count());
    }

    [Fact]
    public async Task A_routine_stopped_with_its_component_never_calls_back()
    {
        _peer.Enqueue(200, "OK", "{}");
        var routine = _runner.StartCoroutine(Client().Get<GameUserDto>("/slow", _answers.Add));
        // Destroying the game object takes the runner component with it, and that has to stop the
        // routine while its request is under way.
        EngineObject.Destroy(_runner.GameObject);
        _host.Step();
        // The answer has come in and the frame the routine would have resumed in has passed.
        Assert.True(await _host.StepUntilAsync(() => BackendRequests.InFlight == 0, FrameTasks.Timeout));
        _host.StepFrames(5);

        // The request did go out, so the missing callback comes from the stopped routine and not
        // from a call that was never made.
        Assert.Single(_peer.Requests);
        Assert.False(routine.IsRunning);
        Assert.Empty(_answers);
    }

    [Fact]
    public async Task Pictures_come_bare_and_failures_use_the_picture_form()
    {
        var answers = new List<Response<Texture2D>>();
        _peer.Enqueue(new RawHttpPeer.Reply(200, "OK", HttpClientAsyncTests.Png(4, 4), "image/png"));
        _peer.Enqueue(403, "Forbidden", "nope");
        var url = _peer.BaseAddress + "/pictures/p.png";

        await RunAsync(Client().GetTexture2D(url, answers.Add));
        // The address is the same both times; only the queued replies differ, a picture first and
        // then the 403.
        await RunAsync(Client().GetTexture2D(url, answers.Add));

        Assert.Equal(4, answers[0].Data!.Width);
        Assert.Null(_peer.Requests.First().Header("Authorization"));
        Assert.Equal((false, 403), (answers[1].IsOK, answers[1].StatusCode));
        // The picture form has no Resource part, because the address is already complete, and it
        // does not end in a comma.
        Assert.Equal($"Failed to process request.Complete Uri:{url} Error code: 403, Message: Forbidden, Data: nope",
            Assert.Single(_logger.Messages("Request Error")));
    }
}
