/*
 * Checks LoginManager's Facebook login, registration and log-out, with a RawHttpPeer playing the
 * account service. InitializeAsync points Params.BaseZRKURL at the peer and turns the manager's
 * events into lines in _events, while log messages gather in _log, so the tests compare plain
 * strings. A test that expects a request queues the answer first, posts the call to the frame
 * loop, waits in Until for a number of events and then reads what the peer received. DisposeAsync
 * unhooks the log and puts the desktop implementations back into the static services.
 */
using System.Text;
using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Accounts.Login;

public sealed class LoginManagerTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RawHttpPeer _peer = new();
    private readonly List<string> _events = [];
    private readonly List<string> _log = [];
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test, hence the null! here.
    /// </summary>
    private LoginManager _manager = null!;

    public Task InitializeAsync()
    {
        Params.BaseZRKURL = new Uri(_peer.BaseAddress);
        Log.MessageLogged += OnLog;
        using (_host.World.BeginBuild())
        {
            _manager = new GameObject("login").AddComponent<LoginManager>();
            _manager.Services = new UserServices();
        }
        _manager.OnFacebookLogInSuccess += (name, id) => _events.Add($"fb {name} {id}");
        _manager.OnFacebookLogInFailed += () => _events.Add("fb failed");
        _manager.OnZRKLogInSuccess += (user, _) => _events.Add("signed in " + user.email);
        _manager.OnZRKRegisterFailed += e => _events.Add("register failed " + e);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The log event is static, so a handler left behind would go on collecting messages from
        // later tests.
        Log.MessageLogged -= OnLog;
        SocialSdk.Current = new DesktopSocialSdk();
        AccountPlatform.FederatedIdentity = new DesktopFederatedIdentity();
        await _peer.DisposeAsync();
        _host.Dispose();
    }

    private void OnLog(LogEntry entry) => _log.Add(entry.Message);

    /// <summary>
    /// Steps the host until at least this many events have arrived, and fails the test when
    /// FrameTasks.Timeout runs out first. The exact events are compared by the caller.
    /// </summary>
    private async Task Until(int events) => Assert.True(await _host.StepUntilAsync(() => _events.Count >= events, FrameTasks.Timeout));

    [Fact]
    public async Task A_facebook_profile_without_email_signs_in_with_a_made_up_address_and_keeps_the_access_token_out_of_the_log()
    {
        SocialSdk.Current = new ScriptedFacebookSdk
        {
            IsLoggedIn = true,
            Login = new FacebookLoginResult(null, "EAAB-access-token-value", """{"access_token":"EAAB-access-token-value"}"""),
            Graph = new FacebookGraphResult(null, """{"id":"1020","name":"Ana"}"""),
        };
        _peer.Enqueue(200, "OK", """{"user":{"id":"u1","email":"1020@social.plotvale.invalid"},"token":"tok-0123456789","code":"200"}""");

        Frame.Post(_manager.LogInFB);
        // Two events are due: the Facebook success, then the account service's sign-in.
        await Until(2);

        Assert.Equal(["fb Ana 1020", "signed in 1020@social.plotvale.invalid"], _events);
        var body = JsonNode.Parse(_peer.Requests.Single().Body)!;
        Assert.Equal("/auth/facebook/register", _peer.Requests.Single().Target);
        Assert.Equal(("1020@social.plotvale.invalid", "EAAB-access-token-value"), (body["email"]!.GetValue<string>(), body["fb_access_token"]!.GetValue<string>()));
        Assert.EndsWith("/1020/picture?width=80&height=80", body["thumbnailPicturePath"]!.GetValue<string>());
        Assert.Equal("1020", Preferences.GetString(StoredAccountKeys.FacebookID));
        // Shows that the login was logged at all; without it, the absence of both tokens below
        // would prove nothing.
        Assert.Contains(_log, l => l.StartsWith("Auth Facebook: ", StringComparison.Ordinal));
        Assert.DoesNotContain(_log, l => l.Contains("EAAB-access-token-value", StringComparison.Ordinal) || l.Contains("tok-0123456789", StringComparison.Ordinal));
    }

    [Fact]
    public void A_facebook_login_left_without_a_login_reports_a_failure_and_asks_the_account_service_nothing()
    {
        SocialSdk.Current = new ScriptedFacebookSdk { IsLoggedIn = false, Login = new FacebookLoginResult(null, null, """{"cancelled":true}""") };
        // Called directly and without stepping the host, so the failure has to be raised before
        // LogInFB returns.
        _manager.LogInFB();
        Assert.Equal(["fb failed"], _events);
        Assert.Empty(_peer.Requests);
    }

    [Fact]
    public async Task Registering_an_address_without_at_sign_sends_no_nick_name()
    {
        _peer.Enqueue(400, "Bad Request", """{"message":"A valid email"}""");
        Frame.Post(() => _manager.RegisterZRKUser("ana", "pw-123456"));
        await Until(1);

        var body = JsonNode.Parse(Encoding.UTF8.GetString(_peer.Requests.Single().Body))!;
        // "ana" has no at sign to take a nick name from, so the field is sent empty rather than
        // left out.
        Assert.Equal("", body["nickName"]!.GetValue<string>());
        Assert.Equal(BuildSettings.Current.DefaultUserPictureUrl, body["profilePicturePath"]!.GetValue<string>());
        // The event carries the status line, not the message from the answer's body.
        Assert.Equal("register failed HTTP/1.1 400 Bad Request", _events.Single());
    }

    [Fact]
    public void Log_out_wipes_the_device_and_is_announced_even_when_the_federated_sign_out_fails()
    {
        var viewed = GameData.ViewedUnlockedPath;
        Directory.CreateDirectory(Path.GetDirectoryName(viewed)!);
        File.WriteAllText(viewed, "[]");
        AccountPlatform.FederatedIdentity = new ThrowingIdentity();
        Preferences.SetString(StoredAccountKeys.VorrelToken, "tok");
        // A preference that has nothing to do with the account, to show that the wipe goes beyond
        // the login keys.
        Preferences.SetString("language", "de");
        var announced = 0;
        // Held in a variable so that the finally block can take the same delegate off the static
        // event.
        OnLogOutDelegate count = () => announced++;
        LoginManager.OnLogOut += count;
        try
        {
            _manager.LogOut();
        }
        finally
        {
            LoginManager.OnLogOut -= count;
        }

        Assert.Equal(1, announced);
        Assert.False(Preferences.HasKey(StoredAccountKeys.VorrelToken) || Preferences.HasKey("language"));
        Assert.False(File.Exists(viewed));
        Assert.Contains("Failed to log out with error: offline", _log);
    }

    /// <summary>
    /// Throws at the call itself rather than through a returned task; "offline" is what the log-out
    /// must put at the end of its log line.
    /// </summary>
    private sealed class ThrowingIdentity : IFederatedIdentity
    {
        public void SignOut() => throw new InvalidOperationException("offline");

        public Task<Plotvale.Scripts.SocialLogins.FederatedUser> SignInWithCredentialAsync(FederatedCredential credential) =>
            throw new InvalidOperationException("offline");

        public Task<string> GetIdTokenAsync(Plotvale.Scripts.SocialLogins.FederatedUser user, bool forceRefresh) =>
            throw new InvalidOperationException("offline");
    }
}
