using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Routines;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.GoClaimVales;
using Color = Plotvale.Engine.Color;
using MissionState = Plotvale.Scripts.Models.DailyMissionProgress.MissionState;

public class DailyMissionArgs(string id) : EventArgs
{
    public string ID { get; } = id;
}

/// <summary>Reads the week's dates as the slot does: invariant culture, to UTC; unreadable gives the earliest date.</summary>
public static class DailyDates
{
    public const string FakeMissionID = "fakeMission";

    public static DateTime Read(string? date) =>
        DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var value)
            ? DateTime.SpecifyKind(value, DateTimeKind.Utc)
            : DateTime.MinValue;

    public static string Write(DateTime date) => date.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    /// <summary>Days, hours, minutes and seconds, two digits each.</summary>
    public static string WeekCountdown(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}d:{1:d2}h:{2:d2}m:{3:d2}s", t.Days, t.Hours, t.Minutes, t.Seconds);
    }

    /// <summary>Hours (not capped at a day), minutes and seconds.</summary>
    public static string UnlockCountdown(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}h:{1:d2}m:{2:d2}s", (int)t.TotalHours, t.Minutes, t.Seconds);
    }
}

/// <summary>One slot in the window: the chosen mission with its state, progress and ticket.</summary>
public sealed class DailyMissionController : Behaviour
{
    public Transform? _missionContainer;
    public ScrollableDisplayController? _displayController;
    public Template<DailyMissionSlot>? _missionSlotPrefab;
    public DailyTicketsFactory? _factory;

    private DailyMissionSlot? _missionSlot;

    public event EventHandler<DailyMissionArgs>? ClickedMissionSlot;

    public DailyMissionSlot? Slot => _missionSlot;

    public void CreateMissions(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        if (_missionSlotPrefab is null || _missionContainer is null)
            return;
        var (entry, mission) = GetMissionForSlot(information, progress);
        _missionSlot = _missionSlotPrefab.Instantiate(_missionContainer);
        _missionSlot.UpdateSlotInformation(entry, mission, GetTicketsSprites(information, progress));
        _missionSlot.ClickedDailyMission += OnSlotClicked;
        _displayController?.SetUp([_missionSlot.Transform], 0);
    }

    private void OnSlotClicked(object? sender, DailyMissionArgs e) => ClickedMissionSlot?.Invoke(sender, e);

    public void UpdateVisualTickets(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        if (_missionSlot is null)
            return;
        var (entry, mission) = GetMissionForSlot(information, progress);
        _missionSlot.UpdateSlotInformation(entry, mission, GetTicketsSprites(information, progress));
    }

    public void ClaimSpecificSlot(string missionID, DailyWeeklyTicket target, Action finishedAnimationCallback)
    {
        if (_missionSlot is not null && _missionSlot.MissionID == missionID)
            _missionSlot.ClaimTicket(target, finishedAnimationCallback);
    }

    public void DisableInteractivity(bool flag) => _missionSlot?.DisableButton(!flag);

    /// <summary>The first entry of the week that is not skipped, with its mission; a placeholder when every one is.</summary>
    public static (DailyMissionProgress Entry, DailyMission Mission) GetMissionForSlot(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        var missions = information.DailyMissions ?? [];
        var entries = progress.Missions ?? [];
        for (var i = 0; i < missions.Length && i < entries.Length; i++)
        {
            if (entries[i] is { } entry && missions[i] is { } mission && !MissionShouldBeSkipped(entry, information))
                return (entry, mission);
        }
        return (new DailyMissionProgress { MissionID = DailyDates.FakeMissionID, State = MissionState.LOCKED, ObjectivesCompleted = 0 },
            new DailyMission
            {
                Date = DailyDates.Write(information.EndDate),
                Description = ["Empty"],
                Category = missions.FirstOrDefault()?.Category,
                ObjectivesToComplete = 9999,
                ID = DailyDates.FakeMissionID,
            });
    }

