/*
 * Builds the vehicle popups, the destination cell and the drone's joystick in code, as trees of
 * objects whose parts are assigned to the fields of their window, view or control. Each template
 * holds a builder that gets the parent when the window is made. DeployShell, DeployLayout,
 * DestinationsShell and LocalBlock build what several popups share, and the small helpers below
 * them make single texts, blocks and banners. The older popups form a chain: exploration opens the
 * destinations, whose deployPopup is the satellite launch. ExplorationPopupController runs the
 * first of these.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The deploy popups, the exploration popup, the satellite's destinations and the drone's stick.</summary>
public static class VehicleWindowTemplates
{
    /// <summary>
    /// The dialog's width; Inner is 760, which leaves 50 on either side for the content.
    /// </summary>
    private const float Width = 860f;
    private const float Inner = Width - 100f;

    /// <summary>
    /// Lists the window templates only. The older popups are WindowAsset objects and the
    /// destination cell is a Template, so they are reached through their own properties.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [DroneDeploy, SatelliteDeploy, DeployVehicle, Exploration, GlobalExploration];

    public static WindowTemplate DroneDeploy { get; } = WindowTemplate.Create("DroneDeployPopupWindow", parent =>
    {
        var window = WindowLayout.Root<DroneDeployPopupWindow>(parent, "DroneDeployPopupWindow", dim: true);
        // The deploy popups differ in window class, vehicle type, icon, badge colour and title;
        // DeployShell builds the rest, so a layout change there reaches all that call it.
        window.view = DeployShell(window, VehicleType.Drone, "game/drone", Palette.Secondary, "drone_window_title");
        return window;
    });

    public static WindowTemplate SatelliteDeploy { get; } = WindowTemplate.Create("SatelliteDeployPopupWindow", parent =>
    {
        var window = WindowLayout.Root<SatelliteDeployPopupWindow>(parent, "SatelliteDeployPopupWindow", dim: true);
        window.view = DeployShell(window, VehicleType.Satellite, "game/satellite", Palette.HardCurrency, "satellite_window_title");
        return window;
    });

    /// <summary>The plain popup the map's recharge button opens after a landing: the drone's, by its template.</summary>
    public static WindowTemplate DeployVehicle { get; } = WindowTemplate.Create("DeployVehiclePopupWindow", parent =>
    {
        var window = WindowLayout.Root<DeployVehiclePopupWindow>(parent, "DeployVehiclePopupWindow", dim: true);
        // Same arguments as DroneDeploy, but the window is a DeployVehiclePopupWindow, so the two
        // popups look alike and differ in the class that drives them.
        window.view = DeployShell(window, VehicleType.Drone, "game/drone", Palette.Secondary, "drone_window_title");
        return window;
    });

    public static WindowTemplate Exploration { get; } = WindowTemplate.Create("ExplorationPopUpWindow", parent =>
    {
        var window = WindowLayout.Root<ExplorationPopUpWindow>(parent, "ExplorationPopUpWindow", dim: true);
        var panel = LayoutKit.FittedDialog(window, Width, "tabler/world", Palette.Primary, "exploration_title", Width - 200f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<ExplorationPopupViewer>();
        view._backPanel = window.GameObject;
        // The satellite's feature goes to the view, while LocalBlock gives its own button the
        // drone's feature, so the two halves of the popup are tied to separate features.
        view.featureData = GameFeatures.Satellite;
        view.explorationButton = LocalBlock(panel);
        Text(panel, "GlobalText", "exploration_global_txt", UiStyles.Body, 110f);
        view.deploySatelliteButton = WindowLayout.LocalizedButton(panel, "SatelliteButton", "exploration_satellite_btn", Vector2.Zero, new Vector2(520f, 120f));
        InfoCornerButton.Add(panel, UI.InfoButtonWindows.InfoType.EXPLORATION);
        return window;
    });

    /// <summary>The older exploration popup the tutorial's highlight opens, without data.</summary>
    public static WindowAsset OlderExploration { get; } = new(WindowType.POPUP, WindowTemplate.Create("ExplorationPopup", parent =>
    {
        var window = WindowLayout.Root<ExplorationPopupController>(parent, "ExplorationPopup", dim: true);
        var panel = LayoutKit.FittedDialog(window, Width, "game/drone", Palette.Primary, "exploration_title", Width - 200f);
        window.backPanel = window.GameObject;
        window.localExploration = LocalBlock(panel);
        Text(panel, "GlobalText", "exploration_global_txt", UiStyles.Body, 110f);
        window.satelliteButton = WindowLayout.LocalizedButton(panel, "SatelliteButton", "exploration_satellite_btn", Vector2.Zero, new Vector2(520f, 120f));
        // Read inside the builder, which runs after the class's static properties are set. Read
        // directly in this property's initializer it would still be null, because
        // OlderGlobalExploration is declared further down.
        window.globalExploration = OlderGlobalExploration;
        return window;
    }));

    public static WindowTemplate GlobalExploration { get; } = WindowTemplate.Create("GlobalExplorationPopupWindow", parent =>
    {
        var window = WindowLayout.Root<GlobalExplorationPopupWindow>(parent, "GlobalExplorationPopupWindow", dim: true);
        var parts = DestinationsShell(window);
        window.animationRoot = parts.Panel;
        var view = window._view = window.GameObject.AddComponent<GlobalExplorationPopupViewer>();
        view.featureData = GameFeatures.Satellite;
        (view._activeBanner, view._disabledBanner, view._countdown, view._destinationsContainer) = (parts.Active, parts.Disabled, parts.Countdown, parts.List);
        // Both destinations popups share this one cell template, so a change to Cell shows in each
        // of them.
        view._globalDestinationCellPrefab = Cell;
        return window;
    });

    /// <summary>
    /// Every cell is as wide as the dialog's content, 760, and the positions inside it are worked
    /// out from this size.
    /// </summary>
    private static readonly Vector2 CellSize = new(Inner, 100f);

    public static Template<GlobalDestinationCell> Cell { get; } = new("GlobalDestinationCell", parent =>
    {
        var go = new GameObject("GlobalDestinationCell", parent);
        go.Transform.SizeDelta = CellSize;
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 26f;
        var cell = go.AddComponent<GlobalDestinationCell>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        // The cell component has to exist before this line, since the listener is bound to that
        // instance's OnClick.
        button.OnClick.AddListener(cell.OnClick);
        var flag = new GameObject("Flag", go.Transform);
        // Measured from the cell's centre: -380 + 80 puts the flag's middle at -300, so its left
        // edge sits 32 inside the cell.
        WindowLayout.Place(flag.Transform, new Vector2(-CellSize.X / 2f + 80f, 0f), new Vector2(96f, 64f));
        cell.flagImage = flag.AddComponent<Image>();
        // The flag and the chevron take no raycasts, which leaves the face behind them, the
        // button's target graphic, to receive the tap.
        cell.flagImage.RaycastTarget = false;
        cell.countryText = WindowLayout.Label(go.Transform, "Name", "", new TextStyle(40f, true, Palette.TextDark), new Vector2(60f, 0f),
            new Vector2(CellSize.X - 220f, 80f), HorizontalTextAlignment.Left);
        // A long country name shrinks to fit its 540 wide box, down to size 20, instead of running
        // over the flag or the cell's edge.
        cell.countryText.BestFit = true;
        cell.countryText.MinFontSize = 20f;
        WindowLayout.Icon(go.Transform, "tabler/chevron-right", 44f, Palette.PrimaryDark, new Vector2(CellSize.X / 2f - 50f, 0f)).RaycastTarget = false;
        return cell;
    });

    /// <summary>
    /// Adds the viewer to the window's own object and hands it the parts DeployLayout made. The
    /// caller still has to store the returned view in window.view, as this method does not.
    /// </summary>
    private static DeployVehiclePopUpViewer DeployShell<T>(WindowBaseGeneric<T> window, VehicleType type, string icon, Color badge, string titleKey) where T : class
    {
        var panel = LayoutKit.FittedDialog(window, Width, icon, badge, titleKey, Width - 200f);
        window.animationRoot = panel;
        var view = window.GameObject.AddComponent<DeployVehiclePopUpViewer>();
        view.type = type;
        view.window = window;
        view.backPanel = window.GameObject;
        // The parts are copied field by field, so a new part needs a place in DeployParts, here
        // and in OlderSatelliteDeploy, which fills its controller from the same layout.
        var parts = DeployLayout(panel);
        (view.redeployBlock, view.redeployText, view.redeployButton, view.redeployButtonText) =
            (parts.RedeployBlock, parts.RedeployText, parts.RedeployButton, parts.RedeployButtonText);
        (view.forceDeployBlock, view.forceDeployText, view.countdown, view.forceDeployButton, view.forceDeployButtonText, view.CostText) =
            (parts.ForceDeployBlock, parts.ForceDeployText, parts.Countdown, parts.ForceDeployButton, parts.ForceDeployButtonText, parts.CostText);
        return view;
    }

    /// <summary>The older satellite launch popup the older destinations open with a boxed launch record.</summary>
    public static WindowAsset OlderSatelliteDeploy { get; } = new(WindowType.POPUP, WindowTemplate.Create("DeployVehiclePopup", parent =>
    {
        var window = WindowLayout.Root<DeployVehiclePopupController>(parent, "DeployVehiclePopup", dim: true);
        var panel = LayoutKit.FittedDialog(window, Width, "game/satellite", Palette.HardCurrency, "satellite_window_title", Width - 200f);
        // This controller carries the vehicle type and the parts itself, with no separate view, so
        // the type is set on the window.
        window.type = VehicleType.Satellite;
        window.backPanel = window.GameObject;
        var parts = DeployLayout(panel);
        (window.redeployBlock, window.redeployText, window.redeployButton, window.redeployButtonText) =
            (parts.RedeployBlock, parts.RedeployText, parts.RedeployButton, parts.RedeployButtonText);
        (window.forceDeployBlock, window.forceDeployText, window.countdown, window.forceDeployButton, window.forceDeployButtonText, window.CostText) =
            (parts.ForceDeployBlock, parts.ForceDeployText, parts.Countdown, parts.ForceDeployButton, parts.ForceDeployButtonText, parts.CostText);
        return window;
    }));

    /// <summary>The older destinations popup: banners and one cell per landmark loaded at sign-in.</summary>
    public static WindowAsset OlderGlobalExploration { get; } = new(WindowType.POPUP, WindowTemplate.Create("GlobalExplorationPopup", parent =>
    {
        var window = WindowLayout.Root<GlobalExplorationPopupController>(parent, "GlobalExplorationPopup", dim: true);
        var parts = DestinationsShell(window);
        (window.activeBanner, window.disabledBanner, window.countdown, window.destinationsContainer) = (parts.Active, parts.Disabled, parts.Countdown, parts.List);
        window.globalDestinationCellPrefab = Cell;
        // Links this popup to the satellite launch; OlderExploration links to this one in the same
        // way.
        window.deployPopup = OlderSatelliteDeploy;
        return window;
    }));

    /// <summary>
    /// Countdown may be null because Banner makes a timer only for the cooldown text.
    /// </summary>
    private sealed record DestinationParts(RectTransform Panel, GameObject Active, GameObject Disabled, CountdownController? Countdown, RectTransform List);

    // Both destinations popups: the ready and cooldown banners over the list of landmarks.
    private static DestinationParts DestinationsShell(WindowBase window)
    {
        // 900 wide instead of 860, with the title at 700, so the title keeps the same 200 of free
        // width as in the other dialogs. The content below stays 760 wide.
        var panel = LayoutKit.FittedDialog(window, Width + 40f, "game/satellite", Palette.HardCurrency, "global_exploration_title", Width - 160f);
        // The ready banner has no timer, so its out value is dropped; the cooldown banner's timer
        // becomes the popup's countdown.
        var active = Banner(panel, "ActiveBanner", "global_exploration_ready", Palette.SoftCurrency, out _);
        var disabled = Banner(panel, "DisabledBanner", "global_exploration_cooldown", Palette.Muted, out var timer);
        var list = LayoutKit.FittedStack(panel, "Destinations", Inner, 12f);
        return new DestinationParts(panel, active, disabled, timer, (RectTransform)list.Transform);
    }

    private sealed record DeployParts(GameObject RedeployBlock, Text RedeployText, Button RedeployButton, Text RedeployButtonText, GameObject ForceDeployBlock,
        Text ForceDeployText, CountdownController Countdown, Button ForceDeployButton, Text ForceDeployButtonText, Text CostText);

    /// <summary>
    /// Builds the free and the paid halves of a deploy popup with empty texts, which the view or
    /// controller given the parts can fill. Children are added from top to bottom, so their order
    /// here is the order on screen.
    /// </summary>
    private static DeployParts DeployLayout(RectTransform panel)
    {
        var redeploy = Block(panel, "RedeployBlock");
        var redeployText = Text(redeploy, "RedeployText", "", UiStyles.Body, 150f);
        var (redeployButton, redeployButtonText) = LayoutKit.LabelledButton(redeploy, "DeployButton", new Vector2(520f, 120f), fitDownTo: 20f);

        var force = Block(panel, "ForceDeployBlock");
        var forceText = Text(force, "ForceDeployText", "", UiStyles.Body, 150f);
        var timer = WindowLayout.Label(force, "Countdown", "", new TextStyle(52f, true, Palette.SecondaryDark), Vector2.Zero, new Vector2(Inner, 70f));
        var countdown = timer.GameObject.AddComponent<CountdownController>();
        countdown.textTimer = timer;

        // The paid button's face is its own: the label over the gems' price.
        var paid = WindowLayout.TextButton(panel, "ForceDeployButton", "", Vector2.Zero, new Vector2(560f, 160f), labelled: false);
        paid.GetComponent<Image>()!.Color = Palette.HardCurrency;
        // The label is centred at 30 above the middle and the gem and price at 38 below it. The
        // label's box ends at -5 and the price's box starts at -8, so the two rows do not touch.
        var paidText = WindowLayout.Label(paid.Transform, "Label", "", UiStyles.ButtonLabel, new Vector2(0f, 30f), new Vector2(500f, 70f));
        paidText.Overflow = TextOverflowMode.Overflow;
        FitLabel(paidText);
        WindowLayout.Icon(paid.Transform, "game/gems", 44f, Palette.TextLight, new Vector2(-34f, -38f)).RaycastTarget = false;
        var cost = WindowLayout.Label(paid.Transform, "Cost", "", new TextStyle(44f, true, Palette.TextLight), new Vector2(66f, -38f), new Vector2(120f, 60f),
            HorizontalTextAlignment.Left);
        cost.RaycastTarget = false;
        return new DeployParts(redeploy.GameObject, redeployText, redeployButton, redeployButtonText, force.GameObject, forceText, countdown, paid, paidText, cost);
    }

    /// <summary>
    /// Adds the local text and, under it, one button block with two faces: Active with the plain
    /// launch, Inactive with a countdown over the paid button.
    /// </summary>
    private static LocalExplorationButton LocalBlock(RectTransform panel)
    {
        Text(panel, "LocalText", "exploration_local_txt", UiStyles.Body, 110f);
        var block = new GameObject("LocalExploration", panel);
        block.Transform.SizeDelta = new Vector2(Inner, 200f);
        var button = block.AddComponent<LocalExplorationButton>();
        button.lockedFeature = GameFeatures.Drone;

        var active = new GameObject("Active", block.Transform);
        active.Transform.Stretch();
        button.activeModeModule = active;
        button.activeModuleButton = WindowLayout.LocalizedButton(active.Transform, "DroneButton", "exploration_drone_btn", Vector2.Zero, new Vector2(520f, 120f));

        var inactive = new GameObject("Inactive", block.Transform);
        inactive.Transform.Stretch();
        // Top padding 8, timer 64, gap 13 and button 110 make 195, which just fits the block's
        // height of 200.
        LayoutKit.Stack(inactive, 13f, new RectOffset(0, 0, 8, 0));
        button.inactiveModeModule = inactive;
        var timer = WindowLayout.Label(inactive.Transform, "Countdown", "", new TextStyle(48f, true, Palette.SecondaryDark), Vector2.Zero, new Vector2(Inner, 64f));
        button.countdown = timer.GameObject.AddComponent<CountdownController>();
        button.countdown.textTimer = timer;
        button.inactiveModuleButton = WindowLayout.LocalizedButton(inactive.Transform, "PaidDroneButton", "drone_window_recharge_btn", Vector2.Zero,
            new Vector2(520f, 110f));
        button.inactiveModuleButton.GetComponent<Image>()!.Color = Palette.HardCurrency;
        // Both faces fill the same block and would overlap, so the paid one starts switched off.
        inactive.SetActive(false);
        return button;
    }

    private static RectTransform Block(RectTransform panel, string name)
    {
        var block = new GameObject(name, panel);
        // The height starts at 0 because the size fitter below sets it from the children, so the
        // block grows with its content; only the width is fixed.
        block.Transform.SizeDelta = new Vector2(Inner, 0f);
        LayoutKit.Stack(block, 16f);
        block.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return block.Transform;
    }

    /// <summary>
    /// Makes one coloured strip. Whether it has a timer depends on the text key alone, so a new
    /// timed banner needs the check below extended.
    /// </summary>
    private static GameObject Banner(RectTransform panel, string name, string key, Color color, out CountdownController? countdown)
    {
        var banner = new GameObject(name, panel);
        banner.Transform.SizeDelta = new Vector2(Inner, 90f);
        var back = banner.AddComponent<Image>();
        back.Color = color;
        back.CornerRadius = 30f;
        back.RaycastTarget = false;
        // The cooldown's timer takes the banner's right end; the other banner's text has the whole banner.
        var timed = key == "global_exploration_cooldown";
        // A timed banner's text is 520 wide and moved 90 to the left; otherwise it is 700 wide and
        // centred.
        var label = WindowLayout.LocalizedLabel(banner.Transform, "Text", key, new TextStyle(36f, true, Palette.TextLight), timed ? new Vector2(-90f, 0f) : Vector2.Zero,
            new Vector2(timed ? Inner - 240f : Inner - 60f, 70f));
        label.BestFit = true;
        label.MinFontSize = 18f;
        // An out parameter must be set before every return, and null tells the caller that this
        // banner has no timer.
        countdown = null;
        if (!timed)
            return banner;
        // The banner's right edge is at 380, so the timer's centre is at 260 and its box ends at
        // 360, 20 inside the edge.
        var timer = WindowLayout.Label(banner.Transform, "Countdown", "", new TextStyle(40f, true, Palette.TextLight), new Vector2(Inner / 2f - 120f, 0f), new Vector2(200f, 70f));
        countdown = timer.GameObject.AddComponent<CountdownController>();
        countdown.textTimer = timer;
        return banner;
    }

    private static Text Text(Transform parent, string name, string key, TextStyle style, float height)
    {
        // An empty key makes a plain label whose text is set later in code; any other key makes a
        // localized one. RedeployText takes the first way, GlobalText the second.
        var text = key.Length == 0
            ? WindowLayout.Label(parent, name, "", style, Vector2.Zero, new Vector2(Inner, height))
            : WindowLayout.LocalizedLabel(parent, name, key, style, Vector2.Zero, new Vector2(Inner, height));
        text.BestFit = true;
        text.MinFontSize = 20f;
        return text;
    }

    private static Text FitLabel(Text label)
    {
        label.BestFit = true;
        label.MinFontSize = 20f;
        return label;
    }

    /// <summary>The on-screen pad of the drone's stick, bottom centre; hidden until the drone flies.</summary>
    public static DesktopJoystick Joystick(Transform hud)
    {
        const float size = 240f;
        var go = new GameObject("DroneJoystick", hud);
        // The anchor (0.5, 0) is the middle of the HUD's bottom edge, so the pad's position is
        // counted 300 up from there whatever the screen's size.
        WindowLayout.Place(go.Transform, new Vector2(0f, 300f), new Vector2(size), new Vector2(0.5f, 0f));
        var pad = go.AddComponent<Image>();
        pad.Color = new Color(1f, 1f, 1f, 0.35f);
        // Half the size as corner radius turns the square into a circle; the knob does the same
        // with 0.42 and 0.21 of the size.
        pad.CornerRadius = size / 2f;
        var knob = new GameObject("Knob", go.Transform);
        WindowLayout.Place(knob.Transform, Vector2.Zero, new Vector2(size * 0.42f));
        var face = knob.AddComponent<Image>();
        face.Color = Palette.Secondary;
        face.CornerRadius = size * 0.21f;
        // The knob, its icon and the hint take no raycasts, so the pad underneath is the one
        // surface that receives the pointer.
        face.RaycastTarget = false;
        WindowLayout.Icon(knob.Transform, "game/drone", size * 0.26f, Color.white).RaycastTarget = false;
        var hintBack = new GameObject("HintBack", go.Transform);
        // The hint's centre is 154 below the pad's centre and its box is 56 high, so its top is 6
        // below the pad's edge. As a child of the pad it is shown and hidden with it.
        WindowLayout.Place(hintBack.Transform, new Vector2(0f, -size / 2f - 34f), new Vector2(460f, 56f));
        var back = hintBack.AddComponent<Image>();
        back.Color = new Color(0.10f, 0.14f, 0.26f, 0.8f);
        back.CornerRadius = 28f;
        back.RaycastTarget = false;
        var hint = WindowLayout.LocalizedLabel(hintBack.Transform, "Hint", "drone_keys_hint", new TextStyle(28f, true, Palette.TextLight), Vector2.Zero,
            new Vector2(430f, 48f));
        hint.BestFit = true;
        hint.RaycastTarget = false;
        var joystick = go.AddComponent<DesktopJoystick>();
        joystick.knob = knob.Transform;
        // 120, the distance from the pad's centre to its edge; it has to follow size if the pad is
        // resized.
        joystick.radius = size / 2f;
        go.SetActive(false);
        return joystick;
    }
}

/// <summary>The older exploration popup: only the drone's launch, opened from its asset.</summary>
public sealed class ExplorationPopupController : PopupBase
{
    public LocalExplorationButton? localExploration;
    public GameObject? backPanel;

    // Stands in for the scene's binding: the older destinations open from here.
    public Button? satelliteButton;
    public WindowAsset? globalExploration;

    /// <summary>
    /// The listener is added once at start, so satelliteButton must be assigned before then; a
    /// button set later would do nothing.
    /// </summary>
    protected override void Start() => satelliteButton?.OnClick.AddListener(OpenGlobalExploration);

    public void OpenGlobalExploration()
    {
        // Without an asset the tap does nothing. The destinations popup is opened with null as its
        // data.
        if (globalExploration is not null)
            OpenWindowAsset(globalExploration, null);
    }

    /// <summary>
    /// Ignores data, so it can be opened with none. The objects are switched on and the local
    /// button is set up before displayWindow is told true, so the popup is filled when it is
    /// reported as shown.
    /// </summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        backPanel?.SetActive(true);
        GameObject.SetActive(true);
        localExploration?.SetUp(this);
        displayWindow?.Invoke(true);
    }
}
