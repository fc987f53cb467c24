/*
 * Runs one sign-in attempt at a time: a click arrives through the view's Login event,
 * CreateProvider supplies a provider, and its callback passes the user id and token to
 * ConnectAndMerge, whose outcome picks the window the player sees. ProcessingLoading spans both
 * steps, so each ending has to clear it. Messages open over _window and are dropped while it is
 * null. The view's Destroying event disposes the merge.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Settings.Message.UserExists;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Login;

/// <summary>The in-game connect window: a provider's sign-in, then connect-and-merge into the social account.</summary>
public sealed class LoginPresenter : LoadingPresenter, ILoginPresenter, IDisposable
{
    public const string SuccessLoginKey = "SuccessfullyConnectedTxt";
    public const string FailedLoginKey = "FailedConnectTxt";
    public const string UserExistsMessage = "User already exists";

    public ILoginView? view;
    /// <summary>
    /// True from the start of a sign-in until a cancel, a failure or a merge outcome; meanwhile
    /// LoginWith ignores further clicks.
    /// </summary>
    private bool processingLogin;
    private readonly ConnectAndMerge merge = new();

    /// <summary>Creates the provider of each attempt; the platform's providers unless replaced.</summary>
    public Func<LoginType, ISocialSignIn?> CreateProvider { get; set; } = type => type switch
    {
        LoginType.Google => new SignInWithGoogle(),
        LoginType.Apple => AppleSignIn.ForPlatform(),
        LoginType.Facebook => new SignInWithFacebook(),
        _ => null,
    };

    public string firebaseUserId => merge.firebaseUserId;

    public string oldVorrelToken => merge.oldVorrelToken;

    public string newVorrelToken => merge.newVorrelToken;

    public bool ProcessingLoading
    {
        get => processingLogin;
        set
        {
            // The field changes first, so anything that Loading triggers already sees the new
            // state.
            processingLogin = value;
            Loading(value);
        }
    }

    public void SetView(ILoginView view)
    {
        this.view = view;
        view.Login += OnLogin;
        view.Destroying += OnDestroyingView;
    }

    public void OnLogin(object? sender, LoginArgs e)
    {
        switch (e.LoginType)
        {
            case LoginType.Google: LoginWithGoogle(); break;
            case LoginType.Apple: LoginWithApple(); break;
            case LoginType.Facebook: LoginWithFacebook(); break;
        }
    }

    public void LoginWithGoogle() => LoginWith(CreateProvider(LoginType.Google));

    public void LoginWithApple() => LoginWith(CreateProvider(LoginType.Apple));

    public void LoginWithFacebook() => LoginWith(CreateProvider(LoginType.Facebook));

    public void LoginWith(ISocialSignIn? provider)
    {
        // A type that CreateProvider does not know gives null and ends here, before the spinner
        // starts.
        if (provider is null || processingLogin)
            return;
        ProcessingLoading = true;
        // The callback is in place before SignIn, so even a sign-in that completes at once finds
        // it.
        provider.SignInCallback = HandleSignInCallback;
        provider.SignIn();
    }

    public void HandleSignInCallback(SignInCompletion completion, string? token)
    {
        // Checked first: a cancelled sign-in without a token would otherwise fall into the failure
        // branch and show its message.
        if (completion.IsCanceled)
        {
            ProcessingLoading = false;
            return;
        }
        // A fault, or a sign-in without token, ends here: the spinner goes and the buttons answer again.
        if (completion.IsFaulted || string.IsNullOrEmpty(token) || completion.User is null)
        {
            if (completion.Error is { } error)
                Log.Warning("Connect failed: " + error.Message);
            ProcessingLoading = false;
            ShowMessage(Localized(FailedLoginKey));
            return;
        }
        // The busy state stays on past this call; OnMergeCallback clears it.
        merge.Start(completion.User.UserId, token, OnMergeCallback);
    }

    private void OnMergeCallback(ConnectOutcome outcome)
    {
        ProcessingLoading = false;
        switch (outcome)
        {
            case ConnectOutcome.Merged:
                // The message is requested while the window is still open; Close comes last.
                ShowMessage(Localized(SuccessLoginKey));
                API.Instance?.User.GetLocalUser(null, false);
                _window?.Close();
                break;
            case ConnectOutcome.Refused:
                // Unlike Merged, a refusal leaves this window open, so another provider can be
                // tried. The discarded task means that nothing here waits for the user update.
                _window?.OpenWindow<IUserExistsPresenter>(new UserExistsPresenter(UserExistsMessage));
                _ = ServiceLocator.Instance.GetService<IUserService>()?.UpdateLocalUser();
                break;
            default:
                ShowMessage(Localized(FailedLoginKey));
                break;
        }
    }

    private void ShowMessage(string text) => _window?.OpenWindow<IMessagePresenter>(new MessagePresenter(text));

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    public void OnDestroyingView(object? sender, EventArgs e) => Dispose();

    public void Dispose() => merge.Dispose();
}
