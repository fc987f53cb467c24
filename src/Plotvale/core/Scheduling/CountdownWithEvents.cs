namespace Plotvale.Scripts.Core.Scheduling;

public delegate void RefreshCallback(float remainingTime);

/// <summary>A countdown that reports through events; models create it, screens subscribe.</summary>
public class CountdownWithEvents(float refreshTime, float totalTime) : ICountdown
{
    public float RefreshTime { get; } = refreshTime;

    public float TotalTime { get; set; } = totalTime;

    public event Action? OnCountdownFinished;

    public event RefreshCallback? OnRefresh;

    public void CountdownFinished() =>
        CallbackGuard.RaiseEach(OnCountdownFinished, h => h(), nameof(CountdownWithEvents), nameof(OnCountdownFinished));

    public void Refresh(float remainingTime) =>
        CallbackGuard.RaiseEach(OnRefresh, h => h(remainingTime), nameof(CountdownWithEvents), nameof(OnRefresh));

    public void ResetOnCountdownFinished() => OnCountdownFinished = null;

    public void ResetRefresh() => OnRefresh = null;

    /// <summary>Shortens the countdown; the next tick sees the new length.</summary>
    public void Accelerate(float time) => TotalTime -= time;
}
