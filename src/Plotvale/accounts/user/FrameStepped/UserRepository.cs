using Plotvale.Scripts.Managers;
using Plotvale.Engine;
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Seams;
using VorrelModule;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// The account repository of the frame-stepped generation and holder of the local user. Answers change the
/// local user, stored preferences and the game data only when they succeed; every callback is called.
/// Routines run on this component, so destroying it ends them without callback.
/// </summary>
public sealed partial class UserRepository : APIBase, IUserRepository, ILocalUserRefresh, IUserPictureSource, IInviteRewardSource
{
    private UserApiCoroutine _userApi = new();
    private UserLevel[] _userLevels = [];

    public event Action<GameUser>? UpdatedUser;

    public event Action<InviteRewardInformationDto>? NewInviteReward;

    public event Action<UserRequestFailure>? LoginRequestFailed;

    public GameUser? LocalUser { get; private set; }

    /// <summary>Tests hand in a client of their own; the game uses the default one.</summary>
    internal UserApiCoroutine UserApi
    {
        get => _userApi;
        set => _userApi = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void GetLocalUser(Action<bool, GameUser?>? callback, bool isInitialziation)
    {
        HandleResponse<GameUserDto> handle = response => ApplyUserRecord(response, callback, isRead: true);
        StartCoroutine(isInitialziation ? _userApi.InitializeUser(handle) : _userApi.GetLocalUser(handle));
    }

    public void CreateUser(PlayerPosition[] startPositions, Action<bool, GameUser?>? callback)
    {
        var data = new UserCreationDataDto
        {
            DeviceUniqueIdentifier = Application.DeviceUniqueIdentifier,
            FirebaseToken = Preferences.GetString(StoredAccountKeys.TokenFirebase),
            Game = Params.GameCode,
            Language = LocalizationManager.Instance.LanguageCode,
            Location = UserRequests.GetListFromPropertyPositions(startPositions),
            FacebookID = Preferences.GetString(StoredAccountKeys.FacebookID),
            FirebaseID = Preferences.GetString(StoredAccountKeys.FirebaseID),
        };
        StartCoroutine(_userApi.CreateUser(data, response => ApplyUserRecord(response, callback, isRead: false)));
    }

    public void CreateGuestUser(PlayerPosition[] startPositions, Action<bool>? callback)
    {
        var data = new GuestUserCreationDataDto
        {
            DeviceUniqueIdentifier = Application.DeviceUniqueIdentifier,
            FirebaseToken = Preferences.GetString(StoredAccountKeys.TokenFirebase),
            Game = Params.GameCode,
            Language = LocalizationManager.Instance.LanguageCode,
            PropertyLocations = UserRequests.GetListFromPropertyPositions(startPositions),
        };
        StartCoroutine(_userApi.CreateGuestUser(data, response =>
        {
            // A success without a token leaves the device without an account: that is a failure too.
            if (!response.IsOK || string.IsNullOrEmpty(response.Data?.Token))
            {
                Failed("guest creation", response.IsOK ? 0 : response.StatusCode, response.IsOK ? "The answer carries no token" : response.ErrorMessage);
                callback?.Invoke(false);
                return;
            }
            var token = response.Data.Token;
            Log.AddSecret(token);
            Preferences.SetString(StoredAccountKeys.VorrelToken, token);
            Preferences.SetString(StoredAccountKeys.FacebookID, "");
            Preferences.Save();
            AccountAnalytics.Current.LogEvent("Register", new Dictionary<string, object> { ["Result"] = true, ["Guest"] = true });
            callback?.Invoke(true);
        }));
    }

    public void RequestSessionId(Action<bool>? callback) =>
        StartCoroutine(_userApi.RequestSessionID(response =>
        {
            if (response.IsOK && response.Data?.ID is { } session && LocalUser is not null)
                LocalUser.userSessionId = session;
            if (!response.IsOK)
                Failed("session", response.StatusCode, response.ErrorMessage);
            callback?.Invoke(response.IsOK);
        }));

    public void SendChangedData(PlayerPosition position, Action<bool, bool>? callback)
    {
        var user = LocalUser;
        var data = new UpdateUserDataDto
        {
            DeviceUniqueIdentifier = string.IsNullOrEmpty(user?.userID) ? Application.DeviceUniqueIdentifier : user.userID,
            FirebaseToken = GetValidNewValue(user?.firebaseToken, Preferences.GetString(StoredAccountKeys.TokenFirebase)),
            Language = GetValidNewValue(user?.lang, LocalizationManager.Instance.LanguageCode),
            Game = GetValidNewValue(user?.game, Params.GameCode),
            FacebookID = GetValidNewValue(user?.fbId, Preferences.GetString(StoredAccountKeys.FacebookID)),
            // No caller passes a position without both coordinates; 0 stands in for a missing one.
            Longitude = position.Longitude ?? 0,
            Latitude = position.Latitude ?? 0,
        };
        StartCoroutine(_userApi.SendChangedData(data, response =>
        {
            if (!response.IsOK)
                Failed("profile update", response.StatusCode, response.ErrorMessage);
            callback?.Invoke(response.IsOK, true);
        }));
    }

    /// <summary>Always calls back; a refused access shows only through the client's error event.</summary>
    public void ValidateAccess(Action? callback) => StartCoroutine(_userApi.ValidateAccess(_ => callback?.Invoke()));

    public void UpdateLocalUserData(GameUserDto? record)
    {
        if (record is null)
            return;
        LocalUser = Mapper.GetGameUserFrom(record);
        GameData.Instance?.Init(LocalUser);
        UpdatedUser?.Invoke(LocalUser!);
        OnInformationUpdate(InformationType.USER);
    }

    /// <summary>The new value when it is not empty, else the old one, else an empty text.</summary>
    internal static string GetValidNewValue(string? oldValue, string? newValue) =>
        !string.IsNullOrEmpty(newValue) ? newValue : oldValue ?? "";

    /// <summary>
    /// Applies a read or created user. A failed answer keeps the user held before and calls back false: a
    /// failed refresh must not take the player away from screens that still show them.
    /// </summary>
    private void ApplyUserRecord(Response<GameUserDto> response, Action<bool, GameUser?>? callback, bool isRead)
    {
        if (!response.IsOK || response.Data is null)
        {
            callback?.Invoke(false, null);
            return;
        }
        var user = Mapper.GetGameUserFrom(response.Data)!;
        LocalUser = user;
        GameData.Instance?.Init(user);
        Preferences.SetString(StoredAccountKeys.FacebookID, user.fbId);
        // Only the first read sets the seen level: later ones are the level-up check's to store, or
        // it would never see the level rise.
        if (!Preferences.HasKey(StoredAccountKeys.PlayerLevel))
            Preferences.SetInt(StoredAccountKeys.PlayerLevel, user.level);
        Preferences.SetString(StoredAccountKeys.UserAzureID, user._id);
        Preferences.Save();
        AccountAnalytics.Current.SetUserId(user._id);

        if (!string.IsNullOrEmpty(user.secondRandomEvent?.state) || RandomEventInitializer.Current is not { } initializer)
        {
            callback?.Invoke(true, user);
            if (isRead)
                RaiseUserUpdates(user);
        }
        else
        {
            initializer.SetEventInit(initialized =>
            {
                callback?.Invoke(initialized, user);
                if (isRead)
                    RaiseUserUpdates(user);
            });
            if (isRead)
                UpdatedUser?.Invoke(user);
        }
        if (!isRead)
            AccountAnalytics.Current.LogEvent("Register", new Dictionary<string, object> { ["Result"] = true, ["Guest"] = false });
    }

    private void RaiseUserUpdates(GameUser user)
    {
        OnInformationUpdate(InformationType.USER);
        UpdatedUser?.Invoke(user);
    }

    private void Failed(string request, int status, string message)
    {
        Log.Error($"User repository: the {request} request failed ({status}: {message})");
        LoginRequestFailed?.Invoke(new UserRequestFailure(request, status, message));
    }
}
