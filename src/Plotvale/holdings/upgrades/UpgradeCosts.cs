using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>
/// The hard-currency price of finishing a job at once, as the client shows and compares it: the seconds
/// left (negative once passed) divided by the configured seconds per unit, rounded up.
/// </summary>
public static class UpgradeCosts
{
    /// <summary>Seconds from <paramref name="nowUtc"/> until the date; an unreadable date counts as now.</summary>
    public static double RemainingSeconds(string? date, DateTime nowUtc) =>
        BackendDates.TryParseUtc(date, out var end) ? (end - nowUtc).TotalSeconds : 0;

    public static int Price(double remainingSeconds, int secondsByHardCurrency) =>
        (int)Math.Ceiling(remainingSeconds / Math.Max(1, secondsByHardCurrency));

    public static int UpgradeCost(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return Price(RemainingSeconds(upgrade.appliedDate, Clock.UtcNow), GameData.Instance?.UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY ?? 60);
    }

    public static int ConstructionCost(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        return Price(RemainingSeconds(branch.BuildingEndDate, Clock.UtcNow), GameData.Instance?.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY ?? 60);
    }
}
