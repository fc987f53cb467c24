/*
 * Fetches the credits behind the spinner and hands them to a new window presenter, together with
 * the locator and the property and category services. The spinner is down again before the window
 * opens.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the player's credits, read afresh from the backend, once the feature is unlocked.</summary>
public sealed class OpenCreditsAvailableWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        // The order matters: a locked feature shows its message before any service is looked up,
        // while a missing credit service ends the tap silently.
        if (ShowLockMessage(view.FeatureData) || Services.GetService<ICreditService>() is not { } credits)
            return;
        _manager.ShowSpinner();
        var list = (await credits.GetCreditsAsync()).ToList();
        var presenter = new CreditsAvailableWindowPresenter(list, Services.GetService<IPropertyService>(), Services.GetService<ICategoryService>())
        {
            Services = Services,
        };
        _manager.HideSpinner();
        _manager.OpenWindow<ICreditsAvailableWindowPresenter>(presenter);
    }
}
