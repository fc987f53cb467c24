using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>Pieces shared by the property windows' templates.</summary>
internal static class PropertyWindowParts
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

    public static CategoryDisplay Header(Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject("CategoryDisplay", parent);
        WindowLayout.Place(go.Transform, position, size);
        var display = go.AddComponent<CategoryDisplay>();
        (display.background, display.categoryBuilding, display.categoryIcon) = HeaderPictures(go.Transform, size);
        var impound = WindowLayout.Icon(go.Transform, "tabler/lock", 90f, Palette.Danger, new Vector2(size.X / 2f - 70f, size.Y / 2f - 70f));
        display.impound = impound.GameObject;
        impound.GameObject.SetActive(false);
        display.nftBadge = Picture(go.Transform, "NftBadge", new Vector2(-size.X / 2f + 150f, size.Y / 2f - 70f), new Vector2(70f));
        display.nftBadge.GameObject.SetActive(false);
        display.badgeProvider = BusinessCardTemplates.TierPictures.badgeProvider;
        return display;
    }

    /// <summary>A header's category colour, the building in front of it and the category icon at its top left.</summary>
    public static (Image Background, Image Building, Image Icon) HeaderPictures(Transform header, Vector2 size) =>
        (Picture(header, "Background", Vector2.Zero, size, Palette.Primary, 36f),
         Picture(header, "Building", Vector2.Zero, size * 0.8f),
         Picture(header, "CategoryIcon", new Vector2(-size.X / 2f + 70f, size.Y / 2f - 70f), new Vector2(100f)));

    public static StatusController Stars(Transform parent, Vector2 position, int count = 5, float size = 56f)
    {
        var go = new GameObject("Stars", parent);
        WindowLayout.Place(go.Transform, position, new Vector2(size * count, size));
        var status = go.AddComponent<StatusController>();
        status.starBack = StarSprite(size, Palette.PanelBorder);
        status.starFilled = StarSprite(size, Palette.AccentGold);
        status.stars = Enumerable.Range(0, count)
            .Select(i => Picture(go.Transform, "Star" + i, new Vector2((i - (count - 1) / 2f) * size, 0f), new Vector2(size * 0.9f)))
            .ToArray();
        return status;
    }

    /// <summary>
    /// A block of a laid-out column: its container stacks the block's parts at their own sizes, and the block
    /// takes the container's height, or none while the container is hidden.
    /// </summary>
    public static T Block<T>(Transform parent, string name, RectOffset? padding = null) where T : BaseConditionalBusinessBlock, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, Vector2.Zero);
        FitColumn(go);
        var block = go.AddComponent<T>();
        var container = new GameObject("Container", go.Transform);
        WindowLayout.Place(container.Transform, Vector2.Zero, Vector2.Zero);
        Stack(container, 12f, padding ?? new RectOffset(0, 0, 10, 10));
        block.blockContainer = container;
        return block;
    }

    /// <summary>Children get the full width and the heights they ask for (a nested group's total), top-down.</summary>
    public static VerticalLayoutGroup FitColumn(GameObject go, RectOffset? padding = null)
    {
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Padding = padding ?? new RectOffset();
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
    public static HorizontalLayoutGroup Line(Transform parent, string name, Vector2 size, float spacing = 20f)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, size);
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
        var line = Line(parent, name, size, spacing);
        line.Transform.AnchoredPosition = position;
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

    /// <summary>A caption and its value on the two halves of one line, held there by anchors.</summary>
    public static (Text Caption, Text Value) HalvesRow(Transform parent, string name, string captionKey, Vector2 size)
    {
        var row = new GameObject(name + "Row", parent);
        WindowLayout.Place(row.Transform, Vector2.Zero, size);
        var caption = WindowLayout.LocalizedLabel(row.Transform, name + "Caption", captionKey, UiStyles.Caption, Vector2.Zero, Vector2.Zero);
        Half(caption.Transform, 0f);
        var value = WindowLayout.Label(row.Transform, name + "Value", "", new TextStyle(40f, true, Palette.TextDark), Vector2.Zero, Vector2.Zero);
        Half(value.Transform, 0.5f);
        return (caption, value);
    }

    /// <summary>
    /// A dialog's panel that grows with its stacked rows, with the badge on its top edge, the close button and a
    /// one-line title.
    /// </summary>
    public static RectTransform FittedDialog(WindowBase window, float width, string icon, Color badge, string titleKey, float titleWidth)
    {
        var panel = WindowLayout.Panel(window, new Vector2(width, 0f));
        Stack(panel.GameObject, 24f, new RectOffset(40, 40, 110, 52));
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var header = WindowLayout.HeaderIcon(panel, icon, badge, Vector2.Zero);
        header.Transform.AnchorMin = header.Transform.AnchorMax = new Vector2(0.5f, 1f);
        header.AddComponent<LayoutElement>().IgnoreLayout = true;
        OpeningTweens.PopIn(window, header.Transform);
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

    private static void Half(RectTransform rt, float start)
    {
        rt.AnchorMin = new Vector2(start, 0f);
        rt.AnchorMax = new Vector2(start + 0.5f, 1f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    public static (Text Caption, Text Value) Row(Transform parent, string name, string captionKey, Vector2 position, float width = 800f)
    {
        var caption = WindowLayout.LocalizedLabel(parent, name + "Caption", captionKey, UiStyles.Caption, position + new Vector2(-width / 4f, 0f), new Vector2(width / 2f, 60f));
        var value = WindowLayout.Label(parent, name + "Value", "", new TextStyle(40f, true, Palette.TextDark), position + new Vector2(width / 4f, 0f), new Vector2(width / 2f, 60f));
        return (caption, value);
    }

    public static UserStatusBusinessCardBlock UserPanel(Transform parent, string name, Vector2 position, Vector2 size, bool isOwner)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var panel = go.AddComponent<UserStatusBusinessCardBlock>();
        panel.IsOwner = isOwner;
        panel.background = Picture(go.Transform, "Background", Vector2.Zero, size, Palette.Primary, 28f);
        panel.backgroundColorThisUserBase = Palette.SoftCurrency;
        panel.backgroundColorOtherUserBase = Palette.Secondary;
        panel.backgroundColorFreeBase = Palette.Primary;
        panel.textColorThisUser = panel.textColorOtherUser = panel.textColorFree = Palette.TextLight;
        panel.keyImage = WindowLayout.Icon(go.Transform, "tabler/lock", size.Y * 0.6f, Color.white, new Vector2(-size.X / 2f + size.Y / 2f, 0f));
        panel.ownerIcon = panel.renterIcon = panel.keyImage.Sprite;
        panel.avatarCoinbertIcon = WindowLayout.Icon(go.Transform, "tabler/user", size.Y * 0.6f, Color.white, new Vector2(-size.X / 2f + size.Y / 2f, 0f));
        panel.userText = WindowLayout.Label(go.Transform, "Title", "", new TextStyle(28f, false, Palette.TextLight), new Vector2(60f, size.Y / 4f), new Vector2(size.X - 200f, size.Y / 2f));
        panel.username = WindowLayout.Label(go.Transform, "Username", "", new TextStyle(40f, true, Palette.TextLight), new Vector2(60f, -size.Y / 5f), new Vector2(size.X - 200f, size.Y / 2f));
        // The whole panel is the link to the player's headquarters; the arrow shows while there is a player to visit.
        var link = go.AddComponent<Button>();
        link.TargetGraphic = panel.background;
        panel.background.RaycastTarget = true;
        panel.actionButton = link;
        panel.profileDisplay = WindowLayout.Icon(go.Transform, "tabler/chevron-right", size.Y * 0.5f, Color.white, new Vector2(size.X / 2f - size.Y / 2f, 0f)).GameObject;
        return panel;
    }

    private static Sprite? StarSprite(float size, Color color) =>
        IconLibrary.Shared.TryGetSprite("tabler/star-filled", (int)size * 2, color, out var sprite) ? sprite
        : IconLibrary.Shared.TryGetSprite("tabler/star", (int)size * 2, color, out sprite) ? sprite : null;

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
    public static Slider PercentSlider(Transform parent, float width, Color fillColor, Color handleColor)
    {
        var go = new GameObject("Slider", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(width, 70f));
        Picture(go.Transform, "Track", Vector2.Zero, new Vector2(width, 28f), Palette.PanelBorder, 14f).RaycastTarget = true;
        var fillArea = new GameObject("FillArea", go.Transform).Transform;
        fillArea.Stretch(0, 21, 0, 21);
        var fill = new GameObject("Fill", fillArea).Transform;
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = fillColor;
        fillImage.CornerRadius = 14f;
        fillImage.RaycastTarget = false;
        var handleArea = new GameObject("HandleArea", go.Transform).Transform;
        handleArea.Stretch(35, 0, 35, 0);
        // The slider anchors the knob to the area's full height: only its width is its own, so it stays round.
        var handle = Picture(handleArea, "Handle", Vector2.Zero, new Vector2(70f, 0f), handleColor, 35f);
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle.Transform;
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(100f);
        return slider;
    }
}
