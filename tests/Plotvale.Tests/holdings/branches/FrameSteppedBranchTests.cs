/*
 * Exercises building, finishing, fetching and querying branches through the callback repository
 * reached from the API component. Setup creates that component, hooks two static events and loads
 * the branch parameters, from which several tests take cost, time and capacity. Requests answer
 * through callbacks while frames are stepped, so the helpers keep the answer in a nullable local
 * and step until it is set. The notice and analytics lists also collect what setup and helper
 * calls raise, so a test clears the notices just before the action it measures.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Tests.Holdings.Branches;

/// <summary>The frame-stepped branch client against the local backend, through the API root.</summary>
public sealed class FrameSteppedBranchTests : HoldingsFixture
{
    // Building from nothing: a player saved before first branches were given.
    protected override bool StartingHoldings => false;

    private readonly List<InformationType> _notices = [];
    private readonly List<string> _analytics = [];
    private API _api = null!;

    /// <summary>
    /// The base setup runs first because its backend has to answer the parameter request made at
    /// the end. A null flag means no answer yet and false means a failed one, so waiting and
    /// success are checked apart.
    /// </summary>
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _api = new GameObject("API").AddComponent<API>();
        APIBase.UpdatedInformation += _notices.Add;
        AnalyticsManager.EventLogged += OnEvent;
        bool? loaded = null;
        Branches.GetBranchParameters(ok => loaded = ok);
        StepUntil(() => loaded is not null);
        Assert.True(loaded);
    }

    /// <summary>
    /// Both events are static and outlive this instance, so the handlers come off here. Removing a
    /// newly written method group works because delegates with the same target and method compare
    /// equal.
    /// </summary>
    public override async Task DisposeAsync()
    {
        APIBase.UpdatedInformation -= _notices.Add;
        AnalyticsManager.EventLogged -= OnEvent;
        await base.DisposeAsync();
    }

    /// <summary>
    /// Joins the event name to its Activity parameter, as in "Property:built"; without that
    /// parameter nothing follows the colon.
    /// </summary>
    private void OnEvent(string name, IReadOnlyDictionary<string, object> parameters) => _analytics.Add(name + ":" + (parameters.TryGetValue("Activity", out var activity) ? activity : ""));

    private IBranchRepository Branches => _api.Branch;

    private Branch Build()
    {
        (bool Ok, Branch? Branch)? answer = null;
        Branches.BuildBranch(Longitude, Latitude, "Branch 1", (ok, branch) => answer = (ok, branch));
        StepUntil(() => answer is not null);
        Assert.True(answer!.Value.Ok);
        return answer.Value.Branch!;
    }

    /// <summary>
    /// Drops the success flag, so a failed request shows up here just as the list its callback
    /// received. A test that needs the outcome itself must call the repository directly.
    /// </summary>
    private Branch[] Fetch(string userId, bool force)
    {
        Branch[]? fetched = null;
        Branches.GetBranchesFrom(userId, (_, list) => fetched = list, force);
        StepUntil(() => fetched is not null);
        return fetched!;
    }

    [Fact]
    public void A_branch_costs_its_row_and_is_finished_after_its_time()
    {
        var row = Branches.GetBranchParametersFor(1)!;
        var soft = Data.SoftCurrency;
        _notices.Clear();

        var branch = Build();

        Assert.Equal(soft - row.cost, Data.SoftCurrency);
        Assert.Equal(1, Data.BranchCount);
        Assert.Equal([InformationType.BRANCH, InformationType.WORKERS], _notices);
        Assert.Equal(["Property:built"], _analytics);
        Assert.True(branch.UnderConstruction);
        Assert.Equal([branch.Id], Branches.GetBranchesInConstruction().Select(b => b.Id));

        // Moving the clock does not touch the client's copy of the branch, so the forced fetch is
        // what brings in the finished state.
        ServerTime.Advance(TimeSpan.FromSeconds(row.time));
        var later = Fetch(PlayerId, force: true);

        Assert.Equal("Finished", Assert.Single(later).State);
        Assert.Empty(Branches.GetBranchesInConstruction());
        Assert.Equal(row.adminCap, Branches.GetGeneralAdministrativeCapacity());
    }

    [Fact]
    public void Buying_a_property_refreshes_the_branch_that_takes_it()
    {
        var branch = Build();
        // The branch has to be finished and fetched again before the purchase, because the query
        // at the end of the test accepts a branch only in the "Finished" state.
        ServerTime.Advance(TimeSpan.FromSeconds(Branches.GetBranchParametersFor(1)!.time));
        Fetch(PlayerId, force: true);
        Property[]? found = null;
        _api.Property.FindProperties(Longitude, Latitude, (_, list) => found = list);
        StepUntil(() => found is not null);
        var place = found!.Where(p => p.Value <= 9_000).MinBy(p => p.Value)!;
        bool? bought = null;

        _api.Property.BuyProperty(place.Id!, place.Value, place.CategoryId, (ok, _) => bought = ok);
        StepUntil(() => bought is not null);

        Assert.True(bought);
        Assert.True(Branches.Cache.GetBranchDataInCache(branch.Id!, out var cached));
        // The new branch holds no other property, so its totals equal this one place's figures.
        // The test makes no fetch of its own after the purchase; the cached branch is already up
        // to date when the purchase calls back.
        Assert.Equal((place.RequestedAdminCap, place.HourlyIncome), (cached!.ConsumedPropsAdminCap, cached.TotalHourlyIncome));
        Assert.Equal(branch.Id, Branches.GetBranchWithEnoughAdministrativeCapacityLeft(0)!.Id);
    }

    [Fact]
    public void Finishing_at_once_charges_the_given_price_and_marks_a_new_branch()
    {
        var branch = Build();
        var hard = Data.HardCurrency;
        // Building and finishing raise the same two notices, and the flag might already be set, so
        // both are reset to make sure the assertions see the effect of finishing alone.
        Data.HasNewBranch = false;
        _notices.Clear();
        (bool, bool)? answer = null;

        Branches.FinishBranch(branch.Id!, 1, (ok, always) => answer = (ok, always));
        StepUntil(() => answer is not null);

        Assert.Equal((true, true), answer);
        Assert.Equal(hard - 1, Data.HardCurrency);
        Assert.True(Data.HasNewBranch);
        Assert.Equal([InformationType.BRANCH, InformationType.WORKERS], _notices);
        Assert.True(Branches.Cache.GetBranchDataInCache(branch.Id!, out var cached));
        Assert.Equal("Finished", cached!.State);
    }

    [Fact]
    public void A_fresh_complete_set_answers_from_the_cache_and_another_players_set_leaves_the_count()
    {
        Build();
        // The fault stays queued as a trap: had the unforced call below gone to the server, it
        // would have met the 503.
        Backend.Server.Faults.FailNext("/game/branches", 1, 503);
        bool? cached = null;

        Branches.GetBranchesFrom(PlayerId, (ok, _) => cached = ok, forceGet: false);
        // No frame is stepped between the call and this check, so the callback must have run
        // before GetBranchesFrom returned.
        Assert.True(cached);

        Assert.Empty(Fetch("someone-else", force: true)); // the fault answers this one
        Assert.Equal(1, Data.BranchCount);
    }

    /// <summary>
    /// Branch b has 6 - 2 = 4 left. A need of 3 finds it and a need of 4 finds nothing, so the room
    /// left must exceed the need, not just match it. Branches a and c have more room, but their
    /// states are not exactly "Finished".
    /// </summary>
    [Theory]
    [InlineData(3, "b")]
    [InlineData(4, null)]
    public void Capacity_queries_need_exactly_finished_except_for_the_first_candidate(int needed, string? enough)
    {
        Data.SetBranchCount(2);
        Branches.Cache.AddBranchesToCache([
            new Branch { Id = "a", RenterId = PlayerId, State = "UnderConstruction", TotalAdminCap = 10 },
            new Branch { Id = "b", RenterId = PlayerId, State = "Finished", TotalAdminCap = 6, ConsumedPropsAdminCap = 2 },
            new Branch { Id = "c", RenterId = PlayerId, State = "finished", TotalAdminCap = 50 },
        ]);

        // Branch a wins with 10 left although it is still under construction, because the first
        // candidate is taken without a state check. Branch c has 50 left but is passed over for
        // its lower-case state.
        Assert.Equal("a", Branches.GetBranchWithMaxAdministrativeCapacityLeft()!.Id);
        Assert.Equal(enough, Branches.GetBranchWithEnoughAdministrativeCapacityLeft(needed)?.Id);
        // The general capacity ignores both state and use: 10 + 6 + 50 = 66.
        Assert.Equal(66, Branches.GetGeneralAdministrativeCapacity());
    }
}
