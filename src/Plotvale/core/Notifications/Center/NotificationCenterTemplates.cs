/*
 * Builds the notification centre's window and its rows in code. The Window builder makes the
 * dialog, then hands the view its rows container, the Row template, the empty line and the clear
 * button. The view instantiates Row for each entry it shows, and the Row builder saves one badge
 * look per status, which NotificationCenterRow.Fill later loads by name. The view's group
 * constants tie the button's animations to the events that play them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateSaver;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Notifications.Center;

/// <summary>The notification centre: a fitted dialog whose rows, empty line and clear button stack top-down.</summary>
public static class NotificationCenterTemplates
{
    private const float Width = 900f;
    /// <summary>
    /// 900 - 80 = 820, which leaves 40 on each side of a centred row.
    /// </summary>
    private const float Inner = Width - 80f;
    private const float RowHeight = 196f;
    private const float Badge = 100f;

    /// <summary>Each status's badge: its icon and its colour, saved as the row's named looks.</summary>
    private static readonly (NotificationStatus Status, string Icon, Color Disc)[] Looks =
    [
        (NotificationStatus.Scheduled, "tabler/clock", Palette.Primary),
        (NotificationStatus.Delivered, "tabler/bell", Palette.Secondary),
        (NotificationStatus.Cancelled, "tabler/x", Palette.Muted),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so Row is still null while Window is being
    /// initialised. The builder reads Row only when it runs, which must be after that.
    /// </summary>
    public static WindowTemplate Window { get; } = WindowTemplate.Create("NotificationCenterWindow", parent =>
    {
        var window = WindowLayout.Root<NotificationCenterWindow>(parent, "NotificationCenterWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/bell", Palette.Secondary, "notification_center_title", Width - 160f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<NotificationCenterWindowView>();

        var rows = new GameObject("Rows", panel);
        // The height starts at 0 because the fitter below sets it from the stacked rows.
        WindowLayout.Place(rows.Transform, Vector2.Zero, new Vector2(Inner, 0f));
        Stack(rows, 14f);
        rows.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.rows = rows.Transform;
        view.rowTemplate = Row;
        // The view needs the whole object, not the label, since Show switches it on only when
        // there are no entries.
        view.emptyText = WindowLayout.LocalizedLabel(panel, "Empty", "notification_center_empty", UiStyles.Body, Vector2.Zero,
            new Vector2(Inner, 200f)).GameObject;
        ClearButton(panel, view);
        return window;
    });

    private static readonly Template<NotificationCenterRow> Row = new("NotificationRow", parent =>
    {
        var go = new GameObject("NotificationRow", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(Inner, RowHeight));
        var back = go.AddComponent<Image>();
        back.CornerRadius = 28f;
        back.Color = Palette.PanelBorder.WithAlpha(0.35f);
        back.RaycastTarget = false;
        var row = go.AddComponent<NotificationCenterRow>();

        // The badge's centre is x = -410 + 24 + 50 = -336, so it spans -386 to -286, 24 in from
        // the row's left edge.
        var disc = Picture(go.Transform, "Badge", new Vector2(-Inner / 2f + 24f + Badge / 2f, 0f), new Vector2(Badge), Palette.Primary, Badge / 2f);
        var icon = WindowLayout.Icon(disc.Transform, Looks[0].Icon, Badge * 0.6f, Color.white);

        // Texts fill the row beside the badge: a one-line title, two lines of text, the status under them.
        var left = -Inner / 2f + 48f + Badge;
        // With left = -410 + 48 + 100 = -262, the width is 410 - 24 + 262 = 648 and the centre is
        // 62. The texts start 24 after the badge and end 24 before the row's right edge.
        var width = Inner / 2f - 24f - left;
        var centre = left + width / 2f;
        row.titleText = OneLine(WindowLayout.Label(go.Transform, "Title", "", new TextStyle(38f, true, Palette.TextDark),
            new Vector2(centre, 64f), new Vector2(width, 52f), HorizontalTextAlignment.Left));
        row.bodyText = WindowLayout.Label(go.Transform, "Text", "", new TextStyle(28f, false, Palette.TextDark),
            new Vector2(centre, 0f), new Vector2(width, 76f), HorizontalTextAlignment.Left);
        row.statusText = OneLine(WindowLayout.Label(go.Transform, "Status", "", UiStyles.Caption,
            new Vector2(centre, -66f), new Vector2(width, 40f), HorizontalTextAlignment.Left));
        // Saved last, once the disc and icon exist, so every row carries its looks before Fill
        // asks for one.
        row.looks = SaveLooks(go, disc, icon);
        return row;
    });

    // The looks are made here once, as a designer would save them, and loaded by name when a row is filled.
    private static AllStateSaverView SaveLooks(GameObject row, Image disc, Image icon)
    {
        var discLook = disc.GameObject.AddComponent<ImageStateSaverView>();
        var iconLook = icon.GameObject.AddComponent<ImageStateSaverView>();
        var looks = row.AddComponent<AllStateSaverView>();
        // Bound first: binding names the current look "Default".
        _ = (discLook.Presenter, iconLook.Presenter, looks.Presenter);
        foreach (var (status, iconName, colour) in Looks)
        {
            // The live disc and icon are changed for each status, because SaveState records what
            // they currently show.
            disc.Color = colour;
            // If the icon is not found, the sprite of the previous pass stays and is saved for
            // this status.
            if (IconLibrary.Shared.TryGetSprite(iconName, (int)MathF.Ceiling(Badge * 0.9f), Color.white, out var sprite))
                icon.Sprite = sprite;
            // All three savers take the same name before any of them saves, so one LoadState on
            // the row's saver can find the matching disc and icon looks.
            discLook.StateName = iconLook.StateName = looks.StateName = status.ToString();
            discLook.Presenter.SaveState();
            iconLook.Presenter.SaveState();
            looks.Presenter.SaveState();
        }
        // The badge is left in the last look, Cancelled, until Fill loads the entry's own.
        return looks;
    }

    // Held, not tapped: its fill grows over the hold, a pulse answers the press and a pop the clear.
    private static void ClearButton(Transform panel, NotificationCenterWindowView view)
    {
        var size = new Vector2(560f, 120f);
        var go = new GameObject("ClearButton", panel);
        WindowLayout.Place(go.Transform, Vector2.Zero, size);
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.SecondaryButton;
        face.Type = ImageType.Sliced;

        // The fill stretches over its area and is cut from the right, so the area sets the insets.
        var fillArea = new GameObject("FillArea", go.Transform);
        fillArea.Transform.Stretch(10, 14, 10, 10);
        var fillObject = new GameObject("Fill", fillArea.Transform);
        fillObject.Transform.Stretch();
        var fillImage = fillObject.AddComponent<Image>();
        fillImage.Color = Palette.SecondaryDark.WithAlpha(0.75f);
        fillImage.CornerRadius = 40f;
        fillImage.RaycastTarget = false;
        fillImage.Enabled = false;
        view.clearFill = fillObject.AddComponent<CustomImageFill>();

        // The icon's centre is x = -280 + 70 = -210, so it ends at -182. The label, 400 wide
        // around 30, starts at -170, clear of it.
        WindowLayout.Icon(go.Transform, "tabler/trash", 56f, Color.white, new Vector2(-size.X / 2f + 70f, 4f));
        var label = WindowLayout.LocalizedLabel(go.Transform, "Label", "notification_center_hold_clear", UiStyles.ButtonLabel, new Vector2(30f, 4f),
            new Vector2(size.X - 160f, size.Y - 20f));
        OneLine(label);

        var hold = view.clearButton = go.AddComponent<HoldButton>();
        hold.holdTime = 1.2f;
        // Two yoyo loops go up to 1.05 and back, so the button ends at its starting scale.
        Animation(go, NotificationCenterWindowView.PressedGroup, t => t.TweenScale(1.05f, 0.12f).SetLoops(2, LoopType.Yoyo));
        Animation(go, NotificationCenterWindowView.ClearedGroup, t => t.TweenScale(1.15f, 0.1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad));
        var animations = view.clearAnimations = go.AddComponent<TweenAnimatorManager>();
        // Matches the view's groups 0 and 1; another group needs this count raised too.
        animations.numberOfGroups = 2;
    }

    private static void Animation(GameObject go, int group, Func<Transform, Tween> build)
    {
        var animation = go.AddComponent<TweenAnimation>();
        // The group number becomes the id as invariant text, so the user's culture cannot alter
        // it.
        animation.id = group.ToString(System.Globalization.CultureInfo.InvariantCulture);
        animation.build = a => build(a.Transform);
    }
}
