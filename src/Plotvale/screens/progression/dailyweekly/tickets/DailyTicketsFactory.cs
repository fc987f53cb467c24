/*
 * Turns the week's progress into tickets and their rewards into items. CreateTickets picks prefab
 * and sprites by position, and GetTicketState derives the state from the number of claimed
 * missions. CreateTicketRewards runs later, per ticket, and translates the ticket's state into the
 * one its items start with.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Scriptables;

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
        var count = information.DailyMissions?.Length ?? 0;
        var tickets = new List<DailyWeeklyTicket>(count);
        for (var i = 0; i < count; i++)
        {
            // MissionsToUnlock counts from one: a goal of 5 marks index 4. A goal of 0 gives -1,
            // so no ticket gets the Vales look.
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

    /// <summary>
    /// Treats the claimed missions as the first ones of the week. With 2 claimed, indexes 0 and 1
    /// are claimed, 2 is claimable or in progress, and 3 onwards are locked.
    /// </summary>
    public static DailyWeeklyTicket.State GetTicketState(int index, WeeklyMissionsProgress progress)
    {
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
    /// A claimable ticket's items start as InProgress, although the ticket's own RewardState is
    /// Claimable; the controller applies that one to the row afterwards.
    /// </summary>
    public static RewardState GetRewardStateFromTicket(DailyWeeklyTicket.State state) => state switch
    {
        DailyWeeklyTicket.State.CLAIMABLE => RewardState.InProgress,
        DailyWeeklyTicket.State.CLAIMED => RewardState.Claimed,
        _ => RewardState.Default,
    };

    /// <summary>
    /// Same goal rule as in CreateTickets, for a ticket shown outside the row.
    /// </summary>
    public Sprite?[] GetSlotTickets(int index, int missionsToUnlock) => missionsToUnlock == index + 1 ? _valesTickets : _coinbertTickets;
}
