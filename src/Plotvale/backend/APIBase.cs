using Plotvale.Engine;

namespace Plotvale.Scripts.Backend;

/// <summary>Base of the callback-style repositories: an initialisation step and the process-wide change notice.</summary>
public abstract class APIBase : Behaviour
{
    public static event Action<InformationType>? UpdatedInformation;

    /// <summary>Called once by <see cref="API"/> right after the component was added.</summary>
    public virtual void Init()
    {
    }

    protected void OnInformationUpdate(InformationType informationType) => UpdatedInformation?.Invoke(informationType);
}
