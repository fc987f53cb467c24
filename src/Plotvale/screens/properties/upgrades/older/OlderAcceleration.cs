using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.MapDataEntityTools;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>
/// How the older slots speed a running job up through the older acceleration popup: its record, the finish for
/// hard currency and the rewarded video. The slot hears the answer as (success, finished).
/// </summary>
public sealed class OlderAcceleration(Behaviour host, Action<bool, bool> onAccelerated)
{
    public const string LastAdWatchedPrefs = "lastAdWatched";

    private bool _finishedWatchingAd;
    private AdShowResult _adShowResult;
    private Upgrade? _upgrade;
    private MapDataEntity? _mapDataEntity;
    private DataEntity _dataEntity;

    /// <summary>
    /// The popup's record of a job: an upgrade of the entity, or, without an upgrade, the entity's construction.
    /// Both are priced at the upgrade rate.
    /// </summary>
    public AccelerationInformation Information(Upgrade? upgrade, MapDataEntity? entity, string? name)
    {
        var end = upgrade is null ? (entity as Branch)?.BuildingEndDate : upgrade.appliedDate;
        var seconds = Math.Max(0f, BackendDates.SecondsUntil(end, Clock.UtcNow));
        var perUnit = Math.Max(1, GameData.Instance?.UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY ?? 60);
        return new AccelerationInformation(name, Math.Ceiling(seconds / perUnit), TimeSpan.FromSeconds(seconds), VideoCooldownLeft(),
            upgrade, entity, upgrade is PropertyUpgrade ? DataEntity.Property : DataEntity.Branch,
            FinishWithHardCurrency, WatchVideo, () => { });
    }

    /// <summary>What is left of the rewarded-video cooldown since the last video ended, or nothing.</summary>
    public static TimeSpan VideoCooldownLeft()
    {
        if (!Preferences.HasKey(LastAdWatchedPrefs)
            || !long.TryParse(Preferences.GetString(LastAdWatchedPrefs), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            return VideoRewardCooldown.Left;
        var cooldown = TimeSpan.FromMinutes(GameData.Instance?.VIDEO_REWARD_COOLDOWN_MINUTES ?? 30);
        var left = cooldown - (Clock.Now - DateTime.FromBinary(stored));
        // A speed-up the newer window was paid for counts too: the server keeps one cooldown.
        return left > VideoRewardCooldown.Left ? left : VideoRewardCooldown.Left;
    }

    public void FinishWithHardCurrency(double cost, Upgrade? upgrade, MapDataEntity? entity, DataEntity kind)
    {
        var api = API.Instance;
        if (api is null || entity?.Id is not { } id)
            return;
        if (upgrade is BranchUpgrade branchUpgrade && kind == DataEntity.Branch)
            api.Upgrade.FinishBranchUpgrade(id, branchUpgrade, cost, false, onAccelerated);
        else if (upgrade is PropertyUpgrade propertyUpgrade && kind == DataEntity.Property)
            api.Upgrade.FinishPropertyUpgrade(id, propertyUpgrade, cost, false, onAccelerated);
        else if (upgrade is null)
            api.Branch.FinishBranch(id, cost, onAccelerated);
    }

    public void WatchVideo(Upgrade? upgrade, MapDataEntity? entity, DataEntity kind)
    {
        var ads = AdController.Instance;
        if (ads is null || !ads.IsRewardedVideoAvailable())
            return;
        (_upgrade, _mapDataEntity, _dataEntity) = (upgrade, entity, kind);
        _finishedWatchingAd = false;
        host.StartCoroutine(WaitForVideo());
        ads.ShowRewardedVideo(result =>
        {
            _adShowResult = result;
            _finishedWatchingAd = true;
        });
    }

    private IEnumerator WaitForVideo()
    {
        while (!_finishedWatchingAd)
            yield return null;
        // Whatever the result, the cooldown starts now.
        Preferences.SetString(LastAdWatchedPrefs, Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));
        if (_adShowResult != AdShowResult.FINISHED)
        {
            onAccelerated(false, false);
            yield break;
        }
        var api = API.Instance;
        if (api is null || _mapDataEntity?.Id is not { } id)
            yield break;
        if (_upgrade is not null)
            api.Upgrade.AccelerateUpgrade(id, _dataEntity, _upgrade, OnVideoAccelerated);
        else
            api.Branch.AccelerateBranch(id, OnVideoAccelerated);
    }

    private void OnVideoAccelerated(bool success, bool finished)
    {
        if (success)
            VideoRewardCooldown.Paid();
        onAccelerated(success, finished);
    }
}
