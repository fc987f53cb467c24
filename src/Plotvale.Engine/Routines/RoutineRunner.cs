/*
 * Keeps the started routines and moves them on in two passes, ResumeFrame and ResumeEndOfFrame.
 * Start runs a routine to its first yield; after that Resume picks those whose wait has passed and
 * hands them to Step. Step advances the innermost enumerator until SetWait records a new wait on
 * the Coroutine, which IsReady reads in a later pass. Clearing IsRunning is how a routine ends,
 * and the list is cleaned at the end of a pass.
 */
using System.Collections;

namespace Plotvale.Engine.Routines;

/// <summary>Resumes routines once per frame, each after its yield's wait has passed.</summary>
internal sealed class RoutineRunner(World world)
{
    // Float time stamps can land a hair short of their target; treat that as arrived.
    private const double Epsilon = 1e-6;
    private readonly List<Coroutine> _running = [];

    /// <summary>
    /// Routines that have ended still count until the next pass removes them.
    /// </summary>
    public int Count => _running.Count;

    public Coroutine Start(Behaviour host, IEnumerator routine)
    {
        var co = new Coroutine(host, routine);
        _running.Add(co);
        Step(co); // runs to its first yield at once
        return co;
    }

    public void StopAll(Behaviour host)
    {
        // Only flags change here, so this can run from inside a routine without disturbing the
        // list.
        foreach (var co in _running)
        {
            if (co.Host == host)
                co.IsRunning = false;
        }
    }

    public void ResumeFrame() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Works on a copy because a resumed routine may start others, which adds to the list;
        // those are not visited in this pass.
        foreach (var co in _running.ToArray())
        {
            // A host that is not live ends its routines for good rather than pausing them.
            if (!co.IsRunning || co.Host.IsDestroyed || co.Host.IsPendingDestroy || !co.Host.IsLive)
            {
                co.IsRunning = false;
                continue;
            }
            if ((co.Wait == WaitKind.EndOfFrame) != endOfFrame)
                continue;
            // A wait taken this frame is first checked next frame, except for the end of this frame.
            if (!endOfFrame && co.WaitFrame == world.Time.FrameCount)
                continue;
            if (IsReady(co))
                Step(co);
        }
        _running.RemoveAll(static c => !c.IsRunning);
    }

    private bool IsReady(Coroutine co) => co.Wait switch
    {
        WaitKind.NextFrame or WaitKind.EndOfFrame => true,
        WaitKind.ScaledTime => world.Time.TimeAsDouble + Epsilon >= co.ResumeAt,
        WaitKind.RealTime => world.Time.UnscaledTimeAsDouble + Epsilon >= co.ResumeAt,
        WaitKind.Instruction => !((IYieldInstruction)co.WaitTarget!).KeepWaiting,
        WaitKind.Routine => !((Coroutine)co.WaitTarget!).IsRunning,
        WaitKind.Task => ((Task)co.WaitTarget!).IsCompleted,
        _ => true,
    };

    private void Step(Coroutine co)
    {
        while (co.IsRunning)
        {
            if (co.Stack.Count == 0)
            {
                co.IsRunning = false;
                return;
            }
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // The exception ends the whole stack, so an outer routine cannot catch what a
                // nested one throws.
                Log.Exception(ex, $"routine on '{co.Host.Name}' ({co.Host.GetType().Name})");
                co.IsRunning = false;
                return;
            }
            // MoveNext may have stopped this routine or destroyed its host, so what it yielded is
            // then ignored.
            if (!co.IsRunning || co.Host.IsDestroyed)
            {
                co.IsRunning = false;
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                continue; // the parent resumes in the same frame, like a nested call
            }
            if (SetWait(co, top.Current))
                return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested routine).</summary>
    private bool SetWait(Coroutine co, object? yielded)
    {
        co.WaitTarget = null;
        co.WaitFrame = world.Time.FrameCount;
        switch (yielded)
        {
            case null:
                co.Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds s:
                co.Wait = WaitKind.ScaledTime;
                // At time 10, a 0.5 second wait sets 10.5; the first later frame at or past that,
                // less Epsilon, resumes it.
                co.ResumeAt = world.Time.TimeAsDouble + s.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Wait = WaitKind.RealTime;
                co.ResumeAt = world.Time.UnscaledTimeAsDouble + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                co.Wait = WaitKind.EndOfFrame;
                return true;
            // Tested before IYieldInstruction, so an object that is both runs as a nested routine.
            case IEnumerator nested:
                co.Stack.Push(nested);
                return false;
            case Coroutine other:
                co.Wait = WaitKind.Routine;
                co.WaitTarget = other;
                return true;
            case IYieldInstruction instruction:
                co.Wait = WaitKind.Instruction;
                co.WaitTarget = instruction;
                return true;
            // A failed or cancelled task also counts as completed; its exception is not raised
            // here.
            case Task task:
                co.Wait = WaitKind.Task;
                co.WaitTarget = task;
                return true;
            // Any other yielded object waits one frame, as null does.
            default:
                co.Wait = WaitKind.NextFrame;
                return true;
        }
    }
}
