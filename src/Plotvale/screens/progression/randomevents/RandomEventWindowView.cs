/*
 * Shows the reward and runs its single button through offer, video, doubling and collecting. Show
 * sets the amounts and decides whether doubling is offered. A press then either closes or starts
 * the video, and a finished video raises DuplicateReward for the presenter, which must answer with
 * UpdateUI or DuplicationFailed. Watching stays true over that whole stretch and blocks the back
 * key. Close plays the closing animation before closing the window, and OnDestroy tells the
 * presenter to let go.
 */
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.RandomEvents.Views;

/// <summary>
/// The presenter's side of the contract: it calls Show once subscribed, and answers each
/// DuplicateReward with UpdateUI or DuplicationFailed.
/// </summary>
public interface IRandomEventWindowView
{
    void UpdateUI(double softCurrency, double hardCurrency);

    event Action? DuplicateReward;

    event Action? Destroying;

    void Show(double softCurrency, double hardCurrency);

    string EventType { get; }

    /// <summary>The doubling was refused: the offer is gone and the button collects.</summary>
    void DuplicationFailed();
}

/// <summary>The reward of a caught random event, with the one button that doubles it after a video or collects it.</summary>
public sealed class RandomEventWindowView : Behaviour, IRandomEventWindowView, IWebSocketPause
{
    public string typeOfEvent = "notFilled";
    public Text? softCurrencyText;
    /// <summary>The soft amount's pill, hidden with its text.</summary>
    public GameObject? softCurrencyContainer;
    public Text? hardCurrencyText;
    public RewardButton? rewardButton;
    /// <summary>
    /// True while the offer stands. Show clears it when no video is available and BeginDoubling
    /// clears it on the press, so a later press collects.
    /// </summary>
    public bool allowDuplicateEvent = true;
    public GameObject? hardCurrencyContainer;
    /// <summary>
    /// Set by the window's Open before the presenter gets the view; CloseLater closes through it.
    /// </summary>
    public WindowBase? windowBase;
    public TriggerAnimator? object3DAnimator;
    public TriggerAnimator? glowAnimator;
    public GameObject? backgroundContainer;
    public GameObject? gameObjectWindow;
    public UiEvent onGiveRewards { get; } = new();

    private IAnalytics? _analytics;
    private bool _closing;

    public event Action? DuplicateReward;

    public event Action? Destroying;

    public string EventType => typeOfEvent;

    /// <summary>True while the button waits on a video or on the doubling.</summary>
    public bool Watching { get; private set; }

    protected override void Awake() => _analytics = new Plotvale.Scripts.Analytics.Analytics(this);

    /// <summary>
    /// Paired with the removal in OnDisable, so enabling the view again does not leave the press
    /// handled twice.
    /// </summary>
    protected override void OnEnable() => rewardButton?.Button?.OnClick.AddListener(OnButtonPressed);

    protected override void OnDisable() => rewardButton?.Button?.OnClick.RemoveListener(OnButtonPressed);

    public void Show(double softCurrency, double hardCurrency)
    {
        // A zero amount is hidden: 500 soft and 0 hard shows the soft pill alone.
        RandomEventRewardScreen.SetTexts(softCurrencyText, softCurrencyContainer, hardCurrencyText, hardCurrencyContainer, softCurrency, hardCurrency, softCurrency != 0, hardCurrency != 0);
        // Availability can only withdraw the offer; a flag already set to false stays false.
        if (allowDuplicateEvent)
            allowDuplicateEvent = RandomEventRewardScreen.VideoAvailable();
        rewardButton?.ShowOffer(allowDuplicateEvent);
        StartCoroutine(RandomEventRewardScreen.Intro(gameObjectWindow, backgroundContainer, object3DAnimator, glowAnimator));
    }

    public void UpdateUI(double softCurrency, double hardCurrency)
    {
        allowDuplicateEvent = false;
        Watching = false;
        // Also makes the button interactable again, which BeginDoubling had turned off.
        rewardButton?.Decline();
        RandomEventRewardScreen.SetTexts(softCurrencyText, softCurrencyContainer, hardCurrencyText, hardCurrencyContainer, softCurrency, hardCurrency, softCurrency != 0, hardCurrency != 0);
    }

    public void DuplicationFailed()
    {
        Watching = false;
        rewardButton?.Decline();
    }

    /// <summary>The back key: collects as the button does, once no video or doubling is under way.</summary>
    public void Back()
    {
        if (!Watching)
            Close();
    }

    public void OnButtonPressed()
    {
        // False means there is nothing to wait for: either Close has run, or the video was gone
        // and the button now reads collect, ready for another press.
        if (!RandomEventRewardScreen.BeginDoubling(ref allowDuplicateEvent, rewardButton, Close))
            return;
        // Set before the coroutine starts, because ShowVideo can report null without waiting. Set
        // afterwards, it would overwrite the reset in OnVideoClosed and leave the back key
        // blocked.
        Watching = true;
        StartCoroutine(RandomEventRewardScreen.ShowVideo(OnVideoClosed));
    }

    private void OnVideoClosed(AdShowResult? result)
    {
        // Sent for every outcome, including a failed or timed-out video.
        _analytics?.SendEvent(AnalyticsConstants.k_AdFinishedEventName, new Dictionary<string, string> { ["method"] = "randomevent" });
        if (result == AdShowResult.FINISHED)
        {
            // Watching is left true here and the button disabled; the presenter's answer releases
            // both.
            DuplicateReward?.Invoke();
            return;
        }
        Watching = false;
        rewardButton?.Decline();
    }

    private void Close()
    {
        // The button and the back key both lead here, and a second call during the closing wait
        // must not raise onGiveRewards again.
        if (_closing)
            return;
        _closing = true;
        WebSocketPauseHandler.Instance?.Pause(false, this);
        onGiveRewards.Invoke();
        object3DAnimator?.SetTrigger("close");
        glowAnimator?.SetTrigger("out");
        StartCoroutine(CloseLater());
    }

    private System.Collections.IEnumerator CloseLater()
    {
        // Gives the "close" and "out" tweens, 0.6 s and 0.5 s long, time to finish within 0.95 s.
        yield return new WaitForSeconds(RandomEventRewardScreen.CloseSeconds);
        windowBase?.Close();
    }

    protected override void OnDestroy()
    {
        // Raised before the events are cleared, or the presenter would never hear it and would
        // keep its reference to this view.
        Destroying?.Invoke();
        DuplicateReward = null;
        Destroying = null;
    }
}
