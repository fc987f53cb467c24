using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The two small windows of the start-up: the forced update and the server-maintenance notice.</summary>
public static class StartupWindows
{
    private static readonly Vector2 CardSize = new(880f, 700f);

    public static WindowTemplate UpgradePriority { get; } = WindowTemplate.Create("UpgradePriorityWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradePriorityController>(parent, "UpgradePriorityWindow", dim: true);
        Card(window, "tabler/refresh", Palette.Primary, "forceUpdate_title", "forceUpdate_txt", "UpdateButton", "forceUpdate_btn", new Vector2(460f, 140f))
            .OnClick.AddListener(window.UpgradeApplication);
        return window;
    });

    /// <summary>An old-style window, opened from this asset.</summary>
    public static WindowAsset ServerMaintenancePopUp { get; } = new(WindowType.POPUP, WindowTemplate.Create("ServerMaintenancePopUp", parent =>
    {
        var window = WindowLayout.Root<ServerMaintenancePopUpController>(parent, "ServerMaintenancePopUp");
        Card(window, "tabler/tool", Palette.Secondary, "maintenance_title", "maintenance_txt", "OkButton", "btn_ok", new Vector2(420f, 130f), closable: true)
            .GameObject.AddComponent<CloseWindowButton>();
        return window;
    }));

    // The badge, the title, the message and the one button stacked down the card; answers the button.
    private static Button Card(WindowBase window, string icon, Color accent, string titleKey, string textKey, string buttonName, string buttonKey, Vector2 buttonSize,
        bool closable = false)
    {
        var card = WindowLayout.Panel(window, CardSize);
        EdgeBadge(card, icon, accent);
        if (closable)
            OutOfLayout(WindowLayout.CloseButton(card));
        Stack(card.GameObject, 0f, new RectOffset(0, 0, 115, 0));
        WindowLayout.LocalizedLabel(card, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        Gap(card, 15f);
        WindowLayout.LocalizedLabel(card, "Message", textKey, UiStyles.Body, Vector2.Zero, new Vector2(760f, 220f));
        // Whatever its height, the button's centre stays 140 under the message.
        Gap(card, 140f - buttonSize.Y / 2f);
        return WindowLayout.LocalizedButton(card, buttonName, buttonKey, Vector2.Zero, buttonSize);
    }
}
