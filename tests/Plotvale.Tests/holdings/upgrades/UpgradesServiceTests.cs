/*
 * Checks UpgradesService over its real repository and the local backend, with the branch, property
 * and user services replaced by fakes. A request changes the repository's stores, which raises
 * UpdatedUpgrades, and the service then passes refreshes on to its neighbours. The fakes write to
 * one shared list, so the tests can assert the order of calls across services. Branch notices
 * travel the other way, from the faked branch service into the upgrade store.
 */
using Plotvale.Scripts.Ads;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Holdings.Upgrades;

/// <summary>The task-based upgrade service against the local backend.</summary>
public sealed class UpgradesServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by the neighbour fakes and the user fake; with separate lists the order between
    /// services would be lost.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly List<UpgradeArgs> _events = [];
    private HoldingsClient _client = null!;
    private UpgradesRepository _repository = null!;
    private UpgradesService _service = null!;
    private Neighbours _neighbours = null!;

    public async Task InitializeAsync()
    {
        _client = await HoldingsClient.StartAsync();
        await _client.Server.GrantPropertyAsync(_client.PlayerId, "p1", HoldingsClient.BarCategory);
        await _client.Server.GrantBranchAsync(_client.PlayerId, "b1");
        _neighbours = new Neighbours(_calls);
        // Starts with nothing stored for any of the three kinds of job, so running counts begin at
        // zero.
        _repository = new UpgradesRepository([], [], [], new HttpClientAsync());
        _service = new UpgradesService(_repository, _neighbours.Branches, _neighbours.Properties, new RefreshCountingUsers(_calls));
        _service.UpdatedUpgrades += (_, e) => _events.Add(e);
    }

    public async Task DisposeAsync()
    {
        // The repository is created here and not by the client, so it has to be disposed
        // separately.
        _repository.Dispose();
        await _client.DisposeAsync();
    }

    [Fact]
    public async Task A_property_upgrade_built_then_finished_stops_running_and_refreshes_user_and_property()
    {
        var item = _client.Server.PropertyItemIds(HoldingsClient.BarCategory, 1)[0];

        var built = await _client.RunAsync(() => _service.BuildPropertyUpgradeAsync("p1", item));
        // Read between build and finish, because finishing changes the count from 1 to 0. The
        // stored entity is fetched here too, and it turns finished in place.
        var running = _service.GetAmountOfUpgradesRunning();
        var stored = _service.GetPropertyUpgrade("p1", item);
        var finished = await _client.RunAsync(() => _service.FinishPropertyUpgradeAsync(built.Data!.ID!, tutorial: false));

        Assert.True(built.IsOK && finished.IsOK);
        Assert.Equal((1, 0), (running, _service.GetAmountOfUpgradesRunning()));
        Assert.True(stored!.Finished);
        // The repository's notice (and with it the property refresh) comes before the user refresh.
        Assert.Equal(["property p1", "user", "property p1", "user"], _calls);
        // The events carry the stored entity itself, not a copy, for the build as well as for the
        // finish.
        Assert.All(_events, e => Assert.Same(stored, e.PropertyUpgrade));
    }

    [Fact]
    public async Task A_branch_upgrade_goes_to_the_branch_service_and_an_acceleration_updates_it()
    {
        var built = await _client.RunAsync(() => _service.BuildBranchUpgradeAsync("b1", BranchItem()));
        Assert.True(await _client.RunAsync(AppServices.ReportWatchedVideoAsync));
        var accelerated = await _client.RunAsync(() => _service.AccelerateBranchUpgradeAsync("b1", built.Data!._id!));

        Assert.Equal("b1", built.Data!.branch);
        // For branches the player refresh comes first and the branch update second, the reverse of
        // the property path. The build passes on a whole upgrade, the acceleration only the answer
        // and the branch id.
        Assert.Equal(["user", "branch upgrade " + built.Data._id, "user", "branch answer b1 " + accelerated.Data!.State], _calls);
        Assert.Equal("finished", accelerated.Data.State); // half an hour left, three taken off
        Assert.Empty(_service.GetBranchUpgradesInProgress());
    }

    [Fact]
    public async Task A_failed_request_changes_no_store_raises_nothing_and_refreshes_nothing()
    {
        // No branch with this id was granted, so the backend answers 404 and Data is null, unlike
        // a failed rent in the property service, which returns the stored entity.
        var built = await _client.RunAsync(() => _service.BuildBranchUpgradeAsync("someone-elses", BranchItem()));
        var finished = await _client.RunAsync(() => _service.FinishPropertyUpgradeAsync("no-such", tutorial: false));

        Assert.Equal((false, 404, (BranchUpgrade?)null), (built.IsOK, built.StatusCode, built.Data));
        Assert.False(finished.IsOK);
        Assert.Empty(_calls);
        Assert.Empty(_events);
        Assert.Equal(0, _service.GetAmountOfUpgradesRunning());
    }

    [Fact]
    public async Task Branch_notices_reach_the_store_and_log_out_empties_it()
    {
        // Arrives through the branch service's event without any request, and a branch under
        // construction already counts as a running job.
        _neighbours.Raise(new Branch { Id = "b9", State = "underconstruction" });
        var constructing = _service.GetAmountOfUpgradesRunning();
        // Adds a job of a second kind, so the zero after log out shows that both the construction
        // and the property upgrade were dropped.
        await _client.RunAsync(() => _service.BuildPropertyUpgradeAsync("p1", _client.Server.PropertyItemIds(HoldingsClient.BarCategory, 1)[0]));

        LogOutForTests.Run();

        Assert.Equal("b9", _events[0].Branch!.Id);
        Assert.Equal((1, 0), (constructing, _service.GetAmountOfUpgradesRunning()));
    }

    /// <summary>
    /// Keeps the first 24 of the 64 hex digits of a SHA-256 hash. The text and length have to match
    /// the backend's own computation, or builds with this id are refused.
    /// </summary>
    private string BranchItem() =>
        // The branch item catalogue's first level-1 id, as the backend computes it.
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData("branch:1:0"u8.ToArray()))[..24];

    // The upgrade service reaches these two neighbours only for refreshes, upgrade writes and the branch event.
    private sealed class Neighbours
    {
        public Neighbours(List<string> calls)
        {
            // Handlers are found by member name, and an event's accessors are named add_ and
            // remove_. Forwarding them to the private event below is what lets Raise reach the
            // service's subscription.
            Branches = InterfaceFake<IBranchService>.Create(new()
            {
                ["add_BranchUpdated"] = a => { BranchUpdated += (EventHandler<BranchArgs>)a[0]!; return null; },
                ["remove_BranchUpdated"] = a => { BranchUpdated -= (EventHandler<BranchArgs>)a[0]!; return null; },
                ["Update"] = a =>
                {
                    // Both Update overloads arrive under the same name, so the argument count
                    // tells them apart: one argument is a branch upgrade, two are an answer and
                    // the branch id.
                    calls.Add(a.Length == 1 ? "branch upgrade " + ((BranchUpgrade)a[0]!)._id : "branch answer " + a[1] + " " + ((UpgradeDto)a[0]!).State);
                    return null;
                },
            });
            Properties = InterfaceFake<IPropertyService>.Create(new() { ["Update"] = a => { calls.Add("property " + a[0]); return null; } });
        }

        private event EventHandler<BranchArgs>? BranchUpdated;

        public IBranchService Branches { get; }

        public IPropertyService Properties { get; }

        /// <summary>
        /// Does nothing while no handler is attached, so the service must be constructed before a
        /// notice is raised.
        /// </summary>
        public void Raise(Branch branch) => BranchUpdated?.Invoke(this, new BranchArgs(branch));
    }
}
