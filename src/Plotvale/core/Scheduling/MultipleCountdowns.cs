namespace Plotvale.Scripts.Core.Scheduling;

/// <summary>One countdown shown in several places: refreshes go to every child, the finish only to this one's event.</summary>
public class MultipleCountdowns(List<ICountdown>? countdowns, float refreshTime, float totalTime) : ICountdown
{
    private readonly List<ICountdown> _countdowns = countdowns ?? [];

    public float RefreshTime { get; set; } = refreshTime;

    public float TotalTime { get; set; } = totalTime;

    public event Action? OnCountdownFinished;

    public IReadOnlyList<ICountdown> Countdowns => _countdowns;

    public void AddCountdown(ICountdown countdown) => _countdowns.Add(countdown);

    public void RemoveCountdown(ICountdown countdown) => _countdowns.Remove(countdown);

    public void Refresh(float remainingTime)
    {
        // A copy, so a child may leave while being refreshed.
        foreach (var child in _countdowns.ToArray())
            CallbackGuard.Run(() => child.Refresh(remainingTime), nameof(MultipleCountdowns), nameof(Refresh));
    }

    public void CountdownFinished() =>
        CallbackGuard.RaiseEach(OnCountdownFinished, h => h(), nameof(MultipleCountdowns), nameof(OnCountdownFinished));
}
