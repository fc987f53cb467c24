/*
 * Gathers the inputs of the vault calculations and passes them to VaultRules, which does the
 * arithmetic. The short overloads fill in the current level, boost, claim or income and forward to
 * the longer ones, so a what-if question can be asked by calling a longer form with its own
 * values. The class keeps no state: each property reads GameData.Instance or the claim repository
 * anew, and results can differ between two calls when the game data changes.
 */
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Trucks;

/// <summary>
/// The vault rules over the player's vault and the server configuration in the game data (its defaults
/// while there is none). Forms without an amount read the last loaded claim, and count no claim as 0.
/// </summary>
public static class ArmoredTruck
{
    private static GameData? Data => GameData.Instance;

    public static int CurrentAmount => Data?.VaultLevel ?? 0;
    public static int CurrentPercentageBoost => Data?.VaultPercentage ?? 0;
    public static float DecimalCost => Config.DecimalCost;
    public static float BaseCost => Config.BaseCost;
    public static float MaxCapBase => Config.MaxCapBase;
    public static float MaxCapBaseModifier => Config.MaxCapBaseModifier;
    public static float MaxCapBaseLog => Config.MaxCapBaseLog;
    public static int PercentageCostPerLevel => Config.PercentageCostPerLevel;
    /// <summary>
    /// Without game data this is the capacity at level 0 and boost 0 under the default
    /// configuration.
    /// </summary>
    public static double CurrentMaxCapacity => GetVaultMaxCapForLevel(CurrentAmount, CurrentPercentageBoost);

    /// <summary>
    /// Built anew on each read, so changed server values count from the next call. The arguments
    /// are positional: capacity values first, then base cost before decimal cost, then the hard
    /// currency cost.
    /// </summary>
    internal static VaultConfig Config => Data is { } data
        ? new VaultConfig(data.VAULT_MAX_CAP_BASE, data.VAULT_MAX_CAP_BASE_MODIFIER, data.VAULT_MAX_CAP_BASE_LOG, data.VAULT_COST_BASE, data.VAULT_COST_DECIMAL, data.VAULT_HARD_CURRENCY_COST)
        : VaultConfig.Default;

    private static float ClaimAmount => (float)(API.Instance?.Claim.Claim?.amount ?? 0);

    public static double GetVaultMaxCapForLevel(int level, int percentage) => VaultRules.GetVaultMaxCapForLevel(Config, level, percentage);

    public static double GetVaultUpgradeCostForLevel(int level) => VaultRules.GetVaultUpgradeCostForLevel(Config, level);

    /// <summary>
    /// Counts the upgrades from the current level, so the same upgradeCount can cost a different
    /// sum once the player has bought trucks.
    /// </summary>
    public static double GetTotalVaultUpgradeCost(int upgradeCount) => VaultRules.GetTotalVaultUpgradeCost(Config, CurrentAmount, upgradeCount);

    public static int MaxAmountOfTrucksCanBuyWithSoftCurrency(double softCurrency) =>
        VaultRules.MaxAmountOfTrucksCanBuyWithSoftCurrency(Config, CurrentAmount, softCurrency);

    /// <summary>
    /// A flat price per truck, whatever the level: 3 trucks at 5 each cost 15. The cast comes
    /// before the multiplication, so large quantities do not overflow int.
    /// </summary>
    public static double GetHardCurrencyCostForBuyingVipTrucks(int quantity) => (double)quantity * PercentageCostPerLevel;

    public static double GetClaimableMoney() => GetClaimableMoney(ClaimAmount);

    public static double GetClaimableMoney(float moneyToClaim) => VaultRules.GetClaimableMoney(CurrentMaxCapacity, moneyToClaim);

    public static double GetPotentialLostMoney() => GetPotentialLostMoney(ClaimAmount);

    public static double GetPotentialLostMoney(float moneyToClaim) => VaultRules.GetPotentialLostMoney(CurrentMaxCapacity, moneyToClaim);

    /// <summary>
    /// The comparison is strict: with a capacity of 1000, a claim of 1000 has not exceeded it, and
    /// 1000.5 has.
    /// </summary>
    public static bool ExceededMaxCapacity(double moneyToClaim) => CurrentMaxCapacity < moneyToClaim;

    public static TimeSpan TimeToReachMaxCapacity() => TimeToReachMaxCapacity(CurrentMaxCapacity);

    /// <summary>
    /// Takes no account of money already waiting, unlike TimeToFill, which passes the claim along.
    /// Without game data the income goes to the rules as 0.
    /// </summary>
    public static TimeSpan TimeToReachMaxCapacity(double capacity) => TimeToReachMaxCapacity(capacity, Data?.HourlyIncome ?? 0);

    public static TimeSpan TimeToReachMaxCapacity(double capacity, double hourlyIncome) => VaultRules.TimeToReachMaxCapacity(capacity, hourlyIncome);

    /// <summary>Until a vault of <paramref name="capacity"/> is full beside the last loaded claim, at the game data's income.</summary>
    public static TimeSpan? TimeToFill(double capacity) => TimeToFill(capacity, ClaimAmount);

    public static TimeSpan? TimeToFill(double capacity, double waiting) => VaultRules.TimeToFill(capacity, waiting, Data?.HourlyIncome ?? 0);

    public static int LevelsToReachCapacity(double capacityToReach) => LevelsToReachCapacity(capacityToReach, CurrentPercentageBoost);

    /// <summary>
    /// Starts from the player's current level; the overload with startLevel answers the same
    /// question for another one.
    /// </summary>
    public static int LevelsToReachCapacity(double capacityToReach, int percentageBoost) =>
        LevelsToReachCapacity(capacityToReach, CurrentAmount, percentageBoost);

    public static int LevelsToReachCapacity(double capacityToReach, int startLevel, int percentageBoost) =>
        VaultRules.LevelsToReachCapacity(Config, capacityToReach, startLevel, percentageBoost);
}
