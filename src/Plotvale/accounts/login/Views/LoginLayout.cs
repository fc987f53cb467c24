using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Accounts.Login.Views;

/// <summary>The login screens' own pieces: cards over the loading screen, entry fields and small link buttons.</summary>
public static class LoginLayout
{
    public static readonly Vector2 FieldSize = new(760f, 120f);
    public static readonly Color FieldColor = new(1f, 1f, 1f, 1f);
    public static readonly Color FieldBorder = new(0.86f, 0.80f, 0.69f, 1f);

    /// <summary>
    /// A hidden sub-panel: the backdrop over the loading screen and a centred card whose rows stack top-down under
    /// <paramref name="top"/>, so a row that grows moves the rest.
    /// </summary>
    public static RectTransform Sheet(Transform parent, string name, Vector2 size, int top)
    {
        var root = new GameObject(name, parent);
        root.Transform.Stretch();
        StartupLayout.Backdrop(root.Transform);
        var go = new GameObject("Card", root.Transform);
        WindowLayout.Place(go.Transform, new Vector2(0f, 20f), size);
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;
        LayoutKit.Stack(go, padding: new RectOffset(0, 0, top, 0));
        root.SetActive(false);
        return go.Transform;
    }

    /// <summary>A <see cref="Sheet"/> that opens with its title, which is answered.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 size, string titleKey)
    {
        var card = Sheet(parent, name, size, 45);
        WindowLayout.LocalizedLabel(card, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(size.X - 100f, 90f));
        return card;
    }

    /// <summary>A one-line entry with a localized placeholder; a password entry shows only masks.</summary>
    public static InputField Field(Transform parent, string name, string placeholderKey, Vector2 position, ContentType type = ContentType.Standard,
        Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size ?? FieldSize);
        var border = go.AddComponent<Image>();
        border.CornerRadius = 24f;
        border.Color = FieldBorder;
        var inner = new GameObject("Face", go.Transform);
        inner.Transform.Stretch(4, 4, 4, 4);
        var face = inner.AddComponent<Image>();
        face.CornerRadius = 20f;
        face.Color = FieldColor;
        face.RaycastTarget = false;
        var text = Line(go.Transform, "Text", UiStyles.Body);
        var placeholder = Line(go.Transform, "Placeholder", UiStyles.Caption with { FontSize = 36f });
        placeholder.GameObject.AddComponent<LocalizedText>().Key = placeholderKey;
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = border;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.ContentType = type;
        return field;
    }

    /// <summary>A text-only button, for links and the quieter choices of a form.</summary>
    public static Button Link(Transform parent, string name, string key, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var hit = go.AddComponent<Image>();
        hit.Color = Color.clear;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        WindowLayout.LocalizedLabel(go.Transform, "Label", key, UiStyles.Caption with { Color = Palette.PrimaryDark, Bold = true }, Vector2.Zero, size);
        return button;
    }

    /// <summary>A round-cornered button in a provider's colour with its icon and label.</summary>
    public static Button Social(Transform parent, string name, string icon, string key, Color color, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var face = go.AddComponent<Image>();
        face.CornerRadius = size.Y / 2f;
        face.Color = color;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        WindowLayout.Icon(go.Transform, icon, size.Y * 0.5f, Color.white, new Vector2(-size.X / 2f + size.Y / 2f + 10f, 0f));
        WindowLayout.LocalizedLabel(go.Transform, "Label", key, UiStyles.ButtonLabel with { FontSize = 34f }, new Vector2(size.Y / 2f, 0f), new Vector2(size.X - size.Y - 40f, size.Y - 20f));
        return button;
    }

    private static Text Line(Transform parent, string name, TextStyle style)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch(36, 12, 36, 12);
        var text = go.AddComponent<Text>();
        text.FontSize = style.FontSize;
        text.Bold = style.Bold;
        text.Color = style.Color;
        text.Alignment = HorizontalTextAlignment.Left;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.RaycastTarget = false;
        return text;
    }
}
