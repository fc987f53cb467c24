/*
 * Builds the main settings window and the dialogs reached from it, and supplies row helpers that
 * the older settings popup also uses. The Settings builder stacks its rows in one column and gives
 * each opener component the template or asset it should open, often with the settings window
 * itself. Logging out can lead to AskConnect, whose ConnectBenefits window leads on to
 * ConnectTemplates.Connect, or to ConfirmLogout. Windows refer to each other inside their
 * builders, so those references are read when a window is built, not while the static properties
 * are being initialised. ToggleFace keeps the picture of a switch in step with its state.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Settings.Confirm;
using Plotvale.Scripts.Settings.Logout;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.Settings.TeamCredits;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Buttons;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.DeleteAccountWindow;
using Color = Plotvale.Engine.Color;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Settings.Views;

/// <summary>The settings window and the windows reached from it.</summary>
public static class SettingsTemplates
{
    /// <summary>
    /// Shared by buttons, half-width pairs and switches, so a change here resizes the rows of the
    /// older popup as well.
    /// </summary>
    private const float RowHeight = 130f;

    /// <summary>
    /// Lists two templates only. The others in this class reach their openers by reference, as
    /// ConfirmLogout does through the Logout component.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Settings, Languages];

    public static WindowTemplate Settings { get; } = WindowTemplate.Create("SettingsWindow", parent =>
    {
        var window = WindowLayout.Root<SettingsWindow>(parent, "SettingsWindow");
        var panel = WindowLayout.Panel(window, new Vector2(900f, 1620f));
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<SettingsView>();
        // The y value is half the panel's 1620 height, which puts the icon on the top edge; it has
        // to follow if the panel is resized.
        WindowLayout.HeaderIcon(panel, "tabler/settings", Palette.Muted, new Vector2(0f, 810f));
        WindowLayout.LocalizedLabel(panel, "Title", "settings_title", UiStyles.Title, new Vector2(0f, 680f), new Vector2(760f, 90f));
        WindowLayout.CloseButton(panel);
        // The popup is passed as a lambda, so OlderSettingsTemplates is consulted when the lambda
        // is called, not while this window is built.
        ClassicViewButton.Add(panel, window, () => OlderSettingsTemplates.SettingsPopup, new Vector2(-320f, 770f));
        // Measured from the panel's centre, the column runs from 625 down to -705. That clears the
        // title, which ends at 635, and the version line, which starts at -730. Moving one of the
        // three means checking the other two.
        var column = Column(panel, new Vector2(0f, -40f), new Vector2(780f, 1330f), spacing: 18f);
        // Built empty; the component added to it supplies the version text.
        WindowLayout.Label(panel, "Version", "", UiStyles.Caption, new Vector2(0f, -755f), new Vector2(760f, 50f))
            .GameObject.AddComponent<UI.Behaviours.SetVersionOnText>();

        var sound = ToggleRow(column, "Sound", "settings_sound");
        // The switch itself only holds a state. This component ties it to sound, and the Music row
        // gets a different one in the same way.
        sound.GameObject.AddComponent<ChangeSoundToggleButton>();

        ToggleRow(column, "Music", "settings_music").GameObject.AddComponent<ChangeMusicToggleButton>();

        var language = RowButton(column, "LanguageButton", "settings_language", primary: false);
        var opener = language.GameObject.AddComponent<OpenLanguagesWindow>();
        opener.button = language;
        // Languages is declared below this property, which works because it is read only when the
        // builder runs.
        opener.languagesWindow = Languages;
        opener.windowBase = window;

        // Both buttons share one row, so the column counts them as a single entry.
        var (notifications, howToPlay) = HalfButtons(column, "NotificationsButton", "settings_notifications", "HowToPlayButton", "settings_how_to_play");
        notifications.GameObject.AddComponent<Notifications.NotificationCenterView>();
        // The slide show is a panel, beneath popups: settings close first.
        var slides = howToPlay.GameObject.AddComponent<OpenWindowAssetButton>();
        slides.windowToOpen = Windows.Tutorial.TutorialHelperTemplates.Panel;
        slides.closeCurrentWindow = true;
        RowButton(column, "RateButton", "settings_rate", primary: false).GameObject.AddComponent<OpenRateWindow>().rateWindow = Rate;
        RowButton(column, "VideoButton", "settings_video", primary: false).GameObject.AddComponent<WatchVideoButton>();
        var freeGold = RowButton(column, "FreeGoldButton", "settings_free_gold", primary: false).GameObject.AddComponent<UI.FreeGold.OpenFreeGoldWindow>();
        freeGold.freeGoldWindow = UI.FreeGold.FreeGoldWindowTemplates.Window;
        // The opener also gets the settings window, so it can act on the window it was opened from
        // as well as on the one it opens.
        freeGold.windowBase = window;

        var credits = RowButton(column, "CreditsButton", "settings_credits", primary: false).GameObject.AddComponent<OpenTeamCredits>();
        credits.teamCreditsWindowPrefab = TeamCredits;
        credits.windowBase = window;

        var connect = RowButton(column, "ConnectButton", "settings_connect", primary: false);
        var connectOpener = connect.GameObject.AddComponent<OpenConnectAndMergeWindowButton>();
        connectOpener.window = window;
        // This route uses the SocialLogin asset, whose buttons call sign-in directly. The log-out
        // route through ConnectBenefits uses the Connect template instead, so a change to one does
        // not reach the other's wiring.
        connectOpener.windowToOpen = ConnectTemplates.SocialLogin;
        connect.GameObject.AddComponent<SocialLogins.SetObjectActiveSocialLogin>();

        var delete = RowButton(column, "DeleteAccountButton", "settings_delete_account", primary: false).GameObject.AddComponent<OpenDeleteAccountWindow>();
        delete.deleteAccountWindow = DeleteAccount;
        delete.windowBase = window;

        // The type is qualified because a bare Logout would mean the Settings.Logout namespace
        // here.
        var logout = RowButton(column, "LogoutButton", "settings_logout", primary: true).GameObject.AddComponent<UI.Buttons.Logout>();
        logout.window = window;
        // Both follow-up windows are supplied and the component chooses between them: one offers
        // to connect first, the other only asks for confirmation.
        logout.askConnectWindowPrefab = AskConnect;
        logout.confirmLogoutPrefab = ConfirmLogout;
        return window;
    });

    public static WindowTemplate Languages { get; } = WindowTemplate.Create("LanguagesWindow", parent =>
    {
        var window = WindowLayout.Root<LanguagesWindow>(parent, "LanguagesWindow", dim: true);
        // The 1420 height fixes the numbers below: the icon sits at half of it, 710, and the
        // column runs from 500 to -620, under a title that ends at 535.
        var panel = WindowLayout.Panel(window, new Vector2(820f, 1420f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/language", Palette.Primary, new Vector2(0f, 710f));
        WindowLayout.LocalizedLabel(panel, "Title", "languages_title", UiStyles.Title, new Vector2(0f, 580f), new Vector2(700f, 90f));
        WindowLayout.CloseButton(panel);
        var view = window.view = window.GameObject.AddComponent<LanguagesView>();
        // At 122 per slot and 12 between them, eight slots need 1060 of the 1120 height.
        view.content = Column(panel, new Vector2(0f, -60f), new Vector2(680f, 1120f), spacing: 12f);
        view.languageSlotTemplate = LanguageSlotTemplate;
        return window;
    });

    /// <summary>
    /// Makes one language row. Unlike the older popup's cell it adds no click listener, only
    /// storing the button in the slot. It needs a parent, since the ! checks nothing at run time.
    /// </summary>
    private static readonly Template<LanguageSlot> LanguageSlotTemplate = new("LanguageSlot", parent =>
    {
        var (button, label) = LayoutKit.LabelledButton(parent!, "LanguageSlot", new Vector2(680f, 122f), primary: false);
        // Must equal the height given to the button above, because the column lays slots out by
        // this value.
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 122f;
        var slot = button.GameObject.AddComponent<LanguageSlot>();
        slot.button = button;
        slot.labelText = label;
        // The mark gets the slot's width, 680, which is also the column's width; change all of
        // them together.
        slot.currentMark = CurrentLanguageMark.Add(button, 680f);
        return slot;
    });

    public static WindowTemplate Rate { get; } = WindowTemplate.Create("RateWindow", parent =>
    {
        var window = WindowLayout.Root<RateWindow>(parent, "RateWindow", dim: true);
        var (panel, slider, rate) = RateRows(window);
        window.animationRoot = panel;
        // The view receives the slider and the button, so reading the rating and sending it are
        // left to the view and its window.
        var view = window.view = window.GameObject.AddComponent<RateView>();
        view.ratingSlider = slider;
        view.rateButton = rate;
        return window;
    });

    /// <summary>Both rating windows' rows: the ask, the stars under it and the Rate button; each window wires them its own way.</summary>
    internal static (RectTransform Panel, Slider Rating, Button Rate) RateRows(WindowBase window)
    {
        var panel = WindowTemplates.MessageShell(window, "tabler/star", Palette.AccentGold, "rate_us_title", spacing: 0f);
        WindowTemplates.MessageText(panel, "rate_us_txt");
        var slider = IconSlider(panel, "Rating", Vector2.Zero, new Vector2(640f, 40f), "tabler/star-filled", Palette.AccentGold, 1f, 5f);
        // The shell was built with spacing 0, so the distance between the stars and the button
        // comes from this gap alone.
        Gap(panel, 45f);
        var rate = WindowLayout.LocalizedButton(panel, "RateButton", "btn_rate", Vector2.Zero, new Vector2(420f, 130f));
        return (panel, slider, rate);
    }

    /// <summary>
    /// Offers a choice between logging out anyway and connecting first. ButtonPair returns its
    /// buttons in the order of its arguments, and the deconstruction puts them in the view's two
    /// fields; swapping the names would swap what the buttons do.
    /// </summary>
    public static WindowTemplate AskConnect { get; } = WindowTemplate.Create("ConnectLogOutWindow", parent =>
    {
        var window = WindowLayout.Root<ConnectLogOutWindow>(parent, "ConnectLogOutWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/logout", Palette.Danger, "logout_title");
        window.animationRoot = panel;
        // The component sits on the label's own object, as in the older popup, so both log-out
        // warnings use the same key and the same behaviour.
        WindowTemplates.MessageText(panel, LogOutWarningText.GuestKey).GameObject.AddComponent<LogOutWarningText>();
        var view = window.view = window.GameObject.AddComponent<ConnectLogOutView>();
        (view.logOutButton, view.connectButton) = WindowTemplates.ButtonPair(panel, "LogOutButton", "btn_logout", "ConnectButton", "btn_connect");
        // Supplies the next step for a player who chooses to connect; the window is referenced
        // here, not created.
        window.connectBenefitsPrefab = ConnectBenefits;
        return window;
    });

    public static WindowTemplate ConnectBenefits { get; } = WindowTemplate.Create("ConnectBenefitsWindow", parent =>
    {
        var window = WindowLayout.Root<ConnectBenefitsWindow>(parent, "ConnectBenefitsWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/users", Palette.Primary, "connect_benefits_title");
        window.animationRoot = panel;
        WindowTemplates.MessageText(panel, "connect_benefits_txt");
        var view = window.view = window.GameObject.AddComponent<ConnectBenefitsView>();
        view.button = WindowLayout.LocalizedButton(panel, "ConnectButton", "btn_connect", Vector2.Zero, new Vector2(420f, 130f));
        // Last link of the chain that starts at AskConnect: from the benefits text on to the
        // window with the provider buttons.
        window.loginWindowPrefab = ConnectTemplates.Connect;
        return window;
    });

    public static WindowTemplate ConfirmLogout { get; } = WindowTemplate.Create("ConfirmLogoutWindow", parent =>
    {
        var window = WindowLayout.Root<ConfirmWindow>(parent, "ConfirmLogoutWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/logout", Palette.Secondary, "confirm_logout_title");
        window.animationRoot = panel;
        WindowTemplates.MessageText(panel, "confirm_logout_txt");
        var (cancel, confirm) = WindowTemplates.ButtonPair(panel, "CancelButton", "btn_cancel", "ConfirmButton", "btn_logout");
        // Cancel needs nothing but closing, so a component on the button is enough; confirm goes
        // to the view, which leaves the actual log-out to the window's code.
        cancel.GameObject.AddComponent<CloseWindowButton>();
        var view = window.view = window.GameObject.AddComponent<ConfirmView>();
        view.button = confirm;
        return window;
    });

    public static WindowTemplate TeamCredits { get; } = WindowTemplate.Create("TeamCreditsWindow", parent =>
    {
        var window = WindowLayout.Root<TeamCreditsWindow>(parent, "TeamCreditsWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/star", Palette.AccentGold, "credits_title");
        window.animationRoot = panel;
        // This window keeps its view in creditsView, not in a field named view like its
        // neighbours.
        window.creditsView = window.GameObject.AddComponent<TeamCreditsView>();
        WindowTemplates.MessageText(panel, "credits_txt");
        return window;
    });

    public static WindowTemplate DeleteAccount { get; } = WindowTemplate.Create("DeleteAccountWindow", parent =>
    {
        var window = WindowLayout.Root<DeleteAccountWindow>(parent, "DeleteAccountWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/trash", Palette.Danger, "delete_account_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<DeleteAccountWindowView>();
        WindowTemplates.MessageText(panel, "delete_account_txt");
        return window;
    });

    /// <summary>Shows the "off" face of a switch exactly while it is on.</summary>
    public sealed class ToggleFace : Behaviour
    {
        /// <summary>
        /// Must be a different object from the one holding this component: switching off its own
        /// object would also stop the updates that switch it on again.
        /// </summary>
        public GameObject? off;

        // Followed each frame: the mute switch sets its state without notice when it starts.
        protected override void LateUpdate()
        {
            // Compares first, so SetActive is called only on a change. A face built active under a
            // toggle that is off is hidden on the first pass and then left alone. The Toggle is
            // looked up on this same object, and nothing happens while either is missing.
            if (off is not null && GetComponent<Toggle>() is { } toggle && off.ActiveSelf != toggle.IsOn)
                off.SetActive(toggle.IsOn);
        }
    }

    /// <summary>
    /// Makes an empty column whose children are stacked from the top in the order they are created,
    /// so the order of calls in a builder is the order on screen.
    /// </summary>
    private static RectTransform Column(RectTransform panel, Vector2 position, Vector2 size, float spacing = 24f)
    {
        var go = new GameObject("Rows", panel);
        WindowLayout.Place(go.Transform, position, size);
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep their own heights, and unused space stays at the bottom instead of being
        // shared among them.
        column.ChildForceExpandHeight = false;
        return go.Transform;
    }

    internal static Button RowButton(RectTransform column, string name, string key, bool primary)
    {
        var button = WindowLayout.LocalizedButton(column, name, key, Vector2.Zero, new Vector2(780f, RowHeight), primary);
        // The layout group works from preferred sizes, so the height is repeated here for it.
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        return button;
    }

    /// <summary>
    /// Puts two buttons into one row of normal size. Two widths of 380 and the spacing of 20 make
    /// up the full 780, so the pair lines up with single-button rows.
    /// </summary>
    private static (Button Left, Button Right) HalfButtons(RectTransform column, string leftName, string leftKey, string rightName, string rightKey)
    {
        var row = new GameObject(leftName + "Row", column);
        row.Transform.SizeDelta = new Vector2(780f, RowHeight);
        // Set on the row, not on the buttons, because the row is the column's direct child.
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 20f;
        // The line controls and expands its children in both directions, so the two buttons share
        // the width evenly whatever the length of their labels.
        line.ChildControlWidth = line.ChildControlHeight = true;
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = true;
        var left = WindowLayout.LocalizedButton(row.Transform, leftName, leftKey, Vector2.Zero, new Vector2(380f, RowHeight), primary: false);
        var right = WindowLayout.LocalizedButton(row.Transform, rightName, rightKey, Vector2.Zero, new Vector2(380f, RowHeight), primary: false);
        return (left, right);
    }

    // A labelled switch: on shows the crossed-out speaker, since these toggles stand for "off".
    internal static Toggle ToggleRow(RectTransform column, string name, string key)
    {
        var row = new GameObject(name + "Row", column);
        row.Transform.SizeDelta = new Vector2(780f, RowHeight);
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 20f;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        // The line leaves heights alone, so the label and the round switch keep the 130 they are
        // given.
        line.ChildControlHeight = false;
        line.ChildForceExpandHeight = false;
        // Without forced expansion, spare width goes only to children that ask for it; otherwise
        // the switch would take a share and lose its round shape.
        line.ChildForceExpandWidth = false;

        var label = WindowLayout.LocalizedLabel(row.Transform, "Label", key, UiStyles.Body, Vector2.Zero, new Vector2(600f, RowHeight));
        label.Alignment = HorizontalTextAlignment.Left;
        // The label asks for the spare width: 600, 20 and 130 make 750 of 780, so it gains the
        // remaining 30 and the switch ends at the right edge.
        label.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        var go = new GameObject(name + "Toggle", row.Transform);
        // The one-argument constructor sets both sides, giving a 130 by 130 square for the circle.
        go.Transform.SizeDelta = new Vector2(RowHeight);
        go.AddComponent<LayoutElement>().PreferredWidth = RowHeight;
        var back = go.AddComponent<Image>();
        back.Sprite = UiStyles.BadgeCircle;
        back.Type = ImageType.Sliced;
        back.Color = Palette.Primary;
        WindowLayout.Icon(go.Transform, "tabler/volume", 70f, Color.white);
        // Created after the speaker icon and stretched over the whole switch, so while active it
        // covers the normal face completely. It starts active, and ToggleFace corrects that from
        // the toggle's state.
        var off = new GameObject("Off", go.Transform);
        off.Transform.Stretch();
        var offBack = off.AddComponent<Image>();
        offBack.Sprite = UiStyles.BadgeCircle;
        offBack.Type = ImageType.Sliced;
        offBack.Color = Palette.Danger;
        // The covering image ignores pointer hits, leaving them to the back image, which is the
        // toggle's target graphic.
        offBack.RaycastTarget = false;
        WindowLayout.Icon(off.Transform, "tabler/volume-off", 70f, Color.white);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        go.AddComponent<ToggleFace>().off = off;
        // Scales the entire switch, so both faces shrink or grow together while the label keeps
        // its size.
        go.AddComponent<UI.Behaviours.OnTogglePressedChangeScale>().objectsToScale = [go.Transform];
        return toggle;
    }
}
