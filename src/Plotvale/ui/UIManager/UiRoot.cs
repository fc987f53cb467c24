/*
 * Create builds the whole tree in one pass and hands the finished pieces to the private
 * constructor, so callers get a UiRoot only once everything is wired. The back panel, window
 * manager and spinner are made in that order as siblings under one canvas. The controllers share
 * one tween configuration, and those given the back panel show it through their open event. The UI
 * manager comes last, because its Awake hands itself to the window manager, which must already
 * hold its provider and controllers.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.UI.Back;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI;

/// <summary>
/// The main scene's UI built in code: a canvas with the back panel, one controller per window kind
/// (stacked panels, top bar, popups, hover screens, emergents, priority), the spinner on top, the UI
/// manager, the back stack and the exit entry, and a provider holding the game-wide windows.
/// </summary>
public sealed class UiRoot
{
    private UiRoot(Canvas canvas, UIManager uiManager, WindowManager windowManager, WindowProviderFromFolder provider,
        BackManager back, ExitPanelManager exit)
    {
        Canvas = canvas;
        UIManager = uiManager;
        WindowManager = windowManager;
        Provider = provider;
        Back = back;
        Exit = exit;
    }

    public Canvas Canvas { get; }

    public UIManager UIManager { get; }

    public WindowManager WindowManager { get; }

    public WindowProviderFromFolder Provider { get; }

    public BackManager Back { get; }

    public ExitPanelManager Exit { get; }

    /// <summary>
    /// Takes the first controller in list order that is a T, derived types included, and throws
    /// InvalidOperationException when there is none. Create fills the list before a UiRoot exists,
    /// which is why the null-forgiving operator holds here.
    /// </summary>
    public T Controller<T>() where T : SpecializedWindowController =>
        WindowManager.managers!.OfType<T>().First();

    /// <summary>The game-wide windows every main scene offers.</summary>
    public static IEnumerable<WindowTemplate> DefaultWindows() =>
    [
        WindowTemplates.GenericMessage,
        WindowTemplates.ErrorMessage,
        WindowTemplates.Message,
        WindowTemplates.NoConnection,
        WindowTemplates.SuccessPriority,
        WindowTemplates.Information,
        WindowTemplates.CloseApp,
    ];

    /// <summary>The single invite-reward window the UI manager opens when a new invite reward is announced.</summary>
    public static WindowAsset InvitationReward { get; } =
        new(WindowType.PRIORITY, Plotvale.Scripts.Windows.InviteFriendReward.InvitationWindowTemplates.InviteRewardSingle);

    /// <summary>
    /// A given window list replaces the defaults instead of adding to them, so a caller who still
    /// wants the message and connection windows must include DefaultWindows, as UiWindows.Register
    /// does. Without tweens the windows use the slide-up configuration.
    /// </summary>
    public static UiRoot Create(IEnumerable<WindowTemplate>? windows = null, TweenConfig? tweens = null)
    {
        var canvas = Canvas.Create("GlobalCanvas", sortingOrder: 10);
        canvas.GameObject.AddComponent<GlobalCanvas>();
        var backPanel = BackPanel(canvas.Transform);

        var provider = new WindowProviderFromFolder();
        provider.SetWindows(windows ?? DefaultWindows());

        var managerObject = new GameObject("WindowManager", canvas.Transform);
        managerObject.Transform.Stretch();
        var windowManager = managerObject.AddComponent<WindowManager>();
        windowManager.windowProvider = provider;
        windowManager.ScreenViews = AnalyticsScreenViews.Shared;
        windowManager.backPanel = backPanel;
        var config = tweens ?? TweenConfig.SlideUp();
        // The hover screens get no back panel, so opening one does not bring up the shade; the
        // other five kinds all raise the same panel.
        windowManager.managers =
        [
            Controller<PanelManager>(managerObject, config, backPanel),
            Controller<TopbarWindowManager>(managerObject, config, backPanel),
            Controller<PopupManager>(managerObject, config, backPanel),
            Controller<HoverScreenManager>(managerObject, config, null),
            Controller<EmergentManager>(managerObject, config, backPanel),
            Controller<PriorityManager>(managerObject, config, backPanel),
        ];
        // Called only after the provider, back panel and controller list are assigned, so that
        // setup finds them in place.
        windowManager.Setup();

        var spinner = SpinnerObject(canvas.Transform);
        // A failed currency check comes from whatever window is open, often a popup: the shops it opens
        // come on the emergent layer above it, not on the top bar's beneath it.
        var exchange = Shops.EconomyWindowTemplates.SoftCurrencyMiniShop.OfKind(WindowType.EMERGENT);
        var hardShop = Shops.EconomyWindowTemplates.HardCurrencyMiniShop.OfKind(WindowType.EMERGENT);

        // Built inactive so its Awake sees every field set.
        var uiObject = new GameObject("UIManager", canvas.Transform);
        uiObject.SetActive(false);
        var uiManager = uiObject.AddComponent<UIManager>();
        // Awake walks this array to call SetManager; left at its empty default, the window manager
        // would never get its UI manager and OpenWindow would reach no controller.
        uiManager.specializedUIControllers = [windowManager];
        uiManager.spinner = spinner;
        // With either shop template null, a failed currency check would still return false but
        // open nothing, leaving the player without an explanation.
        uiManager.softCurrencyPriority = exchange;
        uiManager.hardCurrencyPriority = hardShop;
        uiManager.invitationReward = InvitationReward;
        var back = uiObject.AddComponent<BackManager>();
        var exit = uiObject.AddComponent<ExitPanelManager>();
        exit.uIManager = uiManager;
        exit.confirmationCloseApp = WindowTemplates.CloseApp;
        // Activation comes after the last assignment: it lets Awake run, which subscribes to the
        // HTTP clients' error events and passes the manager to its controllers.
        uiObject.SetActive(true);

        return new UiRoot(canvas, uiManager, windowManager, provider, back, exit);
    }

    private static T Controller<T>(GameObject parent, TweenConfig config, GameObject? backPanel) where T : SpecializedWindowController, new()
    {
        var go = new GameObject(typeof(T).Name, parent.Transform);
        go.Transform.Stretch();
        var controller = go.AddComponent<T>();
        controller.tweenConfig = config;
        // The listener captures this one panel object, so whichever controller opens a window
        // first is the one that fades it in.
        if (backPanel is not null)
            controller.onWindowOpen.AddListener(() => ShowBackPanel(backPanel));
        return controller;
    }

    private static void ShowBackPanel(GameObject backPanel)
    {
        // A window opened over another finds the panel already active; without this return the
        // fade would restart from zero and the shade would flicker.
        if (backPanel.ActiveSelf)
            return;
        backPanel.SetActive(true);
        // The fade starts from zero explicitly, whatever alpha the group was left with, and takes
        // 0.2 seconds. Without a canvas group the panel would appear at once.
        backPanel.GetComponent<CanvasGroup>()?.TweenAlpha(1f, 0.2f).From(0f).SetId(TweenID.GAME_UI);
    }

    private static GameObject BackPanel(Transform parent)
    {
        var go = new GameObject("BackPanel", parent);
        go.Transform.Stretch();
        go.AddComponent<CanvasGroup>();
        var shade = go.AddComponent<Image>();
        shade.CornerRadius = 0f;
        shade.Color = WindowLayout.DimColor;
        // Starts inactive so that the first window passes the ActiveSelf test in ShowBackPanel and
        // gets the fade.
        go.SetActive(false);
        return go;
    }

    private static GameObject SpinnerObject(Transform parent)
    {
        var go = new GameObject("Spinner", parent);
        go.Transform.Stretch();
        var shade = go.AddComponent<Image>();
        shade.CornerRadius = 0f;
        shade.Color = new Color(0f, 0f, 0f, 0.35f);
        var disc = new GameObject("Disc", go.Transform);
        WindowLayout.Place(disc.Transform, Vector2.Zero, new Vector2(200f));
        var back = disc.AddComponent<Image>();
        // Half of the disc's 200 units, which rounds the square into a circle; the 120-unit icon
        // then leaves 40 units on each side.
        back.CornerRadius = 100f;
        back.Color = Palette.Panel;
        var wheel = WindowLayout.Icon(disc.Transform, "tabler/refresh", 120f, Palette.Primary);
        // The component sits on the root that ShowSpinner and HideSpinner toggle, while only the
        // icon turns, so the shade and disc stay still.
        go.AddComponent<Spinner>().wheel = wheel.Transform;
        go.SetActive(false);
        return go;
    }
}
