/*
 * Builds the search field and the budget slider from plain objects, images and labels, and returns
 * the finished control for the caller to place in its panel. Each method creates the visual parts
 * first and then adds the control component that is wired to them. The slider's amount label is
 * kept current by a listener on its value.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>The demo's search field and budget slider.</summary>
public static class ToolkitDemoControls
{
    /// <summary>
    /// Drawn on first use and then shared by every search field.
    /// </summary>
    private static readonly Lazy<Sprite> _field = new(() => NineSliceSprites.Create(new NineSliceStyle
    {
        CornerRadius = 30, FillTop = new Color(0.95f, 0.93f, 0.89f), FillBottom = Color.white,
        BorderColor = Palette.PanelBorder, BorderWidth = 3,
    }));

    public static InputField SearchField(Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject("Search", parent);
        WindowLayout.Place(go.Transform, position, size);
        var face = go.AddComponent<Image>();
        face.Sprite = _field.Value;
        face.Type = ImageType.Sliced;
        // The icon's centre sits 56 in from the left edge: a field 880 wide puts it at -384.
        WindowLayout.Icon(go.Transform, "tabler/search", 52f, Palette.Muted, new Vector2(-size.X / 2 + 56, 0));

        var label = Inset(go.Transform, "Text");
        label.Color = Palette.TextDark;
        var placeholder = Inset(go.Transform, "Placeholder");
        placeholder.Value = "Search streets or buildings…";
        placeholder.Color = Palette.Muted;

        var field = go.AddComponent<InputField>();
        field.TargetGraphic = face;
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 40;
        field.CaretColor = Palette.PrimaryDark;
        return field;
    }

    /// <summary>
    /// The typed text and the placeholder share these insets, so they line up. The left 104 clears
    /// the search icon, which ends at 56 + 26 = 82. Neither label takes raycasts, so a press
    /// reaches the field's face.
    /// </summary>
    private static Text Inset(Transform field, string name)
    {
        var go = new GameObject(name, field);
        go.Transform.Stretch(104, 10, 30, 10);
        var text = go.AddComponent<Text>();
        text.FontSize = 38;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>"Budget" with its amount above a green-filled track and a round handle; the amount follows the value.</summary>
    public static Slider BudgetSlider(Transform parent, Vector2 position, float width)
    {
        // Label and amount each take half the width, centred a quarter of it to either side: at
        // 880 wide they sit at -220 and 220 and meet in the middle.
        WindowLayout.Label(parent, "BudgetLabel", "Budget", new TextStyle(36f, true, Palette.TextDark), position + new Vector2(-width / 4, 52),
            new Vector2(width / 2, 50), HorizontalTextAlignment.Left);
        var amount = WindowLayout.Label(parent, "BudgetAmount", string.Empty, new TextStyle(36f, true, Palette.SecondaryDark),
            position + new Vector2(width / 4, 52), new Vector2(width / 2, 50), HorizontalTextAlignment.Right);

        var go = new GameObject("Budget", parent);
        WindowLayout.Place(go.Transform, position, new Vector2(width, 36));
        var track = go.AddComponent<Image>();
        track.Sprite = UiStyles.ProgressTrack;
        track.Type = ImageType.Sliced;
        track.Color = new Color(0.75f, 0.62f, 0.45f);

        var fillArea = new GameObject("FillArea", go.Transform).Transform;
        fillArea.Stretch(4, 4, 4, 4);
        var fill = new GameObject("Fill", fillArea).Transform;
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = UiStyles.ProgressFill;
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;

        var handleArea = new GameObject("HandleArea", go.Transform).Transform;
        handleArea.Stretch(20, 0, 20, 0);
        var handle = new GameObject("Handle", handleArea).Transform;
        // The height is an addition to the area the slider stretches the handle over: 36 + 32
        // gives 68, equal to the width, and the radius of 34 makes it a circle.
        handle.SizeDelta = new Vector2(68, 32);
        var ring = handle.GameObject.AddComponent<Image>();
        ring.CornerRadius = 34f;
        ring.Color = Palette.Secondary;
        ring.Gradient = new VerticalGradient(Color.white, new Color(0.85f, 0.85f, 0.85f));
        var knob = new GameObject("Knob", handle).Transform;
        WindowLayout.Place(knob, Vector2.Zero, new Vector2(36));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.CornerRadius = 18f;
        knobImage.Color = Color.white;
        knobImage.RaycastTarget = false;

        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = ring;
        slider.MinValue = 0.1f;
        slider.MaxValue = 5f;
        // The slider counts in millions, so its range of 0.1 to 5 stands for 100,000 to 5,000,000.
        // The range and this listener come before the first value, so that 2.4 falls inside the
        // limits and its change fills the label, which starts empty.
        slider.OnValueChanged.AddListener(v => amount.Value = $"up to {(v * 1_000_000d).ToStringPrice(1)}");
        slider.Value = 2.4f;
        return slider;
    }
}
