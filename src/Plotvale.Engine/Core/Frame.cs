namespace Plotvale.Engine;

/// <summary>Awaitable frame steps for async code on the frame thread.</summary>
public static class Frame
{
    /// <summary>Completes during the next frame; the continuation runs on the frame thread.</summary>
    public static Task Next() => World.Require().MainThread.NextFrame();

    /// <summary>Runs an action on the frame thread at the next pump.</summary>
    public static void Post(Action action) => World.Require().MainThread.Post(_ => action(), null);
}
