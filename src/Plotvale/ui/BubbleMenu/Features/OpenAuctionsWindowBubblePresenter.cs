/*
 * Handles a tap on the auctions button in a fixed order: lock check, service lookup, build of the
 * window's presenter behind the spinner, then the opening. Both early returns come before the
 * spinner is shown, so neither has to hide it.
 */
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the auctions once the feature is unlocked, sized by the count the backend gives.</summary>
public sealed class OpenAuctionsWindowBubblePresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IAuctionsPresenter";

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        if (ShowLockMessage(view.FeatureData))
            return;
        if (Services.GetService<IAuctionService>() is not { } auctions)
        {
            MissingSetUp(WindowPresenter);
            return;
        }
        _manager.ShowSpinner();
        // Only the auction service is required here; the category service is passed on just as the
        // locator returns it.
        var presenter = await new AuctionsPresenter.Builder(GameData.LocalUser, auctions, Services.GetService<ICategoryService>()).BuildAsync();
        _manager.HideSpinner();
        _manager.OpenWindow<IAuctionsPresenter>(presenter);
    }
}
