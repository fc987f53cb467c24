/*
 * Shows the loot of a random event and offers to double its soft currency for a watched video.
 * Open accepts an event type, which it loots through the API, or loot already at hand; both lead
 * to OnRewardCallback, which runs Setup and tells the opener whether to display the popup. The
 * button leads through the video to OnEventDuplicateCallback, which shows the doubled amounts, and
 * Close adds the extra soft currency. The WebSocket pause taken in Open is kept up each frame and
 * given back by Close or by a failed loot.
 */
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older reward popup: loots the event itself through the frame-stepped repository, with the event
/// type as its data, and offers the same doubling as the newer windows.
/// </summary>
public sealed class RandomEventPopupController : PopupBase, IWebSocketPause
{
    private const float REWARD_MULTIPLIER = 2.0f;

    public string typeOfEvent = "notFilled";
    public Text? softCurrencyText;
    /// <summary>The soft amount's pill, hidden with its text.</summary>
    public GameObject? softCurrencyContainer;
    public Text? hardCurrencyText;
    public RewardButton? rewardButton;
    /// <summary>
    /// Whether doubling may be offered; Setup can turn it off but not on.
    /// </summary>
    public bool allowDuplicateEvent = true;
    public GameObject? hardCurrencyContainer;
    public TriggerAnimator? object3DAnimator;
    public TriggerAnimator? glowAnimator;
    public GameObject? backgroundContainer;
    public GameObject? gameObjectWindow;
    public UiEvent onGiveRewards { get; } = new();
    public RandomEventReward? eventReward;
    /// <summary>
    /// Set by the answer to the doubling request and read in Close, which adds the extra currency
    /// only when it is true.
    /// </summary>
    public bool duplicateReward;

    public RectTransform? animationRoot;

    /// <summary>
    /// Tells the opener whether to display the popup; OnRewardCallback clears it on first use, so
    /// one opening is answered once.
    /// </summary>
    private Action<bool>? _displayWindow;
    /// <summary>
    /// Makes a repeated Close do nothing, so the extra currency cannot be added twice.
    /// </summary>
    private bool _closing;
    // The newer window already reported the loot it handed over.
    private bool _reported;

