using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

/// <summary>
/// The whole game in a headless host, started from its first scene as the desktop program starts it,
/// with the process-wide start-up state put back afterwards.
/// </summary>
public sealed class StartupGame : IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly (string Keys, string Stamp) _params = (Params.BaseKeysUrl, Params.LangagueLastUpdate);

    /// <summary>Unless asked for, the one-time location explanation counts as seen, so the road runs on by itself.</summary>
    /// <summary>Unless asked for, the tutorial stays off, so its slides do not stand over the screens a test plays.</summary>
    public StartupGame(bool render = false, bool permissionExplained = true, bool tutorial = false, string? dataPath = null, DateTime? startUtc = null)
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        // A fresh process holds no signed-in player; earlier tests may have left one.
        GameData.LocalUser = null;
        // A new program run: no log-in has happened yet.
        PanelLogin.firstLogin = true;
        Log.MessageLogged += OnLog;
        // A data folder and a start time handed over from an earlier run make this the same player's next start.
        Host = new HeadlessHost(startUtc is { } start
            ? new HeadlessHostOptions { Render = render, DataPath = dataPath, StartUtc = start }
            : new HeadlessHostOptions { Render = render, DataPath = dataPath });
        if (permissionExplained)
            Preferences.SetInt(PanelLogin.PermissionPanelShownKey, 1);
        if (!tutorial)
            Preferences.SetInt(Plotvale.Scripts.Managers.TutorialManager.SkipTutorialPrefs, 1);
        GameScenes.Register(Host.World.Scenes);
        Host.World.Scenes.Load(GameScenes.First);
    }

    public HeadlessHost Host { get; }

    /// <summary>Names of the scenes loaded so far, in order.</summary>
    public List<string> Scenes { get; } = [];

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    public T? Find<T>() where T : class => Host.World.FindFirstObjectByType<T>();

    public bool StepUntil(Func<bool> condition) => Host.StepUntil(condition, Timeout);

    public bool StepUntilGameReady() => StepUntil(() => Find<Plotvale.Scripts.Geolocalization.CharacterController>()?.IsGameReady == true);

    /// <summary>Clicks the middle of an element, as a player's tap would.</summary>
    public void Click(Component target) => Host.Click(Taps.Middle(target));

    /// <summary>True when a tap on the middle of <paramref name="target"/> reaches it now: shown, interactable and uncovered.</summary>
    public bool CanTap(Component target) => Host.CanTap(target);

    /// <summary>Steps until <paramref name="target"/> can be tapped and stands still, then taps it.</summary>
    public void Tap(Component target) => Host.Tap(target);

    /// <summary>Every text drawn on screen now, with the key of its localized label (null for a plain text).</summary>
    public List<(string Value, string? Key)> VisibleTexts() =>
        Host.World.FindObjectsByType<Text>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0 && Alpha(t) > 0f)
            .Select(t => (t.Value, t.GetComponent<LocalizedText>()?.Key))
            .ToList();

    /// <summary>An address on 127.0.0.1 where nothing listens.</summary>
    public static string ClosedLoopbackOrigin()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port;
    }

    private static float Alpha(Component c)
    {
        var alpha = 1f;
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }

    private void OnLog(LogEntry entry)
    {
        const string Loaded = "Scene loaded: ";
        if (entry.Message.StartsWith(Loaded, StringComparison.Ordinal))
            Scenes.Add(entry.Message[Loaded.Length..]);
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        Host.Dispose();
        BuildSettings.Current = _settings;
        (Params.BaseKeysUrl, Params.LangagueLastUpdate) = _params;
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
    }
}
