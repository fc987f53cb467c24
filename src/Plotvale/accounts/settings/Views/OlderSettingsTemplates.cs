/*
 * Builds the older settings popup and the smaller dialogs behind its buttons. The builders share
 * one pattern: create the controller's root, let FittedDialog supply the panel, then add rows and
 * connect them to controllers or button components. SettingsPopup is the entry point and hands the
 * other assets to its opener buttons; its rows come from SettingsTemplates, so a change to
 * ToggleRow or RowButton there shows here too. Logging out has two possible next windows,
 * FacebookLogOutPopup and AreYouSure, both given to the same button component.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Settings.Logout;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Buttons;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.DeleteAccountWindow;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Settings.Views;

/// <summary>The older settings popup and the windows it opens: languages, Facebook link, deletion and log-out.</summary>
public static class OlderSettingsTemplates
{
    private const float Width = 860f;
    /// <summary>
    /// Matches the 780 width that SettingsTemplates gives its rows, so borrowed rows and local
    /// content line up; in the 860 dialog it leaves 40 on either side.
    /// </summary>
    private const float Inner = 780f;
    /// <summary>
    /// Two of these side by side take 720 of the 780 inner width, leaving 60 for the space between
    /// and around them.
    /// </summary>
    private static readonly Vector2 PairButton = new(360f, 130f);

    public static WindowAsset LanguagePopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("LanguagePopup", parent =>
    {
        var window = WindowLayout.Root<LanguagePopupController>(parent, "LanguagePopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/language", Palette.Primary, "languages_title", Width - 200f);
        var list = new GameObject("Languages", panel);
        // The height starts at zero because the fitter below sets it from the rows, so the list
        // grows with the number of languages added.
        list.Transform.SizeDelta = new Vector2(Inner, 0f);
        Stack(list, 12f);
        list.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        window.languageContent = list.Transform;
        // Cell is declared further down and static initialisers run in textual order, so it is
        // still null while this property is initialised. It is read when the builder runs, which
        // must be after that.
        window.cellLanguageTemplate = Cell;
        return window;
    }));

    /// <summary>
    /// Makes one language row for the popup's list. It needs a parent: the ! only quiets the
    /// compiler and checks nothing.
    /// </summary>
    private static readonly Template<CellLanguage> Cell = new("CellLanguage", parent =>
    {
        var (button, label) = LayoutKit.LabelledButton(parent!, "CellLanguage", new Vector2(Inner, 110f), primary: false);
        var cell = button.GameObject.AddComponent<CellLanguage>();
        cell.languageLabel = label;
        cell.currentMark = CurrentLanguageMark.Add(button, Inner);
        // The click goes straight to the cell on the same object, so the popup controller needs no
        // listener per row.
        button.OnClick.AddListener(cell.ButtonClick);
        return cell;
    });

    public static WindowAsset DeleteAccountPopup { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("DeleteAccountPopup", parent =>
    {
        var window = WindowLayout.Root<DeleteAccountController>(parent, "DeleteAccountPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/trash", Palette.Danger, "delete_account_title", Width - 200f);
        Message(panel, "delete_account_txt", 260f);
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, PairButton).GameObject.AddComponent<CloseWindowButton>();
        return window;
    }));

    /// <summary>The log-out of a player without a social connection: linking Facebook first keeps the account.</summary>
    public static WindowAsset FacebookLogOutPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("FacebookLogOutPopup", parent =>
    {
        var window = WindowLayout.Root<FacebookLogOutPopupController>(parent, "FacebookLogOutPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/logout", Palette.Danger, "logout_title", Width - 200f);
        // The label is built with the guest key, and LogOutWarningText sits on the same object to
        // work with that text.
        Message(panel, LogOutWarningText.GuestKey, 260f).GameObject.AddComponent<LogOutWarningText>();
        // The line is as tall as one button, 130, so the pair takes up a single row of the dialog.
        var buttons = Line(panel, "Buttons", new Vector2(Inner, PairButton.Y));
        WindowLayout.LocalizedButton(buttons.Transform, "LogOutButton", "btn_logout", Vector2.Zero, PairButton, primary: false).GameObject.AddComponent<LogoutButton>();
        // A failed Facebook login has its own window, shared with the ranking panel's templates
        // and also used by the settings popup's Facebook row.
        WindowLayout.LocalizedButton(buttons.Transform, "FacebookButton", "btn_connect", Vector2.Zero, PairButton)
            .GameObject.AddComponent<FacebookLoginButton>().facebookLoginError = RankingPanelTemplates.ErrorFbMigrationAsset;
        return window;
    }));

    public static WindowAsset AreYouSure { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("SettingsAreYouSure", parent =>
    {
        var window = WindowLayout.Root<SettingsAreYouSureEmergentController>(parent, "SettingsAreYouSure", dim: true);
        var panel = FittedDialog(window, Width, "tabler/logout", Palette.Secondary, "confirm_logout_title", Width - 200f);
        Message(panel, "confirm_logout_txt", 200f);
        var buttons = Line(panel, "Buttons", new Vector2(Inner, PairButton.Y));
        // Both buttons call the controller, unlike the OK button of the deletion dialog, which
        // closes through a component. Cancelling therefore also passes through the controller's
        // own code.
        WindowLayout.LocalizedButton(buttons.Transform, "CancelButton", "btn_cancel", Vector2.Zero, PairButton, primary: false).OnClick.AddListener(window.CancelAction);
        WindowLayout.LocalizedButton(buttons.Transform, "ConfirmButton", "btn_logout", Vector2.Zero, PairButton).OnClick.AddListener(window.ConfirmAction);
        return window;
    }));

    // Declared after the windows it opens, which the compiler then knows are set.
    public static WindowAsset SettingsPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("SettingsPopup", parent =>
    {
        var window = WindowLayout.Root<SettingsPopupController>(parent, "SettingsPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/settings", Palette.Muted, "settings_title", Width - 200f);

        // The controller keeps the toggle, while the component added next to it handles the sound
        // change; both refer to the same switch.
        window.SoundToggle = SettingsTemplates.ToggleRow(panel, "Sound", "settings_sound");
        window.SoundToggle.GameObject.AddComponent<ChangeSoundToggleButton>();

        Opener(SettingsTemplates.RowButton(panel, "LanguageButton", "settings_language", primary: false), LanguagePopup);

        var facebook = SettingsTemplates.RowButton(panel, "FacebookButton", "login_facebook_btn", primary: false);
        facebook.GameObject.AddComponent<FacebookLoginButton>().facebookLoginError = RankingPanelTemplates.ErrorFbMigrationAsset;
        window.facebookButton = facebook.GameObject;

        Opener(SettingsTemplates.RowButton(panel, "DeleteAccountButton", "settings_delete_account", primary: false), DeleteAccountPopup);

        // The component receives both follow-up windows and picks between them when used; this
        // builder makes no choice about the player's state.
        var logout = SettingsTemplates.RowButton(panel, "LogoutButton", "settings_logout", primary: true).GameObject.AddComponent<OpenWindowsLogoutButton>();
        logout.windowToOpen = FacebookLogOutPopup;
        logout.confirmWindow = AreYouSure;
        return window;
    }));

    /// <summary>
    /// Suits rows that only open a window. The asset is stored as a reference, so it must already
    /// be initialised when the builder runs.
    /// </summary>
    private static void Opener(Button button, WindowAsset asset) => button.GameObject.AddComponent<OpenWindowAssetButton>().windowToOpen = asset;

    /// <summary>
    /// The position is zero because the dialog's layout places the label; only the height differs
    /// between callers, from 200 to 260.
    /// </summary>
    private static Text Message(Transform panel, string key, float height) =>
        WindowLayout.LocalizedLabel(panel, "Message", key, UiStyles.Body, Vector2.Zero, new Vector2(Inner, height));
}
