namespace Plotvale.LocalBackend.Economy;

/// <summary>
/// The vault rules as the client computes them (single precision where the client uses it), so the
/// capacity the server caps a claim at is the one the player was shown.
/// </summary>
internal sealed record VaultMath(
    float MaxCapBase,
    float MaxCapBaseModifier,
    float MaxCapBaseLog,
    float CostBase,
    float CostDecimal,
    int VipTruckCost,
    int VipTruckPercentage)
{
    public double Capacity(int level, int percentage)
    {
        if (level <= 0)
            return 0;
        var divisor = Log(level + 1) - Log(level);
        var cap = (double)(float)(MaxCapBase * MathF.Pow(MaxCapBaseModifier, level - 1) / divisor);
        return percentage >= 1 ? cap * (percentage / 100.0 + 1) : cap;
    }

    /// <summary>The truck that raises the vault from <paramref name="level"/> to the next, in whole 500s.</summary>
    public double TruckCost(int level)
    {
        var x = CostBase * (level + 1) / CostDecimal / 500f;
        return (int)x * 500.0;
    }

    public double TrucksCost(int fromLevel, int count)
    {
        var total = 0.0;
        for (var i = 0; i < count; i++)
            total += TruckCost(fromLevel + i);
        return total;
    }

    private float Log(float x) => (float)(Math.Log(x) / Math.Log(MaxCapBaseLog));
}
