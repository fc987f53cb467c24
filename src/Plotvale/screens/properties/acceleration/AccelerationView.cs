/*
 * Shows the time left and the price of one activity and passes the player's ways of speeding it up
 * to a presenter, which answers through Accelerated, Finished and the two failure methods. The
 * window's Open links presenter, view and window; SetPresenter then fills the texts and starts a
 * refresh of the time once a second. A video watched to the end leads to Accelerate, and a flag
 * remembers that until the answer comes, so that the cooldown starts for a paid video alone.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>The name, time left and price of one activity, with the video and the hard-currency buttons.</summary>
public sealed class AccelerationView : Behaviour, IAccelerationView
{
    public const string VideoTextKey = "view_video2";

    private IAccelerationPresenter? _presenter;
    private WindowBase? _window;
    public Text? acceleratingNameText;
    public Text? hardCurrencyCostText;
    public Text? remainingTimeToFinishText;
    public Text? addAccelerationText;

    /// <summary>Says why this window came instead of the start the player asked for.</summary>
    public Text? workersBusyText;
    public UiEvent Opened = new();
    /// <summary>
    /// Holds the current video's result once _finishedWatchingAd is true; before that it may be the
    /// previous one's.
    /// </summary>
    private AdShowResult _adShowResult;
    private bool _finishedWatchingAd;
    public UiEvent OnAccelerated = new();
    private Coroutine? _refresher;

    public event EventHandler? Destroying;

    /// <summary>Where rewarded videos come from; the scene's controller unless set.</summary>
    public Func<AdController?> Ads { get; set; } = () => AdController.Instance;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetPresenter(IAccelerationPresenter presenter)
    {
        _presenter = presenter;
        UpdateView();
        Opened.Invoke();
    }

    public void UpdateView()
    {
        if (_presenter is null)
            return;
        if (addAccelerationText is not null)
            addAccelerationText.Value = LocalizationManager.Instance.GetLocalizedValue(VideoTextKey);
        if (acceleratingNameText is not null)
            acceleratingNameText.Value = _presenter.GetName();
        workersBusyText?.GameObject.SetActive(_presenter.FreesAWorker);
        if (hardCurrencyCostText is not null)
            hardCurrencyCostText.Value = _presenter.GetCost().ToStringPrice(0);
        ShowTime();
        // UpdateView runs again after each acceleration, so the earlier loop is stopped first to
        // keep a single one running.
        if (_refresher is not null)
            StopCoroutine(_refresher);
        _refresher = StartCoroutine(Refresh());
    }

    private void ShowTime()
    {
        // Time already past is held at zero: -0.4 seconds is shown as 0.
        if (remainingTimeToFinishText is not null && _presenter is not null)
            remainingTimeToFinishText.Value = Math.Max(0f, _presenter.GetTimeLeft()).ToFormattedTime();
    }

    private IEnumerator Refresh()
    {
        while (_presenter is not null && _presenter.GetTimeLeft() > 0f)
        {
            ShowTime();
            yield return new WaitForSeconds(1f);
        }
        // A last draw after the loop, or the label would keep the final second it showed.
        ShowTime();
    }

    public void WatchAd()
    {
        var ads = Ads();
        if (ads is null || !ads.IsRewardedVideoAvailable())
            return;
        // The server pays one video speed-up per cooldown: no video is played that it would not pay.
        if (VideoRewardCooldown.Left > TimeSpan.Zero)
        {
            UI.Notifications.InAppNotificationManager.Instance?.Show(VideoRewardCooldown.WaitText(), clearQueue: false);
            return;
        }
        // Cleared before the coroutine starts: a true left by the last video would make WaitForAd
        // act on the old result at once.
        _finishedWatchingAd = false;
        StartCoroutine(WaitForAd());
        ads.ShowRewardedVideo(result =>
        {
            _adShowResult = result;
            _finishedWatchingAd = true;
        });
    }

    private IEnumerator WaitForAd()
    {
        while (!_finishedWatchingAd)
            yield return null;
        // A video that ends any other way asks nothing of the presenter and leaves the cooldown
        // alone.
        if (_adShowResult == AdShowResult.FINISHED)
        {
            // Set before the call, so that an answer given from inside Accelerate already finds
            // it.
            _byVideo = true;
            _presenter?.Accelerate();
        }
    }

    private bool _byVideo;

    // The answer to a video speed-up: paid, the cooldown starts now.
    private void VideoAnswered(bool paid)
    {
        // Answers to anything but a video arrive with the flag down and do not touch the cooldown.
        if (_byVideo && paid)
            VideoRewardCooldown.Paid();
        _byVideo = false;
    }

    public void Finish() => _presenter?.Finish();

    public void FailedToAccelerate()
    {
        VideoAnswered(false);
        Log.Error("Failed to accelerate", this);
    }

    public void Accelerated()
    {
        VideoAnswered(true);
        OnAccelerated.Invoke();
        UpdateView();
    }

    public void Finished()
    {
        // A video can end the activity outright, so this answer counts as paid too.
        VideoAnswered(true);
        _window?.Close();
    }

    public void FailedToFinish() => Log.Error("Failed to finish", this);

    protected override void OnDestroy()
    {
        var destroying = Destroying;
        // The handlers are let go before they are called, so a second call here raises nothing.
        Destroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}

public sealed class AccelerationWindow : PopupBaseGeneric<IAccelerationPresenter>
{
    public AccelerationView? view;

    public override void Open(IAccelerationPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is null)
            return;
        // The presenter gets its view before SetPresenter, which reads the presenter at once.
        presenter.SetView(view);
        view.SetWindow(this);
        view.SetPresenter(presenter);
    }
}
