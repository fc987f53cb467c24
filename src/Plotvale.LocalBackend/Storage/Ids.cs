using System.Globalization;
using System.Security.Cryptography;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Storage;

/// <summary>Record ids in the backend's usual shape: 24 hexadecimal digits.</summary>
internal static class Ids
{
    private static Sequence? _seeded;

    public static string NewId() => Volatile.Read(ref _seeded)?.Next() ?? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>
    /// Until the answer is disposed, ids come from a fixed sequence, so a recorded run repeats its names and
    /// orders. Process-wide: for a test's one server at a time, never for a server players use.
    /// </summary>
    public static IDisposable Seed(ulong seed)
    {
        var sequence = new Sequence(seed);
        Volatile.Write(ref _seeded, sequence);
        return sequence;
    }

    private sealed class Sequence(ulong seed) : IDisposable
    {
        private readonly SplitMix64 _draws = new(seed);

        public string Next()
        {
            lock (_draws)
                return _draws.Next().ToString("x16", CultureInfo.InvariantCulture) + ((uint)_draws.Next()).ToString("x8", CultureInfo.InvariantCulture);
        }

        public void Dispose() => Interlocked.CompareExchange(ref _seeded, null, this);
    }
}
