using Plotvale.Scripts.Backend.Repositories.Missions.Implementations;
using Plotvale.Engine;
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Backend;

/// <summary>
/// Root of the callback-style backend generation: creates each repository component on first use,
/// on this object, and hands it out under its interface. The domain repositories join as they are built.
/// </summary>
public sealed class API : Singleton<API>
{
    private StartUpRepository? _startUpRepository;
    private CategoryRepository? _categoryRepository;
    private PropertyRepository? _propertyRepository;
    private BranchRepository? _branchRepository;
    private BranchItemRepository? _branchItemRepository;
    private PropertyItemRepository? _propertyItemRepository;
    private ClaimRepository? _claimRepository;
    private CurrencyRepository? _currencyRepository;
    private VehicleRepository? _vehicleRepository;
    private UpgradeRepository? _upgradeRepository;
    private UserRepository? _userRepository;
    private MissionRepository? _missionRepository;
    private WebSocketAPI? _webSocketAPI;
    private AuctionRepository? _auctionRepository;
    private OfferRepository? _offerRepository;
    private RandomEventsRepository? _randomEventsRepository;
    private RankingRepository? _rankingRepository;
    private BundleRepository? _bundleRepository;

    public IStartUpRepository StartUpRepository => _startUpRepository ??= GenerateAPI<StartUpRepository>();

    public ICategoryRepository Category => _categoryRepository ??= GenerateAPI<CategoryRepository>();

    public IPropertyRepository Property => _propertyRepository ??= GenerateAPI<PropertyRepository>();

    public IBranchRepository Branch => _branchRepository ??= GenerateAPI<BranchRepository>();

    public IBranchItemRepository BranchItem => _branchItemRepository ??= GenerateAPI<BranchItemRepository>();

    public IPropertyItemRepository PropertyItem => _propertyItemRepository ??= GenerateAPI<PropertyItemRepository>();

    public IClaimRepository Claim => _claimRepository ??= GenerateAPI<ClaimRepository>();

    public ICurrencyRepository Currency => _currencyRepository ??= GenerateAPI<CurrencyRepository>();

    public IVehicleRepository Vehicle => _vehicleRepository ??= GenerateAPI<VehicleRepository>();

    public IUpgradeRepository Upgrade => _upgradeRepository ??= GenerateAPI<UpgradeRepository>();
    public IUserRepository User => _userRepository ??= GenerateUser();

    public IRandomEventsRepository RandomEvents => _randomEventsRepository ??= GenerateAPI<RandomEventsRepository>();

    public IMissionRepository Mission => _missionRepository ??= GenerateAPI<MissionRepository>();

    public IAuctionRepository Auction => _auctionRepository ??= GenerateAPI<AuctionRepository>();

    public IOfferRepository Offer => _offerRepository ??= GenerateAPI<OfferRepository>();

    public IRankingRepository Ranking => _rankingRepository ??= GenerateAPI<RankingRepository>();
    public IBundleRepository Bundle => _bundleRepository ??= GenerateAPI<BundleRepository>();

    /// <summary>Re-created when the engine destroyed the previous one, unlike the repositories.</summary>
    public WebSocketAPI WebSocket => _webSocketAPI.IsAlive() ? _webSocketAPI! : _webSocketAPI = CreateWebSocket();

    // Invitation rewards pushed over the socket go to the user repository.
    private WebSocketAPI CreateWebSocket()
    {
        var socket = GenerateAPI<WebSocketAPI>();
        socket.NewInvitationRewardArrivedAsync = invitation => User.NewInvitationRewardArrivedAsync(invitation);
        return socket;
    }

    // A read user without a long event starts one through the random-events repository of the live root,
    // looked up at each call: a root of an earlier scene may be gone by then.
    private UserRepository GenerateUser()
    {
        RandomEventInitializer.Current ??= new LiveRandomEventInitializer();
        return GenerateAPI<UserRepository>();
    }

    private sealed class LiveRandomEventInitializer : IRandomEventInitializer
    {
        public void SetEventInit(Action<bool> callback)
        {
            if (Instance is { } api && api.IsAlive() && api.RandomEvents is IRandomEventInitializer initializer)
                initializer.SetEventInit(callback);
            else
                callback(false);
        }
    }

    private T GenerateAPI<T>() where T : APIBase, new()
    {
        var component = GameObject.AddComponent<T>();
        component.Init();
        return component;
    }
}
