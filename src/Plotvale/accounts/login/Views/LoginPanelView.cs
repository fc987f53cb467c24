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
        LayoutKit.Stack(card.GameObject, padding: new RectOffset(0, 0, 45, 0));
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
        panel.register_EmailInputField = LoginLayout.Field(card, "Email", "login_email", new Vector2(0f, 300f), ContentType.EmailAddress);
        panel.register_PasswordInputField = LoginLayout.Field(card, "Password", "login_password", new Vector2(0f, 160f), ContentType.Password);
        panel.register_RePasswordInputField = LoginLayout.Field(card, "RePassword", "register_repassword", new Vector2(0f, 20f), ContentType.Password);
        panel.passwordsDontMatch = Notice(card, new Vector2(0f, -90f), "PasswordsDontMatch");
        WindowLayout.LocalizedButton(card, "RegisterButton", "register_btn", new Vector2(0f, -220f), WideButton).OnClick.AddListener(panel.RegisterUserOnZRK);
        BackLink(card, new Vector2(0f, -360f), panel);
        return card.Parent!.GameObject;
    }

    private static GameObject RecoverForm(Transform parent, PanelLogin panel)
    {
        var card = LoginLayout.Card(parent, "RecoverPass", new Vector2(900f, 900f), "recover_title");
        WindowLayout.LocalizedLabel(card, "Message", "recover_txt", UiStyles.Body, new Vector2(0f, 180f), new Vector2(760f, 160f));
        panel.restore_RestorePassweordEmail = LoginLayout.Field(card, "Email", "login_email", new Vector2(0f, 40f), ContentType.EmailAddress);
        panel.recoverNotice = Notice(card, new Vector2(0f, -55f));
        WindowLayout.LocalizedButton(card, "SendButton", "recover_btn", new Vector2(0f, -150f), WideButton).OnClick.AddListener(panel.RestorePassword);
        BackLink(card, new Vector2(0f, -290f), panel);
        return card.Parent!.GameObject;
    }

    // Cancel leads back to the login form, and so does the back key while the form shows it.
    private static void BackLink(Transform card, Vector2 position, PanelLogin panel)
    {
        var back = LoginLayout.Link(card, "BackButton", "btn_cancel", position, new Vector2(500f, 70f));
        back.OnClick.AddListener(panel.OpenLoginPanel);
        back.GameObject.AddComponent<UI.Back.BackButton>();
    }

    /// <summary>
    /// A form's hidden remark line, in the danger colour; the panel sets its key when it shows it. Its row keeps
    /// its room while hidden, so the form's buttons stay put when it shows.
    /// </summary>
    private static GameObject Notice(Transform card, Vector2? position = null, string name = "Notice")
    {
        var row = new GameObject(name + "Row", card);
        WindowLayout.Place(row.Transform, position ?? Vector2.Zero, new Vector2(760f, 60f));
        var notice = WindowLayout.LocalizedLabel(row.Transform, name, PanelLogin.PasswordsDontMatchKey, UiStyles.Caption with { Color = Palette.Danger, Bold = true },
            Vector2.Zero, new Vector2(760f, 60f));
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    private static GameObject ErrorPanel(Transform parent, PanelLogin panel)
    {
        var root = new GameObject("Error", parent);
        root.Transform.Stretch();
        StartupLayout.Backdrop(root.Transform);
        var go = new GameObject("Card", root.Transform);
        WindowLayout.Place(go.Transform, new Vector2(0f, 20f), new Vector2(900f, 700f));
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;
        WindowLayout.HeaderIcon(go.Transform, "tabler/alert-triangle", Palette.Danger, new Vector2(0f, 350f));
        panel.resultTitle = WindowLayout.Label(go.Transform, "Title", "", UiStyles.Title, new Vector2(0f, 180f), new Vector2(780f, 90f));
        panel.resultMessage = WindowLayout.Label(go.Transform, "Message", "", UiStyles.Body, new Vector2(0f, 10f), new Vector2(780f, 220f));
        WindowLayout.LocalizedButton(go.Transform, "OkButton", "btn_ok", new Vector2(0f, -220f), new Vector2(460f, 130f)).OnClick.AddListener(panel.OpenLoginPanel);
        root.SetActive(false);
        return root;
    }

    private static void PermissionPanel(Transform parent, PanelLogin panel)
    {
        var (root, card) = StartupLayout.FullScreenCard(parent, "PermissionsPanel", "tabler/map-pin", Palette.Primary, CardSize);
        WindowLayout.LocalizedLabel(card, "Title", "perm_location_title", UiStyles.Title, new Vector2(0f, 230f), new Vector2(780f, 90f));
        WindowLayout.LocalizedLabel(card, "Message", "perm_location_description_android", UiStyles.Body, new Vector2(0f, 40f), new Vector2(780f, 260f));
        WindowLayout.LocalizedButton(card, "ConfirmButton", "btn_continue", new Vector2(0f, -270f), new Vector2(460f, 140f)).OnClick.AddListener(panel.PermissionConfirmButton);
        panel.permissionsPanel = root;
    }

    private static void LocationPanel(Transform parent, PanelLogin panel)
    {
        var (root, card) = StartupLayout.FullScreenCard(parent, "LocationPanel", "tabler/map-pin", Palette.Secondary, CardSize);
        WindowLayout.LocalizedLabel(card, "Title", "perm_location_title", UiStyles.Title, new Vector2(0f, 230f), new Vector2(780f, 90f));
        panel.locationText = WindowLayout.LocalizedLabel(card, "Message", "perm_location_description_android", UiStyles.Body, new Vector2(0f, 40f), new Vector2(780f, 260f))
            .GetComponent<LocalizedText>();
        panel.locationAcceptButton = WindowLayout.LocalizedButton(card, "AcceptButton", "btn_accept", new Vector2(0f, -270f), new Vector2(460f, 140f));
        panel.locationAcceptButton.OnClick.AddListener(panel.ButtonGeoAndroid);
        panel.locationSettingsButton = WindowLayout.LocalizedButton(card, "SettingsButton", "btn_settings", new Vector2(-200f, -270f), new Vector2(360f, 140f));
        panel.locationSettingsButton.OnClick.AddListener(panel.ButtonOpenSettings);
        panel.locationExitButton = WindowLayout.LocalizedButton(card, "ExitButton", "btn_exit", new Vector2(200f, -270f), new Vector2(360f, 140f), primary: false);
        panel.locationExitButton.OnClick.AddListener(panel.ButtonExit);
        panel.locationPanel = root;
    }

    private static void UpgradePanel(Transform parent, PanelLogin panel)
    {
        var (root, card) = StartupLayout.FullScreenCard(parent, "UpgradePanel", "tabler/refresh", Palette.Primary, CardSize);
        WindowLayout.LocalizedLabel(card, "Title", "forceUpdate_title", UiStyles.Title, new Vector2(0f, 230f), new Vector2(780f, 90f));
        WindowLayout.LocalizedLabel(card, "Message", "forceUpdate_txt", UiStyles.Body, new Vector2(0f, 40f), new Vector2(780f, 260f));
        WindowLayout.LocalizedButton(card, "UpdateButton", "forceUpdate_btn", new Vector2(0f, -270f), new Vector2(460f, 140f)).OnClick.AddListener(panel.ButtonUpgrade);
        panel.upgradePanel = root;
    }
}
