/*
 * Builds the loading canvas in code and returns the LoadingManager that is wired to it. Create
 * makes one panel, fills it through the private builders, then passes the panel, its canvas group,
 * the bar and the splash animation to the manager. BuildSkyline lays the buildings out flat and
 * returns them in order, and SkylineClip turns that list into a one-second sequence whose time can
 * stand for loading progress. The panel is returned hidden, so nothing shows until it is
 * activated.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>
/// The loading screen kept across scene loads: the logo over a skyline that builds itself up as the bar
/// fills, the bar and its caption. Drawn above the scenes' own canvases, below the start-up panels.
/// </summary>
public static class LoadingScreen
{
    public const int SortingOrder = 50;

    /// <summary>
    /// The order counts twice: it places the buildings from left to right and decides which rises
    /// first. Spacing and timing both follow from the length, so an entry can be added without
    /// touching either.
    /// </summary>
    private static readonly string[] Skyline =
    [
        "game/house", "game/office", "game/university", "game/bank", "game/stadium", "game/factory", "game/museum", "game/shop",
    ];

    public static LoadingManager Create()
    {
        var canvas = Canvas.Create("LoadingCanvas", SortingOrder);
        canvas.GameObject.AddComponent<KeepAcrossSceneLoads>();

        var panel = new GameObject("Panel", canvas.Transform);
        panel.Transform.Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        // The backdrop is created before its siblings so that the glow, logo, skyline and bar are
        // drawn over it.
        StartupLayout.Backdrop(panel.Transform);
        Glow(panel.Transform);
        Logo(panel.Transform);
        var buildings = BuildSkyline(panel.Transform);
        var bar = Bar(panel.Transform);
        WindowLayout.LocalizedLabel(panel.Transform, "Caption", "loading_txt", new TextStyle(40f, false, Palette.TextLight),
            new Vector2(0f, -760f), new Vector2(800f, 70f));
        WindowLayout.Label(panel.Transform, "Version", "", new TextStyle(28f, false, Palette.TextLight.WithAlpha(0.6f)),
            new Vector2(0f, -890f), new Vector2(600f, 50f)).GameObject.AddComponent<SetVersionOnText>();

        var animation = panel.AddComponent<SplashAnimation>();
        // A factory is registered rather than a finished tween; the lambda keeps hold of the
        // building list and builds the sequence when it is called.
        animation.AddClip(SplashAnimation.SplashClip, () => SkylineClip(buildings));

        var manager = canvas.GameObject.AddComponent<LoadingManager>();
        manager.panel = panel;
        manager.panelGroup = group;
        manager.loadingBar = bar;
        manager.splashScreenAnimation = animation;
        // Hidden only once every part is built and the manager holds its references.
        panel.SetActive(false);
        return manager;
    }

    /// <summary>One second long, so the clip's time is the progress: each building rises in its turn.</summary>
    private static Tween SkylineClip(List<RectTransform> buildings)
    {
        var clip = Tween.Sequence();
        // Starts are spread over the first 0.8 s, leaving room for the last 0.2 s rise. With 8
        // buildings the step is 0.1: the first rises from 0 to 0.2, the last from 0.7 to 0.9.
        var step = 0.8f / buildings.Count;
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            clip.Insert(i * step, building.TweenScale(Vector3.One, 0.2f).From(new Vector3(1f, 0f, 1f)).SetEase(Ease.OutBack));
        }
        // Changes nothing on screen; it only stretches the sequence to a full second. Without it
        // the clip would end with the last building, at 0.9, and its time would no longer equal
        // the progress.
        clip.Insert(0f, Tween.To(() => 0f, _ => { }, 1f, 1f));
        return clip;
    }

    /// <summary>
    /// Each corner radius is half its square's side, which makes the images discs; change the two
    /// together. The core lies over the larger disc, so their faint tints add up towards the
    /// middle.
    /// </summary>
    private static void Glow(Transform parent)
    {
        var go = new GameObject("Glow", parent);
        WindowLayout.Place(go.Transform, new Vector2(0f, 380f), new Vector2(900f));
        var disc = go.AddComponent<Image>();
        disc.CornerRadius = 450f;
        disc.Color = Palette.Primary.WithAlpha(0.10f);
        disc.RaycastTarget = false;
        var inner = new GameObject("Core", go.Transform);
        WindowLayout.Place(inner.Transform, Vector2.Zero, new Vector2(560f));
        var core = inner.AddComponent<Image>();
        core.CornerRadius = 280f;
        core.Color = Palette.Primary.WithAlpha(0.14f);
        core.RaycastTarget = false;
    }

    private static void Logo(Transform parent)
    {
        WindowLayout.HeaderIcon(parent, "tabler/map-pin", Palette.Secondary, new Vector2(0f, 520f), 230f);
        var name = WindowLayout.Label(parent, "Logo", "Plotvale", new TextStyle(170f, true, Palette.TextLight),
            new Vector2(0f, 290f), new Vector2(1000f, 220f));
        name.GameObject.AddComponent<Gradient>().Bottom = Palette.AccentGold;
    }

    private static List<RectTransform> BuildSkyline(Transform parent)
    {
        var ground = new GameObject("Skyline", parent);
        WindowLayout.Place(ground.Transform, new Vector2(0f, -330f), new Vector2(1000f, 360f));
        var strip = new GameObject("Ground", ground.Transform);
        WindowLayout.Place(strip.Transform, new Vector2(0f, -170f), new Vector2(1000f, 20f));
        var road = strip.AddComponent<Image>();
        road.CornerRadius = 10f;
        road.Color = Palette.Primary.WithAlpha(0.45f);
        road.RaycastTarget = false;

        var buildings = new List<RectTransform>();
        // Eight buildings get slots of 125 units, with centres running from -437.5 to 437.5 across
        // the 1000-unit strip.
        var width = 1000f / Skyline.Length;
        for (var i = 0; i < Skyline.Length; i++)
        {
            // Alternate heights give the row a skyline's rhythm.
            var size = i % 2 == 0 ? 150f : 115f;
            var holder = new GameObject("Building" + i, ground.Transform);
            holder.Transform.AnchorMin = holder.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
            // The pivot sits on the bottom edge, so scaling Y lifts the building from the road
            // instead of opening it from its middle.
            holder.Transform.Pivot = new Vector2(0.5f, 0f);
            holder.Transform.SizeDelta = new Vector2(size);
            holder.Transform.AnchoredPosition = new Vector2(-500f + width * (i + 0.5f), -160f);
            // Warm lights on alternate buildings, as windows lit at dusk.
            var icon = WindowLayout.Icon(holder.Transform, Skyline[i], size, i % 3 == 1 ? Palette.AccentGold : Color.white);
            icon.Transform.Stretch();
            // Flat from the start, matching the tween's From value, so no building stands at full
            // height before its turn.
            holder.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            buildings.Add(holder.Transform);
        }
        return buildings;
    }

    private static Slider Bar(Transform parent) => LayoutKit.TrackBar(parent, "LoadingBar", new Vector2(0f, -640f), new Vector2(820f, 64f), 6f);
}
