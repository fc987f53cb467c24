namespace Plotvale.LocalBackend.Faults;

/// <summary>Holds back the requests of a hold fault until <see cref="Release"/>; held requests then answer normally.</summary>
public sealed class FaultHold
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private int _waiting;

    /// <summary>How many requests are waiting now.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    internal async Task WaitAsync(CancellationToken aborted)
    {
        Interlocked.Increment(ref _waiting);
        try
        {
            await _released.Task.WaitAsync(aborted);
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }

    public void Release() => _released.TrySetResult();
}
