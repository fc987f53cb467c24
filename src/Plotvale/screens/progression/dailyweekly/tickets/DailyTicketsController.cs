/*
 * Builds one ticket per daily mission together with its row of rewards, then keeps carousel, rows
 * and ticket states in step. CreateTickets has to run first: it fills the ticket array and,
 * through SetTicketRewards, the map from ticket to row that the other methods read. The carousel's
 * position event drives both the tickets' selection marks and the sliding of the rows. After a
 * claim, TicketClaimed plays the claimed row's animation, UpdateFocus opens the next ticket and
 * moves to it, and GetTargetTicket reports the first unclaimed ticket once it is in place.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Carousel;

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
    /// Filled by SetTicketRewards, also for a ticket without rewards, so a row found here can still
    /// be empty.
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
            var row = SetTicketRewards(ticket, information.GetRewardAtIndex(i), "RewardController_" + i);
            if (_ticketDisplayController is not null)
                _ticketDisplayController.OnPositionChanged += ticket.OnTicketFocus;
            _ = row;
        }
        // The last match wins, and 0 stays when nothing matches. With two missions claimed, ticket
        // 2 is the one in progress or claimable and gets the focus; with the whole week claimed
        // the carousel starts at ticket 0.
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
            // The rows already hang under the slide controller here, and the offset is set before
            // Setup so that the rows can be spaced like the tickets above them.
            slideAnimationController.XOffset = _ticketDisplayController.GetSeparation();
            slideAnimationController.Setup();
            _ticketDisplayController.OnPositionChanged += p => slideAnimationController.Delta = p;
        }
    }

    public bool ShouldFocusThisTicket(int index) => _tickets[index].TicketState is DailyWeeklyTicket.State.INPROGRESS or DailyWeeklyTicket.State.CLAIMABLE;

    /// <summary>
    /// Returns null and leaves the map untouched when the prefab, the slide controller or the
    /// factory is missing. The ticket must already have its state, because both the items' state
    /// and their glow are taken from it.
    /// </summary>
    public RewardControllerView? SetTicketRewards(DailyWeeklyTicket ticket, TicketReward? reward, string name)
    {
        if (_rewardContainerPrefab is null || slideAnimationController is null || _factory is null)
            return null;
        var row = _rewardContainerPrefab.Instantiate(slideAnimationController.Transform);
        row.GameObject.Name = name;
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

    /// <summary>
    /// Opens the ticket after the focused one: with focus 2 of 7, ticket 3 gets its new state
    /// before the carousel moves there. With focus 6 the next would be 7, past the end, and nothing
    /// changes.
    /// </summary>
    public void UpdateFocus(bool hasClaimableMissions)
    {
        if (_ticketDisplayController is null)
            return;
        var p = _ticketDisplayController.CurrentFocus + 1;
        if (p < 0 || p >= _tickets.Length)
            return;
        _tickets[p].TicketState = hasClaimableMissions ? DailyWeeklyTicket.State.CLAIMABLE : DailyWeeklyTicket.State.INPROGRESS;
        _ticketDisplayController.MoveTo(p, null);
    }

    /// <summary>
    /// Takes the last ticket of the unbroken claimed run at the start, so the state must be CLAIMED
    /// before this call. For claimed, claimed, in progress it is ticket 1. Without a row or items
    /// the callback runs at once, so the caller's sequence still goes on.
    /// </summary>
    public void TicketClaimed(Action? onAnimationFinished)
    {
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

    /// <summary>
    /// A locked ticket counts as a target too. When the whole week is claimed, the callback is not
    /// called.
    /// </summary>
    public void GetTargetTicket(Action<DailyWeeklyTicket> onReachPosition)
    {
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
        // The fields are read on arrival, so a second call made during the move replaces both
        // target and callback.
        _ticketDisplayController.MoveTo(target.Index, () => _onReachPosition?.Invoke(_dailyWeeklyTicket!));
    }

    /// <summary>
    /// A ticket's state change does not reach its reward items by itself; this call passes it on.
    /// An index outside the row is ignored.
    /// </summary>
    public void UpdateRewardSlots(int index)
    {
        if (index >= 0 && index < _tickets.Length)
            _tickets[index].UpdateRewardStates();
    }
}
