using Plotvale.Engine;

namespace Plotvale.Scripts.Core;

public static class TaskLogging
{
    /// <summary>Awaits a task nobody else waits for, so that its failure is logged rather than lost.</summary>
    public static async Task LogFailure(this Task task, string? where = null)
    {
        try
        {
            await task;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, where);
        }
    }
}
