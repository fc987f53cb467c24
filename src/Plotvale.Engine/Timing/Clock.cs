using Plotvale.Engine.Timing;

namespace Plotvale.Engine;

/// <summary>Wall-clock time of the running world (the system clock, or a test's manual clock).</summary>
public static class Clock
{
    private static readonly IClock Fallback = new SystemClock();

    private static IClock Source => World.Current?.Clock ?? Fallback;

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => Source.UtcNow.ToLocalTime();

    /// <summary>The machine's clock, for stamps that must be real whatever the world runs on: log lines, file times.</summary>
    public static DateTime SystemUtcNow => Fallback.UtcNow;
}
