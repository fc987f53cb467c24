namespace Plotvale.Engine.Maps.Tiles;

/// <summary>A fixed integer hash (SplitMix64), the same in every process, so the town never changes.</summary>
internal static class TownHash
{
    public static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public static ulong Of(long a, long b, ulong salt) => Mix(Mix((ulong)a ^ salt) ^ ((ulong)b * 0x632BE59BD9B4E019UL));

    /// <summary>A number in [0, 1).</summary>
    public static double Unit(long a, long b, ulong salt) => (Of(a, b, salt) >> 11) * (1.0 / (1UL << 53));
}
