using Plotvale.Engine;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>Opens the rating window over the window it sits in.</summary>
public sealed class OpenRateWindow : ButtonSubscriber
{
    public WindowTemplate? rateWindow;

    public override void OnClick()
    {
        var service = ServiceLocator.Instance.GetService<IRateService>();
        if (rateWindow is null || service is null)
            return;
        GetComponentInParent<WindowBase>()?.OpenWindow<IRatePresenter>(rateWindow, new RatePresenter.Builder(service).Build());
    }
}

/// <summary>
/// Plays a sponsored video when one is ready; watched to its end, the server pays the sponsor's gems, and the
/// player is told how many, or when the next video pays.
/// </summary>
public sealed class WatchVideoButton : ButtonSubscriber
{
    /// <summary>Asks the server for the reward of the watched video; the game's request unless a test sets another.</summary>
    public Func<Task<int?>> Claim { get; set; } = AppServices.ClaimSponsoredVideoAsync;

    public override void OnClick()
    {
        var ads = AdController.Instance;
        if (ads is null || !ads.IsRewardedVideoAvailable())
            return;
        if (VideoRewardCooldown.Left > TimeSpan.Zero)
        {
            Notify(VideoRewardCooldown.WaitText());
            return;
        }
        ads.ShowRewardedVideo(result =>
        {
            Log.Info("Sponsored video from the settings: " + result);
            if (result == AdShowResult.FINISHED)
                _ = ClaimAsync();
        });
    }

    private async Task ClaimAsync()
    {
        var paid = await Claim();
        if (paid is { } amount)
        {
            Notify(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("settings_video_reward"), amount.ToStringHardCurrency()));
            // The top bar takes the balance the server now holds.
            GameManager.Instance?.RefreshUserCurrencyDataUI();
        }
        else
        {
            Notify(VideoRewardCooldown.Left > TimeSpan.Zero ? VideoRewardCooldown.WaitText() : LocalizationManager.Instance.GetLocalizedValue("settings_video_failed"));
        }
    }

    private static void Notify(string text) => InAppNotificationManager.Instance?.Show(text, clearQueue: false);
}
