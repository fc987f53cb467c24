using System.Globalization;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto.Holdings;
using Plotvale.LocalBackend.Storage.Upgrades;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>
/// The player's chains: the places rented in each category and what they earn an hour. Four places of one
/// category earn a tenth more, eight a fifth more; that bonus is what the record adds to the hourly income.
/// </summary>
internal sealed record PlayerChains(ChainByCategoryAnswer[] ByCategory, double Bonus, ChainAnswer[] Levels)
{
    public const int FirstLevelCount = 4;
    public const int SecondLevelCount = 8;

    public static PlayerChains None { get; } = new([], 0, []);

    /// <summary>0 below four places, 1 from four, 2 from eight.</summary>
    public static int LevelOf(int count) => count >= SecondLevelCount ? 2 : count >= FirstLevelCount ? 1 : 0;

    public static double RateOf(int count) => LevelOf(count) switch
    {
        2 => 0.2,
        1 => 0.1,
        _ => 0,
    };

    public static PlayerChains Read(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        // Upgrades add their income to the target's row, which carries the category too.
        using var command = connection.Command(transaction,
            $"""
            SELECT category_id, SUM(places), SUM(income) FROM (
                SELECT category_id, 1 AS places, {PropertyRecord.RenterIncomeSql} AS income FROM properties WHERE renter = $player
                UNION ALL
                SELECT category_id, 0, hourly_income FROM upgrade_targets WHERE kind = $kind AND player_id = $player)
            GROUP BY category_id HAVING SUM(places) > 0 ORDER BY category_id;
            """,
            ("$player", playerId), ("$kind", UpgradeTarget.Property));
        using var reader = command.ExecuteReader();
        var byCategory = new List<ChainByCategoryAnswer>();
        var levels = new List<CategoryChainAnswer>[] { [], [], [] };
        var bonus = 0.0;
        while (reader.Read())
        {
            var (category, count, income) = (reader.GetString(0), reader.GetInt32(1), reader.GetDouble(2));
            var extra = income * RateOf(count);
            bonus += extra;
            byCategory.Add(new ChainByCategoryAnswer(category, Math.Round(income + extra, 2), count));
            levels[LevelOf(count)].Add(new CategoryChainAnswer(category, count));
        }
        // A chain's place in the list is its level, as the older headquarters grid reads it.
        var chains = levels.Select((entries, level) => new ChainAnswer("level" + level.ToString(CultureInfo.InvariantCulture), [.. entries])).ToArray();
        return new PlayerChains([.. byCategory], Math.Round(bonus, 2), byCategory.Count == 0 ? [] : chains);
    }
}
