using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Game;

/// <summary>
/// The client's global state: the local player as last received from the backend, its balances and
/// progress, the start-up flags, vehicles and credits, the game configuration and two local lists.
/// Repositories write it after a successful answer; screens read it.
/// </summary>
public sealed partial class GameData : Singleton<GameData>, ILocalUserSource, IPlayerBalances, IWebSocketAddress
{
    public const string LocalUserIdKey = "userAzureID";
    public const string TokenKey = "VorrelToken";
    public const string FacebookIdKey = "FACEBOOK_ID";

    private static GameUser? _localUser;

    /// <summary>Raised when the local player is replaced; the sender is the game data.</summary>
    public static event EventHandler<GameUserEventArgs>? LocalUserUpdated;

    /// <summary>Raised by <see cref="Init"/> once the player's values are copied.</summary>
    public static event Action<GameData>? UpdatedInformation;

    public static GameUser? LocalUser
    {
        get => _localUser;
        set
        {
            _localUser = value;
            LocalUserUpdated?.Invoke(Instance, new GameUserEventArgs(value!));
        }
    }

    /// <summary>The local player's backend id, as the sign-in stored it.</summary>
    public static string LocalUserID => Preferences.GetString(LocalUserIdKey);

    public static string VorrelToken => Preferences.GetString(TokenKey);

    // Identity.
    public bool Initialized { get; private set; }
    public string NickName { get; private set; } = "";
    public string ProfilePicturePath { get; private set; } = "";
    public Texture2D? profilePictureImage;
    public string Email { get; private set; } = "";
    public string fbId = "";
    public string FirebaseID { get; private set; } = "";
    public string Lang { get; private set; } = "";
    public string Game { get; private set; } = "";
    public bool isGuest;

    // Counters; the branch count comes from the branch repository, not from the player record.
    public int PropertiesCount { get; private set; }
    public int BranchCount { get; private set; }

    // Auctions.
    public string LastAuctionWon { get; set; } = "";
    public bool LastAuctionWonSeen { get; set; }
    public string LastAuctionFinished { get; set; } = "";
    public bool LastAuctionFinishedSeen { get; set; }

    // Tutorial.
    public int TutorialCurrentStep { get; set; }
    public bool ShowTutorial { get; set; }

    // Lists.
    public Chain[] Chains { get; private set; } = [];
    public Credit[] Credits { get; private set; } = [];
    public VehicleData[] vehicles = [];
    public RandomEvent? RandomEvent { get; set; }

    // Flags.
    public bool HasNewBranch { get; set; }
    public bool FollowingUsOnDiscord { get; set; }
    public bool FollowingUsOnTelegram { get; set; }
    public bool RatedUs { get; private set; }
    public string ReferralUser { get; private set; } = "";

    /// <summary>Where the player's picture comes from; none asks for no picture.</summary>
    public IUserPictureSource? UserPictures { get; set; }

    GameUser? ILocalUserSource.LocalUser => LocalUser;

    string IWebSocketAddress.WebSocketUrl => WEB_SOCKET_URL;

    string IWebSocketAddress.Token => VorrelToken;

    /// <summary>False when there is no game data; otherwise whether a federated or a social id is linked.</summary>
    public static bool HasSocialConnection()
    {
        var data = Instance;
        if (data is null)
            return false;
        if (!string.IsNullOrEmpty(data.FirebaseID))
            return true;
        return !string.IsNullOrEmpty(data.fbId);
    }

    public static bool IsFacebook() => !string.IsNullOrEmpty(Preferences.GetString(FacebookIdKey));

    public bool IsGuestOnly() => string.IsNullOrEmpty(Email) && !IsFacebook();

    /// <summary>Takes over a freshly received local player; an absent one changes nothing.</summary>
    public void Init(GameUser? user)
    {
        if (user is null)
            return;

        Initialized = true;
        CopyIdentity(user);
        CopyProgress(user);
        UpdatedInformation?.Invoke(this);
        LocalUser = user;
        UserPictures?.GetUserPictureByFBId(user.fbId, image => profilePictureImage = image);
        LoadLocalLists();
    }

    public void SetBranchCount(int count) => BranchCount = count;

    /// <summary>Only ever switches the flag on.</summary>
    public void SetRatedUs(bool value)
    {
        if (RatedUs)
            return;
        RatedUs = value;
    }

    public VehicleData? Getvehicle(VehicleType vehicleType)
    {
        var found = vehicles.FirstOrDefault(v => v.type == vehicleType);
        if (found is null)
            Log.Error("There is no vehicleData of the type" + vehicleType);
        return found;
    }

    /// <summary>Takes in a vehicle the server answered; one the game data did not hold yet is added, not dropped.</summary>
    public void UpdateVehicleData(VehicleData data)
    {
        var stored = vehicles.FirstOrDefault(v => v.type == data.type);
        if (stored is null)
        {
            // Dropping it would launch a vehicle with no battery while the server's cooldown runs.
            vehicles = [.. vehicles, data];
            return;
        }
        stored.lastDeployed = data.lastDeployed;
        stored.cooldown = data.cooldown;
        stored.duration = data.duration;
        stored.redeployCost = data.redeployCost;
    }

    public void AddCredit(Credit credit) => Credits = [.. Credits, credit];

    public void RemoveCredit(string propertyId) =>
        Credits = Credits.Where(c => !string.Equals(c.property, propertyId, StringComparison.Ordinal)).ToArray();

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this))
            LocalUserSource.Current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(LocalUserSource.Current, this))
            LocalUserSource.Current = null;
        base.OnDestroy();
    }

    private void CopyIdentity(GameUser user)
    {
        NickName = user.nickName;
        ProfilePicturePath = user.profilePicturePath;
        Email = user.email;
        fbId = user.fbId;
        FirebaseID = user.FirebaseID;
        Lang = user.lang;
        Game = user.game;
        isGuest = user.isGuest;
        ReferralUser = user.referralUser;
    }

    private void CopyProgress(GameUser user)
    {
        level.Value = user.level;
        experience.Value = user.experience;
        hourlyIncome.Value = user.hourlyIncome;
        chainsHourlyIncome.Value = user.chainsHourlyIncome;
        softCurrency.Value = user.softCurrency;
        hardCurrency.Value = user.hardCurrency;
        totalValue.Value = user.totalValue;
        vaultLevel.Value = user.vaultLevel;
        vaultPercentage.Value = user.vaultPercentage;

        PropertiesCount = user.propertiesCount;
        LastAuctionWon = user.lastAuctionWon;
        LastAuctionWonSeen = user.lastAuctionWonSeen;
        LastAuctionFinished = user.lastAuctionFinished;
        LastAuctionFinishedSeen = user.lastAuctionFinishedSeen;
        TutorialCurrentStep = user.tutorialCurrentStep;
        ShowTutorial = user.showTutorial;
        Chains = user.chains ?? [];
        Credits = user.credits ?? [];
        vehicles = user.vehicles ?? [];
        RandomEvent = user.secondRandomEvent;
        HasNewBranch = user.hasNewBranch;
        FollowingUsOnDiscord = user.followingUsOnDiscord;
        FollowingUsOnTelegram = user.followingUsOnTelegram;
        RatedUs = user.ratedUs;
        // The server counts the workers (level slot, bought one); without its count the configured one stands.
        if (user.activityLimit is > 0 and var workers)
        {
            ACTIVITY_LIMIT = workers;
            _workersFromServer = true;
        }
    }
}
