namespace Plotvale.Scripts.Core.Scheduling;

/// <summary>A timer the <see cref="Scheduler"/> counts down against the wall clock.</summary>
public interface ICountdown
{
    /// <summary>Seconds between two <see cref="Refresh"/> calls.</summary>
    float RefreshTime { get; }

    /// <summary>Length in seconds, counted from the moment the countdown was added.</summary>
    float TotalTime { get; }

    void CountdownFinished();

    void Refresh(float remainingTime);
}
