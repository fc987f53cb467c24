/*
 * Builds the task-based backend services over one HTTP client and enters them in the registry, in
 * an order where later steps receive the services that earlier ones returned. InstallServicesAsync
 * starts InstallAsync, which runs each synchronous step through Guarded, so a step that throws is
 * logged, yields null and lets the next one run. The steps look in the registry before building,
 * so a repeated run builds just what is still missing. The upgrade step is the only awaited one:
 * the steps after it and the finished callback wait until its loads have ended.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.Rate;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;

/// <summary>
/// Wires the task-based services once after sign-in: each step registers its service under its
/// interfaces unless that interface is already registered, so a second sign-in keeps the first objects.
/// The login flow waits for the finished callback, so it is called whatever fails on the way.
/// </summary>
public class ServicesInstaller : Behaviour
{
    /// <summary>
    /// Replaced at the start of an installation, while services registered earlier keep the client
    /// they were built with. Stays as it was if the constructor throws, since the assignment is
    /// then not reached.
    /// </summary>
    private IHttpClientAsync? _clientAsync;

    /// <summary>The client handed to the repositories of the latest installation.</summary>
    internal IHttpClientAsync? ClientAsync => _clientAsync;

    /// <summary>The registry filled; the process-wide one unless a test hands its own.</summary>
    internal ServiceLocator Locator { get; set; } = ServiceLocator.Instance;

    /// <summary>
    /// The local player's id for the upgrade loads. Reads the stored player id until the game data
    /// (which holds the signed-in player) takes over.
    /// </summary>
    internal Func<string> LocalUserId { get; set; } = () => Preferences.GetString("userAzureID");

    /// <summary>Starts the installation and returns at the first network wait; <paramref name="onInstallFinished"/> runs at its end.</summary>
    public void InstallServicesAsync(Action? onInstallFinished)
    {
        // The task is discarded, so the caller learns of the end through the callback alone;
        // failures of the steps are logged inside InstallAsync.
        _ = InstallAsync(onInstallFinished);
    }

    /// <summary>
    /// T is the registry key, so it has to be the interface. Inferred from a variable of the
    /// concrete class, it would register the object where a lookup by interface finds nothing.
    /// </summary>
    public void AddService<T>(T service) where T : class => Locator.RegisterService(service);

    /// <summary>
    /// User comes before property, and user, property and branch come before the upgrades, because
    /// their results are constructor arguments further down. A null from a failed step is passed
    /// on: steps that wrap it in Required fail in turn and are logged, while the offer and ranking
    /// steps hand the null to the constructor.
    /// </summary>
    private async Task InstallAsync(Action? onInstallFinished)
    {
        try
        {
            // Has to come first: the Client property throws while the field is null, which would
            // fail the later steps that build a repository from it.
            Guarded("client", () => _clientAsync = new HttpClientAsync());
            var userService = Guarded("user", InstallUser);
            var propertyService = Guarded("property", () => InstallProperty(userService));
            var branchService = Guarded("branch", InstallBranch);
            Guarded("branch item", () => Install<IBranchItemService>(() => new BranchItemService(new BranchItemRepository(Client))));
            Guarded("property item", () => Install<IPropertyItemService>(() => new PropertyItemService(new PropertyItemRepository(Client))));
            // Required sits inside the lambda, so a missing user service fails this step only when
            // a currency service still has to be built.
            Guarded("currency", () => Install<ICurrencyService>(() => new CurrencyService(new CurrencyRepository(Client), Required(userService, "user"))));
            Guarded("workers", () => Install<IWorkersService>(() => new WorkersService(Client)));
            Guarded("missions", InstallMissions);
            Guarded("category", () => Install<ICategoryService>(() => new CategoryService(new CategoryRepository(Client), CategoryArt.CreateProvider())));
            Guarded("offer", () => Install<IOfferService>(() => new OfferService(new OfferRepository(Client), propertyService)));
            // Guarded takes a synchronous delegate and would see only the returned task, not an
            // exception raised after its first await, so this step needs a try around the await
            // itself.
            try
            {
                await InstallUpgradesAsync(userService, propertyService, branchService);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "the upgrade step of the services installation");
            }
            Guarded("truck", () => Install<ITruckService>(() => new TruckService(new TruckRepository(Client))));
            Guarded("ranking", () => Install<IRankingService>(() => new RankingService(new RankingRepository(Client), userService)));
            Guarded("random event", () => Install<IRandomEventService>(() => new RandomEventServiceAsync(new RandomEventRepository(Client))));
            Guarded("vehicle", InstallVehicle);
            Guarded("auction", () => Install<IAuctionService>(() => new AuctionService(new AuctionRepository(Client))));
            Guarded("daily and weekly", () => Install<IDailyWeeklyService>(() => new DailyWeeklyService(new DailyWeeklyRepository(Client))));
            // Required is evaluated before the registry lookup here, so without a user service the
            // step fails even if a bundle service is already registered.
            Guarded("bundle", () => InstallBundleService(Required(userService, "user")));
        }
        finally
        {
            // Stands in the finally so that the callback also runs when an exception gets past the
            // steps' own handlers.
            onInstallFinished?.Invoke();
        }
    }

    /// <summary>Builds the bundle service once; an installed one is kept.</summary>
    public IBundleService InstallBundleService(IUserService userService)
    {
        // Callable from outside the installation too: the early return needs no client, but
        // building a new service requires that the client step has already succeeded.
        if (Locator.GetService<IBundleService>() is { } installed)
            return installed;
        var service = new BundleService(new BundleRepository(Client), userService);
        Locator.RegisterService<IBundleService>(service);
        return service;
    }

    /// <summary>
    /// Falls back to a client of its own when the client step failed, so unlike the other steps it
    /// does not need the Client property. One object serves both interfaces, and IRateService is
    /// registered first, so it is in place by the time this method adds IUserService, the one
    /// checked here.
    /// </summary>
    private IUserService? InstallUser()
    {
        if (Locator.GetService<IUserService>() is null)
        {
            var service = new UserService(new UserRepository(_clientAsync ?? new HttpClientAsync()));
            AddService<IRateService>(service);
            AddService<IUserService>(service);
        }
        return Locator.GetService<IUserService>();
    }

    /// <summary>
    /// Gives null without an exception, hence without a log entry, when nothing is registered and
    /// there is no user service to build from. A new service stands under ICreditService as well,
    /// though only IPropertyService is checked.
    /// </summary>
    private IPropertyService? InstallProperty(IUserService? userService)
    {
        if (Locator.GetService<IPropertyService>() is null && userService is not null)
        {
            var service = new PropertyService(new PropertyRepository(Client), userService);
            AddService<IPropertyService>(service);
            AddService<ICreditService>(service);
        }
        return Locator.GetService<IPropertyService>();
    }

    private IBranchService? InstallBranch() => Install<IBranchService>(() => new BranchService(new BranchRepository(Client)));

    private IMissionsService? InstallMissions()
    {
        // A later sign-in reloads the missions of the service already registered.
        if (Locator.GetService<IMissionsService>() is { } registered)
        {
            registered.Initialize();
            return registered;
        }
        return Install<IMissionsService>(() => new MissionsService(new MissionsRepository(Client)));
    }

    // The teleport window looks its service up; it is registered with the vehicle service so the lookup finds one.
    private IVehicleService? InstallVehicle()
    {
        // Both services share one guarded step: if building the teleport service throws, the
        // vehicle service is not registered in this run either.
        Install<ITeleportPopupService>(() => new TeleportPopupService(new TeleportPopupRepository(Client)));
        return Install<IVehicleService>(() => new VehicleService(new VehicleRepository(Client)));
    }

    /// <summary>
    /// Throws instead of handing out null, so a step without a client fails at once rather than
    /// registering a service around a null client.
    /// </summary>
    private IHttpClientAsync Client => _clientAsync ?? throw new InvalidOperationException("The services client was not built.");

    private static T Required<T>(T? service, string what) where T : class =>
        service ?? throw new InvalidOperationException($"The {what} service is not installed.");

    /// <summary>
    /// A null property or branch service skips its loads and leaves those lists empty. Building the
    /// first upgrade service still needs all three services, so a missing one makes Required throw,
    /// which InstallAsync logs.
    /// </summary>
    private async Task InstallUpgradesAsync(IUserService? userService, IPropertyService? propertyService, IBranchService? branchService)
    {
        // A null id becomes empty text, and the loads are still made with it.
        var userId = LocalUserId() ?? "";
        List<Property> rented = [], owned = [];
        List<Branch> branches = [];
        if (propertyService is not null)
        {
            rented = await LoadAsync<Property, IEnumerable<Property>>("rented properties", () => propertyService.GetUserPropertiesAsync(userId, CancellationToken.None, false));
            owned = await LoadAsync<Property, IEnumerable<Property>>("owned properties", () => propertyService.GetPropertiesOwned(userId, CancellationToken.None, false));
        }
        if (branchService is not null)
            branches = await LoadAsync<Branch, IEnumerable<Branch>>("branches", () => branchService.GetBranchesAsync(userId, CancellationToken.None));

        // Owned entries come before rented ones, and null Upgrades add nothing: two owned
        // properties with three upgrades each and one rented property with null give six.
        // Duplicates are not removed, so a property in both lists contributes twice.
        var propertiesUpgrades = owned.Concat(rented).SelectMany(p => p.Upgrades?.GetAll() ?? []).ToList();
        var branchesUpgrades = branches.SelectMany(b => b.Upgrades ?? []).ToList();

        // A later run hands the fresh lists to the registered object instead of replacing it, so
        // references taken earlier stay valid.
        if (Locator.GetService<IUpgradeService>() is { } registered)
        {
            registered.Setup(branchesUpgrades, propertiesUpgrades, branches);
            return;
        }
        var repository = new UpgradesRepository(branchesUpgrades, propertiesUpgrades, branches, Client);
        AddService<IUpgradeService>(new UpgradesService(repository, Required(branchService, "branch"), Required(propertyService, "property"), Required(userService, "user")));
    }

    // A failed load (no payload, or the request threw) counts as nothing loaded: the upgrade service
    // must still be set up, and the login flow must still get its callback.
    private static async Task<List<T>> LoadAsync<T, TData>(string what, Func<Task<Response<TData>>> load) where TData : IEnumerable<T>?
    {
        // The call to load lies inside the try along with its await, so an exception thrown before
        // a task even exists also counts as nothing loaded.
        try
        {
            var response = await load();
            // Needs both the flag and a payload: a 200 answer with null Data is logged as failed
            // and gives an empty list. The spread copies the data into a new list.
            if (response is { IsOK: true, Data: { } data })
                return [.. data];
            Log.Error($"Services installation: loading the {what} failed ({response?.StatusCode}: {response?.ErrorMessage}); counted as none.");
        }
        catch (Exception exception)
        {
            Log.Error($"Services installation: loading the {what} failed ({exception.GetType().Name}: {exception.Message}); counted as none.");
        }
        return [];
    }

    /// <summary>
    /// Takes a delegate so that no repository or service is constructed when the interface is
    /// already taken. T comes from the delegate's type, which makes AddService register under the
    /// interface.
    /// </summary>
    private T? Install<T>(Func<T> build) where T : class
    {
        if (Locator.GetService<T>() is null)
            AddService(build());
        return Locator.GetService<T>();
    }

    /// <summary>
    /// A null result is ambiguous: either the step threw and was logged, or the delegate itself
    /// returned null, which is not logged.
    /// </summary>
    private static T? Guarded<T>(string step, Func<T?> install) where T : class
    {
        try
        {
            return install();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the {step} step of the services installation");
            return null;
        }
    }
}
