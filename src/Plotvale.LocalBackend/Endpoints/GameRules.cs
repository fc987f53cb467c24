using System.Globalization;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// The numbers of the game configuration as the server applies them, read from the same answer the
/// client gets from "/config", so an override changes both sides alike.
/// </summary>
internal sealed class GameRules(LocalBackendOptions options, Addresses addresses)
{
    public double Number(string key, double fallback)
    {
        var config = GameConfigEndpoints.Build(options, addresses);
        return config.TryGetValue(key, out var value) && value is not null and not string
            ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
            : fallback;
    }

    // The client holds these rates in single precision; its prices use the values widened.
    public double CreditInterest => (float)Number("CREDIT_INTEREST", 0.0899);

    public int CreditDurationDays => Math.Max(1, (int)Number("CREDIT_DURATION_DAYS", 12));

    public double CreditInitialAmount => (float)Number("CREDIT_INITIAL_AMOUNT", 0.3);

    public int MaxCreditsCount => (int)Number("MAX_CREDITS_COUNT", 3);

    public int RepairAllHardCurrency => (int)Number("REPAIR_ALL_HARD_CURRENCY", 10);

    public int BranchBuildingSecondsByHardCurrency => Math.Max(1, (int)Number("BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY", 60));

    public int VideoRewardAccelerateHours => (int)Number("VIDEO_REWARD_ACCELERATE_HOURS", 1);

    public int VideoRewardCooldownMinutes => Math.Max(0, (int)Number("VIDEO_REWARD_COOLDOWN_MINUTES", 30));

    public int UpgradeSecondsByHardCurrency => Math.Max(1, (int)Number("UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY", 60));

    public int ActivityLimit => Math.Max(1, (int)Number("ACTIVITY_LIMIT", 1));

    public int FirstActivitySlotLevel => (int)Number("FIRST_ACTIVITY_SLOT_LEVEL", 10);

    public Economy.VaultMath Vault => new(
        (float)Number("VAULT_MAX_CAP_BASE", 500000),
        (float)Number("VAULT_MAX_CAP_BASE_MODIFIER", 1.0012),
        (float)Number("VAULT_MAX_CAP_BASE_LOG", 1.1),
        (float)Number("VAULT_COST_BASE", 25000),
        (float)Number("VAULT_COST_DECIMAL", 1.5),
        (int)Number("VAULT_HARD_CURRENCY_COST", 750),
        (int)Number("VAULT_HARD_CURRENCY_PERCENTAGE", 25));
}
