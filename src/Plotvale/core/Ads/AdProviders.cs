/*
 * Supplies rewarded videos through two providers, each holding one current ad and replacing it
 * after use. Start initializes the SDK, success requests an ad, and from then on the ad's events
 * drive the work: they set the flags inherited from AdProvider and raise the close action, in
 * which AdController reads those flags. The flags must therefore be right before RaiseClosed. Only
 * the mediation provider repeats failed loads on a timer.
 */
using System.Collections;
using Plotvale.Engine;

namespace Plotvale.Scripts.Ads;

/// <summary>
/// Videos from the ads-mediation SDK. A failed load is retried with a growing pause, up to
/// <see cref="MaxRetries"/> times; a successful load or a later availability query starts the count again.
/// </summary>
public sealed class MediationAdProvider : AdProvider
{
    public const int MaxRetries = 5;

    // Settings outside source control; the desktop SDK needs none of them.
    public string appKey = string.Empty;
    public string rewardedPlacementId = string.Empty;
    public string testAppKey = string.Empty;
    public string testRewardedPlacementId = string.Empty;
    public bool IsTest;

    public IRewardedAdSdk? sdk;

    private IRewardedAd? _rewardedAd;
    /// <summary>
    /// Non-null from the scheduling of a retry until its wait ends, so that an availability query
    /// does not start a second load beside it.
    /// </summary>
    private Coroutine? _retry;

    public bool Initialized { get; private set; }

    /// <summary>
    /// Counts failed loads in a row; 6 means that the first load and all five retries failed.
    /// </summary>
    public int RetryCounter { get; private set; }

    public string AppKey => IsTest ? testAppKey : appKey;

    public string PlacementId => IsTest ? testRewardedPlacementId : rewardedPlacementId;

    protected override void Start()
    {
        if (sdk is null)
        {
            Log.Warning("MediationAdProvider has no ad SDK", this);
            return;
        }
        sdk.Initialize(AppKey, ok =>
        {
            Initialized = ok;
            if (ok)
                RequestRewardedAd();
        });
    }

    public override bool IsRewardedVideoAvailable()
    {
        if (!Initialized)
            return false;
        if (_rewardedAd is { IsReady: true })
            return true;
        // Nothing ready and no retry pending: the player asked, so try again from the start.
        if (_retry is null && RetryCounter > MaxRetries)
        {
            RetryCounter = 0;
            RequestRewardedAd();
        }
        // Checked again because an SDK may finish inside Load, as the desktop one does, and the ad
        // just requested can already be ready.
        return _rewardedAd is { IsReady: true };
    }

    protected override bool ShowVideo()
    {
        // ShowRewardedVideo has checked availability, so the ad is not null here. True means only
        // that showing was asked for; the outcome follows through the ad's events.
        _rewardedAd!.Show();
        return true;
    }

    private void RequestRewardedAd()
    {
        _rewardedAd?.Destroy();
        var ad = _rewardedAd = sdk!.CreateRewardedAd(PlacementId);
        ad.Loaded += () => RetryCounter = 0;
        ad.RewardEarned += () => adVideoSeen = true;
        ad.Shown += () => adVideoShown = true;
        ad.FailedToLoad += _ => OnFailedToLoad();
        ad.FailedToShow += _ =>
        {
            adVideoShown = false;
            adVideoFailed = true;
            // AdController picks its result inside this call, so the flags come first: shown is
            // false, which gives FAILED.
            RaiseClosed();
            RequestRewardedAd();
        };
        ad.Closed += () =>
        {
            // Requested before the close is announced, so a caller that asks for another video
            // from its callback meets the new ad and not the used one.
            RequestRewardedAd();
            RaiseClosed();
        };
        // Loading comes after the subscriptions because Loaded can be raised inside this call.
        ad.Load();
    }

    private void OnFailedToLoad()
    {
        adVideoFailed = true;
        RetryCounter++;
        // Failures 1 to 5 wait 1, 2, 4, 8 and 16 seconds, 31 in all; failure 6 schedules nothing
        // and leaves the restart to IsRewardedVideoAvailable.
        if (RetryCounter <= MaxRetries && IsActiveAndEnabled)
            _retry = StartCoroutine(RetryLater(RetryDelay(RetryCounter)));
    }

    /// <summary>Seconds before retry number <paramref name="attempt"/>: 1, 2, 4, 8, 16.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Max(0, attempt - 1));

    private IEnumerator RetryLater(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        // Cleared before the request: a load that fails at once stores the next retry here, and
        // clearing afterwards would erase it.
        _retry = null;
        RequestRewardedAd();
    }
}

/// <summary>Videos straight from one ad network's SDK; a new one is loaded whenever a video closes.</summary>
public sealed class AdNetworkAdProvider : AdProvider
{
    public string appId = string.Empty;
    public string rewardedAdUnitId = string.Empty;
    public string interstitialAdUnitId = string.Empty;
    public string testRewardedAdUnitId = string.Empty;
    public string testInterstitialAdUnitId = string.Empty;
    public bool IsTest;

    public IRewardedAdSdk? sdk;

    private IRewardedAd? _rewardedAd;

    public string RewardedUnit => IsTest ? testRewardedAdUnitId : rewardedAdUnitId;

    protected override void Start()
    {
        if (sdk is null)
        {
            Log.Warning("AdNetworkAdProvider has no ad SDK", this);
            return;
        }
        sdk.Initialize(appId, ok =>
        {
            if (ok)
                RequestRewardedAd();
        });
    }

    /// <summary>
    /// Only looks at the current ad; unlike the mediation provider's query, it does not start a
    /// load.
    /// </summary>
    public override bool IsRewardedVideoAvailable() => _rewardedAd is { IsReady: true };

    protected override bool ShowVideo()
    {
        _rewardedAd!.Show();
        return true;
    }

    private void RequestRewardedAd()
    {
        _rewardedAd?.Destroy();
        var ad = _rewardedAd = sdk!.CreateRewardedAd(RewardedUnit);
        ad.FailedToLoad += _ => adVideoFailed = true;
        ad.Shown += () =>
        {
            adVideoFailed = false;
            adVideoShown = true;
        };
        ad.RewardEarned += () => adVideoSeen = true;
        ad.FailedToShow += _ =>
        {
            adVideoShown = false;
            adVideoFailed = true;
            RaiseClosed();
        };
        ad.Closed += () =>
        {
            RequestRewardedAd();
            RaiseClosed();
        };
        ad.Load();
    }
}
