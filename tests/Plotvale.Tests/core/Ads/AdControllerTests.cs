/*
 * Checks how AdController picks a provider, passes the outcome of a rewarded video to its caller
 * and records it in the analytics log. ScriptedAdSdk and ScriptedAd replace a real SDK: loads
 * answer at once, while rewards and closes happen when a test calls them. TwoProviders builds the
 * usual scene of a controller with two child providers, and AnalyticsLog.Written fills _recorded
 * with the events. The last theory uses the desktop SDK instead, whose countdown card runs on the
 * host's clock.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Analytics;

namespace Plotvale.Tests.core.Ads;

/// <summary>An ad SDK whose ads load, fail and close when the test says.</summary>
internal sealed class ScriptedAdSdk : IRewardedAdSdk
{
    public bool LoadsSucceed { get; set; } = true;

    /// <summary>
    /// Grows by one for each ad a provider asks for and is never trimmed, so the count shows how
    /// many attempts were made and the last entry is the newest ad.
    /// </summary>
    public List<ScriptedAd> Ads { get; } = [];

    public void Initialize(string appKey, Action<bool> onInitialized) => onInitialized(true);

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new ScriptedAd(this, adUnitId);
        Ads.Add(ad);
        return ad;
    }
}

internal sealed class ScriptedAd(ScriptedAdSdk sdk, string unit) : IRewardedAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Shown;
    public event Action<string>? FailedToShow;
    public event Action? RewardEarned;
    public event Action? Closed;

    public string AdUnitId { get; } = unit;

    public bool IsReady { get; private set; }

    public bool ShowFails { get; set; }

    public void Load()
    {
        // IsReady is set before the event, so a handler that reads it sees the new state. The
        // event fires inside Load, so a provider has to subscribe before calling it.
        IsReady = sdk.LoadsSucceed;
        if (IsReady)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke("no fill");
    }

    public void Show()
    {
        // Showing uses the ad up even when it fails, so another video needs another load. Exactly
        // one of FailedToShow and Shown is raised, before Show returns.
        IsReady = false;
        if (ShowFails)
            FailedToShow?.Invoke("broken");
        else
            Shown?.Invoke();
    }

    public void Reward() => RewardEarned?.Invoke();

    public void Close() => Closed?.Invoke();

    /// <summary>
    /// Does nothing, so a destroyed ad stays in the SDK's list, where tests can still count it.
    /// </summary>
    public void Destroy()
    {
    }
}

public sealed class AdControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(string Event, string Id)> _recorded = [];

    /// <summary>
    /// The event is static and outlives this instance, so Dispose has to remove the handler, or
    /// events of later tests would reach this list too.
    /// </summary>
    public AdControllerTests() => AnalyticsLog.Written += OnWritten;

    public void Dispose()
    {
        AnalyticsLog.Written -= OnWritten;
        _host.Dispose();
    }

    /// <summary>
    /// A missing or null id becomes an empty string, so an event without a provider can still be
    /// compared as a tuple.
    /// </summary>
    private void OnWritten(string service, string name, IReadOnlyDictionary<string, object?> values) =>
        _recorded.Add((name, values.TryGetValue("id", out var id) ? id?.ToString() ?? "" : ""));

    /// <summary>
    /// Puts provider A ahead of B under the controller, each with its own SDK so that a test can
    /// tell whose ad was used. With firstHasVideo false, A's loads fail and B has to serve the
    /// request.
    /// </summary>
    private (AdController Controller, ScriptedAdSdk First, ScriptedAdSdk Second) TwoProviders(bool firstHasVideo = true)
    {
        var first = new ScriptedAdSdk { LoadsSucceed = firstHasVideo };
        var second = new ScriptedAdSdk();
        var go = new GameObject("AdController");
        var controller = go.AddComponent<AdController>();
        var a = new GameObject("A", go.Transform).AddComponent<MediationAdProvider>();
        a.providerCode = "A";
        a.sdk = first;
        var b = new GameObject("B", go.Transform).AddComponent<AdNetworkAdProvider>();
        b.providerCode = "B";
        b.sdk = second;
        // The SDKs and codes are set before this step because the providers start in it and create
        // their first ads, which the tests then find in Ads.
        _host.Step();
        return (controller, first, second);
    }

    [Fact]
    public void The_first_provider_with_a_video_shows_it()
    {
        var (controller, _, second) = TwoProviders(firstHasVideo: false);
        Assert.True(controller.IsRewardedVideoAvailable());
        var results = new List<AdShowResult>();

        Assert.True(controller.ShowRewardedVideo(results.Add));

        // Only B's start is recorded: A was passed over for having no video, and that leaves no
        // event.
        Assert.Equal([("adStarted", "B")], _recorded);
        second.Ads[^1].Reward();
        second.Ads[^1].Close();
        Assert.Equal([AdShowResult.FINISHED], results);
        Assert.Equal(("adFinished", "B"), _recorded[^1]);
        Assert.False(controller.IsInterstitialAvailable());
        Assert.False(controller.ShowInterstitial());
    }

    public static TheoryData<string, AdShowResult> Endings => new()
    {
        { "reward then close", AdShowResult.FINISHED },
        { "close before the reward", AdShowResult.SKIPPED },
        { "fails to show", AdShowResult.FAILED },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_is_delivered_once(string ending, AdShowResult expected)
    {
        var (controller, first, _) = TwoProviders();
        var results = new List<AdShowResult>();
        // Held in a variable before the show, so an ad that is added to the list later cannot take
        // its place.
        var ad = first.Ads[^1];
        ad.ShowFails = ending == "fails to show";
        controller.ShowRewardedVideo(results.Add);
        if (ending == "reward then close")
            ad.Reward();
        // A failed show has already delivered its result inside ShowRewardedVideo, because the
        // scripted ad raises FailedToShow synchronously.
        if (ending != "fails to show")
            ad.Close();
        // A second close notice of the same provider finds no caller waiting.
        controller.OnAdClosed("A");

        Assert.Equal([expected], results);
    }

    [Fact]
    public void A_close_notice_of_an_unknown_provider_delivers_and_records_nothing()
    {
        var (controller, _, _) = TwoProviders();
        var results = new List<AdShowResult>();
        controller.ShowRewardedVideo(results.Add);
        // Drops the adStarted event of the show above, so anything left in the list would come
        // from the unknown notice.
        _recorded.Clear();
        controller.OnAdClosed("nobody");
        Assert.Empty(results);
        Assert.Empty(_recorded);
    }

    [Fact]
    public void Failed_loads_back_off_and_stop_and_a_later_query_starts_again()
    {
        var (controller, first, _) = TwoProviders(firstHasVideo: false);
        var provider = controller.GetComponentInChildren<MediationAdProvider>()!;
        // The first load failed during the step in TwoProviders, so the counter is already 1. The
        // retry is due about a second later: none at 0.9 s, the second ad by 1.1 s.
        Assert.Equal(1, provider.RetryCounter);
        _host.StepSeconds(0.9);
        Assert.Single(first.Ads);
        _host.StepSeconds(0.2);
        Assert.Equal(2, first.Ads.Count);

        // The retries end at six loads, the first one plus five more. The second wait of 60 s
        // shows that no further attempt comes by itself.
        _host.StepSeconds(60);
        Assert.Equal(6, first.Ads.Count);
        Assert.Equal(6, provider.RetryCounter);
        _host.StepSeconds(60);
        Assert.Equal(6, first.Ads.Count);

        // The query itself starts a new load. As the scripted SDK answers inside Load, the same
        // call can return true, and the success sets the counter back to 0.
        first.LoadsSucceed = true;
        Assert.True(provider.IsRewardedVideoAvailable());
        Assert.Equal(0, provider.RetryCounter);
    }

    [Fact]
    public void Outside_test_mode_the_production_ad_units_are_used()
    {
        var go = new GameObject("Ads");
        var sdk = new ScriptedAdSdk();
        var network = go.AddComponent<AdNetworkAdProvider>();
        network.sdk = sdk;
        network.rewardedAdUnitId = "prod-unit";
        network.testRewardedAdUnitId = "test-unit";
        var mediation = go.AddComponent<MediationAdProvider>();
        mediation.sdk = sdk;
        mediation.rewardedPlacementId = "prod-placement";
        mediation.testRewardedPlacementId = "test-placement";
        _host.Step();
        // Sorted, so the order in which the two components start does not matter.
        Assert.Equal(["prod-placement", "prod-unit"], sdk.Ads.Select(a => a.AdUnitId).Order());
    }

    public static TheoryData<bool, bool?, AdShowResult, int> CardEndings => new()
    {
        // watched to the end, the server's answer to the report (none: no reporter) -> result, reports sent
        { true, null, AdShowResult.FINISHED, 0 },
        { true, true, AdShowResult.FINISHED, 1 },
        // A reward the server did not take is no reward.
        { true, false, AdShowResult.SKIPPED, 1 },
        { false, true, AdShowResult.SKIPPED, 0 },
    };

    [Theory]
    [MemberData(nameof(CardEndings))]
    public void The_desktop_card_counts_down_and_can_be_watched_or_skipped(bool watch, bool? serverTakes, AdShowResult expected, int reports)
    {
        var sent = 0;
        var sdk = new DesktopRewardedAdSdk
        {
            ReportReward = serverTakes is { } takes ? () => { sent++; return Task.FromResult(takes); } : null,
        };
        var controller = AppServices.CreateAdController(new GameObject("Managers").Transform, sdk);
        _host.Step();
        var results = new List<AdShowResult>();
        Assert.True(controller.ShowRewardedVideo(results.Add));
        _host.Step();
        var card = World.Current!.FindFirstObjectByType<RewardedVideoCard>()!;
        Assert.Equal("5", card.countdown!.Value);

        // 5.1 s passes the countdown from 5 and earns the reward; 2.0 s does not.
        _host.StepSeconds(watch ? 5.1 : 2.0);
        Assert.Equal(watch, card.IsRewarded);
        // The same button closes the card in both cases, so the result depends on whether the
        // countdown ended and, with a reporter, on the server's answer.
        card.skipButton!.OnClick.Invoke();
        _host.Step();

        Assert.Equal([expected], results);
        Assert.Equal(reports, sent);
        Assert.Null(World.Current!.FindFirstObjectByType<RewardedVideoCard>());
        // A new video is ready for the next request.
        Assert.True(controller.IsRewardedVideoAvailable());
    }
}
