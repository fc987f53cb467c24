using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.SocialLogins.Views;

/// <summary>The social sign-in window: its provider buttons answer only while no attempt runs.</summary>
public sealed class SocialLoginViewEmergent : EmergentBaseGeneric<SocialLoginPresenter>, ISocialLoginView
{
    public const string SuccessLoginKey = "SuccessfullyConnectedTxt";
    public const string FailedLoginKey = "FailedConnectTxt";
    public const string NoPresenterLog = "No SocialLoginPresenter was send in the data.";

    public List<Button> socialButtons = [];
    public WindowAsset? errorMessageWindow;
    public WindowAsset? errorUserAlreadyExists;
    public SocialLoginPresenter? presenter;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not SocialLoginPresenter given)
        {
            Log.Error(NoPresenterLog);
            displayWindow?.Invoke(false);
            return;
        }
        Open(given);
        displayWindow?.Invoke(true);
    }

    public override void Open(SocialLoginPresenter given)
    {
        presenter = given;
        presenter.View = this;
    }

    public void SignInWithGoogle() => presenter?.SignInWithGoogle();

    public void SignInWithApple() => presenter?.SignInWithApple();

    public void SignInWithFacebook() => presenter?.SignInWithFacebook();

    public void UpdateUI() => EnableInteractions(presenter?.IsProcessing != true);

    public void EnableInteractions(bool enable)
    {
        foreach (var button in socialButtons)
            button.Interactable = enable;
    }

    public void LoginCanceled() => UpdateUI();

    public void LoginError(string error)
    {
        if (error == SocialLoginPresenter.UserAlreadyExist && errorUserAlreadyExists is not null)
            OpenWindowAsset(errorUserAlreadyExists, null);
        else if (errorMessageWindow is not null)
            OpenWindowAsset(errorMessageWindow, Localized(FailedLoginKey));
    }

    public void LoginSuccess()
    {
        if (errorMessageWindow is null)
            return;
        CloseThenOpenWindow(errorMessageWindow, Localized(SuccessLoginKey));
    }

    protected override void OnDestroy()
    {
        if (presenter is not null && ReferenceEquals(presenter.View, this))
        {
            presenter.View = null;
            presenter.Dispose();
        }
        base.OnDestroy();
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