    public static bool MissionShouldBeSkipped(DailyMissionProgress entry, WeeklyMissionsInformation information) => entry.State switch
    {
        MissionState.CLAIMABLE => false,
        // A past day's mission still in progress is not today's: the slot goes on to today's, which may be done.
        MissionState.IN_PROGRESS => LaterDayBegun(entry, information),
        MissionState.CLAIMED => true,
        _ => information.GetDailyMission(entry.MissionID) is { } mission && DailyDates.Read(mission.Date) < Clock.UtcNow,
    };

    /// <summary>Whether a mission of a later day has unlocked already.</summary>
    private static bool LaterDayBegun(DailyMissionProgress entry, WeeklyMissionsInformation information)
    {
        var missions = information.DailyMissions ?? [];
        var index = Array.FindIndex(missions, m => m?.ID == entry.MissionID);
        return index >= 0 && missions.Skip(index + 1).Any(m => m is not null && DailyDates.Read(m.Date) <= Clock.UtcNow);
    }

    public Sprite?[] GetTicketsSprites(WeeklyMissionsInformation information, WeeklyMissionsProgress progress) =>
        IsValesTicket(information, progress) ? _factory?.ValesTickets ?? [] : _factory?.CoinbertTickets ?? [];

    /// <summary>The next completed mission reaches the week's goal.</summary>
    public static bool IsValesTicket(WeeklyMissionsInformation information, WeeklyMissionsProgress progress) =>
        information.MissionsToUnlock == progress.MissionsCompleted + 1;

    protected override void OnDestroy() => ClickedMissionSlot = null;
}

public sealed class DailyMissionSlot : Behaviour
{
    public const float DELAYTIME = 0.5f;

    public Text? title;
    public Text? description;
    public Text? progressText;
    public Slider? slider;
    public Image? backgroundImage;
    public GameObject? progressive;
    public GameObject? incomingBlock;
    public Text? unlocksInText;
    public Image? infoLabel;
    public Color[] bgColors = [];
    public Color[] labelColors = [];
    public Button? button;
    public DailyWeeklyTicket? _ticket;
    public Image? ticketIcon;
    public string[] stateTextKeys = [];
    public Sprite?[] labelSprites = [];

    private string _missionID = "";
    private float _secondsToUnlock;
    private Coroutine? _timerCoroutine;
    private bool _buttonBound;

    public event EventHandler<DailyMissionArgs>? ClickedDailyMission;

    // Never raised: the window learns of the claim from the ticket's flight.
    public event Action? ClaimedDailyMission
    {
        add { }
        remove { }
    }

    public string MissionID => _missionID;

    public DailyWeeklyTicket? Ticket => _ticket;

    public MissionState ShownState { get; private set; }

    public void UpdateSlotInformation(DailyMissionProgress progress, DailyMission mission, Sprite?[] tickets)
    {
        _missionID = mission.ID ?? "";
        _secondsToUnlock = (float)(DailyDates.Read(mission.Date) - Clock.UtcNow).TotalSeconds;
        if (!_buttonBound && button is not null)
        {
            _buttonBound = true;
            button.OnClick.AddListener(() => ClickedDailyMission?.Invoke(this, new DailyMissionArgs(_missionID)));
        }
        _ticket?.SetStateSprites(tickets);
        if (description is not null)
            description.Value = Describe(mission.Description);
        var max = mission.ObjectivesToComplete;
        if (slider is not null)
        {
            slider.MaxValue = max;
            slider.Value = progress.ObjectivesCompleted;
        }
        if (progressText is not null)
            progressText.Value = progress.ObjectivesCompleted.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        var state = progress.State == MissionState.LOCKED && _secondsToUnlock < 0 ? MissionState.SKIPPED : progress.State;
        SetState(state);
    }

