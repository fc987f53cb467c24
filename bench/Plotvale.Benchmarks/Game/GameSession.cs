using System.Net.Http.Headers;
using System.Numerics;
using System.Security.Cryptography;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.LocalBackend;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.NewRanking;

namespace Plotvale.Benchmarks.Game;

/// <summary>
/// The whole game in a headless host as the desktop program starts it: the local backend on 127.0.0.1 with a
/// database of its own, the game's first scene, a new guest signed in at the default position. Taps go where
/// a player's finger would.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const double Latitude = 40.4168;
    public const double Longitude = -3.7038;

    // Real time bounds waiting on the backend; the game's own time moves only with the frames.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder;

    private GameSession(string folder, LocalBackendServer server, HeadlessHost host)
    {
        _folder = folder;
        Server = server;
        Host = host;
    }

    public LocalBackendServer Server { get; }

    public HeadlessHost Host { get; }

    public UIManager UI => Find<UIManager>() ?? throw new InvalidOperationException("No UI manager in the scene.");

    public MapView Map => Find<MapView>() ?? throw new InvalidOperationException("No map in the scene.");

    public MapEntitiesFactory Factory => Find<MapEntitiesFactory>() ?? throw new InvalidOperationException("No marker factory in the scene.");

    public SimulatedLocationService Location { get; private set; } = null!;

    /// <summary>
    /// Starts the backend and the game, and steps until the map is playable with its markers placed. Everything
    /// runs on the calling thread, which then owns the game's frames.
    /// </summary>
    public static GameSession Start(int width, int height, bool render = true)
    {
        var folder = Directory.CreateTempSubdirectory("plotvale-bench-game").FullName;
        var credential = Convert.ToBase64String(RandomNumberGenerator.GetBytes(20));
        var server = LocalBackendServer.StartAsync(new LocalBackendOptions
        {
            DatabasePath = Path.Combine(folder, "local-backend.db"),
            BasicCredential = credential,
        }).GetAwaiter().GetResult();
        BuildSettings.Current = new BuildSettings
        {
            BalancerOrigin = server.BaseAddress,
            GeolocationUrl = server.GeolocationUrl,
            BasicCredential = credential,
        };
        var host = new HeadlessHost(new HeadlessHostOptions
        {
            Width = width, Height = height, Render = render, DataPath = Path.Combine(folder, "data"),
        });
        var location = new SimulatedLocationService { Fix = new LocationInfo((float)Latitude, (float)Longitude) };
        location.AttachTo(host.World);
        DeviceLocation.Service = location;
        // The one-time location explanation waits for a tap, and the tutorial's slides stand over the map.
        Preferences.SetInt(PanelLogin.PermissionPanelShownKey, 1);
        Preferences.SetInt(TutorialManager.SkipTutorialPrefs, 1);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(GameScenes.First);

        var session = new GameSession(folder, server, host) { Location = location };
        session.Until(() => session.Find<CharacterController>()?.IsGameReady == true, "the game never got ready");
        session.Until(() => session.Find<StartFlowManager>() is not { Done: false }, "the start flow never ended");
        session.Until(() => session.Find<MapEntitiesFactory>()?.propertiesOnMap.Count > 0, "no property markers");
        session.Settle();
        session.CloseAll();
        return session;
    }

    public T? Find<T>() where T : class => Host.World.FindFirstObjectByType<T>();

    public void Until(Func<bool> condition, string failure)
    {
        if (!Host.StepUntil(condition, Patience))
            throw new InvalidOperationException(failure);
    }

    /// <summary>Lets tweens end and the backend's answers land: no request on its way for half a second of frames.</summary>
    public void Settle()
    {
        Host.StepSeconds(1);
        var quiet = 0;
        Until(() =>
        {
            quiet = BackendRequests.InFlight == 0 && Host.World.MainThread.Pending == 0 ? quiet + 1 : 0;
            return quiet >= 30;
        }, "the backend never fell quiet");
    }

    /// <summary>Open windows, newest last.</summary>
    public List<WindowBase> Live() =>
        Host.World.FindObjectsByType<WindowBase>().Where(w => w.GameObject.ActiveInHierarchy).OrderBy(w => w.index).ToList();

    public T Opened<T>() where T : WindowBase
    {
        Until(() => Live().OfType<T>().Any(), $"no {typeof(T).Name}; open: {string.Join(", ", Live().Select(w => w.GetType().Name))}");
        Settle();
        return Live().OfType<T>().Last();
    }

    public void CloseAll()
    {
        UI.CloseAll();
        Until(() => Live().Count == 0, "windows stayed open: " + string.Join(", ", Live().Select(w => w.GetType().Name)));
        Settle();
    }

    /// <summary>Every button a player can press now.</summary>
    public List<Button> Buttons() =>
        Host.World.FindObjectsByType<Button>().Where(b => b.GameObject.ActiveInHierarchy && b.Interactable).ToList();

    /// <summary>Taps the newest active button whose object has this name.</summary>
    public void Tap(string buttonName)
    {
        var button = Buttons().LastOrDefault(b => b.GameObject.Name == buttonName)
            ?? throw new InvalidOperationException($"no button {buttonName}; buttons: {string.Join(", ", Buttons().Select(b => b.GameObject.Name).Distinct())}");
        Tap(button);
    }

    public void Tap(Component target)
    {
        var c = target.Transform.GetWorldCorners();
        Host.Click(new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2));
        Host.StepFrames(2);
    }

    /// <summary>Canvas points of free properties' markers that a tap reaches with no UI over them.</summary>
    public List<(Property Property, Vector2 Point)> TappableProperties()
    {
        var map = Map;
        var found = new List<(Property, Vector2)>();
        foreach (var property in Factory.propertiesOnMap.Where(p => p.RenterId is null))
        {
            var marker = map.FlatMarkers.FindByLabel("Property_" + property.Id);
            if (marker is null || !map.TryLonLatToScreen(marker.Position.Longitude, marker.Position.Latitude, out var screen))
                continue;
            if (ReferenceEquals(map.Raycast(screen), marker) && !Host.Events.IsPointerOverGameObject(screen))
                found.Add((property, Host.Mapping.ScreenToCanvas(screen)));
        }
        return found;
    }

    /// <summary>Taps a free property's marker, which opens its business window.</summary>
    public BusinessWindow OpenBusinessWindow(int pick = 0)
    {
        var tappable = TappableProperties();
        if (tappable.Count == 0)
            throw new InvalidOperationException("no free property marker can be tapped");
        Host.Click(tappable[pick % tappable.Count].Point);
        return Opened<BusinessWindow>();
    }

    /// <summary>The bubble menu's way to the player's properties.</summary>
    public PropertiesWindow OpenPropertiesList()
    {
        Tap("Home");
        Settle();
        Tap("Business");
        Settle();
        Tap("Properties");
        return Opened<PropertiesWindow>();
    }

    /// <summary>
    /// Rents free properties through the backend, as the business window's button does, and waits for the game to
    /// hear of it; the ranking counts only players who rent something.
    /// </summary>
    public void Rent(int count)
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Preferences.GetString(VorrelTokenAuthorizer.TOKEN_PREFS_KEY));
        var rented = 0;
        foreach (var property in Factory.propertiesOnMap.Where(p => p.OwnerId is null && p.RenterId is null).ToList())
        {
            if (rented == count)
                break;
            // Some are not for rent to a new player; the next one may be.
            using var answer = http.PostAsync($"{Server.GameUrl}/properties/{property.Id}/rent", null).GetAwaiter().GetResult();
            if (answer.IsSuccessStatusCode)
                rented++;
        }
        if (rented < count)
            throw new InvalidOperationException($"only {rented} of {count} properties could be rented");
        Settle();
    }

    /// <summary>The profile at the top bar's left end, then its global ranking.</summary>
    public NewRankingWindow OpenRanking()
    {
        Tap("Experience");
        Opened<HeadquarterPanelWindow>();
        Tap("GlobalRankButton");
        return Opened<NewRankingWindow>();
    }

    public SettingsWindow OpenSettings()
    {
        Tap("Home");
        Settle();
        Tap("Settings");
        return Opened<SettingsWindow>();
    }

    /// <summary>
    /// Adds markers made by the game's own code until the map holds <paramref name="total"/>: half property
    /// markers with the pictures of the properties already shown, half rivals' standing branches, spread over
    /// the ground the camera sees.
    /// </summary>
    public void FillMarkers(int total, int seed = 11)
    {
        var map = Map;
        var factory = Factory;
        var data = Find<GameData>() ?? throw new InvalidOperationException("No game data in the scene.");
        var shown = factory.propertiesOnMap.ToArray();
        if (shown.Length == 0)
            throw new InvalidOperationException("no property markers to copy");
        var random = new Random(seed);
        for (var i = 0; map.FlatMarkers.Count + map.Markers3D.Count < total; i++)
        {
            // Ground under a random point of the map's middle band, below the top bar and above the menu.
            var screen = new Vector2(random.NextSingle() * Host.Width, Host.Height * (0.12f + random.NextSingle() * 0.72f));
            if (!map.TryGetCoordinates(screen, out var at))
                continue;
            if (i % 2 == 0)
            {
                var marker = map.FlatMarkers.Create(at.Longitude, at.Latitude, data.GetDropTexture(shown[i % shown.Length]), "Property_filler" + i);
                marker.Tags.Add(MapEntitiesFactory.PropertyTag);
                marker.Rotation = map.Camera.Heading;
                continue;
            }
            factory.CreateNewBranch(new Branch
            {
                Id = "filler" + i, Name = "Branch " + i, Level = 1 + i % 5, RenterId = "rival" + i % 7,
                Location = [at.Longitude, at.Latitude], State = "Finished",
            });
        }
        Host.StepFrames(5);
    }

    /// <summary>Game objects alive in the world, active or not.</summary>
    public int ObjectCount()
    {
        var count = 0;
        var stack = new Stack<Transform>();
        foreach (var root in Host.World.RootObjects())
            stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            count++;
            foreach (var child in t.Children)
                stack.Push(child);
        }
        return count;
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.StopAsync().GetAwaiter().GetResult();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { /* still held open */ }
    }
}
