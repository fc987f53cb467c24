namespace Plotvale.Scripts.Core.Scheduling;

/// <summary>The scheduler's record of one countdown. Times are UTC so a daylight-saving change does not move them.</summary>
public sealed class Schedule
{
    public Schedule(ICountdown countdown, DateTime startTimeUtc)
    {
        Countdown = countdown;
        StartTime = startTimeUtc;
        // So the first tick refreshes at once.
        LastRefreshTime = startTimeUtc - TimeSpan.FromSeconds(countdown.RefreshTime);
    }

    public ICountdown Countdown { get; }

    public bool IsDone { get; internal set; }

    public DateTime StartTime { get; }

    public DateTime LastRefreshTime { get; internal set; }

    /// <summary>Set when the record left the scheduler in the middle of a pass.</summary>
    internal bool IsRemoved { get; set; }
}
