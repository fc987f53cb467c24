using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The login scene's full-screen panels: no connection, maintenance and the quit question.</summary>
public static class StartupPanels
{
    private static readonly Vector2 CardSize = new(900f, 820f);

    public static ConnectionError NoConnection(Transform parent)
    {
        var (panel, card) = StartupLayout.FullScreenCard(parent, "NoConnectionPanel", "tabler/world", Palette.Danger, CardSize);
        WindowLayout.LocalizedLabel(card, "Title", "noConnection_title", UiStyles.Title, new Vector2(0f, 230f), new Vector2(780f, 90f));
        WindowLayout.LocalizedLabel(card, "Message", "noConnection_txt", UiStyles.Body, new Vector2(0f, 40f), new Vector2(780f, 260f));
        var close = WindowLayout.LocalizedButton(card, "CloseButton", "btn_retry", new Vector2(0f, -270f), new Vector2(460f, 140f));

        var controller = parent.GameObject.AddComponent<ConnectionError>();
        controller.noConnectionPanel = panel;
        close.OnClick.AddListener(controller.ButtonClose);
        return controller;
    }

    /// <summary>The quit question of the login scene, over whatever it shows; the stay button answers the back key.</summary>
    public static CloseAppWindowView CloseApp(Transform parent)
    {
        var (panel, card) = StartupLayout.FullScreenCard(parent, "CloseAppPanel", "tabler/logout", Palette.Secondary, CardSize, dim: true);
        WindowLayout.LocalizedLabel(card, "Title", "exit_title", UiStyles.Title, new Vector2(0f, 230f), new Vector2(780f, 90f));
        WindowLayout.LocalizedLabel(card, "Message", "exit_txt", UiStyles.Body, new Vector2(0f, 40f), new Vector2(780f, 260f));
        var stay = WindowLayout.LocalizedButton(card, "StayButton", "btn_stay", new Vector2(-200f, -270f), new Vector2(360f, 140f), primary: false);
        stay.GameObject.AddComponent<BackButton>();
        stay.OnClick.AddListener(() => panel.SetActive(false));
        var view = panel.AddComponent<CloseAppWindowView>();
        view.confirmCloseButton = WindowLayout.LocalizedButton(card, "QuitButton", "btn_exit", new Vector2(200f, -270f), new Vector2(360f, 140f));
        return view;
    }

    public static MaintenanceController Maintenance(Transform parent)
    {
        var (panel, card) = StartupLayout.FullScreenCard(parent, "MaintenancePanel", "tabler/tool", Palette.Secondary, CardSize);
        var controller = parent.GameObject.AddComponent<MaintenanceController>();
        controller.maintenancePanel = panel;
        // The server's texts: no key of their own.
        controller.maintenanceTitleText = WindowLayout.Label(card, "Title", string.Empty, UiStyles.Title, new Vector2(0f, 230f), new Vector2(780f, 90f));
        controller.maintenanceDescriptionText = WindowLayout.Label(card, "Description", string.Empty, UiStyles.Body,
            new Vector2(0f, -20f), new Vector2(780f, 380f));
        WindowLayout.Icon(card, "tabler/clock", 90f, Palette.Muted, new Vector2(0f, -300f));
        return controller;
    }
}
