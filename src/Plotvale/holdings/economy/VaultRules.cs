namespace Plotvale.Scripts.Trucks;

/// <summary>
/// The vault arithmetic for given configuration values, in single precision where the server's figures
/// are single precision, so the client shows what the server will credit.
/// </summary>
public static class VaultRules
{
    /// <summary>Level 0 holds nothing: the logarithm of 0 makes the divisor infinite.</summary>
    public static double GetVaultMaxCapForLevel(VaultConfig config, int level, int percentage)
    {
        ArgumentNullException.ThrowIfNull(config);
        var divisor = Log(config, level + 1) - Log(config, level);
        var cap = (double)(config.MaxCapBase * MathF.Pow(config.MaxCapBaseModifier, level - 1) / divisor);
        if (level <= 0 || !double.IsFinite(cap))
            return 0;
        return percentage >= 1 ? cap * (percentage / 100.0 + 1) : cap;
    }

    /// <summary>The truck that raises the vault from <paramref name="level"/> to the next, in whole 500s.</summary>
    public static double GetVaultUpgradeCostForLevel(VaultConfig config, int level)
    {
        ArgumentNullException.ThrowIfNull(config);
        var x = config.BaseCost * (level + 1) / config.DecimalCost / 500f;
        return (int)x * 500.0;
    }

    public static double GetTotalVaultUpgradeCost(VaultConfig config, int currentLevel, int upgradeCount)
    {
        var total = 0.0;
        for (var i = 0; i < upgradeCount; i++)
            total += GetVaultUpgradeCostForLevel(config, currentLevel + i);
        return total;
    }

    public static int MaxAmountOfTrucksCanBuyWithSoftCurrency(VaultConfig config, int currentLevel, double softCurrency)
    {
        var level = currentLevel;
        while (softCurrency >= GetVaultUpgradeCostForLevel(config, level))
        {
            softCurrency -= GetVaultUpgradeCostForLevel(config, level);
            level++;
        }
        return level - currentLevel;
    }

    public static double GetClaimableMoney(double maxCapacity, float moneyToClaim) => Math.Min(moneyToClaim, (float)maxCapacity);

    public static double GetPotentialLostMoney(double maxCapacity, float moneyToClaim) => Math.Max(0f, moneyToClaim - (float)maxCapacity);

    /// <summary>Zero when the income rounds down to nothing an hour; hours may exceed a day.</summary>
    public static TimeSpan TimeToReachMaxCapacity(double capacity, double hourlyIncome)
    {
        if ((int)hourlyIncome == 0)
            return TimeSpan.Zero;
        var hours = capacity / hourlyIncome;
        var minutes = hours % 1 * 60;
        var seconds = minutes % 1 * 60;
        return new TimeSpan((int)hours, (int)minutes, (int)seconds);
    }

    /// <summary>
    /// Until the vault is full: the room left beside what already waits, at the hourly income. None when the
    /// income rounds down to nothing an hour (the vault never fills); zero when what waits fills it already.
    /// </summary>
    public static TimeSpan? TimeToFill(double capacity, double waiting, double hourlyIncome) =>
        (int)hourlyIncome == 0 ? null : TimeToReachMaxCapacity(Math.Max(0, capacity - waiting), hourlyIncome);

    public static int LevelsToReachCapacity(VaultConfig config, double capacityToReach, int startLevel, int percentageBoost)
    {
        var level = startLevel;
        // The capacity grows without bound, so the walk ends; the cap guards against a broken configuration.
        while (capacityToReach > GetVaultMaxCapForLevel(config, level, percentageBoost) && level - startLevel < 100_000)
            level++;
        return level - startLevel;
    }

    private static float Log(VaultConfig config, float x) => (float)(Math.Log(x) / Math.Log(config.MaxCapBaseLog));
}
