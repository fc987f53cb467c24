using Plotvale.Engine;
using Plotvale.Engine.Hosting;

namespace Plotvale.Tests.Support;

/// <summary>Runs async game code as frame code would: started inside a frame, stepped until it ends.</summary>
public static class FrameTasks
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static async Task<Task<T>> StartAndWaitAsync<T>(HeadlessHost host, Func<Task<T>> start)
    {
        Task<T>? task = null;
        Frame.Post(() => task = start());
        Assert.True(await host.StepUntilAsync(() => task is { IsCompleted: true }, Timeout), "the task did not end");
        return task!;
    }

    public static async Task<T> RunAsync<T>(HeadlessHost host, Func<Task<T>> start) =>
        await await StartAndWaitAsync(host, start);
}
