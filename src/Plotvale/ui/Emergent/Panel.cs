using Plotvale.Engine;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>One panel of a panel stack, switched by its animator or by activation.</summary>
public sealed class Panel : Behaviour
{
    public TriggerAnimator? animator;

    public bool HasAnimator => animator is not null;

    public TriggerAnimator? Animator => animator;

    public bool Active
    {
        set => GameObject.SetActive(value);
    }
}
