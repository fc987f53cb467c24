using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Scheduling;

/// <summary>Runs timer callbacks so that one failing handler cannot stop the others or the scheduler.</summary>
internal static class CallbackGuard
{
    public static void Run(Action callback, string owner, string action)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error($"[{owner}] FAILED to [{action}] with error: {ex.Message}\n{ex.StackTrace}");
        }
    }

    /// <summary>Calls every subscriber of a multicast delegate on its own.</summary>
    public static void RaiseEach<TDelegate>(TDelegate? handlers, Action<TDelegate> call, string owner, string action)
        where TDelegate : Delegate
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => call((TDelegate)handler), owner, action);
    }
}
