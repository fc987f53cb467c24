/*
 * Runs the task-based and the frame-stepped HTTP clients against a local backend and checks that
 * they agree, or differ only in known ways. Each test usually sends the same request twice, first
 * through HttpClientAsync and then through HttpClientCoroutine, while the headless host steps
 * frames so that the answers can arrive. Static error events and the engine log are collected into
 * lists from InitializeAsync until DisposeAsync, and the tests compare those lists with the
 * returned responses. Injected faults cover server errors, broken JSON and dropped connections.
 */
using System.Text.Json.Serialization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend.Api;

/// <summary>Both clients against the real local backend on loopback.</summary>
public sealed class LocalBackendClientTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<LogEntry> _log = [];
    private readonly List<ErrorResponseArgs> _asyncErrors = [];
    private readonly List<ErrorResponseArgs> _routineErrors = [];
    private LocalBackendFixture _backend = null!;

    public sealed class TokenAnswer
    {
        [JsonPropertyName("token")]
        public string? Token { get; set; }
    }

    public async Task InitializeAsync()
    {
        _backend = await LocalBackendFixture.StartAsync();
        // The handlers are attached after the backend has started, so messages logged during its
        // start are not collected.
        Log.MessageLogged += _log.Add;
        HttpClientAsync.OnError += OnAsyncError;
        HttpClientCoroutine.OnError += OnRoutineError;
    }

    public async Task DisposeAsync()
    {
        // These events are static: a handler left behind would keep filling this instance's lists
        // during later tests. Removing _log.Add works because delegates to the same method on the
        // same list compare equal.
        Log.MessageLogged -= _log.Add;
        HttpClientAsync.OnError -= OnAsyncError;
        HttpClientCoroutine.OnError -= OnRoutineError;
        await _backend.DisposeAsync();
        _host.Dispose();
    }

    private void OnAsyncError(object? sender, ErrorResponseArgs e) => _asyncErrors.Add(e);

    private void OnRoutineError(object? sender, ErrorResponseArgs e) => _routineErrors.Add(e);

    /// <summary>
    /// Filters by the start of the message, where the engine log puts the tag, and keeps the order
    /// of logging.
    /// </summary>
    private IEnumerable<string> Logged(string prefix) =>
        _log.Where(l => l.Message.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.Message);

    /// <summary>
    /// Turns a callback-style request into an awaitable one: the callback stores the response, and
    /// frames are stepped until it is there. A routine that does not call back fails the assertion
    /// at the timeout instead of hanging the test.
    /// </summary>
    private async Task<Response<T>> Routine<T>(Func<HandleResponse<T>, System.Collections.IEnumerator> start)
    {
        Response<T>? answer = null;
        RoutineHost.Create().StartCoroutine(start(r => answer = r));
        Assert.True(await _host.StepUntilAsync(() => answer is not null, FrameTasks.Timeout));
        return answer!;
    }

    [Fact]
    public async Task A_guest_signs_up_with_the_fallback_credential_and_reads_its_profile_with_the_token()
    {
        var client = new HttpClientAsync();

        var signUp = await FrameTasks.RunAsync(_host, () => client.PostAsync<TokenAnswer>("/guests", """{"points":[[-3.7038,40.4168]]}""", default));
        Assert.True(signUp.IsOK, signUp.ErrorMessage);
        // Both clients below are built without a token argument, so the token has to be in the
        // preferences before they ask for the profile.
        Preferences.SetString("VorrelToken", signUp.Data!.Token!);

        var profile = await FrameTasks.RunAsync(_host, () => client.GetAsync<GameUserDto>("/users/profile", default));
        var routineProfile = await Routine<GameUserDto>(cb => new HttpClientCoroutine().Get("/users/profile", cb));

        Assert.True(profile.IsOK);
        Assert.False(string.IsNullOrEmpty(profile.Data!.ID));
        // Equal ids show that both clients were recognised as the guest who has just signed up.
        Assert.Equal(profile.Data.ID, routineProfile.Data!.ID);
        // Covers the whole exchange, sign-up included: neither the credential nor the token may
        // show up in a log message.
        Assert.DoesNotContain(_log, l => l.Message.Contains(_backend.Credential) || l.Message.Contains(signUp.Data.Token!));
    }

    [Fact]
    public async Task Without_the_credential_the_backend_refuses_and_both_clients_report_it()
    {
        // Replaces the credential with one the backend does not accept; no guest can be made, so
        // both calls must end in 401.
        BuildSettings.Current.BasicCredential = "d3Jvbmctd3Jvbmctd3Jvbmctd3Jvbg==";

        var answer = await FrameTasks.RunAsync(_host, () => new HttpClientAsync().PostAsync<TokenAnswer>("/guests", """{"points":[[0,0]]}""", default));
        var routine = await Routine<TokenAnswer>(cb => new HttpClientCoroutine().Post("/guests", """{"points":[[0,0]]}""", cb));

        Assert.Equal((false, 401), (answer.IsOK, answer.StatusCode));
        Assert.Equal((false, 401), (routine.IsOK, routine.StatusCode));
        // Each client raises its own static event, so one refusal gives one entry in each list,
        // not two in a shared one.
        Assert.Equal(401, Assert.Single(_asyncErrors).CodeError);
        Assert.Equal(401, Assert.Single(_routineErrors).CodeError);
    }

    [Fact]
    public async Task Pictures_of_the_backend_decode_into_textures()
    {
        // A full address rather than a resource, since pictures are served from a different base
        // than the game calls.
        var url = _backend.Server.PicturesUrl + "/img/usr-default.png";

        var answer = await FrameTasks.RunAsync(_host, () => new HttpClientAsync().GetTexture2DAsync(url, default));
        var routine = await Routine<Texture2D>(cb => new HttpClientCoroutine().GetTexture2D(url, cb));

        Assert.Equal(64, answer.Data!.Width);
        Assert.Equal(64, routine.Data!.Height);
    }

    [Fact]
    public async Task A_500_with_a_body_is_one_error_event_one_request_error_and_a_failed_record()
    {
        // The count of 2 gives one failure to each client. The fault is matched on the server's
        // path, which includes /game, while the clients are given only the part after it.
        _backend.Server.Faults.FailNext("/game/users/profile", 2, 500, "boom");
        var url = _backend.Server.GameUrl + "/users/profile";

        var answer = await FrameTasks.RunAsync(_host, () => new HttpClientAsync().GetAsync<GameUserDto>("/users/profile", default));
        var routine = await Routine<GameUserDto>(cb => new HttpClientCoroutine().Get("/users/profile", cb));

        // The error message is the status's reason phrase; the body "boom" appears only in the log
        // detail below.
        Assert.All(new[] { answer, routine }, r => Assert.Equal((false, 500, "Internal Server Error"), (r.IsOK, r.StatusCode, r.ErrorMessage)));
        Assert.All(new[] { answer, routine }, r => Assert.Null(r.Data));
        Assert.Equal((500, "Internal Server Error"), (Assert.Single(_asyncErrors).CodeError, _asyncErrors[0].MessageError));
        Assert.Equal(500, Assert.Single(_routineErrors).CodeError);
        var detail = $"Failed to process request.Complete Uri:{url}, Resource:/users/profile Error code: 500, Message: Internal Server Error, Data: boom";
        // The two lines differ only in the comma that ends the task client's line, which comes
        // first because that client was called first.
        Assert.Equal([$"Request Error: {detail},", $"Request Error: {detail}"], Logged("Request Error"));
    }

    [Fact]
    public async Task A_success_with_malformed_json_is_ok_with_no_data_and_a_conversion_error()
    {
        _backend.Server.Faults.MalformNext("/game/users/profile", 2);

        var answer = await FrameTasks.RunAsync(_host, () => new HttpClientAsync().GetAsync<GameUserDto>("/users/profile", default));
        var routine = await Routine<GameUserDto>(cb => new HttpClientCoroutine().Get("/users/profile", cb));

        // IsOK follows the HTTP status alone, so a 200 with an unreadable body is still a success.
        // Callers must therefore check Data for null as well as IsOK.
        Assert.All(new[] { answer, routine }, r => Assert.Equal((true, 200, (GameUserDto?)null), (r.IsOK, r.StatusCode, r.Data)));
        Assert.Equal(2, Logged("Json Conversion: Could not parse response to GameUserDto").Count());
        Assert.Empty(_asyncErrors);
        Assert.Empty(_routineErrors);
    }

    [Fact]
    public async Task An_aborted_connection_fails_the_task_but_still_answers_the_routine()
    {
        _backend.Server.Faults.AbortNext("/game/users/profile", 2);

        // The finished task itself is needed here, so that its exception can be examined instead
        // of being thrown into the test.
        var task = await FrameTasks.StartAndWaitAsync(_host, () => new HttpClientAsync().GetAsync<GameUserDto>("/users/profile", default));
        var routine = await Routine<GameUserDto>(cb => new HttpClientCoroutine().Get("/users/profile", cb));

        // Task.Exception wraps the failure in an AggregateException, so the real one is its inner
        // exception. It reaches the caller directly and no error event is raised.
        Assert.IsType<HttpRequestException>(task.Exception!.InnerException);
        Assert.Empty(_asyncErrors);
        // With no HTTP answer there is no status to report, so the routine calls back with 0 and
        // raises its event with the same code.
        Assert.Equal((false, 0), (routine.IsOK, routine.StatusCode));
        Assert.Equal(0, Assert.Single(_routineErrors).CodeError);
    }
}
