using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Login;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Accounts.Login.Views;

/// <summary>Builds the login panel: its four sub-panels, the permission, location and update panels, and the developers' login.</summary>
public static class LoginPanelView
{
    private static readonly Vector2 WideButton = new(760f, 130f);
    private static readonly Vector2 CardSize = new(900f, 820f);
    private static readonly Vector2 QuestionButton = new(460f, 140f);
    private static readonly Vector2 PairedButton = new(360f, 140f);

    public static PanelLogin Build(Transform parent)
    {
        var root = new GameObject("PanelLogin", parent);
        root.Transform.Stretch();
        var panel = root.AddComponent<PanelLogin>();
        panel.panels =
        [
            LoginForm(root.Transform, panel),
            RegisterForm(root.Transform, panel),
            RecoverForm(root.Transform, panel),
            ErrorPanel(root.Transform, panel),
        ];
        PermissionPanel(root.Transform, panel);
        LocationPanel(root.Transform, panel);
        UpgradePanel(root.Transform, panel);
        return panel;
    }

    // One column under the title, the gaps between rows kept as the form has them, so a row that grows moves the rest.
    private static GameObject LoginForm(Transform parent, PanelLogin panel)
    {
        var card = LoginLayout.Card(parent, "Login", new Vector2(900f, 1640f), "login_title");
        LayoutKit.Gap(card, 15f);
        panel.login_EmailInputField = LoginLayout.Field(card, "Email", "login_email", Vector2.Zero, ContentType.EmailAddress);
        LayoutKit.Gap(card, 10f);
        panel.login_PasswordInputField = LoginLayout.Field(card, "Password", "login_password", Vector2.Zero, ContentType.Password);
        LayoutKit.Gap(card, 2f);
        panel.loginNotice = Notice(card);
        LayoutKit.Gap(card, 8f);
        WindowLayout.LocalizedButton(card, "SignInButton", "login_btn", Vector2.Zero, WideButton).OnClick.AddListener(panel.LogInWithEmail);
        LayoutKit.Gap(card, 5f);
        LoginLayout.Link(card, "ForgotButton", "login_forgot_btn", Vector2.Zero, new Vector2(700f, 70f)).OnClick.AddListener(panel.OpenPassRecoveryPanel);
        LayoutKit.Gap(card, 10f);
        WindowLayout.LocalizedButton(card, "RegisterButton", "login_register_btn", Vector2.Zero, WideButton, primary: false).OnClick.AddListener(panel.OpenRegisterPanel);
        LayoutKit.Gap(card, 15f);
        WindowLayout.LocalizedLabel(card, "Or", "login_or", UiStyles.Caption, Vector2.Zero, new Vector2(700f, 60f));
        LayoutKit.Gap(card, 5f);
        var socials = LayoutKit.FittedStack(card, "Socials", WideButton.X, 20f).Transform;
        LoginLayout.Social(socials, "FacebookButton", "tabler/users", "login_facebook_btn", new Color(0.23f, 0.35f, 0.60f, 1f), Vector2.Zero, WideButton)
            .OnClick.AddListener(panel.SignInWithFacebook);
        LoginLayout.Social(socials, "GoogleButton", "tabler/world", "login_google_btn", new Color(0.86f, 0.27f, 0.22f, 1f), Vector2.Zero, WideButton)
            .OnClick.AddListener(panel.SignInWithGoogle);
        LoginLayout.Social(socials, "AppleButton", "tabler/user", "login_apple_btn", new Color(0.1f, 0.1f, 0.12f, 1f), Vector2.Zero, WideButton)
            .OnClick.AddListener(panel.SignInWithApple);
        LayoutKit.Gap(card, 30f);
        WindowLayout.LocalizedButton(card, "GuestButton", "login_guest_btn", Vector2.Zero, WideButton).OnClick.AddListener(panel.RegisterGuest);
        LayoutKit.Gap(card, 10f);
        var links = LayoutKit.Line(card, "Links", new Vector2(760f, 60f), 40f).Transform;
        LoginLayout.Link(links, "TermsButton", "login_terms_btn", Vector2.Zero, new Vector2(360f, 60f)).OnClick.AddListener(panel.OpenTermsAndConditions);
        LoginLayout.Link(links, "PrivacyButton", "login_privacy_btn", Vector2.Zero, new Vector2(360f, 60f)).OnClick.AddListener(panel.OpenPrivacyPolitics);
        if (BuildSettings.Current.DeveloperLogin)
        {
            var developer = TokenLoginView.Build(parent);
            LayoutKit.Gap(card, 15f);
            LoginLayout.Link(card, "DeveloperButton", "login_developer_btn", Vector2.Zero, new Vector2(400f, 50f))
                .OnClick.AddListener(() => developer.GameObject.SetActive(true));
        }
        return card.Parent!.GameObject;
    }

