/*
 * Defines the popup about location settings and the two notices that lead to it. Each asset pairs
 * a window type with a template, made from a function that builds the window's tree under a given
 * parent. Both notices go through Notice and differ in controller, name and message key; their
 * settings button opens GeoPopup, where a second settings button reveals a help text.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The location notices of the map and the settings popup they lead to.</summary>
public static class LocationWindowTemplates
{
    private const float Width = 860f;
    /// <summary>
    /// Leaves 80 of Width as margin; two buttons of 360 take 720 of it, so 60 remain for the gap.
    /// </summary>
    private const float Inner = 780f;
    private static readonly Vector2 PairButton = new(360f, 130f);

    /// <summary>
    /// Static initialisers run from top to bottom: this one stands after PairButton, which its
    /// builder reads, and before the notices, whose builder reads GeoPopup.
    /// </summary>
    public static WindowAsset GeoPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("GeoPopup", parent =>
    {
        var window = WindowLayout.Root<GeoPopupController>(parent, "GeoPopup", dim: true);
        window.GameObject.AddComponent<LocationHoverScreenViewer>();
        var panel = FittedDialog(window, Width, "tabler/map-pin", Palette.Primary, "perm_location_title", Width - 200f);
        Message(panel, "reask_perm_location_dont_ask_again_text_android", 200f);
        var help = Message(panel, "location_settings_desktop_txt", 260f);
        // The help starts hidden; GoToSettings activates it through settingsHelp, assigned next.
        // Left null, that field would make the settings button do nothing.
        help.GameObject.SetActive(false);
        window.settingsHelp = help.GameObject;
        var buttons = Line(panel, "Buttons", new Vector2(Inner, PairButton.Y));
        WindowLayout.LocalizedButton(buttons.Transform, "CloseButton", "btn_ok", Vector2.Zero, PairButton, primary: false).GameObject.AddComponent<CloseWindowButton>();
        WindowLayout.LocalizedButton(buttons.Transform, "SettingsButton", "btn_settings", Vector2.Zero, PairButton).OnClick.AddListener(window.GoToSettings);
        return window;
    }));

    public static WindowAsset Permission { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("PermissionEmergent", parent =>
        Notice<PermissionEmergentController>(parent, "PermissionEmergent", "reask_perm_location_text_android")));

    public static WindowAsset Gps { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("GPSPermissionEmergent", parent =>
        Notice<GPSPermissionEmergentController>(parent, "GPSPermissionEmergent", "location_unavailable_txt")));

    /// <summary>
    /// T is the controller placed on the window's root, which lets both notices share one layout
    /// and keep their own window class.
    /// </summary>
    private static T Notice<T>(Transform? parent, string name, string key) where T : WindowBase, new()
    {
        var window = WindowLayout.Root<T>(parent, name, dim: true);
        window.GameObject.AddComponent<LocationHoverScreenViewer>();
        var panel = FittedDialog(window, Width, "tabler/map-pin", Palette.Secondary, "perm_location_title", Width - 200f);
        Message(panel, key, 220f);
        var buttons = Line(panel, "Buttons", new Vector2(Inner, PairButton.Y));
        WindowLayout.LocalizedButton(buttons.Transform, "OkButton", "btn_ok", Vector2.Zero, PairButton, primary: false).GameObject.AddComponent<CloseWindowButton>();
        var settings = WindowLayout.LocalizedButton(buttons.Transform, "SettingsButton", "btn_settings", Vector2.Zero, PairButton).GameObject.AddComponent<OpenWindowAssetButton>();
        settings.windowToOpen = GeoPopup;
        // Has the button close the notice when it opens the popup.
        settings.closeCurrentWindow = true;
        return window;
    }

    /// <summary>
    /// The width is fixed to Inner and the caller picks the height, so a height of 220 gives a box
    /// of 780 by 220.
    /// </summary>
    private static Text Message(Transform panel, string key, float height) =>
        WindowLayout.LocalizedLabel(panel, "Message", key, UiStyles.Body, Vector2.Zero, new Vector2(Inner, height));
}
