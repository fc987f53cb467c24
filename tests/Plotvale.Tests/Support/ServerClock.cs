namespace Plotvale.Tests.Support;

/// <summary>The local backend's clock, moved by hand so construction times pass without waiting.</summary>
public sealed class ServerClock : TimeProvider
{
    private DateTimeOffset _now = DateTimeOffset.UtcNow;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
