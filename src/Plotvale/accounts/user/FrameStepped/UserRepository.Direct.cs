/*
 * Looks up players, handles invitations and claims free gold with requests built directly on
 * BackendTransport and the stored token. SendDirectAsync is the shared path: it returns null when
 * the transport fails, and callers test for a successful answer in one pattern that covers null
 * and refusal alike. Unreadable JSON is logged and becomes null or an empty list instead of an
 * exception. A successful free-gold claim feeds its record into UpdateLocalUserData, which
 * refreshes the local user and its listeners.
 */
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using VorrelModule;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

// The requests this repository sends itself: no client, so no global error event.
public sealed partial class UserRepository
{
    public async Task<GameUser?> GetUserByIdAsync(string userId)
    {
        var answer = await SendDirectAsync(HttpMethod.Get, UserRequests.User(userId), null);
        return answer is { IsSuccess: true } ? Mapper.GetGameUserFrom(Read<GameUserDto>(answer.Text)) : null;
    }

    /// <summary>
    /// No answer, a refusal, unreadable JSON and a null list all give an empty sequence, so callers
    /// can enumerate without a check.
    /// </summary>
    public async Task<IEnumerable<InvitationDto>> GetInvitationsAsync()
    {
        var answer = await SendDirectAsync(HttpMethod.Get, UserRequests.Invitations, null);
        if (answer is not { IsSuccess: true })
            return [];
        try
        {
            return JsonHelper.FromJson<InvitationDto>(JsonHelper.FixJson(answer.Text)) ?? [];
        }
        catch (JsonException ex)
        {
            Log.Error(ex.Message);
            return [];
        }
    }

    /// <summary>
    /// The answer is discarded, so completion does not mean that the server accepted the mark.
    /// </summary>
    public async Task MarkInvitationAsSeenAsync(string invitationId) =>
        await SendDirectAsync(HttpMethod.Put, UserRequests.Invitation(invitationId), "{\"viewed\":true}");

    public async Task NewInvitationRewardArrivedAsync(InvitationDto invitation)
    {
        ArgumentNullException.ThrowIfNull(invitation);
        var reward = new InviteRewardInformationDto { _id = invitation._id, referralNickName = invitation.referred?.nickName ?? "" };
        // The picture is awaited before the event, so listeners receive a complete reward. An
        // invitation without a referred player gets an empty nickname and the default picture.
        reward.referralProfilePicture = await GetUserPictureByFacebookIdAsync(invitation.referred?.fbId ?? "");
        NewInviteReward?.Invoke(reward);
    }

    public Task<bool> SetFollowDiscordAsync() => FreeGoldAsync(UserRequests.FollowDiscord);

    public Task<bool> SetRatedUsAsync() => FreeGoldAsync(UserRequests.RateUs);

    public Task<bool> SetFollowTelegramAsync() => FreeGoldAsync(UserRequests.FollowTelegram);

    private async Task<bool> FreeGoldAsync(string resource)
    {
        var answer = await SendDirectAsync(HttpMethod.Post, resource, null);
        if (answer is not { IsSuccess: true })
            return false;
        // The result follows the status, not the body: a success with an unreadable record still
        // returns true, and UpdateLocalUserData ignores the null.
        UpdateLocalUserData(Read<GameUserDto>(answer.Text));
        return true;
    }

    /// <summary>Null when no answer came; the failure is then logged as status, message and content.</summary>
    private static async Task<BackendAnswer?> SendDirectAsync(HttpMethod method, string resource, string? body)
    {
        var url = BackendTransport.Address(Params.BaseURL, resource);
        try
        {
            using var request = BackendTransport.Build(method, url, new StoredBearerToken(), "application/json", body);
            // Awaited here and not returned as a task, because the using would otherwise dispose
            // the request while it is still being sent.
            return await BackendTransport.SendAsync(request, CancellationToken.None);
        }
        catch (HttpRequestException ex)
        {
            // The exception has no status when no HTTP answer was received, for example on a
            // failed connection; 0 is logged then.
            Log.Error("Status Code: " + (ex.StatusCode is { } status ? (int)status : 0));
            Log.Error("Message: " + ex.Message);
            Log.Error("Content: ");
            return null;
        }
    }

    private static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, BackendJson.Options);
        }
        catch (JsonException ex)
        {
            Log.Error($"Could not read {typeof(T).Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>"Bearer " and the stored token, empty when none is stored.</summary>
    private sealed class StoredBearerToken : Api.Authorizers.IAuthorizer
    {
        public string BuildToken()
        {
            // Read from the preferences for each token built, so a token stored by guest creation
            // applies to the next request. It is registered with the log before it enters the
            // header.
            var token = Preferences.GetString(StoredAccountKeys.VorrelToken);
            Log.AddSecret(token);
            return "Bearer " + token;
        }
    }
}
