using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The start-up screens' shared parts: the night-blue backdrop and full-screen cards.</summary>
public static class StartupLayout
{
    public static readonly Color BackdropTop = new(0.16f, 0.29f, 0.55f, 1f);
    public static readonly Color BackdropBottom = new(0.07f, 0.10f, 0.21f, 1f);

    /// <summary>A stretched image with the backdrop's vertical gradient; it also stops taps from passing.</summary>
    public static Image Backdrop(Transform parent, string name = "Backdrop")
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        var image = go.AddComponent<Image>();
        image.Gradient = new VerticalGradient(BackdropTop, BackdropBottom);
        return image;
    }

    /// <summary>
    /// A hidden full-screen panel over the backdrop, or over a dimmed view of what lies below, with a centred
    /// card (header badge, title); answers the panel root, which fades in through its canvas group, and the card.
    /// </summary>
    public static (GameObject Panel, RectTransform Card) FullScreenCard(Transform parent, string name, string icon, Color accent, Vector2 cardSize,
        bool dim = false)
    {
        var panel = new GameObject(name, parent);
        panel.Transform.Stretch();
        panel.AddComponent<CanvasGroup>();
        if (dim)
        {
            var shade = panel.AddComponent<Image>();
            shade.CornerRadius = 0f;
            shade.Color = WindowLayout.DimColor;
        }
        else
        {
            Backdrop(panel.Transform);
        }
        var card = new GameObject("Card", panel.Transform);
        WindowLayout.Place(card.Transform, new Vector2(0f, 40f), cardSize);
        var face = card.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;
        LayoutKit.EdgeBadge(card.Transform, icon, accent, 170f);
        panel.SetActive(false);
        return (panel, card.Transform);
    }
}