    /// <summary>The first key's text, the texts of the others in its placeholders.</summary>
    public static string Describe(string[]? keys)
    {
        if (keys is not { Length: > 0 })
            return "";
        var localization = LocalizationManager.Instance;
        var text = localization.GetLocalizedValue(keys[0]);
        if (keys.Length == 1)
            return text;
        var args = keys.Skip(1).Select(k => (object)localization.GetLocalizedValue(k)).ToArray();
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public void SetState(MissionState state)
    {
        ShownState = state;
        slider?.GameObject.SetActive(false);
        title?.GameObject.SetActive(true);
        progressive?.SetActive(true);
        incomingBlock?.SetActive(false);
        SetLabelSprite(0);
        switch (state)
        {
            case MissionState.LOCKED:
                DisableButton(false);
                incomingBlock?.SetActive(true);
                progressive?.SetActive(false);
                Tint(3, 3);
                SetTitle("daily_mission_slot_title_next");
                _ticket?.SetState(DailyWeeklyTicket.State.DISABLED, true);
                StartTimer();
                break;
            case MissionState.IN_PROGRESS:
                DisableButton(false);
                slider?.GameObject.SetActive(true);
                Tint(0, 0);
                SetLabelSprite(1);
                SetTitle(Key(0));
                // Not done yet: the ticket shows no check mark.
                _ticket?.SetState(DailyWeeklyTicket.State.INPROGRESS, true);
                break;
            case MissionState.CLAIMABLE:
                DisableButton(true);
                slider?.GameObject.SetActive(true);
                Tint(1, 1);
                SetTitle(Key(1));
                _ticket?.SetState(DailyWeeklyTicket.State.CLAIMABLE, true);
                break;
            case MissionState.CLAIMED:
                DisableButton(false);
                incomingBlock?.SetActive(false);
                Tint(2, 2);
                SetTitle(Key(2));
                _ticket?.SetState(DailyWeeklyTicket.State.CLAIMED, true);
                break;
            case MissionState.SKIPPED:
                DisableButton(false);
                incomingBlock?.SetActive(true);
                progressive?.SetActive(false);
                Tint(3, 2);
                SetTitle(Key(4));
                _ticket?.SetState(DailyWeeklyTicket.State.DISABLED, true);
                break;
        }
    }

    private string Key(int index) => index < stateTextKeys.Length ? stateTextKeys[index] : "";

    private void SetTitle(string key)
    {
        if (title is not null)
            title.Value = LocalizationManager.Instance.GetLocalizedValue(key);
    }

    private void SetLabelSprite(int index)
    {
        if (infoLabel is not null && index < labelSprites.Length)
            infoLabel.Sprite = labelSprites[index];
    }

    private void Tint(int background, int label)
    {
        if (backgroundImage is not null && background < bgColors.Length)
            backgroundImage.Color = bgColors[background];
        if (infoLabel is not null && label < labelColors.Length)
            infoLabel.Color = labelColors[label];
    }

    public void DisableButton(bool flag)
    {
        if (button is not null)
            button.Interactable = flag;
    }

    public void StartTimer()
    {
        if (_timerCoroutine is not null)
            StopCoroutine(_timerCoroutine);
        _timerCoroutine = StartCoroutine(UnlockTimer());
    }

    private IEnumerator UnlockTimer()
    {
        while (_secondsToUnlock > 0)
        {
            if (unlocksInText is not null)
                unlocksInText.Value = DailyDates.UnlockCountdown(_secondsToUnlock);
            yield return new WaitForSeconds(1f);
            _secondsToUnlock -= 1f;
        }
    }

    public void UpdateVisuals(Sprite?[] tickets) => _ticket?.SetStateSprites(tickets);

    /// <summary>The slot's ticket flies into the row; after a short pause the callback runs.</summary>
    public void ClaimTicket(DailyWeeklyTicket target, Action onAnimationEnd) => StartCoroutine(Flight(target, onAnimationEnd));

    private IEnumerator Flight(DailyWeeklyTicket target, Action onAnimationEnd)
    {
        if (PoolFactory.Instance?.TweenParticlesPooler is not null && ticketIcon is not null)
        {
            var director = new TweenParticleDirector(ticketIcon, target, 1, 0f, 0.8f, 15f, 1f, 1f);
            yield return StartCoroutine(director.ShootParticles());
        }
        else
        {
            // No particle layer: the ticket lands at once.
            target.OnParticleArrived();
        }
        yield return new WaitForSeconds(DELAYTIME);
        onAnimationEnd();
    }

    protected override void OnDestroy()
    {
        ClickedDailyMission = null;
    }
}


namespace Plotvale.Scripts.Windows.DailyWeekly
{
    public sealed class GroupRewards
    {
        public Dictionary<int, List<TicketReward>> Rewards { get; } = [];

