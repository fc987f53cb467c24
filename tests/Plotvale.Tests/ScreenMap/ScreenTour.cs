using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Accounts.Login;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;

using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.ScreenMap;

/// <summary>
/// The whole game as a new guest plays it, against the local backend, rendered: taps go where a player's
/// finger would, and every window reached is saved as a picture under the id the screen map in docs/ gives it.
/// Pictures go to the temporary folder; with PLOTVALE_SCREEN_MAP set to a folder (docs/screen-map/shots) they
/// are written there too, which is how the pictures in the repository are refreshed.
/// </summary>
public sealed class ScreenTour : IAsyncDisposable
{
    public const string ShotsVariable = "PLOTVALE_SCREEN_MAP";

    private readonly ILocationService _location;
    private readonly ServiceLocator? _earlierServices;
    private readonly HashSet<string> _shots = [];
    private Func<bool>? _pushed;

    private ScreenTour(LocalBackendFixture backend, StartupGame game, ILocationService location, ServiceLocator? earlier)
    {
        // Pictures show the game's version, not the test runner's.
        Application.Version = typeof(Plotvale.Desktop.Program).Assembly.GetName().Version?.ToString(3) ?? Application.Version;
        Backend = backend;
        Game = game;
        HoldTimeWhileBusy();
        _location = location;
        _earlierServices = earlier;
    }

    public LocalBackendFixture Backend { get; }

    public StartupGame Game { get; private set; }

    public HeadlessHost Host => Game.Host;

    public UIManager UI => Game.Find<UIManager>()!;

    public GameData Data => Game.Find<GameData>()!;

    /// <summary>The ids saved so far by this tour.</summary>
    public IReadOnlyCollection<string> Shots => _shots;

    /// <summary>A new guest in the game scene at the default position, start-up windows done, markers on the map.</summary>
    /// <param name="prepare">Runs once the backend is up and before the game starts: other players, the command line's settings.</param>
    public static async Task<ScreenTour> StartAsync(Action<Plotvale.LocalBackend.LocalBackendOptions>? configure = null, bool tutorial = false,
        Func<LocalBackendFixture, Task>? prepare = null)
    {
        var location = DeviceLocation.Service;
        var clock = new GameClock();
        var backend = await StartBackendAsync(clock, configure);
        if (prepare is not null)
            await prepare(backend);
        DeviceLocation.Service = new SimulatedLocationService { Fix = new LocationInfo(40.4168f, -3.7038f) };
        // The process-wide registry keeps the services of earlier games; this one installs its own, as a program run would.
        var earlier = ServiceLocator.Swap(null);
        var tour = clock.Tour = new ScreenTour(backend, new StartupGame(render: true, tutorial: tutorial), location, earlier);
        if (!tutorial)
            tour.ReachGame();
        return tour;
    }

    /// <summary>Steps until the map is playable, the start flow has run and the property markers stand.</summary>
    public void ReachGame()
    {
        Assert.True(Game.StepUntilGameReady(), "the game never got ready");
        Assert.True(Game.StepUntil(() => Game.Find<StartFlowManager>() is not { Done: false }), "the start flow never ended");
        Assert.True(Game.StepUntil(() => Game.Find<MapEntitiesFactory>()?.propertiesOnMap.Count > 0), "no property markers");
        // The sponsor's first video every time, not a draw of the two; the random events' timers and flights from seeds.
        if (Plotvale.Scripts.Video.VideoManager.Instance is { } video)
            video.PickVideo = () => 0;
        if (Game.Find<ShortRandomEventController>() is { } shortEvents)
        {
            shortEvents.random = new Random(5);
            shortEvents.RestartShortTimer();
            shortEvents.RestartMediumTimer();
        }
        if (Game.Find<LongRandomEventController>() is { } longEvents)
            longEvents.random = new Random(6);
        Settle();
    }

    /// <summary>Open windows, newest last.</summary>
    public List<WindowBase> Live() =>
        Host.World.FindObjectsByType<WindowBase>().Where(w => w.GameObject.ActiveInHierarchy).OrderBy(w => w.index).ToList();

    /// <summary>Steps until a window of the type is open and its opening has played; answers the newest.</summary>
    public T Opened<T>() where T : WindowBase
    {
        Assert.True(Game.StepUntil(() => Live().OfType<T>().Any()),
            $"no {typeof(T).Name}; open: {string.Join(", ", Live().Select(w => w.GetType().Name))}");
        Settle();
        return Live().OfType<T>().Last();
    }

