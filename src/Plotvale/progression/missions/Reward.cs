using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Entities.Rewards;

/// <summary>One amount of one currency that a mission, section or ticket pays.</summary>
public struct Reward
{
    public CurrencyType Type { get; set; }

    public int Amount { get; set; }

    public Reward(CurrencyType type, int amount)
    {
        Type = type;
        Amount = amount;
    }
}
