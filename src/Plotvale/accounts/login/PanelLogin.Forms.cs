using Plotvale.Engine;
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using VorrelModule;

public sealed partial class PanelLogin
{
    public const string UnknownError = "Unknow Error";
    public const string ErrorTitleKey = "logIn_title_error";
    public const float PasswordsNoticeSeconds = 1.5f;
    public const string PasswordsDontMatchKey = "register_passwords_dont_match";
    public const string EmailInvalidKey = "form_email_invalid";
    public const string PasswordMissingKey = "form_password_missing";

    public enum ErrorEventType
    {
        Login = 0,
        Register = 1,
        Generic = 2,
    }

    // Insertion order matters: the first matching entry wins.
    private List<KeyValuePair<string, string>> loginErrorMsg = Map("logIn_txt_error_s_", "401", "403", "406", "409", "500", "503");
    private List<KeyValuePair<string, string>> registerErrorMsg = Map("logIn_txt_error_r_", "400", "409", "500");
    private List<KeyValuePair<string, string>> genericErrorMsg = Map("logIn_txt_error_g_", "300", "510");
    private LoginManager? _loginManager;
    private Coroutine? _notice;

    /// <summary>The account-service client's failure texts hold the status code; the first map entry found in it names the message.</summary>
    public string HandleErrorCode(string errorCode, ErrorEventType errorType)
    {
        var map = errorType switch
        {
            ErrorEventType.Login => loginErrorMsg,
            ErrorEventType.Register => registerErrorMsg,
            ErrorEventType.Generic => genericErrorMsg,
            _ => null,
        };
        if (map is null)
            return UnknownError;
        errorCode ??= "";
        foreach (var (code, key) in map)
        {
            if (errorCode.Contains(code, StringComparison.Ordinal) || key.Contains(errorCode, StringComparison.Ordinal))
                return key;
        }
        return UnknownError;
    }

    private void InitializeErrorCodesMap()
    {
        loginErrorMsg = Map("logIn_txt_error_s_", "401", "403", "406", "409", "500", "503");
        registerErrorMsg = Map("logIn_txt_error_r_", "400", "409", "500");
        genericErrorMsg = Map("logIn_txt_error_g_", "300", "510");
    }

    private static List<KeyValuePair<string, string>> Map(string prefix, params string[] codes) =>
        codes.Select(c => KeyValuePair.Create(c, prefix + c)).ToList();

    private void SubscribeLoginEvents()
    {
        _loginManager = LoginManager.Instance;
        if (_loginManager is not { } m)
            return;
        m.OnFacebookLogInSuccess += OnFacebookLogInSuccess;
        m.OnFacebookLogInFailed += OnFacebookLogInFailed;
        m.OnZRKLogInSuccess += OnZRKLogInSuccess;
        m.OnZRKLogInFailed += OnZRKLogInFailed;
        m.OnZRKRegisterSuccess += OnZRKRegisterSuccess;
        m.OnZRKRegisterFailed += OnZRKRegisterFailed;
        m.OnZRKResetPasswordSuccess += OnZRKResetPasswordSuccess;
        m.OnZRKResetPasswordFailed += OnZRKResetPasswordFailed;
    }

    private void UnsubscribeLoginEvents()
    {
        if (!_loginManager.IsAlive())
            return;
        var m = _loginManager!;
        m.OnFacebookLogInSuccess -= OnFacebookLogInSuccess;
        m.OnFacebookLogInFailed -= OnFacebookLogInFailed;
        m.OnZRKLogInSuccess -= OnZRKLogInSuccess;
        m.OnZRKLogInFailed -= OnZRKLogInFailed;
        m.OnZRKRegisterSuccess -= OnZRKRegisterSuccess;
        m.OnZRKRegisterFailed -= OnZRKRegisterFailed;
        m.OnZRKResetPasswordSuccess -= OnZRKResetPasswordSuccess;
        m.OnZRKResetPasswordFailed -= OnZRKResetPasswordFailed;
    }

    private void CleanInputFields()
    {
        foreach (var field in new[] { login_EmailInputField, login_PasswordInputField, register_EmailInputField, register_PasswordInputField, register_RePasswordInputField })
        {
            if (field is not null)
                field.Text = "";
        }
    }

    public void OpenPanel(SubPanel subPanel)
    {
        for (var i = 0; i < panels.Count; i++)
            panels[i].SetActive(i == (int)subPanel);
    }

    public void OpenLoginPanel() => OpenPanel(SubPanel.Login);

    public void OpenRegisterPanel() => OpenPanel(SubPanel.Register);

    public void OpenPassRecoveryPanel() => OpenPanel(SubPanel.RecoverPass);

    // A form that sends nothing says why, on its remark line, rather than leaving the button without an answer.
    public void LogInWithEmail()
    {
        var email = login_EmailInputField?.Text ?? "";
        var password = login_PasswordInputField?.Text ?? "";
        if (Remark(email, password, password) is { } remark)
        {
            ShowNotice(loginNotice, remark);
            return;
        }
        LoginManager.Instance?.LogInZRK(email, password);
    }

