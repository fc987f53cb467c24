/*
 * Groups ticket rewards by the number of tickets they require, keeping the order in which they
 * were added within each group.
 */
namespace Plotvale.Scripts.Windows.DailyWeekly;

public sealed class GroupRewards
{
    public Dictionary<int, List<TicketReward>> Rewards { get; } = [];

    public void AddReward(TicketReward ticket)
    {
        if (!Rewards.TryGetValue(ticket.TicketsRequired, out var list))
            Rewards[ticket.TicketsRequired] = list = [];
        list.Add(ticket);
    }

    /// <summary>
    /// Gives null, not an empty list, when no reward needs that number of tickets.
    /// </summary>
    public List<TicketReward>? GetTicketRewards(int key) => Rewards.GetValueOrDefault(key);
}
