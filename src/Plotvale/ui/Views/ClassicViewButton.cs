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
    /// <param name="data">What the older window opens with, made anew at each tap; none by default.</param>
    public static Button Add(Transform parent, WindowBase window, Func<WindowAsset> asset, Vector2 position, Func<object?>? data = null)
    {
        var button = WindowLayout.LocalizedButton(parent, "ClassicViewButton", "classic_view_btn", position, new Vector2(220f, 80f), primary: false);
        button.OnClick.AddListener(() => window.CloseThenOpenWindow(asset(), data?.Invoke()));
        return button;
    }
}
