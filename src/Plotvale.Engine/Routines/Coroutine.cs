/*
 * Holds a routine's state between frames: its nested enumerators and the wait set by its last
 * yield, which RoutineRunner records and checks.
 */
using System.Collections;

namespace Plotvale.Engine;

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine
{
    /// <summary>
    /// The innermost enumerator is on top; the routine ends when the stack is empty.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Behaviour host, IEnumerator routine)
    {
        Host = host;
        Stack.Push(routine);
    }

    public Behaviour Host { get; }

    public bool IsRunning { get; internal set; } = true;

    internal WaitKind Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal int WaitFrame { get; set; }

    internal object? WaitTarget { get; set; }

    /// <summary>
    /// Only clears the flag; the runner drops the routine on a later pass.
    /// </summary>
    public void Stop() => IsRunning = false;
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Instruction,
    Routine,
    Task,
}
