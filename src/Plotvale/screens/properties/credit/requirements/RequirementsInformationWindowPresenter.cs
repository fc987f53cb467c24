namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>The explanation of a credit's three requirements; its text is the template's.</summary>
public sealed class RequirementsInformationWindowPresenter : IRequirementsInformationWindowPresenter
{
    public IRequirementsInformationWindowView? View { get; private set; }

    public void SetView(IRequirementsInformationWindowView view) => View = view;
}
