/*
 * Carries a social sign-in from a button press to an outcome shown by the view. A SignInWith
 * method picks a provider and Start runs it; the provider answers HandleSignInCallback, which ends
 * cancelled, faulted and tokenless attempts itself and passes the rest to the subclass's Continue.
 * One subclass hands the token to ConnectAndMerge, the other to the account service, and both call
 * End when their answer arrives. IsProcessing stays set from SignIn until the attempt ends, and
 * blocks further presses meanwhile.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.SocialLogins.Views;
using VorrelModule;

namespace Plotvale.Scripts.SocialLogins.Presenters;

/// <summary>Drives one provider at a time and reports its state to a view, when one is attached.</summary>
public abstract class SocialLoginPresenter : IDisposable
{
    public const string NoSocialLoginLog = "No Social Login Set Returning";
    public const string NullTokenLog = "Web token is null, returning";
    public const string FallbackError = "Something went wrong";
    public const string UserAlreadyExist = "User already exist";

    public ISocialSignIn? socialSignIn;

    public ISocialLoginView? View { get; set; }

    public bool IsProcessing { get; set; }

    /// <summary>Creates the provider of each attempt; the platform's providers unless replaced.</summary>
    public Func<string, ISocialSignIn?> CreateProvider { get; set; } = name => name switch
    {
        SocialLogins.SignInWithGoogle.ProviderId => new SocialLogins.SignInWithGoogle(),
        SocialLogins.SignInWithFacebook.ProviderId => new SocialLogins.SignInWithFacebook(),
        SignInWithAppleAndroid.ProviderId => AppleSignIn.ForPlatform(),
        _ => null,
    };

    public void SetView(ISocialLoginView? view) => View = view;

    public void SignInWithGoogle() => Start(CreateProvider(SocialLogins.SignInWithGoogle.ProviderId));

    /// <summary>
    /// When no Apple provider is created, this falls back to the one already in socialSignIn; if
    /// that is null too, SignIn logs it and unlocks.
    /// </summary>
    public void SignInWithApple() => Start(CreateProvider(SignInWithAppleAndroid.ProviderId) ?? socialSignIn);

    public void SignInWithFacebook() => Start(CreateProvider(SocialLogins.SignInWithFacebook.ProviderId));

    // A second press while an attempt runs would race the first for the stored token.
    private void Start(ISocialSignIn? provider)
    {
        if (IsProcessing)
            return;
        socialSignIn = provider;
        SignIn();
    }

    public void SignIn()
    {
        IsProcessing = true;
        View?.UpdateUI();
        if (socialSignIn is null)
        {
            Log.Error(NoSocialLoginLog);
            IsProcessing = false;
            View?.UpdateUI();
            return;
        }
        // Set before SignIn, so that a provider answering at once finds its callback.
        socialSignIn.SignInCallback = HandleSignInCallback;
        socialSignIn.SignIn();
    }

    /// <summary>The common endings; a completed sign-in with its token goes on to <see cref="Continue"/>.</summary>
    public virtual void HandleSignInCallback(SignInCompletion completion, string? token)
    {
        if (completion.IsCanceled)
        {
            IsProcessing = false;
            View?.UpdateUI();
            View?.LoginCanceled();
            return;
        }
        if (completion.IsFaulted)
        {
            End();
            View?.LoginError(completion.Error?.Message ?? FallbackError);
            return;
        }
        if (string.IsNullOrEmpty(token) || completion.User is null)
        {
            // Without a token nothing can follow: the attempt ends, so the buttons answer again.
            Log.Error(NullTokenLog);
            End();
            View?.LoginError(FallbackError);
            return;
        }
        Continue(completion.User, token);
    }

    /// <summary>
    /// Runs with IsProcessing still true, so an implementation must reach End on each of its
    /// outcomes or later presses stay ignored.
    /// </summary>
    protected abstract void Continue(FederatedUser user, string token);

    protected void End()
    {
        IsProcessing = false;
        View?.UpdateUI();
    }

    public abstract void Dispose();
}

/// <summary>Merges the current account into the social account (connect-and-merge).</summary>
public sealed class SocialLoginMergePresenter : SocialLoginPresenter
{
    private readonly ConnectAndMerge merge = new();

    public string firebaseUserId => merge.firebaseUserId;

    public string oldVorrelToken => merge.oldVorrelToken;

    public string newVorrelToken => merge.newVorrelToken;

    protected override void Continue(FederatedUser user, string token) => merge.Start(user.UserId, token, OnMergeCallback);

    private void OnMergeCallback(ConnectOutcome outcome)
    {
        // Ends the attempt first, so the view is already free for a new press when it shows the
        // outcome.
        End();
        switch (outcome)
        {
            case ConnectOutcome.Merged: View?.LoginSuccess(); break;
            case ConnectOutcome.Refused: View?.LoginError(UserAlreadyExist); break;
            default: View?.LoginError(FallbackError); break;
        }
        // A merge leaves the social account's token in storage and a refusal comes after the
        // tokens were swapped and put back, so both reload the local user; AuthFailed skips it.
        if (outcome != ConnectOutcome.AuthFailed)
            API.Instance?.User.GetLocalUser(null, false);
    }

    /// <summary>
    /// Stops listening for the identity answer only; a merge already requested still reaches
    /// OnMergeCallback.
    /// </summary>
    public override void Dispose() => merge.Dispose();
}

/// <summary>Signs in (or registers) as the social account; the login manager carries the login on.</summary>
public sealed class SocialLoginRegisterPresenter(UserServices? services = null) : SocialLoginPresenter
{
    private readonly UserServices services = services ?? VorrelManager.userServices;

    protected override void Continue(FederatedUser user, string token)
    {
        // Attached only while one request is out: each handler calls Dispose to detach, otherwise
        // a later login through the same service would be reported here too.
        services.onAuthSuccessfull += UserServicesOnAuthSuccessfully;
        services.onAuthFail += UserServicesOnAuthFail;
        services.AuthFirebase(user.UserId, token);
    }

    private void UserServicesOnAuthSuccessfully(User user, string code)
    {
        End();
        Dispose();
        View?.LoginSuccess();
    }

    private void UserServicesOnAuthFail(string error)
    {
        End();
        Dispose();
        View?.LoginError(error);
    }

    /// <summary>
    /// Also serves as the detach step after each answer, so the presenter can run another attempt
    /// afterwards; removing a handler that is not attached does nothing.
    /// </summary>
    public override void Dispose()
    {
        services.onAuthSuccessfull -= UserServicesOnAuthSuccessfully;
        services.onAuthFail -= UserServicesOnAuthFail;
    }
}
