/*
 * Tests the Scheduler, which runs countdowns from one shared routine, on a headless host whose
 * frames are stepped by hand. Adding a countdown to an idle scheduler makes a first pass inside
 * the call and starts the routine; adding one while the routine waits leaves it to the next pass.
 * The time left is worked out from the clock, so moving the clock changes it. When the last
 * countdown ends the routine stops, and a later addition starts it again. Recorder notes refreshes
 * and finishes, and has to subscribe before the addition to catch the first pass.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Scheduling;

public sealed class SchedulerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly Scheduler _scheduler;

    public SchedulerTests() => _scheduler = new GameObject("Scheduler").AddComponent<Scheduler>();

    public void Dispose() => _host.Dispose();

    // A frame length the clock's 100 ns ticks hold exactly, so game time and wall clock agree.
    private const float Frame = 1f / 64f;

    private void Run(double seconds) => _host.StepSeconds(seconds, Frame);

    private sealed class Recorder
    {
        public Recorder(CountdownWithEvents countdown)
        {
            // Rounding to two decimals hides differences of a frame fraction, so tests can compare
            // exact numbers.
            countdown.OnRefresh += r => Refreshes.Add(MathF.Round(r, 2));
            countdown.OnCountdownFinished += () => Finished++;
        }

        public List<float> Refreshes { get; } = [];

        public int Finished { get; set; }
    }

    [Fact]
    public void Ticks_once_per_clock_second_and_finishes_once()
    {
        var countdown = new CountdownWithEvents(1, 5);
        var rec = new Recorder(countdown);

        _scheduler.AddCountdown(countdown);
        Assert.Equal([5f], rec.Refreshes); // inside the call
        Assert.True(_scheduler.Ticking);

        // Refreshes come at 0, 1, 2, 3 and 4 seconds and show 5 down to 1.
        Run(4.5);
        Assert.Equal([5f, 4f, 3f, 2f, 1f], rec.Refreshes);
        Assert.Equal(0, rec.Finished);

        Run(3);
        Assert.Equal(1, rec.Finished);
        // The pass at 5 seconds finishes the countdown without a refresh for zero, so the count
        // stays at five.
        Assert.Equal(5, rec.Refreshes.Count);
        Assert.Empty(_scheduler.Schedules);
        Assert.False(_scheduler.Ticking);
        Assert.Same(_scheduler, Scheduler.Instance);
    }

    [Fact]
    public void A_countdown_without_time_finishes_at_its_first_tick_without_refresh()
    {
        // With no time left the first pass, inside the addition, already finishes it.
        var rec = Track((new CountdownWithEvents(1, 0)));
        Assert.Equal(1, rec.Finished);
        Assert.Empty(rec.Refreshes);
    }

    [Fact]
    public void Acceleration_shortens_the_next_refresh_and_the_finish()
    {
        var countdown = new CountdownWithEvents(1, 30);
        var rec = Track(countdown);
        countdown.Accelerate(10);
        Run(1);
        // One second has passed and ten were taken off: 30 - 10 - 1 = 19.
        Assert.Equal([30f, 19f], rec.Refreshes);
        // Ends at 20.5 s. With the ten seconds taken off, the countdown runs out at 20 s instead
        // of 30.
        Run(19.5);
        Assert.Equal(1, rec.Finished);
    }

    [Fact]
    public void Adding_the_same_countdown_again_keeps_one_record_restarted()
    {
        var countdown = new CountdownWithEvents(1, 5);
        var rec = new Recorder(countdown);
        _scheduler.AddCountdown(countdown);
        Run(2.5);
        _scheduler.AddCountdown(countdown);

        Assert.Single(_scheduler.Schedules);
        Run(0.5);
        // Added again at 2.5 s, while passes stay on whole seconds: at 3 s half a second has gone,
        // so 4.5 is left.
        Assert.Equal(4.5f, rec.Refreshes[^1]); // counted from the second addition
        // Stops at 7 s with half a second left. The time runs out at 7.5 s, and the pass at 8 s
        // reports it.
        Run(4);
        Assert.Equal(0, rec.Finished);
        Run(1);
        Assert.Equal(1, rec.Finished);
    }

    [Fact]
    public void A_countdown_added_while_waiting_waits_for_the_current_wait()
    {
        // The 10 second interval makes the routine wait until 10 s, and an addition does not cut
        // that wait short.
        Add(new CountdownWithEvents(10, 100));
        Run(1);
        var rec = Track((new CountdownWithEvents(1, 50)));
        Assert.Empty(rec.Refreshes);

        Run(9.5);
        // Added at 1 s and first seen at 10 s, so nine of its 50 seconds are gone.
        Assert.Equal([41f], rec.Refreshes);
        Run(1);
        Assert.Equal([41f, 40f], rec.Refreshes); // from then on at the shorter interval
    }

    [Fact]
    public void Moving_the_clock_forward_finishes_countdowns_early()
    {
        var rec = Track((new CountdownWithEvents(1, 3600)));
        // Two hours exceed the 3600 seconds left, so the next pass finishes the countdown.
        _host.Clock.Advance(TimeSpan.FromHours(2));
        Run(1);
        Assert.Equal(1, rec.Finished);
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_other_timers_go_on()
    {
        using var errors = new LogCapture(LogLevel.Error);
        var bad = new CountdownWithEvents(1, 2);
        bad.OnRefresh += _ => throw new InvalidOperationException("bad refresh");
        bad.OnCountdownFinished += () => throw new InvalidOperationException("bad finish");
        // Subscribed after the throwing handlers, so it hears something only if subscribers are
        // called one by one and a failure does not stop the rest.
        var badRec = new Recorder(bad);
        _scheduler.AddCountdown(bad);
        var good = Track((new CountdownWithEvents(1, 4)));

        Run(5);

        Assert.Equal(1, badRec.Finished); // the subscriber after the failing one still ran
        Assert.Equal([2f, 1f], badRec.Refreshes);
        Assert.Equal([3f, 2f, 1f], good.Refreshes); // added while the routine waited
        Assert.Equal(1, good.Finished);
        Assert.False(_scheduler.Ticking);
        Assert.Contains(errors.Messages, m => m.StartsWith("[CountdownWithEvents] FAILED to [OnRefresh] with error: bad refresh"));
        Assert.Contains(errors.Messages, m => m.Contains("bad finish"));
    }

    [Fact]
    public void Callbacks_may_remove_and_add_countdowns_during_a_pass()
    {
        var first = new CountdownWithEvents(1, 10);
        var second = new CountdownWithEvents(1, 10);
        var late = new CountdownWithEvents(1, 10);
        var secondRec = new Recorder(second);
        var lateRec = new Recorder(late);
        var removed = false;
        first.OnRefresh += r =>
        {
            // The refreshes show 10, 9 and 8, so the change happens in the pass at 2 s. The flag
            // keeps later passes from repeating it.
            if (r > 8.5f || removed)
                return;
            removed = true;
            _scheduler.RemoveCountdown(second);
            _scheduler.AddCountdown(late);
        };
        _scheduler.AddCountdown(first);
        _scheduler.AddCountdown(second);
        Run(2.5);

        Assert.Equal([9f], secondRec.Refreshes); // removed before its turn in the pass at 2 s
        Assert.Empty(lateRec.Refreshes);
        // Removal takes effect at once, even though the pass that triggered it was still going
        // through the list.
        Assert.DoesNotContain(_scheduler.Schedules, s => s.Countdown == second);
        Run(1);
        Assert.Equal([9f], secondRec.Refreshes);
        Assert.Equal([9f], lateRec.Refreshes); // ticked from the next pass, timed from its addition
    }

    [Fact]
    public void Scheduler_restarts_after_going_idle_and_after_being_disabled()
    {
        // Half a second is shorter than the interval, so the pass at 1 s finishes it and the
        // scheduler goes idle.
        Add(new CountdownWithEvents(1, 0.5f));
        Run(2);
        Assert.False(_scheduler.Ticking);
        var rec = Track((new CountdownWithEvents(1, 10)));
        Assert.Equal([10f], rec.Refreshes);

        _scheduler.Enabled = false;
        Assert.False(_scheduler.Ticking);
        _scheduler.Enabled = true;
        var again = Track((new CountdownWithEvents(1, 10)));
        Run(1);
        // The 10 arrives inside the addition, so the routine started afresh and did not resume an
        // old wait.
        Assert.Equal([10f, 9f], again.Refreshes);
    }

    [Fact]
    public void Multiple_countdowns_forward_refreshes_to_children_and_keep_the_finish()
    {
        var childA = new CountdownWithEvents(1, 99);
        var childB = new CountdownWithEvents(1, 99);
        var recA = new Recorder(childA);
        var recB = new Recorder(childB);
        // The group lasts 2 seconds. Its children show the group's remaining time, not their own
        // 99.
        var group = new MultipleCountdowns([childA], 1, 2);
        group.AddCountdown(childB);
        var finished = 0;
        group.OnCountdownFinished += () => finished++;

        _scheduler.AddCountdown(group);
        // Removed after the first pass, so this child keeps the single 2 it has already heard.
        group.RemoveCountdown(childA);
        Run(3);

        Assert.Equal([2f], recA.Refreshes);
        Assert.Equal([2f, 1f], recB.Refreshes);
        Assert.Equal(1, finished);
        // The finish belongs to the group and is not passed on to the children.
        Assert.Equal(0, recA.Finished + recB.Finished);
    }

    [Fact]
    public void Reset_drops_every_subscriber()
    {
        var countdown = new CountdownWithEvents(1, 1);
        var rec = new Recorder(countdown);
        countdown.ResetRefresh();
        countdown.ResetOnCountdownFinished();
        // Called directly, without a scheduler, to show that nobody is listening any more.
        countdown.Refresh(1);
        countdown.CountdownFinished();
        Assert.Empty(rec.Refreshes);
        Assert.Equal(0, rec.Finished);
    }

    private CountdownWithEvents Add(CountdownWithEvents countdown)
    {
        _scheduler.AddCountdown(countdown);
        return countdown;
    }

    // Subscribes before adding: the first pass runs inside the addition.
    private Recorder Track(CountdownWithEvents countdown)
    {
        var rec = new Recorder(countdown);
        _scheduler.AddCountdown(countdown);
        return rec;
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(64, 3)]
    [InlineData(60, 3)]
    [InlineData(60, 50)]
    public void A_game_clock_slightly_ahead_of_the_wall_clock_still_refreshes_every_second(int framesPerSecond, int microsecondsPerSecond)
    {
        var rec = Track(new CountdownWithEvents(1, 10));

        for (var second = 0; second < 5; second++)
        {
            _host.StepFrames(framesPerSecond, 1f / framesPerSecond);
            // The wall clock falls behind the frame clock by a little every second.
            _host.Clock.Advance(-TimeSpan.FromTicks(microsecondsPerSecond * 10));
        }
        // Half a second more leaves room for the pass due around 5 s, which may fall just after
        // the loop ends.
        _host.StepFrames(framesPerSecond / 2, 1f / framesPerSecond);

        Assert.Equal([10f, 9f, 8f, 7f, 6f, 5f], rec.Refreshes);
    }
}
