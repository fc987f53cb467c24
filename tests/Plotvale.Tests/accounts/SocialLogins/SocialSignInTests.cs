/*
 * Runs the Google, Apple and Facebook sign-in providers in a headless host and checks how an
 * attempt ends: its state, token, error, number of callbacks and thread. RunAsync is the common
 * path, which sets the callback, posts SignIn to a frame and steps the host until the answer
 * comes. The ending is chosen by the browser's action and altered form fields, by a scripted SDK,
 * or by an identity that cannot issue tokens. Identity and SDK are static, so they are captured at
 * construction and put back in Dispose.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Accounts.Platform;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Tests.Accounts;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.accounts.SocialLogins;

public sealed class SocialSignInTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions());
    private readonly SignInBrowser _browser = new();
    private readonly IFederatedIdentity _identity = AccountPlatform.FederatedIdentity;
    private readonly ISocialSdk _sdk = SocialSdk.Current;

    public void Dispose()
    {
        AccountPlatform.FederatedIdentity = _identity;
        SocialSdk.Current = _sdk;
        _browser.Dispose();
        _host.Dispose();
    }

    private async Task<(SignInCompletion Completion, string? Token, int Calls, bool OnFrameThread)> RunAsync(ISocialSignIn provider)
    {
        SignInCompletion? completion = null;
        string? token = null;
        var calls = 0;
        var onFrame = true;
        provider.SignInCallback = (c, t) =>
        {
            completion = c;
            token = t;
            calls++;
            // Combining with &= keeps the flag false once one callback has run off the main
            // thread. A missing World counts as off the thread too, since null == true is false.
            onFrame &= World.Current?.MainThread.IsMainThread == true;
        };
        Frame.Post(provider.SignIn);
        Assert.True(await _host.StepUntilAsync(() => calls > 0, FrameTasks.Timeout));
        // One more frame lets a repeated callback be counted before the values are returned.
        _host.Step();
        return (completion!, token, calls, onFrame);
    }

    [Theory]
    [InlineData("google", "allow", SignInState.Completed)]
    [InlineData("google", "cancel", SignInState.Cancelled)]
    [InlineData("google", "forged state", SignInState.Faulted)]
    [InlineData("apple", "allow", SignInState.Completed)]
    [InlineData("apple", "other nonce", SignInState.Faulted)]
    [InlineData("facebook", "allow", SignInState.Completed)]
    [InlineData("facebook", "cancel", SignInState.Cancelled)]
    public async Task Each_browser_answer_ends_the_attempt_once_on_the_frame_thread(string provider, string answer, SignInState expected)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // The tampered rows still press "allow", so their failure can come only from the altered
        // field and not from a refusal.
        _browser.Action = answer == "cancel" ? "cancel" : "allow";
        // Each function overwrites one field of the browser's form: "forged state" returns a state
        // that the attempt did not send, and "other nonce" returns the hash of a different text.
        // With null the form goes through unchanged.
        _browser.Tamper = answer switch
        {
            "forged state" => f => f["state"] = "someone-elses",
            "other nonce" => f => f["nonce"] = DesktopFederatedIdentity.HashNonce("another attempt"),
            _ => null,
        };

        SocialSdk.Current = new DesktopSocialSdk();
        var (completion, token, calls, onFrame) = await RunAsync(provider switch
        {
            "google" => new SignInWithGoogle(),
            "apple" => new SignInWithAppleAndroid(),
            _ => new SignInWithFacebook(),
        });

        Assert.Equal((expected, 1, true), (completion.State, calls, onFrame));
        var url = Assert.Single(_browser.Opened);
        Assert.StartsWith(backend.Server.BaseAddress + "/signin/" + provider + "/authorize?", url);
        // Each provider's address must carry a PKCE challenge hashed with SHA-256, but only
        // Apple's may carry a nonce.
        Assert.Contains("code_challenge_method=S256", url);
        Assert.Equal(provider == "apple", url.Contains("nonce=", StringComparison.Ordinal));
        if (expected == SignInState.Completed)
        {
            Assert.StartsWith(provider + "-", completion.User!.UserId);
            // Three parts between dots is the shape of a signed JWT: header, payload and
            // signature.
            Assert.Equal(("ana@example.com", 3), (completion.User.Email, token!.Split('.').Length));
        }
        else
        {
            Assert.Null(token);
            // An error is present exactly when the attempt faulted, so a cancelled one must have
            // neither token nor error.
            Assert.Equal(expected == SignInState.Faulted, completion.Error is not null);
        }
    }

    [Fact]
    public async Task A_failed_token_request_after_the_sign_in_completes_the_attempt_without_a_token()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // The sign-in itself still works through the inner identity and only the token request
        // fails. The callback must come all the same, with the user set and the token null.
        AccountPlatform.FederatedIdentity = new NoTokenIdentity();

        var (completion, token, calls, _) = await RunAsync(new SignInWithGoogle());

        Assert.Equal((SignInState.Completed, (string?)null, 1), (completion.State, token, calls));
        Assert.NotNull(completion.User);
    }

    [Theory]
    [InlineData("error", SignInState.Faulted)]
    [InlineData("not logged in", SignInState.Cancelled)]
    public async Task Facebook_ends_with_the_social_sdk_s_answer(string answer, SignInState expected)
    {
        // Starting uninitialised makes the provider call Init before the login, as the expected
        // call list shows. An answer with an error ends as Faulted; one with neither error nor
        // token ends as Cancelled.
        var sdk = new ScriptedFacebookSdk
        {
            IsInitialized = false,
            IsLoggedIn = false,
            Login = answer == "error" ? new FacebookLoginResult("denied by the network", null, "") : new FacebookLoginResult(null, null, "{}"),
        };
        SocialSdk.Current = sdk;

        var (completion, token, calls, _) = await RunAsync(new SignInWithFacebook());

        Assert.Equal((expected, (string?)null, 1), (completion.State, token, calls));
        // The whole list is compared, so order and permissions are fixed and no graph request may
        // follow a failed login.
        Assert.Equal(["init", "login email,user_friends,public_profile"], sdk.Calls);
        if (expected == SignInState.Faulted)
            Assert.Equal("denied by the network", completion.Error!.Message);
    }

    private sealed class NoTokenIdentity : IFederatedIdentity
    {
        private readonly DesktopFederatedIdentity _inner = new();

        public void SignOut() => _inner.SignOut();

        public Task<FederatedUser> SignInWithCredentialAsync(FederatedCredential credential) => _inner.SignInWithCredentialAsync(credential);

        /// <summary>
        /// Returns a faulted task instead of throwing, so the failure surfaces where the task is
        /// awaited, as with a request that fails on the network.
        /// </summary>
        public Task<string> GetIdTokenAsync(FederatedUser user, bool forceRefresh) =>
            Task.FromException<string>(new HttpRequestException("token service unreachable"));
    }
}
