/*
 * Adds layers and open methods to the shared window handling. The layered OpenWindow methods
 * create and set up the window through the base class, raise maxLayerDeep and then open by asset
 * or by presenter. An asset's data may be wrapped in HoverScreenData, which first decides what
 * happens to the hover screens already open.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>Hover screens: opened on a layer (the number of windows open at the time), with an open method.</summary>
public sealed class HoverScreenManager : SpecializedWindowController
{
    /// <summary>
    /// Raised by the two layered OpenWindow methods and lowered by OnLayerChange.
    /// </summary>
    public int maxLayerDeep;

    public override WindowType WindowType => WindowType.HOVERSCREEN;

    public void OpenWindow(WindowAsset windowAsset, object? data, int layer)
    {
        ArgumentNullException.ThrowIfNull(windowAsset);
        StartWindowTransition();
        if (data is HoverScreenData hover)
        {
            data = hover.data;
            // Runs before the new window joins the list, so closeAll cannot take down the window
            // being opened.
            ExecuteOpenMethod(hover.openMethod);
        }
        var go = InstanciateWindow(windowAsset.WindowTemplate);
        var window = SetupWindow(go);
        if (window is null)
            return;
        maxLayerDeep = Math.Max(maxLayerDeep, layer);
        // Stored before the next call prepares the window, because the show and hide tweens are
        // given this position.
        window.OriginalPosition = window.rectTransform.LocalPosition;
        TweenTools.PrepareWindowForOnShowTween(window.GetAnimationRoot());
        var name = windowAsset.WindowTemplate.Name;
        // Only an IHoverScreen is told its layer; other windows go through the ordinary open
        // contract.
        if (window is IHoverScreen screen)
            OpenWithContract(window, name, data, w => screen.Open(OnOpenWindowCallback, name, data, layer));
        else
            OpenWithContract(window, name, data);
    }

    public void OpenWindow<T>(WindowTemplate windowBase, T presenter, int layer) where T : class
    {
        ArgumentNullException.ThrowIfNull(windowBase);
        StartWindowTransition();
        var go = InstanciateWindow<T>(windowBase);
        if (SetupWindow(go) is not WindowBaseGeneric<T> window)
        {
            Log.Error($"Window {windowBase.Name} is not driven by {typeof(T).Name}", this);
            // If SetupWindow has already removed the object, IndexOf gives -1 and DestroyWindow
            // does nothing.
            DestroyWindow(windowObjects.IndexOf(go));
            FinishWindowTransition();
            return;
        }
        maxLayerDeep = Math.Max(maxLayerDeep, layer);
        windowManagerParent?.OnWindowOpen(window);
        ShowWindow(window, presenter, window.index);
    }

    public void ExecuteOpenMethod(HoverScreenOpenMethod openMethod)
    {
        switch (openMethod)
        {
            case HoverScreenOpenMethod.closeLast:
                CloseLastHoverScreen();
                break;
            case HoverScreenOpenMethod.closeAll:
                CloseFamilyType();
                break;
        }
    }

    /// <summary>With at least two live hover screens, force-closes the one just below the top.</summary>
    public void CloseLastHoverScreen()
    {
        if (Count >= 2)
            ForceCloseWindow(Count - 2);
    }

    public void CloseAllButLastHoverScreens()
    {
        // Counts down because each close removes an entry: of three screens, 1 and then 0 go, and
        // the top one ends at index 0.
        for (var i = Count - 2; i >= 0; i--)
            ForceCloseWindow(i);
    }

    public void OnLayerChange(int actualLayer)
    {
        if (actualLayer >= maxLayerDeep)
            return;
        var deeper = 0;
        foreach (var go in windowObjects)
        {
            if (go.GetComponentInChildren<IHoverScreen>(true) is { } screen && screen.Layer > maxLayerDeep)
                deeper++;
        }
        for (var i = deeper - 1; i >= 0; i--)
            ForceCloseWindow(i);
        maxLayerDeep = actualLayer;
    }
}
