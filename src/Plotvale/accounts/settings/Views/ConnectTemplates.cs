/*
 * Builds the windows for linking a social account, along with the message window they fall back
 * on. A template's builder makes the window root, lays out its panel and wires the buttons.
 * Connect and SocialLogin share Shell and ProviderRow but wire clicks differently: Connect stores
 * its buttons in a LoginView, while SocialLogin attaches sign-in methods directly and points its
 * two error fields at SocialMessage and SocialUserExists. Those two are made by MessageTemplate
 * and open as SocialMessageWindow, which can swap its built-in text for a string passed on
 * opening.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.Settings.Message.UserExists;
using Plotvale.Scripts.SocialLogins.Views;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Views;

/// <summary>The windows that connect a social account: the connect window, the social sign-in window and their messages.</summary>
public static class ConnectTemplates
{
    private static readonly Vector2 ProviderButton = new(640f, 120f);

    /// <summary>Opened by presenter type, so the game scene registers these.</summary>
    public static IEnumerable<WindowTemplate> All() => [Connect, UserExists];

    /// <summary>
    /// No listener is added here. The buttons only go into the LoginView's fields, so what a click
    /// does is decided outside this builder.
    /// </summary>
    public static WindowTemplate Connect { get; } = WindowTemplate.Create("ConnectWindow", parent =>
    {
        var window = WindowLayout.Root<LoginWindow>(parent, "ConnectWindow", dim: true);
        var buttons = Shell(window, "connect_title", out var panel);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<LoginView>();
        view.googleSignInButton = ProviderRow(buttons, "GoogleButton", "login_google_btn");
        view.appleSignInButton = ProviderRow(buttons, "AppleButton", "login_apple_btn");
        view.facebookSignInButton = ProviderRow(buttons, "FacebookButton", "login_facebook_btn");
        return window;
    });

    public static WindowTemplate UserExists { get; } = WindowTemplate.Create("UserExistsWindow", parent =>
    {
        var window = WindowLayout.Root<UserExistsWindow>(parent, "UserExistsWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/alert-triangle", Palette.Danger, "user_exists_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<MessageView>();
        window.view.messageText = WindowTemplates.MessageText(panel);
        OkButton(panel);
        return window;
    });

    /// <summary>A message whose text comes as the opening data, or the template's own text without data.</summary>
    public static WindowAsset SocialMessage { get; } = new(WindowType.EMERGENT, MessageTemplate("SocialMessageWindow", "message_window_title", "tabler/bell", null));

    /// <summary>
    /// Keeps the localized user_exists_txt when opened without data; a string passed as data
    /// replaces it.
    /// </summary>
    public static WindowAsset SocialUserExists { get; } = new(WindowType.EMERGENT, MessageTemplate("SocialUserExistsWindow", "user_exists_title", "tabler/alert-triangle", "user_exists_txt"));

    /// <summary>The social sign-in window, opened with a presenter (merge or register) as its data.</summary>
    public static WindowAsset SocialLogin { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("SocialLoginWindow", parent =>
    {
        var window = WindowLayout.Root<SocialLoginViewEmergent>(parent, "SocialLoginWindow", dim: true);
        var buttons = Shell(window, "connect_title", out var panel);
        window.animationRoot = panel;
        var google = ProviderRow(buttons, "GoogleButton", "login_google_btn");
        // The method group reads window.social at this moment, so it must already be set when Root
        // returns; replacing it later would leave the buttons calling the earlier object.
        google.OnClick.AddListener(window.social.SignInWithGoogle);
        var apple = ProviderRow(buttons, "AppleButton", "login_apple_btn");
        apple.OnClick.AddListener(window.social.SignInWithApple);
        var facebook = ProviderRow(buttons, "FacebookButton", "login_facebook_btn");
        facebook.OnClick.AddListener(window.social.SignInWithFacebook);
        window.socialButtons = [google, apple, facebook];
        window.errorMessageWindow = SocialMessage;
        window.errorUserAlreadyExists = SocialUserExists;
        return window;
    }));

    // Title and text above, the provider buttons in a column below, so longer labels move rows, not overlap.
    private static RectTransform Shell(WindowBase window, string titleKey, out RectTransform panel)
    {
        // The rows take 890 of the 980 height: 115 top padding, 90 title, 160 message, 60 gap, 420
        // buttons and three spacings of 15.
        var size = new Vector2(880f, 980f);
        panel = WindowLayout.Panel(window, size);
        LayoutKit.Stack(panel.GameObject, 15f, new RectOffset(0, 0, 115, 0));
        // The panel is a stack, so the icon and the close button must leave the layout or they
        // would become rows and push the text down. The icon then keeps its own position at half
        // the height, y = 490.
        LayoutKit.OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/users", Palette.Primary, new Vector2(0f, size.Y / 2f)).Transform);
        LayoutKit.OutOfLayout(WindowLayout.CloseButton(panel));
        WindowLayout.LocalizedLabel(panel, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        WindowLayout.LocalizedLabel(panel, "Message", "connect_benefits_txt", UiStyles.Body, Vector2.Zero, new Vector2(760f, 160f));
        LayoutKit.Gap(panel, 60f);
        var go = new GameObject("ProviderButtons", panel);
        // Three rows of 120 with two gaps of 24 need 408 and fit in 420; a fourth provider would
        // need 552.
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(ProviderButton.X, 420f));
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 24f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandHeight = false;
        return go.Transform;
    }

    private static Button ProviderRow(RectTransform column, string name, string key)
    {
        var button = WindowLayout.LocalizedButton(column, name, key, Vector2.Zero, ProviderButton, primary: false);
        // The column sizes its rows by layout values, so the height is given here as well as in
        // the button's size.
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = ProviderButton.Y;
        return button;
    }

    /// <summary>
    /// Runs while the static properties are initialised, but the builder inside uses the captured
    /// arguments later. A null textKey gives a label without a key of its own; otherwise the key
    /// supplies the default text.
    /// </summary>
    private static WindowTemplate MessageTemplate(string name, string titleKey, string icon, string? textKey) => WindowTemplate.Create(name, parent =>
    {
        var window = WindowLayout.Root<SocialMessageWindow>(parent, name, dim: true);
        var panel = WindowTemplates.MessageShell(window, icon, Palette.Secondary, titleKey);
        window.animationRoot = panel;
        window.messageText = textKey is null ? WindowTemplates.MessageText(panel) : WindowTemplates.MessageText(panel, textKey);
        OkButton(panel);
        return window;
    });

    /// <summary>
    /// Closing comes from the added component, so callers attach no listener and get nothing back.
    /// </summary>
    private static void OkButton(RectTransform panel) =>
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(420f, 130f))
            .GameObject.AddComponent<CloseWindowButton>();
}

/// <summary>A message window opened from an asset: a text as data replaces the template's own.</summary>
public sealed class SocialMessageWindow : EmergentBaseGeneric<string>
{
    public Text? messageText;

    /// <summary>
    /// Sets the text before the window is shown. Null or non-string data leaves the built text
    /// alone, while an empty string still counts as text and replaces it. The display callback runs
    /// in either case, if there is one.
    /// </summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is string text)
            Open(text);
        displayWindow?.Invoke(true);
    }

    /// <summary>
    /// Does nothing when the template has assigned no label.
    /// </summary>
    public override void Open(string presenter)
    {
        if (messageText is not null)
            messageText.Value = presenter;
    }
}
