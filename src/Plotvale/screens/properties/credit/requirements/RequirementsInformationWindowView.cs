using Plotvale.Engine;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>The explanation's content; a second, sponsor-branded variant stays hidden.</summary>
public sealed class RequirementsInformationWindowView : Behaviour, IRequirementsInformationWindowView
{
    public GameObject? normalView;
    public GameObject? brenmoorView;

    protected override void Start()
    {
        brenmoorView?.SetActive(false);
        normalView?.SetActive(true);
    }
}
