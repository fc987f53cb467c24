using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Pooling;

/// <summary>Base of pooled list entries: taken out with <see cref="Activate"/>, handed back with <see cref="Deactivate"/>.</summary>
public abstract class Pooleable : Behaviour
{
    /// <summary>Where the entry waits while it is not in use.</summary>
    public Transform? poolParent;

    public bool IsActive { get; private set; }

    public virtual void Activate()
    {
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        IsActive = true;
    }

    public virtual void Deactivate()
    {
        if (poolParent is not null)
            Transform.SetParent(poolParent, false);
        IsActive = false;
        GameObject.SetActive(false);
    }
}
