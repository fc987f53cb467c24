using Plotvale.Scripts.Core.Reactive;

namespace Plotvale.Scripts.Game;

// Balances and progress, kept in shared observable values so displays can subscribe to them.
public sealed partial class GameData
{
    /// <summary>When the server pays the next video reward, as its last answer told (see VideoRewardCooldown); null when not known.</summary>
    public DateTime? NextVideoRewardUtc { get; set; }

    public DoubleReactive softCurrency = new();
    public DoubleReactive hardCurrency = new();
    public DoubleReactive experience = new();
    public DoubleReactive hourlyIncome = new();
    public DoubleReactive chainsHourlyIncome = new();
    public DoubleReactive totalValue = new();
    public IntReactive level = new();
    public IntReactive vaultLevel = new();
    public IntReactive vaultPercentage = new();

    /// <summary>Refreshes the balances on screen after every local currency change; none does nothing.</summary>
    public IUserCurrencyRefresher? CurrencyRefresher { get; set; }

    public double SoftCurrency => softCurrency.Value;
    public double HardCurrency => hardCurrency.Value;
    public int Level => level.Value;
    public int VaultLevel => vaultLevel.Value;
    public int VaultPercentage => vaultPercentage.Value;
    public double HourlyIncome => hourlyIncome.Value + chainsHourlyIncome.Value;

    // No bounds: the backend has confirmed the operation, so a balance may go negative.
    public void AddSoftCurrency(double amount) => ChangeCurrency(softCurrency, amount);
    public void ExtractSoftCurrency(double amount) => ChangeCurrency(softCurrency, -amount);
    public void AddHardCurrency(double amount) => ChangeCurrency(hardCurrency, amount);
    public void ExtractHardCurrency(double amount) => ChangeCurrency(hardCurrency, -amount);

    public void AddExperience(double amount) => experience.Value += amount;
    public void AddVaultLevel(int amount) => vaultLevel.Value += amount;
    public void AddVaultPercentage(int amount) => vaultPercentage.Value += amount;

    /// <summary>The number of branches the player may build.</summary>
    public int GetBuildCap() => Level;

    public bool LevelSlotUnlocked() => Level >= FIRST_ACTIVITY_SLOT_LEVEL;

    /// <summary>Whether one of the worker slots is the bought one.</summary>
    public bool PaidSlotUnlocked() => ACTIVITY_LIMIT switch
    {
        3 => true,
        // Two slots before the level slot opens: the second one must have been bought.
        2 => !LevelSlotUnlocked(),
        _ => false,
    };

    private void ChangeCurrency(DoubleReactive balance, double amount)
    {
        balance.Value += amount;
        CurrencyRefresher?.RefreshUserCurrencyDataUI();
    }
}
