/*
 * Follows a client's start: the balancer's initial configuration, a guest account, then the
 * profile, session and game configuration opened with the guest's token. Around that road it
 * checks the refusals: missing or wrong credentials, malformed guest bodies, changes to another
 * player's record and bodies over the size limit. Each test starts its own backend, and options
 * are set in the callback given to StartAsync, before the server runs. Guest creation goes by the
 * configured Basic credential, while later game requests carry the guest's token.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class StartUpRoadTests
{
    [Fact]
    public async Task InitialConfigurationHandsOutTheLocalAddresses()
    {
        await using var backend = await TestBackend.StartAsync();

        // No token is passed: the client needs this answer to learn where it can sign in at all.
        var config = await backend.GetJsonAsync(backend.Server.BalancerUrl + "/config/initial?version=37&platform=android&game=zqv", null);

        Assert.Equal(backend.Server.GameUrl, config.GetProperty("baseApiUrl").GetString());
        Assert.Equal(backend.Server.AccountsUrl, config.GetProperty("baseZrkApiUrl").GetString());
        Assert.Equal(backend.Server.KeysUrl, config.GetProperty("baseKeysUrl").GetString());
        Assert.StartsWith("http://127.0.0.1:", backend.Server.GameUrl);
        Assert.False(config.GetProperty("maintenance").GetProperty("status").GetBoolean());
        Assert.False(config.GetProperty("forceUpdate").GetBoolean());
        Assert.Equal(backend.Options.KeysVersionDate, config.GetProperty("keysLastVersionDate").GetString());
        Assert.Equal("", config.GetProperty("limitedBannerEndDate").GetString());
    }

    /// <summary>
    /// With a minimum of 38 a version 37 client must update; with a minimum of 37 it need not, so
    /// the minimum itself is still accepted. A version that is not a number, as in the last row,
    /// counts as too old.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "37", true, false)]
    [InlineData(false, true, 0, "37", false, true)]
    [InlineData(false, false, 38, "37", false, true)]
    [InlineData(false, false, 37, "37", false, false)]
    [InlineData(false, false, 37, "x", false, true)]
    public async Task MaintenanceAndForcedUpdateFollowTheSwitches(bool maintenance, bool forceUpdate, int minimumVersion, string version, bool expectMaintenance, bool expectUpdate)
    {
        await using var backend = await TestBackend.StartAsync(o =>
        {
            o.Maintenance = maintenance;
            o.ForceUpdate = forceUpdate;
            o.MinimumClientVersion = minimumVersion;
        });

        var config = await backend.GetJsonAsync($"{backend.Server.BalancerUrl}/config/initial?version={version}&platform=android&game=zqv", null);

        var status = config.GetProperty("maintenance");
        Assert.Equal(expectMaintenance, status.GetProperty("status").GetBoolean());
        // The title is present in either case but stays empty while maintenance is off, although
        // the options hold a text for it.
        Assert.Equal(expectMaintenance ? backend.Options.MaintenanceTitle : "", status.GetProperty("title").GetString());
        Assert.Equal(expectUpdate, config.GetProperty("forceUpdate").GetBoolean());
    }

    [Fact]
    public async Task GuestTokenAuthorisesTheRoadThroughProfileSessionAndConfiguration()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;

        var profile = await backend.GetJsonAsync(game + "/users/profile?initializeUser=true", token);
        var id = profile.GetProperty("_id").GetString()!;
        Assert.Equal(24, id.Length);
        // The owner sees its own userID; PlayerMayChangeOnlyItsOwnRecord shows that another player
        // gets it blank.
        Assert.Equal("device-1", profile.GetProperty("userID").GetString());
        Assert.Equal(1, profile.GetProperty("level").GetInt32());
        Assert.Equal("", profile.GetProperty("wallet").GetString());
        Assert.True(profile.GetProperty("softCurrency").GetDouble() > 0);

        using var update = await backend.SendAsync(HttpMethod.Put, game + "/users/" + id, token,
            """{"userID":"device-1","firebaseToken":"push","game":"zqv","lang":"es_ES","fbId":"","longitude":2.17,"latitude":41.38}""");
        Assert.Equal(HttpStatusCode.OK, update.StatusCode);
        // The profile is fetched again, so this proves the change was stored and not just
        // acknowledged.
        Assert.Equal("es_ES", (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("lang").GetString());

        using var session = await backend.SendAsync(HttpMethod.Post, game + "/users/session", token, """{"version":"37","platform":"android"}""");
        var sessionBody = JsonDocument.Parse(await session.Content.ReadAsStringAsync()).RootElement;
        Assert.False(string.IsNullOrEmpty(sessionBody.GetProperty("sessionId").GetString()));

        var config = await backend.GetJsonAsync(game + "/config", token);
        Assert.Equal(backend.Server.WebSocketUrl, config.GetProperty("WEB_SOCKET_URL").GetString());
        Assert.Equal(1, config.GetProperty("ACTIVITY_LIMIT").GetInt32());

        var levels = await backend.GetJsonAsync(game + "/userlevels", token);
        // The first level starts at zero and ends where the second begins, so no amount of
        // experience falls between the two.
        Assert.Equal(0, levels[0].GetProperty("minExp").GetDouble());
        Assert.Equal(levels[0].GetProperty("maxExp").GetDouble(), levels[1].GetProperty("minExp").GetDouble());
    }

    /// <summary>
    /// The rows are no header at all, an unknown bearer token, a bearer scheme with no token, and a
    /// wrong Basic credential.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Bearer not-a-token")]
    [InlineData("Bearer ")]
    [InlineData("Basic wrong")]
    public async Task BackendRefusesRequestsWithoutAValidToken(string? authorization)
    {
        await using var backend = await TestBackend.StartAsync();
        // A guest exists, so the refusal cannot come from the world having no players.
        await backend.CreateGuestAsync();

        var request = new HttpRequestMessage(HttpMethod.Get, backend.Server.GameUrl + "/users/profile");
        // Added without validation so that the malformed values reach the server as written
        // instead of being judged by the client's header parser.
        if (authorization is not null)
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        using var response = await backend.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [Fact]
    public async Task BasicFallbackOpensOnlyThePreSignInResourcesAndOnlyWithTheConfiguredCredential()
    {
        await using var backend = await TestBackend.StartAsync();

        // The credential is the right one, yet the profile stays closed: Basic does not stand in
        // for a player's token here.
        var profile = new HttpRequestMessage(HttpMethod.Get, backend.Server.GameUrl + "/users/profile");
        profile.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);
        using var profileAnswer = await backend.Http.SendAsync(profile);
        Assert.Equal(HttpStatusCode.Unauthorized, profileAnswer.StatusCode);

        await using var noCredential = await TestBackend.StartAsync(o => o.BasicCredential = "");
        // The body is well-formed JSON with a list of points, unlike those in
        // GuestCreationRefusesBadBodies, so the check is about the header.
        var guest = noCredential.Request(HttpMethod.Post, noCredential.Server.GameUrl + "/guests", null, """{"points":[]}""");
        guest.Headers.Authorization = new AuthenticationHeaderValue("Basic", "");
        using var guestAnswer = await noCredential.Http.SendAsync(guest);
        Assert.Equal(HttpStatusCode.Unauthorized, guestAnswer.StatusCode);
    }

    /// <summary>
    /// Points are pairs of longitude and latitude. The rows hold a triple, a longitude of 200 where
    /// 180 is the limit, a string in place of the list, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"points":[[1,2,3]]}""")]
    [InlineData("""{"points":[[200,0]]}""")]
    [InlineData("""{"points":"here"}""")]
    [InlineData("""{"points":[[1,2]""")]
    public async Task GuestCreationRefusesBadBodies(string body)
    {
        await using var backend = await TestBackend.StartAsync();
        var request = backend.Request(HttpMethod.Post, backend.Server.GameUrl + "/guests", null, body);
        // With the right credential the request gets past authorisation, so BadRequest speaks of
        // the body.
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);

        using var response = await backend.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task PlayerMayChangeOnlyItsOwnRecord()
    {
        await using var backend = await TestBackend.StartAsync();
        var first = await backend.CreateGuestAsync();
        var second = await backend.CreateGuestAsync();
        var secondId = (await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", second)).GetProperty("_id").GetString();

        using var update = await backend.SendAsync(HttpMethod.Put, backend.Server.GameUrl + "/users/" + secondId, first, """{"lang":"fr"}""");
        // The first player may read the second's record even though it may not change it; this
        // read shows what the refused update left behind.
        var seen = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/" + secondId, first);

        Assert.Equal(HttpStatusCode.Forbidden, update.StatusCode);
        // The language is still the default and not the "fr" that was sent, so the refusal came
        // before any change.
        Assert.Equal("en", seen.GetProperty("lang").GetString());
        Assert.Equal("", seen.GetProperty("userID").GetString());
    }

    [Fact]
    public async Task OversizedBodiesAreRefused()
    {
        await using var backend = await TestBackend.StartAsync(o => o.MaxBodyBytes = 1024);
        var token = await backend.CreateGuestAsync();
        // Valid JSON of more than 4096 characters against a limit of 1024 bytes, so size is the
        // ground for refusal.
        var huge = "{\"step\": 1, \"pad\": \"" + new string('x', 4096) + "\"}";

        using var declared = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/tutorial/step", token, huge);
        // A chunked request declares no length, so the limit can only be enforced while the body
        // is being read. The first request states its length in a header.
        var chunked = backend.Request(HttpMethod.Post, backend.Server.GameUrl + "/users/tutorial/step", token);
        chunked.Content = new StreamContent(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(huge)));
        chunked.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        chunked.Headers.TransferEncodingChunked = true;
        using var streamed = await backend.Http.SendAsync(chunked);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, declared.StatusCode);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, streamed.StatusCode);
    }
}
