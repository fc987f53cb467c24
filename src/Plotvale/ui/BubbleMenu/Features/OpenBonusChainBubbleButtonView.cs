/*
 * Supplies the bonus chain button and the presenter behind it. A tap must pass the lock check and
 * find a player id before the spinner shows. The window's presenter is then built from the
 * property and category services.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Windows.BonusChain;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The ring button of the bonus chain.</summary>
public sealed class OpenBonusChainBubbleButtonView : FeatureBubbleButtonView
{
    protected override BubbleButtonPresenter CreatePresenter(UIBubbleMenuManager menu) => new OpenBonusChainWindowPresenter(this, menu);
}

/// <summary>Opens the bonus chain over the player's properties; nothing opens when they cannot be read.</summary>
public sealed class OpenBonusChainWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        // The lock check runs first, so a locked feature shows its message even without a player
        // id; a null or empty id ends the tap silently.
        if (ShowLockMessage(view.FeatureData) || GameData.LocalUser?._id is not { Length: > 0 } userId)
            return;
        _manager.ShowSpinner();
        var presenter = await new BonusChainWindowPresenter.Builder(userId, Services.GetService<IPropertyService>(), Services.GetService<ICategoryService>()).BuildAsync();
        _manager.HideSpinner();
        if (presenter is null)
            return;
        // Set before the window opens, so the window's presenter starts with the same locator as
        // this one.
        presenter.Services = Services;
        _manager.OpenWindow<IBonusChainWindowPresenter>(presenter);
    }
}
