using System.Collections.Concurrent;
using Plotvale.Engine;

namespace Plotvale.Tests.Support;

/// <summary>
/// One thread for a whole run of tests, as the game has one frame thread. Whatever a test resumes after an
/// await, and whatever game code the test called outside a frame resumes after its own awaits, comes back to
/// this thread: at the next frame the test steps, or at once while the test waits for something else. Without
/// it those continuations ran on pool threads while the test stepped frames, and changed the scene under them.
/// </summary>
public sealed class TestThread : SynchronizationContext
{
    private static readonly TimeSpan IdleCheck = TimeSpan.FromMilliseconds(50);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly SemaphoreSlim _signal = new(0);
    private Thread? _thread;

    private TestThread()
    {
    }

    /// <summary>Runs <paramref name="start"/> and everything it resumes on one new thread.</summary>
    public static Task<T> Run<T>(Func<Task<T>> start)
    {
        var context = new TestThread();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        context._thread = new Thread(() => context.Loop(start, done)) { Name = "Test thread", IsBackground = true };
        context._thread.Start();
        return done.Task;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        _signal.Release();
        // A test stepping frames drains the queue inside the frame, as the game's own continuations run.
        if (World.Current is { IsDisposed: false } world)
            world.MainThread.Post(_ => Drain(), null);
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _thread?.ManagedThreadId)
            d(state);
        else
            throw new NotSupportedException("Post to the test thread; it may be waiting on the caller.");
    }

    public override SynchronizationContext CreateCopy() => this;

    private void Loop<T>(Func<Task<T>> start, TaskCompletionSource<T> done)
    {
        SetSynchronizationContext(this);
        Task<T> task;
        try
        {
            task = start();
        }
        catch (Exception ex)
        {
            done.SetException(ex);
            return;
        }
        while (!task.IsCompleted)
        {
            _signal.Wait(IdleCheck);
            Drain();
        }
        if (task.IsFaulted)
            done.SetException(task.Exception!.InnerExceptions);
        else if (task.IsCanceled)
            done.SetCanceled();
        else
            done.SetResult(task.CompletedResult());
    }

    private void Drain()
    {
        // Frames stepped on some other thread leave the queue to this one.
        if (Environment.CurrentManagedThreadId != _thread?.ManagedThreadId)
            return;
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            var previous = Current;
            SetSynchronizationContext(this);
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "unhandled in a continuation on the test thread");
            }
            finally
            {
                SetSynchronizationContext(previous);
            }
        }
    }
}
