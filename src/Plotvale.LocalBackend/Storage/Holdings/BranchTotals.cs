/*
 * Works out how much capacity a branch uses and which branch can take more. Of sums the assigned
 * properties, CapacityLeft adds what offers and auctions hold, and PickFor compares the player's
 * branches.
 */
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>What a branch holds, summed from the properties assigned to it on the renter's side.</summary>
internal sealed record BranchTotals(int ConsumedPropsAdminCap, double HourlyIncome, int PropertiesCount)
{
    /// <summary>
    /// COALESCE turns the NULL sum of an empty branch into 0, and an aggregate without GROUP BY
    /// returns exactly one row, so Read needs no check.
    /// </summary>
    public static BranchTotals Of(SqliteConnection connection, SqliteTransaction? transaction, string branchId)
    {
        using var command = connection.Command(transaction,
            "SELECT COALESCE(SUM(" + PropertyRecord.RentedCapacitySql + "), 0), COALESCE(SUM(hourly_income), 0), COUNT(*) FROM properties WHERE branch_renter = $branch;",
            ("$branch", branchId));
        using var reader = command.ExecuteReader();
        reader.Read();
        return new BranchTotals(reader.GetInt32(0), reader.GetDouble(1), reader.GetInt32(2));
    }

    /// <summary>
    /// With a total of 100, 40 used by properties, 10 by offers and 20 by auctions, 30 is left.
    /// </summary>
    public int CapacityLeft(BranchRecord branch) =>
        branch.TotalAdminCap - ConsumedPropsAdminCap - branch.ConsumedOffersAdminCap - branch.ConsumedAuctionsAdminCap;

    /// <summary>The player's finished branch with the most capacity left, when that is enough for <paramref name="needed"/>.</summary>
    public static BranchRecord? PickFor(SqliteConnection connection, SqliteTransaction transaction, string playerId, int needed, DateTimeOffset now)
    {
        BranchRecord? best = null;
        var bestLeft = int.MinValue;
        foreach (var branch in HoldingsRepository.BranchesOf(connection, transaction, playerId))
        {
            if (!branch.IsFinished(now))
                continue;
            var left = Of(connection, transaction, branch.Id).CapacityLeft(branch);
            // Strictly greater, so on a tie the earlier-built branch stays.
            if (left > bestLeft)
                (best, bestLeft) = (branch, left);
        }
        // With no finished branch, best is still null.
        return bestLeft >= needed ? best : null;
    }
}
