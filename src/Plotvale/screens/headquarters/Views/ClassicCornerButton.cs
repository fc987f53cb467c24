using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Views;

/// <summary>The Classic button at the top-left corner of a panel that fits its stacked rows; the rows do not make room for it.</summary>
internal static class ClassicCornerButton
{
    public static Button Add(RectTransform panel, WindowBase window, Func<WindowAsset> asset)
    {
        var button = ClassicViewButton.Add(panel, window, asset, Vector2.Zero);
        var rect = button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(150f, -60f);
        button.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return button;
    }
}
