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
        var count = Math.Min(points.Count, MaxProperties);
        if (count == 0)
            return;
        var centre = player.Latitude is { } lat && player.Longitude is { } lon
            ? (lon, lat)
            : (points.Take(count).Average(q => q.Longitude), points.Take(count).Average(q => q.Latitude));
        var taken = PlacesAround(connection, transaction, centre);
        for (var i = 0; i < count; i++)
        {
            var spot = FreeSpot(points[i], centre, taken);
            taken.Add(spot);
            HoldingsRepository.Properties.InsertIfNew(connection, transaction, Property(i, spot, now));
        }
    }

    // About a marker's width at the map's usual view: kept between a start property and every place or branch
    // already there, so a new player's free places do not lie under an earlier player's markers at the same spots.
    internal const double SpacingDegrees = 0.0003;
    private const double RingStepDegrees = 0.00025;
    private const int Rings = 3;
    private static readonly double[] Turns = [0, 1, -1, 2, -2];
    private const double TurnRadians = 12 * Math.PI / 180;
    private const double SearchDegrees = 0.003;

    /// <summary>
    /// The spot the client chose when it is free, else the first free one turned a little within its sector, then
    /// a ring further out; the chosen spot when none is.
    /// </summary>
    internal static (double Longitude, double Latitude) FreeSpot((double Longitude, double Latitude) point, (double Longitude, double Latitude) centre,
        IReadOnlyCollection<(double Longitude, double Latitude)> taken)
    {
        var cos = Math.Max(0.01, Math.Cos(centre.Latitude * Math.PI / 180));
        var east = (point.Longitude - centre.Longitude) * cos;
        var north = point.Latitude - centre.Latitude;
        var radius = Math.Sqrt(east * east + north * north);
        var angle = Math.Atan2(north, east);
        for (var ring = 0; ring < Rings; ring++)
        {
            foreach (var turn in Turns)
            {
                var r = radius + ring * RingStepDegrees;
                var a = angle + turn * TurnRadians;
                var spot = ring == 0 && turn == 0 ? point : (centre.Longitude + r * Math.Cos(a) / cos, centre.Latitude + r * Math.Sin(a));
                if (taken.All(t => Distance(t, spot, cos) >= SpacingDegrees))
                    return spot;
            }
        }
        return point;
    }

    private static double Distance((double Longitude, double Latitude) a, (double Longitude, double Latitude) b, double cos)
    {
        var east = (a.Longitude - b.Longitude) * cos;
        var north = a.Latitude - b.Latitude;
        return Math.Sqrt(east * east + north * north);
    }

    private static List<(double Longitude, double Latitude)> PlacesAround(SqliteConnection connection, SqliteTransaction transaction, (double Longitude, double Latitude) centre)
    {
        (string, object?)[] box =
        [
            ("$south", centre.Latitude - SearchDegrees), ("$north", centre.Latitude + SearchDegrees),
            ("$west", centre.Longitude - SearchDegrees), ("$east", centre.Longitude + SearchDegrees),
        ];
        const string Within = "latitude BETWEEN $south AND $north AND longitude BETWEEN $west AND $east;";
        return HoldingsRepository.Properties.FindMany(connection, transaction, Within, box).Select(p => (p.Longitude, p.Latitude))
            .Concat(HoldingsRepository.Branches.FindMany(connection, transaction, Within, box).Select(b => (b.Longitude, b.Latitude)))
            .ToList();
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
