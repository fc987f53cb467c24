/*
 * Runs the popup that shortens or finishes a running job. Open stores the job's record and starts
 * Setup, which fills the labels, starts both countdowns and waits for a first tick before telling
 * the opener to display the window. The ticks then drive the labels and the video button. The two
 * action buttons pass the record's own data back through its callbacks, and every way out ends in
 * CloseOnce.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>
/// The older acceleration popup: finish now for hard currency, or watch a video once its cooldown has
/// run out. It shows itself once one of its two counters has ticked.
/// </summary>
public sealed class AccelerationPopupController : PopupBase
{
    public Text? acceleratingNameText;
    public Text? remainingTimeToFinishText;
    public Text? hardCurrencyCostText;
    public Button? watchAdButton;
    public Text? remainingTimeToWatchAdText;
    public Image? buttonImage;
    public Color interactableColor = Color.white;
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>
    /// Setup replaces both counters; these first instances let OnApplicationFocus run before that.
    /// </summary>
    public CountDown remainingTimeToFinishCountdown = new();
    public CountDown remainingTimeToWatchAdCountdown = new();
    public AccelerationInformation accelerationInformation;

    private bool firstPassAdTimer;
    private bool firstPassFinishTimer;
    /// <summary>
    /// Holds the opener's callback until it is answered; null afterwards.
    /// </summary>
    private Action<bool>? _displayWindow;
    private bool _closing;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Wrong or missing data is answered with false at once, and no coroutine starts.
        if (data is not AccelerationInformation information)
        {
            Log.Error("[AccelerationPopupController] FAILED to [Open] because variable [data] is not a [AccelerationInformation]");
            displayWindow?.Invoke(false);
            return;
        }
        accelerationInformation = information;
        _displayWindow = displayWindow;
        StartCoroutine(Setup());
    }

    private IEnumerator Setup()
    {
        try
        {
            if (acceleratingNameText is not null)
                acceleratingNameText.Value = accelerationInformation.name ?? "";
            if (hardCurrencyCostText is not null)
                hardCurrencyCostText.Value = accelerationInformation.hardCurrencyCost.ToStringHardCurrency();
            // The cast drops fractions: 90.7 seconds left counts down from 90.
            remainingTimeToFinishCountdown = new CountDown((int)accelerationInformation.timeToFinish.TotalSeconds);
            remainingTimeToWatchAdCountdown = new CountDown((int)accelerationInformation.timeToWatchAd.TotalSeconds);
            // Handlers are attached before the start, so a tick raised while starting isn't
            // missed.
            remainingTimeToFinishCountdown.OnSecondsChange += OnFinishTick;
            remainingTimeToWatchAdCountdown.OnSecondsChange += OnAdTick;
            remainingTimeToFinishCountdown.StartCountDown(this);
            remainingTimeToWatchAdCountdown.StartCountDown(this);
        }
        catch (Exception e)
        {
            Log.Error("[AccelerationPopupController] FAILED to [Setup] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
            Answer(false);
            yield break;
        }
        // One tick from either counter is enough. The wait stands outside the try because C#
        // forbids yield return in a try block that has a catch.
        while (!firstPassAdTimer && !firstPassFinishTimer)
            yield return null;
        Answer(true);
    }

    private void Answer(bool shown)
    {
        // The field is cleared before the call, so the opener gets one answer even if its callback
        // leads back here.
        var display = _displayWindow;
        _displayWindow = null;
        display?.Invoke(shown);
    }

    private void OnAdTick(int seconds)
    {
        firstPassAdTimer = true;
        // At 45 seconds the button is off and the label shows the formatted time in disabledColor;
        // at 0 or below the button is on and the label invites the player to watch.
        var ready = seconds <= 0;
        var color = ready ? interactableColor : disabledColor;
        if (watchAdButton is not null)
            watchAdButton.Interactable = ready;
        if (buttonImage is not null)
            buttonImage.Color = color;
        if (remainingTimeToWatchAdText is null)
            return;
        remainingTimeToWatchAdText.Color = color;
        remainingTimeToWatchAdText.Value = ready
            ? LocalizationManager.Instance.GetLocalizedValue("view_video2")
            : ((float)seconds).ToFormattedTime();
    }

    private void OnFinishTick(int seconds)
    {
        // Set before any label is touched, so a missing label can't hold up the display.
        firstPassFinishTimer = true;
        if (remainingTimeToFinishText is not null)
            remainingTimeToFinishText.Value = ((float)Math.Max(0, seconds)).ToFormattedTime();
        // The job ran out by itself, so the popup closes without calling onCancelCallback.
        if (seconds <= 0)
            CloseOnce();
    }

    public void WatchAd()
    {
        var info = accelerationInformation;
        info.onWatchAddCallback?.Invoke(info.upgrade, info.mapDataEntity, info.dataEntity);
        CloseOnce();
    }

    public void AccelerateWithHardCurrency()
    {
        var info = accelerationInformation;
        // Too little hard currency leaves the popup open and the callback uncalled.
        if (!CheckHardCurrency(info.hardCurrencyCost))
            return;
        info.onAccelerateWithHardCurrencyCallback?.Invoke(info.hardCurrencyCost, info.upgrade, info.mapDataEntity, info.dataEntity);
        CloseOnce();
    }

    public override void Close()
    {
        // Only this way out reports a cancel; the action buttons and the finish tick go straight
        // to CloseOnce.
        accelerationInformation.onCancelCallback?.Invoke();
        CloseOnce();
    }

    // The counters may reach 0 after a button closed the popup; it closes only once.
    private void CloseOnce()
    {
        if (_closing)
            return;
        // Set before base.Close, so a call made during closing returns early.
        _closing = true;
        base.Close();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        // Both counters learn of focus changes through this popup, so a counter added later needs
        // its own call here.
        remainingTimeToFinishCountdown.OnApplicationFocus(focus);
        remainingTimeToWatchAdCountdown.OnApplicationFocus(focus);
    }
}
