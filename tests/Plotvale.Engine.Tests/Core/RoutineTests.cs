/*
 * Tests when coroutines resume, using a host stepped by hand so that frame numbers and elapsed
 * time are known exactly. Most tests start a routine that waits and then adds the current frame
 * number to a list; an empty list means it has not resumed. Coroutines belong to the behaviour
 * that started them, so destroying or disabling that behaviour ends them. One test logs named
 * steps instead, to check how different yields follow each other.
 */
using System.Collections;
using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Host : Behaviour;

    /// <summary>
    /// The mark is added only when the wait is over, so the list shows both whether the routine
    /// resumed and on which frame.
    /// </summary>
    private static IEnumerator WaitThenMark(float seconds, List<int> marks)
    {
        yield return new WaitForSeconds(seconds);
        marks.Add(Time.FrameCount);
    }

    [Fact]
    public void Waiting_one_and_a_half_seconds_of_scaled_time_resumes_on_the_right_frame()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var marks = new List<int>();
        // Moves the clock off zero first, so the wait must count from the routine's start: 0.1 +
        // 1.5 = 1.6, not 1.5.
        _host.Step(0.1f); // frame 1, t = 0.1
        host.StartCoroutine(WaitThenMark(1.5f, marks));
        _host.StepFrames(14, 0.1f); // up to frame 15, t = 1.5: not yet 1.5 s after 0.1
        Assert.Empty(marks);
        _host.Step(0.1f); // frame 16, t = 1.6
        Assert.Equal([16], marks);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_realtime_waits_ignore_it()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var scaled = new List<int>();
        var real = new List<int>();
        host.StartCoroutine(WaitThenMark(1f, scaled));
        host.StartCoroutine(RealWait(real));
        // Set after both routines have begun waiting, so the new scale must affect a wait already
        // under way.
        Time.TimeScale = 0.5f;
        _host.StepFrames(10, 0.1f); // 1 s real, 0.5 s scaled
        Assert.Single(real);
        Assert.Empty(scaled);
        // Ten more steps bring scaled time to 1 s, which ends the scaled wait. The real-time
        // routine is long finished.
        _host.StepFrames(10, 0.1f);
        Assert.Single(scaled);

        static IEnumerator RealWait(List<int> marks)
        {
            yield return new WaitForSecondsRealtime(1f);
            marks.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void A_routine_never_resumes_after_its_host_is_destroyed_or_disabled()
    {
        var destroyed = new GameObject("d").AddComponent<Host>();
        var disabled = new GameObject("e").AddComponent<Host>();
        var marks = new List<int>();
        destroyed.StartCoroutine(WaitThenMark(0.2f, marks));
        disabled.StartCoroutine(WaitThenMark(0.2f, marks));
        // Half of the 0.2 s wait passes, so both routines are still pending when their hosts are
        // destroyed and disabled.
        _host.Step(0.1f);
        EngineObject.Destroy(destroyed.GameObject);
        disabled.GameObject.SetActive(false);
        _host.StepFrames(10, 0.1f);
        // Enabling the host again must not revive the routine, however long the test then runs.
        disabled.GameObject.SetActive(true);
        _host.StepFrames(10, 0.1f);
        Assert.Empty(marks);
    }

    [Fact]
    public void Yields_wait_for_next_frame_predicates_nested_routines_and_end_of_frame()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        var open = false;
        host.StartCoroutine(Steps());
        Assert.Equal(["start"], log); // runs to its first yield at once
        _host.Step();
        Assert.Equal(["start", "next frame"], log);
        // The predicate is still false, so three further frames must add nothing to the two
        // entries.
        _host.StepFrames(3);
        Assert.Equal(2, log.Count);
        open = true;
        // One step carries the routine through everything left. The predicate now holds, the
        // nested routine ends without waiting, and the end of frame falls within the same step.
        _host.Step();
        Assert.Equal(["start", "next frame", "until", "nested", "after nested", "end of frame"], log);

        IEnumerator Steps()
        {
            log.Add("start");
            yield return null;
            log.Add("next frame");
            yield return new WaitUntil(() => open);
            log.Add("until");
            yield return Nested();
            log.Add("after nested");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield break;
        }
    }

    [Fact]
    public void StopCoroutine_stops_only_that_routine()
    {
        var host = new GameObject("h").AddComponent<Host>();
        var a = new List<int>();
        var b = new List<int>();
        var first = host.StartCoroutine(WaitThenMark(0.1f, a));
        host.StartCoroutine(WaitThenMark(0.1f, b));
        // Both routines share a host and a wait, so only the handle passed here can tell them
        // apart.
        host.StopCoroutine(first);
        _host.StepFrames(3, 0.1f);
        Assert.Empty(a);
        Assert.Single(b);
    }
}
