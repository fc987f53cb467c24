/*
 * Pins down the life of a single tween: when it reads its start value, how easing, delay, loops
 * and overshoot shape what it writes, and when its callbacks fire. Most tests create a tween on a
 * FloatBox, advance the engine with Step or Update, then check the value and the recorded writes.
 * The rest cover control calls such as Pause, Rewind, Complete and Kill, along with tasks,
 * rotations and custom value types.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class TweenerTests
{
    private readonly TweenEngine _engine = new();

    /// <summary>
    /// Scaled and unscaled time advance by the same delta here, so a test that needs them to differ
    /// calls Update itself.
    /// </summary>
    private void Step(int frames, float delta = 0.1f)
    {
        for (int i = 0; i < frames; i++)
            _engine.Update(delta, delta);
    }

    [Fact]
    public void Eased_tween_lands_on_its_end_value_on_the_third_tenth_and_completes_once()
    {
        var box = new FloatBox(2f);
        int completions = 0;
        box.To(_engine, 7f, 0.3f).SetEase(Ease.InOutSine).OnComplete(() => completions++);

        Step(2);
        Assert.NotEqual(7f, box.Value);
        Assert.Equal(0, completions);

        Step(1);
        Assert.Equal(7f, box.Value);
        Assert.Equal(1, completions);

        // Further frames must neither write nor complete again, which leaves one write for each of
        // the three active frames.
        Step(3);
        Assert.Equal(3, box.Writes.Count);
        Assert.Equal(1, completions);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_not_when_created()
    {
        var box = new FloatBox(0f);
        var tween = box.To(_engine, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // Changed after creation but within the delay, so the tween has to pick up 4 rather than 0
        // as its start.
        box.Value = 4f;

        Step(4);
        Assert.Empty(box.Writes);
        Assert.True(tween.IsPlaying);

        Step(6); // half way
        Assert.Equal(4f, tween.StartValue);
        // Ten frames make 1 s, of which 0.5 s was delay. Half of the way from 4 to 10 is 7.
        Assert.Equal(7f, box.Value, 4);
        Assert.Equal(0.5f, tween.Elapsed, 4);
    }

    [Fact]
    public void Overshooting_step_clamps_to_the_end()
    {
        var box = new FloatBox();
        // OutBack swings past its end value before settling, so landing on exactly 1 shows that
        // the time is clamped before easing is applied.
        box.To(_engine, 1f, 0.25f).SetEase(Ease.OutBack);

        _engine.Update(10f, 10f);

        Assert.Equal([1f], box.Writes);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void Zero_duration_writes_the_end_and_completes_on_the_frame_it_starts(float delay)
    {
        var box = new FloatBox(3f);
        int completions = 0;
        box.To(_engine, 9f, 0f).SetDelay(delay).OnComplete(() => completions++);

        // No delay gives frame 1, so no frame is stepped beforehand. A delay of 0.2 s gives frame
        // 2, so one frame must pass without a write.
        int startFrame = Math.Max(1, (int)Math.Round(delay / 0.1f));
        Step(startFrame - 1);
        Assert.Empty(box.Writes);

        Step(1);
        Assert.Equal([9f], box.Writes);
        Assert.Equal(1, completions);
        Step(2);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_and_report_each_step()
    {
        var box = new FloatBox();
        int steps = 0, completions = 0;
        // Three loops of 0.5 s fill the 15 frames below, and an odd number of yoyo loops ends at
        // the far value, 1.
        box.To(_engine, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);

        var seen = new List<float>();
        for (int i = 0; i < 15; i++)
        {
            _engine.Update(0.1f, 0.1f);
            // Rounding removes the float error of summed frames, so the list can be compared
            // exactly.
            seen.Add(MathF.Round(box.Value, 3));
        }

        Assert.Equal(
            [0.2f, 0.4f, 0.6f, 0.8f, 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f],
            seen);
        Assert.Equal(3, steps);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.5f)]
    [InlineData(LoopType.Incremental, 2.5f)]
    public void Loop_overshoot_carries_its_remainder_into_the_next_loop(LoopType loopType, float expected)
    {
        var box = new FloatBox();
        var tween = box.To(_engine, 2f, 1f).SetEase(Ease.Linear).SetLoops(-1, loopType);

        // One loop of 1 s is complete and 0.25 s remains. Restart gives 0.25 * 2 = 0.5, while
        // Incremental adds the 2 gained by the first loop and gives 2.5.
        _engine.Update(1.25f, 1.25f);

        Assert.Equal(expected, box.Value, 4);
        Assert.Equal(1, tween.CompletedLoops);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Relative_and_from_set_the_ends()
    {
        var relative = new FloatBox(5f);
        var relativeTween = relative.To(_engine, 2f, 0.1f).SetRelative();
        var from = new FloatBox(5f);
        from.To(_engine, 1f, 0.1f).From(); // 1 -> 5, shown at once

        Assert.Equal(1f, from.Value);
        Step(1);
        // A relative end is an offset from the start: 5 + 2 = 7, and EndValue reports the
        // resulting absolute value.
        Assert.Equal(7f, relative.Value);
        Assert.Equal(7f, relativeTween.EndValue);
        Assert.Equal(5f, from.Value);
    }

    [Fact]
    public void Pause_holds_and_play_resumes_where_it_was()
    {
        var box = new FloatBox();
        var tween = box.To(_engine, 1f, 0.4f).SetEase(Ease.Linear);
        Step(1);

        tween.Pause();
        Step(5);
        // One frame of 0.1 s out of 0.4 s gives 0.25, and the five paused frames leave it there.
        Assert.Equal(0.25f, box.Value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Step(3);
        Assert.Equal(1f, box.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Rewind_and_restart_replay_from_the_captured_start()
    {
        var box = new FloatBox(1f);
        // Without auto-kill the finished tween stays active, which lets it be rewound and
        // restarted below.
        var tween = box.To(_engine, 3f, 0.2f).SetEase(Ease.Linear).SetAutoKill(false);
        int completions = 0;
        tween.OnComplete(() => completions++);
        Step(2);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Rewind();
        Assert.Equal(1f, box.Value);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Step(1);
        // Half of the way from the captured start 1 to 3. Had the start been read again at the end
        // value, the box would not be at 2.
        Assert.Equal(2f, box.Value, 4);
        Step(1);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_kill_with_complete_does_too()
    {
        var a = new FloatBox();
        var b = new FloatBox();
        var completed = new List<string>();
        var ta = a.To(_engine, 4f, 1f).OnComplete(() => completed.Add("a"));
        var tb = b.To(_engine, 6f, 1f).OnComplete(() => completed.Add("b"));

        // No frame has run yet, so both calls must reach the end value and fire OnComplete by
        // themselves.
        ta.Complete();
        tb.Kill(complete: true);

        Assert.Equal((4f, 6f), (a.Value, b.Value));
        Assert.Equal(["a", "b"], completed);
        Assert.False(ta.IsActive || tb.IsActive);
    }

    [Fact]
    public void Liveness_turning_false_kills_without_writing_or_completing()
    {
        var box = new FloatBox();
        bool alive = true;
        int completions = 0, kills = 0;
        var tween = box.To(_engine, 1f, 0.3f).SetLiveness(() => alive)
            .OnComplete(() => completions++).OnKill(() => kills++);
        Step(1);

        alive = false;
        // The liveness check stops the tween before it writes again, and OnKill fires just once
        // over the five frames.
        Step(5);
        // Completing a tween that is already dead must do nothing, so the completion count stays
        // at 0.
        tween.Complete();

        Assert.Single(box.Writes);
        Assert.Equal((0, 1), (completions, kills));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Unscaled_tween_runs_while_the_game_time_scale_is_zero()
    {
        var scaled = new FloatBox();
        var unscaled = new FloatBox();
        scaled.To(_engine, 1f, 0.2f);
        unscaled.To(_engine, 1f, 0.2f).SetUpdate(unscaledTime: true);

        // The first argument is scaled time, frozen here at zero, and the second is real time.
        _engine.Update(0f, 0.1f);
        _engine.Update(0f, 0.1f);

        Assert.Equal(1f, unscaled.Value);
        Assert.Equal(0f, scaled.Value);
    }

    [Fact]
    public async Task AsTask_finishes_true_on_completion_and_false_on_kill()
    {
        var completes = new FloatBox().To(_engine, 1f, 0.1f);
        var killed = new FloatBox().To(_engine, 1f, 0.1f);
        Task<bool> completion = completes.AsTask();
        Task<bool> kill = killed.AsTask();

        // The kill and the step both come before the awaits, so neither task depends on a later
        // frame.
        killed.Kill();
        Step(1);

        Assert.True(await completion);
        Assert.False(await kill);
    }

    [Fact]
    public void Quaternion_tween_turns_the_short_way()
    {
        var start = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, DegToRad(350));
        var end = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, DegToRad(10));
        var value = start;
        _engine.To(() => value, v => value = v, end, 1f).SetEase(Ease.Linear);

        Step(5);

        // The angle between two unit quaternions is twice the arccosine of their dot product. The
        // absolute value is needed because q and -q are the same rotation.
        float angle = 2f * MathF.Acos(Math.Abs(System.Numerics.Quaternion.Dot(value, System.Numerics.Quaternion.Identity)));
        Assert.Equal(0f, angle, 3); // halfway the short way is 0°, the long way would be 180°
    }

    [Fact]
    public void Relative_without_an_add_function_is_refused()
    {
        string s = "a";
        // This overload is given only a way to blend two strings. A relative end also needs a way
        // to add them, so SetRelative must throw.
        var tween = _engine.To(() => s, v => s = v, "b", 1f, (a, b, t) => t < 1 ? a : b);

        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
    }

    private static float DegToRad(float degrees) => degrees * MathF.PI / 180f;
}
