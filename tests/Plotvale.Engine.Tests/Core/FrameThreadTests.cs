/*
 * Checks that work finished or posted on another thread comes back to the thread that steps the
 * host. Each test lets a worker thread end first, asserts that nothing has run yet, and only then
 * steps the host. That order separates queued work from work run directly on the worker.
 */
using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Core;

public sealed class FrameThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class AsyncUser : Behaviour
    {
        public int? ThreadAfterAwait { get; private set; }
        /// <summary>
        /// Starts below zero so that the wait for a positive frame number cannot end before the
        /// method has passed both awaits.
        /// </summary>
        public int FrameAfterAwait { get; private set; } = -1;
        public int FrameThread { get; private set; }

        /// <summary>Finished from another thread once the method is surely waiting on it.</summary>
        public TaskCompletionSource PoolWork { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override void Start()
        {
            FrameThread = Environment.CurrentManagedThreadId;
            // Runs at once up to the first await, so the method is already waiting when Start
            // returns.
            _ = RunAsync();
        }

        private async Task RunAsync()
        {
            await PoolWork.Task;
            ThreadAfterAwait = Environment.CurrentManagedThreadId;
            await Frame.Next();
            FrameAfterAwait = Time.FrameCount;
        }
    }

    [Fact]
    public async Task Await_resumes_on_the_frame_thread_during_a_frame()
    {
        var user = new GameObject("async").AddComponent<AsyncUser>();
        // This step runs Start; without it nothing would be waiting when the worker completes the
        // task.
        _host.Step();
        var worker = new Thread(() => user.PoolWork.SetResult());
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        // The worker has ended, yet the method has not resumed, because no frame has run since.
        Assert.Null(user.ThreadAfterAwait);
        var done = await _host.StepUntilAsync(() => user.FrameAfterAwait > 0, TimeSpan.FromSeconds(10));
        Assert.True(done);
        Assert.Equal(user.FrameThread, user.ThreadAfterAwait);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_next_pump()
    {
        var ran = new List<int>();
        var t = new Thread(() => _host.World.MainThread.Post(_ => ran.Add(Environment.CurrentManagedThreadId), null));
        t.Start();
        Assert.True(t.Join(TimeSpan.FromSeconds(10)));
        Assert.Empty(ran);
        _host.Step();
        // The test thread steps the host, so its own id is expected, not the worker's.
        Assert.Equal([Environment.CurrentManagedThreadId], ran);
    }
}