        public void AddReward(TicketReward ticket)
        {
            if (!Rewards.TryGetValue(ticket.TicketsRequired, out var list))
                Rewards[ticket.TicketsRequired] = list = [];
            list.Add(ticket);
        }

        public List<TicketReward>? GetTicketRewards(int key) => Rewards.GetValueOrDefault(key);
    }

    public interface IDailyWeeklyWindowView
    {
        void BuildView(WeeklyMissionsInformation information, WeeklyMissionsProgress progress, GroupRewards groupRewards);

        event EventHandler<DailyMissionArgs>? MissionClicked;

        void MissionClaimed(string missionId, Action onAnimationFinished);

        void UpdateMissions(WeeklyMissionsInformation information, WeeklyMissionsProgress progress);

        event Action? MissionClaimedFinished;

        void UpdateRewardSlots(int ticketToUpdate);

        void UpdateTicketFocus(bool hasClaimableMissions);
    }

    public interface IDailyWeeklyWindowPresenter : IPresenter<IDailyWeeklyWindowView>
    {
        Task GetMissionsInformationAndProgress();
    }

    /// <summary>
    /// The week's window: claims hold a web-socket pause until the ticket's rewards have played, and let go at
    /// once when the claim fails.
    /// </summary>
    public sealed class DailyWeeklyWindowPresenter : IDailyWeeklyWindowPresenter, IWebSocketPause
    {
        private WeeklyMissionsInformation? _weeklyMissionsInformation;
        private WeeklyMissionsProgress? _weeklyMissionsProgress;
        private readonly IDailyWeeklyService? _weeklyService;
        private readonly GroupRewards _groupRewards = new();
        private IDailyWeeklyWindowView? _view;
        private bool _claiming;

        public sealed class Builder(IDailyWeeklyService? weeklyService)
        {
            private readonly IDailyWeeklyService? _weeklyService = weeklyService;

            public DailyWeeklyWindowPresenter BuildSync() => new();

            public async Task<DailyWeeklyWindowPresenter?> BuildAsync()
            {
                if (_weeklyService is null)
                    return null;
                var information = await _weeklyService.GetWeeklyMissionsInformation();
                var progress = await _weeklyService.GetWeeklyMissionsProgress();
                return information.IsOK && progress.IsOK && information.Data is not null && progress.Data is not null
                    ? new DailyWeeklyWindowPresenter(information.Data, progress.Data, _weeklyService)
                    : null;
            }
        }

        public DailyWeeklyWindowPresenter()
        {
        }

        public DailyWeeklyWindowPresenter(WeeklyMissionsInformation information, WeeklyMissionsProgress progress, IDailyWeeklyService service)
        {
            _weeklyMissionsInformation = information;
            _weeklyMissionsProgress = progress;
            _weeklyService = service;
            foreach (var reward in information.Rewards ?? [])
            {
                if (reward is not null)
                    _groupRewards.AddReward(reward);
            }
        }

        public GroupRewards GroupRewards => _groupRewards;

        public WeeklyMissionsProgress? Progress => _weeklyMissionsProgress;

        public Func<WebSocketPauseHandler?> PauseHandler { get; set; } = () => WebSocketPauseHandler.Instance;

