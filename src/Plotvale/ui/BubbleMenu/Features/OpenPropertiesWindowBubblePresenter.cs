/*
 * Builds the properties presenter for the local player's id while the spinner is up, then opens
 * its window. A null build ends the tap with the spinner already down.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.PropertiesList;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the player's properties behind the spinner; no lock.</summary>
public sealed class OpenPropertiesWindowBubblePresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        _manager.ShowSpinner();
        var presenter = await new PropertiesPresenter.Builder(Services.GetService<IPropertyService>(), LocalPlayer.Id).BuildAsync();
        _manager.HideSpinner();
        if (presenter is null)
            return;
        // Must come before the opening, so that the window's presenter starts with the locator set
        // here.
        presenter.Services = Services;
        _manager.OpenWindow<IPropertiesPresenter>(presenter);
    }
}
