namespace Plotvale.Engine;

/// <summary>The outcome of a task a routine has yielded and so waited for, read without any chance of blocking the frame.</summary>
public static class CompletedTasks
{
    public static T CompletedResult<T>(this Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.IsCompleted)
            throw new InvalidOperationException("The task has not finished: yield it from the routine first.");
#pragma warning disable RS0030 // finished, so this returns at once
        return task.Result;
#pragma warning restore RS0030
    }
}
