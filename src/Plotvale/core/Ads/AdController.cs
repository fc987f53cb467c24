using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Ads;

public enum AdShowResult
{
    FINISHED = 0,
    SKIPPED = 1,
    FAILED = 2,
}

/// <summary>One source of videos; its three flags describe only its latest video.</summary>
public abstract class AdProvider : Behaviour
{
    public string providerCode = string.Empty;
    public bool adVideoShown;
    public bool adVideoSeen;
    public bool adVideoFailed;

    public Action<string>? OnAdWindowClosed;

    public virtual bool IsInterstitialAvailable() => false;

    public virtual bool ShowInterstitial() => false;

    public abstract bool IsRewardedVideoAvailable();

    /// <summary>False with no video ready; otherwise clears the flags, keeps the close action and shows the video.</summary>
    public virtual bool ShowRewardedVideo(Action<string> callbackOnClosed)
    {
        if (!IsRewardedVideoAvailable())
            return false;
        adVideoShown = adVideoSeen = adVideoFailed = false;
        OnAdWindowClosed = callbackOnClosed;
        return ShowVideo();
    }

    protected abstract bool ShowVideo();

    protected void RaiseClosed() => OnAdWindowClosed?.Invoke(providerCode);
}

/// <summary>
/// The screens' door to rewarded videos: the first provider with a video shows it, and the caller hears
/// FINISHED, SKIPPED or FAILED exactly once when it closes.
/// </summary>
public sealed class AdController : Singleton<AdController>
{
    public const string AdStartedEvent = "adStarted";
    public const string AdFinishedEvent = "adFinished";

    public List<AdProvider> providers = [];

    private Action<AdShowResult>? callback;

    protected override void Start() => providers = [.. GetComponentsInChildren<AdProvider>()];

    public bool IsRewardedVideoAvailable() => Providers().Any(p => p.IsRewardedVideoAvailable());

    public bool IsInterstitialAvailable() => Providers().Any(p => p.IsInterstitialAvailable());

    public bool ShowInterstitial() => Providers().Any(p => p.ShowInterstitial());

    public bool ShowRewardedVideo(Action<AdShowResult> callback)
    {
        foreach (var provider in Providers())
        {
            if (!provider.IsRewardedVideoAvailable() || !provider.ShowRewardedVideo(OnAdClosed))
                continue;
            AnalyticsEvents.Record(AdStartedEvent, new Dictionary<string, object> { ["id"] = provider.providerCode });
            // A show replaces the one before; that caller hears FAILED rather than nothing.
            var previous = this.callback;
            this.callback = callback;
            previous?.Invoke(AdShowResult.FAILED);
            return true;
        }
        return false;
    }

    public void OnAdClosed(string code)
    {
        Log.Info("AdController.OnAdClosed() : " + code);
        var provider = Providers().FirstOrDefault(p => p.providerCode == code);
        if (provider is null)
            return;
        Log.Info("AdController.OnAdClosed() : Found the provider is " + code);
        AdShowResult result;
        if (provider.adVideoShown)
        {
            result = provider.adVideoSeen ? AdShowResult.FINISHED : AdShowResult.SKIPPED;
            Log.Info(provider.adVideoSeen ? "AdController.OnAdClosed() : Video has been seen" : "AdController.OnAdClosed() : Video has been Skipped");
        }
        else
        {
            if (!provider.adVideoFailed)
                Log.Warning("AdController.OnAdClosed() : The video closed and we dont have a code to return.");
            // Without a result the caller would wait for ever: a close that is neither seen nor skipped failed.
            result = AdShowResult.FAILED;
        }
        var deliver = callback;
        callback = null;
        deliver?.Invoke(result);
        AnalyticsEvents.Record(AdFinishedEvent, new Dictionary<string, object> { ["id"] = code });
    }

    private List<AdProvider> Providers()
    {
        if (providers.Count == 0)
            providers = [.. GetComponentsInChildren<AdProvider>()];
        return providers;
    }
}
