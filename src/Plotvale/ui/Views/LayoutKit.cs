using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The pieces windows are laid out with: layout groups that give each row the room its text needs, so longer
/// words and other languages move the rows below instead of drawing over them.
/// </summary>
internal static class LayoutKit
{
    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null, float radius = 0f)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color ?? Color.white;
        image.CornerRadius = radius;
        image.PreserveAspect = color is null;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Children get the full width and the heights they ask for (a nested group's total), top-down.</summary>
    public static VerticalLayoutGroup FitColumn(GameObject go, RectOffset? padding = null, float spacing = 0f)
    {
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Padding = padding ?? new RectOffset();
        group.Spacing = spacing;
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = false;
        return group;
    }

    /// <summary>Children keep their own sizes and are stacked top-down, centred across.</summary>
    public static VerticalLayoutGroup Stack(GameObject go, float spacing = 0f, RectOffset? padding = null)
    {
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Spacing = spacing;
        group.Padding = padding ?? new RectOffset();
        group.ChildAlignment = TextAnchor.UpperCenter;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = false;
        return group;
    }

    /// <summary>Children keep their own sizes and sit side by side, centred.</summary>
    public static HorizontalLayoutGroup Line(Transform parent, string name, Vector2 size, float spacing = 20f, Vector2? position = null)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position ?? Vector2.Zero, size);
        var group = go.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        return group;
    }

    /// <summary>A line of figures, each after its icon and sized to its text, so none covers the next.</summary>
    public static HorizontalLayoutGroup FigureLine(Transform parent, string name, Vector2 position, Vector2 size, float spacing = 22f)
    {
        var line = Line(parent, name, size, spacing, position);
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.ChildControlWidth = line.ChildControlHeight = true;
        return line;
    }

    /// <summary>One figure of a <see cref="FigureLine"/>: its icon names what it counts, a unit may follow it.</summary>
    public static Text IconFigure(HorizontalLayoutGroup line, string name, string icon, TextStyle style, string? unitKey = null)
    {
        var pair = Line(line.Transform, name + "Figure", Vector2.Zero, 6f);
        pair.ChildAlignment = TextAnchor.MiddleLeft;
        pair.ChildControlWidth = pair.ChildControlHeight = true;
        var iconSize = style.FontSize * 1.15f;
        var image = WindowLayout.Icon(pair.Transform, icon, iconSize, style.Color with { a = 0.8f });
        var fixedSize = image.GameObject.AddComponent<LayoutElement>();
        fixedSize.PreferredWidth = fixedSize.PreferredHeight = iconSize;
        var text = WindowLayout.Label(pair.Transform, name, "", style, Vector2.Zero, Vector2.Zero, HorizontalTextAlignment.Left);
        text.Wrap = false;
        if (unitKey is not null)
            WindowLayout.LocalizedLabel(pair.Transform, name + "Unit", unitKey, style with { FontSize = style.FontSize * 0.75f, Bold = false }, Vector2.Zero, Vector2.Zero).Wrap = false;
        return text;
    }

    /// <summary>
    /// A dialog's panel that grows with its stacked rows, with the badge on its top edge, the close button and a
    /// one-line title; a dialog only its own buttons close goes without the close button (<paramref name="closable"/> off).
    /// </summary>
    public static RectTransform FittedDialog(WindowBase window, float width, string icon, Color badge, string titleKey, float titleWidth, float spacing = 24f,
        bool closable = true)
    {
        var panel = FittedPanel(window, width, spacing, new RectOffset(40, 40, 110, 52));
        OpeningTweens.PopIn(window, EdgeBadge(panel, icon, badge).Transform);
        if (closable)
            WindowLayout.CloseButton(panel).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(titleWidth, 90f)));
        return panel;
    }

    /// <summary>One line of text at the given size that shrinks rather than wraps.</summary>
    public static Text OneLine(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        return text;
    }

    /// <summary>
    /// A caption and its value on the two halves of one line, held there by anchors; the value's half ends at
    /// <paramref name="valueEnd"/> of the row's width, leaving the rest for a mark beside it; the value is dark
    /// unless <paramref name="valueColor"/> gives it the colour of what it counts.
    /// </summary>
    public static (Text Caption, Text Value) HalvesRow(Transform parent, string name, string captionKey, Vector2 size, float valueEnd = 1f,
        Color? valueColor = null)
    {
        var row = new GameObject(name + "Row", parent);
        WindowLayout.Place(row.Transform, Vector2.Zero, size);
        var caption = WindowLayout.LocalizedLabel(row.Transform, name + "Caption", captionKey, UiStyles.Caption, Vector2.Zero, Vector2.Zero);
        Half(caption.Transform, 0f, 0.5f);
        var value = WindowLayout.Label(row.Transform, name + "Value", "", new TextStyle(40f, true, valueColor ?? Palette.TextDark), Vector2.Zero, Vector2.Zero);
        Half(value.Transform, 0.5f, valueEnd);
        return (caption, value);
    }

    public static (Text Caption, Text Value) Row(Transform parent, string name, string captionKey, Vector2 position, float width = 800f)
    {
        var caption = WindowLayout.LocalizedLabel(parent, name + "Caption", captionKey, UiStyles.Caption, position + new Vector2(-width / 4f, 0f), new Vector2(width / 2f, 60f));
        var value = WindowLayout.Label(parent, name + "Value", "", new TextStyle(40f, true, Palette.TextDark), position + new Vector2(width / 4f, 0f), new Vector2(width / 2f, 60f));
        return (caption, value);
    }

    private static void Half(RectTransform rt, float start, float end)
    {
        rt.AnchorMin = new Vector2(start, 0f);
        rt.AnchorMax = new Vector2(end, 1f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A wrapped message, localized when a key is given, whose box grows with its lines.</summary>
    public static Text Paragraph(RectTransform panel, string key, float width = 780f)
    {
        var text = key.Length > 0
            ? WindowLayout.LocalizedLabel(panel, "Message", key, UiStyles.Body, Vector2.Zero, new Vector2(width, 0f))
            : WindowLayout.Label(panel, "Message", "", UiStyles.Body, Vector2.Zero, new Vector2(width, 0f));
        text.BestFit = false;
        text.Overflow = TextOverflowMode.Overflow;
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return text;
    }

    /// <summary>A read-only bar with "amount/total" written across it.</summary>
    public static NumberedFillBar NumberedBar(Transform parent, string name, Vector2 size, Color fillColor)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, size);
        Picture(go.Transform, "Track", Vector2.Zero, size, Palette.PanelBorder, size.Y / 2f);
        var area = new GameObject("FillArea", go.Transform).Transform;
        area.Stretch();
        var fill = new GameObject("Fill", area).Transform;
        fill.Stretch();
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = fillColor;
        fillImage.CornerRadius = size.Y / 2f;
        fillImage.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        var bar = go.AddComponent<NumberedFillBar>();
        bar.fillbar = slider;
        // A sliver stays at zero, so an empty branch still reads as a bar.
        bar.addedMinValue = 0.04f;
        bar.number = OneLine(WindowLayout.Label(go.Transform, "Number", "", new TextStyle(size.Y * 0.6f, true, Palette.TextDark), Vector2.Zero, size - new Vector2(24f, 4f)));
        bar.number.RaycastTarget = false;
        return bar;
    }

    /// <summary>A slider over whole percentages from 0 to 100 that starts at 100.</summary>
    public static Slider PercentSlider(Transform parent, float width, Color fillColor, Color handleColor) =>
        RangeSlider(parent, width, fillColor, handleColor, 0f, 100f, 100f, wholeNumbers: true);

    /// <summary>The <see cref="PercentSlider"/>'s look over any range, starting at <paramref name="start"/>.</summary>
    public static Slider RangeSlider(Transform parent, float width, Color fillColor, Color handleColor, float min, float max, float start, bool wholeNumbers)
    {
        var go = new GameObject("Slider", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(width, 70f));
        Picture(go.Transform, "Track", Vector2.Zero, new Vector2(width, 28f), Palette.PanelBorder, 14f).RaycastTarget = true;
        var (fill, handleArea) = SliderParts(go.Transform, 0f, 21f, 35f);
        fill.Color = fillColor;
        fill.CornerRadius = 14f;
        // The slider anchors the knob to the area's full height: only its width is its own, so it stays round.
        var handle = Picture(handleArea, "Handle", Vector2.Zero, new Vector2(70f, 0f), handleColor, 35f);
        return SliderOver(go, fill, handle.Transform, min, max, wholeNumbers, start);
    }

    /// <summary>
    /// A clipped, scrolling column: its rows are stacked top-down under <paramref name="padding"/> and the column
    /// grows with them. Every row takes the column's width; with <paramref name="controlHeights"/> off, rows keep
    /// their own heights.
    /// </summary>
    public static ScrollRect ScrollColumn(Transform parent, string name, Vector2 position, Vector2 size, float spacing, RectOffset padding, bool controlHeights = true)
    {
        var viewport = new GameObject(name, parent);
        WindowLayout.Place(viewport.Transform, position, size);
        viewport.AddComponent<Image>().Color = Color.clear;
        viewport.AddComponent<RectMask>().Padding = 4f;
        var content = new GameObject("Content", viewport.Transform).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = padding;
        column.Spacing = spacing;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlHeight = controlHeights;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport.Transform;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A <see cref="HalvesRow"/> that asks its column for its own height; returns the value.</summary>
    public static Text FittedHalvesRow(Transform parent, string name, string captionKey, Vector2 size)
    {
        var (_, value) = HalvesRow(parent, name, captionKey, size);
        value.Transform.Parent!.GameObject.AddComponent<LayoutElement>().PreferredHeight = size.Y;
        return value;
    }

    /// <summary>A button that asks its column for its own height.</summary>
    public static Button FittedButton(Transform parent, string name, string key, Vector2 size, bool primary = true)
    {
        var button = WindowLayout.LocalizedButton(parent, name, key, Vector2.Zero, size, primary);
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = size.Y;
        return button;
    }

    /// <summary>A slider on the progress bar's track whose knob is an icon; it starts at <paramref name="start"/>, or else at the top.</summary>
    public static Slider IconSlider(Transform parent, string name, Vector2 position, Vector2 size, string icon, Color iconColor,
        float min, float max, bool wholeNumbers = false, float? start = null)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var track = go.AddComponent<Image>();
        track.Sprite = UiStyles.ProgressTrack;
        track.Type = ImageType.Sliced;
        var (fill, handleArea) = SliderParts(go.Transform, 4f, 4f, 30f);
        fill.Sprite = UiStyles.ProgressFill;
        fill.Type = ImageType.Sliced;
        var handle = new GameObject("Handle", handleArea).Transform;
        handle.SizeDelta = new Vector2(70, 70);
        WindowLayout.Icon(handle, icon, 70f, iconColor);
        return SliderOver(go, fill, handle, min, max, wholeNumbers, start ?? max);
    }

    // The fill sits inside the track; the knob's area is inset by half a knob so the knob ends at the track's ends.
    private static (Image Fill, RectTransform HandleArea) SliderParts(RectTransform slider, float fillInsetX, float fillInsetY, float handleInset)
    {
        var fillArea = new GameObject("FillArea", slider).Transform;
        fillArea.Stretch(fillInsetX, fillInsetY, fillInsetX, fillInsetY);
        var fill = new GameObject("Fill", fillArea).Transform;
        fill.SizeDelta = Vector2.Zero;
        var image = fill.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var handleArea = new GameObject("HandleArea", slider).Transform;
        handleArea.Stretch(handleInset, 0, handleInset, 0);
        return (image, handleArea);
    }

    private static Slider SliderOver(GameObject go, Image fill, RectTransform handle, float min, float max, bool wholeNumbers, float start)
    {
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(start);
        return slider;
    }

    /// <summary>A read-only bar on the progress track, its fill held <paramref name="inset"/> inside the track's edge.</summary>
    public static Slider TrackBar(Transform parent, string name, Vector2 position, Vector2 size, float inset)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var track = go.AddComponent<Image>();
        track.Sprite = UiStyles.ProgressTrack;
        track.Type = ImageType.Sliced;
        var area = new GameObject("FillArea", go.Transform);
        area.Transform.Stretch();
        area.Transform.OffsetMin = new Vector2(inset, inset);
        area.Transform.OffsetMax = new Vector2(-inset, -inset);
        var fillObject = new GameObject("Fill", area.Transform);
        fillObject.Transform.Stretch();
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = UiStyles.ProgressFill;
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fillObject.Transform;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>
    /// A clipped strip whose items snap to its centre, the farther tiers smaller and fainter by the given percentages;
    /// an <paramref name="elastic"/> strip may be pulled past its ends and springs back.
    /// </summary>
    public static ScrollableDisplayController SnapCarousel(Transform parent, string name, Vector2 position, Vector2 size, float spacing,
        List<float> scaleReductionForTier, List<float> alphaReductionForTier, bool elastic = false)
    {
        var carousel = new GameObject(name, parent);
        WindowLayout.Place(carousel.Transform, position, size);
        carousel.AddComponent<Image>().Color = Color.clear;
        carousel.AddComponent<RectMask>();
        var input = carousel.AddComponent<ScrollableInput>();
        var slots = new GameObject("Slots", carousel.Transform);
        var layout = slots.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var group = slots.AddComponent<ScrollableGroup>();
        group.scaleReductionForTier = scaleReductionForTier;
        group.alphaReductionForTier = alphaReductionForTier;
        for (var k = 2; k >= 0; k--)
            group.FocusTiers.Insert(0, new GameObject($"Tier {k}", carousel.Transform).Transform);
        var controller = carousel.AddComponent<ScrollableDisplayController>();
        controller.scrollableGroup = group;
        controller.input = input;
        controller.lerpTime = 0.35f;
        controller.elastic = elastic;
        return controller;
    }

    /// <summary>A stacked section that takes the height of its rows, for a column whose rows keep their own sizes.</summary>
    public static VerticalLayoutGroup FittedStack(Transform parent, string name, float width, float spacing = 0f, RectOffset? padding = null)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(width, 0f));
        var stack = Stack(go, spacing, padding);
        go.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return stack;
    }

    /// <summary>A <see cref="Line"/> whose children take the widths their contents ask for, still centred.</summary>
    public static HorizontalLayoutGroup FittedLine(Transform parent, string name, Vector2 size, float spacing = 20f, Vector2? position = null)
    {
        var line = Line(parent, name, size, spacing, position);
        line.ChildControlWidth = line.ChildControlHeight = true;
        return line;
    }

    /// <summary>A <see cref="Stack"/> whose rows take its width and keep their own heights, top-down.</summary>
    public static VerticalLayoutGroup WideStack(GameObject go, float spacing = 0f)
    {
        var group = Stack(go, spacing);
        group.ChildControlWidth = true;
        return group;
    }

    /// <summary>An empty row of a stacked column, for rows that sit at unequal gaps.</summary>
    public static void Gap(Transform column, float height) =>
        new GameObject("Gap", column).Transform.SizeDelta = new Vector2(0f, height);

    /// <summary>Keeps a piece at its own place over a panel whose rows are laid out: a badge on an edge, a corner button.</summary>
    public static T OutOfLayout<T>(T piece) where T : Component
    {
        piece.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return piece;
    }

    /// <summary>A round badge pinned on a panel's top edge, centred across and out of the panel's rows.</summary>
    public static GameObject EdgeBadge(RectTransform panel, string icon, Color disc, float size = 150f)
    {
        var badge = WindowLayout.HeaderIcon(panel, icon, disc, Vector2.Zero, size);
        badge.Transform.AnchorMin = badge.Transform.AnchorMax = new Vector2(0.5f, 1f);
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        return badge;
    }

    /// <summary>A window's panel that grows with the rows stacked in it, top-down under <paramref name="padding"/>.</summary>
    public static RectTransform FittedPanel(WindowBase window, float width, float spacing, RectOffset padding)
    {
        var panel = WindowLayout.Panel(window, new Vector2(width, 0f));
        Stack(panel.GameObject, spacing, padding);
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return panel;
    }

    /// <summary>An empty piece of a <see cref="Line"/>, for pieces that sit at unequal gaps or keep to one side.</summary>
    public static void Spacer(Transform line, float width) => Room(line, new Vector2(width, 0f), "Spacer");

    /// <summary>
    /// Room a column or a line keeps at its size for what lies in it, shown or not: a slot a piece sits in, a list
    /// and its empty note, tabs that may hide.
    /// </summary>
    public static RectTransform Room(Transform parent, Vector2 size, string name = "Room")
    {
        var room = new GameObject(name, parent).Transform;
        room.SizeDelta = size;
        return room;
    }

    /// <summary>
    /// A button whose face is a mark before its words, side by side where a plain button puts its label; the mark
    /// keeps its room while hidden, so the words stay put whether it shows or not.
    /// </summary>
    public static (Button Button, Text Label, Image Mark) MarkedButton(Transform parent, string name, string icon, float markSize, Vector2 size,
        Vector2 labelSize, float spacing = 0f)
    {
        var button = WindowLayout.TextButton(parent, name, "", Vector2.Zero, size, labelled: false);
        var face = Line(button.Transform, "Face", new Vector2(markSize + spacing + labelSize.X, labelSize.Y), spacing, new Vector2(0f, 4f));
        var slot = new GameObject("MarkSlot", face.Transform);
        slot.Transform.SizeDelta = new Vector2(markSize);
        var mark = WindowLayout.Icon(slot.Transform, icon, markSize, Color.white);
        var label = WindowLayout.Label(face.Transform, "Label", "", UiStyles.ButtonLabel, Vector2.Zero, labelSize);
        label.Overflow = TextOverflowMode.Overflow;
        return (button, label, mark);
    }

    /// <summary>The root of a card or a slot: a rounded face of its own size that the template's pieces sit on.</summary>
    public static Image Face(Transform? parent, string name, Vector2 size, Color color, float radius)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = size;
        var face = go.AddComponent<Image>();
        face.Color = color;
        face.CornerRadius = radius;
        return face;
    }

    /// <summary>Gives a text made in place (on a block or a field) a label's style: size, weight, colour, centred down.</summary>
    public static Text Styled(Text text, TextStyle style, HorizontalTextAlignment alignment = HorizontalTextAlignment.Center)
    {
        text.FontSize = style.FontSize;
        text.Bold = style.Bold;
        text.Color = style.Color;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        return text;
    }

    /// <summary>
    /// A button and its label, handed back for a caller that writes on it later (a price); with a
    /// <paramref name="key"/> the label shows that text in the player's language, <paramref name="oneLine"/> shrinks it rather than wraps it;
    /// a long label shrinks to fit, by default to three fifths of its size, with <paramref name="fitDownTo"/> down to that size.
    /// </summary>
    public static (Button Button, Text Label) LabelledButton(Transform parent, string name, Vector2 size, string? key = null, bool primary = true, bool oneLine = false,
        Vector2? position = null, float? fitDownTo = null)
    {
        var button = WindowLayout.TextButton(parent, name, "", position ?? Vector2.Zero, size, primary, labelled: false);
        var label = WindowLayout.ButtonLabel(button.Transform, "", size);
        if (key is not null)
            label.GameObject.AddComponent<LocalizedText>().Key = key;
        if (fitDownTo is { } least)
            label.MinFontSize = least;
        return (button, oneLine ? OneLine(label) : label);
    }

    /// <summary>
    /// A <see cref="Line"/> whose pieces start <paramref name="indent"/> in from its left edge, so a last piece
    /// wider than the rest of the line reaches past its right edge instead of pushing the first piece left.
    /// </summary>
    public static HorizontalLayoutGroup LeftLine(Transform parent, string name, Vector2 size, float spacing, int indent)
    {
        var line = Line(parent, name, size, spacing);
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.Padding = new RectOffset(indent, 0, 0, 0);
        return line;
    }
}
