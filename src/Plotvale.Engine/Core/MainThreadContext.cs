using System.Collections.Concurrent;

namespace Plotvale.Engine;

/// <summary>
/// The synchronisation context of the frame thread: continuations posted from any thread
/// (HTTP answers, socket messages) run when the frame loop pumps it, once per frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly List<TaskCompletionSource> _nextFrame = [];
    private readonly object _nextFrameLock = new();
    private int _ownerThread = -1;

    public int Pending => _queue.Count;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _ownerThread;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception ex) { error = ex; }
            finally { done.Set(); }
        }, null);
#pragma warning disable RS0030 // Send's contract is to block until the frame thread has run the work.
        done.Wait();
#pragma warning restore RS0030
        if (error is not null)
            throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>A task that completes on the frame thread during the next frame.</summary>
    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.None);
        lock (_nextFrameLock)
            _nextFrame.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    public void Pump()
    {
        _ownerThread = Environment.CurrentManagedThreadId;
        TaskCompletionSource[] waiting;
        lock (_nextFrameLock)
        {
            waiting = _nextFrame.ToArray();
            _nextFrame.Clear();
        }
        foreach (var tcs in waiting)
            tcs.TrySetResult();

        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "unhandled in a continuation on the frame thread");
            }
        }
    }

    internal void Claim() => _ownerThread = Environment.CurrentManagedThreadId;
}