    /// <summary>Steps until a window whose object is named so (a window's asset name) is open.</summary>
    public WindowBase Opened(string windowName)
    {
        Assert.True(Game.StepUntil(() => Live().Any(w => Named(w, windowName))),
            $"no window {windowName}; open: {string.Join(", ", Live().Select(w => w.GameObject.Name))}");
        Settle();
        return Live().Last(w => Named(w, windowName));
    }

    private static bool Named(WindowBase w, string name) =>
        w.WindowName == name || w.GameObject.Name == name || w.GameObject.Name.StartsWith(name + " ", StringComparison.Ordinal);

    /// <summary>Every button a player can press now, below <paramref name="within"/> or anywhere.</summary>
    public List<Button> Buttons(Component? within = null) =>
        (within is null ? Host.World.FindObjectsByType<Button>() : within.GameObject.GetComponentsInChildren<Button>())
            .Where(b => b.GameObject.ActiveInHierarchy && b.Interactable).ToList();

    /// <summary>Taps the one active button whose object has this name.</summary>
    public void Tap(string buttonName, Component? within = null)
    {
        var matches = Buttons(within).Where(b => b.GameObject.Name == buttonName).ToList();
        Assert.True(matches.Count > 0, $"no button {buttonName}; buttons: {string.Join(", ", Buttons(within).Select(b => b.GameObject.Name).Distinct())}");
        Tap(matches[^1]);
    }

    /// <summary>Taps the button that shows this text, by its localization key or its value.</summary>
    public void TapText(string keyOrValue, Component? within = null)
    {
        var button = Buttons(within).LastOrDefault(b => b.GameObject.GetComponentsInChildren<Text>().Any(t =>
            t.GameObject.ActiveInHierarchy && (t.Value == keyOrValue || t.GetComponent<LocalizedText>()?.Key == keyOrValue)));
        Assert.True(button is not null, $"no button showing {keyOrValue}");
        Tap(button!);
    }

    public void Tap(Component target)
    {
        Game.Click(target);
        Host.StepFrames(2);
    }

    /// <summary>Opens the settings as a player does: Home, then the gear beside it.</summary>
    public void OpenSettings()
    {
        Tap("Home");
        Settle();
        Tap("Settings");
        Opened<Plotvale.Scripts.Settings.SettingsWindow>();
    }

    /// <summary>Closes every window and steps until none is open.</summary>
    public void CloseAll()
    {
        UI.CloseAll();
        Assert.True(Game.StepUntil(() => Live().Count == 0), "windows stayed open: " + string.Join(", ", Live().Select(w => w.GetType().Name)));
        Settle();
    }

    /// <summary>Lets tweens end and the backend's answers land: no request on its way for half a second of frames.</summary>
    public void Settle()
    {
        Host.StepSeconds(1);
        // A window's opening tween starts once the window has opened; a picture waits for it to end.
        Assert.True(Game.StepUntil(() => !Live().Any(w => w.GetComponent<IWindowAutoplay>()?.IsPlaying == true)), "an opening tween never ended");
        var quiet = 0;
        Assert.True(Game.StepUntil(() =>
        {
            quiet = BackendRequests.InFlight == 0 && Host.World.MainThread.Pending == 0 ? quiet + 1 : 0;
            return quiet >= 30;
        }), "the backend never fell quiet");
    }

