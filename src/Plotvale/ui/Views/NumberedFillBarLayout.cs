/*
 * Builds a display-only bar as a small object tree: the track is the root, a stretched area inside
 * it holds the fill, and the number label is added last. The Slider and the NumberedFillBar both
 * sit on the track's object, and the bar is given the slider and the label, so a caller needs only
 * the returned component.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Controls;

namespace Plotvale.Scripts.UI.Views;

/// <summary>Builds a <see cref="NumberedFillBar"/>: a rounded track, its fill from the left, and "amount/total" over both.</summary>
public static class NumberedFillBarLayout
{
    public static NumberedFillBar Create(Transform parent, string name, Vector2 position, Vector2 size, Color track, Color fill, TextStyle number, float addedMinValue = 0f)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var trackImage = go.AddComponent<Image>();
        trackImage.Color = track;
        trackImage.CornerRadius = size.Y / 2f;
        trackImage.RaycastTarget = false;
        var area = new GameObject("FillArea", go.Transform).Transform;
        area.Stretch();
        var fillRect = new GameObject("Fill", area).Transform;
        // Zero adds nothing to the size that the fill's anchors give it.
        fillRect.SizeDelta = Vector2.Zero;
        var fillImage = fillRect.GameObject.AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.CornerRadius = size.Y / 2f;
        fillImage.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fillRect;
        // A bar to read, not to drag.
        slider.Interactable = false;
        var bar = go.AddComponent<NumberedFillBar>();
        bar.fillbar = slider;
        bar.addedMinValue = addedMinValue;
        var text = WindowLayout.Label(go.Transform, "Number", "", number, Vector2.Zero, size);
        // Label switches wrapping on, so this has to follow it.
        text.Wrap = false;
        text.BestFit = true;
        bar.number = text;
        return bar;
    }
}
