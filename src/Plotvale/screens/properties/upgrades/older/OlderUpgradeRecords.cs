using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.MapDataEntityTools;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>What the older acceleration popup shows and whom it answers; no upgrade for a branch construction.</summary>
public readonly record struct AccelerationInformation(
    string? name,
    double hardCurrencyCost,
    TimeSpan timeToFinish,
    TimeSpan timeToWatchAd,
    Upgrade? upgrade,
    MapDataEntity? mapDataEntity,
    DataEntity dataEntity,
    Action<double, Upgrade?, MapDataEntity?, DataEntity>? onAccelerateWithHardCurrencyCallback,
    Action<Upgrade?, MapDataEntity?, DataEntity>? onWatchAddCallback,
    Action? onCancelCallback);

/// <summary>What the older upgrade confirmation shows; the callback hears yes or no.</summary>
public readonly record struct UpgradeInfo(double cost, float time, string name, Action<bool>? confirmUpgrade);
