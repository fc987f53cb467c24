using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>
/// What a new player finds on the map: a finished first branch close to where they stand and a free property at
/// each start position the client chose around them, so the first rent is one tap away.
/// </summary>
internal static class StartingHoldings
{
    public const string FirstBranchName = "Headquarters";

    /// <summary>The client sends six start positions; more would let any new guest fill the map.</summary>
    public const int MaxProperties = 6;

    // Level-1 categories of one capacity point each; the dearest two together stay well under the start balance.
    private static readonly string[] CategoryNames =
        ["category_foodstop", "category_bar", "category_consumergoodsshop", "category_streetart", "category_services", "category_clothesstore"];

    // Just past the ring of start properties (0.0008 to 0.001 degrees out), in the gap the client leaves
    // between its first two sectors, so neither the avatar nor a start property hides it.
    private const double FirstBranchEastDegrees = 0.00128;
    private const double FirstBranchNorthDegrees = 0.0002;

    private static readonly string[] Adjectives = ["Corner", "Old Town", "Riverside", "Park", "Central", "Sunset"];

    /// <summary>Stores the first branch and the start properties of a player just inserted in this transaction.</summary>
    public static void Grant(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, IReadOnlyList<(double Longitude, double Latitude)> points, DateTimeOffset now)
    {
        if (player.Latitude is { } latitude && player.Longitude is { } longitude && BranchParameterTable.For(1) is { } first)
        {
            HoldingsRepository.Branches.InsertIfNew(connection, transaction, new BranchRecord
            {
                Id = Ids.NewId(),
                Owner = player.Id,
                Name = FirstBranchName,
                Latitude = latitude + FirstBranchNorthDegrees,
                Longitude = longitude + FirstBranchEastDegrees,
                Number = 1,
                TotalAdminCap = first.AdminCap,
                BuildingEndDate = now,
                CreatedAt = now,
            });
        }
        for (var i = 0; i < Math.Min(points.Count, MaxProperties); i++)
            HoldingsRepository.Properties.InsertIfNew(connection, transaction, Property(i, points[i], now));
    }

    public static PropertyRecord Property(int index, (double Longitude, double Latitude) point, DateTimeOffset now)
    {
        var category = CategoryCatalogue.Categories.First(c => c.Name == CategoryNames[index % CategoryNames.Length]);
        var value = (int)category.BaseValue;
        return new PropertyRecord
        {
            Id = Ids.NewId(),
            CategoryId = category.Id,
            Name = Adjectives[index % Adjectives.Length] + " " + category.PlaceNouns[index % category.PlaceNouns.Length],
            Latitude = Math.Round(point.Latitude, 6),
            Longitude = Math.Round(point.Longitude, 6),
            Tier = 1,
            Value = value,
            HourlyIncome = Math.Round(value * category.HourlyIncomeRate, 2),
            RequestedAdminCap = category.RequestedAdminCap,
            LastRepair = now,
        };
    }
}
