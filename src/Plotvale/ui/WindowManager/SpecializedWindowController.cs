/*
 * Carries windows of one kind from creation to destruction. Opening instantiates a template, sets
 * the window up, moves it off screen, opens it by callback contract or presenter and then plays
 * the show tween. Closing plays the hide tween and then goes through OnWindowClose, which a forced
 * close calls directly. All of it shares windowObjects, whose positions must match each window's
 * index, so entries should leave only through DestroyWindow. Transitions, spinner, currency checks
 * and open or close reports go up to windowManagerParent.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>
/// Creates the windows of one kind under its parent, keeps them in stacking order (the list position is
/// each window's index; the last is on top), plays their show and hide tweens and destroys them.
/// </summary>
public abstract class SpecializedWindowController : Behaviour, IWindowManagerWithChecker
{
    /// <summary>
    /// An object enters on instantiation, before it is known to hold a usable window, so failed
    /// openings have to be taken out again.
    /// </summary>
    protected readonly List<GameObject> windowObjects = [];

    /// <summary>
    /// While this is null, forwarded calls do nothing and the currency checks answer false.
    /// </summary>
    public IWindowManagerWithEvents? windowManagerParent;

    /// <summary>Parent of the windows; the controller's own object when not set.</summary>
    public Transform? parentTransform;

    public TweenConfig? tweenConfig;

    /// <summary>
    /// Fires as the show tween is about to start, and is skipped for a window whose blocksScreen is
    /// false.
    /// </summary>
    public UiEvent onWindowOpen { get; } = new();

    /// <summary>
    /// Fires before the hide tween; a forced close does not raise it.
    /// </summary>
    public UiEvent onWindowClose { get; } = new();

    public IWindowManagerWithEvents? Manager => windowManagerParent;

    public abstract WindowType WindowType { get; }

    public IReadOnlyList<GameObject> WindowObjects => windowObjects;

    public int Count => windowObjects.Count;

    protected Transform WindowParent => parentTransform ?? Transform;

    public virtual void SetWindowManagerReference(IWindowManagerWithEvents windowManager) => windowManagerParent = windowManager;

    /// <summary>
    /// Any index out of range gives null, including the -1 of a failed IndexOf; the methods taking
    /// an index rely on this instead of checking themselves.
    /// </summary>
    public GameObject? ActualWindow(int index) => index >= 0 && index < windowObjects.Count ? windowObjects[index] : null;

    public T? GetWindow<T>(int index) where T : class => ActualWindow(index)?.GetComponentInChildren<T>(true);

    protected WindowBase? WindowAt(int index) => GetWindow<WindowBase>(index);

    // ---- Opening from an asset ----

    public virtual void OpenWindow(WindowAsset windowAsset, object? data)
    {
        ArgumentNullException.ThrowIfNull(windowAsset);
        StartWindowTransition();
        var go = InstanciateWindow(windowAsset.WindowTemplate);
        var window = SetupWindow(go);
        if (window is null)
            return;
        // Announced before the window opens, so that a refusal or an exception can be withdrawn
        // through OnWindowOpenFail.
        windowManagerParent?.OnWindowOpen(window);
        PrepareWindow(window);
        OpenWithContract(window, windowAsset.WindowTemplate.Name, data);
    }

    /// <summary>Runs the open contract; a window that throws while opening counts as one that refused.</summary>
    protected void OpenWithContract(WindowBase window, string windowName, object? data, Action<WindowBase>? open = null)
    {
        try
        {
            // A caller may supply its own way of opening, as HoverScreenManager does to pass the
            // layer; it must still lead to OnOpenWindowCallback.
            if (open is not null)
                open(window);
            else
                window.Open(OnOpenWindowCallback, windowName, data);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"opening window {windowName}");
            // The index can only be trusted while the window is listed. If it was removed before
            // it threw, failing by index could destroy a different window, so only the spinner is
            // hidden.
            if (windowObjects.Contains(window.GameObject))
                OnOpenWindowCallback(window.index, false);
            else
                HideSpinner();
        }
    }

    public virtual void OnOpenWindowCallback(int index, bool success)
    {
        HideSpinner();
        if (!success)
        {
            OnWindowOpenFail(index);
            return;
        }
        var window = WindowAt(index);
        // The pattern also matches a null window, so onWindowOpen is held back only for an
        // existing window that does not block the screen.
        if (window is not { blocksScreen: false })
            OnWindowOpenTweenStarts();
        if (window is not null)
            PlayShowTween(window);
    }

    // ---- Opening by presenter ----

    public virtual void OpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class
    {
        ArgumentNullException.ThrowIfNull(windowBase);
        StartWindowTransition();
        var go = InstanciateWindow<T>(windowBase);
        var window = SetupWindow(go) as WindowBaseGeneric<T>;
        if (window is null)
        {
            // Never announced to the window manager, so nothing to withdraw there.
            Log.Error($"Window {windowBase.Name} is not driven by {typeof(T).Name}", this);
            // IndexOf gives -1 when SetupWindow has already destroyed the object, and
            // DestroyWindow ignores that.
            DestroyWindow(windowObjects.IndexOf(go));
            FinishWindowTransition();
            return;
        }
        windowManagerParent?.OnWindowOpen(window);
        ShowWindow(window, presenter, window.index);
    }

    protected void ShowWindow<T>(WindowBaseGeneric<T> window, T presenter, int index) where T : class
    {
        var go = window.GameObject;
        // The position has to be recorded and the root moved away before Open runs, or the window
        // could be seen in place before its show tween.
        PrepareWindow(window);
        window.Open(presenter);
        if (window.blocksScreen)
            OnWindowOpenTweenStarts();
        // The window may have closed itself while it opened.
        if (!windowObjects.Contains(go))
            return;
        PlayShowTween(window);
    }

    public virtual GameObject InstanciateWindow(WindowTemplate template)
    {
        var go = template.Instantiate(WindowParent);
        // Appending makes the new window the top one, and the lower indexes stay as they are.
        windowObjects.Add(go);
        return go;
    }

    public virtual GameObject InstanciateWindow<T>(WindowTemplate windowBase) where T : class => InstanciateWindow(windowBase);

    /// <summary>Gives the new top window its owner, kind and index.</summary>
    protected WindowBase? SetupWindow(GameObject go)
    {
        var window = go.GetComponentInChildren<WindowBase>(true);
        if (window is null)
        {
            Log.Error($"Template {go.Name} holds no window", this);
            DestroyWindow(windowObjects.IndexOf(go));
            FinishWindowTransition();
            return null;
        }
        window.SetManagerReference(this);
        window.WindowType = WindowType;
        window.index = windowObjects.IndexOf(go);
        return window;
    }

    /// <summary>Remembers where the animation root belongs and moves it off screen until the show tween.</summary>
    protected virtual void PrepareWindow(WindowBase window)
    {
        var root = window.GetAnimationRoot();
        window.OriginalPosition = root.LocalPosition;
        TweenTools.PrepareWindowForOnShowTween(root);
    }

    private void PlayShowTween(WindowBase window)
    {
        var go = window.GameObject;
        var show = tweenConfig?.ShowAnimation;
        // The fade lasts as long as the longest of the scale, movement and rotation animations:
        // 0.2, 0.5 and 0.3 give 0.5. Without a show animation it is 0.
        TweenTools.FadeWindow(go, 0f, 1f, LongestTime(show));
        TweenTools.ProcessOnShowTween(window.GetAnimationRoot(), tweenConfig, window.OriginalPosition, () =>
        {
            // The window may have been destroyed during the tween, and its index may have shifted,
            // so membership is checked and the index read only now.
            if (windowObjects.Contains(go))
                OnWindowOpenFinish(window.index);
        });
    }

    private static float LongestTime(TweenAnimaton? animation) => animation is null ? 0f : Math.Max(
        TweenTools.GetTotalAnimationTime(animation.ScaleAnimation),
        Math.Max(TweenTools.GetTotalAnimationTime(animation.MovementAnimation), TweenTools.GetTotalAnimationTime(animation.RotateAnimation)));

    public virtual void OnWindowOpenTweenStarts() => onWindowOpen.Invoke();

    public virtual void OnWindowOpen(WindowBase window) => windowManagerParent?.OnWindowOpen(window);

    public virtual void OnWindowOpenFinish(int index)
    {
        var window = WindowAt(index);
        if (window is null)
            return;
        window.OnOpenFinished();
        windowManagerParent?.OnWindowOpenFinish(window);
        FinishWindowTransition();
    }

    public virtual void OnWindowOpenFail(int index)
    {
        var window = WindowAt(index);
        // The type is noted before destruction because the manager is told of the failure only
        // afterwards, when the window is gone.
        var windowClass = window?.GetType();
        DestroyWindow(index);
        if (windowClass is not null)
            windowManagerParent?.OnWindowOpenFail(windowClass);
        FinishWindowTransition();
    }

    // ---- Closing ----

    public virtual void CloseWindow(int index)
    {
        StartWindowTransition();
        var window = WindowAt(index);
        if (window is null)
            return;
        onWindowClose.Invoke();
        // The index is read when the tween ends, not now: if window 0 closes meanwhile, a window
        // at index 2 has moved to 1.
        PlayHideTween(window, () => OnWindowClose(window.index, forced: false));
    }

    public virtual void CloseThenOpenWindow(int index, WindowAsset windowAsset, object? data)
    {
        StartWindowTransition();
        var window = WindowAt(index);
        if (window is null)
            return;
        onWindowClose.Invoke();
        PlayHideTween(window, () => OnWindowClose(window.index, windowAsset, data));
    }

    // A second close during the hide tween finds the window gone and does nothing, so it cannot close the next one down.
    private void PlayHideTween(WindowBase window, Action closed)
    {
        var go = window.GameObject;
        var hide = tweenConfig?.HideAnimation;
        // Fades from the current alpha, so closing a half-shown window does not make it flash to
        // full first; without a CanvasGroup it starts at 1.
        TweenTools.FadeWindow(go, go.GetComponent<CanvasGroup>()?.Alpha ?? 1f, 0f, LongestTime(hide));
        TweenTools.ProcessOnHideTween(window.GetAnimationRoot(), tweenConfig, window.OriginalPosition, () =>
        {
            if (windowObjects.Contains(go))
                closed();
        });
    }

    public virtual void ForceCloseWindow(int index) => OnWindowClose(index, forced: true);

    public virtual void OnWindowClose(int index, WindowAsset windowAsset, object? data)
    {
        // The old window is fully closed before the manager is asked for the next one, which may
        // therefore be of another kind.
        OnWindowClose(index, forced: false);
        windowManagerParent?.OpenWindow(windowAsset, data);
    }

    public virtual void OnWindowClose(int index, bool forced)
    {
        var window = WindowAt(index);
        if (window is null)
            return;
        HideWindow(index);
        FinishWindowTransition();
        // The window was just deactivated, so the search must include inactive objects or the
        // handler would not be found.
        window.GameObject.GetComponentInChildren<IOnClose>(true)?.OnClose();
        var windowClass = window.GetType();
        // OnClose may have closed other windows, so the renumbered window.index is used and not
        // the index passed in.
        DestroyWindow(window.index);
        windowManagerParent?.OnWindowClose(windowClass, forced);
    }

    public virtual void HideWindow(int index) => ActualWindow(index)?.SetActive(false);

    /// <summary>Removes the window and renumbers every window above it, then destroys it.</summary>
    public virtual void DestroyWindow(int index)
    {
        var go = ActualWindow(index);
        if (go is null)
            return;
        go.SetActive(false);
        windowObjects.RemoveAt(index);
        // Removing index 1 of four windows moves the ones at 2 and 3 down to 1 and 2. Skipping
        // this would make later closes hit the wrong window.
        for (var i = index; i < windowObjects.Count; i++)
        {
            var above = windowObjects[i].GetComponentInChildren<WindowBase>(true);
            if (above is not null)
                above.index = i;
        }
        Destroy(go);
    }

    /// <summary>The top window refreshes when it is on top again.</summary>
    public virtual void Refresh()
    {
        // With no window left there is nothing to refresh, and the index from the end below would
        // throw.
        if (windowObjects.Count == 0)
            return;
        windowObjects[^1].GetComponentInChildren<IRefreshWindow>(true)?.Refresh();
    }

    public virtual void CloseFamilyType()
    {
        // Goes from the top down so that a removal does not shift the windows still to be closed.
        for (var i = windowObjects.Count - 1; i >= 0; i--)
            ForceCloseWindow(i);
    }

    // ---- Forwarded to the window manager ----

    public virtual void RequestOpenWindow(WindowAsset windowAsset, object? data) => windowManagerParent?.OpenWindow(windowAsset, data);

    /// <summary>
    /// Goes through the manager, unlike OpenWindow with the same arguments, which creates the
    /// window in this controller.
    /// </summary>
    public virtual void RequestOpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class =>
        windowManagerParent?.OpenWindow(windowBase, presenter);

    public void OpenWindow<T>(T presenter) where T : class => windowManagerParent?.OpenWindow(presenter);

    public virtual void RequestCloseAllWindows() => windowManagerParent?.CloseAllWindows();

    public virtual void ShowSpinner() => windowManagerParent?.ShowSpinner();

    public virtual void HideSpinner() => windowManagerParent?.HideSpinner();

    /// <summary>
    /// Without a manager the balance cannot be checked, and the answer is false, as if the amount
    /// were not covered.
    /// </summary>
    public bool CheckHardCurrency(double ammount) => windowManagerParent?.CheckHardCurrency(ammount) ?? false;

    public bool CheckSoftCurrency(double ammount) => windowManagerParent?.CheckSoftCurrency(ammount) ?? false;

    public virtual void StartWindowTransition() => windowManagerParent?.StartWindowTransition();

    public virtual void FinishWindowTransition() => windowManagerParent?.FinishWindowTransition();
}
