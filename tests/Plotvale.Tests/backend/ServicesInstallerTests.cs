/*
 * Tests the installer that fills a ServiceLocator with the game's services and then hands the
 * upgrades already under way to the upgrade service. A test registers fakes under chosen
 * interfaces before it calls Install, because the installer keeps what is registered and adds the
 * rest. Install starts the asynchronous work on the frame thread and steps the headless host until
 * the callback fires. The property and branch fakes write to one call list, which shows the order
 * of loads, while the recording fakes keep what they were given.
 */
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend;

public sealed class ServicesInstallerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly ServiceLocator _locator = new();
    private readonly ServicesInstaller _installer;

    public ServicesInstallerTests()
    {
        _installer = new GameObject("installer").AddComponent<ServicesInstaller>();
        _installer.Locator = _locator;
        // The delegate supplies the player without a login; the same id then turns up in the
        // recorded calls.
        _installer.LocalUserId = () => "user-1";
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns how many times the callback has run when stepping stops, so a result of 1 also rules
    /// out a double completion up to that moment.
    /// </summary>
    private int Install()
    {
        var finished = 0;
        // Started on the frame thread, as the login panel does, so answers resume there.
        Frame.Post(() => _installer.InstallServicesAsync(() => finished++));
        // The ten-second limit turns an installation that never completes into a failed assertion
        // instead of a hanging run.
        Assert.True(_host.StepUntil(() => finished > 0, TimeSpan.FromSeconds(10)));
        return finished;
    }

    /// <summary>
    /// The order matters to callers: entries 0 and 1, and entries 2 and 3, are the pairs expected
    /// to share one object, and they are compared by index.
    /// </summary>
    private object?[] AllServices() =>
    [
        _locator.GetService<IRateService>(), _locator.GetService<IUserService>(),
        _locator.GetService<IPropertyService>(), _locator.GetService<ICreditService>(),
        _locator.GetService<IBranchService>(), _locator.GetService<IBranchItemService>(),
        _locator.GetService<IPropertyItemService>(), _locator.GetService<ICurrencyService>(),
        _locator.GetService<IWorkersService>(), _locator.GetService<IMissionsService>(),
        _locator.GetService<ICategoryService>(), _locator.GetService<IOfferService>(),
        _locator.GetService<IUpgradeService>(), _locator.GetService<ITruckService>(),
        _locator.GetService<IRankingService>(), _locator.GetService<IRandomEventService>(),
        _locator.GetService<IVehicleService>(), _locator.GetService<IAuctionService>(),
        _locator.GetService<IDailyWeeklyService>(), _locator.GetService<IBundleService>(),
    ];

    [Fact]
    public void First_installation_registers_every_interface_and_a_second_keeps_the_same_objects()
    {
        // Asking for an interface that is not registered gives null and does not throw.
        Assert.Null(_locator.GetService<IUserService>());

        Assert.Equal(1, Install());
        var first = AllServices();
        var firstClient = _installer.ClientAsync;

        Assert.All(first, Assert.NotNull);
        Assert.Same(first[0], first[1]);
        Assert.Same(first[2], first[3]);
        // Twenty interfaces less the two shared objects leave 18. Comparing by reference also
        // proves that no other two interfaces share an instance.
        Assert.Equal(18, first.Distinct(ReferenceEqualityComparer.Instance).Count());

        Assert.Equal(1, Install());
        Assert.Equal(first, AllServices());
        Assert.NotNull(firstClient);
        // The services survive a second installation, but the HTTP client is replaced each time,
        // so a client taken from the installer earlier is no longer its current one.
        Assert.NotSame(firstClient, _installer.ClientAsync);
    }

    [Fact]
    public void Every_installation_reloads_an_already_registered_missions_service()
    {
        var missions = new RecordingMissions();
        // Registered before the first Install, so the installer never creates this service itself
        // and can only find it.
        _locator.RegisterService<IMissionsService>(missions);

        Install();
        Install();

        // Two installations give two calls to Initialize: loading is repeated even though
        // registering is not.
        Assert.Equal(2, missions.Initializations);
        Assert.Same(missions, _locator.GetService<IMissionsService>());
    }

    [Fact]
    public void Registering_twice_under_one_interface_fails_and_keeps_the_first()
    {
        var first = new RecordingMissions();
        _locator.RegisterService<IMissionsService>(first);

        // A second registration throws instead of overwriting, so code that may run twice has to
        // look first.
        Assert.Throws<ArgumentException>(() => _locator.RegisterService<IMissionsService>(new RecordingMissions()));
        Assert.Same(first, _locator.GetService<IMissionsService>());
        Assert.Null(_locator.GetService<IAuctionService>());
    }

    [Fact]
    public void Upgrade_step_loads_rented_then_owned_then_branches_and_sets_up_owned_upgrades_first()
    {
        // Both fakes append to this one list, which makes the order visible across the two
        // services.
        var calls = new List<string>();
        var rentedUpgrade = new PropertyUpgrade { _id = "r1" };
        var ownedUpgrades = new[] { new PropertyUpgrade { _id = "o1" }, new PropertyUpgrade { _id = "o2" } };
        var branchUpgrade = new BranchUpgrade { _id = "b1" };
        var properties = new FakeProperties(calls)
        {
            Rented = () => Ok<IEnumerable<Property>>(new List<Property> { WithUpgrades(new PropertyUpgrades([rentedUpgrade])) }),
            Owned = () => Ok<IEnumerable<Property>>(new List<Property> { WithUpgrades(new PropertyUpgrades(ownedUpgrades)) }),
        };
        // The second branch has null upgrades. It must add nothing to the upgrade list and still
        // be passed on as a branch.
        var branches = new FakeBranches(calls)
        {
            Answer = () => Ok<IEnumerable<Branch>>([new Branch { Upgrades = [branchUpgrade] }, new Branch { Upgrades = null! }]),
        };
        var upgrades = new RecordingUpgrades();
        _locator.RegisterService<IPropertyService>(properties.Service);
        _locator.RegisterService<IBranchService>(branches.Service);
        _locator.RegisterService<IUpgradeService>(upgrades);

        Install();

        Assert.Equal(["rented user-1", "owned user-1", "branches user-1"], calls);
        // Rented properties are loaded first, yet the owned upgrades lead the list given to Setup:
        // o1 and o2, then r1.
        Assert.Equal(["o1", "o2", "r1"], upgrades.PropertyUpgrades.Select(u => u._id));
        Assert.Equal(["b1"], upgrades.BranchUpgrades.Select(u => u._id));
        Assert.Equal(2, upgrades.Branches.Count);
    }

    /// <summary>
    /// The rented and owned loads both serve the same upgrade. If one of them fails, one copy is
    /// left; if just the branches fail, both copies arrive, giving 2, so the list is not cleared of
    /// duplicates.
    /// </summary>
    [Theory]
    [InlineData("rented throws", 1)]
    [InlineData("owned not OK", 1)]
    [InlineData("branches without payload", 2)]
    public void A_failed_load_counts_as_empty_and_the_installation_still_finishes(string failure, int upgradesKept)
    {
        var calls = new List<string>();
        var kept = new PropertyUpgrade { _id = "kept" };
        // The cases cover three kinds of failure: a thrown exception, a response that is not OK,
        // and an OK response without a payload. The loads not named in the case still answer
        // normally.
        var properties = new FakeProperties(calls)
        {
            Rented = failure == "rented throws"
                ? () => throw new HttpRequestException("connection refused")
                : () => Ok<IEnumerable<Property>>(new List<Property> { WithUpgrades(new PropertyUpgrades([kept])) }),
            Owned = failure == "owned not OK"
                ? () => Task.FromResult(new Response<IEnumerable<Property>>(null, false, 504, "Gateway Timeout"))
                : () => Ok<IEnumerable<Property>>(new List<Property> { WithUpgrades(new PropertyUpgrades([kept])) }),
        };
        var branches = new FakeBranches(calls)
        {
            Answer = failure == "branches without payload"
                ? () => Task.FromResult(new Response<IEnumerable<Branch>>(null, true, 200, "OK"))
                : () => Ok<IEnumerable<Branch>>([]),
        };
        var upgrades = new RecordingUpgrades();
        _locator.RegisterService<IPropertyService>(properties.Service);
        // The property fake does not stand in for credits, which the installer's own property
        // service also provides, so a credit fake fills that interface for the check on all
        // services below.
        _locator.RegisterService<ICreditService>(InterfaceFake<ICreditService>.Create([]));
        _locator.RegisterService<IBranchService>(branches.Service);
        _locator.RegisterService<IUpgradeService>(upgrades);
        using var errors = new LogCapture(LogLevel.Error);

        Assert.Equal(1, Install());

        Assert.All(AllServices(), Assert.NotNull);
        // A failing load does not cut the sequence short; the later ones are still requested.
        Assert.Equal(3, calls.Count);
        Assert.Contains(errors.Messages, m => m.Contains("counted as none", StringComparison.Ordinal));
        Assert.Equal(upgradesKept, upgrades.PropertyUpgrades.Count);
        // Holds in all three cases, because the branches answer with an empty list or with no
        // payload.
        Assert.Empty(upgrades.BranchUpgrades);
    }

    [Fact]
    public void A_throwing_upgrade_setup_still_finishes_with_every_other_service()
    {
        // Only Setup is made to fail here, to show that this last step cannot keep the callback
        // from firing.
        _locator.RegisterService<IUpgradeService>(new RecordingUpgrades { Throw = true });
        using var errors = new LogCapture(LogLevel.Error);

        Assert.Equal(1, Install());

        // Includes the upgrade service itself, which stays registered although its setup threw.
        Assert.All(AllServices(), Assert.NotNull);
        Assert.Contains(errors.Messages, m => m.Contains("upgrade step", StringComparison.Ordinal));
    }

    private static Task<Response<T>> Ok<T>(T data) where T : class => Task.FromResult(new Response<T>(data, true, 200, "OK"));

    // Answers come back a little later, as network answers do.
    private sealed class FakeProperties(List<string> calls)
    {
        /// <summary>
        /// Unless a test says otherwise, a load succeeds with an empty list.
        /// </summary>
        public Func<Task<Response<IEnumerable<Property>>>> Rented { get; init; } = () => Ok<IEnumerable<Property>>([]);
        public Func<Task<Response<IEnumerable<Property>>>> Owned { get; init; } = () => Ok<IEnumerable<Property>>([]);

        /// <summary>
        /// Handlers are found by method name as plain text, so renaming a method on the interface
        /// is not caught by the compiler here. Each read of this property creates a new fake, but
        /// all of them share the call list.
        /// </summary>
        public IPropertyService Service => InterfaceFake<IPropertyService>.Create(new()
        {
            ["GetUserPropertiesAsync"] = args => Later("rented " + args[0], Rented),
            ["GetPropertiesOwned"] = args => Later("owned " + args[0], Owned),
        });

        private async Task<Response<IEnumerable<Property>>> Later(string call, Func<Task<Response<IEnumerable<Property>>>> answer)
        {
            // Recorded before the answer is produced, so a load that goes on to throw still
            // appears in the list.
            calls.Add(call);
            // Forces a real suspension, so the installer has to resume from an await instead of
            // running straight through on completed tasks.
            await Task.Yield();
            return await answer();
        }

        public void Update(string propertyID) => calls.Add("update " + propertyID);
    }

    private sealed class FakeBranches(List<string> calls)
    {
        /// <summary>
        /// One answer serves every call, whatever player is asked for; the id is merely recorded.
        /// </summary>
        public Func<Task<Response<IEnumerable<Branch>>>> Answer { get; init; } = () => Ok<IEnumerable<Branch>>([]);

        public IBranchService Service => InterfaceFake<IBranchService>.Create(new()
        {
            ["GetBranchesAsync"] = args => Later("branches " + args[0]),
        });

        private async Task<Response<IEnumerable<Branch>>> Later(string call)
        {
            calls.Add(call);
            await Task.Yield();
            return await Answer();
        }

        public event EventHandler<Plotvale.Scripts.Properties.Upgrades.Acceleration.BranchArgs>? BranchUpdated;

        public void Update(BranchUpgrade upgrade) => BranchUpdated?.Invoke(this, null!);

        public void Update(UpgradeDto upgrade, string branchId) => calls.Add("update " + branchId);
    }

    /// <summary>
    /// Keeps the three lists passed to Setup so that tests can check their content and order; a
    /// later Setup replaces them.
    /// </summary>
    private sealed class RecordingUpgrades : IUpgradeService
    {
        public bool Throw { get; init; }
        public List<BranchUpgrade> BranchUpgrades { get; private set; } = [];
        public List<PropertyUpgrade> PropertyUpgrades { get; private set; } = [];
        public List<Branch> Branches { get; private set; } = [];

        public void Setup(List<BranchUpgrade> branchesUpgrades, List<PropertyUpgrade> propertiesUpgrades, List<Branch> branches)
        {
            // Checked before anything is stored, so a failed setup leaves all three lists empty.
            if (Throw)
                throw new InvalidOperationException("setup failed");
            (BranchUpgrades, PropertyUpgrades, Branches) = (branchesUpgrades, propertiesUpgrades, branches);
        }

        public int GetAmountOfUpgradesRunning() => 0;

        // The installer only sets the service up; nothing else is asked of it here.
        public event EventHandler<UpgradeArgs>? UpdatedUpgrades { add { } remove { } }
        /// <summary>
        /// Throwing makes an unexpected call visible, where a made-up response would let it pass
        /// unnoticed.
        /// </summary>
        public Task<Response<PropertyUpgradeDto>> BuildPropertyUpgradeAsync(string propertyID, string propertyItemID, CancellationToken token = default) => throw new NotSupportedException();
        public Task<Response<BranchUpgrade>> BuildBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default) => throw new NotSupportedException();
        public Task<Response<UpgradeDto>> FinishPropertyUpgradeAsync(string upgradeID, bool tutorial, CancellationToken token = default) => throw new NotSupportedException();
        public Task<Response<UpgradeDto>> FinishBranchUpgradeAsync(string branchID, string branchItemID, bool tutorial, CancellationToken token = default) => throw new NotSupportedException();
        public Task<Response<UpgradeDto>> AcceleratePropertyUpgradeAsync(string upgradeID, CancellationToken token = default) => throw new NotSupportedException();
        public Task<Response<UpgradeDto>> AccelerateBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default) => throw new NotSupportedException();
        public IEnumerable<BranchUpgrade> GetBranchUpgradesInProgress() => [];
        public IEnumerable<PropertyUpgrade> GetPropertyUpgradesInProgress() => [];
        public PropertyUpgrade? GetPropertyUpgrade(string propertyId, string propertyItemID) => null;
        public IEnumerable<Branch> GetBranchesInConstruction() => [];
        public CheapestUpgrade GetCheapestUpgrade() => new();
    }

    /// <summary>
    /// Counts calls to Initialize; the remaining members come from the shared fake it derives from.
    /// </summary>
    private sealed class RecordingMissions : Plotvale.Tests.Support.MissionsServiceFake
    {
        public int Initializations { get; private set; }
        public override void Initialize() => Initializations++;
    }

    private static Property WithUpgrades(PropertyUpgrades upgrades)
    {
        var property = new Property(new PropertyDto());
        // Sets the collection directly instead of converting records, so the upgrade objects a
        // test created are the ones the installer passes on.
        property.SetUpgrades(upgrades);
        return property;
    }
}
