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
    public static Button Add(Transform parent, WindowBase window, Func<WindowAsset> asset, Vector2 position, Func<object?>? data = null) =>
        Make(parent, position, () => window.CloseThenOpenWindow(asset(), data?.Invoke()));

    /// <summary>
    /// The same, for an older window that opens with the data the newer one shows; <paramref name="anchor"/> pins
    /// it to a point of its parent other than the centre, <paramref name="position"/> then counting from there.
    /// </summary>
    public static Button Add(Transform parent, WindowBase window, Func<WindowAsset> asset, Func<object?> data, Vector2 position, Vector2? anchor = null)
    {
        var button = Add(parent, window, asset, position, data);
        if (anchor is { } pin)
            button.Transform.AnchorMin = button.Transform.AnchorMax = pin;
        return button;
    }

    /// <summary>
    /// On the top left corner of a panel that lays out its rows, out of their layout. A popup's older twin may open
    /// over it instead (<paramref name="replace"/> off), when the newer window must hear what the older one did.
    /// </summary>
    public static Button AddToCorner(RectTransform panel, WindowBase window, Func<WindowAsset> asset, Func<object?>? data = null, bool replace = true) =>
        AddToCorner(panel, () =>
        {
            if (replace)
                window.CloseThenOpenWindow(asset(), data?.Invoke());
            else
                window.OpenWindowAsset(asset(), data?.Invoke());
        });

    /// <summary>The same corner button for a window that opens its older twin its own way, <paramref name="top"/> below the panel's top.</summary>
    public static Button AddToCorner(RectTransform panel, Action open, float top = 70f)
    {
        var button = Make(panel, Vector2.Zero, open);
        button.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        button.Transform.AnchorMin = button.Transform.AnchorMax = new Vector2(0f, 1f);
        button.Transform.AnchoredPosition = new Vector2(150f, -top);
        return button;
    }

    private static Button Make(Transform parent, Vector2 position, Action open)
    {
        var button = WindowLayout.LocalizedButton(parent, "ClassicViewButton", "classic_view_btn", position, new Vector2(220f, 80f), primary: false);
        button.OnClick.AddListener(() => open());
        return button;
    }
}
