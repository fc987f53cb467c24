/*
 * Builds and runs the week's row of mission tickets and the reward row that belongs to each. The
 * controller gets the tickets from the factory, which derives their states from the week's
 * progress, then makes their reward rows and connects both to the carousel and the slide
 * animation. A ticket redraws itself when its state is assigned and works out its RewardState in
 * the same step, so the state has to be set before rewards are attached. CreateTickets comes
 * first, because the later calls for focus, claiming and targets work on the array and map it
 * fills.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Tweens;
using Color = Plotvale.Engine.Color;

/// <summary>
/// One ticket of the week's row, or the ticket of the mission slot: picture and number by state, and the
/// target of the claimed mission's flight.
/// </summary>
public sealed class DailyWeeklyTicket : Behaviour, ITweenParticleTarget
{
    public enum State
    {
        INPROGRESS = 0,
        CLAIMABLE = 1,
        CLAIMED = 2,
        LOCKED = 3,
        DISABLED = 4,
    }

    public Image? _mainImage;
    public Text? _indexText;
    public GameObject? _selected;
    public GameObject? _particles;
    public Color enabledColor = Color.white;
    public Color disabledColor = new(0.6f, 0.6f, 0.65f, 1f);
    public bool isValesTicket;
    /// <summary>
    /// Indexed by the picture number chosen in OnStateChanged, not directly by State: a claimable
    /// ticket uses entry 0 or 1 depending on who set its state.
    /// </summary>
    public Sprite?[] _stateSprites = [];

    private int _index;
    private State _ticketState;
    private Button? _button;
    private RewardItem[] _rewards = [];
    private RewardState _rewardState;
    /// <summary>
    /// True when the last SetState call came from the mission slot; a claimable ticket then shows
    /// picture 1 without its number.
    /// </summary>
    private bool _fromMissionSlotChanged;

    /// <summary>
    /// Raised on a Vales ticket at each redraw as INPROGRESS, CLAIMABLE or CLAIMED, so a handler
    /// has to read TicketState to tell them apart. RewardState still holds its previous value at
    /// that moment, because it is stored after the switch.
    /// </summary>
    public event Action? Claimable;

    public int Index => _index;

    public RewardState RewardState => _rewardState;

    public IReadOnlyList<RewardItem> Rewards => _rewards;

    public State TicketState
    {
        get => _ticketState;
        // Assigning the same value again still redraws the ticket and can raise Claimable again.
        set
        {
            _ticketState = value;
            OnStateChanged();
        }
    }

    /// <summary>
    /// Looked up on first use and then cached; while no Button is found, the next access looks
    /// again.
    /// </summary>
    private Button? TicketButton => _button ??= GetComponent<Button>();

    public void CreateTicket(int index, State ticketState, Sprite?[] sprites)
    {
        _stateSprites = sprites;
        _index = index;
        if (_indexText is not null)
            _indexText.Value = (index + 1).ToString(System.Globalization.CultureInfo.CurrentCulture);
        // Cleared before the state is assigned, because the setter redraws at once and reads this
        // flag. The sprites are stored earlier for the same reason.
        _fromMissionSlotChanged = false;
        TicketState = ticketState;
    }

    public void SetState(State state, bool fromMissionSlot)
    {
        _fromMissionSlotChanged = fromMissionSlot;
        TicketState = state;
    }

    public void SetStateSprites(Sprite?[] sprites)
    {
        // Redraws with the current state, so the sprites can be swapped without knowing which
        // state the ticket is in.
        _stateSprites = sprites;
        OnStateChanged();
    }

    /// <summary>
    /// Leaves the mission slot flag as the last two-argument SetState or CreateTicket set it. A
    /// mission state without a ticket counterpart becomes DISABLED.
    /// </summary>
    public void SetState(DailyMissionProgress.MissionState missionState) => TicketState = missionState switch
    {
        DailyMissionProgress.MissionState.IN_PROGRESS => State.INPROGRESS,
        DailyMissionProgress.MissionState.CLAIMED => State.CLAIMED,
        DailyMissionProgress.MissionState.CLAIMABLE => State.CLAIMABLE,
        _ => State.DISABLED,
    };

    private void OnStateChanged()
    {
        // Number and particles start hidden, and the states that need them turn them on below, so
        // nothing lingers from the previous state.
        _indexText?.GameObject.SetActive(false);
        _particles?.SetActive(false);
        var picture = 3;
        var reward = RewardState.Default;
        switch (_ticketState)
        {
            case State.INPROGRESS:
                SetInteractable(true);
                _indexText?.GameObject.SetActive(true);
                picture = 0;
                RaiseClaimableForVales();
                break;
            case State.CLAIMABLE:
                SetInteractable(true);
                if (!_fromMissionSlotChanged)
                    _indexText?.GameObject.SetActive(true);
                // The mission slot's claimable ticket gets the claimable picture, while the week's
                // row keeps the in-progress picture with its number and relies on the particles.
                picture = _fromMissionSlotChanged ? 1 : 0;
                RaiseClaimableForVales();
                _particles?.SetActive(true);
                reward = RewardState.Claimable;
                break;
            case State.CLAIMED:
                SetInteractable(false);
                picture = 2;
                RaiseClaimableForVales();
                reward = RewardState.Claimed;
                break;
            case State.LOCKED:
                SetInteractable(false);
                if (_indexText is not null)
                {
                    _indexText.GameObject.SetActive(true);
                    _indexText.Color = disabledColor;
                }
                picture = 3;
                break;
            case State.DISABLED:
                SetInteractable(false);
                picture = 4;
                break;
        }
        // Undoes the LOCKED colour, so a ticket that unlocks gets its normal number colour back.
        if (_ticketState is not State.LOCKED && _indexText is not null)
            _indexText.Color = enabledColor;
        _rewardState = reward;
        // A sprite array that is too short, or a null entry, leaves the previous picture in place.
        if (_mainImage is not null && picture < _stateSprites.Length && _stateSprites[picture] is { } sprite)
            _mainImage.Sprite = sprite;
    }

    private void RaiseClaimableForVales()
    {
        if (isValesTicket)
            Claimable?.Invoke();
    }

    private void SetInteractable(bool value)
    {
        if (TicketButton is { } button)
            button.Interactable = value;
    }

    /// <summary>
    /// The glow is taken from the RewardState of this moment, so a later state change reaches the
    /// items only through UpdateRewardStates.
    /// </summary>
    public void SetRewards(RewardItem[] items)
    {
        _rewards = items;
        foreach (var item in items)
        {
            item.ShowBorderGlow(_rewardState == RewardState.Claimable);
            item.SetLabelText(LocalizationManager.Instance.GetLocalizedValue("reward_text"));
            item.ShowLabel(true);
        }
    }

    public void UpdateRewardStates()
    {
        Log.Info(GameObject.Name);
        // The array keeps its references after items are destroyed, so dead ones are skipped.
        foreach (var item in _rewards.Where(i => i.IsAlive()))
        {
            item.SetState(_rewardState);
            item.ShowBorderGlow(_rewardState == RewardState.Claimable);
        }
    }

    /// <summary>
    /// The cast drops the fraction: a focus of 2.7 while the row is moving still selects ticket 2,
    /// and ticket 3 takes over at 3.0.
    /// </summary>
    public void OnTicketFocus(float focus) => _selected?.SetActive(_index == (int)focus);

    public void OnTicketClicked()
    {
        // A click claims only from CLAIMABLE; in other states it changes nothing, even while the
        // button is interactable.
        if (_ticketState == State.CLAIMABLE)
            TicketState = State.CLAIMED;
    }

    public Image? GetTargetImage() => _mainImage;

    /// <summary>
    /// Claims whatever the current state is, unlike a click.
    /// </summary>
    public void OnParticleArrived() => TicketState = State.CLAIMED;
}

/// <summary>The week's row of tickets in a carousel, with each ticket's rewards in a row that slides along.</summary>
public sealed class DailyTicketsController : Behaviour
{
    public DailyTicketsFactory? _factory;
    public Transform? _ticketContainer;
    public Transform? _rewardsContainer;
    public ScrollableDisplayController? _ticketDisplayController;
    public SlideAnimationController? slideAnimationController;
    public Template<RewardControllerView>? _rewardContainerPrefab;
    /// <summary>
    /// Finds the reward row of a ticket; a ticket has no entry when SetTicketRewards returned
    /// early.
    /// </summary>
    public Dictionary<DailyWeeklyTicket, RewardControllerView> ticketMap = [];

    private DailyWeeklyTicket[] _tickets = [];
    private DailyWeeklyTicket? _dailyWeeklyTicket;
    private Action<DailyWeeklyTicket>? _onReachPosition;

    public IReadOnlyList<DailyWeeklyTicket> Tickets => _tickets;

    public void CreateTickets(WeeklyMissionsProgress progress, WeeklyMissionsInformation information)
    {
        if (_factory is null || _ticketContainer is null)
            return;
        _tickets = _factory.CreateTickets(progress, information, _ticketContainer);
        for (var i = 0; i < _tickets.Length; i++)
        {
            var ticket = _tickets[i];
            ticket.GameObject.Name = "Ticket_" + i;
            // The row is made after the ticket has its state, since the rewards take their look
            // from it.
            var row = SetTicketRewards(ticket, information.GetRewardAtIndex(i), "RewardController_" + i);
            if (_ticketDisplayController is not null)
                _ticketDisplayController.OnPositionChanged += ticket.OnTicketFocus;
            _ = row;
        }
        // The factory leaves at most one ticket in progress or claimable, so the loop finds that
        // one. With two missions claimed, tickets 0 and 1 are CLAIMED and the focus is 2; with all
        // claimed it stays 0.
        var focus = 0;
        for (var i = 0; i < _tickets.Length; i++)
        {
            if (ShouldFocusThisTicket(i))
                focus = i;
        }
        if (_ticketDisplayController is null)
            return;
        _ticketDisplayController.SetUp([.. _tickets.Select(t => t.Transform)], focus);
        if (slideAnimationController is not null)
        {
            // The reward rows take the tickets' separation as their offset and follow the
            // carousel's position through Delta, which keeps each row in step with its ticket.
            // They already exist under the slide controller when Setup runs.
            slideAnimationController.XOffset = _ticketDisplayController.GetSeparation();
            slideAnimationController.Setup();
            _ticketDisplayController.OnPositionChanged += p => slideAnimationController.Delta = p;
        }
    }

    public bool ShouldFocusThisTicket(int index) => _tickets[index].TicketState is DailyWeeklyTicket.State.INPROGRESS or DailyWeeklyTicket.State.CLAIMABLE;

    public RewardControllerView? SetTicketRewards(DailyWeeklyTicket ticket, TicketReward? reward, string name)
    {
        if (_rewardContainerPrefab is null || slideAnimationController is null || _factory is null)
            return null;
        var row = _rewardContainerPrefab.Instantiate(slideAnimationController.Transform);
        row.GameObject.Name = name;
        // A missing reward still gets an empty row and a map entry, so a ticket's row can hold no
        // items; TicketClaimed checks for that.
        var items = reward is null ? [] : _factory.CreateTicketRewards(ticket, reward, row.defaultParent ?? row.Transform);
        ticket.SetRewards([.. items]);
        if (items.Count > 0)
        {
            row.Presenter.SetRewards(items);
            // The row's own rule runs last: a claimable ticket's items glow as claimable.
            row.SetState(ticket.RewardState);
        }
        ticketMap[ticket] = row;
        return row;
    }

    public void UpdateFocus(bool hasClaimableMissions)
    {
        if (_ticketDisplayController is null)
            return;
        // Moves on one ticket from the focused one and opens it as claimable or in progress. From
        // the last ticket there is nowhere to go, so neither the state nor the position changes.
        var p = _ticketDisplayController.CurrentFocus + 1;
        if (p < 0 || p >= _tickets.Length)
            return;
        _tickets[p].TicketState = hasClaimableMissions ? DailyWeeklyTicket.State.CLAIMABLE : DailyWeeklyTicket.State.INPROGRESS;
        _ticketDisplayController.MoveTo(p, null);
    }

    public void TicketClaimed(Action? onAnimationFinished)
    {
        // Finds the end of the unbroken run of claimed tickets from the start: CLAIMED, CLAIMED,
        // INPROGRESS gives ticket 1. Its row plays the animation; without a claimed ticket, a row
        // or items the callback runs at once, so a waiting caller still continues.
        DailyWeeklyTicket? last = null;
        foreach (var ticket in _tickets)
        {
            if (ticket.TicketState != DailyWeeklyTicket.State.CLAIMED)
                break;
            last = ticket;
        }
        if (last is not null && ticketMap.TryGetValue(last, out var row) && row.Presenter.Items.Count > 0)
            row.PlayAnimation(onAnimationFinished);
        else
            onAnimationFinished?.Invoke();
    }

    public void GetTargetTicket(Action<DailyWeeklyTicket> onReachPosition)
    {
        // The first unclaimed ticket is the target. When all are claimed the callback is not
        // called.
        var target = Array.Find(_tickets, t => t.TicketState != DailyWeeklyTicket.State.CLAIMED);
        if (target is null)
            return;
        _dailyWeeklyTicket = target;
        _onReachPosition = onReachPosition;
        if (_ticketDisplayController is null)
        {
            onReachPosition(target);
            return;
        }
        // The callback reads both fields on arrival, so a second request made during the move
        // replaces the ticket and handler that the first would have used.
        _ticketDisplayController.MoveTo(target.Index, () => _onReachPosition?.Invoke(_dailyWeeklyTicket!));
    }

    public void UpdateRewardSlots(int index)
    {
        if (index >= 0 && index < _tickets.Length)
            _tickets[index].UpdateRewardStates();
    }
}

namespace Plotvale.Scripts.Scriptables
{
    /// <summary>The two ticket looks of the week's row: the goal's Vales ticket and the Coinbert tickets.</summary>
    public sealed class DailyTicketsFactory
    {
        public Template<DailyWeeklyTicket>? _coinbertTicketPrefab;
        public Template<DailyWeeklyTicket>? _valesTicketPrefab;
        public RewardFactory _rewardFactory = RewardFactory.Default;
        public Sprite?[] _coinbertTickets = [];
        public Sprite?[] _valesTickets = [];

        public Sprite?[] CoinbertTickets => _coinbertTickets;

        public Sprite?[] ValesTickets => _valesTickets;

        public DailyWeeklyTicket[] CreateTickets(WeeklyMissionsProgress progress, WeeklyMissionsInformation information, Transform parent)
        {
            // A week without a mission list gives an empty row.
            var count = information.DailyMissions?.Length ?? 0;
            var tickets = new List<DailyWeeklyTicket>(count);
            for (var i = 0; i < count; i++)
            {
                // MissionsToUnlock counts from one and the index from zero: with a goal of 5,
                // ticket 4 is the Vales ticket.
                var vales = i == information.MissionsToUnlock - 1;
                var template = vales ? _valesTicketPrefab : _coinbertTicketPrefab;
                if (template is null)
                    continue;
                var ticket = template.Instantiate(parent);
                ticket.CreateTicket(i, GetTicketState(i, progress), vales ? _valesTickets : _coinbertTickets);
                tickets.Add(ticket);
            }
            return [.. tickets];
        }

        public static DailyWeeklyTicket.State GetTicketState(int index, WeeklyMissionsProgress progress)
        {
            // Missions are claimed in order, so the count alone places each ticket. With two
            // claimed, tickets 0 and 1 are CLAIMED, ticket 2 is CLAIMABLE or INPROGRESS, and
            // ticket 3 onwards is LOCKED.
            var claimed = progress.ClaimedMissionsCount();
            if (index < claimed)
                return DailyWeeklyTicket.State.CLAIMED;
            if (index == claimed)
                return progress.HasClaimableMission() ? DailyWeeklyTicket.State.CLAIMABLE : DailyWeeklyTicket.State.INPROGRESS;
            return DailyWeeklyTicket.State.LOCKED;
        }

        public List<RewardItem> CreateTicketRewards(DailyWeeklyTicket ticket, TicketReward ticketReward, Transform parent)
        {
            var state = GetRewardStateFromTicket(ticket.TicketState);
            var items = _rewardFactory.CreateRewardTicket(ticketReward, state, parent);
            foreach (var item in items)
                item.SetState(state);
            return items;
        }

        /// <summary>
        /// Gives the items their starting state. SetTicketRewards afterwards passes the ticket's
        /// own RewardState to the row, which is where a claimable ticket's items become Claimable.
        /// </summary>
        public static RewardState GetRewardStateFromTicket(DailyWeeklyTicket.State state) => state switch
        {
            DailyWeeklyTicket.State.CLAIMABLE => RewardState.InProgress,
            DailyWeeklyTicket.State.CLAIMED => RewardState.Claimed,
            _ => RewardState.Default,
        };

        /// <summary>
        /// Follows the same goal rule as CreateTickets, so the slot's ticket matches the one in the
        /// row; change both together.
        /// </summary>
        public Sprite?[] GetSlotTickets(int index, int missionsToUnlock) => missionsToUnlock == index + 1 ? _valesTickets : _coinbertTickets;
    }
}
