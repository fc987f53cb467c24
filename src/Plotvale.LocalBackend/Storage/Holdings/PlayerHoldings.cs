/*
 * Builds a summary of a player's holdings from the repository's rented properties, branches and
 * credits, read over the caller's connection and optional transaction.
 */
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto.Holdings;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>What a player's record shows of its holdings: counts, value and running credits.</summary>
internal sealed record PlayerHoldings(int PropertiesCount, int BranchesCount, double TotalValue, CreditAnswer[] Credits)
{
    public static PlayerHoldings Read(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        var rented = HoldingsRepository.PropertiesRentedBy(connection, transaction, playerId);
        // Values are summed as double because LINQ's int sum throws once the total passes
        // 2,147,483,647.
        return new PlayerHoldings(
            rented.Count,
            HoldingsRepository.BranchesOf(connection, transaction, playerId).Count,
            rented.Sum(p => (double)p.Value),
            HoldingsRepository.CreditsOf(connection, transaction, playerId).Select(CreditAnswer.From).ToArray());
    }
}
