using System.Globalization;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Trucks;
using VorrelModule;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>
/// The paths and bodies of the backend's user resources, once for both client generations. Ids are
/// escaped into paths and queries; values in hand-built bodies go through the JSON encoder.
/// </summary>
public static class UserRequests
{
    public const string Levels = "/userlevels";
    public const string Profile = "/users/profile";
    public const string InitializeProfile = "/users/profile?initializeUser=true";
    public const string Users = "/users";
    public const string Guests = "/guests";
    public const string Session = "/users/session";
    public const string TutorialStep = "/users/tutorial/step";
    public const string MergeUser = "/users/merge";
    public const string MergeGuest = "/guests/merge";
    public const string MergeFirebase = "/guests/merge/firebase";
    public const string ActivitySlots = "/activityslots";

    /// <summary>The desktop ad service's report of a rewarded video watched to its end.</summary>
    public const string RewardedVideoWatched = "/ads/rewarded";

    /// <summary>The sponsor's reward for a video watched from the settings, paid once per video-reward cooldown.</summary>
    public const string SponsoredVideo = "/users/free-gold/video";
    public const string VaultRaise = "/users/vault/raise";
    public const string PayCredits = "/users/credits";
    public const string RateUs = "/users/free-gold/rate-us";
    public const string FollowDiscord = "/users/free-gold/discord";
    public const string FollowTelegram = "/users/free-gold/telegram";
    public const string PhotoIndexes = "/users/photo-indexes";
    public const string AccessValidation = "/users/access-validation";
    public const string Invitations = "/invitations";

    public const string HasNewBranchBody = "{\"hasNewBranch\": false}";
    public const string LastAuctionWonSeenBody = "{\"lastAuctionWonSeen\": true}";
    public const string LastAuctionFinishedSeenBody = "{\"lastAuctionFinishedSeen\": true}";

    /// <summary>"/users/" and the stored player id, read now; a missing id reads as empty.</summary>
    public static string StoredUser() => User(Preferences.GetString(StoredAccountKeys.UserAzureID));

    public static string User(string? userId) => "/users/" + Escape(userId);

    public static string ProfileViewed(string? userId) => "/users/profile/" + Escape(userId) + "/viewed";

    public static string BusinessCard(string? userId) => string.IsNullOrEmpty(userId) ? "/users/me" : "/users/me?id=" + Escape(userId);

    public static string Invitation(string? invitationId) => Invitations + "/" + Escape(invitationId);

    /// <summary>The version travels as a JSON string.</summary>
    public static string SessionBody() =>
        "{\"version\":" + Quote(Params.VERSION.ToString(CultureInfo.InvariantCulture)) + ",\"platform\":" + Quote(Params.Platform) + "}";

    public static string TutorialStepBody(int step) => "{\"step\": " + step.ToString(CultureInfo.InvariantCulture) + "}";

    public static string MergeBody(string? newVorrelToken, string? facebookId) =>
        "{\"token\": " + Quote(newVorrelToken) + ", \"fbId\": " + Quote(facebookId) + "}";

    public static string FirebaseMergeBody(string? newVorrelToken, string? firebaseId) =>
        "{\"token\": " + Quote(newVorrelToken) + ", \"firebaseId\": " + Quote(firebaseId) + "}";

    public static string ReferralBody(string? referralUserId) => Write(new ReferralDto(referralUserId ?? ""));

    public static string SelectionBody(int pictureIndex, int backgroundIndex) => Write(new UserImageSelectionDto(pictureIndex, backgroundIndex));

    /// <summary>The truck-upgrade record: VIP only when there are no normal trucks (also for none at all), both when both are set.</summary>
    public static string VaultRaiseBody(int levels, int vipLevels)
    {
        if (levels == 0)
            return Write(new TruckVipUpgradeDto(vipLevels));
        return vipLevels != 0 ? Write(new TrucksUpgradeDto(levels, vipLevels)) : Write(new TruckNormalUpgradeDto(levels));
    }

    /// <summary>Each position as [longitude, latitude]; a missing coordinate stays null.</summary>
    public static List<List<double?>> GetListFromPropertyPositions(IEnumerable<PlayerPosition>? positions) =>
        (positions ?? []).Select(p => new List<double?> { p.Longitude, p.Latitude }).ToList();

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, AccountJson.WriteOptions);

    private static string Quote(string? text) => AccountJson.Quote(text);

    private static string Escape(string? id) => Uri.EscapeDataString(id ?? "");
}
