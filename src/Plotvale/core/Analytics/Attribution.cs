/*
 * Carries attribution events from the game to the attribution SDK and ties that SDK's device id to
 * the analytics events. Analytics passes an event straight on when the SDK is ready and nothing is
 * queued; otherwise it queues the event and lets a coroutine on its owner drain the queue.
 * AttributionIdForwarder waits for both SDKs, adds the device id as a header and sends the launch
 * event through its own Analytics.
 */
using System.Collections;
using Plotvale.Engine;

namespace Plotvale.Scripts.Analytics;

public static class AnalyticsConstants
{
    public const string k_GameLaunchedEventName = "gameLaunched";
    public const string k_AdFinishedEventName = "adFinished";
    public const string k_LevelUpEventName = "levelUp";
    public const string k_TransactionCompletedEventName = "transactionCompleted";
}

/// <summary>The attribution SDK as the game needs it.</summary>
public interface IAttributionSdk
{
    bool IsInitialized { get; }

    string DeviceId { get; }

    void TrackEvent(string eventName, Dictionary<string, string> values, bool onInAppResponse, string callBackObjectName);
}

/// <summary>The attribution SDK's desktop form: ready once started, events go to <see cref="AnalyticsLog"/>.</summary>
public sealed class DesktopAttributionSdk : IAttributionSdk
{
    public const string Service = "attribution";
    public const string CallbackObjectName = "AttributionCallbacks";

    public bool IsInitialized { get; set; } = true;

    public string DeviceId => Application.DeviceUniqueIdentifier;

    public void TrackEvent(string eventName, Dictionary<string, string> values, bool onInAppResponse, string callBackObjectName) =>
        AnalyticsLog.Write(Service, eventName, values.ToDictionary(p => p.Key, p => (object?)p.Value));

    /// <summary>The running SDK; null until the game starts it.</summary>
    public static IAttributionSdk? Instance { get; set; }
}

public interface IAnalytics
{
    void SendEvent(string eventName, Dictionary<string, string> eventValues, bool onInAppResponse, string callBackObjectName);

    void SendEvent(string eventName, Dictionary<string, string> eventValues);
}

/// <summary>
/// Sends attribution events, holding them in order until the SDK reports itself initialised. Each owner has
/// its own queue, waited on once per frame on the owner.
/// </summary>
public sealed class Analytics(Behaviour owner) : IAnalytics
{
    public sealed record Event(string Name, Dictionary<string, string> Values, bool OnInAppResponse, string CallBackObjectName);

    private readonly Queue<Event> _queue = new();
    /// <summary>
    /// True while WaitAndSend runs, so a burst of early events starts one coroutine and not one for
    /// each event.
    /// </summary>
    private bool _waiting;

    public int Pending => _queue.Count;

    public void SendEvent(string eventName, Dictionary<string, string> eventValues) =>
        SendEvent(eventName, eventValues, false, DesktopAttributionSdk.CallbackObjectName);

    public void SendEvent(string eventName, Dictionary<string, string> eventValues, bool onInAppResponse, string callBackObjectName)
    {
        var sdk = DesktopAttributionSdk.Instance;
        // The empty-queue test keeps the order: with two events still waiting, a third joins them
        // even if the SDK has just become ready.
        if (sdk is { IsInitialized: true } && _queue.Count == 0)
        {
            sdk.TrackEvent(eventName, eventValues, onInAppResponse, callBackObjectName);
            return;
        }
        _queue.Enqueue(new Event(eventName, eventValues, onInAppResponse, callBackObjectName));
        // The event is already queued here. With no SDK yet or an inactive owner no wait begins,
        // and the event stays until a later SendEvent can start one.
        if (sdk is null || _waiting || !owner.IsActiveAndEnabled)
            return;
        _waiting = true;
        owner.StartCoroutine(WaitAndSend());
    }

    private IEnumerator WaitAndSend()
    {
        while (DesktopAttributionSdk.Instance is not { IsInitialized: true })
            yield return null;
        var sdk = DesktopAttributionSdk.Instance;
        // Drains without yielding, so the whole backlog goes out in one frame, oldest first.
        while (_queue.TryDequeue(out var e))
            sdk.TrackEvent(e.Name, e.Values, e.OnInAppResponse, e.CallBackObjectName);
        _waiting = false;
    }
}

/// <summary>Links the two SDKs once both run and reports the launch with the count of earlier ones.</summary>
public sealed class AttributionIdForwarder : Behaviour
{
    public const string PreviousSessionsPreference = "PreviousSessions";
    public const string AttributionIdHeader = "attribution_id";

    private Analytics? _analytics;

    protected override void Start()
    {
        _analytics = new Analytics(this);
        StartCoroutine(Forward());
    }

    private IEnumerator Forward()
    {
        while (DesktopAttributionSdk.Instance is not { IsInitialized: true })
            yield return null;
        // The header must wait for the session to start, because AnalyticsEvents.Initialize clears
        // the identity and would drop a header set earlier.
        while (!AnalyticsEvents.IsStarted)
            yield return null;
        AnalyticsEvents.SetCustomHeaderParameter(AttributionIdHeader, DesktopAttributionSdk.Instance.DeviceId);
        // Counts earlier launches only: the first run finds no value, sends "0" and stores 1; the
        // second sends "1" and stores 2.
        var count = Preferences.GetInt(PreviousSessionsPreference, 0);
        _analytics!.SendEvent(AnalyticsConstants.k_GameLaunchedEventName,
            new Dictionary<string, string> { ["previus_sessions"] = count.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        Preferences.SetInt(PreviousSessionsPreference, count + 1);
        Preferences.Save();
    }
}
