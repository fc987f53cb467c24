/*
 * Exercises the engine's control over groups of tweens: killing, pausing, rewinding and restarting
 * them by id or target, and what one Update does when callbacks start tweens or throw. Tweens
 * register with the engine when created and move only when Update is given a scaled and an
 * unscaled frame time. FloatBox keeps a list of its writes, so the tests can tell a stopped tween
 * from one that merely writes the same value again.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class TweenEngineTests
{
    /// <summary>
    /// The numbers are explicit because one test kills by the plain number 2 and expects it to
    /// match TutorialUi.
    /// </summary>
    private enum Ids
    {
        GameUi = 0,
        TutorialUi = 2,
    }

    private readonly TweenEngine _engine = new();

    [Fact]
    public void Kill_by_id_stops_only_those_tweens_and_the_setter_is_not_called_again()
    {
        var killed = new FloatBox();
        var other = new FloatBox();
        killed.To(_engine, 1f, 1f).SetId(Ids.TutorialUi);
        other.To(_engine, 1f, 1f).SetId("menu");
        // Each box gets one write before the kill, so afterwards a count of 1 means stopped and 2
        // means still running.
        _engine.Update(0.1f, 0.1f);

        Assert.Equal(1, _engine.Kill(2)); // an enum id matches its number
        _engine.Update(0.1f, 0.1f);

        Assert.Single(killed.Writes);
        Assert.Equal(2, other.Writes.Count);
        Assert.False(_engine.IsTweening(Ids.TutorialUi));
        Assert.True(_engine.IsTweening("menu"));
    }

    [Fact]
    public void Kill_target_stops_every_tween_on_that_target()
    {
        var target = new object();
        var a = new FloatBox();
        var b = new FloatBox();
        var c = new FloatBox();
        a.To(_engine, 1f, 1f).SetTarget(target);
        b.To(_engine, 1f, 1f).SetTarget(target);
        c.To(_engine, 1f, 1f).SetTarget(new object());

        // IsTweening takes a target object here, just as it takes an id elsewhere.
        Assert.True(_engine.IsTweening(target));
        Assert.Equal(2, _engine.KillTarget(target));
        _engine.Update(0.1f, 0.1f);

        Assert.Empty(a.Writes);
        Assert.Empty(b.Writes);
        Assert.Single(c.Writes);
        Assert.False(_engine.IsTweening(target));
    }

    [Fact]
    public void Id_controls_pause_play_rewind_and_restart()
    {
        var box = new FloatBox(1f);
        var tween = box.To(_engine, 2f, 1f).SetEase(Ease.Linear).SetId("pulse");
        _engine.Update(0.5f, 0.5f);

        _engine.PauseById("pulse");
        _engine.Update(0.2f, 0.2f);
        // Half of the way from 1 to 2 is 1.5, and the 0.2 s spent paused adds nothing.
        Assert.Equal(1.5f, box.Value, 4);

        _engine.RewindById("pulse");
        Assert.Equal(1f, box.Value);
        _engine.PlayById("pulse");
        _engine.Update(0.2f, 0.2f);
        Assert.Equal(1.2f, box.Value, 4);

        _engine.RestartById("pulse");
        Assert.Equal(1f, box.Value);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void KillAll_with_complete_finishes_every_finite_tween()
    {
        var a = new FloatBox();
        var b = new FloatBox();
        a.To(_engine, 3f, 1f);
        // An endless tween has no final value to jump to, so it is counted among the killed but
        // writes nothing.
        b.To(_engine, 4f, 1f).SetLoops(-1);

        Assert.Equal(2, _engine.KillAll(complete: true));

        Assert.Equal(3f, a.Value);
        Assert.Empty(b.Writes);
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void Tween_started_from_a_callback_waits_for_the_next_frame()
    {
        var second = new FloatBox();
        new FloatBox().To(_engine, 1f, 0.1f).OnComplete(() => second.To(_engine, 1f, 0.1f));

        // This frame completes the first tween and so creates the second, which must not also
        // advance within the same Update.
        _engine.Update(0.1f, 0.1f);
        Assert.Empty(second.Writes);

        _engine.Update(0.1f, 0.1f);
        Assert.Equal([1f], second.Writes);
    }

    [Fact]
    public void Throwing_tween_is_dropped_and_the_others_still_run()
    {
        var good = new FloatBox();
        var bad = new FloatBox().To(_engine, 1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        good.To(_engine, 1f, 0.2f);

        // With no Error handler attached the exception comes out of Update, yet the tween added
        // after the throwing one still gets its write for the frame.
        Assert.Throws<InvalidOperationException>(() => _engine.Update(0.1f, 0.1f));
        Assert.False(bad.IsActive);
        Assert.Single(good.Writes);

        var reported = new List<Exception>();
        // Once a handler is attached the exception goes to it and Update returns normally.
        _engine.Error += (_, e) => reported.Add(e);
        new FloatBox().To(_engine, 1f, 0.1f).OnComplete(() => throw new FormatException());
        _engine.Update(0.1f, 0.1f);

        Assert.IsType<FormatException>(Assert.Single(reported));
        Assert.Equal(1f, good.Value);
    }

    [Fact]
    public void Negative_frame_time_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Update(-0.1f, 0.1f));
    }
}
