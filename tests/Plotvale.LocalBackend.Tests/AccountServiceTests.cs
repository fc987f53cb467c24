using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class AccountServiceTests
{
    private static async Task<HttpResponseMessage> PostWithFallbackAsync(TestBackend backend, string path, string json)
    {
        var request = backend.Request(HttpMethod.Post, backend.Server.AccountsUrl + path, null, json);
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);
        return await backend.Http.SendAsync(request);
    }

    private static async Task<JsonElement> RegisterAsync(TestBackend backend, string email = "ana@example.com")
    {
        using var response = await PostWithFallbackAsync(backend, "/user/create/",
            $$"""{"language":"en","id":"","email":"{{email}}","firstName":"Ana","lastName":"","type":"","nickName":"ana","gender":"","password":"s3cret!","profilePicturePath":"","thumbnailPicturePath":"","ipAddress":"","role":"Player","hasActiveSubscription":false,"oldPremiumUser":[]}""");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadFromJsonAsync<JsonElement>();
    }

    [Fact]
    public async Task RegisteredAccountSignsInAndBecomesAPlayer()
    {
        await using var backend = await TestBackend.StartAsync();
        var created = await RegisterAsync(backend);
        Assert.Equal("ana@example.com", created.GetProperty("user").GetProperty("email").GetString());

        using var signIn = await PostWithFallbackAsync(backend, "/auth/", """{"email":"ANA@example.com","password":"s3cret!"}""");
        var body = await signIn.Content.ReadFromJsonAsync<JsonElement>();
        var token = body.GetProperty("token").GetString()!;
        Assert.Equal(body.GetProperty("user").GetProperty("id").GetString(), body.GetProperty("user").GetProperty("_id").GetString());

        // The road: the first profile read finds no player, the creation makes one, the next read finds it.
        using var before = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile?initializeUser=true", token);
        using var create = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users", token,
            """{"userID":"device-9","firebaseToken":"","game":"zqv","lang":"en","fbId":"","firebaseId":"","points":[[12.5,null],[12.6,41.9]]}""");
        using var again = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users", token, """{"points":[]}""");
        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);

        Assert.Equal(HttpStatusCode.NotFound, before.StatusCode);
        Assert.Equal(HttpStatusCode.OK, create.StatusCode);
        Assert.Equal("ana", profile.GetProperty("nickName").GetString());
        Assert.Equal("ana@example.com", profile.GetProperty("email").GetString());
        Assert.Equal(profile.GetProperty("_id").GetString(), (await again.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("_id").GetString());
    }

    [Theory]
    [InlineData("""{"email":"ana@example.com","password":"wrong"}""", HttpStatusCode.Unauthorized)]
    [InlineData("""{"email":"nobody@example.com","password":"s3cret!"}""", HttpStatusCode.Unauthorized)]
    [InlineData("""{"email":"ana@example.com"}""", HttpStatusCode.BadRequest)]
    [InlineData("""not json""", HttpStatusCode.BadRequest)]
    public async Task SignInFailuresCarryTheStatusTheLoginPanelMaps(string body, HttpStatusCode expected)
    {
        await using var backend = await TestBackend.StartAsync();
        await RegisterAsync(backend);

        using var response = await PostWithFallbackAsync(backend, "/auth/", body);

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task SecondRegistrationOfAnEmailIsAConflict()
    {
        await using var backend = await TestBackend.StartAsync();
        await RegisterAsync(backend);

        using var response = await PostWithFallbackAsync(backend, "/user/create/", """{"email":"Ana@Example.com","password":"other"}""");

        Assert.Equal(HttpStatusCode.Conflict, response.StatusCode);
    }

    [Fact]
    public async Task ExpiredTokenGets440WithAFreshTokenThatTheResentCallUses()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o =>
        {
            o.TimeProvider = clock;
            o.TokenLifetime = TimeSpan.FromMinutes(5);
        });
        var created = await RegisterAsync(backend);
        var oldToken = created.GetProperty("token").GetString()!;
        var accountId = created.GetProperty("user").GetProperty("id").GetString()!;
        var findPath = backend.Server.AccountsUrl + "/user/" + accountId;

        using var fresh = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        Assert.Equal(HttpStatusCode.OK, fresh.StatusCode);

        clock.Advance(TimeSpan.FromMinutes(6));
        using var expired = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        Assert.Equal(440, (int)expired.StatusCode);
        var newToken = (await expired.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;
        Assert.NotEqual(oldToken, newToken);

        // The client stores the fresh token and sends the same call again.
        using var resent = await backend.SendAsync(HttpMethod.Post, findPath, newToken);
        using var stale = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        Assert.Equal(HttpStatusCode.OK, resent.StatusCode);
        Assert.Equal(accountId, (await resent.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("id").GetString());
        Assert.Equal(HttpStatusCode.Unauthorized, stale.StatusCode);
    }

    [Fact]
    public async Task AccountLookupShowsOnlyTheCallersOwnAccount()
    {
        await using var backend = await TestBackend.StartAsync();
        var ana = await RegisterAsync(backend, "ana@example.com");
        var ben = await RegisterAsync(backend, "ben@example.com");

        using var response = await backend.SendAsync(HttpMethod.Post,
            backend.Server.AccountsUrl + "/user/" + ben.GetProperty("user").GetProperty("id").GetString(), ana.GetProperty("token").GetString());

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task PasswordResetAnswersAMessageWhetherOrNotTheAccountExists()
    {
        await using var backend = await TestBackend.StartAsync();

        using var response = await PostWithFallbackAsync(backend, "/user/resetpassword", """{"email":"nobody@example.com"}""");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.False(string.IsNullOrEmpty((await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("msg").GetString()));
    }
}
