using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The small button of a window that swaps it for the older panel of the same feature: a panel opens beneath
/// popups, so the newer window closes first.
/// </summary>
public static class ClassicViewButton
{
    public static Button Add(Transform parent, WindowBase window, Func<WindowAsset> asset, Vector2 position)
    {
        var button = WindowLayout.LocalizedButton(parent, "ClassicViewButton", "classic_view_btn", position, new Vector2(220f, 80f), primary: false);
        button.OnClick.AddListener(() => window.CloseThenOpenWindow(asset(), null));
        return button;
    }
}
