/*
 * Builds the windows of the older tutorial in code and offers each as a WindowAsset. Every asset
 * wraps a function that creates the object tree under a parent, connects buttons to the controller
 * of that same window and returns the controller. The assets are created once, as static
 * properties, so code that opens or looks up a window can refer to the same object. The private
 * helpers below serve the slide show, which needs its pictures, dots and touch area joined to one
 * controller.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Tutorial;

/// <summary>The older tutorial's step card, slide show and the two highlights.</summary>
public static class TutorialHelperTemplates
{
    // Opened from their assets; only the upgrade highlight is also found by its presenter.
    public static WindowAsset Helper { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("TutorialHelperWindow", parent =>
    {
        var window = WindowLayout.PassThroughRoot<TutorialHelperController>(parent, "TutorialHelperWindow");
        var panel = WindowLayout.Panel(window, new Vector2(900f, 520f), new Vector2(0f, -560f));
        // The badge is centred on the panel's top edge, 260 above the middle of its 520 height, so
        // its lower half reaches 65 into the panel. The top padding of 85 below keeps the title 20
        // clear of it.
        WindowLayout.HeaderIcon(panel, "tabler/star", Palette.Primary, new Vector2(0f, 260f), 130f);
        // The words stack under the badge, so a longer message pushes the button down rather than under it.
        var rows = new GameObject("Rows", panel);
        rows.Transform.Stretch();
        LayoutKit.Stack(rows, 10f, new RectOffset(0, 0, 85, 0));
        // The step0 keys only fill the labels until the card is opened:
        // TutorialHelperController.Open changes both to the keys of the step it is given. The two
        // fields must be set here, or Open has no text to change.
        window.title = WindowLayout.LocalizedLabel(rows.Transform, "Title", "tutorial_step0_title", UiStyles.Title, Vector2.Zero, new Vector2(800f, 90f))
            .GetComponent<LocalizedText>();
        window.message = WindowLayout.LocalizedLabel(rows.Transform, "Message", "tutorial_step0_txt", UiStyles.Body, Vector2.Zero, new Vector2(800f, 200f))
            .GetComponent<LocalizedText>();
        // Closing through the controller matters, because its Close also unsubscribes from the
        // tutorial manager and reports the step as finished.
        WindowLayout.LocalizedButton(rows.Transform, "OkButton", "btn_got_it", Vector2.Zero, new Vector2(380f, 110f)).OnClick.AddListener(window.Close);
        return window;
    }));

    public static WindowAsset UpgradeHighlight { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("UpgradeHighlightWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradeHighlightPriorityController>(parent, "UpgradeHighlightWindow", dim: true);
        var panel = WindowTemplates.MessageShell(window, "tabler/building-bank", Palette.AccentGold, "upgrade_highlight_title");
        WindowTemplates.MessageText(panel, "upgrade_highlight_txt");
        // The listener belongs to the window built in this call, so each instance's button acts on
        // its own controller.
        WindowLayout.LocalizedButton(panel, "UpgradesButton", "btn_see_upgrades", new Vector2(0f, -210f), new Vector2(420f, 130f))
            .OnClick.AddListener(window.OpenUpgrades);
        return window;
    }));

    public static WindowAsset ExploreHighlight { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("ExploreHighlightWindow", parent =>
    {
        var window = WindowLayout.Root<ExploreHighlightPriorityController>(parent, "ExploreHighlightWindow", dim: true);
        // OpenExplore closes this window and opens the popup set here; without it, the button
        // would only close the window.
        window.explorationPopup = Geolocalization.VehicleWindowTemplates.OlderExploration;
        var panel = WindowTemplates.MessageShell(window, "tabler/compass", Palette.Primary, "explore_highlight_title");
        WindowTemplates.MessageText(panel, "explore_highlight_txt");
        WindowLayout.LocalizedButton(panel, "ExploreButton", "btn_explore", new Vector2(0f, -210f), new Vector2(420f, 130f))
            .OnClick.AddListener(window.OpenExplore);
        return window;
    }));

    // The slide pictures: the game's own icons of its first loop, drawn large.
    private static readonly string[] SlideIcons = ["tabler/map-pin", "tabler/building", "tabler/coin", "tabler/building-bank", "tabler/trophy"];

    public static WindowAsset Panel { get; } = new(WindowType.PANEL, WindowTemplate.Create("TutorialPanel", parent =>
    {
        var window = WindowLayout.Root<TutorialPanelController>(parent, "TutorialPanel", dim: true);
        var frame = WindowLayout.Panel(window, new Vector2(960f, 1200f));
        // The slides, their dots and the button stack down the frame.
        LayoutKit.Stack(frame.GameObject, 0f, new RectOffset(0, 0, 120, 0));
        var mask = new GameObject("Slides", frame);
        mask.Transform.SizeDelta = new Vector2(900f, 880f);
        mask.AddComponent<RectMask>();
        // The slide pictures have RaycastTarget off, which leaves this clear image to take the
        // touches for the TutorialPanelInput on the same object.
        var touch = mask.AddComponent<Image>();
        touch.Color = Color.clear;
        window.currentImage = SlideImage(mask.Transform, "CurrentImage", 0f);
        // At -3500 the 700 wide picture spans -3850 to -3150, far outside the mask's -450 to 450,
        // so it stays hidden until it is moved in.
        window.nextImage = SlideImage(mask.Transform, "NextImage", -3500f);
        // The order of SlideIcons is the order of the slides. An icon that is not found gives a
        // null entry instead of being dropped, so the count stays at five.
        window.slidesImagesSource = [.. SlideIcons.Select(Picture)];
        // Counted now, so the dots find every slide when they are first shown.
        window.Refresh();
        mask.AddComponent<TutorialPanelInput>().panel = window;
        SlideDots(frame, window);
        LayoutKit.Gap(frame, 10f);
        var done = WindowLayout.LocalizedButton(frame, "DoneButton", "btn_got_it", Vector2.Zero, new Vector2(420f, 120f));
        done.OnClick.AddListener(window.Close);
        done.GameObject.AddComponent<ShowOnLastSlide>().slides = window;
        // Taken out of the stack so that the close button keeps its own place and does not push
        // the slides down.
        LayoutKit.OutOfLayout(WindowLayout.CloseButton(frame));
        return window;
    }));

    private static void SlideDots(Transform frame, TutorialPanelController slides)
    {
        // Five dots of 30 use 150 of the row's 400 width, which leaves 250 for the gaps; more
        // slides need a check of this width.
        var row = LayoutKit.Line(frame, "SlideDots", new Vector2(400f, 40f), 22f);
        var dots = row.GameObject.AddComponent<MarkerController>();
        dots.slides = slides;
        // The two sprites are made once for the row and shared by its dots, which differ only in
        // which one they show.
        dots.selectedSprite = Dot(Palette.Primary);
        dots.unselectedSprite = Dot(Palette.PanelBorder);
        // The marker controller gets a template, not finished dots, so their number can follow the
        // slides instead of being fixed here.
        dots.markerTemplate = new Template<Marker>("SlideDot", parent =>
        {
            var dot = new GameObject("SlideDot", parent);
            dot.Transform.SizeDelta = new Vector2(30f);
            var image = dot.AddComponent<Image>();
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            var marker = dot.AddComponent<Marker>();
            marker.image = image;
            return marker;
        });
    }

    /// <summary>
    /// The corner radius is half of the 30 wide dot, which makes the square a circle; change both
    /// together.
    /// </summary>
    private static Sprite Dot(Color color) => NineSliceSprites.Create(new NineSliceStyle { CornerRadius = 15f, FillTop = color, FillBottom = color });

    private static Image SlideImage(Transform parent, string name, float x)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, new Vector2(x, 0f), new Vector2(700f, 700f));
        var image = go.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Sprite? Picture(string icon) => IconLibrary.Shared.TryGetSprite(icon, 700, Palette.Primary, out var sprite) ? sprite : null;
}
