/*
 * Runs the WebSocketAPI component against a real backend on loopback and checks how it connects,
 * dispatches pushed messages, pauses and retries. InitializeAsync creates a guest, stores its
 * token and wires the component; a test then calls Subscribe and steps the host, since game time
 * moves only when it is stepped. Much of what is checked comes from the log: OnLog sorts entries
 * into _info, stamped with game time, and _errors, and Attempts, Logged and Refusals search them
 * by their opening text. Pushes enter through the server and end in RecordingUsers or
 * RecordingMissions.
 */
using System.Text.Json.Nodes;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;
using System.Net.WebSockets;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Tests.Backend;

public sealed class WebSocketAPITests : IAsyncLifetime
{
    // Small frames, so one second of game time spans many real round trips on loopback.
    private const float Dt = 1f / 600f;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ServiceLocator _locator = new();
    private readonly RecordingUsers _users = new();
    /// <summary>
    /// Information lines keep their game time because the gaps between connection attempts are
    /// worked out from it.
    /// </summary>
    private readonly List<(float At, string Text)> _info = [];
    private readonly List<string> _errors = [];
    private HeadlessHost _host = null!;
    private TestBackend _backend = null!;
    private WebSocketAPI _api = null!;
    private string _token = "";
    private string _id = "";

    public async Task InitializeAsync()
    {
        _backend = await TestBackend.StartAsync();
        (_token, _id) = await _backend.CreateGuestAsync();
        _host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        // Attached before the component exists, so that everything it logs from Init onwards is
        // recorded.
        Log.MessageLogged += OnLog;
        _locator.RegisterService<IUserService>(_users);
        Preferences.SetString("VorrelToken", _token);
        _api = new GameObject("api").AddComponent<WebSocketAPI>();
        _api.Locator = _locator;
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = _backend.Server.WebSocketUrl };
        // Comes last, once the stored token, the locator and the address are all in place.
        _api.Init();
    }

    public async Task DisposeAsync()
    {
        // The log event is static and would otherwise keep this instance alive and go on feeding
        // it entries from later tests.
        Log.MessageLogged -= OnLog;
        _host.Dispose();
        await _backend.DisposeAsync();
    }

    /// <summary>
    /// Entries of other levels are dropped. Without a current world the time is recorded as 0.
    /// </summary>
    private void OnLog(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
        else if (entry.Level == LogLevel.Info)
            _info.Add((World.Current?.Time.TimeAsDouble is { } t ? (float)t : 0f, entry.Message));
    }

    /// <summary>
    /// Gives the game time of each dial, oldest first, found by the text the client logs when it
    /// starts one. Rewording that message would make the tests see no attempts at all.
    /// </summary>
    private List<float> Attempts() => _info.Where(l => l.Text.StartsWith("WebSocket connecting to", StringComparison.Ordinal)).Select(l => l.At).ToList();

    private bool Logged(string start) => _info.Any(l => l.Text.StartsWith(start, StringComparison.Ordinal));

    private void StepUntil(Func<bool> condition) => Assert.True(_host.StepUntil(condition, Patience, Dt));

    /// <summary>
    /// Waits for both ends: the client must report and log the connection, and the server must
    /// count exactly one open socket. Going on after only one of these could let a push be sent
    /// before the other side is ready.
    /// </summary>
    private void SubscribeAndWaitOpen()
    {
        _api.Subscribe();
        StepUntil(() => _api.GetStatus().connected && _backend.Server.OpenSockets == 1 && Logged("<color=#ffff00> Socked conected"));
    }

    [Fact]
    public void Nothing_connects_while_only_the_built_in_placeholder_address_is_known()
    {
        // Kept in a local because the same object is changed further down: the waiting
        // subscription has to read the address again to notice.
        var address = new FixedWebSocketAddress { WebSocketUrl = BuildSettings.PlaceholderWebSocketUrl };
        _api.Address = address;

        _api.Subscribe();
        // A second call while the first still waits must not queue another connection, which the
        // single attempt at the end confirms.
        _api.Subscribe();
        // 600 frames of 1/600 second make one second of game time.
        _host.StepFrames(600, Dt);
        Assert.Empty(Attempts());
        Assert.False(_api.GetStatus().connected);

        // The game configuration names the server: the one waiting subscription connects.
        address.WebSocketUrl = _backend.Server.WebSocketUrl;
        StepUntil(() => _backend.Server.OpenSockets == 1 && Logged("<color=#ffff00> Socked conected"));
        Assert.Single(Attempts());
    }

    /// <summary>
    /// The server returns how many sockets it sent the message to, so 1 proves that the user was
    /// connected when the push went out.
    /// </summary>
    private async Task PushAsync(string key, string json) => Assert.Equal(1, await _backend.Server.PushAsync(_id, key, json));

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones remain part of
    /// the JSON.
    /// </summary>
    private Task PushAsync(string nickName) => PushAsync("user", $$"""{"_id":"{{_id}}","nickName":"{{nickName}}"}""");

    [Fact]
    public async Task A_user_push_reaches_the_user_service_and_the_token_stays_out_of_the_log()
    {
        SubscribeAndWaitOpen();

        Assert.Equal(1, await _backend.Server.PushUserAsync(_id));
        StepUntil(() => _users.Received.Count == 1);

        Assert.Equal(_id, _users.Received[0].ID);
        Assert.Contains(_info, l => l.Text.Contains("?token=***", StringComparison.Ordinal));
        // Errors are given a dummy time of 0 merely to join the list of information lines, so the
        // token is looked for in both.
        Assert.DoesNotContain(_info.Concat(_errors.Select(e => (0f, e))), l => l.Item2.Contains(_token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Messages_wait_while_windows_hold_a_pause_and_replay_once_in_order_past_a_failing_module()
    {
        var handler = new GameObject("pauses").AddComponent<WebSocketPauseHandler>();
        handler.Client = () => _api;
        var first = new Holder();
        var second = new Holder();
        SubscribeAndWaitOpen();
        // Two separate holders pause the client, so the pause must last until both have let go.
        handler.Pause(true, first);
        handler.Pause(true, second);

        await PushAsync("one");
        await PushAsync("nobody", "{}");
        await PushAsync("boom");
        await PushAsync("three");
        // All four messages have now arrived and been logged, so the empty list below means that
        // they are being held back, not that they are late.
        StepUntil(() => _info.Count(l => l.Text.StartsWith("Message: ", StringComparison.Ordinal)) == 4);
        handler.Pause(false, first);
        _host.StepFrames(10, Dt);

        Assert.Empty(_users.Received);
        Assert.True(_api.GetStatus().paused);

        handler.Pause(false, second);
        _host.StepFrames(10, Dt);

        // The order of arrival is kept. The entry "boom" is present because RecordingUsers stores
        // a record before throwing, and "three" shows that neither that exception nor the unknown
        // key stopped the replay.
        Assert.Equal(["one", "boom", "three"], _users.Received.Select(u => u.NickName));
        Assert.Contains(_errors, e => e.StartsWith("There is no key for the message ", StringComparison.Ordinal) && e.Contains("nobody", StringComparison.Ordinal));
        Assert.Contains(_errors, e => e.Contains("boom", StringComparison.Ordinal));
        Assert.False(_api.GetStatus().paused);

        // After the replay a new message goes straight through, and a total of exactly four shows
        // that nothing was replayed twice.
        await PushAsync("four");
        StepUntil(() => _users.Received.Count == 4);
        Assert.Equal("four", _users.Received[3].NickName);
    }

    [Fact]
    public async Task Mission_keys_have_no_module_until_the_missions_service_is_initialised()
    {
        var missions = new RecordingMissions();
        _locator.RegisterService<IMissionsService>(missions);
        SubscribeAndWaitOpen();
        const string progress = """{"_id":"m-1","user":"u","mission":"mission-7","state":"Claimable","objectivesCompleted":3}""";

        await PushAsync("userMission", progress);
        // Waiting for the error makes sure the first push was handled while the service was still
        // uninitialised.
        StepUntil(() => _errors.Any(e => e.StartsWith("There is no key for the message ", StringComparison.Ordinal)));
        missions.Initialized = true;
        // Gives the component frames in which to notice the change before the same key is pushed
        // again.
        _host.StepFrames(2, Dt);
        await PushAsync("userMission", progress);
        StepUntil(() => missions.Received.Count == 1);

        Assert.Equal(("mission-7", MissionState.Claimable, 3), (missions.Received[0].MissionID, missions.Received[0].Status, missions.Received[0].ObjectivesCompleted));
    }

    [Fact]
    public void Abnormal_closes_are_retried_until_a_connection_survives_its_wait()
    {
        // Two connections are closed by the server and the third is left open, hence the three
        // attempts expected below.
        _backend.Server.Faults.CloseNextSockets(2, WebSocketCloseStatus.InternalServerError);

        _api.Subscribe();
        StepUntil(() => Logged("Reconection successful"));
        // Two more seconds give a surplus retry or a repeated success message time to show up.
        _host.StepSeconds(2, Dt);

        var attempts = Attempts();
        Assert.Equal(3, attempts.Count);
        // Only the second retry is measured, as the first one comes without a wait.
        Assert.True(attempts[2] - attempts[1] >= 1f, $"retried after {attempts[2] - attempts[1]} s of game time");
        Assert.True(_api.GetStatus().connected);
        Assert.Equal(1, _backend.Server.OpenSockets);
        Assert.Single(_info, l => l.Text == "Reconection successful");
    }

    /// <summary>A loopback address where nothing listens: every attempt is refused at once.</summary>
    private static string NothingListens()
    {
        // Port 0 lets the system pick a free port. The listener is stopped again at once, so the
        // number is real but nobody answers there.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"ws://127.0.0.1:{port}/ws";
    }

    /// <summary>
    /// Counts failed attempts by their error message; LetAttemptsFail compares this with the number
    /// of dials to know whether one is still under way.
    /// </summary>
    private int Refusals() => _errors.Count(e => e.StartsWith("WebSocket Error: ", StringComparison.Ordinal));

    /// <summary>Lets <paramref name="count"/> attempts be refused, each refusal landing before game time moves on.</summary>
    private void LetAttemptsFail(int count)
    {
        while (true)
        {
            // A step of zero lets the real network work finish while game time stands still, so
            // the time a refusal takes does not stretch the measured gaps.
            Assert.True(_host.StepUntil(() => Refusals() == Attempts().Count, Patience, 0f), "an attempt was not refused");
            if (Attempts().Count >= count)
                return;
            var made = Attempts().Count;
            // Uses longer frames than Dt because the waits between retries reach many seconds of
            // game time.
            Assert.True(_host.StepUntil(() => Attempts().Count > made, Patience, 1f / 60f), "no attempt " + (made + 1));
        }
    }

    [Fact]
    public void While_the_server_is_away_the_retries_back_off_with_jitter_up_to_the_ceiling()
    {
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = NothingListens() };
        // A fixed seed makes the random stretch the same on every run.
        _api.Jitter = new Random(7);

        _api.Subscribe();
        // Nine attempts give eight gaps, enough for the doubling to reach the ceiling.
        LetAttemptsFail(9);

        var attempts = Attempts();
        var gaps = attempts.Zip(attempts.Skip(1), (a, b) => b - a).ToList();
        // The first retry comes at once; then each wait doubles from a second, never past the ceiling.
        Assert.True(gaps[0] < 0.1f, $"first retry after {gaps[0]} s");
        // Gap i should last 2^(i-1) seconds, stretched by at most half and then capped. For i = 3
        // that is 4 seconds, so 3.95 to 6.05 is accepted as long as the ceiling is higher. The
        // 0.05 allows for the length of a frame.
        for (var i = 1; i < gaps.Count; i++)
        {
            var doubled = Math.Min(WebSocketAPI.MaxReconnectionSeconds, MathF.Pow(2, i - 1));
            Assert.InRange(gaps[i], doubled - 0.05f, Math.Min(WebSocketAPI.MaxReconnectionSeconds, 1.5f * doubled) + 0.05f);
        }
        // The last gap has i = 7 and would be at least 64 seconds without a ceiling.
        Assert.Equal(WebSocketAPI.MaxReconnectionSeconds, gaps[^1], 0.05f);
        // Stretched at random, so clients cut off together spread out when they come back.
        Assert.Contains(gaps.Skip(1).Take(4), g => Math.Abs(g - MathF.Round(g)) > 0.1f);
    }

    [Fact]
    public void The_network_coming_back_dials_at_once_instead_of_waiting_out_the_retry()
    {
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = NothingListens() };
        _api.Subscribe();
        LetAttemptsFail(5);
        // Attempts are indexed from 0, so this count is also the index of the first dial made
        // after the address changes.
        var before = Attempts().Count;

        // The wait after four failures in a row is eight seconds at least; the news cuts it short.
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = _backend.Server.WebSocketUrl };
        // Taken just before the report, so the difference below is the delay in game time alone.
        var restored = (float)_host.World.Time.TimeAsDouble;
        Plotvale.Engine.Networking.NetworkStatus.ReportRestored();
        StepUntil(() => _backend.Server.OpenSockets == 1);

        Assert.True(Attempts()[before] - restored < 0.1f, $"redialled {Attempts()[before] - restored} s after the network came back");
        StepUntil(() => Logged("Reconection successful"));
        // Exactly one further dial: the retry that was pending must not fire as well.
        Assert.Equal(before + 1, Attempts().Count);
    }

    [Fact]
    public async Task A_backend_answer_after_a_request_found_no_server_dials_at_once()
    {
        // The same dead address serves the socket and, with its scheme changed, the plain request
        // that must fail.
        var away = NothingListens();
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = away };
        _api.Subscribe();
        LetAttemptsFail(5);
        var before = Attempts().Count;
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = _backend.Server.WebSocketUrl };

        // The game's own requests meet no server, then one is answered: the server is back.
        using (var lost = new HttpRequestMessage(HttpMethod.Get, away.Replace("ws://", "http://", StringComparison.Ordinal)))
            await Assert.ThrowsAsync<HttpRequestException>(() => BackendTransport.SendAsync(lost, CancellationToken.None));
        // Awaiting the request does not step the host, so game time stays at this value until
        // StepUntil runs.
        var restored = (float)_host.World.Time.TimeAsDouble;
        using (var answered = new HttpRequestMessage(HttpMethod.Get, _backend.Server.BalancerUrl + "/config/initial?version=1&platform=desktop&game=zqv"))
            await BackendTransport.SendAsync(answered, CancellationToken.None);
        StepUntil(() => _backend.Server.OpenSockets == 1);

        Assert.True(Attempts()[before] - restored < 0.1f, $"redialled {Attempts()[before] - restored} s after the backend answered");
    }

    /// <summary>
    /// The flag says whether a reconnection is expected. The test compares the texts literally and
    /// treats one it does not know as a cut, so a new kind of drop needs its own branch there.
    /// </summary>
    public static TheoryData<string, bool> Drops => new()
    {
        { "close 1011", true },
        { "cut without close frame", true },
        { "close 1000", false },
        { "close without status", false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public async Task Only_abnormal_closes_reconnect(string drop, bool reconnects)
    {
        if (drop == "close without status")
        {
            // The server can only send a statusless close frame at the handshake.
            _backend.Server.Faults.CloseNextSockets(1, WebSocketCloseStatus.Empty);
            _api.Subscribe();
        }
        else
        {
            SubscribeAndWaitOpen();
            if (drop == "close 1011")
                await _backend.Server.Faults.DropSocketsAsync(WebSocketCloseStatus.InternalServerError);
            else if (drop == "close 1000")
                await _backend.Server.Faults.DropSocketsAsync(WebSocketCloseStatus.NormalClosure);
            else
                _backend.Server.Faults.AbortSockets();
        }
        StepUntil(() => Logged("WebSocket Closed with the code: "));
        // Leaves time for an unwanted reconnection to appear before the attempts are counted.
        _host.StepSeconds(1.5, Dt);
        if (reconnects)
            StepUntil(() => Logged("Reconection successful"));

        // Two attempts are the first connection and one retry; one means that the close was
        // accepted as final.
        Assert.Equal(reconnects ? 2 : 1, Attempts().Count);
        Assert.Equal(reconnects, _api.GetStatus().connected);
    }

    [Fact]
    public async Task Subscribe_replaces_the_connection_with_the_token_stored_now_and_ignores_the_old_ones_close()
    {
        SubscribeAndWaitOpen();
        var (otherToken, otherId) = await _backend.CreateGuestAsync();
        // Replaced before the second Subscribe, which has to read the token again rather than
        // reuse the earlier one.
        Preferences.SetString("VorrelToken", otherToken);

        _api.Subscribe();
        // The second connection message together with a single open socket means that the new
        // connection is up and the old one is gone.
        StepUntil(() => _backend.Server.OpenSockets == 1 && _info.Count(l => l.Text.Contains("Socked conected", StringComparison.Ordinal)) == 2);
        _host.StepSeconds(1.5, Dt);

        Assert.Equal(2, Attempts().Count);
        Assert.False(Logged("WebSocket Closed"));
        Assert.True(_api.GetStatus().connected);
        // No socket belongs to the first guest any more, so its push reaches nobody, while the
        // second guest's reaches one.
        Assert.Equal(0, await _backend.Server.PushUserAsync(_id));
        Assert.Equal(1, await _backend.Server.PushUserAsync(otherId));
        StepUntil(() => _users.Received.Count == 1);
        Assert.Equal(otherId, _users.Received[0].ID);
    }

    [Fact]
    public void A_plain_address_off_this_machine_is_refused_without_retrying()
    {
        _api.Address = new FixedWebSocketAddress { WebSocketUrl = "ws://example.com/ws" };

        _api.Subscribe();
        _host.StepSeconds(1.5, Dt);

        Assert.False(_api.GetStatus().connected);
        // The refusal comes before dialling, so not even a connecting message is logged, and the
        // extra time stepped above shows no retry.
        Assert.Empty(Attempts());
        Assert.Contains(_errors, e => e.StartsWith("WebSocket Error: refused address ws://example.com/ws?token=***", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_the_client_closes_its_connection_without_reconnecting()
    {
        SubscribeAndWaitOpen();

        EngineObject.Destroy(_api.GameObject);
        // The server's own count shows that the socket was really closed, not merely forgotten by
        // the client.
        StepUntil(() => _backend.Server.OpenSockets == 0);
        _host.StepSeconds(1.5, Dt);

        Assert.Single(Attempts());
        // A deliberate shutdown must not be reported as a close, the message that accompanies
        // reconnection in the tests above.
        Assert.False(Logged("WebSocket Closed"));
    }

    /// <summary>
    /// Has no members: the pause handler needs only distinct instances to tell its holders apart.
    /// </summary>
    private sealed class Holder : IWebSocketPause;

    /// <summary>
    /// Records pushed users and throws from the other service methods, so a test that strays into
    /// them fails visibly.
    /// </summary>
    private sealed class RecordingUsers : IUserService
    {
        public List<GameUserDto> Received { get; } = [];

        public void UpdateLocalUser(GameUserDto? gameUserDto)
        {
            // Must stay ahead of the throw, because the replay test expects the failing record in
            // the list too.
            Received.Add(gameUserDto!);
            if (gameUserDto?.NickName == "boom")
                throw new InvalidOperationException("boom");
        }

        // Only the pushed record matters here.
        public event EventHandler<GameUserArgs>? LocalUserUpdated { add { } remove { } }
        public Task<Response<GameUser>> GetUserByIDAsync(string userID, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<Texture2D>> GetUserPictureByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<Sprite>> GetUserPictureSpriteByImagePathAsync(string imageFullPath, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<GameUser>> UpdateLocalUser() => throw new NotSupportedException();
        public Task<GameUser?> GetLocalUserAsync(CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<UserLevelDto[]>> GetUserLevelsAsync(CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<JsonNode>> ViewedProfileAsync(string userID, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<bool>> SetReferralAsync(string referralID, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<IEnumerable<InvitationInformation>> GetInvitationsAsync() => throw new NotSupportedException();
        public Task<Response<UserBusinessCard>> GetUserBusinessCard(string userID, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<UserImageSelectionDto>> SetUserSelections(int pictureIndex, int backgroundIndex, CancellationTokenSource? token = null) => throw new NotSupportedException();
        public Task<Response<UserLevel>> GetUserLevel(int currentLvl) => throw new NotSupportedException();
    }

    /// <summary>
    /// Lets a test switch IsInitialized while the client is running and collects the missions
    /// passed to Update.
    /// </summary>
    private sealed class RecordingMissions : Plotvale.Tests.Support.MissionsServiceFake
    {
        public List<UserMission> Received { get; } = [];
        public bool Initialized { get; set; }
        public override bool IsInitialized => Initialized;
        public override void Update(UserMission[] userMissions) => Received.AddRange(userMissions);
    }
}
