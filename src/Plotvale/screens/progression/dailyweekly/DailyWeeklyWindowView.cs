/*
 * Draws the weekly window and turns its parts' signals into the two events the presenter listens
 * to. BuildView starts the countdown to the week's end, creates the tickets and the mission slot,
 * and sets the banner. A tap travels from the slot through the mission controller to
 * MissionClicked. The presenter answers with MissionClaimed, which flies the ticket to its target
 * and then raises MissionClaimedFinished, so that the presenter calls UpdateMissions with the new
 * progress.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.GoClaimVales;

namespace Plotvale.Scripts.Windows.DailyWeekly;

public sealed class DailyWeeklyWindowView : Behaviour, IDailyWeeklyWindowView
{
    public WindowBase? _windowBase;
    public GameObject? _claimContainerOff;
    public GameObject? _claimContainerOn;
    public DailyTicketsController? _ticketsController;
    public DailyMissionController? _dailyMissionController;
    public GameObject? _countDownGO;
    public Text? _resetTxt;
    public Button? claimButton;
    public Text? claimButtonText;

    /// <summary>
    /// Null until BuildView has run; OnDestroy uses it to take the countdown out of the scheduler.
    /// </summary>
    private CountdownWithEvents? _countdown;
    public DateTime weekEndDate;

    public event EventHandler<DailyMissionArgs>? MissionClicked;

    public event Action? MissionClaimedFinished;

    public CountdownWithEvents? Countdown => _countdown;

    public void BuildView(WeeklyMissionsInformation information, WeeklyMissionsProgress progress, GroupRewards groupRewards)
    {
        weekEndDate = information.EndDate;
        if (_countdown is null)
        {
            // The end date has to be in UTC, since subtracting dates ignores their kind and a
            // local time would shift the countdown.
            _countdown = new CountdownWithEvents(1f, (float)(weekEndDate - Clock.UtcNow).TotalSeconds);
            // Once the week is over the slot's button is switched off, so no claim can be tapped.
            _countdown.OnCountdownFinished += () => _dailyMissionController?.DisableInteractivity(true);
            _countdown.OnRefresh += Countdown_OnRefresh;
            Scheduler.Instance?.AddCountdown(_countdown);
        }
        claimButton?.OnClick.AddListener(OpenLearnMore);
        if (claimButtonText is not null)
            claimButtonText.Value = LocalizationManager.Instance.GetLocalizedValue("vales_claim_button");
        _ticketsController?.CreateTickets(progress, information);
        if (_dailyMissionController is not null)
        {
            // The event is read at the moment of the tap, so handlers added later are reached and
            // a cleared event does nothing.
            _dailyMissionController.ClickedMissionSlot += (sender, e) => MissionClicked?.Invoke(sender, e);
            _dailyMissionController.CreateMissions(information, progress);
        }
        UpdateBanner(information, progress);
    }

    private void UpdateBanner(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        // With a goal of 5, four completed missions show the off container, and five or more show
        // the on container.
        var reached = progress.MissionsCompleted >= information.MissionsToUnlock;
        _claimContainerOff?.SetActive(!reached);
        _claimContainerOn?.SetActive(reached);
    }

    /// <summary>
    /// Writes the remaining time at each refresh. At zero or below it takes the countdown out of
    /// the scheduler and hides its display instead of writing a negative time.
    /// </summary>
    public void Countdown_OnRefresh(float remainingSeconds)
    {
        if (remainingSeconds <= 0)
        {
            _countdown?.ResetRefresh();
            if (_countdown is not null)
                Scheduler.Instance?.RemoveCountdown(_countdown);
            _countDownGO?.SetActive(false);
            return;
        }
        if (_resetTxt is not null)
            _resetTxt.Value = DailyDates.WeekCountdown(remainingSeconds);
    }

    public void MissionClaimed(string missionId, Action onAnimationFinished)
    {
        if (_ticketsController is null || _dailyMissionController is null)
        {
            // With nothing to animate the callback still has to run, because the presenter ends
            // its web-socket pause in it.
            onAnimationFinished();
            return;
        }
        _ticketsController.GetTargetTicket(target =>
        {
            // The button stays off during the flight, so the slot cannot be tapped again before it
            // has been redrawn.
            _dailyMissionController.DisableInteractivity(true);
            _dailyMissionController.ClaimSpecificSlot(missionId, target, () =>
            {
                _ticketsController.TicketClaimed(onAnimationFinished);
                // Switched on before the event below, whose redraw has the last word: the slot's
                // SetState turns the button off again unless the next mission is claimable.
                _dailyMissionController.DisableInteractivity(false);
                MissionClaimedFinished?.Invoke();
            });
        });
    }

    public void UpdateMissions(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        _dailyMissionController?.UpdateVisualTickets(information, progress);
        UpdateBanner(information, progress);
    }

    public void UpdateRewardSlots(int ticketToUpdate) => _ticketsController?.UpdateRewardSlots(ticketToUpdate);

    public void UpdateTicketFocus(bool hasClaimableMissions) => _ticketsController?.UpdateFocus(hasClaimableMissions);

    public void OpenLearnMore() => _windowBase?.OpenWindow<IGoClaimValesWindowPresenter>(new GoClaimValesWindowPresenter());

    protected override void OnDestroy()
    {
        if (_countdown is not null)
        {
            // The scheduler outlives this view, so the countdown is detached and removed;
            // otherwise it would go on calling a destroyed object.
            _countdown.OnRefresh -= Countdown_OnRefresh;
            Scheduler.Instance?.RemoveCountdown(_countdown);
        }
        MissionClicked = null;
        MissionClaimedFinished = null;
        _countDownGO?.SetActive(false);
    }
}
