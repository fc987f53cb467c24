/*
 * Exercises the calls the game makes at start-up: fetching the initial configuration from the
 * balancer, locating the player by IP address, and starting the device location service. Several
 * tests run the callback or coroutine form next to the task form and compare both with the same
 * expected values. Callback and FrameTasks.RunAsync step the headless host while they wait,
 * because coroutines advance only with its frames. The tests also replace process-wide state:
 * InitializeAsync swaps DeviceLocation.Service and DisposeAsync puts it back, while tests that
 * replace BuildSettings.Current restore it in a finally block.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend;

public sealed class StartUpApiTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Read by the field initialiser, which runs before InitializeAsync installs the simulated
    /// service, so this holds the value to restore.
    /// </summary>
    private readonly ILocationService _previousLocation = DeviceLocation.Service;
    private readonly SimulatedLocationService _location = new();
    private readonly CapturingLogger _logger = new();
    private LocalBackendFixture? _backend;

    public Task InitializeAsync()
    {
        DeviceLocation.Service = _location;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        DeviceLocation.Service = _previousLocation;
        // Stays null in tests that never call Backend, such as those that talk only to a
        // RawHttpPeer.
        if (_backend is not null)
            await _backend.DisposeAsync();
        _host.Dispose();
    }

    /// <summary>
    /// Keeps the fixture in the field so that DisposeAsync stops it. Call it once per test: a
    /// second call would overwrite the reference and leave the first fixture running.
    /// </summary>
    private async Task<LocalBackendFixture> Backend(Action<Plotvale.LocalBackend.LocalBackendOptions>? configure = null) =>
        _backend = await LocalBackendFixture.StartAsync(configure);

    private static API Root() => new GameObject("api").AddComponent<API>();

    /// <summary>
    /// Turns a callback into an awaitable result. The delegate given to start stores the value and
    /// the flag together, and the host is stepped until the flag is set; if the callback never
    /// comes, the assertion fails after FrameTasks.Timeout instead of hanging.
    /// </summary>
    private async Task<T> Callback<T>(Action<Action<T>> start)
    {
        var done = false;
        T result = default!;
        start(r => (result, done) = (r, true));
        Assert.True(await _host.StepUntilAsync(() => done, FrameTasks.Timeout));
        return result;
    }

    /// <summary>
    /// The client reports version 37, so a minimum of 37 still admits it and 38 forces the update:
    /// the limit itself is allowed.
    /// </summary>
    [Theory]
    [InlineData(37, false)]
    [InlineData(38, true)]
    public async Task The_initial_configuration_comes_from_the_balancer_for_version_37(int minimumVersion, bool forceUpdate)
    {
        var backend = await Backend(o => o.MinimumClientVersion = minimumVersion);

        // Callback carries a single value, so a callback with two arguments is packed into a tuple
        // here and in the tests below.
        var (ok, info) = await Callback<(bool, InitialConfigInfo?)>(done => Root().StartUpRepository.GetInitialConfig((s, i) => done((s, i))));
        var task = await FrameTasks.RunAsync(_host, () => new StartUpApiAsync().GetInitialConfigAsync(default));

        Assert.True(ok);
        Assert.Equal((backend.Server.GameUrl, backend.Server.AccountsUrl, backend.Server.KeysUrl), (info!.BaseApiUrl, info.BaseZrkApiUrl, info.BaseKeysUrl));
        Assert.Equal(forceUpdate, info.ForceUpdate);
        Assert.False(info.Maintenance!.status);
        Assert.Equal("2026-01-01T00:00:00Z", info.LanguageLastUpdate);
        Assert.Equal((true, backend.Server.GameUrl, forceUpdate), (task.IsOK, task.Data!.BaseApiUrl, task.Data.ForceUpdate));
    }

    [Fact]
    public async Task The_configuration_and_geolocation_requests_are_exact_and_carry_no_credential()
    {
        // The peer stands in for both the balancer and the geolocation service, so one list
        // records the requests in the order they were made.
        await using var peer = new RawHttpPeer();
        var previous = BuildSettings.Current;
        BuildSettings.Current = new BuildSettings { BalancerOrigin = peer.BaseAddress, GeolocationUrl = peer.BaseAddress + "/geo", BasicCredential = "Y3QaMVKowQrcoQ1bg5WlyOVbdMJ=" };
        try
        {
            var api = new StartUpApiCoroutine();
            // The answer is ignored, since only the request matters here; the callback just marks
            // the end of the call.
            await Callback<bool>(done => RoutineHost.Create().StartCoroutine(api.GetInitialConfig(_ => done(true))));
            // Stored between the two configuration calls, so the second one runs with a token at
            // hand that it must not send.
            Preferences.SetString("VorrelToken", "tok");
            await FrameTasks.RunAsync(_host, () => new StartUpApiAsync().GetInitialConfigAsync(default));
            await Callback<bool>(done => RoutineHost.Create().StartCoroutine(api.GetWebLocation(_ => done(true))));
        }
        finally
        {
            BuildSettings.Current = previous;
        }

        // Each call is awaited before the next begins, which fixes the order: two configuration
        // requests, then the geolocation request at index 2.
        var requests = peer.Requests.ToArray();
        Assert.All(requests[..2], r => Assert.Equal("/api/config/initial?version=37&platform=android&game=zqv", r.Target));
        Assert.Equal("/geo", requests[2].Target);
        // Neither the fallback credential nor the stored token goes to the balancer.
        Assert.All(requests, r => Assert.Null(r.Header("Authorization")));
        Assert.Equal("application/json", requests[2].Header("Content-Type"));
    }

    [Fact]
    public async Task Without_a_device_fix_the_position_comes_from_the_ip_service()
    {
        await Backend(o => (o.GeoLatitude, o.GeoLongitude) = (40.4168, -3.7038));
        var repository = Root().StartUpRepository;

        // The simulated service has no fix and was never started, so the device lookup has to fail
        // before the IP service is asked.
        Assert.False(repository.Get(out var device));
        Assert.True(device.IsEmpty);
        var (ok, position) = await Callback<(bool, PlayerPosition)>(done => repository.GetWebLocation((s, p) => done((s, p))));
        var task = await FrameTasks.RunAsync(_host, () => new StartUpApiAsync().GetWebLocationAsync(default));

        Assert.True(ok);
        // Read as 32-bit floats, then widened: the nearest floats, not the decimals.
        Assert.Equal(((double)40.4168f, (double)-3.7038f), (position.Latitude, position.Longitude));
        // The task form hands over the service's text unparsed, whereas the repository above
        // splits it into two numbers.
        Assert.Equal("40.4168,-3.7038", task.Data!.Location);
    }

    [Fact]
    public async Task A_failed_or_unusable_ip_answer_gives_false_and_the_empty_position()
    {
        var backend = await Backend();
        await using var peer = new RawHttpPeer();
        // Two different failures are prepared: the backend answers 503 once, and the peer answers
        // 200 with a location that holds no coordinates.
        peer.Enqueue(200, "OK", """{"loc":"somewhere"}""");
        backend.Server.Faults.FailNext("/geo", 1, 503, "down");
        var repository = Root().StartUpRepository;

        var failed = await Callback<(bool, PlayerPosition)>(done => repository.GetWebLocation((s, p) => done((s, p))));
        // Changed between two calls on the same repository, so the test passes only if the address
        // is read for each request.
        BuildSettings.Current.GeolocationUrl = peer.BaseAddress;
        var unusable = await Callback<(bool, PlayerPosition)>(done => repository.GetWebLocation((s, p) => done((s, p))));

        Assert.False(failed.Item1);
        Assert.True(failed.Item2.IsEmpty);
        Assert.False(unusable.Item1);
        Assert.True(unusable.Item2.IsEmpty);
    }

    /// <summary>
    /// The limit is inclusive, because a wait is counted from second 0: a limit of 2 gives waits at
    /// 0, 1 and 2, three in all, and a limit of 0 still gives one. A start-up of 2.5 seconds is
    /// also over after three waits. A service that fails immediately causes none.
    /// </summary>
    public static TheoryData<bool, double, int, bool, int> LocationCases => new()
    {
        // fix, start-up seconds, waiting seconds, expected result, expected waits
        { true, 0, 20, true, 0 },
        { true, 2.5, 20, true, 3 },
        { false, 0, 20, false, 0 },
        { false, 1000, 0, false, 1 },
        { false, 1000, 2, false, 3 },
    };

    [Theory]
    [MemberData(nameof(LocationCases))]
    public async Task The_location_service_gets_one_second_waits_up_to_the_limit(bool fix, double startup, int waiting, bool expected, int waits)
    {
        _location.Fix = fix ? new LocationInfo(1.5f, 2.5f) : null;
        _location.StartupTime = TimeSpan.FromSeconds(startup);
        var api = new StartUpApiCoroutine(waiting, _logger);

        var running = await Callback<bool>(done => RoutineHost.Create().StartCoroutine(api.InitializeLocationServices(done)));

        Assert.Equal(expected, running);
        // One message is expected per wait, numbered from 0; with zero waits the log must be
        // empty.
        Assert.Equal(
            Enumerable.Range(0, waits).Select(s => $"StartUpAPI.InitializeLocationServicesCoroutine() : {s} secs has passed and the location service has not started."),
            _logger.Lines.Select(l => l.Message));
        // A start that fails or runs out of time must leave the service stopped, not still
        // initialising.
        Assert.Equal(expected ? LocationServiceStatus.Running : LocationServiceStatus.Stopped, _location.Status);
    }

    [Fact]
    public async Task A_running_service_gives_the_device_position()
    {
        _location.Fix = new LocationInfo(-34.6f, -58.4f);
        var repository = Root().StartUpRepository;

        var running = await Callback<bool>(done => repository.InitializeLocationServices(done));

        Assert.True(running);
        Assert.True(repository.IsLocationActive());
        Assert.True(repository.Get(out var position));
        Assert.Equal(((double)-34.6f, (double)-58.4f), (position.Latitude, position.Longitude));
        repository.StopLocation();
        Assert.False(repository.IsLocationActive());
    }

    [Fact]
    public async Task The_task_form_counts_frame_time()
    {
        _location.Fix = new LocationInfo(1, 2);
        // Spans several frames but far less than one second, so waits counted in whole seconds
        // would not produce the fractional message checked below.
        _location.StartupTime = TimeSpan.FromSeconds(0.05);
        var api = new StartUpApiAsync(20, _logger);

        Assert.True(await FrameTasks.RunAsync(_host, api.InitializeLocationServicesAsync));
        Assert.StartsWith("StartUpAPI.InitializeLocationServicesCoroutine() : 0 secs", _logger.Lines[0].Message);
        // This is 1/60 as a 32-bit float, the time counted after a single frame.
        Assert.Contains(_logger.Lines, l => l.Message.Contains(" : 0.016666668 secs", StringComparison.Ordinal));

        _location.Fix = null;
        // Far beyond the limit of 0, so only the limit can end this wait.
        _location.StartupTime = TimeSpan.FromHours(1);
        Assert.False(await FrameTasks.RunAsync(_host, new StartUpApiAsync(0, _logger).InitializeLocationServicesAsync));
        Assert.Equal(LocationServiceStatus.Stopped, _location.Status);
    }

    [Theory]
    [InlineData("http://balancer.example.com")]
    [InlineData("ftp://127.0.0.1")]
    public async Task A_balancer_that_is_neither_https_nor_loopback_is_not_asked(string origin)
    {
        var previous = BuildSettings.Current;
        BuildSettings.Current = new BuildSettings { BalancerOrigin = origin };
        try
        {
            var routine = await Callback<Scripts.Backend.Api.HttpClients.Response<Scripts.Backend.Dto.Configs.InitialConfigInfoDto>>(
                done => RoutineHost.Create().StartCoroutine(new StartUpApiCoroutine(20, _logger).GetInitialConfig(r => done(r))));
            var task = await FrameTasks.RunAsync(_host, () => new StartUpApiAsync(20, _logger).GetInitialConfigAsync(default));
            var service = await FrameTasks.RunAsync(_host, () => new Scripts.Configuration.ConfigurationService(_logger)
                .GetInitialConfigAsync(Params.BalancerURL, "37", "android", "zqv", default));

            // Status 0 means that no HTTP answer was received, as opposed to an error sent by a
            // server.
            Assert.All([routine, task, service], r => Assert.Equal((false, 0), (r.IsOK, r.StatusCode)));
            // The coroutine, the task form and ConfigurationService share this logger, so three
            // refusals mean one from each.
            Assert.Equal(3, _logger.Messages("Request Error").Count(m => m.StartsWith("The balancer address is neither https", StringComparison.Ordinal)));
        }
        finally
        {
            BuildSettings.Current = previous;
        }
    }
}
