using System.Collections;

namespace Plotvale.Scripts.Core;

public static class CoroutineUtils
{
    /// <summary>A routine that lets one frame pass, then calls <paramref name="action"/>.</summary>
    public static IEnumerator WaitOneFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return WaitOneFrameRoutine(action);
    }

    // Separate iterator so a missing action fails at the call, not a frame later.
    private static IEnumerator WaitOneFrameRoutine(Action action)
    {
        yield return null;
        action();
    }
}
