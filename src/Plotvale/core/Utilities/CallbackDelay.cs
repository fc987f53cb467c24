using System.Collections;
using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>Calls an action after some seconds of game time, on one shared scene object made on first use.</summary>
public sealed class CallbackDelay : Behaviour
{
    private static CallbackDelay? instance;

    public static CallbackDelay Instance
    {
        get
        {
            // A component destroyed with its scene counts as none.
            if (instance.IsAlive())
                return instance;
            instance = new GameObject("CB_Delay").AddComponent<CallbackDelay>();
            return instance;
        }
    }

    public void CallAndDelay(float delay, Action? action) => StartCoroutine(Delay(delay, action));

    private static IEnumerator Delay(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
