namespace Plotvale.Scripts.Ads;

/// <summary>What the providers need of an ad SDK: initialisation and rewarded ads for an ad unit.</summary>
public interface IRewardedAdSdk
{
    void Initialize(string appKey, Action<bool> onInitialized);

    IRewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>One rewarded ad of an SDK: loaded, then shown once.</summary>
public interface IRewardedAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Shown;

    event Action<string>? FailedToShow;

    event Action? RewardEarned;

    event Action? Closed;

    string AdUnitId { get; }

    bool IsReady { get; }

    void Load();

    void Show();

    void Destroy();
}
