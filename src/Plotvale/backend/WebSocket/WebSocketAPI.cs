using Plotvale.Scripts.Game;
using System.Collections;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Networking;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>
/// The backend's push channel: every text message is an envelope whose key picks a module. While paused,
/// messages wait in arrival order. A broken connection is retried after a wait that starts at a second and
/// doubles with each failure up to <see cref="MaxReconnectionSeconds"/>, each wait stretched by up to half at
/// random so that clients cut off together do not come back together; the network coming back dials at once.
/// A connection that survives its wait ends the retries; a normal close (1000, 1005) is left alone. Events of a
/// connection already replaced are ignored.
/// </summary>
public class WebSocketAPI : APIBase
{
    private const ushort NormalClosure = 1000;
    private const ushort NoStatusCode = 1005;

    /// <summary>The longest wait between two attempts while the server stays away.</summary>
    public const float MaxReconnectionSeconds = 30f;

    private Dictionary<string, IWebSocketModule> modules = [];
    private WebSocketConnection? webSocket;
    private float reconectionTime = 1f;
    private bool reconecting;
    private bool pause;
    private List<WebSocketMessage> messageQueue = [];
    private bool _initialized;
    private Coroutine? _addressWait;
    private bool _dialNow;

    public readonly struct ConectionStatus(bool paused, bool connected)
    {
        public bool paused { get; } = paused;
        public bool connected { get; } = connected;
    }

    /// <summary>Where to connect; the game data takes this over once it holds the server configuration.</summary>
    /// <summary>Where to connect; the game data's configured address and stored token when not set.</summary>
    public IWebSocketAddress? Address { get; set; }

    /// <summary>
    /// Receives invitation rewards; the callback-style user repository takes this over when it lands.
    /// Until then the reward is only logged.
    /// </summary>
    public Func<InvitationDto, Task> NewInvitationRewardArrivedAsync { get; set; } = invitation =>
    {
        Log.Info($"Invitation reward arrived for invitation {invitation._id}; nothing handles it yet.");
        return Task.CompletedTask;
    };

    internal ServiceLocator Locator { get; set; } = ServiceLocator.Instance;

    internal float ReconectionTime
    {
        get => reconectionTime;
        set => reconectionTime = value;
    }

    /// <summary>Draws the stretch of each wait; tests seed it.</summary>
    internal Random Jitter { get; set; } = new();

    /// <summary>The wait after <paramref name="failures"/> failed attempts in a row.</summary>
    internal float ReconnectionWait(int failures)
    {
        var doubled = reconectionTime * Math.Pow(2, Math.Min(failures, 16));
        return (float)Math.Min(MaxReconnectionSeconds, doubled * (1 + 0.5 * Jitter.NextDouble()));
    }

