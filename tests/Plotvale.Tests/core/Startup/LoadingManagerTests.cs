/*
 * Checks how the loading screen's bar moves, closes and fades, stepping a headless host in fixed
 * slices so progress can be calculated exactly. Open starts a leg with a target and a speed,
 * ChangeTarget redirects it, and Close finishes the bar and hides the panel, with or without a
 * fade. The tests read the manager's progress fields directly and compare them with the bar, the
 * splash animation and the panel's alpha.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Managers;

namespace Plotvale.Tests.Core.Startup;

public sealed class LoadingManagerTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly LoadingManager _loading;

    public LoadingManagerTests()
    {
        _loading = LoadingScreen.Create();
        // One frame runs before any test opens the screen, so that the new objects have gone
        // through their first step.
        _host.Step(Dt);
    }

    public void Dispose() => _host.Dispose();

    private bool Shown => _loading.panel!.ActiveSelf;

    private float Alpha => _loading.panelGroup!.Alpha;

    [Fact]
    public void A_leg_below_one_slows_down_without_arriving_while_a_leg_to_one_keeps_its_speed_and_stops_on_one()
    {
        _loading.Open(0.5f, 0.15f);
        Assert.True(Shown);
        _host.Step(Dt);
        // The first step still runs at the full speed: 0.05 * 0.15 = 0.0075.
        Assert.Equal(Dt * 0.15f, _loading.currentPercentage, 5);

        var speeds = new List<float>();
        for (var i = 0; i < 400; i++)
        {
            _host.Step(Dt);
            speeds.Add(_loading.currentSpeed);
        }
        // Pairs each speed with the next one over 400 steps, or 20 s, so a single step without
        // slowing fails the test.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second < p.First), "the bar must slow down towards 0.5");
        Assert.InRange(_loading.currentPercentage, 0.49f, 0.5f);
        Assert.True(_loading.currentPercentage < 0.5f);

        // Towards 1 the speed is no longer recomputed: the bar moves on at the speed it had, and stops on 1.
        _loading.Open(1f, 0.6f);
        var from = _loading.currentPercentage;
        _host.Step(Dt);
        Assert.Equal(from + Dt * 0.6f, _loading.currentPercentage, 5);
        // Two seconds at 0.6 would cover 1.2, far more than the half that is left, so the checks
        // below also show that the bar does not run past 1.
        _host.StepSeconds(2, Dt);
        Assert.Equal(1f, _loading.currentPercentage);
        Assert.Equal(1f, _loading.loadingBar!.Value);
        Assert.Equal(1f, _loading.splashScreenAnimation!.Play("splash")!.NormalizedTime);
    }

    [Fact]
    public void A_leg_to_one_after_a_slowed_leg_runs_at_least_at_its_own_speed()
    {
        _loading.Open(0.5f, 0.15f);
        _loading.ChangeTarget(0.85f, 0.3f);
        _host.StepSeconds(2, Dt);
        // Confirms the slowed state first; otherwise the next leg would not show that the speed is
        // raised again.
        Assert.True(_loading.currentSpeed < 0.3f);

        _loading.ChangeTarget(1f, 0.6f);
        var from = _loading.currentPercentage;
        _host.Step(Dt);

        Assert.Equal(from + Dt * 0.6f, _loading.currentPercentage, 5);
        // The frame limit comes from the leg's own speed: from 0.4, the remaining 0.6 takes about
        // 20 frames of 0.03, plus 2 spare. A bar still crawling at its slowed speed would run out
        // of frames.
        Assert.True(_host.StepUntil(() => _loading.currentPercentage == 1f, maxFrames: (int)((1f - from) / 0.6f / Dt) + 2, Dt));
    }

    [Fact]
    public void The_bar_and_the_splash_art_follow_the_progress()
    {
        _loading.Open(0.5f, 0.3f);
        _host.StepSeconds(1, Dt);

        var state = _loading.splashScreenAnimation!.Play("splash")!;
        // Keeps the sample in the middle of the leg, so the equalities below cannot pass merely
        // because everything is still at 0.
        Assert.InRange(_loading.currentPercentage, 0.1f, 0.45f);
        Assert.Equal(_loading.currentPercentage, _loading.loadingBar!.Value);
        Assert.Equal(_loading.currentPercentage, state.NormalizedTime);
        Assert.Equal(_loading.currentPercentage, (float)state.Clip.Elapsed, 4);
    }

    [Fact]
    public void A_close_on_target_calls_back_at_once_and_fades_out()
    {
        _loading.Open(1f, 1f);
        _host.StepSeconds(1.5, Dt);
        Assert.Equal(1f, _loading.currentPercentage);

        var called = 0;
        _loading.Close(true, () => called++);

        // No frame has run since Close, so the callback came from inside the call and did not wait
        // for the fade.
        Assert.Equal(1, called);
        _host.Step(0.1f);
        Assert.True(Shown);
        // Wide ranges leave the exact fade length open: after 0.1 s the panel is partly faded,
        // after 0.2 s more so, and by 0.4 s it must be gone.
        Assert.InRange(Alpha, 0.5f, 0.75f);
        _host.Step(0.1f);
        Assert.InRange(Alpha, 0.2f, 0.45f);
        _host.StepSeconds(0.2, Dt);
        Assert.False(Shown);
        Assert.Equal(0f, Alpha);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_close_before_the_bar_arrives_waits_for_it_to_reach_one()
    {
        _loading.Open(0.5f, 0.3f);
        _host.StepSeconds(0.5, Dt);
        var called = 0;

        _loading.Close(false, () => called++);

        // Close itself moves the target from 0.5 to 1; without that the bar would keep slowing
        // below 0.5 and the callback would never come.
        Assert.Equal(1f, _loading.targetPercentage);
        var before = _loading.currentPercentage;
        Assert.True(_host.StepUntil(() => called > 0, maxFrames: 2000, Dt));
        Assert.Equal(1f, _loading.currentPercentage);
        Assert.True(before < 1f);
        // Without a fade the panel goes at once.
        _host.Step(Dt);
        Assert.False(Shown);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Change_target_while_the_screen_is_inactive_changes_nothing_and_reset_starts_over()
    {
        _loading.Open(0.5f, 0.3f);
        _host.StepSeconds(0.5, Dt);
        var (target, current, starting, speed) = (_loading.targetPercentage, _loading.currentPercentage, _loading.startingPercentage, _loading.progresSpeed);

        _loading.GameObject.SetActive(false);
        _loading.ChangeTarget(0.9f, 2f);

        // An inactive screen ignores the call entirely, including the new speed, so callers must
        // activate it before changing the target.
        Assert.Equal((target, current, starting, speed), (_loading.targetPercentage, _loading.currentPercentage, _loading.startingPercentage, _loading.progresSpeed));

        _loading.GameObject.SetActive(true);
        _loading.ChangeTarget(0.9f, 2f);
        // Once active, the new leg starts from the progress already made, not from 0.
        Assert.Equal((0.9f, current, 2f), (_loading.targetPercentage, _loading.startingPercentage, _loading.progresSpeed));

        _loading.Reset();
        Assert.Equal((0f, 0f, 0f), (_loading.targetPercentage, _loading.currentPercentage, _loading.startingPercentage));
    }

    [Fact]
    public void Opening_during_the_closing_fade_keeps_the_screen_up()
    {
        _loading.Open(0f, 1f);
        // The bar stands at 0 and so does its target, so it counts as arrived and the fade starts
        // at once. A null callback is accepted.
        _loading.Close(true, null);
        _host.Step(0.1f);

        _loading.Open(0.5f, 0.15f);
        // One second is well past the length of the fade, so a fade left running would have hidden
        // the panel by now.
        _host.StepSeconds(1, Dt);

        Assert.True(Shown);
        Assert.Equal(1f, Alpha);
    }
}
