/*
 * Checks how a sequence schedules its children and callbacks, and who controls them. Tests build a
 * sequence on a private engine, advance it by hand in fixed steps, and read the values and logs
 * the children leave. Times add up from the intervals and durations given, so an expected value
 * follows from the number of steps taken.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenEngine _engine = new();

    /// <summary>
    /// Passes the same delta for both of the engine's time arguments; with the default, ten frames
    /// make a second.
    /// </summary>
    private void Step(int frames, float delta = 0.1f)
    {
        for (int i = 0; i < frames; i++)
            _engine.Update(delta, delta);
    }

    [Fact]
    public void Appended_steps_run_in_order_each_starting_where_the_last_left_off()
    {
        var box = new FloatBox(0f);
        var log = new List<string>();
        _engine.Sequence()
            .AppendCallback(() => log.Add($"begin {box.Value}"))
            .Append(box.To(_engine, 1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add($"first {box.Value}")))
            .AppendCallback(() => log.Add($"between {box.Value}"))
            .Append(box.To(_engine, 3f, 0.2f).SetEase(Ease.Linear).OnStart(() => log.Add($"second starts {box.Value}")))
            .OnComplete(() => log.Add($"done {box.Value}"));

        Step(4);

        // Four steps give five writes: at 0.2 seconds the first tween ends on 1, and the second
        // starts in the same step and writes its own start, also 1.
        Assert.Equal([0.5f, 1f, 1f, 2f, 3f], box.Writes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(["begin 0", "first 1", "between 1", "second starts 1", "done 3"], log);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void A_large_step_runs_everything_it_crosses_in_order()
    {
        var box = new FloatBox(0f);
        var log = new List<string>();
        _engine.Sequence()
            .Append(box.To(_engine, 1f, 0.2f).OnComplete(() => log.Add("a")))
            .AppendCallback(() => log.Add("cb"))
            .Append(box.To(_engine, 2f, 0.2f).OnStart(() => log.Add($"b from {box.Value}")));

        // One step covers the whole 0.4 seconds. The second tween must still start from 1, where
        // the first one ended, and not from the value before the step.
        _engine.Update(5f, 5f);

        Assert.Equal(["a", "cb", "b from 1"], log);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Join_runs_with_the_last_appended_and_insert_places_at_a_time()
    {
        var a = new FloatBox();
        var b = new FloatBox();
        var c = new FloatBox();
        var sequence = _engine.Sequence()
            .Append(a.To(_engine, 1f, 0.4f).SetEase(Ease.Linear))
            .Join(b.To(_engine, 1f, 0.2f).SetEase(Ease.Linear))
            .Insert(0.3, c.To(_engine, 1f, 0.1f));

        Step(1);
        // After 0.1 seconds a is at 0.1 / 0.4 and b at 0.1 / 0.2, while c waits for 0.3.
        Assert.Equal((0.25f, 0.5f, 0f), (a.Value, b.Value, c.Value));

        Step(3);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, c.Value));
        // The inserted tween ends at 0.3 + 0.1, level with the first, so it does not lengthen the
        // sequence.
        Assert.Equal(0.4f, sequence.Duration, 5);
    }

    [Fact]
    public void Intervals_delay_the_steps()
    {
        var box = new FloatBox();
        _engine.Sequence()
            .AppendInterval(0.2f)
            .Append(box.To(_engine, 1f, 0.1f))
            .PrependInterval(0.1f);

        // The prepended interval shifts what is already there, so the tween starts at 0.1 + 0.2 =
        // 0.3 and ends with the fourth step.
        Step(3);
        Assert.Equal(0f, box.Value);
        Step(1);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_down_and_restart_rewinds_children()
    {
        var yoyo = new FloatBox();
        var restart = new FloatBox();
        _engine.Sequence().Append(yoyo.To(_engine, 1f, 0.2f).SetEase(Ease.Linear)).SetLoops(2, LoopType.Yoyo);
        _engine.Sequence().Append(restart.To(_engine, 1f, 0.2f).SetEase(Ease.Linear)).SetLoops(2);

        var seen = new List<(float, float)>();
        for (int i = 0; i < 4; i++)
        {
            _engine.Update(0.1f, 0.1f);
            seen.Add((MathF.Round(yoyo.Value, 3), MathF.Round(restart.Value, 3)));
        }

        // At 0.2 seconds the first loop ends: the yoyo turns at 1, while the restarting one is
        // already back at 0 for its second loop.
        Assert.Equal([(0.5f, 0.5f), (1f, 0f), (0.5f, 0.5f), (0f, 1f)], seen);
    }

    [Fact]
    public void Children_are_owned_by_the_sequence()
    {
        var box = new FloatBox();
        var child = box.To(_engine, 1f, 1f).SetId("child");
        var sequence = _engine.Sequence().Append(child);

        // Once appended, a child can no longer be killed by id, paused or put in another sequence;
        // it goes only with its parent.
        Assert.Equal(0, _engine.Kill("child"));
        Assert.Throws<InvalidOperationException>(() => child.Pause());
        Assert.Throws<ArgumentException>(() => _engine.Sequence().Append(child));
        // An endless child has no end after which the next step could begin.
        Assert.Throws<ArgumentException>(() => _engine.Sequence().Append(new FloatBox().To(_engine, 1f, 1f).SetLoops(-1)));

        Step(1);
        // A single write in one step shows that the engine does not also run the child on its own.
        Assert.Single(box.Writes);
        sequence.Kill();
        Assert.False(child.IsActive);
    }

    [Fact]
    public void A_dead_child_is_skipped_while_the_sequence_goes_on()
    {
        var dead = new FloatBox();
        var live = new FloatBox();
        bool alive = false;
        int completions = 0;
        _engine.Sequence()
            .Append(dead.To(_engine, 1f, 0.1f).SetLiveness(() => alive))
            .Append(live.To(_engine, 1f, 0.1f))
            .OnComplete(() => completions++);

        Step(2);

        // The liveness check is false from the start, so nothing may be written, yet the sequence
        // still completes once.
        Assert.Empty(dead.Writes);
        Assert.Equal(1f, live.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Restart_replays_children_and_callbacks_from_the_top()
    {
        var box = new FloatBox(0f);
        int begins = 0;
        // Without SetAutoKill(false) the sequence would be gone after finishing, with nothing left
        // to restart.
        var sequence = _engine.Sequence()
            .AppendCallback(() => begins++)
            .Append(box.To(_engine, 1f, 0.2f).SetEase(Ease.Linear))
            .SetAutoKill(false);
        Step(2);

        sequence.Restart();
        // Restart rewinds the value at once, before the next step.
        Assert.Equal(0f, box.Value);
        Step(1);

        Assert.Equal(2, begins);
        Assert.Equal(0.5f, box.Value, 4);
    }
}
