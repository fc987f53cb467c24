/*
 * Tracks one scene load and reports its end through polling, a task and an event, all set off by
 * Complete.
 */
namespace Plotvale.Engine;

/// <summary>An asynchronous scene load: yield it from a routine or await it.</summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    private readonly TaskCompletionSource _done = new();

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0.9f;

    public event Action<SceneLoadOperation>? Completed;

    public bool KeepWaiting => !IsDone;

    public Task Task => _done.Task;

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => _done.Task.GetAwaiter();

    /// <summary>
    /// IsDone is set first, so awaiting code and Completed handlers already see the load as
    /// finished.
    /// </summary>
    internal void Complete()
    {
        IsDone = true;
        _done.TrySetResult();
        Completed?.Invoke(this);
    }
}
