/*
 * Checks how an animator moves between named states when triggers are set, where each state is a
 * factory that starts a tween on the shared engine. Time passes only through Step, which feeds the
 * engine frames of 0.1 s, so a 0.2 s clip needs two frames. Each test sets triggers, steps, then
 * compares the animated value with the state the animator reports.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class TriggerAnimatorTests
{
    private readonly TweenEngine _engine = new();
    private readonly FloatBox _scale = new();

    /// <summary>
    /// Both clips drive the same box and name only their end value, so a clip starts from wherever
    /// the box stands. The flag decides whether "close" may cut "open" short or has to wait for it.
    /// </summary>
    private TriggerAnimator CreatePanel(bool openInterruptible = true) => new TriggerAnimator(_engine)
        .AddState("open", () => _scale.To(_engine, 1f, 0.2f).SetEase(Ease.Linear), openInterruptible)
        .AddState("close", () => _scale.To(_engine, 0f, 0.2f).SetEase(Ease.Linear));

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            _engine.Update(0.1f, 0.1f);
    }

    [Fact]
    public void Is_in_transition_while_a_triggered_clip_plays()
    {
        var animator = CreatePanel();
        Assert.False(animator.IsInTransition);

        Assert.True(animator.SetTrigger("open"));
        Assert.True(animator.IsInTransition);
        Step(1);
        Assert.True(animator.IsInTransition);
        Step(1);

        Assert.False(animator.IsInTransition);
        Assert.Equal(1f, _scale.Value);
        Assert.Equal("open", animator.CurrentState);
        Assert.False(animator.SetTrigger("missing"));
    }

    [Fact]
    public void A_trigger_interrupts_and_the_next_clip_starts_from_the_current_value()
    {
        var animator = CreatePanel();
        animator.SetTrigger("open");
        Step(1);

        // One frame has brought the box to 0.5, so half of the closing clip leaves 0.25. A clip
        // that started from 1 would leave 0.5 instead.
        animator.SetTrigger("close");
        Step(1);

        Assert.Equal(0.25f, _scale.Value, 4); // 0.5 -> 0 half way
    }

    [Fact]
    public void A_held_trigger_waits_for_the_clip_and_reset_withdraws_it()
    {
        var held = CreatePanel(openInterruptible: false);
        held.SetTrigger("open");
        held.SetTrigger("close");
        Step(2);
        Assert.Equal(1f, _scale.Value);
        Assert.Equal("close", held.CurrentState);
        // The held "close" needs two of these three frames to bring the box back to 0.
        Step(3);
        Assert.Equal(0f, _scale.Value);

        var withdrawn = CreatePanel(openInterruptible: false);
        withdrawn.SetTrigger("open");
        withdrawn.SetTrigger("close");
        withdrawn.ResetTrigger("close");
        Step(4);
        Assert.Equal(1f, _scale.Value);
        Assert.Equal("open", withdrawn.CurrentState);
    }

    [Fact]
    public void Events_fire_at_their_time_and_the_default_state_returns_after_a_clip()
    {
        var height = new FloatBox();
        var events = new List<string>();
        var drone = new TriggerAnimator(_engine)
            .AddState("idle", () => height.To(_engine, 0f, 0.5f).SetLoops(-1))
            .AddState("TakeOff", () => height.To(_engine, 5f, 0.4f))
            .AddEvent("TakeOff", 0.2f, "onStartFlying");
        drone.EventRaised += events.Add;
        drone.SetDefaultState("idle");
        // The endlessly looping default state does not count as a transition, or this would be
        // true for good.
        Assert.False(drone.IsInTransition);

        drone.SetTrigger("TakeOff");
        Step(1);
        Assert.Empty(events);
        Step(1);
        Assert.Equal(["onStartFlying"], events);
        // Two more frames make 0.4 s, the length of the clip, after which the animator falls back
        // to "idle" without a trigger.
        Step(2);

        Assert.Equal(5f, height.Value);
        Assert.Equal("idle", drone.CurrentState);
        Assert.False(drone.IsInTransition);
    }
}
