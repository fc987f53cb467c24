using Plotvale.Engine;

namespace Plotvale.Scripts.Core;

/// <summary>
/// Base of the managers that exist once: <see cref="Instance"/> is the registered component, or the first
/// active one found in the loaded scenes; it never creates one. A second component of the same type
/// destroys its own object when it is created.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            // A plain reference test on purpose: the destruction handler clears it.
            if (instance is not null)
                return instance;
            instance = EngineObject.FindFirstObjectByType<T>();
            return instance;
        }
    }

    /// <summary>True when the stored reference denotes a live component.</summary>
    public static bool HasInstance() => instance.IsAlive();

    protected override void Awake()
    {
        if (!HasInstance())
        {
            instance = (T)this;
            return;
        }
        if (instance != this)
            Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
