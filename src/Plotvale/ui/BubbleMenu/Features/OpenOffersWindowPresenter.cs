/*
 * Handles a tap on the offers button: after the lock check and the service lookup, it fetches the
 * user, then that user's offers, and opens the window built from both. The spinner covers both
 * fetches and the build.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Offers;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the offers once the feature is unlocked, with the signed-in player's offers fetched anew.</summary>
public sealed class OpenOffersWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IOffersPresenter";

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        if (ShowLockMessage(view.FeatureData))
            return;
        if (Services.GetService<IOfferService>() is not { } offers || Services.GetService<IUserService>() is not { } users)
        {
            MissingSetUp(WindowPresenter);
            return;
        }
        _manager.ShowSpinner();
        try
        {
            var user = await users.GetLocalUserAsync();
            // No user, or a null or empty id, ends the tap without a window; the finally block
            // still hides the spinner.
            if (user?._id is not { Length: > 0 } id)
                return;
            var list = (await offers.GetOffersAsync(id)).ToList();
            var presenter = await new OffersPresenter.Builder(list, offers, user).BuildAsync();
            // Opened inside the try, so the spinner goes down only after this call returns.
            _manager.OpenWindow<IOffersPresenter>(presenter);
        }
        finally
        {
            _manager.HideSpinner();
        }
    }
}
