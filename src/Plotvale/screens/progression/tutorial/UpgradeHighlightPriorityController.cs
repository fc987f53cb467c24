using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>
/// Points the player at the upgrades after the second purchase. The upgrades live in the property's
/// business window, so that is what its button opens.
/// </summary>
public sealed class UpgradeHighlightPriorityController : PriorityBaseGeneric<IUpgradeHighlightPresenter>
{
    public Property? property;
    public ServiceLocator services = ServiceLocator.Instance;

    // From an asset the data is the property itself; the bought window sends its presenter.
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        property = data switch
        {
            Property given => given,
            UpgradeHighlightPresenter presenter => presenter.Property,
            _ => null,
        };
        displayWindow?.Invoke(property is not null);
    }

    public override void Open(IUpgradeHighlightPresenter presenter) => property = (presenter as UpgradeHighlightPresenter)?.Property;

    public void OpenUpgrades()
    {
        if (property is not null)
            OpenWindow<IBusinessWindowPresenter>(new BusinessWindowPresenter.Builder(property).WithServices(services).BuildSync());
        Close();
    }
}
