using System.Collections.Concurrent;

namespace Plotvale.LocalBackend.Security;

/// <summary>
/// Slows down guessing: after a few failed sign-ins of one e-mail, or from one address, further tries are
/// refused unchecked for a wait that doubles with every failure (up to <see cref="MaxWait"/>). A success
/// clears the e-mail's count; counts are forgotten after <see cref="Memory"/> without failures.
/// </summary>
internal sealed class SignInThrottle(TimeProvider clock)
{
    /// <summary>Failures of one e-mail that cost nothing; every further one doubles the wait, from 1 s.</summary>
    public const int FreeFailuresPerAccount = 3;

    /// <summary>Every player on this machine shares the loopback address, so it gets more.</summary>
    public const int FreeFailuresPerAddress = 20;

    public static readonly TimeSpan MaxWait = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    private const int MaxEntries = 10_000;

    private readonly ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>The wait after <paramref name="failures"/> failures of which <paramref name="free"/> cost nothing.</summary>
    public static TimeSpan WaitAfter(int failures, int free)
    {
        var over = failures - free;
        if (over <= 0)
            return TimeSpan.Zero;
        // 1 s, 2 s, 4 s ... capped; the shift stays small enough not to overflow.
        var seconds = Math.Pow(2, Math.Min(over - 1, 20));
        return TimeSpan.FromSeconds(Math.Min(seconds, MaxWait.TotalSeconds));
    }

    /// <summary>How long the caller must still wait before this try is checked; zero when it may go on.</summary>
    public TimeSpan RetryAfter(string email, string? address)
    {
        var now = clock.GetUtcNow();
        var wait = TimeSpan.Zero;
        foreach (var key in Keys(email, address))
        {
            if (_entries.TryGetValue(key, out var entry) && entry.BlockedUntil > now)
                wait = TimeSpan.FromTicks(Math.Max(wait.Ticks, (entry.BlockedUntil - now).Ticks));
        }
        return wait;
    }

    public void Failed(string email, string? address)
    {
        var now = clock.GetUtcNow();
        if (_entries.Count > MaxEntries)
            Forget(now);
        foreach (var key in Keys(email, address))
        {
            var free = key.StartsWith(AddressPrefix, StringComparison.Ordinal) ? FreeFailuresPerAddress : FreeFailuresPerAccount;
            _entries.AddOrUpdate(key,
                _ => new Entry(1, now, now + WaitAfter(1, free)),
                (_, old) =>
                {
                    var failures = now - old.LastFailure > Memory ? 1 : old.Failures + 1;
                    return new Entry(failures, now, now + WaitAfter(failures, free));
                });
        }
    }

    public void Succeeded(string email) => _entries.TryRemove(AccountPrefix + Normalise(email), out _);

    private const string AccountPrefix = "account:";
    private const string AddressPrefix = "address:";

    private static IEnumerable<string> Keys(string email, string? address)
    {
        yield return AccountPrefix + Normalise(email);
        if (!string.IsNullOrEmpty(address))
            yield return AddressPrefix + address;
    }

    private static string Normalise(string email) => email.Trim().ToUpperInvariant();

    private void Forget(DateTimeOffset now)
    {
        foreach (var (key, entry) in _entries)
        {
            if (now - entry.LastFailure > Memory)
                _entries.TryRemove(key, out _);
        }
    }

    private sealed record Entry(int Failures, DateTimeOffset LastFailure, DateTimeOffset BlockedUntil);
}
