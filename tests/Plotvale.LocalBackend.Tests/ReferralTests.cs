/*
 * Exercises referrals over HTTP and a web socket, with a backend started anew for each test. xUnit
 * builds a new instance per test and awaits InitializeAsync before the test body and DisposeAsync
 * after it, which is what makes the shared backend field usable in the helpers. Each test creates
 * two guests, reads their ids from their own profiles, and has the friend put the inviter's id
 * into the friend's user record. The effects are then read back from the inviter's invitations,
 * from messages pushed to its socket, or from both gem balances.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>A new player names who invited them; the inviter's invitations list them and are marked viewed once.</summary>
public sealed class ReferralTests : IAsyncLifetime
{
    private TestBackend _backend = null!;

    public async Task InitializeAsync() => _backend = await TestBackend.StartAsync();

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    /// <summary>
    /// Worked out on each use, because the server and its address exist only once InitializeAsync
    /// has finished.
    /// </summary>
    private string Game => _backend.Server.GameUrl;

    /// <summary>
    /// The profile route answers for whoever owns the token, so the id returned is that of the
    /// token's own player.
    /// </summary>
    private async Task<string> IdOf(string token) =>
        (await _backend.GetJsonAsync(Game + "/users/profile", token)).GetProperty("_id").GetString()!;

    /// <summary>
    /// Gives back only the status, so refusals and successes can be compared alike; the response
    /// body is disposed with the response.
    /// </summary>
    private async Task<HttpStatusCode> Send(HttpMethod method, string path, string token, string body)
    {
        using var response = await _backend.SendAsync(method, Game + path, token, body);
        return response.StatusCode;
    }

    [Fact]
    public async Task A_referral_is_taken_once_never_from_oneself_and_its_invitation_is_viewed_once()
    {
        var inviter = await _backend.CreateGuestAsync();
        var friend = await _backend.CreateGuestAsync();
        var (inviterId, friendId) = (await IdOf(inviter), await IdOf(friend));

        // The refusals come before the accepted request, because once a referral is taken a
        // further one is refused for that reason alone and these causes could no longer be told
        // apart.
        Assert.Equal(HttpStatusCode.BadRequest, await Send(HttpMethod.Put, "/users/" + friendId, friend, $$"""{"referralUser":"{{friendId}}"}"""));
        Assert.Equal(HttpStatusCode.BadRequest, await Send(HttpMethod.Put, "/users/" + friendId, friend, """{"referralUser":"nobody"}"""));
        // Here the friend's token is aimed at the inviter's record, so the answer is Forbidden
        // rather than BadRequest: whose record it is matters, not the body.
        Assert.Equal(HttpStatusCode.Forbidden, await Send(HttpMethod.Put, "/users/" + inviterId, friend, $$"""{"referralUser":"{{friendId}}"}"""));
        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Put, "/users/" + friendId, friend, $$"""{"referralUser":"{{inviterId}}"}"""));
        // The very body that has just succeeded is refused the second time, so a referral cannot
        // be repeated even with the same value.
        Assert.Equal(HttpStatusCode.BadRequest, await Send(HttpMethod.Put, "/users/" + friendId, friend, $$"""{"referralUser":"{{inviterId}}"}"""));

        // Exactly one entry also shows that none of the four refused requests left an invitation
        // behind.
        var invitation = Assert.Single((await _backend.GetJsonAsync(Game + "/invitations", inviter)).EnumerateArray());
        Assert.Equal(friendId, invitation.GetProperty("referred").GetProperty("_id").GetString());
        Assert.False(invitation.GetProperty("viewed").GetBoolean());
        var id = invitation.GetProperty("_id").GetString()!;
        // Only the inviter can mark it.
        Assert.NotEqual(HttpStatusCode.OK, await Send(HttpMethod.Put, "/invitations/" + id, friend, """{"viewed":true}"""));
        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Put, "/invitations/" + id, inviter, """{"viewed":true}"""));
        // Marking a viewed invitation again still answers OK, so a client may repeat the request
        // without handling an error.
        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Put, "/invitations/" + id, inviter, """{"viewed":true}"""));
        var after = Assert.Single((await _backend.GetJsonAsync(Game + "/invitations", inviter)).EnumerateArray());
        Assert.True(after.GetProperty("viewed").GetBoolean());
    }

    [Fact]
    public async Task The_inviter_hears_of_the_friend_who_joins_while_it_plays()
    {
        var inviter = await _backend.CreateGuestAsync();
        var friend = await _backend.CreateGuestAsync();
        var (inviterId, friendId) = (await IdOf(inviter), await IdOf(friend));
        // The socket has to be open before the referral is sent, since the test is about a push
        // that reaches an inviter who is already connected.
        using var socket = await WebSocketTests.ConnectAsync(_backend, inviter);

        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Put, "/users/" + friendId, friend, $$"""{"referralUser":"{{inviterId}}"}"""));

        var pushed = await NextPushAsync(socket, "invitation");
        // The same record the invitations list holds.
        var listed = Assert.Single((await _backend.GetJsonAsync(Game + "/invitations", inviter)).EnumerateArray());
        Assert.Equal(listed.GetProperty("_id").GetString(), pushed.GetProperty("_id").GetString());
        Assert.Equal(friendId, pushed.GetProperty("referred").GetProperty("_id").GetString());
        Assert.False(pushed.GetProperty("viewed").GetBoolean());
    }

    /// <summary>The payload of the next message with this key, the others skipped.</summary>
    private static async Task<JsonElement> NextPushAsync(System.Net.WebSockets.ClientWebSocket socket, string key)
    {
        // Messages with other keys are read and dropped, so two waits on one socket must ask for
        // keys in the order they arrive. The loop receives at least once before it looks at a key.
        JsonElement envelope;
        do
            envelope = await WebSocketTests.ReceiveEnvelopeAsync(socket);
        while (envelope.GetProperty("key").GetString() != key);
        // The envelope carries its payload as a string of JSON, not as a nested object, hence the
        // second parse.
        return JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement;
    }

    private async Task<double> GemsOf(string token) =>
        (await _backend.GetJsonAsync(Game + "/users/profile", token)).GetProperty("hardCurrency").GetDouble();

    [Fact]
    public async Task The_inviter_is_paid_when_the_friend_joins_and_both_once_when_the_friend_reaches_level_5()
    {
        var inviter = await _backend.CreateGuestAsync();
        var friend = await _backend.CreateGuestAsync();
        var (inviterId, friendId) = (await IdOf(inviter), await IdOf(friend));
        // Both balances are read before the referral, so the later checks measure gains and hold
        // whatever amount a guest starts with.
        var (inviterBefore, friendBefore) = (await GemsOf(inviter), await GemsOf(friend));
        using var socket = await WebSocketTests.ConnectAsync(_backend, inviter);

        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Put, "/users/" + friendId, friend, $$"""{"referralUser":"{{inviterId}}"}"""));
        // The inviter's top bar hears of it at once.
        var pushed = await NextPushAsync(socket, "user");
        // The pushed user carries the whole new balance, not the amount added, and it must agree
        // with the profile read next.
        Assert.Equal(inviterBefore + Plotvale.LocalBackend.World.ReferralRewards.InviterOnJoin, pushed.GetProperty("hardCurrency").GetDouble());
        Assert.Equal(inviterBefore + Plotvale.LocalBackend.World.ReferralRewards.InviterOnJoin, await GemsOf(inviter));

        // Experience past level 5, then more: both are paid once.
        int level;
        // The level is known only from the answer, so experience is posted first and tested
        // afterwards. It goes in steps of 200 until an answer shows the reward level or more.
        do
        {
            using var gained = await _backend.SendAsync(HttpMethod.Post, Game + "/users/experience", friend, """{"amount": 200}""");
            level = JsonDocument.Parse(await gained.Content.ReadAsStringAsync()).RootElement.GetProperty("level").GetInt32();
        }
        while (level < Plotvale.LocalBackend.World.ReferralRewards.RewardLevel);
        // A further gain beyond the reward level: a reward paid on every gain instead of once
        // would show in the balances below. The empty block only disposes the response.
        using (await _backend.SendAsync(HttpMethod.Post, Game + "/users/experience", friend, """{"amount": 5000}""")) { }

        var both = Plotvale.LocalBackend.World.ReferralRewards.BothAtRewardLevel;
        // The sums are exact: the friend gains the shared reward once, and the inviter gains it
        // once on top of the joining reward. Any gems paid for experience or levels themselves
        // would break both checks.
        Assert.Equal(friendBefore + both, await GemsOf(friend));
        Assert.Equal(inviterBefore + Plotvale.LocalBackend.World.ReferralRewards.InviterOnJoin + both, await GemsOf(inviter));
    }
}
