/*
 * Runs social sign-in inside a window that receives its presenter as the window data. Opening
 * links presenter and window both ways, so that the presenter can report back through
 * ISocialLoginView. Outcomes are shown by opening further windows with localized text, and
 * destroying the window releases the presenter.
 */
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

    public readonly SocialButtons social = new();
    public WindowAsset? errorMessageWindow;
    public WindowAsset? errorUserAlreadyExists;

    public SocialLoginPresenter? presenter { get => social.Presenter; set => social.Presenter = value; }

    public List<Button> socialButtons { get => social.Buttons; set => social.Buttons = value; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // The pattern also rejects null, so missing data and data of another type both end with
        // displayWindow receiving false and no presenter set.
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
        given.View = this;
    }

    public void UpdateUI() => social.Follow();

    public void LoginCanceled() => social.Follow();

    public void LoginError(string error)
    {
        // The dedicated window needs both the matching error and an assigned asset; an existing
        // user without that asset falls back to the general message window.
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
        // The presenter is disposed only while it still points at this window; if another view has
        // taken it over, it is left running for that view.
        if (presenter is not null && ReferenceEquals(presenter.View, this))
        {
            presenter.View = null;
            presenter.Dispose();
        }
        base.OnDestroy();
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
