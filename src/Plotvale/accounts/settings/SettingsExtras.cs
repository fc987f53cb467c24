using Plotvale.Engine;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Notifications;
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

/// <summary>Plays a sponsored video when one is ready and tells the player how it ended.</summary>
public sealed class WatchVideoButton : ButtonSubscriber
{
    public override void OnClick()
    {
        var ads = AdController.Instance;
        if (ads is null || !ads.IsRewardedVideoAvailable())
            return;
        ads.ShowRewardedVideo(result =>
        {
            if (result == AdShowResult.FINISHED)
                InAppNotificationManager.Instance?.Show(LocalizationManager.Instance.GetLocalizedValue("ad_video_done"), clearQueue: false);
            Log.Info("Sponsored video from the settings: " + result);
        });
    }
}