    /// <summary>
    /// With an event type it loots that event; with the loot a newer reward window already showed it shows that
    /// loot, which the backend paid once and must not pay again.
    /// </summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is RandomEventReward shown)
        {
            _reported = true;
            // Stored before the callback is called directly below, because OnRewardCallback reads
            // it from the field.
            _displayWindow = displayWindow;
            WebSocketPauseHandler.Instance?.Pause(true, this);
            OnRewardCallback(true, shown);
            return;
        }
        // Refused before any pause is taken, so there is none to give back here.
        if (data is not string { Length: > 0 } eventType)
        {
            HideSpinner();
            displayWindow?.Invoke(false);
            return;
        }
        _displayWindow = displayWindow;
        WebSocketPauseHandler.Instance?.Pause(true, this);
        if (API.Instance?.RandomEvents is not { } events)
        {
            // Takes the same way out as a failed loot, which releases the pause and answers the
            // opener with false.
            OnRewardCallback(false, null);
            return;
        }
        events.LootEvent(eventType, OnRewardCallback);
    }

    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    /// <summary>
    /// Added and removed in pairs with OnDisable, so enabling the popup again does not make one
    /// press count twice.
    /// </summary>
    protected override void OnEnable() => rewardButton?.Button?.OnClick.AddListener(OnButtonPressed);

    protected override void OnDisable() => rewardButton?.Button?.OnClick.RemoveListener(OnButtonPressed);

    protected override void Update() => WebSocketPauseHandler.Instance?.KeepPause(this);

    public void OnRewardCallback(bool success, RandomEventReward? reward)
    {
        HideSpinner();
        var display = _displayWindow;
        _displayWindow = null;
        if (!success || reward is null)
        {
            WebSocketPauseHandler.Instance?.Pause(false, this);
            display?.Invoke(false);
            return;
        }
        eventReward = reward;
        try
        {
            Setup();
        }
        catch (Exception exception)
        {
            Log.Error("[RandomEventPopupController] FAILED to [Setup] with error: " + exception.Message + ", [StackTrace] " + exception.StackTrace);
            display?.Invoke(false);
            return;
        }
        display?.Invoke(true);
    }

    private void Setup()
    {
        SetTexts(eventReward!.softCurrencyReward, eventReward.hardCurrencyReward);
        // Video availability is asked only when doubling is allowed at all.
        if (allowDuplicateEvent)
            allowDuplicateEvent = RandomEventRewardScreen.VideoAvailable();
        rewardButton?.ShowOffer(allowDuplicateEvent);
        StartCoroutine(RandomEventRewardScreen.Intro(gameObjectWindow, backgroundContainer, object3DAnimator, glowAnimator));
        // Streak 0 marks the first claim; loot handed over by a newer window skips it, so it is
        // not logged twice.
        if (!_reported)
            BonusClaimed(eventReward.softCurrencyReward, eventReward.hardCurrencyReward, 0);
    }

    // Visibility follows the loot itself, also when doubled amounts are shown.
    private void SetTexts(double soft, double hard) =>
        RandomEventRewardScreen.SetTexts(softCurrencyText, softCurrencyContainer, hardCurrencyText, hardCurrencyContainer, soft, hard,
            eventReward!.softCurrencyReward != 0, eventReward.hardCurrencyReward != 0);

    public void OnButtonPressed()
    {
        // The flag goes by reference, so BeginDoubling can change it; only a true result goes on
        // to the video.
        if (!RandomEventRewardScreen.BeginDoubling(ref allowDuplicateEvent, rewardButton, Close))
            return;
        StartCoroutine(RandomEventRewardScreen.ShowVideo(result =>
        {
            // A video not watched to its end, or a missing API, leaves the loot as it was and
            // withdraws the offer.
            if (result == AdShowResult.FINISHED && API.Instance?.RandomEvents is { } events)
                events.DuplicateEvent(RandomEventRequests.FirstObject, OnEventDuplicateCallback);
            else
                rewardButton?.Decline();
        }));
    }

    public void OnEventDuplicateCallback(bool success, RandomEventReward? reward)
    {
        rewardButton?.Decline();
        duplicateReward = success && reward is not null;
        if (!duplicateReward)
            return;
        // Only the soft amount is multiplied: 50 soft and 3 hard are shown as 100 and 3.
        double soft = reward!.softCurrencyReward * REWARD_MULTIPLIER, hard = reward.hardCurrencyReward;
        SetTexts(soft, hard);
        // Logs the full doubled amounts, not the difference, with streak 1 to tell them from the
        // first claim.
        BonusClaimed(soft, hard, 1);
    }

    public override void Close()
    {
        if (_closing)
            return;
        _closing = true;
        WebSocketPauseHandler.Instance?.Pause(false, this);
        onGiveRewards.Invoke();
        // Adds one more share of the first loot, not the doubled total: with 50 soft looted and
        // 100 shown, 50 is added here.
        if (duplicateReward && eventReward is not null)
            GameData.Instance?.AddSoftCurrency(eventReward.softCurrencyReward);
        object3DAnimator?.SetTrigger("close");
        glowAnimator?.SetTrigger("out");
        StartCoroutine(CloseLater());
    }

    private System.Collections.IEnumerator CloseLater()
    {
        // Gives the closing animations triggered in Close time to play before the popup itself is
        // closed.
        yield return new WaitForSeconds(RandomEventRewardScreen.CloseSeconds);
        base.Close();
    }

    private void BonusClaimed(double soft, double hard, int streak) =>
        AnalyticsManager.LogEvent(Plotvale.Scripts.Windows.RandomEvents.Presenters.RandomEventWindowPresenter.BonusClaimedEvent, new Dictionary<string, object>
        {
            ["soft"] = soft,
            ["hard"] = hard,
            ["streak"] = streak,
            ["type"] = typeOfEvent,
        });
}
