/*
 * Checks how remaining time turns into a price and how CheapestJob.Pick chooses among branch
 * upgrades, constructions and property upgrades. The helpers at the end create running jobs that
 * end a given number of seconds from the host's clock, so those seconds decide each job's price.
 * The picked result carries the winner in the field of its kind and null in the others.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Holdings.Upgrades;

public sealed class UpgradePriceTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Division is rounded towards positive infinity: 61 / 60 gives 2 and 100 / 30 gives 4. Past
    /// jobs are not clamped, so -30 / 60 gives 0 but -61 / 60 gives -1.
    /// </summary>
    [Theory]
    [InlineData(3600, 60, 60)]
    [InlineData(61, 60, 2)]
    [InlineData(60, 60, 1)]
    [InlineData(1, 60, 1)]
    [InlineData(0, 60, 0)]
    [InlineData(-30, 60, 0)]
    [InlineData(-61, 60, -1)]
    [InlineData(100, 30, 4)]
    public void The_price_is_the_seconds_left_per_unit_rounded_up(double remaining, int perUnit, int expected) =>
        Assert.Equal(expected, UpgradeCosts.Price(remaining, perUnit));

    /// <summary>
    /// Equal prices are settled by kind: a construction beats a branch upgrade, and in the next
    /// test a branch upgrade beats a property upgrade.
    /// </summary>
    [Fact]
    public void A_branch_upgrade_and_a_construction_of_equal_price_leave_the_construction()
    {
        var cheapest = CheapestJob.Pick([BranchUpgrade("b-up", 600)], [Construction("b1", 600)], []);

        Assert.Equal((null, "b1", null), (cheapest.BranchUpgrade?._id, cheapest.Branch?.Id, cheapest.PropertyUpgrade?._id));
    }

    [Fact]
    public void A_branch_upgrade_and_a_property_upgrade_of_equal_price_leave_the_branch_upgrade()
    {
        var cheapest = CheapestJob.Pick([BranchUpgrade("b-up", 600)], [], [PropertyUpgrade("p-up", 600)]);

        Assert.Equal(("b-up", null), (cheapest.BranchUpgrade?._id, cheapest.PropertyUpgrade?._id));
    }

    [Fact]
    public void Within_a_kind_the_strictly_cheaper_later_job_wins_and_a_passed_one_is_cheapest()
    {
        // A job that ended 120 seconds ago has a negative price and so undercuts the two that are
        // still running.
        var cheapest = CheapestJob.Pick([], [], [PropertyUpgrade("first", 600), PropertyUpgrade("same", 600), PropertyUpgrade("passed", -120)]);
        // The later branch upgrade at 120 seconds beats the earlier one at 1,200 and also the
        // construction at 3,600.
        var upgrades = CheapestJob.Pick([BranchUpgrade("dear", 1200), BranchUpgrade("cheap", 120)], [Construction("slow", 3600)], []);

        Assert.Equal("passed", cheapest.PropertyUpgrade?._id);
        Assert.Equal(("cheap", null), (upgrades.BranchUpgrade?._id, upgrades.Branch?.Id));
    }

    [Fact]
    public void Without_running_jobs_nothing_is_cheapest()
    {
        var cheapest = CheapestJob.Pick([], [], []);

        Assert.Equal((null, null, null), (cheapest.BranchUpgrade, cheapest.Branch, cheapest.PropertyUpgrade));
    }

    /// <summary>
    /// Counts from the host's clock rather than the system's, so a job's time left is the number of
    /// seconds passed in.
    /// </summary>
    private string At(double seconds) => BackendDates.FormatUtc(_host.Clock.UtcNow.AddSeconds(seconds));

    private BranchUpgrade BranchUpgrade(string id, double seconds)
    {
        var upgrade = new BranchUpgrade { _id = id, appliedDate = At(seconds) };
        upgrade.SetState("inprogress");
        return upgrade;
    }

    private PropertyUpgrade PropertyUpgrade(string id, double seconds)
    {
        var upgrade = new PropertyUpgrade { _id = id, appliedDate = At(seconds) };
        upgrade.SetState("inprogress");
        return upgrade;
    }

    private Branch Construction(string id, double seconds) => new() { Id = id, State = "underconstruction", BuildingEndDate = At(seconds) };
}
