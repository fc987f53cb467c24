/*
 * Checks registration, sign-in, token renewal and the slowing of repeated failed sign-ins. Most
 * tests start their own backend and talk to it over HTTP; calls made before sign-in go through
 * PostWithFallbackAsync, later ones carry the token from a registration or sign-in. Where time
 * matters, a manual clock is handed to the backend or to the throttle, so minutes pass without
 * waiting. Two tests call SignInThrottle directly to check its arithmetic and its memory of
 * failures.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Plotvale.LocalBackend.Security;

namespace Plotvale.LocalBackend.Tests;

public sealed class AccountServiceTests
{
    private static async Task<HttpResponseMessage> PostWithFallbackAsync(TestBackend backend, string path, string json)
    {
        var request = backend.Request(HttpMethod.Post, backend.Server.AccountsUrl + path, null, json);
        // The request is built without a token, then given the basic credential that stands in for
        // one before sign-in. The caller disposes the response.
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);
        return await backend.Http.SendAsync(request);
    }

    private static async Task<JsonElement> RegisterAsync(TestBackend backend, string email = "ana@example.com")
    {
        using var response = await PostWithFallbackAsync(backend, "/user/create/",
            $$"""{"language":"en","id":"","email":"{{email}}","firstName":"Ana","lastName":"","type":"","nickName":"ana","gender":"","password":"s3cret!","profilePicturePath":"","thumbnailPicturePath":"","ipAddress":"","role":"Player","hasActiveSubscription":false,"oldPremiumUser":[]}""");
        // A failed setup stops the test here and not later at an unrelated assertion.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The element stays readable after the response is disposed, as it was deserialised into
        // its own memory.
        return await response.Content.ReadFromJsonAsync<JsonElement>();
    }

    [Fact]
    public async Task RegisteredAccountSignsInAndBecomesAPlayer()
    {
        await using var backend = await TestBackend.StartAsync();
        var created = await RegisterAsync(backend);
        Assert.Equal("ana@example.com", created.GetProperty("user").GetProperty("email").GetString());

        // Written in other letter case than at registration: e-mails are matched without regard to
        // case.
        using var signIn = await PostWithFallbackAsync(backend, "/auth/", """{"email":"ANA@example.com","password":"s3cret!"}""");
        var body = await signIn.Content.ReadFromJsonAsync<JsonElement>();
        var token = body.GetProperty("token").GetString()!;
        // The user object carries its id under two names, and both must agree.
        Assert.Equal(body.GetProperty("user").GetProperty("id").GetString(), body.GetProperty("user").GetProperty("_id").GetString());

        // The road: the first profile read finds no player, the creation makes one, the next read finds it.
        using var before = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile?initializeUser=true", token);
        using var create = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users", token,
            """{"userID":"device-9","firebaseToken":"","game":"zqv","lang":"en","fbId":"","firebaseId":"","points":[[12.5,null],[12.6,41.9]]}""");
        // Creating the player a second time is not an error: it returns the existing one, which
        // the last assertion proves by its id.
        using var again = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users", token, """{"points":[]}""");
        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);

        Assert.Equal(HttpStatusCode.NotFound, before.StatusCode);
        Assert.Equal(HttpStatusCode.OK, create.StatusCode);
        // The creation request held neither nickname nor e-mail, so both have come from the
        // account behind the token.
        Assert.Equal("ana", profile.GetProperty("nickName").GetString());
        Assert.Equal("ana@example.com", profile.GetProperty("email").GetString());
        Assert.Equal(profile.GetProperty("_id").GetString(), (await again.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("_id").GetString());
    }

    /// <summary>
    /// A wrong password and an unknown e-mail give the same 401. A body without a password, or one
    /// that cannot be parsed, is a 400.
    /// </summary>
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

    /// <summary>
    /// One defect in each address: no @ sign, no domain, a domain without a dot, a space, a display
    /// name around the address, and a dot at the end. The backend is new and empty, so a refusal
    /// cannot be due to a duplicate.
    /// </summary>
    [Theory]
    [InlineData("ana")]
    [InlineData("ana@")]
    [InlineData("ana@example")]
    [InlineData("ana @example.com")]
    [InlineData("Ana <ana@example.com>")]
    [InlineData("ana@example.")]
    public async Task RegistrationRefusesAnAddressNoMailCouldReach(string email)
    {
        await using var backend = await TestBackend.StartAsync();

        using var response = await PostWithFallbackAsync(backend, "/user/create/", $$"""{"email":"{{email}}","password":"s3cret!"}""");

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task SecondRegistrationOfAnEmailIsAConflict()
    {
        await using var backend = await TestBackend.StartAsync();
        await RegisterAsync(backend);

        // Differs from the first registration in letter case and password, and is still the same
        // account.
        using var response = await PostWithFallbackAsync(backend, "/user/create/", """{"email":"Ana@Example.com","password":"other"}""");

        Assert.Equal(HttpStatusCode.Conflict, response.StatusCode);
    }

    [Fact]
    public async Task ExpiredTokenGets440WithAFreshTokenThatTheResentCallUses()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o =>
        {
            // Token expiry is measured on this clock, so it only happens when the test advances
            // it.
            o.TimeProvider = clock;
            o.TokenLifetime = TimeSpan.FromMinutes(5);
        });
        var created = await RegisterAsync(backend);
        var oldToken = created.GetProperty("token").GetString()!;
        var accountId = created.GetProperty("user").GetProperty("id").GetString()!;
        var findPath = backend.Server.AccountsUrl + "/user/" + accountId;

        using var fresh = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        Assert.Equal(HttpStatusCode.OK, fresh.StatusCode);

        // One minute past the lifetime of five.
        clock.Advance(TimeSpan.FromMinutes(6));
        using var expired = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        // HttpStatusCode has no name for 440, so the number is compared.
        Assert.Equal(440, (int)expired.StatusCode);
        var newToken = (await expired.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;
        Assert.NotEqual(oldToken, newToken);

        // The client stores the fresh token and sends the same call again.
        using var resent = await backend.SendAsync(HttpMethod.Post, findPath, newToken);
        Assert.Equal(HttpStatusCode.OK, resent.StatusCode);
        Assert.Equal(accountId, (await resent.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("id").GetString());

        // Calls sent with the old token before the fresh one came back still serve for a short grace, then no more.
        clock.Advance(TimeSpan.FromSeconds(29));
        // 29 s after the renewal the old token still works, and after 2 more, at 31 s, it does
        // not. The grace therefore ends between the two.
        using var inGrace = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        using var gameCall = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", oldToken);
        clock.Advance(TimeSpan.FromSeconds(2));
        using var stale = await backend.SendAsync(HttpMethod.Post, findPath, oldToken);
        using var staleGame = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", oldToken);
        Assert.Equal(HttpStatusCode.OK, inGrace.StatusCode);
        // This account never created a player, so the game call need not succeed; it is only
        // required that the token was not refused.
        Assert.NotEqual(HttpStatusCode.Unauthorized, gameCall.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, stale.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, staleGame.StatusCode);
    }

    [Fact]
    public async Task Parallel_calls_with_an_expired_token_get_one_fresh_token_and_the_others_are_served()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o =>
        {
            o.TimeProvider = clock;
            o.TokenLifetime = TimeSpan.FromMinutes(5);
        });
        var created = await RegisterAsync(backend);
        var token = created.GetProperty("token").GetString()!;
        var findPath = backend.Server.AccountsUrl + "/user/" + created.GetProperty("user").GetProperty("id").GetString();
        clock.Advance(TimeSpan.FromMinutes(6));

        // All four carry the same expired token at once. One call gets the renewal, and the others
        // fall under the grace that it starts.
        var answers = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => backend.SendAsync(HttpMethod.Post, findPath, token)));

        // Which call comes first is not fixed, so the codes are sorted before comparing.
        Assert.Equal([200, 200, 200, 440], answers.Select(a => (int)a.StatusCode).Order());
        foreach (var answer in answers)
            answer.Dispose();
    }

    [Fact]
    public async Task Repeated_failed_sign_ins_of_an_account_wait_longer_each_time_and_a_success_clears_them()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        await RegisterAsync(backend);
        // Returns the status with the Retry-After header, or null in its place when the answer has
        // none.
        async Task<(HttpStatusCode Status, string? RetryAfter)> SignIn(string password)
        {
            using var response = await PostWithFallbackAsync(backend, "/auth/", $$"""{"email":"ana@example.com","password":"{{password}}"}""");
            return (response.StatusCode, response.Headers.TryGetValues("Retry-After", out var v) ? v.Single() : null);
        }

        for (var i = 0; i < 4; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await SignIn("wrong")).Status);
        // Four failures: the next try waits 1 s and is refused unchecked, even with the right password.
        Assert.Equal((HttpStatusCode.TooManyRequests, "1"), await SignIn("s3cret!"));
        // Exactly the announced wait is enough; the next try is checked again.
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.Unauthorized, (await SignIn("wrong")).Status);
        // The fifth failure doubles the wait to 2 s. The refused try in between did not count: as
        // a sixth failure it would have made this 4 s.
        Assert.Equal((HttpStatusCode.TooManyRequests, "2"), await SignIn("s3cret!"));
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(HttpStatusCode.OK, (await SignIn("s3cret!")).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await SignIn("wrong")).Status);
        // Proves that the success reset the count. Otherwise the failure just before would have
        // been the sixth and started a 4 s wait, and this try would get 429.
        Assert.Equal(HttpStatusCode.Unauthorized, (await SignIn("wrong")).Status);
    }

    [Fact]
    public async Task An_unknown_e_mail_is_answered_as_a_wrong_password_after_the_same_check()
    {
        await using var backend = await TestBackend.StartAsync();
        await RegisterAsync(backend);

        using var unknown = await PostWithFallbackAsync(backend, "/auth/", """{"email":"nobody@example.com","password":"s3cret!"}""");
        using var wrong = await PostWithFallbackAsync(backend, "/auth/", """{"email":"ana@example.com","password":"wrong"}""");

        // Status and body are both compared, since a difference in either would tell a caller
        // which e-mails are registered.
        Assert.Equal((wrong.StatusCode, await wrong.Content.ReadAsStringAsync()), (unknown.StatusCode, await unknown.Content.ReadAsStringAsync()));
        // The stand-in for a missing account is a full-strength hash that no password matches.
        Assert.Equal(PasswordHasher.Hash("x").Split('$')[..2], PasswordHasher.DummyHash.Split('$')[..2]);
        // Tries the empty password, the one registered above and the text of the hash itself; none
        // may match.
        Assert.All(new[] { "", "s3cret!", PasswordHasher.DummyHash }, p => Assert.False(PasswordHasher.Verify(p, PasswordHasher.DummyHash)));
        // A missing hash counts as no match and does not throw.
        Assert.False(PasswordHasher.Verify("s3cret!", null));
    }

    /// <summary>
    /// The wait is 0 up to the free failures, then 1 s, doubling with each further one. With 3
    /// free, the 4th failure gives 1 s and the 6th gives 1 x 2 x 2 = 4 s. The address allows 20
    /// before its first second. At 1000 failures doubling would be far out of range, so the cap of
    /// 300 s has to hold there.
    /// </summary>
    [Theory]
    [InlineData(3, SignInThrottle.FreeFailuresPerAccount, 0)]
    [InlineData(4, SignInThrottle.FreeFailuresPerAccount, 1)]
    [InlineData(6, SignInThrottle.FreeFailuresPerAccount, 4)]
    [InlineData(20, SignInThrottle.FreeFailuresPerAddress, 0)]
    [InlineData(21, SignInThrottle.FreeFailuresPerAddress, 1)]
    [InlineData(1000, SignInThrottle.FreeFailuresPerAccount, 300)]
    public void The_wait_doubles_after_the_free_failures_up_to_five_minutes(int failures, int free, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), SignInThrottle.WaitAfter(failures, free));

    [Fact]
    public void The_address_counts_failures_over_all_e_mails_and_old_failures_are_forgotten()
    {
        var clock = new ManualClock();
        var throttle = new SignInThrottle(clock);
        // The <= makes 21 failures, one more than is free. Each has its own e-mail, so no account
        // comes near its own limit and only the address can cause the wait.
        for (var i = 0; i <= SignInThrottle.FreeFailuresPerAddress; i++)
            throttle.Failed($"user{i}@example.com", "127.0.0.1");

        // This e-mail has not failed at all; it waits because of its address, and from another
        // address it does not.
        Assert.Equal(TimeSpan.FromSeconds(1), throttle.RetryAfter("someone@example.com", "127.0.0.1"));
        Assert.Equal(TimeSpan.Zero, throttle.RetryAfter("someone@example.com", "10.0.0.2"));

        // One second beyond the time failures are remembered. The failure that follows then counts
        // as the first, and not as the 22nd for the address.
        clock.Advance(SignInThrottle.Memory + TimeSpan.FromSeconds(1));
        throttle.Failed("user0@example.com", "127.0.0.1");
        Assert.Equal(TimeSpan.Zero, throttle.RetryAfter("user0@example.com", "127.0.0.1"));
    }

    [Fact]
    public async Task AccountLookupShowsOnlyTheCallersOwnAccount()
    {
        await using var backend = await TestBackend.StartAsync();
        var ana = await RegisterAsync(backend, "ana@example.com");
        var ben = await RegisterAsync(backend, "ben@example.com");

        // Ana's valid token with Ben's id: his account exists, yet the answer is the 404 of an
        // unknown one.
        using var response = await backend.SendAsync(HttpMethod.Post,
            backend.Server.AccountsUrl + "/user/" + ben.GetProperty("user").GetProperty("id").GetString(), ana.GetProperty("token").GetString());

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task PasswordResetAnswersAMessageWhetherOrNotTheAccountExists()
    {
        await using var backend = await TestBackend.StartAsync();

        // Nobody is registered here, so the 200 with a non-empty msg is the answer for an unknown
        // e-mail.
        using var response = await PostWithFallbackAsync(backend, "/user/resetpassword", """{"email":"nobody@example.com"}""");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.False(string.IsNullOrEmpty((await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("msg").GetString()));
    }
}
