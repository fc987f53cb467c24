using System.Globalization;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// The owners of the rival branches as players: name, level, country, look and worth, the same every run, so
/// rankings and other players' headquarters have life in a fresh world. Nothing of them is stored.
/// </summary>
internal static class RivalPlayers
{
    public const int Count = 64;
    public const string IdPrefix = "0000000000000000";

    private static readonly string[] FirstNames =
        ["Ada", "Bruno", "Carla", "Dario", "Elena", "Fabio", "Gala", "Hugo", "Irene", "Jonas", "Kira", "Luca", "Marta", "Nico", "Olga", "Pablo"];

    private static readonly string[] Surnames = ["Estates", "Holdings", "Realty", "Homes"];

    // Mostly the local country, so the local ranking is as alive as the global one.
    private static readonly string[] Countries = ["ES", "ES", "ES", "PT", "FR", "ES", "IT", "DE"];

    public sealed record Rival(string Id, string NickName, int Level, string CountryCode, int ProfilePhotoIndex, int BackgroundPhotoIndex,
        double SoftCurrency, double PropertiesValue, int PropertiesCount, int BranchesCount, double HourlyIncome);

    public static IReadOnlyList<Rival> All { get; } = Enumerable.Range(0, Count).Select(Make).ToArray();

    public static string IdOf(int index) => IdPrefix + ((uint)index).ToString("x8", CultureInfo.InvariantCulture);

    public static Rival? Find(string? id)
    {
        if (id is null || id.Length != IdPrefix.Length + 8 || !id.StartsWith(IdPrefix, StringComparison.Ordinal)
            || !int.TryParse(id.AsSpan(IdPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var index)
            || index is < 0 or >= Count)
            return null;
        return All[index];
    }

    private static Rival Make(int index)
    {
        var level = 1 + index * 7 % 20;
        var properties = 1 + index * 5 % 13;
        var value = Math.Round(properties * (12000.0 + index * 3137 % 9000) * (1 + level / 5.0), 0);
        return new Rival(
            IdOf(index),
            FirstNames[index % FirstNames.Length] + " " + Surnames[index / FirstNames.Length % Surnames.Length],
            level,
            Countries[index % Countries.Length],
            index % 6,
            index % 4,
            Math.Round(5000.0 + index * 7919 % 60000, 0),
            value,
            properties,
            1 + index % 3,
            Math.Round(value / 400.0, 2));
    }
}
