namespace Plotvale.Scripts.Models;

/// <summary>What a reward pays in; the numbers are the stored values.</summary>
public enum CurrencyType
{
    SoftCurrency = 0,
    HardCurrency = 1,
    VaultLevel = 2,
    Experience = 3,
}
