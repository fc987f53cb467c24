/*
 * Checks what the two HTTP clients do when a server takes the connection and stays silent. A
 * SilentListener plays that server, BuildSettings.Current supplies a short limit, and the headless
 * host steps frames until the clients give up. Both must report a 504 response rather than throw,
 * and only the backend request, not the picture, may raise the error event. The last test
 * separates this from a caller's own cancellation, which must end the task as cancelled.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend.Api;

/// <summary>A backend that accepts and never answers: both clients give up after the request time limit.</summary>
public sealed class RequestTimeLimitTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly SilentListener _silent = new();
    private readonly CapturingLogger _logger = new();
    private readonly List<int> _errors = [];
    /// <summary>
    /// Read while the test object is being built, before a test body swaps the global settings;
    /// DisposeAsync puts it back so that the short limit does not reach other tests.
    /// </summary>
    private readonly BuildSettings _previous = BuildSettings.Current;

    public Task InitializeAsync()
    {
        // One handler serves both clients' static events, so _errors also shows whether a test
        // raised more than the one expected.
        HttpClientAsync.OnError += OnError;
        HttpClientCoroutine.OnError += OnError;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        HttpClientAsync.OnError -= OnError;
        HttpClientCoroutine.OnError -= OnError;
        BuildSettings.Current = _previous;
        await _silent.DisposeAsync();
        _host.Dispose();
    }

    private void OnError(object? sender, ErrorResponseArgs e) => _errors.Add(e.CodeError);

    private Uri Game => new(_silent.BaseAddress + "/game");

    [Fact]
    public async Task The_frame_stepped_client_gives_up_after_the_configured_limit_as_a_gateway_time_out()
    {
        // Set before the client is made and used. 200 milliseconds keeps the test short and lies
        // well apart from the limit of the wait below.
        BuildSettings.Current = new BuildSettings { RequestTimeout = TimeSpan.FromMilliseconds(200) };
        var client = new HttpClientCoroutine(new JsonSerializationOption(_logger), _logger, Game, new ManualVorrelToken("tok"));
        var answers = new List<Response<GameUserDto>>();
        var pictures = new List<Response<Texture2D>>();
        var runner = RoutineHost.Create();
        runner.StartCoroutine(client.Get<GameUserDto>("/users/profile", answers.Add));
        // Runs beside the first routine, so both requests wait on the silent server during the
        // same frames.
        runner.StartCoroutine(client.GetTexture2D(_silent.BaseAddress + "/avatar.png", pictures.Add));

        // Waits for both callbacks in any order; one missing callback makes this fail at the
        // timeout.
        Assert.True(await _host.StepUntilAsync(() => answers.Count + pictures.Count == 2, FrameTasks.Timeout));

        var answer = Assert.Single(answers);
        Assert.Equal((false, 504, "Request timed out"), (answer.IsOK, answer.StatusCode, answer.ErrorMessage));
        // Only the backend request opens the no-connection window; a missing picture is a warning.
        Assert.Equal([504], _errors);
        // The tag alone could also match a line about the picture, so the level is part of the
        // condition: just one line may be an error.
        Assert.Single(_logger.Lines, l => l.Tag == "Request Error" && l.Level == Plotvale.Engine.LogLevel.Error);
        var picture = Assert.Single(pictures);
        Assert.Equal((false, 504, null), (picture.IsOK, picture.StatusCode, picture.Data));
    }

    [Fact]
    public async Task The_async_client_gives_up_after_the_configured_limit_as_a_gateway_time_out()
    {
        // The requests below run one after the other, so this test waits for the limit twice.
        BuildSettings.Current = new BuildSettings { RequestTimeout = TimeSpan.FromMilliseconds(200) };
        var client = new HttpClientAsync(new JsonSerializationOption(_logger), new ManualVorrelToken("tok"), _logger, Game);

        var answer = await FrameTasks.RunAsync(_host, () => client.PostAsync<GameUserDto>("/users/claim", "{}", default));
        var picture = await FrameTasks.RunAsync(_host, () => client.GetTexture2DAsync(_silent.BaseAddress + "/avatar.png", default));

        Assert.Equal((false, 504, "Request timed out"), (answer.IsOK, answer.StatusCode, answer.ErrorMessage));
        Assert.Equal((false, 504), (picture.IsOK, picture.StatusCode));
        Assert.Equal([504], _errors);
        // The picture request writes to the same logger, so the predicate picks out the line that
        // begins with "Failed".
        Assert.Contains("Error code: 504, Message: Request timed out", Assert.Single(_logger.Messages("Request Error"), m => m.StartsWith("Failed", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_cancelled_async_request_is_a_cancellation_not_a_time_out()
    {
        // Five minutes puts the time limit out of reach, so only the cancellation can end this
        // request.
        BuildSettings.Current = new BuildSettings { RequestTimeout = TimeSpan.FromMinutes(5) };
        var client = new HttpClientAsync(new JsonSerializationOption(_logger), null, _logger, Game);
        using var cancel = new CancellationTokenSource();

        var sending = await FrameTasks.StartAndWaitAsync(_host, () =>
        {
            var task = client.GetAsync<GameUserDto>("/users/profile", cancel.Token);
            // Cancelled after the call has returned its task, so the request is already under way
            // and not refused at the start.
            cancel.Cancel();
            return task;
        });

        // A time-out would have completed the task with a 504 response, leaving IsCanceled false.
        Assert.True(sending.IsCanceled);
        Assert.Empty(_errors);
    }
}
