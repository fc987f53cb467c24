using System.Globalization;

namespace Plotvale.LocalBackend.World;

/// <summary>The numbers of the game configuration the holdings endpoints apply, so both sides agree.</summary>
internal sealed record GameRules(
    double CreditInterest,
    int CreditDurationDays,
    double CreditInitialAmount,
    int MaxCreditsCount,
    int RepairAllHardCurrency,
    int BranchBuildingSecondsByHardCurrency,
    int VideoRewardAccelerateHours)
{
    public static GameRules From(IReadOnlyDictionary<string, object?> config) => new(
        // The client holds the rate in single precision; its cancellation price uses that value widened.
        (float)Read(config, "CREDIT_INTEREST", 0.0899),
        (int)Read(config, "CREDIT_DURATION_DAYS", 12),
        (float)Read(config, "CREDIT_INITIAL_AMOUNT", 0.3),
        (int)Read(config, "MAX_CREDITS_COUNT", 3),
        (int)Read(config, "REPAIR_ALL_HARD_CURRENCY", 10),
        Math.Max(1, (int)Read(config, "BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY", 60)),
        (int)Read(config, "VIDEO_REWARD_ACCELERATE_HOURS", 1));

    private static double Read(IReadOnlyDictionary<string, object?> config, string key, double fallback) =>
        config.TryGetValue(key, out var value) && value is not null
            ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
            : fallback;
}