    public void RegisterUserOnZRK()
    {
        var email = register_EmailInputField?.Text ?? "";
        var password = register_PasswordInputField?.Text ?? "";
        if (Remark(email, password, register_RePasswordInputField?.Text ?? "") is { } remark)
        {
            ShowNotice(passwordsDontMatch, remark);
            return;
        }
        LoginManager.Instance?.RegisterZRKUser(email, password);
    }

    /// <summary>What keeps a form from being sent, as a key: the e-mail first, then the password and its repetition.</summary>
    private static string? Remark(string email, string password, string repeated) =>
        !EmailAddress.IsValid(email) ? EmailInvalidKey
        : password.Length == 0 ? PasswordMissingKey
        : password != repeated ? PasswordsDontMatchKey
        : null;

    // A new remark restarts the notice's time rather than being hidden by the last one's.
    private void ShowNotice(GameObject? notice, string key)
    {
        StopCoroutine(_notice);
        foreach (var line in new[] { loginNotice, passwordsDontMatch, recoverNotice })
            line?.SetActive(false);
        notice?.GetComponent<LocalizedText>()?.ChangeKey(key);
        notice?.SetActive(true);
        _notice = StartCoroutine(HideNotice(notice));
    }

    private System.Collections.IEnumerator HideNotice(GameObject? notice)
    {
        yield return new WaitForSeconds(PasswordsNoticeSeconds);
        if (notice == passwordsDontMatch)
            HidePasswordsDontMath();
        else
            notice?.SetActive(false);
    }

    private void HidePasswordsDontMath() => passwordsDontMatch?.SetActive(false);

    public void RestorePassword()
    {
        var email = restore_RestorePassweordEmail?.Text ?? "";
        if (!EmailAddress.IsValid(email))
        {
            ShowNotice(recoverNotice, EmailInvalidKey);
            return;
        }
        LoginManager.Instance?.RestorePassword(email);
    }

    public void LogInWithFB() => LoginManager.Instance?.LogInFB();

    /// <summary>The social buttons' presenter: its sign-in reaches the login manager, whose success this panel follows.</summary>
    public SocialLoginRegisterPresenter SocialLogin { get; } = new();

    public void SignInWithFacebook() => SocialLogin.SignInWithFacebook();

    public void SignInWithGoogle() => SocialLogin.SignInWithGoogle();

    public void SignInWithApple() => SocialLogin.SignInWithApple();

    // The account service's refusals are the login manager's to show; here only the provider's own faults.
    public void LoginError(string error)
    {
        if (panels.Count > (int)SubPanel.Error && panels[(int)SubPanel.Error].ActiveSelf)
            return;
        OpenErrorPanel(Localized(ErrorTitleKey), Localized("FailedConnectTxt"));
    }

    public void LoginSuccess()
    {
    }

    public void LoginCanceled()
    {
    }

    public void UpdateUI()
    {
    }

    public void OpenWebZRK() => Application.OpenURL(BuildSettings.Current.PublisherUrl);

    public void OpenTermsAndConditions() => Application.OpenURL(BuildSettings.Current.PublisherUrl.TrimEnd('/') + "/terminosycondiciones");

    public void OpenPrivacyPolitics() => Application.OpenURL(BuildSettings.Current.PublisherUrl.TrimEnd('/') + "/privacidad");

    public void OpenErrorPanel(string errorTitle, string errorMsg)
    {
        if (resultTitle is not null)
            resultTitle.Value = errorTitle;
        if (resultMessage is not null)
            resultMessage.Value = errorMsg;
        OpenPanel(SubPanel.Error);
    }

    private void ShowError(string error, ErrorEventType type) => OpenErrorPanel(Localized(ErrorTitleKey), Localized(HandleErrorCode(error, type)));

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    private void OnZRKLogInSuccess(User user, string code)
    {
        LoginUser();
        Log.Info("type=" + user.type);
        AccountAnalytics.Current.LogEvent("userLoggedIn", new Dictionary<string, object>
        {
            ["login_type"] = "ZRK",
            ["fb_id"] = "",
            ["google_id"] = "",
            ["email"] = user.email ?? "",
        });
    }

    private void OnZRKLogInFailed(string error) => ShowError(error, ErrorEventType.Login);

    private void OnZRKRegisterSuccess(User user, string code)
    {
        LoginUser();
        Log.Info("type=" + user.type);
    }

    private void OnZRKRegisterFailed(string error) => ShowError(error, ErrorEventType.Register);

    private void OnZRKResetPasswordSuccess(string message) => OpenErrorPanel(Localized("Congratulations"), Localized("MailSended"));

    private void OnZRKResetPasswordFailed(string error) => ShowError(error, ErrorEventType.Generic);

    private void OnFacebookLogInSuccess(string name, string fbId)
    {
        Log.Info("Facebook login success");
        AccountAnalytics.Current.LogEvent("userLoggedIn", new Dictionary<string, object>
        {
            ["login_type"] = "Facebook",
            ["fb_id"] = fbId,
            ["google_id"] = "",
            ["email"] = "",
        });
    }

    private void OnFacebookLogInFailed() => OpenErrorPanel(Localized(ErrorTitleKey), Localized("logIn_txt_error_r_500"));
}
