using System.Runtime.CompilerServices;
using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>
/// Counts, per running world, the backend requests whose answer the game has not taken in yet: a request
/// counts from its sending until the frame its answer is handed on. Zero between two frames means no
/// answer is on its way, which is what a test waits for before it changes the player behind the game's back.
/// </summary>
public static class BackendRequests
{
    private static readonly ConditionalWeakTable<World, Counter> Counters = new();
    private static readonly Counter WithoutWorld = new();

    public static int InFlight => Of(World.Current).Value;

    internal static Counter Begin()
    {
        var counter = Of(World.Current);
        Interlocked.Increment(ref counter.Value);
        return counter;
    }

    /// <summary>
    /// For a routine that waits on <paramref name="sending"/>: the count ends at the frame pump after the task
    /// ended, the frame the routine resumes in, and so also for a routine that was stopped meanwhile.
    /// </summary>
    internal static Task<T> Track<T>(Task<T> sending)
    {
        var counter = Begin();
        var frameThread = SynchronizationContext.Current;
        sending.ContinueWith(_ =>
        {
            if (frameThread is null)
                counter.End();
            else
                frameThread.Post(static state => ((Counter)state!).End(), counter);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return sending;
    }

    private static Counter Of(World? world) => world is null ? WithoutWorld : Counters.GetValue(world, static _ => new Counter());

    internal sealed class Counter
    {
        public int Value;

        public void End() => Interlocked.Decrement(ref Value);
    }
}