    public override void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        base.Init();
        UrlTokenRedactor.Register();
        modules = [];
        StartCoroutine(WaitForServices());
        modules["invitation"] = new InvitesModule(i => NewInvitationRewardArrivedAsync(i));
        modules["user"] = new UserModule(Locator);
        messageQueue = [];
        pause = false;
        NetworkStatus.Restored += OnNetworkRestored;
    }

    // Only a retry waiting for its time is cut short; an open or opening connection is left alone.
    private void OnNetworkRestored()
    {
        if (reconecting && webSocket is null)
            _dialNow = true;
    }

    /// <summary>
    /// (Re)connects with the address and the token stored now; while only the built-in placeholder address is
    /// known, it waits for the game configuration's address instead.
    /// </summary>
    public void Subscribe()
    {
        if (!KnowsAddress())
        {
            if (_addressWait is not { IsRunning: true })
                _addressWait = StartCoroutine(ConnectOnceAddressKnown());
            return;
        }
        // Connected now: a subscription still waiting would only connect a second time.
        StopCoroutine(_addressWait);
        _addressWait = null;
        Connect();
    }

    private bool KnowsAddress() =>
        (Address ?? GameData.Instance) is not { } address
        || !(string.IsNullOrEmpty(address.WebSocketUrl) || address.WebSocketUrl == BuildSettings.PlaceholderWebSocketUrl);

    private IEnumerator ConnectOnceAddressKnown()
    {
        Log.Info("WebSocket waits for the server's address");
        yield return new WaitUntil(KnowsAddress);
        Connect();
    }

    public ConectionStatus GetStatus() => new(pause, webSocket is not null);

    public void Pause() => pause = true;

    /// <summary>Replays the queue in arrival order, then clears the pause, whatever a module does.</summary>
    public void Unpause()
    {
        try
        {
            foreach (var queued in messageQueue)
                Dispatch(queued, queued.ToString());
        }
        finally
        {
            messageQueue.Clear();
            pause = false;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NetworkStatus.Restored -= OnNetworkRestored;
        // Dropped first, so its close reports nothing and starts no reconnection.
        var held = webSocket;
        webSocket = null;
        held?.Close();
    }

    // False when the address itself is refused: retrying it would only fail the same way.
    private bool Connect()
    {
        var held = webSocket;
        webSocket = null;
        held?.Close();

        var address = Address ?? GameData.Instance;
        if (address is null)
        {
            Log.Error("WebSocket Error: no address to connect to");
            return false;
        }
        var text = address.WebSocketUrl + "?token=" + Uri.EscapeDataString(address.Token ?? "");
        WebSocketConnection connection;
        try
        {
            connection = new WebSocketConnection(new Uri(text));
        }
        catch (Exception exception) when (exception is UriFormatException or ArgumentException)
        {
            Log.Error($"WebSocket Error: refused address {text}: {exception.Message}");
            return false;
        }
        connection.OnOpen += () => HandleOpen(connection);
        connection.OnMessage += message => HandleMessage(connection, message);
        connection.OnClose += (code, message) => HandleClose(connection, code, message);
        connection.OnError += error => HandleError(connection, error);
        webSocket = connection;
        Log.Info($"WebSocket connecting to {text}");
        connection.Connect();
        return true;
    }

    private void HandleOpen(WebSocketConnection connection)
    {
        if (connection != webSocket)
            return;
        // The reconnection routine stays in charge until a connection has lasted a full wait.
        Log.Info("<color=#ffff00> Socked conected Successfuly</color>");
    }

    private void HandleMessage(WebSocketConnection connection, string text)
    {
        if (connection != webSocket)
            return;
        Log.Info("Message: " + text);
        WebSocketMessage envelope;
        try
        {
            envelope = SocketJson.FromFields<WebSocketMessage>(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"WebSocket message is not an envelope ({exception.Message}): {text}");
            return;
        }
        if (pause)
        {
            messageQueue.Add(envelope);
            return;
        }
        Dispatch(envelope, text);
    }

    private void HandleClose(WebSocketConnection connection, ushort code, string message)
    {
        if (connection != webSocket)
        {
            connection.Dispose();
            return;
        }
        webSocket = null;
        connection.Dispose();
        Log.Info("WebSocket Closed with the code: " + code + "\n Message: " + message);
        if (!reconecting && code != NormalClosure && code != NoStatusCode)
            StartReconnection();
    }

    private void HandleError(WebSocketConnection connection, string error)
    {
        if (connection != webSocket)
        {
            connection.Dispose();
            return;
        }
        webSocket = null;
        connection.Dispose();
        Log.Error("WebSocket Error: " + error);
        if (!reconecting)
            StartReconnection();
    }

    private void Dispatch(WebSocketMessage envelope, string received)
    {
        if (envelope.key is null || !modules.TryGetValue(envelope.key, out var module))
        {
            Log.Error("There is no key for the message " + received);
            return;
        }
        try
        {
            module.ProcessData(envelope.message ?? "");
        }
        catch (Exception exception)
        {
            // One bad payload must not stop the messages behind it.
            Log.Exception(exception, $"the web-socket module for \"{envelope.key}\"");
        }
    }

    private void StartReconnection()
    {
        if (!IsActiveAndEnabled)
            return;
        StartCoroutine(Reconnect());
    }

    private IEnumerator Reconnect()
    {
        reconecting = true;
        _dialNow = false;
        if (!Connect())
        {
            reconecting = false;
            yield break;
        }
        var failures = 0;
        while (reconecting)
        {
            var wait = ReconnectionWait(failures);
            var until = Time.TimeAsDouble + wait;
            yield return new WaitUntil(() => _dialNow || Time.TimeAsDouble >= until);
            if (_dialNow)
            {
                _dialNow = false;
                failures = 0;
                Log.Info("WebSocket: the network is back, dialling now");
            }
            else if (webSocket is not null)
            {
                Log.Info("Reconection successful");
                reconecting = false;
                continue;
            }
            else
            {
                failures++;
            }
            if (webSocket is null && !Connect())
                reconecting = false;
        }
    }

    private IEnumerator WaitForServices()
    {
        IMissionsService? missions = null;
        yield return new WaitUntil(() => (missions = Locator.GetService<IMissionsService>()) is { IsInitialized: true });
        modules["userMission"] = new UserMissionModule(missions!);
        modules["userSection"] = new UserSectionModule(missions!);
        IDailyWeeklyService? weekly = null;
        yield return new WaitUntil(() => (weekly = Locator.GetService<IDailyWeeklyService>()) is not null);
        modules["userDailyMission"] = new UserDailyMissionModule(weekly!);
    }
}
