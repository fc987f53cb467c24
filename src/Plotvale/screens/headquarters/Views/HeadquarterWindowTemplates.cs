using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Headquarters.Selector;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Headquarters.Views;

/// <summary>The builders of the headquarters windows.</summary>
public static class HeadquarterWindowTemplates
{
    private static readonly Vector2 CardSize = new(270f, 310f);
    private static readonly Color GridBack = new(0.925f, 0.890f, 0.820f);

    public static IEnumerable<WindowTemplate> All() => [Selector];

    public static WindowTemplate Selector { get; } = WindowTemplate.Create("HeadquarterSelectorWindow", parent =>
    {
        var window = WindowLayout.Root<HeadquarterSelectorWindow>(parent, "HeadquarterSelectorWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(980f, 1640f));
        window.animationRoot = panel;
        WindowLayout.CloseButton(panel);
        var view = window.view = window.GameObject.AddComponent<HeadquarterSelectorWindowView>();
        view._avatarTxt = WindowLayout.LocalizedLabel(panel, "AvatarTitle", "selector_avatar_title", UiStyles.Title, new Vector2(0f, 720f), new Vector2(760f, 90f)).GameObject;
        view._backgroundTxt = WindowLayout.LocalizedLabel(panel, "BackgroundTitle", "selector_background_title", UiStyles.Title, new Vector2(0f, 720f), new Vector2(760f, 90f)).GameObject;

        // The background fills the preview frame; the avatar stands in front of it.
        view.backgroundPicture = Picture(panel, "BackgroundPreview", new Vector2(0f, 420f), new Vector2(520f));
        view.coinbertPicture = Picture(panel, "AvatarPreview", new Vector2(0f, 400f), new Vector2(400f));

        (view.selectAvatar, view.contentAvatar) = Grid(panel, "SelectAvatar");
        (view.selectBackground, view.contentBackground) = Grid(panel, "SelectBackground");
        view.coinbertCard = view.backgroundCard = Card;

        view.confirmButton = WindowLayout.LocalizedButton(panel, "ConfirmButton", "btn_confirm", new Vector2(0f, -720f), new Vector2(440f, 130f));
        // Confirming also closes the selector.
        view.confirmButton.GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
        return window;
    });

    /// <summary>One option: its gradient frame, its picture, and the lock overlay with the reason.</summary>
    public static Template<AvatarCard> Card { get; } = new("AvatarCard", parent =>
    {
        var go = new GameObject("AvatarCard", parent);
        go.Transform.SizeDelta = CardSize;
        var card = go.AddComponent<AvatarCard>();
        var frame = go.AddComponent<Image>();
        frame.CornerRadius = 28f;
        card.gradient = go.AddComponent<Gradient>();
        var button = card.button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        card.mainImage = Picture(go.Transform, "MainImage", new Vector2(0f, 0f), CardSize - new Vector2(40f));

        var locked = new GameObject("Locked", go.Transform);
        locked.Transform.Stretch();
        card.locked = locked;
        card.lockedImage = Picture(locked.Transform, "LockedImage", new Vector2(0f, 30f), CardSize - new Vector2(80f, 100f));
        var shade = Picture(locked.Transform, "Shade", Vector2.Zero, CardSize, new Color(0f, 0f, 0f, 0.35f), 28f);
        shade.Transform.SetAsFirstSibling();
        WindowLayout.Icon(locked.Transform, "tabler/lock", 64f, Color.white, new Vector2(CardSize.X / 2f - 44f, CardSize.Y / 2f - 44f));
        card.unlockText = WindowLayout.Label(locked.Transform, "UnlockText", "", new TextStyle(26f, true, Palette.TextLight),
            new Vector2(0f, -CardSize.Y / 2f + 45f), new Vector2(CardSize.X - 24f, 80f));
        locked.SetActive(false);
        return card;
    });

    private static (GameObject List, RectTransform Content) Grid(RectTransform panel, string name)
    {
        var (viewport, content) = WindowLayout.ScrollGrid(panel, name, new Vector2(0f, -220f), new Vector2(900f, 860f), CardSize, 20f, 20, 3);
        var back = viewport.AddComponent<Image>();
        back.CornerRadius = 28f;
        back.Color = GridBack;
        return (viewport, content);
    }
}
