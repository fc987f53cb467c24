using System.Globalization;
using Plotvale.LocalBackend.Storage.Holdings;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// Other players' branches on demand around any position, the same ones every time for the same place,
/// so a fresh world still shows rivals on the map. Cells of <see cref="CellDegrees"/> hold at most one.
/// </summary>
internal static class RivalBranches
{
    /// <summary>About 440 m of latitude.</summary>
    public const double CellDegrees = 0.004;
    public const int MaxLevel = 5;

    private static readonly string[] Names = ["North Office", "Plaza Branch", "Corner Desk", "River Office", "Market Branch", "Old Town Desk"];

    /// <summary>The rivals of the cells that meet the box of <paramref name="radiusDegrees"/> round the point.</summary>
    public static IReadOnlyList<BranchRecord> Around(double latitude, double longitude, double radiusDegrees)
    {
        var branches = new List<BranchRecord>();
        var south = (long)Math.Floor((latitude - radiusDegrees) / CellDegrees);
        var north = (long)Math.Floor((latitude + radiusDegrees) / CellDegrees);
        var west = (long)Math.Floor((longitude - radiusDegrees) / CellDegrees);
        var east = (long)Math.Floor((longitude + radiusDegrees) / CellDegrees);
        for (var row = south; row <= north; row++)
        {
            for (var column = west; column <= east; column++)
            {
                if (InCell(row, column) is not { } branch)
                    continue;
                if (Math.Abs(branch.Latitude - latitude) <= radiusDegrees && Math.Abs(branch.Longitude - longitude) <= radiusDegrees)
                    branches.Add(branch);
            }
        }
        return branches;
    }

    public static BranchRecord? InCell(long row, long column)
    {
        var seed = unchecked((ulong)row * 0xA24BAED4963EE407UL ^ (ulong)column * 0x9FB21C651E98DF25UL ^ 0x5851F42D4C957F2DUL);
        var a = Mix(seed);
        if (a % 2 == 0)
            return null;
        var b = Mix(a);
        var c = Mix(b);
        return new BranchRecord
        {
            Id = a.ToString("x16", CultureInfo.InvariantCulture) + ((uint)b).ToString("x8", CultureInfo.InvariantCulture),
            Owner = "0000000000000000" + ((uint)(c % 64)).ToString("x8", CultureInfo.InvariantCulture),
            Name = Names[(int)(b % (ulong)Names.Length)],
            Latitude = Math.Round((row + 0.15 + 0.7 * Unit(b)) * CellDegrees, 6),
            Longitude = Math.Round((column + 0.15 + 0.7 * Unit(c)) * CellDegrees, 6),
            Level = 1 + (int)(c % MaxLevel),
            Number = 1,
            TotalAdminCap = 10,
        };
    }

    private static double Unit(ulong value) => (value >> 11) * (1.0 / (1UL << 53));

    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