    private static GameObject RegisterForm(Transform parent, PanelLogin panel)
    {
        var card = LoginLayout.Card(parent, "Register", new Vector2(900f, 1100f), "register_title");
        LayoutKit.Gap(card, 55f);
        panel.register_EmailInputField = LoginLayout.Field(card, "Email", "login_email", Vector2.Zero, ContentType.EmailAddress);
        LayoutKit.Gap(card, 20f);
        panel.register_PasswordInputField = LoginLayout.Field(card, "Password", "login_password", Vector2.Zero, ContentType.Password);
        LayoutKit.Gap(card, 20f);
        panel.register_RePasswordInputField = LoginLayout.Field(card, "RePassword", "register_repassword", Vector2.Zero, ContentType.Password);
        LayoutKit.Gap(card, 20f);
        panel.passwordsDontMatch = Notice(card, "PasswordsDontMatch");
        LayoutKit.Gap(card, 35f);
        WindowLayout.LocalizedButton(card, "RegisterButton", "register_btn", Vector2.Zero, WideButton).OnClick.AddListener(panel.RegisterUserOnZRK);
        LayoutKit.Gap(card, 40f);
        BackLink(card, panel);
        return card.Parent!.GameObject;
    }

    private static GameObject RecoverForm(Transform parent, PanelLogin panel)
    {
        var card = LoginLayout.Card(parent, "RecoverPass", new Vector2(900f, 900f), "recover_title");
        LayoutKit.Gap(card, 55f);
        WindowLayout.LocalizedLabel(card, "Message", "recover_txt", UiStyles.Body, Vector2.Zero, new Vector2(760f, 160f));
        panel.restore_RestorePassweordEmail = LoginLayout.Field(card, "Email", "login_email", Vector2.Zero, ContentType.EmailAddress);
        LayoutKit.Gap(card, 5f);
        panel.recoverNotice = Notice(card);
        WindowLayout.LocalizedButton(card, "SendButton", "recover_btn", Vector2.Zero, WideButton).OnClick.AddListener(panel.RestorePassword);
        LayoutKit.Gap(card, 40f);
        BackLink(card, panel);
        return card.Parent!.GameObject;
    }

    // Cancel leads back to the login form, and so does the back key while the form shows it.
    private static void BackLink(Transform card, PanelLogin panel)
    {
        var back = LoginLayout.Link(card, "BackButton", "btn_cancel", Vector2.Zero, new Vector2(500f, 70f));
        back.OnClick.AddListener(panel.OpenLoginPanel);
        back.GameObject.AddComponent<UI.Back.BackButton>();
    }

