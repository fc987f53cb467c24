/*
 * Covers rules kept on the entities themselves: the order of steps in a level-up, state tests,
 * capacity arithmetic, the countdown that finishes an upgrade, and the collection that merges
 * property upgrades. Every test has its own headless host, but just the countdown test steps it,
 * because there the finish comes from a Scheduler advancing with the host. The other tests call
 * the entity and look at the result directly.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Backend.Entities;

public sealed class BranchAndUpgradeTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Level_up_raises_after_the_level_and_before_the_capacity_changes()
    {
        var branch = new Branch { Level = 2, TotalAdminCap = 10 };
        (int Level, int Cap) seen = default;
        // The handler copies both values while LevelUp is still running, which exposes the state
        // in between: level 3 with a capacity of 10. A subscriber that needs the new capacity of
        // 15 cannot read it from the branch at this point.
        branch.OnLevelUp += () => seen = (branch.Level, branch.TotalAdminCap);

        branch.LevelUp();

        Assert.Equal((3, 10), seen);
        Assert.Equal((3, 15), (branch.Level, branch.TotalAdminCap));
    }

    [Theory]
    [InlineData("UnderConstruction", true)]
    [InlineData("branch_UNDERCONSTRUCTION_2", true)]
    [InlineData("built", false)]
    [InlineData(null, false)]
    public void Under_construction_is_a_case_blind_substring_test(string? state, bool expected) =>
        Assert.Equal(expected, new Branch { State = state }.UnderConstruction);

    [Fact]
    public void Capacity_left_is_not_clamped_and_upgrade_filters_tag_their_branch()
    {
        var running = new BranchUpgrade { State = "inprogress" };
        var done = new BranchUpgrade { State = "finished" };
        var branch = new Branch
        {
            Id = "b1", TotalAdminCap = 10, ConsumedPropsAdminCap = 5, ConsumedOffersAdminCap = 4, ConsumedAuctionsAdminCap = 3,
            Upgrades = [running, done],
        };

        // Consumption is the sum 5 + 4 + 3 = 12, which leaves 10 - 12 = -2. Callers have to expect
        // a negative remainder.
        Assert.Equal((-2, 12), (branch.AdminCapLeft, branch.ConsumedAdminCap));
        Assert.Same(running, Assert.Single(branch.GetUpgradesInProgress()));
        Assert.Same(done, Assert.Single(branch.GetUpgradesFinished()));
        // Neither upgrade was given a branch when it was built; both carry "b1" once the two
        // filters have run.
        Assert.Equal(("b1", "b1"), (running.branch, done.branch));
    }

    [Theory]
    [InlineData("FINISHED", "finished", true, false)]
    [InlineData("InProgress", "inprogress", false, true)]
    [InlineData(null, null, false, false)]
    public void SetState_lower_cases_and_recognises_finished(string? text, string? stored, bool finished, bool inProgress)
    {
        var upgrade = new Upgrade();
        upgrade.SetState(text);
        Assert.Equal((stored, finished, inProgress), (upgrade.State, upgrade.Finished, upgrade.InProgress));
    }

    [Fact]
    public void The_countdown_runs_to_the_applied_date_on_the_scheduler_and_finishes_the_upgrade()
    {
        // Added before Countdown is first read, because the countdown runs on this scheduler.
        new GameObject("scheduler").AddComponent<Scheduler>();
        // The "o" format keeps the fractions of a second and the UTC mark, so the text still lies
        // five seconds ahead when parsed.
        var upgrade = new Upgrade { appliedDate = Clock.UtcNow.AddSeconds(5).ToString("o"), State = "inprogress" };

        Assert.Equal(5f, upgrade.Countdown.TotalTime, 1);
        // Repeated reads must give one countdown, otherwise each read would start another.
        Assert.Same(upgrade.Countdown, upgrade.Countdown);
        // Three of the five seconds pass, so the upgrade is still open. The second step reaches
        // six, and the state changes without any call on the upgrade.
        _host.StepSeconds(3);
        Assert.False(upgrade.Finished);
        _host.StepSeconds(3);
        Assert.True(upgrade.Finished);
    }

    [Fact]
    public void Upgrades_keep_a_held_object_and_refresh_only_its_date_and_state()
    {
        var held = new PropertyUpgrade { _id = "u1", State = "inprogress", appliedDate = "d1", propertyItem = "i1" };
        var upgrades = new PropertyUpgrades([held, new PropertyUpgrade { _id = "u2", propertyItem = "i2", property = "p" }]);

        upgrades.Add(new PropertyUpgrade { _id = "u1", State = "FINISHED", appliedDate = "d2", propertyItem = "other" });

        Assert.Same(held, upgrades.Get("u1"));
        // The date and state come from the newcomer, but the item stays "i1" although "other" was
        // sent.
        Assert.Equal(("d2", "finished", "i1"), (held.appliedDate, held.State, held.propertyItem));
        Assert.Equal(2, upgrades.Count);
        Assert.True(upgrades.UpgradeExistsByItemId("i2"));
        Assert.Equal("u2", upgrades.GetUpgradeByItemId("p", "i2")!._id);
        Assert.Same(held, Assert.Single(upgrades.GetFinishedUpgrades()));
    }

    [Fact]
    public void A_bad_upgrade_index_logs_and_gives_the_last_one()
    {
        using var errors = new LogCapture(LogLevel.Error);
        var upgrades = new PropertyUpgrades([new PropertyUpgrade { _id = "a" }, new PropertyUpgrade { _id = "b" }]);

        Assert.Equal("a", upgrades.GetUpgrade(0)!._id);
        // With two entries, 5 and -1 both fall back to the last one, "b", and each logs one error.
        Assert.Equal("b", upgrades.GetUpgrade(5)!._id);
        Assert.Equal("b", upgrades.GetUpgrade(-1)!._id);
        Assert.Equal(["The index is negative or greater than the content", "The index is negative or greater than the content"], errors.Messages);
        // An empty collection has no last entry to fall back on, so the result is null.
        Assert.Null(new PropertyUpgrades().GetUpgrade(0));
    }

    [Fact]
    public void Net_worth_adds_properties_and_soft_currency() =>
        Assert.Equal(1250, new UserBusinessCard { PropertiesValue = 1000, SoftCurrency = 250 }.Networth);
}
