/*
 * Exercises PropertyService and its repository through the fixture's backend and checks answers,
 * stored entities, raised events, map refreshes and player refreshes together. InitializeAsync
 * builds the service over a fresh repository and a faked user service, then attaches recorders to
 * its events and to the static map factory. Tests usually call FindAsync first, which fills the
 * store with the entities whose identity the later assertions compare. xUnit creates a new
 * instance per test, so the recorders start empty, whereas the static factory has to be set and
 * cleared around each one.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Holdings.Seams;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Holdings.Properties;

/// <summary>The task-based property repository and service against the local backend.</summary>
public sealed class PropertyServiceTests : HoldingsFixture
{
    /// <summary>
    /// Filled by the two handlers in InitializeAsync in the order the events are raised, so one
    /// comparison checks both their order and their number.
    /// </summary>
    private readonly List<string> _events = [];
    private readonly RecordingMap _map = new();
    private int _userRefreshes;
    private PropertyRepository _repository = null!;
    private PropertyService _service = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _repository = new PropertyRepository(new HttpClientAsync());
        // The fake maps member names to handlers. UpdateLocalUser only counts and answers success
        // without data, while GetLocalUserAsync supplies a player whose single credit "c1" is what
        // GetCreditsAsync later returns.
        var users = InterfaceFake<IUserService>.Create(new()
        {
            ["UpdateLocalUser"] = _ => { _userRefreshes++; return Task.FromResult(new Response<GameUser>(null, true, 200, "OK")); },
            ["GetLocalUserAsync"] = _ => Task.FromResult(new GameUser { credits = [new Credit { property = "c1" }] }),
        });
        _service = new PropertyService(_repository, users);
        _service.UpdatedProperty += (_, e) => _events.Add("updated " + e.Property.Id);
        _service.PropertyRented += (_, e) => _events.Add("rented " + e.Property.Id);
        // The factory is static and outlives this instance, so DisposeAsync sets it back to null;
        // otherwise later tests would report to this map.
        MapEntities.Factory = _map;
    }

    public override async Task DisposeAsync()
    {
        MapEntities.Factory = null;
        await base.DisposeAsync();
    }

    /// <summary>
    /// Copies the answer into an array, but the elements stay the stored entities, so later service
    /// calls change the objects a test already holds.
    /// </summary>
    private async Task<Property[]> FindAsync()
    {
        var found = await Run(() => _service.FindPropertiesAsync(Longitude, Latitude));
        Assert.True(found.IsOK);
        return [.. found.Data!];
    }

    /// <summary>
    /// MinBy gives null when no property is worth 12,000 or less, so callers depend on the backend
    /// offering at least one near the fixture's coordinates.
    /// </summary>
    private async Task<Property> CheapAsync() => (await FindAsync()).Where(p => p.Value <= 12_000).MinBy(p => p.Value)!;

    [Fact]
    public async Task Renting_answers_the_stored_entity_raises_one_rent_and_one_update_and_refreshes_the_player()
    {
        var place = await CheapAsync();

        var rented = await Run(() => _service.RentPropertyAsync(place.Id!));

        Assert.True(rented.IsOK, rented.ErrorMessage);
        // The entity was fetched before the rent, so being the same object means the answer was
        // written into the stored one. That is why RenterId can be read from place afterwards.
        Assert.Same(place, rented.Data);
        Assert.Equal(PlayerId, place.RenterId);
        // The update comes before the rent and each appears once; a second write to the store
        // would add another "updated" entry and fail here.
        Assert.Equal(["updated " + place.Id, "rented " + place.Id], _events);
        Assert.Equal([place.Id], _map.Refreshed);
        Assert.Equal(1, _userRefreshes);
    }

    [Fact]
    public async Task A_failed_rent_hands_back_the_last_stored_state_and_changes_nothing()
    {
        var place = await CheapAsync();
        // Queues a single 409 for this property's rent path. Even then Data carries the stored
        // entity, so a caller has to test IsOK rather than look for null data.
        Backend.Server.Faults.FailNext($"/game/properties/{place.Id}/rent", 1, 409);

        var rented = await Run(() => _service.RentPropertyAsync(place.Id!));

        Assert.Equal((false, 409), (rented.IsOK, rented.StatusCode));
        Assert.Same(place, rented.Data);
        Assert.Null(place.RenterId);
        Assert.Empty(_events);
        Assert.Equal(0, _userRefreshes);
    }

    [Fact]
    public async Task Stored_properties_answer_without_a_request_until_the_player_logs_out()
    {
        var place = (await FindAsync())[0];
        var path = "/game/properties/" + place.Id;
        // The queued 503 acts as a probe. The cached read must leave it unused, the first read
        // after log out runs into it, and the third succeeds because only one failure was queued.
        Backend.Server.Faults.FailNext(path, 1, 503);

        var cached = await Run(() => _service.GetPropertyByIDAsync(place.Id!));
        await LogOutAndSignInAsync();
        var afterLogOut = await Run(() => _service.GetPropertyByIDAsync(place.Id!));
        var fetched = await Run(() => _service.GetPropertyByIDAsync(place.Id!));

        Assert.Equal((true, 200, ""), (cached.IsOK, cached.StatusCode, cached.ErrorMessage));
        Assert.Same(place, cached.Data);
        Assert.Equal((false, 503), (afterLogOut.IsOK, afterLogOut.StatusCode));
        Assert.Null(afterLogOut.Data);
        Assert.True(fetched.IsOK);
        // Log out emptied the store, so the successful read builds a new entity and references
        // held from before are no longer the stored ones.
        Assert.NotSame(place, fetched.Data);
    }

    [Fact]
    public async Task A_batch_by_ids_keeps_the_order_of_the_ids_and_leaves_failed_reads_out()
    {
        var places = await FindAsync();
        await LogOutAndSignInAsync();

        // With the store emptied, the ids have to be requested. The middle one matches no
        // property, so three ids give two entries, without a null in the gap.
        var batch = await Run(() => _service.GetPropertiesAsync([places[0].Id!, "missing/../id", places[1].Id!]));

        Assert.Equal([places[0].Id, places[1].Id], batch.Select(p => p.Id));
    }

    [Fact]
    public async Task Repair_all_refetches_only_what_is_not_stored()
    {
        var places = (await FindAsync()).Where(p => p.Value <= 10_000).OrderBy(p => p.Value).Take(2).ToArray();
        foreach (var place in places)
            Assert.True((await Run(() => _service.RentPropertyAsync(place.Id!))).IsOK);
        // A second store that holds only the first property.
        var fresh = new PropertyRepository(new HttpClientAsync());
        // The first property is read before the handler below is attached, so its own fetch is not
        // recorded.
        await Run(() => fresh.GetPropertyByIDAsync(places[0].Id!));
        var fetched = new List<string?>();
        fresh.UpdatedProperty += (_, e) => fetched.Add(e.Property.Id);

        var repaired = await Run(() => fresh.RepairAllAsync());

        Assert.True(repaired.IsOK, repaired.ErrorMessage);
        // The backend repaired both rented properties, yet only the second raises UpdatedProperty:
        // the first is already stored and is brought up to date without a fetch.
        Assert.Equal(2, repaired.Data!.PropertiesRepaired);
        Assert.Equal([places[1].Id], fetched);
    }

    [Fact]
    public async Task A_credit_refreshes_the_property_on_taking_and_on_cancelling()
    {
        var place = await CheapAsync();

        var taken = await Run(() => _service.TakeCreditAsync(place.Id!));
        Assert.True(taken.IsOK, taken.ErrorMessage);
        Assert.True(place.HasActiveCredit);

        var cancelled = await Run(() => _service.CancelCreditAsync(place.Id!));
        Assert.True(cancelled.IsOK, cancelled.ErrorMessage);
        Assert.False(place.HasActiveCredit);
        // One player refresh for taking the credit and one for cancelling it.
        Assert.Equal(2, _userRefreshes);
        // The credits are read from the faked local user, which is why "c1" is still listed after
        // the cancellation.
        Assert.Equal(["c1"], (await Run(_service.GetCreditsAsync)).Select(c => c.property));
    }

    [Fact]
    public async Task Owned_properties_are_always_asked_populated()
    {
        var place = await CheapAsync();
        await Run(() => _service.RentPropertyAsync(place.Id!));

        // Asks for populate: false, yet the Owner card read below comes only with populated
        // records, so the service has to override the argument.
        var owned = await Run(() => _service.GetPropertiesOwned(PlayerId, default, populate: false));

        Assert.Same(place, Assert.Single(owned.Data!));
        Assert.Equal(PlayerId, place.Owner!.UserId);
    }

    [Fact]
    public async Task Special_locations_come_from_the_shipped_resource_and_its_absence_is_a_404()
    {
        var folder = Directory.CreateTempSubdirectory("plotvale-resources-").FullName;
        // Resources.Root is static, so the finally block resets it even when an assertion fails.
        // The folder starts empty, which makes the first lookup miss; the second finds the file
        // written in between, so a miss must not be remembered.
        Resources.Root = folder;
        try
        {
            var missing = await Run(() => _service.FindSpecialLocationsAsync(0, 0));
            File.WriteAllText(Path.Combine(folder, "SpecialLocations.json"), """{"specialLocations":[{"name":"Plaza","points":[-3.7,40.4]}]}""");
            var found = await Run(() => _service.FindSpecialLocationsAsync(0, 0));

            Assert.Equal((false, 404, "FileNotFound"), (missing.IsOK, missing.StatusCode, missing.ErrorMessage));
            Assert.Empty(missing.Data!);
            var location = Assert.Single(found.Data!);
            Assert.Equal(("Plaza", -3.7), (location.locationName, location.Location[0]));
        }
        finally
        {
            Resources.ResetRoot();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Branch calls are recorded with a prefix and property refreshes as the bare id, so comparing
    /// the list with one id also shows that no branch call was made.
    /// </summary>
    private sealed class RecordingMap : IMapEntitiesFactory
    {
        public List<string?> Refreshed { get; } = [];

        public void RefreshPropertyOnMap(Property property) => Refreshed.Add(property.Id);

        public void CreateNewBranch(Branch branch) => Refreshed.Add("new " + branch.Id);

        public void RefreshBranchOnMap(Branch branch) => Refreshed.Add("branch " + branch.Id);
    }
}
