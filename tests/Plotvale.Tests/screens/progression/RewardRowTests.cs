/*
 * Builds reward items with RewardFactory off screen and reads back their types, amounts and
 * states, then claims rows of them and watches which callbacks fire. CreateRewardItems gives the
 * sorted and filtered row, CreateRewardTicket the row that keeps its input as given. The headless
 * host must exist before any GameObject is made, and claims end only when a test steps its frames.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>Reward rows built by the game's own factory, off screen.</summary>
public sealed class RewardRowTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private static Reward R(CurrencyType type, int amount) => new(type, amount);

    /// <summary>
    /// Input rewards beside the row expected from them. A later reward of the same type replaces an
    /// earlier one: 100 then 200 shows 200. The replacement comes before the filter, so 100 then 0
    /// shows nothing at all. A type outside the known ones, here 7, is dropped.
    /// </summary>
    public static TheoryData<Reward[], (CurrencyType, int)[]> Sorting => new()
    {
        { [R(CurrencyType.SoftCurrency, 100), R(CurrencyType.Experience, 50), R(CurrencyType.HardCurrency, 0), R(CurrencyType.VaultLevel, 1)],
          [(CurrencyType.Experience, 50), (CurrencyType.VaultLevel, 1), (CurrencyType.SoftCurrency, 100)] },
        { [R(CurrencyType.SoftCurrency, 100), R(CurrencyType.SoftCurrency, 200)], [(CurrencyType.SoftCurrency, 200)] },
        { [R((CurrencyType)7, 5), R(CurrencyType.HardCurrency, 3)], [(CurrencyType.HardCurrency, 3)] },
        { [R(CurrencyType.SoftCurrency, 100), R(CurrencyType.SoftCurrency, 0)], [] },
    };

    [Theory]
    [MemberData(nameof(Sorting))]
    public void Rows_show_experience_vault_soft_hard_once_each_without_amounts_below_one(Reward[] rewards, (CurrencyType, int)[] shown)
    {
        var parent = new GameObject("row").Transform;

        var items = RewardFactory.Default.CreateRewardItems(rewards, RewardState.Default, parent);

        // CurrentAmount is a double, so it is cast to int to compare with the expected pairs; the
        // cast would hide a fraction.
        Assert.Equal(shown, items.Select(i => (i.RewardType, (int)i.CurrentAmount)));
    }

    [Fact]
    public void A_ticket_keeps_its_order_and_its_zero_amounts()
    {
        var items = RewardFactory.Default.CreateRewardTicket(new TicketReward { Rewards = [R(CurrencyType.HardCurrency, 5), R(CurrencyType.SoftCurrency, 0)] },
            RewardState.Claimable, new GameObject("ticket").Transform);

        Assert.Equal([(CurrencyType.HardCurrency, 5d), (CurrencyType.SoftCurrency, 0d)], items.Select(i => (i.RewardType, i.CurrentAmount)));
        Assert.All(items, i => Assert.Equal(RewardState.Claimable, i.RewardState));
    }

    [Fact]
    public void Items_with_nothing_to_fly_end_their_claim_at_once_so_the_row_reports_both_ends()
    {
        var row = new GameObject("row").AddComponent<RewardControllerView>();
        // A sorted row drops amounts below 1; a ticket shows them, and they have no particle to fire.
        var items = RewardFactory.Default.CreateRewardTicket(new TicketReward { Rewards = [R(CurrencyType.SoftCurrency, 0)] }, RewardState.Claimable, row.Transform);
        row.Presenter.SetRewards(items);
        var events = new List<string>();

        // Both callbacks are attached before a frame runs. The list is still empty straight
        // afterwards, so even a claim with nothing to fly reports on a later frame, deployed
        // before finished.
        row.PlayAnimation(() => events.Add("finished")).OnAllParticlesDeployed(() => events.Add("deployed"));
        Assert.Empty(events);
        _host.StepFrames(2);

        Assert.Equal(["deployed", "finished"], events);
    }

    [Fact]
    public void A_row_made_claimed_has_nothing_left_and_reports_at_every_claim()
    {
        var row = new GameObject("row").AddComponent<RewardControllerView>();
        row.CreateRewards(RewardState.Claimed, [R(CurrencyType.SoftCurrency, 0), R(CurrencyType.HardCurrency, 0)]);
        // Both amounts are 0, so the sorted row filters out everything; the ticket below is what
        // puts two items into the row.
        Assert.Empty(row.Presenter.Items);

        var ticket = RewardFactory.Default.CreateRewardTicket(new TicketReward { Rewards = [R(CurrencyType.SoftCurrency, 0), R(CurrencyType.HardCurrency, 0)] },
            RewardState.Claimed, row.Transform);
        row.Presenter.SetRewards(ticket);
        var finished = 0;
        row.OnCompleteAnimation(() => finished++);

        row.Presenter.ClaimRewards();
        _host.StepFrames(2);

        // One ClaimRewards call over two items raises the completion callback twice, so a listener
        // must bear being called more than once.
        Assert.Equal(2, finished);
        // Setting the state on the row passes it on to the items it was given, even after they
        // were claimed.
        row.SetState(RewardState.Claimable);
        Assert.All(ticket, i => Assert.Equal(RewardState.Claimable, i.RewardState));
    }
}
