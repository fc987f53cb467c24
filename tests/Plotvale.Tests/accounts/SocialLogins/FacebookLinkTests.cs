/*
 * Checks how FacebookLinkHelper joins a Facebook account to the guest of a started game, and what
 * the stored keys hold after success and after failure. Link posts the request to a frame, steps
 * the game until the callback comes and returns its result. In the scripted tests, a token that
 * the backend must accept is first obtained from the local sign-in page by SocialTokenAsync; the
 * last test goes through the desktop SDK and the browser instead. SocialSdk.Current is static, so
 * each test sets its own and Dispose puts the first one back.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Tests.Accounts;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.accounts.SocialLogins;

/// <summary>Linking Facebook to the signed-in guest, with the social SDK scripted and the local backend real.</summary>
public sealed class FacebookLinkTests : IDisposable
{
    /// <summary>
    /// Read when the instance is constructed, before the test body replaces the static, so Dispose
    /// restores the earlier SDK.
    /// </summary>
    private readonly ISocialSdk _sdk = SocialSdk.Current;
    private readonly SignInBrowser _browser = new();

    public void Dispose()
    {
        SocialSdk.Current = _sdk;
        _browser.Dispose();
    }

    private static string Stored(string key) => Preferences.GetString(key, "");

    private static FacebookLinkResult? Link(StartupGame game)
    {
        FacebookLinkResult? result = null;
        var calls = 0;
        // Started in a frame, as a button would, so the answers come back on the frame thread.
        Frame.Post(() => FacebookLinkHelper.Instance!.LinkFacebook(r => { result = r; calls++; }));
        Assert.True(game.StepUntil(() => calls > 0));
        // Another half second of frames gives a repeated callback time to show up, since the
        // helper must answer exactly once.
        game.Host.StepSeconds(0.5);
        Assert.Equal(1, calls);
        return result;
    }

    /// <summary>An access token of the local sign-in page for the social network, and the id it was issued to.</summary>
    private static async Task<(string Token, string Id)> SocialTokenAsync(LocalBackendFixture backend)
    {
        var root = backend.Server.BaseAddress + "/signin/facebook";
        // Runs a whole authorization against the local page, so the token is one that the same
        // backend issued and will recognise.
        var answer = await LoopbackAuthorization.AuthorizeAsync(new OAuthProvider("facebook", root + "/authorize", root + "/token", "desk", "email"));
        var token = answer.AccessToken!;
        // The id is the "sub" claim in the token's middle part, which is base64url without
        // padding. The two replaced characters restore plain base64, and "=" fills the length up
        // to a multiple of four: 50 characters leave remainder 2 and get two, while 52 get (4 - 0)
        // % 4 = 0.
        var payload = token.Split('.')[1].Replace('-', '+').Replace('_', '/');
        var id = JsonDocument.Parse(Convert.FromBase64String(payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '='))).RootElement.GetProperty("sub").GetString()!;
        return (token, id);
    }

    [Theory]
    [InlineData(false, FacebookLinkResult.SUCCESS)]
    [InlineData(true, FacebookLinkResult.ACCOUNT_ALREADY_EXISTS)]
    public async Task A_new_facebook_login_merges_the_guest_unless_that_account_already_plays(bool taken, FacebookLinkResult expected)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        var (access, fbId) = await SocialTokenAsync(backend);
        if (taken)
        {
            // The social account already holds a player of its own.
            using var http = new HttpClient();
            // Setup takes two requests: the account service exchanges the social token for an
            // account token under Basic authorization, then the game server creates a user with
            // that token.
            using var signIn = new HttpRequestMessage(HttpMethod.Post, backend.Server.AccountsUrl + "/auth/firebase")
            {
                Content = new StringContent(JsonSerializer.Serialize(new { uid = fbId, idToken = access }), Encoding.UTF8, "application/json"),
            };
            signIn.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Credential);
            var accountToken = JsonDocument.Parse(await (await http.SendAsync(signIn)).Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString();
            using var create = new HttpRequestMessage(HttpMethod.Post, backend.Server.GameUrl + "/users")
            {
                Content = new StringContent("""{"userID":"other-device","game":"zqv","points":[[-3.7,40.4]]}""", Encoding.UTF8, "application/json"),
            };
            // The bearer token belongs to the Facebook account, so the new player is that
            // account's and not the guest's. A failed creation throws here, instead of letting the
            // case go on with the account still free.
            create.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accountToken);
            (await http.SendAsync(create)).EnsureSuccessStatusCode();
        }
        // The profile's id is the same as the "sub" claim of the access token, so login and graph
        // describe one account.
        var sdk = new ScriptedFacebookSdk
        {
            IsInitialized = true,
            Login = new FacebookLoginResult(null, access, "{}"),
            Graph = new FacebookGraphResult(null, JsonSerializer.Serialize(new { id = fbId, name = "Ana" })),
        };
        SocialSdk.Current = sdk;
        var guest = (Token: Stored(StoredAccountKeys.VorrelToken), Player: GameData.LocalUser!._id);

        Assert.Equal(expected, Link(game));

        if (expected == FacebookLinkResult.SUCCESS)
        {
            // Success gives a new session for the same player: the token must differ, while the
            // player id compared after the reload must not.
            Assert.NotEqual(guest.Token, Stored(StoredAccountKeys.VorrelToken));
            Assert.Equal(fbId, Stored(StoredAccountKeys.FacebookID));
            Assert.True(game.StepUntil(() => GameData.LocalUser?.fbId == fbId));
            Assert.Equal(guest.Player, GameData.LocalUser!._id);
            // Linked with the friends permission: the next link needs no login.
            sdk.Calls.Clear();
            Assert.Equal(FacebookLinkResult.SUCCESS, Link(game));
            Assert.Empty(sdk.Calls);
        }
        else
        {
            Assert.Equal((guest.Token, ""), (Stored(StoredAccountKeys.VorrelToken), Stored(StoredAccountKeys.FacebookID)));
            // On a taken account the last SDK call must be the log-out, and the stored keys must
            // still hold the guest's token and no Facebook id.
            Assert.Equal("logout", sdk.Calls[^1]);
        }
    }

    [Theory]
    [InlineData("facebook refuses")]
    [InlineData("account service refuses")]
    public async Task A_failed_link_leaves_the_guest_unlinked(string failure)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        // The two failures happen at different depths. In the first, the login itself brings an
        // error and no token. In the second, the SDK logs in and has a profile ready, but the
        // backend does not accept "not-a-token". The caller gets OTHER_ERROR for both.
        SocialSdk.Current = new ScriptedFacebookSdk
        {
            IsInitialized = true,
            Login = failure == "facebook refuses" ? new FacebookLoginResult("user denied", null, "") : new FacebookLoginResult(null, "not-a-token", "{}"),
            Graph = new FacebookGraphResult(null, """{"id":"facebook-123","name":"Ana"}"""),
        };
        var token = Stored(StoredAccountKeys.VorrelToken);

        Assert.Equal(FacebookLinkResult.OTHER_ERROR, Link(game));

        Assert.Equal((token, ""), (Stored(StoredAccountKeys.VorrelToken), Stored(StoredAccountKeys.FacebookID)));
        Assert.False(GameData.HasSocialConnection());
    }

    [Fact]
    public async Task The_desktop_sdk_links_through_the_browser_and_reads_the_profile_and_picture_from_the_graph()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame();
        Assert.True(game.StepUntilGameReady());
        var sdk = new DesktopSocialSdk();
        SocialSdk.Current = sdk;
        _browser.Email = "linked@example.com";

        Assert.Equal(FacebookLinkResult.SUCCESS, Link(game));

        var fbId = Stored(StoredAccountKeys.FacebookID);
        Assert.StartsWith("facebook-", fbId);
        Assert.True(game.StepUntil(() => GameData.LocalUser?.fbId == fbId));
        Assert.Contains(FacebookLinkHelper.FriendsPermission, sdk.GrantedPermissions);
        // Assert.Single returns the only element, so this checks both that one page was opened and
        // that it was Facebook's authorize address.
        Assert.StartsWith(backend.Server.BaseAddress + "/signin/facebook/authorize?", Assert.Single(_browser.Opened));
        FacebookPictureResult? picture = null;
        // The picture is asked for by the linked id and arrives in a later frame, so the test
        // steps until the callback has filled the variable.
        Frame.Post(() => sdk.GetPicture("/" + fbId + "/picture", new Dictionary<string, string> { ["width"] = "80" }, r => picture = r));
        Assert.True(game.StepUntil(() => picture is not null));
        // Expects no error and a texture 64 wide, although the request asks for 80.
        Assert.Equal((null, 64), (picture!.Error, picture.Texture?.Width));

        // Logged out of the network, its graph no longer answers for the player.
        sdk.LogOut();
        FacebookGraphResult? profile = null;
        // The callback must still come after the log-out, this time carrying an error: a request
        // left unanswered would fail the wait below.
        Frame.Post(() => sdk.Api("me?fields=id,name,email", r => profile = r));
        Assert.True(game.StepUntil(() => profile is not null));
        Assert.NotNull(profile!.Error);
    }
}
