using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Pooling;

/// <summary>Base of pooled objects: taken out with <see cref="Activate"/>, handed back with <see cref="Deactivate"/>.</summary>
public abstract class Pooleable : Behaviour
{
    /// <summary>Where the object waits while it is not in use.</summary>
    public Transform? poolerParent;

    /// <summary>In use exactly while this is true.</summary>
    public bool IsActive { get; set; }

    public void SetPoolerParent(Transform? parent) => poolerParent = parent;

    public virtual void Activate()
    {
        if (IsActive)
            return;
        IsActive = true;
        GameObject.SetActive(true);
    }

    public virtual void Deactivate()
    {
        if (poolerParent is not null)
            Transform.SetParent(poolerParent, false);
        IsActive = false;
        GameObject.SetActive(false);
    }
}
