/*
 * Drives UserServices against the local backend or a scripted RawHttpPeer and checks the outcome
 * its callers see. InitializeAsync turns the service events into lines of _events, while log
 * messages gather in _log. Run posts a call into a frame and steps the host until the expected
 * lines have arrived. A test that sends requests must first point Params.BaseZRKURL at its server,
 * through Backend() or a peer's address. The token passes from call to call through Preferences,
 * and the last two tests check parsing without a server.
 */
using System.Text;
using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Accounts;

public sealed class AccountServiceTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Becomes the backend's clock, so tokens can be made to expire without waiting.
    /// </summary>
    private readonly ManualTime _time = new();
    private readonly List<string> _log = [];
    private readonly List<string> _events = [];
    private readonly UserServices _services = new();
    private LocalBackendFixture? _backend;
    /// <summary>
    /// Filled by the sign-in event; the later profile update takes the player's id from it.
    /// </summary>
    private User? _signedIn;

    public Task InitializeAsync()
    {
        Log.MessageLogged += OnLog;
        _services.onAuthSuccessfull += (user, code) =>
        {
            _signedIn = user;
            _events.Add($"auth {user.email} {code}");
        };
        _services.onAuthFail += e => _events.Add("auth fail " + e);
        _services.onCreateSuccessfull += (user, _) => _events.Add("created " + user.email);
        _services.onCreateFail += e => _events.Add("create fail " + e);
        _services.onUpdateSuccessfull += user => _events.Add("updated " + user.nickName);
        _services.onUpdateFail += e => _events.Add("update fail " + e);
        _services.onResetPasswordSuccess += m => _events.Add("reset " + m);
        _services.onResetPasswordFail += e => _events.Add("reset fail " + e);
        _services.onFindSuccessfull += user => _events.Add("found " + user.email);
        _services.onFindFail += (e, id) => _events.Add($"find fail {e} {id}");
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The log event is static, so a handler left on it would go on collecting messages from
        // later tests.
        Log.MessageLogged -= OnLog;
        if (_backend is not null)
            await _backend.DisposeAsync();
        _host.Dispose();
    }

    private void OnLog(LogEntry entry) => _log.Add(entry.Message);

    private async Task<LocalBackendFixture> Backend()
    {
        _backend = await LocalBackendFixture.StartAsync(o =>
        {
            o.TimeProvider = _time;
            // The registration test moves the clock six minutes, one past this lifetime, to make
            // its token expire.
            o.TokenLifetime = TimeSpan.FromMinutes(5);
        });
        Params.BaseZRKURL = new Uri(_backend.Server.AccountsUrl);
        return _backend;
    }

    /// <summary>
    /// Counts the events before posting, so earlier ones cannot satisfy the wait. The events
    /// argument is the number of lines the call must add; more may arrive, so tests compare the
    /// list afterwards.
    /// </summary>
    private async Task Run(Action call, int events = 1)
    {
        var before = _events.Count;
        Frame.Post(call);
        Assert.True(await _host.StepUntilAsync(() => _events.Count >= before + events, FrameTasks.Timeout), "no outcome event");
    }

    private static string Token => Preferences.GetString(VorrelManager.TOKEN_PREFS_KEY);

    [Fact]
    public async Task Registration_sign_in_and_a_refreshed_token_keep_every_token_and_the_e_mail_out_of_the_log()
    {
        await Backend();
        // Without a player token the header carries the Basic credential; once one is stored, it
        // becomes a Bearer header, as checked further down.
        Assert.Equal("Basic " + _backend!.Credential, VorrelManager.GetHeaders()["Authorization"]);

        await Run(() => _services.CreateUser(new User { email = "ana+1@plotvale.test", password = "s3cret-pass", nickName = "ana" }));
        var created = Token;
        await Run(() => _services.Auth("ana+1@plotvale.test", "s3cret-pass"));
        var signedIn = Token;

        // The token runs out; the next call meets 440, takes the fresh token and is sent again by itself.
        _time.Advance(TimeSpan.FromMinutes(6));
        await Run(() => _services.UpdateUser(new User { id = _signedIn!.id, email = "ana+1@plotvale.test", nickName = "Ana B" }));
        var refreshed = Token;

        Assert.Equal(["created ana+1@plotvale.test", "auth ana+1@plotvale.test 200", "updated Ana B"], _events);
        // The three tokens must differ, or the search for secrets in the log would look for the
        // same text more than once.
        Assert.NotEqual(created, signedIn);
        Assert.NotEqual(signedIn, refreshed);
        // A missing key would answer "unset", so this also shows that the key was written.
        Assert.Equal("", Preferences.GetString(VorrelManager.FirebaseIdKey, "unset"));
        Assert.Equal("Bearer " + refreshed, VorrelManager.GetHeaders()["Authorization"]);
        // These two entries prove that the refresh and the login were logged; without them the
        // search for secrets would also pass on an empty log.
        Assert.Contains(_log, l => l.StartsWith("* Updating expired token ", StringComparison.Ordinal));
        Assert.Contains(_log, l => l.StartsWith("+ Login JSON: ", StringComparison.Ordinal));
        // Nor the player's e-mail, which the sign-in answer carries.
        foreach (var secret in new[] { created, signedIn, refreshed, "s3cret-pass", "ana+1@plotvale.test" })
            Assert.DoesNotContain(_log, l => l.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_wrong_password_raises_unauthorized_and_then_the_failure_with_its_status()
    {
        await Backend();
        var manager = new GameObject("vorrel").AddComponent<VorrelManager>();
        manager.onUnauthorized += () => _events.Add("unauthorized");
        await Run(() => _services.CreateUser(new User { email = "bo@plotvale.test", password = "right-one" }));
        // Registration has stored a token. Removing it lets the last assertion show that a refused
        // sign-in stores none.
        Preferences.DeleteKey(VorrelManager.TOKEN_PREFS_KEY);

        // Two events are awaited because the refusal raises "unauthorized" first; waiting for one
        // could end before the failure arrives.
        await Run(() => _services.Auth("bo@plotvale.test", "wrong-one"), events: 2);

        Assert.Equal("unauthorized", _events[^2]);
        Assert.StartsWith("auth fail HTTP/1.1 401", _events[^1]);
        Assert.False(Preferences.HasKey(VorrelManager.TOKEN_PREFS_KEY));
    }

    [Fact]
    public async Task Password_reset_answers_the_message_or_the_code_of_the_failure()
    {
        await Backend();
        // This test registers no account, and the answer's wording does not reveal whether one
        // exists. The empty address below ends in the failure event with code 300.
        await Run(() => _services.ResetPassword("bo@plotvale.test"));
        await Run(() => _services.ResetPassword(""));
        Assert.Equal(["reset If the account exists, a mail has been sent", "reset fail 300"], _events);
    }

    [Fact]
    public async Task Lookup_escapes_the_id_and_reports_it_with_the_failure()
    {
        await using var peer = new RawHttpPeer();
        Params.BaseZRKURL = new Uri(peer.BaseAddress);
        peer.Enqueue(404, "Not Found", """{"message":"User not found"}""");

        // Sent raw, the slash would split the path and the question mark would start a query. The
        // request must carry %2F and %3F, while the event reports the id as it was given.
        await Run(() => _services.FindUser("a/b?c"));

        Assert.Equal("/user/a%2Fb%3Fc", peer.Requests.Single().Target);
        Assert.Equal("find fail HTTP/1.1 404 Not Found a/b?c", _events.Single());
    }

    /// <summary>
    /// The number is how many requests the peer must receive. A 440 with a fresh token is sent
    /// again, so endless 440s make four: the first send and three resends. A 440 without a token
    /// gives nothing to retry with and ends after one, as do the two incomplete successes.
    /// </summary>
    [Theory]
    [InlineData("440 without token", 1)]
    [InlineData("440 every time", 4)]
    [InlineData("success without user", 1)]
    [InlineData("success without token", 1)]
    public async Task Answers_the_client_cannot_use_end_in_the_failure_event(string answer, int requests)
    {
        await using var peer = new RawHttpPeer();
        Params.BaseZRKURL = new Uri(peer.BaseAddress);
        Preferences.SetString(VorrelManager.TOKEN_PREFS_KEY, "old-token-value");
        var reply = answer switch
        {
            "440 without token" => new RawHttpPeer.Reply(440, "Expired", """{"message":"expired"}"""u8.ToArray()),
            "440 every time" => new RawHttpPeer.Reply(440, "Expired", """{"token":"fresh-token-value"}"""u8.ToArray()),
            "success without user" => new RawHttpPeer.Reply(200, "OK", """{"token":"t0123456789"}"""u8.ToArray()),
            _ => new RawHttpPeer.Reply(200, "OK", """{"user":{"id":"u1","email":"e@x.test"}}"""u8.ToArray()),
        };
        // The same reply answers each request, so the repeated 440 case can end only by the client
        // giving up.
        peer.DefaultReply = reply;

        await Run(() => _services.Auth("e@x.test", "pw-for-tests"));

        Assert.StartsWith("auth fail", _events.Single());
        Assert.Equal(requests, peer.Requests.Count);
        // A token from a 440 is kept even though the call fails in the end. The incomplete
        // successes leave the old one in place, even where the answer held a token but no user.
        Assert.Equal(answer == "440 every time" ? "fresh-token-value" : "old-token-value", Token);
        // Every resend carries the body unchanged.
        Assert.All(peer.Requests, r => Assert.Equal("""{"email":"e@x.test","password":"pw-for-tests"}""", Encoding.UTF8.GetString(r.Body)));
    }

    [Fact]
    public void Users_read_their_keys_and_fill_the_gaps()
    {
        // The input has blanks around the e-mail, a boolean written as the text "TRUE" and no
        // names or language. Reading trims the first, accepts the second and turns missing names
        // into empty text, but leaves the language null. A record without an id throws.
        var user = User.CreateUserFromJson(JsonNode.Parse("""
            {"id":"u1","email":" e@x.test ","hasActiveSubscription":"TRUE","oldPremiumUser":["gold","silver"],"nickName":"Ana \"A\""}
            """)!.AsObject());

        Assert.Equal(("u1", "e@x.test", "", "", true), (user.id, user.email, user.firebaseId, user.firstName, user.hasActiveSubscription));
        Assert.Equal(["gold", "silver"], user.oldPremiumUserRoles);
        Assert.Equal("Ana \"A\"", user.nickName);
        Assert.Null(user.language);
        Assert.Throws<FormatException>(() => User.CreateUserFromJson(JsonNode.Parse("""{"email":"e@x.test"}""")!.AsObject()));
        // Comparing the whole text fixes the member names and their order. The null language is
        // written as empty text, the role comes out as "Player" though the input had none, the
        // roles return under oldPremiumUser, and firebaseId is left out.
        Assert.Equal(
            """{"language":"","id":"u1","email":"e@x.test","firstName":"","lastName":"","type":"","nickName":"Ana \"A\"","gender":"","password":"","profilePicturePath":"","thumbnailPicturePath":"","ipAddress":"","role":"Player","hasActiveSubscription":true,"oldPremiumUser":["gold","silver"]}""",
            Encoding.UTF8.GetString(AccountJson.ToBytes(User.ConvertUserToJson(user))));
    }

    /// <summary>
    /// Blanks go before quotes, so the first case loses both. The lone quote is the edge case: it
    /// is the first and last character at once, and the result must be empty, not an out-of-range
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(" \"abc\" ", "abc")]
    [InlineData("abc", "abc")]
    [InlineData("\"", "")]
    public void FixJsonString_drops_blanks_and_one_pair_of_quotes(string text, string expected) =>
        Assert.Equal(expected, VorrelManager.FixJsonString(text));
}
