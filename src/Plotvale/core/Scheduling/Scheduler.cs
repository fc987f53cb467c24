using System.Collections;
using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Scheduling;

/// <summary>
/// The one routine behind every timer of the game. It wakes at the shortest refresh interval of its
/// countdowns and measures time on the UTC wall clock, so pauses and slow frames do not skew the timers.
/// </summary>
public class Scheduler : Singleton<Scheduler>
{
    /// <summary>
    /// The routine wakes on game time and measures on the wall clock; the two drift apart by microseconds
    /// (and by up to half a millisecond a second while the system clock is slewed). A refresh due within
    /// this margin is made now, so a 1 s timer does not skip a wake and refresh only every 2 s.
    /// </summary>
    public const double RefreshTolerance = 0.01;

    private List<Schedule> _schedules = [];
    private bool _ticking;

    public bool Ticking => _ticking;

    internal IReadOnlyList<Schedule> Schedules => _schedules;

    // Does not register as the instance: Instance finds the scheduler by searching the scene.
    protected override void Awake() => _schedules = [];

    // Routines stop with the component; the next addition starts a new one.
    protected override void OnDisable() => _ticking = false;

    public void AddCountdown(ICountdown countdown)
    {
        ArgumentNullException.ThrowIfNull(countdown);
        RemoveCountdown(countdown);
        _schedules.Add(new Schedule(countdown, Clock.UtcNow));
        if (!_ticking)
            StartCoroutine(Tick()); // its first pass runs inside this call
    }

    public void RemoveCountdown(ICountdown countdown)
    {
        var index = _schedules.FindIndex(s => s.Countdown == countdown);
        if (index < 0)
            return;
        _schedules[index].IsRemoved = true;
        _schedules.RemoveAt(index);
    }

    private IEnumerator Tick()
    {
        _ticking = true;
        try
        {
            while (_schedules.Count > 0)
            {
                var wait = float.MaxValue;
                // Walk a copy: callbacks may add or remove countdowns while the pass runs.
                foreach (var schedule in _schedules.ToArray())
                {
                    wait = Math.Min(wait, schedule.Countdown.RefreshTime);
                    if (!schedule.IsRemoved)
                        TickSchedule(schedule);
                }
                _schedules.RemoveAll(static s => s.IsDone);
                yield return new WaitForSeconds(wait);
            }
        }
        finally
        {
            _ticking = false;
        }
    }

    private static void TickSchedule(Schedule schedule)
    {
        var countdown = schedule.Countdown;
        var now = Clock.UtcNow;
        var remaining = countdown.TotalTime - (float)(now - schedule.StartTime).TotalSeconds;
        if (remaining <= 0)
        {
            schedule.IsDone = true;
            CallbackGuard.Run(countdown.CountdownFinished, nameof(Scheduler), nameof(ICountdown.CountdownFinished));
            return;
        }
        if ((now - schedule.LastRefreshTime).TotalSeconds < countdown.RefreshTime - RefreshTolerance)
            return;
        schedule.LastRefreshTime = now;
        CallbackGuard.Run(() => countdown.Refresh(remaining), nameof(Scheduler), nameof(ICountdown.Refresh));
    }
}
