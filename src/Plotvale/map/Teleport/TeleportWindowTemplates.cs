/*
 * Builds the object trees of the teleport and travel windows in code. The two list windows share
 * ListShell and the two animation windows share AnimationShell; each builder then copies the
 * returned parts into the fields of its own controller or view. Cell is the row that both lists
 * instantiate when branches arrive. Texts that depend on data start empty and are filled at run
 * time by TeleportBranchList, CellBranch or TeleportAnimation.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The builders of the teleport lists, their branch cell and the travel animation.</summary>
public static class TeleportWindowTemplates
{
    private static readonly Vector2 ListPanel = new(920f, 1400f);
    private static readonly Vector2 CellSize = new(812f, 150f);
    /// <summary>
    /// Side of the travelling picture; Sprite requests its icons at one and a half times this, 260
    /// * 1.5 = 390.
    /// </summary>
    private const float Picture = 260f;

    public static WindowTemplate Popup { get; } = WindowTemplate.Create("TeleportWindow", parent =>
    {
        var window = WindowLayout.Root<TeleportWindow>(parent, "TeleportWindow", dim: true);
        var view = window.view = window.GameObject.AddComponent<TeleportPopUpViewer>();
        var panel = ListShell(window, out var count, out var content, out var gps, out var empty);
        window.animationRoot = panel;
        view.branchCountText = count;
        view.branchesContent = content;
        view.emptyNotice = empty;
        // Static initialisers run in textual order, and Cell comes after Popup, so it has to be
        // read inside the builder; a copy taken while Popup was being initialised would be null.
        view.cellBranchPrefab = Cell;
        // The view looks up its presenter at the moment of the tap, so the button can be wired
        // before the window has one.
        gps.OnClick.AddListener(view.TeleportToCharacter);
        return window;
    });

    /// <summary>The older popup, opened from this asset without data.</summary>
    public static WindowAsset OlderPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("TeleportPopup", parent =>
    {
        var window = WindowLayout.Root<TeleportPopupController>(parent, "TeleportPopup", dim: true);
        ListShell(window, out var count, out var content, out var gps, out var empty);
        window.branchCountText = count;
        window.branchesContent = content;
        window.emptyNotice = empty;
        window.cellBranchPrefab = Cell;
        // This window has no separate view, so its parts and the button's listener go directly
        // onto the controller.
        gps.OnClick.AddListener(window.TeleportToCharacter);
        return window;
    }));

    public static WindowTemplate Animation { get; } = WindowTemplate.Create("TeleportAnimationWindow", parent =>
    {
        var window = WindowLayout.Root<TeleportAnimationWindow>(parent, "TeleportAnimationWindow", dim: true);
        var view = window.view = window.GameObject.AddComponent<TeleportAnimationWindowView>();
        var parts = AnimationShell(window);
        // The window's own animation root is the panel, while the animator in parts scales only
        // the picture inside it.
        window.animationRoot = parts.Panel;
        (view.travelingText, view.travelingImage, view.anim) = (parts.Title, parts.Image, parts.Animator);
        (view.planeSprite, view.droneSprite, view.satelliteSprite) = (Sprite("game/plane"), Sprite("game/drone"), Sprite("game/satellite"));
        return window;
    });

    /// <summary>The older travel animation, opened from this asset with a <see cref="TeleportData"/>.</summary>
    public static WindowAsset OlderAnimationPanel { get; } = new(WindowType.PANEL, WindowTemplate.Create("TeleportAnimationPanel", parent =>
    {
        var window = WindowLayout.Root<TeleportAnimationPanelController>(parent, "TeleportAnimationPanel", dim: true);
        var parts = AnimationShell(window);
        (window.travelingText, window.travelingImage, window.anim) = (parts.Title, parts.Image, parts.Animator);
        (window.planeSprite, window.droneSprite, window.satelliteSprite) = (Sprite("game/plane"), Sprite("game/drone"), Sprite("game/satellite"));
        return window;
    }));

    /// <summary>One branch row; the whole row is its travel button.</summary>
    public static Template<CellBranch> Cell { get; } = new("CellSucursal", parent =>
    {
        // Lower-cased, this name contains TeleportBranchList.CellName, which is how DestroyCells
        // recognises old rows; after a rename that breaks the match, reopened lists would keep
        // them.
        var go = new GameObject("CellSucursal", parent);
        go.Transform.SizeDelta = CellSize;
        // The list column takes each row's height from this preferred value, 150.
        go.AddComponent<LayoutElement>().PreferredHeight = CellSize.Y;
        var face = go.AddComponent<Image>();
        face.CornerRadius = 28f;
        face.Color = Color.white;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        var cell = go.AddComponent<CellBranch>();
        button.OnClick.AddListener(cell.ButtonTeleport);

        var tile = new GameObject("Tile", go.Transform);
        // Offsets count from the row's centre: -812 / 2 + 85 = -321 puts the tile's centre 85
        // inside the left edge.
        WindowLayout.Place(tile.Transform, new Vector2(-CellSize.X / 2f + 85f, 0f), new Vector2(116f));
        var back = tile.AddComponent<Image>();
        back.CornerRadius = 26f;
        back.Color = Palette.SoftCurrency;
        // The tile ignores taps so that they reach the button of the row beneath it.
        back.RaycastTarget = false;
        cell.imageBuilding = WindowLayout.Icon(tile.Transform, "tabler/building-bank", 80f, Color.white);
        cell.textAddress = WindowLayout.Label(go.Transform, "Address", "", new TextStyle(40f, true, Palette.TextDark),
            new Vector2(20f, 26f), new Vector2(500f, 60f), HorizontalTextAlignment.Left);
        cell.textLevel = WindowLayout.Label(go.Transform, "Level", "", new TextStyle(32f, true, Palette.PrimaryDark),
            new Vector2(20f, -34f), new Vector2(500f, 48f), HorizontalTextAlignment.Left);
        // The right-hand icons are placed from the right edge: the pin at 406 - 180 = 226 and the
        // plane at 406 - 70 = 336, leaving 110 between their centres.
        var selected = WindowLayout.HeaderIcon(go.Transform, "tabler/map-pin", Palette.Secondary, new Vector2(CellSize.X / 2f - 180f, 0f), 84f);
        selected.Name = "Selected";
        // CellBranch.Init switches this pin on only for the branch the map is anchored to.
        cell.selectedIndicator = selected;
        WindowLayout.Icon(go.Transform, "game/plane", 72f, Palette.Primary, new Vector2(CellSize.X / 2f - 70f, 0f));
        return cell;
    });

    /// <summary>
    /// Builds the panel common to both list windows and returns the parts that the caller must
    /// wire: count, cell parent, GPS button and empty notice.
    /// </summary>
    private static RectTransform ListShell(WindowBase window, out Text count, out RectTransform content, out Button gps, out GameObject empty)
    {
        var panel = WindowLayout.Panel(window, ListPanel);
        LayoutKit.EdgeBadge(panel, "game/plane", Palette.Primary);
        // The stack adds no spacing of its own; Gap calls set the distances. From the top, 95 + 90
        // + 13 + 64 + 18 + 920 + 25 + 130 = 1355 of the panel's 1400, so check this sum before
        // enlarging a piece.
        LayoutKit.Stack(panel.GameObject, 0f, new RectOffset(0, 0, 95, 0));
        WindowLayout.LocalizedLabel(panel, "Title", "teleport_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        // The close button leaves the stack, otherwise it would take up a row and push the list
        // down.
        LayoutKit.OutOfLayout(WindowLayout.CloseButton(panel));
        LayoutKit.Gap(panel, 13f);
        var countLine = LayoutKit.Line(panel, "BranchCountLine", new Vector2(760f, 64f), 24f).Transform;
        WindowLayout.Icon(countLine, "tabler/building-bank", 56f, Palette.PrimaryDark);
        count = WindowLayout.Label(countLine, "BranchCount", "", new TextStyle(44f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(96f, 64f));
        LayoutKit.Gap(panel, 18f);

        var viewport = new GameObject("Branches", panel);
        WindowLayout.Place(viewport.Transform, Vector2.Zero, new Vector2(850f, 920f));
        var inset = viewport.AddComponent<Image>();
        inset.CornerRadius = 32f;
        inset.Color = Palette.PanelBorder;
        viewport.AddComponent<RectMask>().Padding = 4f;
        content = new GameObject("Content", viewport.Transform).Transform;
        // Anchors and pivot sit on the viewport's top edge, so the content spans its full width
        // and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(18, 18, 18, 18);
        column.Spacing = 14;
        column.ChildForceExpandHeight = false;
        // The fitter gives the content the height of its rows, which the scrolling depends on.
        // Five rows need 5 * 150 + 4 * 14 + 36 = 842 and fit in the 920 viewport; six need 1006
        // and scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        // One line whatever the language: it shrinks rather than wraps.
        var notice = WindowLayout.LocalizedLabel(viewport.Transform, "EmptyText", TeleportBranchList.EmptyKey, UiStyles.Body,
            new Vector2(0f, 360f), new Vector2(790f, 80f));
        notice.Wrap = false;
        notice.BestFit = true;
        notice.MinFontSize = 20f;
        notice.RaycastTarget = false;
        empty = notice.GameObject;
        // Hidden until Fill knows the count, so the popup does not claim there are no branches
        // while a fetch is still running.
        empty.SetActive(false);

        LayoutKit.Gap(panel, 25f);
        gps = WindowLayout.LocalizedButton(panel, "GpsButton", "teleport_my_position_btn", Vector2.Zero, new Vector2(560f, 130f), primary: false);
        return panel;
    }

    private readonly record struct AnimationParts(RectTransform Panel, Text Title, Image Image, TriggerAnimator Animator);

    /// <summary>
    /// Builds the panel, picture, title and animator for both animation windows; the callers add
    /// the sprites, because those fields belong to their own types.
    /// </summary>
    private static AnimationParts AnimationShell(WindowBase window)
    {
        var panel = WindowLayout.Panel(window, new Vector2(860f, 760f));
        LayoutKit.Stack(panel.GameObject, 55f, new RectOffset(0, 0, 80, 0));
        var disc = new GameObject("Sky", panel);
        WindowLayout.Place(disc.Transform, Vector2.Zero, new Vector2(420f));
        var sky = disc.AddComponent<Image>();
        // Half of the 420 side, which rounds the square into a circle.
        sky.CornerRadius = 210f;
        sky.Color = Palette.Primary;
        sky.RaycastTarget = false;
        // The plane is only the starting picture; TeleportAnimation.Show replaces it when the jump
        // names one.
        var image = WindowLayout.Icon(disc.Transform, "game/plane", Picture, Color.white);
        image.Name = "TravelingImage";
        var title = WindowLayout.Label(panel, "TravelingText", "", UiStyles.Title, Vector2.Zero, new Vector2(780f, 150f));
        var picture = image.Transform;
        // The animator's liveness check follows the picture's transform, since both of its states
        // tween that object.
        var animator = new TriggerAnimator(isAlive: () => picture.IsAlive())
            .AddState("idle", () => picture.TweenScale(1f, 0f))
            .AddState(TeleportAnimation.OpenTrigger, () => picture.TweenScale(1f, 0.6f).From(new Vector3(0.4f, 0.4f, 1f)).SetEase(Ease.OutBack));
        animator.SetDefaultState("idle");
        return new AnimationParts(panel, title, image, animator);
    }

    /// <summary>
    /// Returns null when the library cannot supply the icon; the window then keeps a null sprite
    /// field, and Show assigns that null to the picture.
    /// </summary>
    private static Sprite? Sprite(string icon) =>
        IconLibrary.Shared.TryGetSprite(icon, (int)(Picture * 1.5f), Color.white, out var sprite) ? sprite : null;
}
