namespace Plotvale.Scripts.UI.Seams;

/// <summary>The player's balances as the currency checks read them. Stand-in until the global game data lands.</summary>
public interface IPlayerBalances
{
    double SoftCurrency { get; }

    double HardCurrency { get; }
}
