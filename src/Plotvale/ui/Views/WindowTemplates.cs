/*
 * Builds the object trees of the game-wide message, error, confirmation and help windows in code.
 * A window builder creates a typed root and a panel, adds components and buttons, wires their
 * references by hand and returns the window. The message-style windows share MessageShell for
 * panel, badge and title, then add text and buttons, and the order of those calls is the stacking
 * order. InfoButtonPopup lays out a larger panel by fixed positions instead and hands its view two
 * slot templates. The OK, stay and cancel buttons close through CloseWindowButton, which looks for
 * its window among its parents.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Views;

/// <summary>The builders of the game-wide windows, ready to register with the window provider.</summary>
public static class WindowTemplates
{
    /// <summary>
    /// MessageShell halves the height to set the badge on the top edge, at y 320. Its title offset
    /// of 170 and stack padding of 200 are fixed numbers, so a new height means checking those two
    /// as well.
    /// </summary>
    private static readonly Vector2 MessagePanel = new(880f, 640f);

    /// <summary>
    /// Title and button label come from keys fixed here, while the message label starts empty and
    /// reaches the view by reference; without that assignment the view would have no label to write
    /// to.
    /// </summary>
    public static WindowTemplate GenericMessage { get; } = WindowTemplate.Create("GenericMessageWindow", parent =>
    {
        var window = WindowLayout.Root<GenericMessageWindow>(parent, "GenericMessageWindow");
        var panel = MessageShell(window, "tabler/info-circle", Palette.Primary, "message_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<GenericMessageView>();
        window.view.messageText = MessageText(panel);
        OkButton(panel, "btn_ok");
        return window;
    });

    /// <summary>
    /// Takes the same steps as GenericMessage and differs in window type, view type, icon, accent
    /// and title key, so a change to the shared look belongs in MessageShell, MessageText or
    /// OkButton.
    /// </summary>
    public static WindowTemplate ErrorMessage { get; } = WindowTemplate.Create("ErrorMessageWindow", parent =>
    {
        var window = WindowLayout.Root<ErrorMessageWindow>(parent, "ErrorMessageWindow");
        var panel = MessageShell(window, "tabler/alert-triangle", Palette.Danger, "error_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<ErrorMessageWindowView>();
        window.view.messageText = MessageText(panel);
        OkButton(panel, "btn_ok");
        return window;
    });

    public static WindowTemplate Message { get; } = WindowTemplate.Create("MessageWindow", parent =>
    {
        var window = WindowLayout.Root<MessageWindow>(parent, "MessageWindow");
        var panel = MessageShell(window, "tabler/bell", Palette.Secondary, "message_window_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<MessageView>();
        window.view.messageText = MessageText(panel);
        OkButton(panel, "btn_ok");
        return window;
    });

    /// <summary>
    /// The shell is built without a close button and the one button added restarts the game, so
    /// this template offers no button that merely dismisses the window.
    /// </summary>
    public static WindowTemplate NoConnection { get; } = WindowTemplate.Create("NoConnectionWindow", parent =>
    {
        var window = WindowLayout.Root<NoConnectionWindow>(parent, "NoConnectionWindow", dim: true);
        var panel = MessageShell(window, "tabler/world", Palette.Danger, "noConnection_title", closable: false);
        window.animationRoot = panel;
        window.noConnectionWindowView = window.GameObject.AddComponent<NoConnectionWindowView>();
        // The player sits on the window's own object and the view gets it by reference; the
        // builder only chooses the sound and does not start it.
        var alarm = window.GameObject.AddComponent<Audio.SoundPlayer>();
        alarm.sound = Audio.GameSounds.Error;
        window.noConnectionWindowView._soundPlayer = alarm;
        // The text is complete through its key, so the returned label is dropped instead of being
        // handed to the view.
        MessageText(panel, "noConnection_txt");
        // The panel's stack positions the button below the message, which is why its own position
        // is given as zero.
        var retry = WindowLayout.LocalizedButton(panel, "RetryButton", "btn_retry", Vector2.Zero, OkSize);
        // ButtonSubscriber takes the Button on its own object when none is set, so this component
        // has to be added to the retry button itself and not to the panel.
        retry.GameObject.AddComponent<RestartApplicationButton>();
        return window;
    });

    public static WindowTemplate SuccessPriority { get; } = WindowTemplate.Create("SuccessPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<SuccessPriorityWindow>(parent, "SuccessPriorityWindow", dim: true);
        var panel = MessageShell(window, "tabler/diamond", Palette.HardCurrency, "success_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<SuccessPriorityWindowView>();
        // The amount takes the message's place in the stack, in the same 760 by 200 box, and stays
        // empty until something writes through the view's reference.
        window.view.amountText = WindowLayout.Label(panel, "Amount", string.Empty, new TextStyle(110f, true, Palette.HardCurrency),
            Vector2.Zero, MessageSize);
        OkButton(panel, "btn_great");
        return window;
    });

    public static WindowTemplate Information { get; } = WindowTemplate.Create("InformationWindow", parent =>
    {
        var window = WindowLayout.Root<InformationWindow>(parent, "InformationWindow");
        var panel = MessageShell(window, "tabler/help-circle", Palette.Primary, "information_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<InformationView>();
        // Nothing has to be filled in at run time here, so the view is attached without a label
        // reference.
        MessageText(panel, "information_txt");
        OkButton(panel, "btn_got_it");
        return window;
    });

    public static WindowTemplate CloseApp { get; } = WindowTemplate.Create("CloseAppWindow", parent =>
    {
        var window = WindowLayout.Root<CloseAppWindow>(parent, "CloseAppWindow", dim: true);
        var panel = MessageShell(window, "tabler/logout", Palette.Secondary, "exit_title");
        window.animationRoot = panel;
        window.view = window.GameObject.AddComponent<CloseAppWindowView>();
        MessageText(panel, "exit_txt");
        var (stay, quit) = ButtonPair(panel, "StayButton", "btn_stay", "QuitButton", "btn_exit");
        // Only the stay button gets its action in this builder; the quit button is passed to the
        // view, and no click listener is attached to it here.
        stay.GameObject.AddComponent<CloseWindowButton>();
        window.view.confirmCloseButton = quit;
        return window;
    });

    /// <summary>The confirm-or-cancel hover screen, opened from this asset with a <see cref="GenericHoverScreenData"/>.</summary>
    public static WindowAsset GenericHoverScreen { get; } = new(WindowType.HOVERSCREEN, WindowTemplate.Create("GenericHoverScreen", parent =>
    {
        // An old-style window: its whole rectangle is what the tweens move.
        var window = WindowLayout.Root<GenericHoverScreenController>(parent, "GenericHoverScreen", dim: true);
        var panel = MessageShell(window, "tabler/help-circle", Palette.Secondary, "confirm_title");
        MessageText(panel, "confirm_txt");
        var (cancel, confirm) = ButtonPair(panel, "CancelButton", "btn_cancel", "ConfirmButton", "btn_confirm");
        cancel.GameObject.AddComponent<CloseWindowButton>();
        // Unlike cancel, confirm gets no CloseWindowButton, so what becomes of the window after
        // this click rests with ConfirmAction.
        confirm.OnClick.AddListener(window.ConfirmAction);
        return window;
    }));

    /// <summary>
    /// A method and not a property because the builder captures the provider: each call makes a new
    /// template bound to the provider it was given.
    /// </summary>
    public static WindowTemplate InfoButtonPopup(InfoButtonDataProvider provider) => WindowTemplate.Create("InfoButtonPopupWindow", parent =>
    {
        var window = WindowLayout.Root<InfoButtonPopupWindow>(parent, "InfoButtonPopupWindow");
        var panel = WindowLayout.Panel(window, new Vector2(960f, 1380f));
        window.animationRoot = panel;
        // Offsets count from the panel's centre, so 690, half of the 1380 height, puts the icon on
        // the top edge. It does not follow the panel size by itself.
        WindowLayout.HeaderIcon(panel, "tabler/help-circle", Palette.Primary, new Vector2(0f, 690f));
        WindowLayout.LocalizedLabel(panel, "Title", "info_title", UiStyles.Title, new Vector2(0f, 560f), new Vector2(800f, 90f));
        WindowLayout.CloseButton(panel);
        var view = window.view = window.GameObject.AddComponent<InfoButtonPopupView>();
        view.informationDataProvider = provider;
        // Both areas cover the same rectangle; the view gets a separate parent for each kind of
        // slot.
        view.sliceSlotsParent = SlotArea(panel, "SliceSlots");
        view.sequentialSlotsParent = SlotArea(panel, "SequentialSlots");
        // The view receives templates and not finished slots, so the popup holds no slot until one
        // is instantiated from them.
        view.sliceInfoSlotTemplate = SliceSlot;
        view.sequentialInfoSlotTemplate = SequentialSlot;
        view._pagesNumberText = WindowLayout.Label(panel, "PageNumber", "1 / 1", UiStyles.Caption, new Vector2(0f, -590f), new Vector2(300f, 80f));
        var back = WindowLayout.TextButton(panel, "PreviousPage", string.Empty, new Vector2(-280f, -590f), new Vector2(130f, 110f), primary: false);
        WindowLayout.Icon(back.Transform, "tabler/chevron-left", 64f, Color.white);
        // The listener passes only a step, -1 here and 1 for the next button, and does not check
        // for the first or last page itself.
        back.OnClick.AddListener(() => view.ChangePage(-1));
        var next = WindowLayout.TextButton(panel, "NextPage", string.Empty, new Vector2(280f, -590f), new Vector2(130f, 110f), primary: false);
        WindowLayout.Icon(next.Transform, "tabler/chevron-right", 64f, Color.white);
        next.OnClick.AddListener(() => view.ChangePage(1));
        return window;
    });

    /// <summary>
    /// A slot carries two mirrored layouts stretched over the same 840 by 210 area. Index 0 belongs
    /// to the left one and index 1 to the right one, in the setter's arrays as well as in these two
    /// calls.
    /// </summary>
    private static readonly Template<InfoSlotSlicedAssetsSetter> SliceSlot = new("SliceInfoSlot", parent =>
    {
        var go = new GameObject("SliceInfoSlot", parent);
        go.Transform.SizeDelta = new Vector2(840f, 210f);
        var setter = go.AddComponent<InfoSlotSlicedAssetsSetter>();
        setter.InfoSlotLeft = SliceLayout(go.Transform, setter, 0, right: false);
        setter.InfoSlotRight = SliceLayout(go.Transform, setter, 1, right: true);
        return setter;
    });

    /// <summary>
    /// Builds one of the two layouts and stores its parts at entry i of the setter's arrays, which
    /// therefore must already have room for indexes 0 and 1.
    /// </summary>
    private static GameObject SliceLayout(Transform slot, InfoSlotSlicedAssetsSetter setter, int i, bool right)
    {
        var layout = new GameObject(right ? "InfoSlotRight" : "InfoSlotLeft", slot);
        layout.Transform.Stretch();
        // The sign mirrors the layout. On the right, the picture is centred at 320 and the text at
        // -110, so the 190 wide background spans 225 to 415 and the 580 wide text -400 to 180,
        // both within the slot's -420 to 420. On the left the signs flip, though the text stays
        // left-aligned.
        var side = right ? 1f : -1f;
        var pictureX = side * 320f;
        var back = new GameObject("Background", layout.Transform);
        WindowLayout.Place(back.Transform, new Vector2(pictureX, 0f), new Vector2(190f));
        setter._background[i] = back.AddComponent<Image>();
        setter._icon[i] = WindowLayout.Icon(layout.Transform, "tabler/star", 130f, Palette.Primary, new Vector2(pictureX, 0f));
        // White replaces the Primary tint the icon was created with.
        setter._icon[i]!.Color = Color.white;
        setter._titleLocalizedText[i] = WindowLayout.Label(layout.Transform, "Title", string.Empty, new TextStyle(42f, true, Palette.TextDark),
            new Vector2(-side * 110f, 45f), new Vector2(580f, 70f), HorizontalTextAlignment.Left);
        setter._subtitleLocalizedText[i] = WindowLayout.Label(layout.Transform, "Subtitle", string.Empty, UiStyles.Caption,
            new Vector2(-side * 110f, -35f), new Vector2(580f, 100f), HorizontalTextAlignment.Left);
        return layout;
    }

    /// <summary>
    /// Uses the left-picture arrangement of the sliced slot, with the same 840 by 210 size, picture
    /// centre at -320 and text centre at 110, but as a single layout with one set of references in
    /// place of arrays.
    /// </summary>
    private static readonly Template<InfoSlotSequentialAssetsSetter> SequentialSlot = new("SequentialInfoSlot", parent =>
    {
        var go = new GameObject("SequentialInfoSlot", parent);
        go.Transform.SizeDelta = new Vector2(840f, 210f);
        var setter = go.AddComponent<InfoSlotSequentialAssetsSetter>();
        var picture = new GameObject("MainImage", go.Transform);
        WindowLayout.Place(picture.Transform, new Vector2(-320f, 0f), new Vector2(180f));
        setter._mainImage = picture.AddComponent<Image>();
        setter._stepText = WindowLayout.Label(go.Transform, "Step", string.Empty, new TextStyle(34f, true, Palette.Secondary),
            new Vector2(110f, 50f), new Vector2(580f, 60f), HorizontalTextAlignment.Left);
        setter._infoLocalizedText = WindowLayout.Label(go.Transform, "Info", string.Empty, UiStyles.Body,
            new Vector2(110f, -30f), new Vector2(580f, 110f), HorizontalTextAlignment.Left);
        return setter;
    });

    /// <summary>
    /// The area is 1000 high and centred at -20, so it runs from 480 down to -520. That keeps it
    /// between the title, whose lower edge is at 515, and the page buttons, whose upper edge is at
    /// -535; enlarging it would run into one of them.
    /// </summary>
    private static RectTransform SlotArea(RectTransform panel, string name)
    {
        var go = new GameObject(name, panel);
        WindowLayout.Place(go.Transform, new Vector2(0f, -20f), new Vector2(860f, 1000f));
        return go.Transform;
    }

    /// <summary>
    /// These fields are initialised after the templates above, in textual order. That works because
    /// the builder lambdas read them when they run; a builder run during static initialisation
    /// would still see zero sizes.
    /// </summary>
    private static readonly Vector2 MessageSize = new(760f, 200f);
    private static readonly Vector2 OkSize = new(420f, 130f);
    private static readonly Vector2 PairButton = new(340f, 130f);

    /// <summary>
    /// Panel with a header badge, a title and the close button; generic windows make it their animation root. What a
    /// window adds is stacked below the title, the message first, <paramref name="spacing"/> apart.
    /// </summary>
    internal static RectTransform MessageShell(WindowBase window, string icon, Color accent, string titleKey, bool closable = true, float spacing = 65f)
    {
        var panel = WindowLayout.Panel(window, MessagePanel);
        // The padding of 200 keeps stacked content clear of the title: the title's lower edge is
        // at 170 - 45 = 125, which is 195 below the top edge at 320.
        Stack(panel.GameObject, spacing, new RectOffset(0, 0, 200, 0));
        // The badge, title and close button are taken out of the stack so that they keep their
        // fixed places; left in it, they would be arranged as rows along with the message and
        // buttons.
        var badge = OutOfLayout(WindowLayout.HeaderIcon(panel, icon, accent, new Vector2(0f, MessagePanel.Y / 2f)).Transform);
        OpeningTweens.PopIn(window, badge);
        // The title is one line of the header, pinned under the badge like the close button in the corner.
        OutOfLayout(WindowLayout.LocalizedLabel(panel, "Title", titleKey, UiStyles.Title, new Vector2(0f, 170f), new Vector2(760f, 90f)));
        if (closable)
            OutOfLayout(WindowLayout.CloseButton(panel));
        return panel;
    }

    /// <summary>The message area the view fills with the presenter's text.</summary>
    internal static Text MessageText(RectTransform panel) =>
        WindowLayout.Label(panel, "Message", string.Empty, UiStyles.Body, Vector2.Zero, MessageSize);

    /// <summary>The message area with the template's own text.</summary>
    internal static Text MessageText(RectTransform panel, string key) =>
        WindowLayout.LocalizedLabel(panel, "Message", key, UiStyles.Body, Vector2.Zero, MessageSize);

    /// <summary>A quieter choice and the main one side by side on one row of a message shell.</summary>
    internal static (Button Left, Button Right) ButtonPair(RectTransform panel, string leftName, string leftKey, string rightName, string rightKey)
    {
        // The row is as wide as two buttons and the gap, 340 * 2 + 60 = 740, which fits the 880
        // wide panel. The gap of 60 appears twice and must be changed in both places.
        var row = Line(panel, "Buttons", new Vector2(PairButton.X * 2f + 60f, PairButton.Y), 60f).Transform;
        var left = WindowLayout.LocalizedButton(row, leftName, leftKey, Vector2.Zero, PairButton, primary: false);
        var right = WindowLayout.LocalizedButton(row, rightName, rightKey, Vector2.Zero, PairButton);
        return (left, right);
    }

    /// <summary>
    /// Adds the single closing button of a message window. It is appended to the stack, so call it
    /// after the message has been added.
    /// </summary>
    private static void OkButton(RectTransform panel, string labelKey)
    {
        var (button, label) = LayoutKit.LabelledButton(panel, "OkButton", OkSize, labelKey);
        button.GameObject.AddComponent<CloseWindowButton>();
        // The press behaviour is given the label's transform apart from the button, which is why
        // LabelledButton returns both.
        var press = button.GameObject.AddComponent<Behaviours.PressedBehaviour>();
        press.button = button;
        press.objectsToMove = [(RectTransform)label.Transform];
    }
}
