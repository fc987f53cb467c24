/*
 * Opens the rating window while the player has not rated yet, and redraws the button when that
 * window's presenter raises Rated.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.RateUs;

public sealed class RewardedRateUsPresenter(IRewardButtonView view)
{
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public bool IsInteractable => !(GameData.Instance?.RatedUs ?? false);

    public void Rate(WindowBase? windowBase, WindowTemplate? rateUsWindow)
    {
        // Does nothing once rated, without a host window, or when no rating service is registered.
        if (!IsInteractable || windowBase is null || Services.GetService<IRateService>() is not { } rates)
            return;
        var presenter = new RatePresenter.Builder(rates).Build();
        // Subscribed before the window opens, so a rating given there reaches the button.
        presenter.Rated += RatePresenterOnRated;
        if (rateUsWindow is not null)
            windowBase.OpenWindow<IRatePresenter>(rateUsWindow, presenter);
        else
            windowBase.OpenWindow<IRatePresenter>(presenter);
    }

    private void RatePresenterOnRated() => view.UpdateUI();
}
