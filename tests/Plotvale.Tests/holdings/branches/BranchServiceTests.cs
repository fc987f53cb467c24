/*
 * Exercises BranchService over a BranchRepository that talks to the local backend, and the
 * BranchesDto store by itself. Setup signs in a guest without a first branch, connects the two
 * objects and steps frames until the branch parameters are loaded. Tests build a branch through
 * BuildAsync, then check what is charged, what is answered from memory and what logging out
 * clears. The ids of raised updates collect in one list.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Holdings.Branches;

/// <summary>The task-based branch repository and service against the local backend.</summary>
public sealed class BranchServiceTests : HoldingsFixture
{
    // Building from nothing: a player saved before first branches were given.
    protected override bool StartingHoldings => false;

    private readonly List<string?> _updates = [];
    private BranchRepository _repository = null!;
    private BranchService _service = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _repository = new BranchRepository(new HttpClientAsync());
        _service = new BranchService(_repository);
        // An event from any other sender records a text that is no branch id, so the comparison of
        // ids fails.
        _service.BranchUpdated += (sender, e) => _updates.Add(ReferenceEquals(sender, _service) ? e.Branch.Id : "wrong sender");
        // The cost rows must be there before a test calls GetParametersFor, and the load needs
        // frames to finish.
        StepUntil(() => _repository.ParametersLoading.IsCompleted);
    }

    private async Task<string> BuildAsync(string name = "Branch 1")
    {
        var built = await Run(() => _service.BuildBranchAsync(Longitude, Latitude, name));
        Assert.True(built.IsOK, built.ErrorMessage);
        return built.Data!.Id!;
    }

    [Fact]
    public async Task A_branch_is_built_for_the_cost_of_its_row_and_a_refused_build_answers_nothing()
    {
        var row = _service.GetParametersFor(1)!;
        var soft = (await RefreshLocalUserAsync()).softCurrency;

        // The quotes and the backslash must come back unchanged, so the name has to be escaped
        // properly on its way to the backend.
        var id = await BuildAsync("Ann's \"first\" \\ branch");
        var refused = await Run(() => _service.BuildBranchAsync(Longitude, Latitude, "Branch 2"));

        // Two builds were tried but only one cost is gone, so the refused one was free. The list
        // of updates below likewise holds one id.
        Assert.Equal(soft - row.cost, (await RefreshLocalUserAsync()).softCurrency);
        Assert.Equal("Ann's \"first\" \\ branch", (await Run(() => _service.GetBranchAsync(id))).Data!.Name);
        Assert.Equal((false, 409), (refused.IsOK, refused.StatusCode));
        Assert.Null(refused.Data);
        Assert.Equal([id], _updates);
        Assert.Null(_service.GetParametersFor(11));
    }

    [Fact]
    public async Task A_held_branch_answers_without_a_request()
    {
        var id = await BuildAsync();
        // The next request for this branch would get a 503, so the 200 below can only come from
        // the copy held since the build.
        Backend.Server.Faults.FailNext("/game/branches/" + id, 1, 503);

        var held = await Run(() => _service.GetBranchAsync(id));

        Assert.Equal((true, 200, ""), (held.IsOK, held.StatusCode, held.ErrorMessage));
        Assert.Equal(id, held.Data!.Id);
    }

    [Fact]
    public async Task The_players_store_counts_only_the_local_player_and_is_emptied_at_log_out()
    {
        var first = await BuildAsync();
        await Run(() => _service.GetBranchesAsync(PlayerId));
        Assert.Equal(1, _service.GetUserBranchesCount());
        Assert.Equal(first, _service.GetBranchWithMaxAdministrativeCapacityLeft(PlayerId)!.Id);
        // Kept aside because signing in the next guest overwrites PlayerId.
        var firstPlayer = PlayerId;

        await LogOutAndSignInAsync();
        var others = await Run(() => _service.GetBranchesAsync(firstPlayer));

        // The first player's branch still exists on the backend and is returned, yet it must not
        // count for the new local player.
        Assert.Single(others.Data!);
        Assert.Equal(0, _service.GetUserBranchesCount());
        Assert.Null(_service.GetBranchWithMaxAdministrativeCapacityLeft(PlayerId));
    }

    [Fact]
    public async Task Upgrade_writes_append_only_through_the_branch_upgrade_form()
    {
        var id = await BuildAsync();
        await Run(() => _service.GetBranchesAsync(PlayerId));

        // Branch holds no u1 yet, so this write adds nothing. The BranchUpgrade form then appends
        // u1 as in progress with its item, and the third write finds it and sets the state and
        // date while the item stays.
        _service.Update(new UpgradeDto { ID = "u1", State = "finished" }, id);
        _service.Update(new BranchUpgrade { _id = "u1", branch = id, branchItemId = "item", State = "inprogress" });
        _service.Update(new UpgradeDto { ID = "u1", State = "finished", AppliedDate = "2030-01-01T00:00:00Z" }, id);

        var record = (await Run(() => _repository.GetBranchAsync(id))).Data!;
        var upgrade = Assert.Single(record.Upgrades!);
        Assert.Equal(("finished", "item", "2030-01-01T00:00:00Z"), (upgrade.State, upgrade.BranchItem, upgrade.AppliedDate));
    }

    [Fact]
    public void The_most_capacity_left_goes_to_the_first_of_equals()
    {
        var store = new BranchesDto();
        // Both a and b have 5 left, from 10 - 5 and 7 - 2, and a wins by coming first. The 99 of x
        // belongs to another owner.
        store.Update([
            new BranchDto { ID = "a", OwnerID = "me", TotalAdminCap = 10, ConsumedAdminCap = 5 },
            new BranchDto { ID = "x", OwnerID = "other", TotalAdminCap = 99 },
            new BranchDto { ID = "b", OwnerID = "me", TotalAdminCap = 7, ConsumedAdminCap = 2 },
            null!,
        ]);

        Assert.Equal("a", store.GetBranchWithMaxCapacityLeft("me")!.ID);
        // The amount covers the branches of all owners, and the null entry is left out.
        Assert.Equal(3, store.GetBranchesAmount());
    }
}
