/*
 * Checks when analytics events are written for the attribution service and what a first launch
 * reports. Events sent through Analytics wait in a queue until DesktopAttributionSdk.Instance is
 * set and initialised, and go out in order as the host steps its frames. The tests read them back
 * from the events file, one JSON object per line. The SDK instance and the AnalyticsEvents state
 * are static, so they are reset before and after each test.
 */
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Analytics;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.core.Analytics;

public sealed class AttributionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public AttributionTests()
    {
        DesktopAttributionSdk.Instance = null;
        AnalyticsEvents.Reset();
    }

    public void Dispose()
    {
        DesktopAttributionSdk.Instance = null;
        AnalyticsEvents.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The file appears with the first write, so a missing file means that nothing was sent and
    /// gives an empty list.
    /// </summary>
    private static List<JsonElement> Lines() => File.Exists(AnalyticsLog.PathInDataFolder)
        ? File.ReadAllLines(AnalyticsLog.PathInDataFolder).Select(l => JsonDocument.Parse(l).RootElement).ToList()
        : [];

    private static Dictionary<string, string> Values(string value) => new() { ["n"] = value };

    [Fact]
    public void Events_wait_in_order_for_the_sdk_and_leave_once()
    {
        var analytics = new Scripts.Analytics.Analytics(RoutineHost.Create());
        analytics.SendEvent("held", Values("0"));
        // Covers both reasons to wait: "held" was sent with no SDK at all, while "a" and "b" are
        // sent with one that is present but not initialised.
        var sdk = new DesktopAttributionSdk { IsInitialized = false };
        DesktopAttributionSdk.Instance = sdk;
        _host.StepFrames(3);
        Assert.Empty(Lines());

        analytics.SendEvent("a", Values("1"));
        analytics.SendEvent("b", Values("2"));
        _host.StepFrames(3);
        Assert.Empty(Lines());

        sdk.IsInitialized = true;
        _host.StepFrames(3);
        // Sent after the queue has emptied, with no further step before the file is read, so it
        // has to be written at once.
        analytics.SendEvent("c", Values("3"));

        Assert.Equal(["held", "a", "b", "c"], Lines().Select(l => l.GetProperty("event").GetString()));
        Assert.All(Lines(), l => Assert.Equal("attribution", l.GetProperty("service").GetString()));
        Assert.Equal(0, analytics.Pending);
    }

    [Fact]
    public void The_first_launch_reports_no_earlier_sessions_once_both_sdks_run()
    {
        DesktopAttributionSdk.Instance = new DesktopAttributionSdk();
        new GameObject("Forwarder").AddComponent<AttributionIdForwarder>();
        // The attribution SDK is ready but analytics is not, so the forwarder still has to hold
        // back the launch event.
        _host.StepFrames(3);
        Assert.Empty(Lines());

        AnalyticsInitializer.Init();
        _host.StepFrames(3);

        var launch = Assert.Single(Lines(), l => l.GetProperty("event").GetString() == AnalyticsConstants.k_GameLaunchedEventName);
        // The event carries the count from before this launch, 0, while the stored preference has
        // already moved to 1 for the next one.
        Assert.Equal("0", launch.GetProperty("values").GetProperty("previus_sessions").GetString());
        Assert.Equal(1, Preferences.GetInt(AttributionIdForwarder.PreviousSessionsPreference));
        var session = Assert.Single(Lines(), l => l.GetProperty("event").GetString() == "sessionLaunched");
        Assert.Equal("production", session.GetProperty("identity").GetProperty("environment").GetString());
    }
}
