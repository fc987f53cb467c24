/*
 * Checks that the two connect windows run one sign-in at a time and become usable again when it
 * ends. CreateProvider is replaced so that an attempt gets a HeldSignIn, whose SignIn does nothing
 * and leaves the attempt open. The test then calls End, which finishes the completion and invokes
 * the callback by hand. Created providers share one list, where a set SignInCallback marks those
 * whose attempt was started. The interface is settled after each action, before its windows are
 * inspected.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.SocialLogins.Views;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Tests.Support;
using Plotvale.Tests.ui;
using VorrelModule;

namespace Plotvale.Tests.accounts.SocialLogins;

/// <summary>The connect windows' processing state, with providers whose ending the test decides.</summary>
public sealed class ConnectWindowsTests : IDisposable
{
    private readonly UiFixture _ui = new(ConnectTemplates.All());
    private readonly List<HeldSignIn> _providers = [];
    private readonly List<string> _log = [];

    public ConnectWindowsTests() => Log.MessageLogged += OnLog;

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        _ui.Dispose();
    }

    private void OnLog(LogEntry entry) => _log.Add(entry.Message);

    private static string Failed => Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue("FailedConnectTxt");

    private HeldSignIn NewProvider()
    {
        var provider = new HeldSignIn();
        _providers.Add(provider);
        return provider;
    }

    /// <summary>
    /// Raises the button's click event directly instead of sending a tap through the host, then
    /// settles so that the caller sees the result.
    /// </summary>
    private void Press(Component window, string name)
    {
        window.Transform.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name).OnClick.Invoke();
        _ui.Settle();
    }

    /// <summary>
    /// The completion is finished before the callback runs, because the callback receives it as the
    /// outcome. Both "no token" and "identity refused" take the default case and complete with a
    /// user. They differ only in the callback's second argument: null for the first, "not-a-token"
    /// for the second.
    /// </summary>
    private static void End(HeldSignIn provider, string ending)
    {
        var completion = provider.signInCompleted;
        switch (ending)
        {
            case "cancelled": completion.TrySetCanceled(); break;
            case "faulted": completion.TrySetException(new InvalidOperationException("browser closed")); break;
            default: completion.TrySetResult(new FederatedUser("google-1", "ana@example.com", "Ana", "")); break;
        }
        provider.SignInCallback!(completion, ending == "identity refused" ? "not-a-token" : null);
    }

    /// <summary>
    /// The second value tells whether a message is due: a cancelled attempt ends silently, while a
    /// fault and a completed sign-in without a token both show the failure text.
    /// </summary>
    [Theory]
    [InlineData("cancelled", false)]
    [InlineData("faulted", true)]
    [InlineData("no token", true)]
    public void The_social_window_locks_its_buttons_during_an_attempt_and_every_ending_frees_them(string ending, bool failureShown)
    {
        var presenter = new SocialLoginMergePresenter { CreateProvider = _ => NewProvider() };
        _ui.UI.OpenWindowAsset(ConnectTemplates.SocialLogin, presenter);
        _ui.Settle();
        var window = _ui.Single<SocialLoginViewEmergent>();

        Press(window, "GoogleButton");
        Press(window, "FacebookButton");
        // Counts providers that were given a callback, not all that were created: the Facebook
        // press during the Google attempt must not have started a second one.
        Assert.Single(_providers, p => p.SignInCallback is not null);
        Assert.All(window.socialButtons, b => Assert.False(b.Interactable));

        End(_providers[0], ending);
        _ui.Settle();

        Assert.False(presenter.IsProcessing);
        Assert.All(window.socialButtons, b => Assert.True(b.Interactable));
        var message = _ui.Live().OfType<SocialMessageWindow>().SingleOrDefault();
        Assert.Equal(failureShown, message is not null);
        if (failureShown)
            Assert.Equal(Failed, message!.messageText!.Value);
    }

    [Fact]
    public void The_social_window_opened_without_a_presenter_logs_and_stays_closed()
    {
        // A plain string is passed where the window expects its presenter, so opening must end in
        // the log entry and no live window.
        _ui.UI.OpenWindowAsset(ConnectTemplates.SocialLogin, "not a presenter");
        _ui.Settle();

        Assert.Empty(_ui.Live().OfType<SocialLoginViewEmergent>());
        Assert.Contains(SocialLoginViewEmergent.NoPresenterLog, _log);
    }

    [Fact]
    public async Task The_connect_window_ignores_presses_while_busy_and_a_refused_identity_ends_with_the_failure_message()
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        // Sends account requests to the local backend, so the refusal later in this test is a real
        // server answer. It must be set before the attempt ends and the identity is sent.
        Params.BaseZRKURL = new Uri(backend.Server.AccountsUrl);
        // A known token and an empty Firebase id form the baseline, and the refused identity must
        // overwrite neither.
        Preferences.SetString(StoredAccountKeys.VorrelToken, "guest-token");
        Preferences.SetString(StoredAccountKeys.FirebaseID, "");
        var presenter = new LoginPresenter { CreateProvider = _ => NewProvider() };
        _ui.UI.OpenWindow<ILoginPresenter>(presenter);
        _ui.Settle();
        var window = _ui.Single<LoginWindow>();

        Press(window, "GoogleButton");
        Press(window, "AppleButton");
        Assert.Single(_providers, p => p.SignInCallback is not null);
        Assert.True(presenter.ProcessingLoading);
        Assert.True(_ui.UI.spinner!.ActiveSelf);

        // Posted so that the callback runs inside a frame, as a provider's would. The refusal
        // still has to come back from the backend, so frames are stepped asynchronously until
        // processing ends.
        Frame.Post(() => End(_providers[0], "identity refused"));
        Assert.True(await _ui.Host.StepUntilAsync(() => !presenter.ProcessingLoading, FrameTasks.Timeout));
        _ui.Settle();

        Assert.False(_ui.UI.spinner.ActiveSelf);
        Assert.Equal(Failed, _ui.Single<MessageWindow>().view!.messageText!.Value);
        Assert.Equal(("guest-token", ""), (Preferences.GetString(StoredAccountKeys.VorrelToken), Preferences.GetString(StoredAccountKeys.FirebaseID)));
        // The window answers again.
        Press(window, "AppleButton");
        // Two callbacks now: the Google attempt that was refused and the Apple one just started.
        // The earlier Apple press, made while the window was busy, adds none.
        Assert.Equal(2, _providers.Count(p => p.SignInCallback is not null));
    }

    /// <summary>A provider that waits for the test to end it.</summary>
    private sealed class HeldSignIn : FederatedSignIn
    {
        public override void SignIn()
        {
        }
    }
}
