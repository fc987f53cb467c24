using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>
/// Every screen of the game: created by a window controller, opened through the open contract,
/// shown and hidden with its controller's tweens, destroyed when it closes. Operations that reach
/// beyond the window are forwarded to the owning controller.
/// </summary>
public abstract class WindowBase : Behaviour, IWindow
{
    private Type? _presenterType = null;
    private IWindowManagerWithChecker? _managerReference;
    private WindowEventController? _eventController;

    /// <summary>Position in the owning controller's live list (0 = bottom).</summary>
    public int index;

    public bool triggerTutorialEvents = true;

    /// <summary>
    /// False for a window that leaves the screen beneath it playable, as a tutorial card that asks for a tap
    /// there: it brings up no back panel, and its template lets taps outside its panel through.
    /// </summary>
    public bool blocksScreen = true;

    /// <summary>The presenter interface driving the window; none for old-style windows.</summary>
    public virtual Type? PresenterType => _presenterType;

    public abstract WindowType WindowType { get; set; }

    /// <summary>Local position of the animation root before the show tween moved it away.</summary>
    public Vector3 OriginalPosition { get; set; }

    /// <summary>The template's name; set only for windows opened from a window asset.</summary>
    public string? WindowName { get; private set; }

    public RectTransform rectTransform => Transform;

    public WindowEventController? EventController => _eventController ??= GetComponent<WindowEventController>();

    protected IWindowManagerWithChecker? ManagerReference => _managerReference;

    public void SetManagerReference(IWindowManagerWithChecker reference) => _managerReference = reference;

    /// <summary>
    /// The open contract: check <paramref name="data"/>, fill the window, then call
    /// <paramref name="displayWindow"/> exactly once: true to show, false to abort (the window is then destroyed).
    /// </summary>
    public abstract void Open(Action<bool>? displayWindow, object? data);

    /// <summary>Called by the controller: the callback also carries this window's index at the time it answers.</summary>
    public virtual void Open(Action<int, bool>? displayWindow, string? windowName, object? data)
    {
        WindowName = windowName;
        Open(success => displayWindow?.Invoke(index, success), data);
    }

    public virtual RectTransform GetAnimationRoot() => rectTransform;

    /// <summary>Called by the controller when the show tween has ended.</summary>
    public virtual void OnOpenFinished()
    {
        var autoplay = GetComponent<IWindowAutoplay>();
        EventController?.RaiseFinishedOpening();
        autoplay?.Play();
        if (triggerTutorialEvents)
            TutorialNotice.Send(TutorialTriggerAction.WindowOpened);
    }

    /// <summary>The normal close: hide tween, then the window is destroyed.</summary>
    public virtual void Close()
    {
        if (triggerTutorialEvents)
            TutorialNotice.Send(TutorialTriggerAction.WindowClosed);
        EventController?.RaiseClosingWindow();
        _managerReference?.CloseWindow(index);
    }

    /// <summary>Destroys the window at once: no tween, no tutorial notice, no closing event.</summary>
    public void ForceClose() => _managerReference?.ForceCloseWindow(index);

    /// <summary>Force-closes every window of every kind.</summary>
    public void CloseAll() => _managerReference?.RequestCloseAllWindows();

    /// <summary>This window closes with its hide tween, then the asset window opens.</summary>
    public virtual void CloseThenOpenWindow(WindowAsset windowAsset, object? data) =>
        _managerReference?.CloseThenOpenWindow(index, windowAsset, data);

    public void OpenWindowAsset(WindowAsset windowAsset, object? data) => _managerReference?.RequestOpenWindow(windowAsset, data);

    /// <summary>Opens the window registered for presenter type <typeparamref name="T"/>.</summary>
    public void OpenWindow<T>(T presenter) where T : class => _managerReference?.OpenWindow(presenter);

    public void OpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class =>
        _managerReference?.RequestOpenWindow(windowBase, presenter);

    public void ShowSpinner() => _managerReference?.ShowSpinner();

    public void HideSpinner() => _managerReference?.HideSpinner();

    // Without an owner nothing can tell the balance, so the caller stops its action.
    public bool CheckSoftCurrency(double ammount) => _managerReference?.CheckSoftCurrency(ammount) ?? false;

    public bool CheckHardCurrency(double ammount) => _managerReference?.CheckHardCurrency(ammount) ?? false;
}
