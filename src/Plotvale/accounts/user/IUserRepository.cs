using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Core.Utilities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>
/// The player-account repository of the frame-stepped generation, holder of the local user. Operations
/// with a callback return at once; the callback comes later on the frame thread.
/// </summary>
public interface IUserRepository
{
    event Action<GameUser>? UpdatedUser;

    event Action<InviteRewardInformationDto>? NewInviteReward;

    /// <summary>
    /// A guest creation, the profile update or the session request of the login road failed: the road opens
    /// the no-connection window on it rather than stopping where it stands.
    /// </summary>
    event Action<UserRequestFailure>? LoginRequestFailed;

    GameUser? LocalUser { get; }

    void BuyPaidSlot(Action<bool>? callback);

    void CreateGuestUser(PlayerPosition[] startPositions, Action<bool>? callback);

    void CreateUser(PlayerPosition[] startPositions, Action<bool, GameUser?>? callback);

    void UpdateLocalUserData(GameUserDto? record);

    void GetLocalUser(Action<bool, GameUser?>? callback, bool isInitialziation);

    void GetSpecificUser(string userId, Action<bool, GameUser?>? callback);

    void OnProfileViewed(string userId, Action<bool>? callback);

    UserLevel? GetUserLevel(int level);

    UserLevel? GetUserLevel(string levelId);

    void GetUserLevels(Action<bool>? callback);

    Task<Sprite> GetUserPictureByFacebookIdAsync(string facebookId);

    Task<GameUser?> GetUserByIdAsync(string userId);

    void GetUserPictureByFBId(string facebookId, Action<Sprite>? callback);

    void GetUserPictureByFBId(string facebookId, IImageElement? view);

    void GetUserPictureByImagePath(string imageUrl, IImageElement? view);

    void GetUserPicture(string imageUrl, IImageElement? view);

    void MergeGuestUser(string newVorrelToken, string oldVorrelToken, string facebookId, Action<bool>? callback);

    void MergeFirebase(string firebaseId, string newVorrelToken, string oldVorrelToken, Action<bool>? callback);

    void MergeUser(string newVorrelToken, string oldVorrelToken, string facebookId, Action<bool>? callback);

    void PayCredits(Action<bool, double>? callback);

    void RequestSessionId(Action<bool>? callback);

    void ValidateAccess(Action? callback);

    void SendChangedData(PlayerPosition position, Action<bool, bool>? callback);

    void SetTutorialStep(int step, Action<bool>? callback);

    void SendHasNewBranch();

    void SendLastAuctionFinishedSeen();

    void SendLastAuctionWonSeen();

    void UpgradeVault(int levels, int vipLevels, Action<bool>? callback);

    void SetReferral(string referralUserId, IHandleReferral? handler);

    Task<IEnumerable<InvitationDto>> GetInvitationsAsync();

    Task MarkInvitationAsSeenAsync(string invitationId);

    Task NewInvitationRewardArrivedAsync(InvitationDto invitation);

    Task<bool> SetFollowDiscordAsync();

    Task<bool> SetRatedUsAsync();

    Task<bool> SetFollowTelegramAsync();
}
