/*
 * Routes every open request by WindowType to one of the controllers, after force-closing a listed
 * window of the same class. The controllers report back through OnWindowOpen, OnWindowOpenFinish,
 * OnWindowOpenFail and OnWindowClose, and these calls keep openedWindows up to date. That list
 * decides which window counts as a duplicate, which layer a hover screen gets and when the lobby
 * is considered visible again. Setup has to run before the first request, because it gives the
 * controllers their reference to this manager.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>
/// The one way windows are opened, stacked and closed in the main scene: routes each request to the
/// controller of the window's kind, keeps a window class open at most once, refreshes the new top
/// window after a close and raises the back-panel events.
/// </summary>
public sealed class WindowManager : SpecializedUIController, IWindowManagerWithEvents, IWindowOpenerWithEvent, IWindowCloseWithEvent,
    ISpinnerControl, ITransitionControl, ICurrencyCheck
{
    private const string LobbyScreen = "lobby";

    /// <summary>
    /// Needed only by the overload that gets a presenter without a template; while it is null, that
    /// overload opens nothing.
    /// </summary>
    public WindowProviderScriptable? windowProvider;

    /// <summary>The darkening panel behind open windows; only deactivated here.</summary>
    public GameObject? backPanel;

    /// <summary>
    /// Order matters when two entries fit: lookups by kind and the hover layer update both stop at
    /// the first match.
    /// </summary>
    public SpecializedWindowController[]? managers;

    /// <summary>
    /// Holds windows of all kinds in the order they were reported open; its count doubles as the
    /// current layer number.
    /// </summary>
    private List<WindowBase> openedWindows = [];

    /// <summary>
    /// Static, so a subscription is not tied to one manager instance and lasts until the subscriber
    /// removes it.
    /// </summary>
    public static event Action? BackPanelHidden;

    public static event Action? BackPanelShown;

    /// <summary>Where screen views go; none until analytics is wired.</summary>
    public IScreenViewReporter? ScreenViews { get; set; }

    public IReadOnlyList<WindowBase> OpenedWindows => openedWindows;

    private bool HasManagers => managers is { Length: > 0 };

    /// <summary>
    /// Keeps Start from running Setup a second time, which would replace the list and forget
    /// windows already open.
    /// </summary>
    private bool _setUp;

    // A scene builder may have set it up already, and windows may be open by now.
    protected override void Start()
    {
        if (!_setUp)
            Setup();
    }

    public void Setup()
    {
        // Set before the controller check, so Start skips Setup even when no controllers were
        // assigned.
        _setUp = true;
        openedWindows = [];
        if (!HasManagers)
            return;
        foreach (var controller in managers!)
            controller.SetWindowManagerReference(this);
    }

    // ---- Opening ----

    /// <summary>The asset path: the spinner shows until the new window answers.</summary>
    public void OpenWindow(WindowAsset windowAsset, object? data)
    {
        if (!CheckManagers())
            return;
        ShowSpinner();
        // Stays false both when no controller matches and when the call throws, so the finally
        // block covers either case.
        var routed = false;
        try
        {
            routed = OpenSpecificWindow(windowAsset, data);
        }
        finally
        {
            // Only the open callback hides it otherwise, and no window will call it.
            if (!routed)
                HideSpinner();
        }
    }

    /// <summary>Opens the window registered for presenter type <typeparamref name="T"/> with the provider.</summary>
    public void OpenWindow<T>(T presenter) where T : class
    {
        if (presenter is null || !CheckManagers())
            return;
        var template = windowProvider?.GetWindow<T>();
        if (template is null)
            return;
        // Sent before the window is created, so the view is reported even if opening fails later.
        ReportWindowView<T>();
        OpenSpecificWindow(template, presenter);
    }

    public void OpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class
    {
        if (!CheckManagers())
            return;
        OpenSpecificWindow(windowBase, presenter);
    }

    /// <summary>
    /// True means only that a matching controller accepted the call; the outcome of the opening
    /// itself arrives through the controller events.
    /// </summary>
    private bool OpenSpecificWindow(WindowAsset windowAsset, object? data)
    {
        ArgumentNullException.ThrowIfNull(windowAsset);
        CloseSameClass(windowAsset.WindowTemplate.WindowClass);
        var controller = ControllerOf(windowAsset.WindowType);
        if (controller is null)
            return false;
        // Hover screens also receive the number of listed windows as their layer: with two windows
        // listed, the new one gets layer 2.
        if (controller is HoverScreenManager hover)
            hover.OpenWindow(windowAsset, data, openedWindows.Count);
        else
            controller.OpenWindow(windowAsset, data);
        return true;
    }

    private void OpenSpecificWindow<T>(WindowTemplate windowBase, T presenter) where T : class
    {
        ArgumentNullException.ThrowIfNull(windowBase);
        CloseSameClass(windowBase.WindowClass);
        var controller = ControllerOf(windowBase.WindowType);
        if (controller is HoverScreenManager hover)
            hover.OpenWindow(windowBase, presenter, openedWindows.Count);
        else
            controller?.OpenWindow(windowBase, presenter);
    }

    /// <summary>
    /// Compares exact runtime types, so an open subclass of the requested window does not count as
    /// a duplicate.
    /// </summary>
    private void CloseSameClass(Type windowClass) => openedWindows.Find(w => w.GetType() == windowClass)?.ForceClose();

    private SpecializedWindowController? ControllerOf(WindowType type) => Array.Find(managers!, m => m.WindowType == type);

    private bool CheckManagers()
    {
        if (HasManagers)
            return true;
        Log.Error("No Managers set for this object", this);
        return false;
    }

    // ---- Controller events ----

    public void OnWindowOpen(WindowBase window) => openedWindows.Add(window);

    /// <summary>
    /// A hover screen returns early: it raises no back-panel event and leaves the hover layer as it
    /// was.
    /// </summary>
    public void OnWindowOpenFinish(WindowBase window)
    {
        if (window.WindowType == WindowType.HOVERSCREEN)
            return;
        BackPanelShown?.Invoke();
        OnFocusChange();
    }

    /// <summary>
    /// While other windows remain listed nothing else changes; when the list is empty, the screen
    /// is treated as the lobby again.
    /// </summary>
    public void OnWindowOpenFail(Type windowBaseType)
    {
        RemoveFirstOf(windowBaseType);
        if (openedWindows.Count > 0)
            return;
        ReportLobbyView();
        HideBackPanel();
    }

    /// <summary>
    /// A normal close with windows left only refreshes the controllers. A forced close skips that
    /// refresh and always takes the lobby path, whatever is still listed.
    /// </summary>
    public void OnWindowClose(Type windowBaseType, bool forced)
    {
        RemoveFirstOf(windowBaseType);
        if (!forced && openedWindows.Count > 0)
        {
            foreach (var controller in managers ?? [])
                controller.Refresh();
            return;
        }
        ReportLobbyView();
        HideBackPanel();
    }

    /// <summary>
    /// Removes at most one entry per notification and ignores a type that is not listed.
    /// </summary>
    private void RemoveFirstOf(Type windowBaseType)
    {
        var i = openedWindows.FindIndex(w => w.GetType() == windowBaseType);
        if (i >= 0)
            openedWindows.RemoveAt(i);
    }

    /// <summary>
    /// Loops over the controllers rather than openedWindows, so close notifications can shrink that
    /// list during the loop.
    /// </summary>
    public void CloseAllWindows()
    {
        foreach (var controller in managers ?? [])
            controller.CloseFamilyType();
    }

    public bool IsAnyOpenedWindow() => openedWindows.Count > 0;

    /// <summary>
    /// Passes the window count to the first hover controller: when a popup finishes opening as the
    /// third listed window, it receives 3.
    /// </summary>
    private void OnFocusChange()
    {
        var actualLayer = openedWindows.Count;
        if (actualLayer <= 0)
            return;
        foreach (var controller in managers ?? [])
        {
            if (controller is HoverScreenManager hover)
            {
                hover.OnLayerChange(actualLayer);
                return;
            }
        }
    }

    /// <summary>
    /// Subscribers to BackPanelHidden run before the panel object is deactivated.
    /// </summary>
    private void HideBackPanel()
    {
        TutorialNotice.Send(TutorialTriggerAction.HomeScreen);
        BackPanelHidden?.Invoke();
        backPanel?.SetActive(false);
    }

    // ---- Screen views ----

    private void ReportLobbyView()
    {
        // A failing reporter is only logged, because the callers still have to hide the back panel
        // afterwards.
        try
        {
            ScreenViews?.ReportScreenView(LobbyScreen);
        }
        catch (Exception ex)
        {
            Log.Error("Failed to send lobby as screen viewed: " + ex.Message, this);
        }
    }

    private void ReportWindowView<T>()
    {
        var name = ScreenName(typeof(T));
        try
        {
            ScreenViews?.ReportScreenView(name);
        }
        catch (Exception ex)
        {
            Log.Error($"Failed to send {name} as screen viewed: {ex.Message}", this);
        }
    }

    /// <summary>INoConnectionWindowPresenter gives "NoConnection".</summary>
    public static string ScreenName(Type presenterType) =>
        presenterType.Name[1..].Replace("Presenter", string.Empty).Replace("Window", string.Empty);

    // ---- Forwarded to the UI manager ----

    IUIManager? IWindowManagerWithEvents.Manager => uiManager;

    public void ShowSpinner() => uiManager?.ShowSpinner();

    public void HideSpinner() => uiManager?.HideSpinner();

    /// <summary>
    /// Without a UI manager the answer is false, the same as for an insufficient balance.
    /// </summary>
    public bool CheckHardCurrency(double ammount) => uiManager?.CheckHardCurrency(ammount) ?? false;

    public bool CheckSoftCurrency(double ammount) => uiManager?.CheckSoftCurrency(ammount) ?? false;

    public void StartWindowTransition()
    {
    }

    public void FinishWindowTransition()
    {
    }
}
