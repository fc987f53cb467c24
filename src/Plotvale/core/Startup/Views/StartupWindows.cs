using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The two small windows of the start-up: the forced update and the server-maintenance notice.</summary>
public static class StartupWindows
{
    private static readonly Vector2 CardSize = new(880f, 700f);

    public static WindowTemplate UpgradePriority { get; } = WindowTemplate.Create("UpgradePriorityWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradePriorityController>(parent, "UpgradePriorityWindow", dim: true);
        var card = Card(window, "tabler/refresh", Palette.Primary, "forceUpdate_title", "forceUpdate_txt");
        WindowLayout.LocalizedButton(card, "UpdateButton", "forceUpdate_btn", new Vector2(0f, -230f), new Vector2(460f, 140f))
            .OnClick.AddListener(window.UpgradeApplication);
        return window;
    });

    /// <summary>An old-style window, opened from this asset.</summary>
    public static WindowAsset ServerMaintenancePopUp { get; } = new(WindowType.POPUP, WindowTemplate.Create("ServerMaintenancePopUp", parent =>
    {
        var window = WindowLayout.Root<ServerMaintenancePopUpController>(parent, "ServerMaintenancePopUp");
        var card = Card(window, "tabler/tool", Palette.Secondary, "maintenance_title", "maintenance_txt");
        WindowLayout.CloseButton(card);
        WindowLayout.LocalizedButton(card, "OkButton", "btn_ok", new Vector2(0f, -230f), new Vector2(420f, 130f))
            .GameObject.AddComponent<CloseWindowButton>();
        return window;
    }));

    private static RectTransform Card(WindowBase window, string icon, Color accent, string titleKey, string textKey)
    {
        var card = WindowLayout.Panel(window, CardSize);
        WindowLayout.HeaderIcon(card, icon, accent, new Vector2(0f, CardSize.Y / 2f));
        WindowLayout.LocalizedLabel(card, "Title", titleKey, UiStyles.Title, new Vector2(0f, 190f), new Vector2(760f, 90f));
        WindowLayout.LocalizedLabel(card, "Message", textKey, UiStyles.Body, new Vector2(0f, 20f), new Vector2(760f, 220f));
        return card;
    }
}