        public void SetView(IDailyWeeklyWindowView view)
        {
            _view = view;
            _view.MissionClicked += OnMissionClicked;
            _view.MissionClaimedFinished += UpdateMissions;
            if (_weeklyMissionsInformation is not null && _weeklyMissionsProgress is not null)
                _view.BuildView(_weeklyMissionsInformation, _weeklyMissionsProgress, _groupRewards);
        }

        private void UpdateMissions()
        {
            if (_weeklyMissionsInformation is not null && _weeklyMissionsProgress is not null)
                _view?.UpdateMissions(_weeklyMissionsInformation, _weeklyMissionsProgress);
        }

        public async Task GetMissionsInformationAndProgress()
        {
            if (_weeklyService is null)
                return;
            var information = await _weeklyService.GetWeeklyMissionsInformation();
            var progress = await _weeklyService.GetWeeklyMissionsProgress();
            if (!information.IsOK || !progress.IsOK || information.Data is null || progress.Data is null)
                return;
            _weeklyMissionsInformation = information.Data;
            _weeklyMissionsProgress = progress.Data;
            UpdateMissions();
        }

        private async void OnMissionClicked(object? sender, DailyMissionArgs e)
        {
            // A second tap while the claim is out would send it twice, and its refusal would end the first one's pause.
            if (_claiming || _weeklyService is null || _weeklyMissionsProgress?.GetMission(e.ID) is not { State: MissionState.CLAIMABLE })
                return;
            _claiming = true;
            PauseHandler()?.Pause(true, this);
            try
            {
                var answer = await _weeklyService.ClaimMission(e.ID);
                if (!answer.IsOK || answer.Data?.WeeklyMissionsProgress is not { } progress)
                {
                    // Nothing will play: let the held messages through now rather than after the time limit.
                    PauseHandler()?.Pause(false, this);
                    return;
                }
                _weeklyMissionsProgress = progress;
                if (_view is null)
                {
                    PauseHandler()?.Pause(false, this);
                    return;
                }
                _view.MissionClaimed(e.ID, () =>
                {
                    PauseHandler()?.Pause(false, this);
                    _view?.UpdateRewardSlots(progress.MissionsCompleted - 1);
                    _view?.UpdateTicketFocus(progress.HasClaimableMission());
                });
            }
            catch (Exception ex)
            {
                PauseHandler()?.Pause(false, this);
                Log.Error("[DailyWeeklyWindowPresenter] FAILED to [OnMissionClicked] with error: " + ex.Message + "\n" + ex.StackTrace);
            }
            finally
            {
                _claiming = false;
            }
        }
    }

    public sealed class DailyWeeklyWindow : PanelBaseGeneric<IDailyWeeklyWindowPresenter>
    {
        public DailyWeeklyWindowView? _view;

        public override void Open(IDailyWeeklyWindowPresenter presenter)
        {
            if (_view is not null)
                presenter.SetView(_view);
        }
    }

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
                _countdown = new CountdownWithEvents(1f, (float)(weekEndDate - Clock.UtcNow).TotalSeconds);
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
                _dailyMissionController.ClickedMissionSlot += (sender, e) => MissionClicked?.Invoke(sender, e);
                _dailyMissionController.CreateMissions(information, progress);
            }
            UpdateBanner(information, progress);
        }

        private void UpdateBanner(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
        {
            var reached = progress.MissionsCompleted >= information.MissionsToUnlock;
            _claimContainerOff?.SetActive(!reached);
            _claimContainerOn?.SetActive(reached);
        }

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
                onAnimationFinished();
                return;
            }
            _ticketsController.GetTargetTicket(target =>
            {
                _dailyMissionController.DisableInteractivity(true);
                _dailyMissionController.ClaimSpecificSlot(missionId, target, () =>
                {
                    _ticketsController.TicketClaimed(onAnimationFinished);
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
                _countdown.OnRefresh -= Countdown_OnRefresh;
                Scheduler.Instance?.RemoveCountdown(_countdown);
            }
            MissionClicked = null;
            MissionClaimedFinished = null;
            _countDownGO?.SetActive(false);
        }
    }
}
