using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The small button of a window that swaps it for the older panel of the same feature. The window closes first:
/// panels lie under popups, so one opened over a popup would stay hidden behind it.
/// </summary>
public static class ClassicViewButton
{
    /// <summary><paramref name="data"/> makes what the older panel opens with, when it needs more than nothing.</summary>
    public static Button Add(Transform parent, WindowBase window, Func<WindowAsset> asset, Vector2 position, Func<object?>? data = null)
    {
        var button = WindowLayout.LocalizedButton(parent, "ClassicViewButton", "classic_view_btn", position, new Vector2(220f, 80f), primary: false);
        button.OnClick.AddListener(() => window.CloseThenOpenWindow(asset(), data?.Invoke()));
        return button;
    }

    /// <summary>The same button in the top left corner of a dialog that stacks its rows, outside the stack.</summary>
    public static Button AddToCorner(RectTransform dialog, WindowBase window, Func<WindowAsset> asset, Func<object?>? data = null)
    {
        var button = Add(dialog, window, asset, new Vector2(140f, -50f), data);
        button.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        button.Transform.AnchorMin = button.Transform.AnchorMax = new Vector2(0f, 1f);
        return button;
    }
}
