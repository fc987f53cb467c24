/*
 * Builds the shop presenter from the game's locator and opens it in the template held by the
 * button's view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the full shop in the view's shop window once the exchange packages are in; no lock.</summary>
public sealed class OpenShopWindowBubblePresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IShopPresenter";

    /// <summary>
    /// Read once at construction, so a later change to the view's field is not seen; another kind
    /// of view gives null.
    /// </summary>
    private readonly WindowTemplate? _shopWindow = (view as OpenShopBubbleButtonView)?.shopWindow;

    public WindowTemplate? ShopWindow => _shopWindow;

    protected override async Task OpenAsync()
    {
        // The spinner's calls are passed as callbacks, so the build decides when they run.
        var presenter = await Shops.ShopPresenter.BuildAsync(Backend.Api.ApiAsync.ServiceLocators.ServiceLocator.Instance, _manager.ShowSpinner, _manager.HideSpinner);
        if (presenter is null || _shopWindow is null)
        {
            _manager.CloseMenu();
            return;
        }
        _manager.OpenWindow<Shops.IShopPresenter>(_shopWindow, presenter);
    }
}
