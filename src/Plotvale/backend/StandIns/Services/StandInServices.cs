using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.BranchItems;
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
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.StandIns.Services;

// Stand-ins for the domain services until their own work lands: each answers empty and successful,
// so the installer and the web socket run end to end. Each domain's work replaces its class here.

internal static class EmptyAnswer
{
    public static Task<Response<T>> Of<T>(T data) => Task.FromResult(new Response<T>(data, true, 200, "OK"));
}

internal sealed class StandInPropertyService : IPropertyService, ICreditService
{
    public Task<Response<List<Property>?>> GetUserPropertiesAsync(string ownerID, CancellationToken token, bool populate) =>
        EmptyAnswer.Of<List<Property>?>([]);

    public Task<Response<List<Property>?>> GetPropertiesOwned(string ownerId, CancellationToken token, bool populate) =>
        EmptyAnswer.Of<List<Property>?>([]);
}

internal sealed class StandInBranchService : IBranchService
{
    public Task<Response<IEnumerable<Branch>?>> GetBranchesAsync(string userID, CancellationToken token = default) =>
        EmptyAnswer.Of<IEnumerable<Branch>?>([]);
}

internal sealed class StandInUpgradeService : IUpgradeService
{
    public List<BranchUpgrade> BranchesUpgrades { get; private set; } = [];
    public List<PropertyUpgrade> PropertiesUpgrades { get; private set; } = [];
    public List<Branch> Branches { get; private set; } = [];

    public void Setup(List<BranchUpgrade> branchesUpgrades, List<PropertyUpgrade> propertiesUpgrades, List<Branch> branches)
    {
        BranchesUpgrades = [.. branchesUpgrades];
        PropertiesUpgrades = [.. propertiesUpgrades];
        Branches = [.. branches];
    }

    public int GetAmountOfUpgradesRunning() => 0;
}

internal sealed class StandInMissionsService : IMissionsService
{
    // Nothing to load, so a (re)load ends at once.
    public bool IsInitialized { get; private set; } = true;

    public int Initializations { get; private set; }

    public void Initialize()
    {
        Initializations++;
        IsInitialized = true;
    }

    public void Update(UserMission[] userMissions)
    {
    }

    public void Update(UserSection[] userSections)
    {
    }
}

internal sealed class StandInDailyWeeklyService : IDailyWeeklyService
{
    public void Update(DailyMissionProgress progress)
    {
    }
}

internal sealed class StandInWorkersService : IWorkersService
{
    public event EventHandler? WorkerBought
    {
        add { }
        remove { }
    }
}

internal sealed class StandInBranchItemService : IBranchItemService;
internal sealed class StandInPropertyItemService : IPropertyItemService;
internal sealed class StandInCurrencyService : ICurrencyService
{
    public Task<IEnumerable<ExchangePackage>> GetExchangesAsync(CancellationTokenSource? token = null) =>
        Task.FromResult(Enumerable.Empty<ExchangePackage>());
}

internal sealed class StandInCategoryService : ICategoryService;
internal sealed class StandInOfferService : IOfferService;
internal sealed class StandInTruckService : ITruckService;
internal sealed class StandInRankingService : IRankingService;
internal sealed class StandInRandomEventService : IRandomEventService;
internal sealed class StandInVehicleService : IVehicleService;
internal sealed class StandInAuctionService : IAuctionService;
internal sealed class StandInBundleService : IBundleService;
