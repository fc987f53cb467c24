using System.Globalization;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// Properties on demand around any position, the same ones every time for the same place. The world is
/// cut into cells of <see cref="CellDegrees"/>; each cell's places follow only from the cell's indices,
/// so asking from two nearby positions gives the same places for the cells both cover.
/// </summary>
internal static class WorldGenerator
{
    /// <summary>About 220 m of latitude: near the client's minimum distance between properties.</summary>
    public const double CellDegrees = 0.002;

    private const int MaxPerCell = 3;

    /// <summary>About 6 m: well inside the client's clustering distance.</summary>
    private const double BuildingDegrees = 0.00006;

    private static readonly string[] Adjectives =
        ["Central", "Royal", "Golden", "Old Town", "Riverside", "Grand", "Corner", "Harbor", "Park", "Sunset", "North", "Union"];

    /// <summary>The places of the cells within <paramref name="radiusCells"/> of the position's cell.</summary>
    public static IReadOnlyList<GeneratedProperty> Around(double latitude, double longitude, int radiusCells = 1)
    {
        if (double.IsNaN(latitude) || Math.Abs(latitude) > 90 || double.IsNaN(longitude) || Math.Abs(longitude) > 180)
            throw new ArgumentOutOfRangeException(nameof(latitude), "Not a position on Earth.");
        ArgumentOutOfRangeException.ThrowIfNegative(radiusCells);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(radiusCells, 10);

        var row = (long)Math.Floor(latitude / CellDegrees);
        var column = (long)Math.Floor(longitude / CellDegrees);
        var places = new List<GeneratedProperty>();
        for (var r = row - radiusCells; r <= row + radiusCells; r++)
            for (var c = column - radiusCells; c <= column + radiusCells; c++)
                places.AddRange(InCell(r, c));
        return places;
    }

    /// <summary>The rectangle the cells of <see cref="Around"/> cover, in degrees.</summary>
    public static (double South, double North, double West, double East) Bounds(double latitude, double longitude, int radiusCells = 1)
    {
        var row = Math.Floor(latitude / CellDegrees);
        var column = Math.Floor(longitude / CellDegrees);
        return ((row - radiusCells) * CellDegrees, (row + radiusCells + 1) * CellDegrees,
            (column - radiusCells) * CellDegrees, (column + radiusCells + 1) * CellDegrees);
    }

    public static IReadOnlyList<GeneratedProperty> InCell(long row, long column)
    {
        var random = new SplitMix64(Seed(row, column));
        var count = (int)(random.Next() % (MaxPerCell + 1));
        var places = new List<GeneratedProperty>(count);
        for (var index = 0; index < count; index++)
        {
            var category = PickCategory(random.NextDouble());
            var tier = 1 + (int)(random.Next() % 3);
            var spread = 0.8 + 0.4 * random.NextDouble();
            var value = (int)(Math.Round(category.BaseValue * tier * spread / 100) * 100);
            var latitude = Math.Clamp((row + 0.1 + 0.8 * random.NextDouble()) * CellDegrees, -90, 90);
            var longitude = Math.Clamp((column + 0.1 + 0.8 * random.NextDouble()) * CellDegrees, -180, 180);
            var name = Adjectives[random.Next() % (ulong)Adjectives.Length] + " " + category.PlaceNouns[random.Next() % (ulong)category.PlaceNouns.Length];
            places.Add(new GeneratedProperty(
                PlaceId(row, column, index),
                category.Id,
                name,
                Math.Round(latitude, 6),
                Math.Round(longitude, 6),
                tier,
                value,
                Math.Round(value * category.HourlyIncomeRate, 2),
                category.RequestedAdminCap * tier));
        }
        return SharingOneBuilding(row, column) ? IntoOneBuilding(places, row, column) : places;
    }

    // Some cells hold their places in one building, a few metres apart, as shops and offices of one block
    // are in a real city; the map shows them as one cluster.
    private static bool SharingOneBuilding(long row, long column) => (Seed(row, column) >> 7) % 3 == 0;

    private static List<GeneratedProperty> IntoOneBuilding(List<GeneratedProperty> places, long row, long column)
    {
        if (places.Count < 2)
            return places;
        var random = new SplitMix64(Seed(row, column) ^ 0xA5A5A5A5A5A5A5A5UL);
        var first = places[0];
        for (var index = 1; index < places.Count; index++)
        {
            places[index] = places[index] with
            {
                Latitude = Math.Round(first.Latitude + (random.NextDouble() - 0.5) * BuildingDegrees, 6),
                Longitude = Math.Round(first.Longitude + (random.NextDouble() - 0.5) * BuildingDegrees, 6),
            };
        }
        return places;
    }

    private static Category PickCategory(double roll)
    {
        var total = CategoryCatalogue.Categories.Sum(c => c.Weight);
        var target = roll * total;
        foreach (var category in CategoryCatalogue.Categories)
        {
            target -= category.Weight;
            if (target < 0)
                return category;
        }
        return CategoryCatalogue.Categories[^1];
    }

    // 24 hexadecimal digits like every other record id, stable for the cell and index.
    private static string PlaceId(long row, long column, int index) =>
        new SplitMix64(Seed(row, column) ^ (ulong)(index + 1) * 0xD1B54A32D192ED03UL).Next().ToString("x16", CultureInfo.InvariantCulture)
        + ((uint)index).ToString("x8", CultureInfo.InvariantCulture);

    private static ulong Seed(long row, long column) =>
        unchecked((ulong)row * 0x9E3779B97F4A7C15UL ^ (ulong)column * 0xC2B2AE3D27D4EB4FUL ^ 0x165667B19E3779F9UL);
}
