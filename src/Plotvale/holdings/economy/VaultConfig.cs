namespace Plotvale.Scripts.Trucks;

/// <summary>The configuration values the vault rules compute from.</summary>
public sealed record VaultConfig(float MaxCapBase, float MaxCapBaseModifier, float MaxCapBaseLog, float BaseCost, float DecimalCost, int PercentageCostPerLevel)
{
    public static VaultConfig Default { get; } = new(500000f, 1.0012f, 1.1f, 25000f, 1.5f, 750);
}
