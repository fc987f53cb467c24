namespace Plotvale.Tests.Accounts;

/// <summary>A clock for the local backend that moves only when told, so token expiry needs no waiting.</summary>
internal sealed class ManualTime : TimeProvider
{
    private DateTimeOffset _now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
