using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto.Holdings;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>What a player's record shows of its holdings: counts, income, value and running credits.</summary>
internal sealed record PlayerHoldings(int PropertiesCount, int BranchesCount, double HourlyIncome, double TotalValue, CreditAnswer[] Credits)
{
    public static PlayerHoldings Read(SqliteConnection connection, string playerId)
    {
        var rented = HoldingsRepository.PropertiesRentedBy(connection, null, playerId);
        return new PlayerHoldings(
            rented.Count,
            HoldingsRepository.BranchesOf(connection, null, playerId).Count,
            rented.Sum(p => p.HourlyIncome),
            rented.Sum(p => (double)p.Value),
            HoldingsRepository.CreditsOf(connection, null, playerId).Select(CreditAnswer.From).ToArray());
    }
}
