namespace Plotvale.LocalBackend.World;

/// <summary>
/// What the n-th branch of a player costs, how long it builds and how much capacity it brings. The
/// first is affordable from the start balance; later ones climb steeply in price and time.
/// </summary>
internal static class BranchParameterTable
{
    public sealed record Row(string Id, int Number, int AdminCap, double Cost, double Time);

    private static readonly double[] Costs = [10_000, 40_000, 100_000, 200_000, 350_000, 550_000, 800_000, 1_100_000, 1_500_000, 2_000_000];
    private static readonly double[] Seconds = [60, 300, 900, 1_800, 3_600, 7_200, 14_400, 28_800, 43_200, 86_400];

    public static IReadOnlyList<Row> Rows { get; } =
        Enumerable.Range(1, Costs.Length).Select(n => new Row($"7a{n:x22}", n, 10 + 2 * (n - 1), Costs[n - 1], Seconds[n - 1])).ToArray();

    public static Row? For(int number) => Rows.FirstOrDefault(r => r.Number == number);
}
