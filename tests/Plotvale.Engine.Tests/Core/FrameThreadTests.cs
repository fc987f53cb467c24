using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Core;

public sealed class FrameThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class AsyncUser : Behaviour
    {
        public int? ThreadAfterAwait { get; private set; }
        public int FrameAfterAwait { get; private set; } = -1;
        public int FrameThread { get; private set; }

        protected override void Start()
        {
            FrameThread = Environment.CurrentManagedThreadId;
            _ = RunAsync();
        }

        private async Task RunAsync()
        {
            await Task.Run(() => Thread.Sleep(20)); // work on a pool thread
            ThreadAfterAwait = Environment.CurrentManagedThreadId;
            await Frame.Next();
            FrameAfterAwait = Time.FrameCount;
        }
    }

    [Fact]
    public async Task Await_resumes_on_the_frame_thread_during_a_frame()
    {
        var user = new GameObject("async").AddComponent<AsyncUser>();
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
        t.Join();
        Assert.Empty(ran);
        _host.Step();
        Assert.Equal([Environment.CurrentManagedThreadId], ran);
    }
}
