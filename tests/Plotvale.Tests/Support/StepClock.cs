namespace Plotvale.Tests.Support;

/// <summary>The local backend's clock, moved by hand (truck income accrues with it).</summary>
public sealed class StepClock : TimeProvider
{
    private DateTimeOffset _now = DateTimeOffset.UtcNow;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