    /// <summary>
    /// A form's hidden remark line, in the danger colour; the panel sets its key when it shows it. Its row keeps
    /// its room while hidden, so the form's buttons stay put when it shows.
    /// </summary>
    private static GameObject Notice(Transform card, string name = "Notice")
    {
        var row = new GameObject(name + "Row", card);
        row.Transform.SizeDelta = new Vector2(760f, 60f);
        var notice = WindowLayout.LocalizedLabel(row.Transform, name, PanelLogin.PasswordsDontMatchKey, UiStyles.Caption with { Color = Palette.Danger, Bold = true },
            Vector2.Zero, new Vector2(760f, 60f));
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    private static GameObject ErrorPanel(Transform parent, PanelLogin panel)
    {
        var card = LoginLayout.Sheet(parent, "Error", new Vector2(900f, 700f), 125);
        LayoutKit.EdgeBadge(card, "tabler/alert-triangle", Palette.Danger);
        panel.resultTitle = WindowLayout.Label(card, "Title", "", UiStyles.Title, Vector2.Zero, new Vector2(780f, 90f));
        LayoutKit.Gap(card, 15f);
        panel.resultMessage = WindowLayout.Label(card, "Message", "", UiStyles.Body, Vector2.Zero, new Vector2(780f, 220f));
        LayoutKit.Gap(card, 55f);
        WindowLayout.LocalizedButton(card, "OkButton", "btn_ok", Vector2.Zero, new Vector2(460f, 130f)).OnClick.AddListener(panel.OpenLoginPanel);
        return card.Parent!.GameObject;
    }

    /// <summary>
    /// A start-up question over the loading screen: its title, its message and a line of buttons under them, stacked
    /// so a longer message moves the buttons down.
    /// </summary>
    private static (GameObject Root, Text Message, Transform Buttons) Question(Transform parent, string name, string icon, Color accent, string titleKey,
        string messageKey)
    {
        var (root, card) = StartupLayout.FullScreenCard(parent, name, icon, accent, CardSize);
        LayoutKit.Stack(card.GameObject, padding: new RectOffset(0, 0, 135, 0));
        WindowLayout.LocalizedLabel(card, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(780f, 90f));
        LayoutKit.Gap(card, 15f);
        var message = WindowLayout.LocalizedLabel(card, "Message", messageKey, UiStyles.Body, Vector2.Zero, new Vector2(780f, 260f));
        LayoutKit.Gap(card, 110f);
        var buttons = LayoutKit.Line(card, "Buttons", new Vector2(760f, 140f), 40f).Transform;
        return (root, message, buttons);
    }

    private static void PermissionPanel(Transform parent, PanelLogin panel)
    {
        var (root, _, buttons) = Question(parent, "PermissionsPanel", "tabler/map-pin", Palette.Primary, "perm_location_title", "perm_location_description_android");
        WindowLayout.LocalizedButton(buttons, "ConfirmButton", "btn_continue", Vector2.Zero, QuestionButton).OnClick.AddListener(panel.PermissionConfirmButton);
        panel.permissionsPanel = root;
    }

    // Accept shows alone; once the player refused for good, Settings and Exit show side by side in its place.
    private static void LocationPanel(Transform parent, PanelLogin panel)
    {
        var (root, message, buttons) = Question(parent, "LocationPanel", "tabler/map-pin", Palette.Secondary, "perm_location_title", "perm_location_description_android");
        panel.locationText = message.GetComponent<LocalizedText>();
        panel.locationAcceptButton = WindowLayout.LocalizedButton(buttons, "AcceptButton", "btn_accept", Vector2.Zero, QuestionButton);
        panel.locationAcceptButton.OnClick.AddListener(panel.ButtonGeoAndroid);
        panel.locationSettingsButton = WindowLayout.LocalizedButton(buttons, "SettingsButton", "btn_settings", Vector2.Zero, PairedButton);
        panel.locationSettingsButton.OnClick.AddListener(panel.ButtonOpenSettings);
        panel.locationExitButton = WindowLayout.LocalizedButton(buttons, "ExitButton", "btn_exit", Vector2.Zero, PairedButton, primary: false);
        panel.locationExitButton.OnClick.AddListener(panel.ButtonExit);
        panel.locationPanel = root;
    }

    private static void UpgradePanel(Transform parent, PanelLogin panel)
    {
        var (root, _, buttons) = Question(parent, "UpgradePanel", "tabler/refresh", Palette.Primary, "forceUpdate_title", "forceUpdate_txt");
        WindowLayout.LocalizedButton(buttons, "UpdateButton", "forceUpdate_btn", Vector2.Zero, QuestionButton).OnClick.AddListener(panel.ButtonUpgrade);
        panel.upgradePanel = root;
    }
}
