/*
 * Builds the login scene's hidden full-screen panels and connects each to the component that
 * drives it. Each builder gets a panel and card from StartupLayout.FullScreenCard, stacks the
 * contents down the card and returns the controller or view. Message is shared by the two panels
 * with localized texts, while Maintenance stacks its own labels because their texts are set later.
 * The panels start inactive, so the caller has to keep the returned component or the parent to
 * reach them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.Views;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The login scene's full-screen panels: no connection, maintenance and the quit question.</summary>
public static class StartupPanels
{
    private static readonly Vector2 CardSize = new(900f, 820f);

    public static ConnectionError NoConnection(Transform parent)
    {
        var (panel, card) = StartupLayout.FullScreenCard(parent, "NoConnectionPanel", "tabler/world", Palette.Danger, CardSize);
        Message(card, "noConnection_title", "noConnection_txt");
        var close = WindowLayout.LocalizedButton(card, "CloseButton", "btn_retry", Vector2.Zero, new Vector2(460f, 140f));

        // The controller sits on the parent, not on the panel: the panel starts inactive, and a
        // component on it would be inactive too.
        var controller = parent.GameObject.AddComponent<ConnectionError>();
        controller.noConnectionPanel = panel;
        close.OnClick.AddListener(controller.ButtonClose);
        return controller;
    }

    /// <summary>The quit question of the login scene, over whatever it shows; the stay button answers the back key.</summary>
    public static CloseAppWindowView CloseApp(Transform parent)
    {
        var (panel, card) = StartupLayout.FullScreenCard(parent, "CloseAppPanel", "tabler/logout", Palette.Secondary, CardSize, dim: true);
        Message(card, "exit_title", "exit_txt");
        // Two 360-wide buttons and the 40 between them take 760 of the row's 780.
        var buttons = Line(card, "Buttons", new Vector2(780f, 140f), 40f).Transform;
        var stay = WindowLayout.LocalizedButton(buttons, "StayButton", "btn_stay", Vector2.Zero, new Vector2(360f, 140f), primary: false);
        stay.GameObject.AddComponent<BackButton>();
        // Staying only hides the panel, so the same one can be shown again.
        stay.OnClick.AddListener(() => panel.SetActive(false));
        var view = panel.AddComponent<CloseAppWindowView>();
        // No listener is added here; the quit button is handed to the view.
        view.confirmCloseButton = WindowLayout.LocalizedButton(buttons, "QuitButton", "btn_exit", Vector2.Zero, new Vector2(360f, 140f));
        return view;
    }

    public static MaintenanceController Maintenance(Transform parent)
    {
        var (panel, card) = StartupLayout.FullScreenCard(parent, "MaintenancePanel", "tabler/tool", Palette.Secondary, CardSize);
        var controller = parent.GameObject.AddComponent<MaintenanceController>();
        controller.maintenancePanel = panel;
        Stack(card.GameObject, 0f, new RectOffset(0, 0, TitleTop, 0));
        // The server's texts: no key of their own.
        controller.maintenanceTitleText = WindowLayout.Label(card, "Title", string.Empty, UiStyles.Title, Vector2.Zero, TitleSize);
        Gap(card, 15f);
        // The description is taller than Message's 260 because no button follows. Padding, texts,
        // gaps and clock add up to 755 of the card's 820.
        controller.maintenanceDescriptionText = WindowLayout.Label(card, "Description", string.Empty, UiStyles.Body, Vector2.Zero, new Vector2(780f, 380f));
        Gap(card, 45f);
        WindowLayout.Icon(card, "tabler/clock", 90f, Palette.Muted);
        return controller;
    }

    /// <summary>
    /// Shared by Message and Maintenance, so that titles sit at the same height on all three cards.
    /// </summary>
    private const int TitleTop = 135;
    private static readonly Vector2 TitleSize = new(780f, 90f);

    // The title and the message stacked under the badge; the buttons' row follows them.
    private static void Message(RectTransform card, string titleKey, string textKey)
    {
        // The stack orders children as they are created, which is why positions are zero and
        // callers must add their buttons after this call. With a 140-high button the column takes
        // 135 + 90 + 15 + 260 + 110 + 140 = 750 of 820.
        Stack(card.GameObject, 0f, new RectOffset(0, 0, TitleTop, 0));
        WindowLayout.LocalizedLabel(card, "Title", titleKey, UiStyles.Title, Vector2.Zero, TitleSize);
        Gap(card, 15f);
        WindowLayout.LocalizedLabel(card, "Message", textKey, UiStyles.Body, Vector2.Zero, new Vector2(780f, 260f));
        Gap(card, 110f);
    }
}
