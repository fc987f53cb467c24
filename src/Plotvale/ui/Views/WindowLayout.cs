using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The shared look of the window templates built in code: a dimmed full-screen root that fades,
/// a cream panel that slides, titles, messages, bright buttons and a round close button.
/// </summary>
public static class WindowLayout
{
    public static readonly Color DimColor = new(0.04f, 0.06f, 0.12f, 0.6f);

    /// <summary>
    /// The window's own object: stretched over its parent and faded through a canvas group. A full-screen
    /// layer (dimmed on request; the back panel dims the rest) keeps taps from reaching windows beneath, unless
    /// <paramref name="catchTaps"/> is false: then only the window's own panels take them.
    /// </summary>
    public static TWindow Root<TWindow>(Transform? parent, string name, bool dim = false, bool catchTaps = true) where TWindow : WindowBase, new()
    {
        var window = Layer<TWindow>(parent, name);
        var blocker = new GameObject("Blocker", window.Transform);
        blocker.Transform.Stretch();
        var rect = blocker.AddComponent<Image>();
        rect.CornerRadius = 0f;
        rect.Color = dim ? DimColor : Color.clear;
        rect.RaycastTarget = catchTaps;
        return window;
    }

    /// <summary>The window's object without the blocking layer: taps outside its panel reach the screen beneath.</summary>
    public static TWindow PassThroughRoot<TWindow>(Transform? parent, string name) where TWindow : WindowBase, new()
    {
        var window = Layer<TWindow>(parent, name);
        window.blocksScreen = false;
        return window;
    }

    private static TWindow Layer<TWindow>(Transform? parent, string name) where TWindow : WindowBase, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        go.AddComponent<CanvasGroup>();
        return go.AddComponent<TWindow>();
    }

    /// <summary>The centred panel that the show and hide tweens move; <paramref name="tint"/> colours its sprite.</summary>
    public static RectTransform Panel(WindowBase window, Vector2 size, Vector2? position = null, Color? tint = null)
    {
        var go = new GameObject("Panel", window.Transform);
        Place(go.Transform, position ?? Vector2.Zero, size);
        var image = go.AddComponent<Image>();
        image.Sprite = UiStyles.Panel;
        image.Type = ImageType.Sliced;
        if (tint is { } color)
            image.Color = color;
        return go.Transform;
    }

    public static void Place(RectTransform rt, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
    }

    public static Text Label(Transform parent, string name, string value, TextStyle style, Vector2 position, Vector2 size,
        HorizontalTextAlignment alignment = HorizontalTextAlignment.Center)
    {
        var go = new GameObject(name, parent);
        Place(go.Transform, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = style.FontSize;
        text.Bold = style.Bold;
        text.Color = style.Color;
        text.Alignment = alignment;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = style.FontSize * 0.6f;
        text.Overflow = TextOverflowMode.Ellipsis;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label whose text is the key's text in the player's language.</summary>
    public static Text LocalizedLabel(Transform parent, string name, string key, TextStyle style, Vector2 position, Vector2 size)
    {
        var text = Label(parent, name, string.Empty, style, position, size);
        text.GameObject.AddComponent<LocalizedText>().Key = key;
        return text;
    }

    /// <summary>An icon inside a coloured disc, the badge at the head of a panel.</summary>
    public static GameObject HeaderIcon(Transform panel, string icon, Color disc, Vector2 position, float size = 150f)
    {
        var go = new GameObject("HeaderIcon", panel);
        Place(go.Transform, position, new Vector2(size));
        var back = go.AddComponent<Image>();
        back.CornerRadius = size / 2f;
        back.Color = disc;
        back.RaycastTarget = false;
        Icon(go.Transform, icon, size * 0.6f, Color.white);
        return go;
    }

    public static Image Icon(Transform parent, string icon, float size, Color color, Vector2? position = null)
    {
        var go = new GameObject("Icon", parent);
        Place(go.Transform, position ?? Vector2.Zero, new Vector2(size));
        var image = go.AddComponent<Image>();
        image.Sprite = IconLibrary.Shared.TryGetSprite(icon, (int)MathF.Ceiling(size * 1.5f), color, out var sprite) ? sprite : null;
        image.Color = image.Sprite is null ? Color.clear : Color.white;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <param name="labelled">Off for a button whose caller draws its own face on it, such as a price after an icon.</param>
    public static Button TextButton(Transform parent, string name, string label, Vector2 position, Vector2 size, bool primary = true, bool labelled = true)
    {
        var go = new GameObject(name, parent);
        Place(go.Transform, position, size);
        var face = go.AddComponent<Image>();
        face.Sprite = primary ? UiStyles.PrimaryButton : UiStyles.SecondaryButton;
        face.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        if (labelled)
            ButtonLabel(go.Transform, label, size);
        return button;
    }

    /// <summary>The words on a button of <paramref name="size"/>, a little above its middle and clear of its rim.</summary>
    internal static Text ButtonLabel(Transform button, string label, Vector2 size)
    {
        var text = Label(button, "Label", label, UiStyles.ButtonLabel, new Vector2(0, 4), size - new Vector2(40, 20));
        text.Overflow = TextOverflowMode.Overflow;
        return text;
    }

    /// <summary>A <see cref="TextButton"/> whose label is the key's text in the player's language.</summary>
    public static Button LocalizedButton(Transform parent, string name, string key, Vector2 position, Vector2 size, bool primary = true) =>
        LayoutKit.LabelledButton(parent, name, size, key, primary, position: position).Button;

    /// <summary>The round close button at the panel's top-right corner; it closes the window and answers the back key.</summary>
    /// <param name="inside">For panels as wide as the screen: the button sits within the corner instead of over it, or the screen edge would cut it.</param>
    public static Button CloseButton(RectTransform panel, bool inside = false)
    {
        var go = new GameObject("CloseButton", panel);
        const float size = 110f;
        var offset = inside ? -(size / 2f + 20f) : -24f;
        Place(go.Transform, new Vector2(offset, offset), new Vector2(size), anchor: new Vector2(1f, 1f));
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        Icon(go.Transform, "tabler/x", size * 0.5f, Color.white);
        go.AddComponent<CloseWindowButton>();
        return button;
    }

    /// <summary>A clipped, vertically scrolling viewport whose content lays its children out in a grid of fixed columns.</summary>
    public static (GameObject Viewport, RectTransform Content) ScrollGrid(Transform parent, string name, Vector2 position, Vector2 size,
        Vector2 cellSize, float spacing, int padding, int columns)
    {
        var viewport = new GameObject(name, parent);
        Place(viewport.Transform, position, size);
        viewport.AddComponent<RectMask>().Padding = 4f;
        // Catches drags and the wheel in the gaps between the cells, which take no hits of their own.
        viewport.AddComponent<Image>().Color = Color.clear;

        var content = new GameObject("Content", viewport.Transform).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(padding, padding, padding, padding);
        grid.CellSize = cellSize;
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return (viewport, content);
    }
}