    /// <summary>Saves the frame as the picture of screen-map entry <paramref name="id"/>.</summary>
    public void Shot(string id)
    {
        Assert.True(_shots.Add(id), "two pictures named " + id);
        var folder = Path.Combine(ScreenShots.Folder, "screen-map");
        Directory.CreateDirectory(folder);
        Host.SaveJpeg(Path.Combine(folder, id + ".jpg"));
        if (Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } docs)
        {
            Directory.CreateDirectory(docs);
            Host.SaveJpeg(Path.Combine(docs, id + ".jpg"));
        }
    }

    /// <summary>Raises the signed-in player to the level through the backend, as play would, and closes the level-up windows.</summary>
    public async Task RaiseLevelAsync(int level)
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Preferences.GetString(VorrelTokenAuthorizer.TOKEN_PREFS_KEY));
        for (var i = 0; i < 200 && Data.Level < level; i++)
        {
            using var body = new StringContent("""{"amount": 50}""", Encoding.UTF8, "application/json");
            using var answer = await http.PostAsync(Backend.Server.GameUrl + "/users/experience", body);
            answer.EnsureSuccessStatusCode();
            using var json = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            if (json.RootElement.GetProperty("level").GetInt32() >= level)
                break;
        }
        Assert.True(StepUntilPushed(() => Data.Level >= level), "the game never heard of level " + level);
        Settle();
        CloseAll();
    }

    /// <summary>Adds money on the backend and steps until the top bar's figure has it.</summary>
    public async Task GiveMoneyAsync(double soft, double hard = 0)
    {
        var id = GameData.LocalUserID;
        await Backend.Server.SetSoftCurrencyAsync(id, soft);
        if (hard > 0)
            await Backend.Server.SetHardCurrencyAsync(id, hard);
        await Backend.Server.PushUserAsync(id);
        Assert.True(StepUntilPushed(() => Math.Abs(Data.SoftCurrency - soft) < 0.5), "the game never heard of the money");
        Settle();
    }

    /// <summary>The ids listed in the screen map, so a tour shoots only what the map names.</summary>
    public static IReadOnlySet<string> MapIds()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plotvale.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        var ids = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir!.FullName, "docs", "screen-map"), "*.md"))
        {
            foreach (var line in File.ReadLines(file))
            {
                // A window row: | `id` | ...
                var trimmed = line.TrimStart();
                if (!trimmed.StartsWith("| `", StringComparison.Ordinal))
                    continue;
                var end = trimmed.IndexOf('`', 3);
                if (end > 3)
                    ids.Add(trimmed[3..end]);
            }
        }
        return ids;
    }

    /// <summary>Every picture this tour took is a row of the screen map.</summary>
    public void AssertShotsAreMapped()
    {
        var mapped = MapIds();
        Assert.DoesNotContain(_shots, id => !mapped.Contains(id));
    }

    /// <summary>The scene's map entities: the properties and branches that stand on the map.</summary>
    public MapEntitiesFactory Factory() => Game.Find<MapEntitiesFactory>()!;

    /// <summary>A new guest at the first scene, before any sign-in: the tour steps on from there itself.</summary>
    public static async Task<ScreenTour> StartAtFirstSceneAsync(Action<Plotvale.LocalBackend.LocalBackendOptions>? configure = null, bool permissionExplained = false)
    {
        var location = DeviceLocation.Service;
        var clock = new GameClock();
        var backend = await StartBackendAsync(clock, configure);
        DeviceLocation.Service = new SimulatedLocationService { Fix = new LocationInfo(40.4168f, -3.7038f) };
        var earlier = ServiceLocator.Swap(null);
        return clock.Tour = new ScreenTour(backend, new StartupGame(render: true, permissionExplained: permissionExplained), location, earlier);
    }

    /// <summary>
    /// The tour's backend, with every draw that shows in a picture seeded (short events' objects, record ids and
    /// so guest names and orders, the start properties' places), so every run takes the same pictures.
    /// </summary>
    private static Task<LocalBackendFixture> StartBackendAsync(TimeProvider clock, Action<Plotvale.LocalBackend.LocalBackendOptions>? configure)
    {
        StartPositions.Draws = new Random(7);
        return LocalBackendFixture.StartAsync(o =>
        {
            (o.TimeProvider, o.RandomEventDraws, o.IdSeed) = (clock, new Random(1), 1);
            configure?.Invoke(o);
        });
    }

    /// <summary>The backend's clock: the game's manual clock, so both agree on countdowns and time away.</summary>
    private sealed class GameClock : TimeProvider
    {
        private static readonly DateTimeOffset HostStart = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public ScreenTour? Tour { get; set; }

        public override DateTimeOffset GetUtcNow() => Tour is { } tour ? new DateTimeOffset(tour.Host.Clock.UtcNow) : HostStart;
    }

    /// <summary>Quits this game and starts the program again <paramref name="away"/> later against the same backend, as a returning player: the stored token signs in. Without <paramref name="reachGame"/> only the game scene is waited for, and the start-up windows are left to the tour.</summary>
    public void Restart(TimeSpan away = default, bool reachGame = true)
    {
        var data = Host.DataPath;
        var back = Host.Clock.UtcNow + away;
        Preferences.Save();
        Game.Dispose();
        ServiceLocator.Swap(null);
        Game = new StartupGame(render: true, dataPath: data, startUtc: back);
        HoldTimeWhileBusy();
        if (reachGame)
            ReachGame();
        else
            Assert.True(Game.StepUntilGameReady(), "the game never got ready");
    }

    // A request's or a push's time on the way depends on the machine: time waits for it, so the countdowns, bars and
    // timed events in a picture come the same on every run.
    private void HoldTimeWhileBusy()
    {
        var host = Host;
        host.HoldTime = () => _pushed?.Invoke() == false || BackendRequests.InFlight > 0 || host.World.MainThread.Pending > 0;
    }

    /// <summary>Steps until the condition holds, time standing until then: for what the server pushes, whose way takes machine time.</summary>
    public bool StepUntilPushed(Func<bool> condition)
    {
        _pushed = condition;
        try
        {
            return Game.StepUntil(condition);
        }
        finally
        {
            _pushed = null;
        }
    }

    /// <summary>Taps the map marker with this label (Property_id, Cluster_n, Branch_id) where a finger would.</summary>
    public void TapMarker(string label)
    {
        var spot = MarkerSpot(label);
        Assert.True(spot is not null, "no marker " + label + " a tap reaches");
        Host.Click(Host.Mapping.ScreenToCanvas(spot!.Value));
        Host.StepFrames(2);
    }

    /// <summary>The label of a marker whose label starts so, that a tap reaches (no other marker or UI over it).</summary>
    public string ReachableMarker(string labelPrefix)
    {
        var map = Game.Find<Plotvale.Engine.Maps.MapView>()!;
        var label = map.FlatMarkers.Items.Cast<Plotvale.Engine.Maps.MapMarker>().Concat(map.Markers3D.Items)
            .Select(m => m.Label).FirstOrDefault(l => l.StartsWith(labelPrefix, StringComparison.Ordinal) && MarkerSpot(l) is not null);
        Assert.True(label is not null, "no " + labelPrefix + " marker a tap reaches");
        return label!;
    }

    /// <summary>Whether a tap reaches the marker with this label now.</summary>
    public bool CanTapMarker(string label) => MarkerSpot(label) is not null;

    // A standing marker is hit on its body, so the spot is searched upward from its foot.
    private System.Numerics.Vector2? MarkerSpot(string label)
    {
        var map = Game.Find<Plotvale.Engine.Maps.MapView>()!;
        var marker = (Plotvale.Engine.Maps.MapMarker?)map.FlatMarkers.FindByLabel(label) ?? map.Markers3D.FindByLabel(label);
        if (marker is null || !map.TryLonLatToScreen(marker.Position.Longitude, marker.Position.Latitude, out var foot))
            return null;
        for (var up = 0; up <= 240; up += 6)
        {
            foreach (var side in new[] { 0, -16, 16, -32, 32 })
            {
                var s = foot + new System.Numerics.Vector2(side, up);
                if (ReferenceEquals(map.Raycast(s), marker) && !Host.Events.IsPointerOverGameObject(s))
                    return s;
            }
        }
        return null;
    }

    /// <summary>Sends a request as the signed-in player, to set up state as play would; answers the body.</summary>
    public async Task<string> SendAsync(HttpMethod method, string path, string? json = null)
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Preferences.GetString(VorrelTokenAuthorizer.TOKEN_PREFS_KEY));
        using var request = new HttpRequestMessage(method, Backend.Server.GameUrl + path);
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var answer = await http.SendAsync(request);
        var body = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, $"{method} {path}: {(int)answer.StatusCode} {body}");
        return body;
    }

    /// <summary>Gives the signed-in player experience once and leaves the windows it brings open.</summary>
    public async Task GainExperienceAsync(int amount)
    {
        await SendAsync(HttpMethod.Post, "/users/experience", $$"""{"amount": {{amount}}}""");
        Settle();
    }

    /// <summary>Turns the mouse wheel over the middle of an element, as a player scrolls (negative: down the list).</summary>
    public void Wheel(Component over, float notches)
    {
        var c = over.Transform.GetWorldCorners();
        var w = Host.CanvasToWindow(new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2));
        Host.Send(InputEvent.Move(w.X, w.Y));
        Host.Send(InputEvent.Wheel(0, notches));
        Host.StepFrames(2);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            Game.Dispose();
        }
        finally
        {
            DeviceLocation.Service = _location;
            StartPositions.Draws = null;
            ServiceLocator.Swap(_earlierServices);
            await Backend.DisposeAsync();
        }
    }
}
