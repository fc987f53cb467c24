using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;

namespace Plotvale.Scripts.Models;

/// <summary>One upgrade running or done on a property or branch; <see cref="appliedDate"/> is when it completes.</summary>
[Serializable]
public class Upgrade
{
    public const float CountdownRefreshSeconds = 1f;

    public string? _id;
    public string? user;
    public string? appliedDate;
    private string? _state;
    private CountdownWithEvents? _countdown;

    public string? State
    {
        get => _state;
        set => _state = value;
    }

    public bool InProgress => _state?.ToLowerInvariant().Contains("inprogress", StringComparison.Ordinal) ?? false;

    public bool Finished
    {
        get => _state?.ToLowerInvariant().Contains("finished", StringComparison.Ordinal) ?? false;
        set => _state = value ? "finished" : "inprogress";
    }

    /// <summary>The countdown to <see cref="appliedDate"/>, made and scheduled on first use; it marks the upgrade finished.</summary>
    public CountdownWithEvents Countdown
    {
        get
        {
            if (_countdown is not null)
                return _countdown;
            _countdown = new CountdownWithEvents(CountdownRefreshSeconds, BackendDates.SecondsUntil(appliedDate, Clock.UtcNow));
            _countdown.OnCountdownFinished += MarkFinished;
            Scheduler.Instance?.AddCountdown(_countdown);
            return _countdown;
        }
    }

    internal bool HasCountdown => _countdown is not null;

    public void SetState(string? value)
    {
        _state = value?.ToLowerInvariant();
        if (_state == "finished")
            Finished = true;
    }

    /// <summary>Takes the answer's id, user, date and state as sent (the state is not lower-cased).</summary>
    public void UpdateInformation(UpgradeDto upgradeDto)
    {
        ArgumentNullException.ThrowIfNull(upgradeDto);
        _id = upgradeDto.ID;
        user = upgradeDto.User;
        appliedDate = upgradeDto.AppliedDate;
        _state = upgradeDto.State;
    }

    public void RemoveCountdown() => Scheduler.Instance?.RemoveCountdown(Countdown);

    /// <summary>Makes this upgrade follow another's countdown, so a copy finishes with its source.</summary>
    internal void ShareCountdownOf(Upgrade source)
    {
        if (ReferenceEquals(_countdown, source.Countdown))
            return;
        _countdown = source.Countdown;
        _countdown.OnCountdownFinished += MarkFinished;
    }

    private void MarkFinished() => Finished = true;
}
