using Plotvale.Engine;

namespace Plotvale.Scripts.Backend;

/// <summary>Stand-in until the API root lands: base of the callback-style repositories and the web-socket client.</summary>
public class APIBase : Behaviour
{
    public static event Action<InformationType>? UpdatedInformation;

    public virtual void Init()
    {
    }

    protected static void OnInformationUpdate(InformationType informationType) => UpdatedInformation?.Invoke(informationType);
}
