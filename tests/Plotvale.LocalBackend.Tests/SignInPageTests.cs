/*
 * Plays a browser sign-in from start to finish: the authorize page hands out a code on a redirect,
 * and the code is exchanged, with the PKCE verifier behind its challenge, for an id token.
 * DecideAsync posts the page's form and reads the redirect, ExchangeAsync trades the code, and
 * IdTokenAsync runs both and returns the token. FederatedSignInAsync then presents that token to
 * the accounts service together with a user id, normally the subject read from the token. The
 * tests stop between these steps or alter one value to see it refused. Each test starts its own
 * backend, so codes and accounts do not carry over.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Plotvale.LocalBackend.Tests;

public sealed class SignInPageTests
{
    /// <summary>
    /// Nothing here listens at this address: DecideAsync stops at the redirect and reads its query.
    /// The authorize request and the exchange both send it.
    /// </summary>
    private const string Redirect = "http://127.0.0.1:50123/callback";
    /// <summary>
    /// PKCE allows verifiers of 43 to 128 characters, so this is the shortest valid one.
    /// </summary>
    private static readonly string Verifier = new('v', 43);

    /// <summary>
    /// The S256 form of a PKCE challenge: the SHA-256 hash of the verifier in URL-safe base64
    /// without padding. The 32 hash bytes give 44 base64 characters, the last a '=', so 43 remain.
    /// </summary>
    private static string Challenge(string verifier) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.ASCII.GetBytes(verifier))).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// Builds a new dictionary on each call, so a test can change one parameter without touching
    /// another's query. The challenge belongs to Verifier, which must therefore be the one given at
    /// the exchange.
    /// </summary>
    private static Dictionary<string, string> Query(string redirect = Redirect, string? nonce = null)
    {
        var q = new Dictionary<string, string>
        {
            ["response_type"] = "code", ["client_id"] = "desk", ["redirect_uri"] = redirect, ["state"] = "st-1",
            ["code_challenge"] = Challenge(Verifier), ["code_challenge_method"] = "S256",
        };
        // Without a nonce the key is left out altogether rather than sent with no value.
        if (nonce is not null)
            q["nonce"] = nonce;
        return q;
    }

    /// <summary>
    /// QueryString.Create escapes the values and puts the '?' in front, so the result can be
    /// appended straight to a path.
    /// </summary>
    private static string Qs(Dictionary<string, string> query) => QueryString.Create(query.Select(p => KeyValuePair.Create(p.Key, (string?)p.Value))).ToString();

    /// <summary>
    /// With redirects followed, the client would call the loopback address itself and the Location
    /// header that holds the answer would be out of reach. The caller disposes the client.
    /// </summary>
    private static HttpClient NoRedirects() => new(new HttpClientHandler { AllowAutoRedirect = false });

    /// <summary>What the player's browser does on the page: allow (or cancel) and follow to the loopback answer.</summary>
    private static async Task<Dictionary<string, string>> DecideAsync(TestBackend backend, string provider, string action,
        string email = "ana@example.com", Dictionary<string, string>? query = null)
    {
        using var http = NoRedirects();
        // The form sends all the authorize parameters again along with the player's choice. It is
        // a copy, so the caller's query stays as it was.
        var form = new Dictionary<string, string>(query ?? Query()) { ["action"] = action, ["email"] = email, ["name"] = "Ana" };
        using var response = await http.PostAsync($"{backend.Server.BaseAddress}/signin/{provider}/authorize", new FormUrlEncodedContent(form));
        Assert.Equal(HttpStatusCode.Redirect, response.StatusCode);
        var location = response.Headers.Location!;
        // Allow and cancel both come back on the redirect address; what differs is whether the
        // query holds a code or an error.
        Assert.StartsWith(Redirect, location.ToString());
        return QueryHelpers.ParseQuery(location.Query).ToDictionary(p => p.Key, p => p.Value.ToString());
    }

    /// <summary>
    /// Returns the response whatever its status, so tests can check refusals too; the caller
    /// disposes it. The verifier goes in its plain form, to be held against the challenge sent
    /// earlier.
    /// </summary>
    private static async Task<HttpResponseMessage> ExchangeAsync(TestBackend backend, string provider, string code, string verifier) =>
        await backend.Http.PostAsync($"{backend.Server.BaseAddress}/signin/{provider}/token", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["grant_type"] = "authorization_code", ["code"] = code, ["redirect_uri"] = Redirect, ["client_id"] = "desk", ["code_verifier"] = verifier,
        }));

    /// <summary>
    /// Goes down the whole road each time, because a code serves only one exchange and cannot be
    /// kept for a second token.
    /// </summary>
    private static async Task<string> IdTokenAsync(TestBackend backend, string provider, string email)
    {
        var answer = await DecideAsync(backend, provider, "allow", email);
        using var exchange = await ExchangeAsync(backend, provider, answer["code"], Verifier);
        Assert.Equal(HttpStatusCode.OK, exchange.StatusCode);
        return (await exchange.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("id_token").GetString()!;
    }

    /// <summary>
    /// Reads the subject from the token's middle part, the payload, without looking at the
    /// signature; checking that is left to the server.
    /// </summary>
    private static string Subject(string token) =>
        JsonDocument.Parse(Convert.FromBase64String(Pad(token.Split('.')[1]))).RootElement.GetProperty("sub").GetString()!;

    /// <summary>
    /// Turns URL-safe base64 back into the padded form Convert accepts. A length of 43 leaves 3
    /// over, so one '=' is added; for a length of 40 the outer modulo turns 4 into 0 and nothing is
    /// added.
    /// </summary>
    private static string Pad(string s)
    {
        s = s.Replace('-', '+').Replace('_', '/');
        return s.PadRight(s.Length + (4 - s.Length % 4) % 4, '=');
    }

    /// <summary>
    /// The user id is passed apart from the token so that a test can make the two disagree. The
    /// Basic header carries the configured credential, not anything of the player's.
    /// </summary>
    private static async Task<HttpResponseMessage> FederatedSignInAsync(TestBackend backend, string uid, string token)
    {
        var request = backend.Request(HttpMethod.Post, backend.Server.AccountsUrl + "/auth/firebase", null,
            JsonSerializer.Serialize(new { uid, idToken = token }));
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);
        return await backend.Http.SendAsync(request);
    }

    [Fact]
    public async Task The_page_code_and_token_road_signs_in_to_one_account_per_identity()
    {
        await using var backend = await TestBackend.StartAsync();
        var page = await backend.Http.GetStringAsync($"{backend.Server.BaseAddress}/signin/google/authorize" + Qs(Query()));
        Assert.Contains("<form method=\"post\">", page);
        // The page must carry the state in its form, or it would be lost between loading the page
        // and posting the decision.
        Assert.Contains("value=\"st-1\"", page);

        var token = await IdTokenAsync(backend, "google", "ana@example.com");
        using var first = await FederatedSignInAsync(backend, Subject(token), token);
        // The same address in other letter case and with a trailing space must lead to the same
        // account.
        var again = await IdTokenAsync(backend, "google", "ANA@example.com ");
        using var second = await FederatedSignInAsync(backend, Subject(again), again);
        // The same address at another provider counts as a different identity, so it gets an
        // account of its own.
        var other = await IdTokenAsync(backend, "apple", "ana@example.com");
        using var third = await FederatedSignInAsync(backend, Subject(other), other);

        var a = await first.Content.ReadFromJsonAsync<JsonElement>();
        var b = await second.Content.ReadFromJsonAsync<JsonElement>();
        var c = await third.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(a.GetProperty("user").GetProperty("id").GetString(), b.GetProperty("user").GetProperty("id").GetString());
        Assert.NotEqual(a.GetProperty("user").GetProperty("id").GetString(), c.GetProperty("user").GetProperty("id").GetString());
        Assert.Equal(Subject(token), a.GetProperty("user").GetProperty("firebaseCredentials").GetProperty("uid").GetString());
        // Signing in again reaches the same account but issues a new token.
        Assert.NotEqual(a.GetProperty("token").GetString(), b.GetProperty("token").GetString());
        // The account's token serves the game backend.
        using var profile = await backend.SendAsync(HttpMethod.Get, backend.Server.GameUrl + "/users/profile", a.GetProperty("token").GetString());
        // NotFound instead of Unauthorized is the point: the token is accepted, but no player has
        // been created from this account yet.
        Assert.Equal(HttpStatusCode.NotFound, profile.StatusCode);
    }

    [Fact]
    public async Task Cancel_and_bad_requests_never_hand_out_a_code()
    {
        await using var backend = await TestBackend.StartAsync();
        // Cancelling is an ordinary answer on the redirect, with the state returned so that the
        // client can match it to its request.
        var cancelled = await DecideAsync(backend, "google", "cancel");
        Assert.Equal(("access_denied", "st-1"), (cancelled["error"], cancelled["state"]));
        Assert.False(cancelled.ContainsKey("code"));

        using var http = NoRedirects();
        // Each row spoils one thing: a foreign redirect host, a host that merely begins like the
        // loopback address and would pass a plain prefix test, an unknown provider, and a
        // challenge method other than S256.
        foreach (var (provider, query) in new[]
        {
            ("google", Query("https://evil.example/callback")),
            ("google", Query("http://127.0.0.1.evil.example/callback")),
            ("myspace", Query()),
            ("google", new Dictionary<string, string>(Query()) { ["code_challenge_method"] = "plain" }),
        })
        {
            using var page = await http.GetAsync($"{backend.Server.BaseAddress}/signin/{provider}/authorize" + Qs(query));
            // The form can be posted without the page ever being loaded, so the post has to refuse
            // the same queries by itself.
            using var post = await http.PostAsync($"{backend.Server.BaseAddress}/signin/{provider}/authorize",
                new FormUrlEncodedContent(new Dictionary<string, string>(query) { ["action"] = "allow", ["email"] = "a@b.c" }));
            Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (page.StatusCode, post.StatusCode));
        }
    }

    [Fact]
    public async Task A_code_needs_its_verifier_serves_once_and_expires_and_forged_tokens_are_refused()
    {
        // The test moves this clock by hand, so codes and tokens can age without any waiting.
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        var wrong = await DecideAsync(backend, "google", "allow");
        // The wrong verifier has a valid length, so only its value can be the cause of the
        // refusal.
        using (var bad = await ExchangeAsync(backend, "google", wrong["code"], new string('w', 43)))
            Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
        // The failed exchange used the code up.
        using (var retry = await ExchangeAsync(backend, "google", wrong["code"], Verifier))
            Assert.Equal(HttpStatusCode.BadRequest, retry.StatusCode);

        var late = await DecideAsync(backend, "google", "allow");
        // The verifier is the right one and the code unused, so after six minutes only its age can
        // refuse it.
        clock.Advance(TimeSpan.FromMinutes(6));
        using (var expired = await ExchangeAsync(backend, "google", late["code"], Verifier))
            Assert.Equal(HttpStatusCode.BadRequest, expired.StatusCode);

        var token = await IdTokenAsync(backend, "google", "ana@example.com");
        var parts = token.Split('.');
        // Swaps the subject inside the payload and encodes it again, keeping the old header and
        // signature. The user id sent matches the new subject, so what no longer fits is the
        // signature.
        var forgedBody = Convert.ToBase64String(Encoding.UTF8.GetBytes(
            Encoding.UTF8.GetString(Convert.FromBase64String(Pad(parts[1]))).Replace(Subject(token), "google-someoneelse"))).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        using (var forged = await FederatedSignInAsync(backend, "google-someoneelse", parts[0] + "." + forgedBody + "." + parts[2]))
            Assert.Equal(HttpStatusCode.Unauthorized, forged.StatusCode);
        // The reverse case: the token is genuine, but the user id beside it is not the token's
        // subject.
        using (var otherUid = await FederatedSignInAsync(backend, "google-someoneelse", token))
            Assert.Equal(HttpStatusCode.Unauthorized, otherUid.StatusCode);
        // Token and user id now agree and the signature is intact, which leaves the two hours
        // passed as the reason for refusal.
        clock.Advance(TimeSpan.FromHours(2));
        using (var stale = await FederatedSignInAsync(backend, Subject(token), token))
            Assert.Equal(HttpStatusCode.Unauthorized, stale.StatusCode);
    }

    [Fact]
    public async Task The_social_graph_answers_the_profile_only_to_its_own_access_tokens()
    {
        await using var backend = await TestBackend.StartAsync();
        var facebook = await IdTokenAsync(backend, "facebook", "ana@example.com");
        var google = await IdTokenAsync(backend, "google", "ana@example.com");
        var graph = backend.Server.BaseAddress + "/signin/facebook/graph";

        // The id token doubles as the access token here. The second token is genuine and for the
        // same email but comes from another provider, so being validly issued is not enough.
        foreach (var (token, expected) in new[] { (facebook, HttpStatusCode.OK), (google, HttpStatusCode.Unauthorized), ("forged", HttpStatusCode.Unauthorized) })
        {
            using var me = await backend.SendAsync(HttpMethod.Get, graph + "/me?fields=id,name,email", token);
            Assert.Equal(expected, me.StatusCode);
            if (expected == HttpStatusCode.OK)
            {
                var profile = await me.Content.ReadFromJsonAsync<JsonElement>();
                // The graph's id must equal the token's subject, so that both name the same person
                // to the client.
                Assert.Equal((Subject(facebook), "Ana", "ana@example.com"),
                    (profile.GetProperty("id").GetString(), profile.GetProperty("name").GetString(), profile.GetProperty("email").GetString()));
            }
        }
        using var picture = await backend.Http.GetAsync(graph + "/" + Subject(facebook) + "/picture?width=80&height=80");
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        // The slash is escaped so that the client does not resolve the dots before sending; the
        // server receives them as one odd id and must not find it.
        using var odd = await backend.Http.GetAsync(graph + "/..%2Fsecret/picture");
        Assert.Equal(HttpStatusCode.NotFound, odd.StatusCode);
    }
}
