namespace Plotvale.Tests.Support;

/// <summary>The local backend's clock, moved by hand (truck income accrues with it).</summary>
public sealed class StepClock : TimeProvider
{
    // Where the headless host's clock starts, so the game and its backend agree on the time.
    private DateTimeOffset _now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
