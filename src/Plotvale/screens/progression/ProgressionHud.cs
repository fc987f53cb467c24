/*
 * Builds the two progression buttons in code and wires them to their windows. Create first makes
 * sure the scene has the managers that the missions and daily windows rely on, then builds the
 * missions button and the daily one under the given HUD transform. Each button is assembled while
 * its object is inactive and switched on only when its view has all its references. Windows
 * supplies the templates that those buttons open, so they have to be registered with the scene for
 * the buttons to be of use.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.HelperClasses.Notifications.TutorialNotificator;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.AccessButton;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Styles;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Windows.DailyWeekly;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.UI;

/// <summary>
/// The main screen's progression buttons, at the left under the top bar: the missions button with its
/// section, share done and badge, and the daily and weekly button below it.
/// </summary>
public static class ProgressionHud
{
    // Below the truck income widget that hangs under the top bar.
    public static readonly Vector2 MissionsAt = new(150f, -TopBarLayout.Height - 260f);
    /// <summary>
    /// 260 units lower than MissionsAt, ten more than the missions button's height of 250. Changing
    /// that size or one of the two positions means checking the other.
    /// </summary>
    public static readonly Vector2 DailyAt = new(150f, -TopBarLayout.Height - 520f);

    public static IEnumerable<Windows.WindowTemplate> Windows() => MissionsTemplates.All().Concat(DailyWeeklyTemplates.All());

    /// <summary>
    /// The managers come before the buttons, because the buttons' components become active inside
    /// this call.
    /// </summary>
    public static (AccessButtonView Missions, OpenDailyWeekly Daily) Create(Transform hud, UiRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        EnsureManagers(root);
        return (MissionsButton(hud, root), DailyButton(hud, root));
    }

    /// <summary>
    /// Claims hold web-socket messages, rewards fly as particles over every window and the week's countdown
    /// ticks: each needs its manager in the scene.
    /// </summary>
    public static void EnsureManagers(UiRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var host = root.UIManager.GameObject;
        if (EngineObject.FindFirstObjectByType<WebSocketPauseHandler>() is null)
            host.AddComponent<WebSocketPauseHandler>();
        if (EngineObject.FindFirstObjectByType<Scheduler>() is null)
            host.AddComponent<Scheduler>();
        // Only a factory created here gets the new particle layer; one already in the scene keeps
        // its own, and no second layer is made.
        if (EngineObject.FindFirstObjectByType<PoolFactory>() is null)
        {
            var layer = new GameObject("Particles", root.Canvas.Transform);
            layer.Transform.Stretch();
            // The last sibling is drawn on top, so the layer covers what the canvas holds at this
            // moment.
            layer.Transform.SetAsLastSibling();
            host.AddComponent<PoolFactory>().particlesLayer = layer.Transform;
        }
        if (EngineObject.FindFirstObjectByType<TweenParticlesManager>() is null)
            host.AddComponent<TweenParticlesManager>();
    }

    private static AccessButtonView MissionsButton(Transform hud, UiRoot root)
    {
        var go = new GameObject("MissionsButton", hud);
        // Inactive until all fields are assigned, so components that start on activation do not
        // run half-filled.
        go.SetActive(false);
        // Anchored to the top left corner of the HUD, which is why MissionsAt has a positive x and
        // a negative y.
        WindowLayout.Place(go.Transform, MissionsAt, new Vector2(250f, 250f), anchor: new Vector2(0f, 1f));
        var face = go.AddComponent<Image>();
        face.CornerRadius = 40f;
        face.Color = new Color(0.1f, 0.14f, 0.26f, 0.85f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        var view = go.AddComponent<AccessButtonView>();
        view.uiManager = root.UIManager;
        view.missionsWindow = MissionsTemplates.Window;
        // The marker comes without its own badge, since the button carries one at its corner,
        // created further down.
        var marker = MissionsTemplates.Marker(withBadge: false, 130f).Instantiate(go.Transform);
        marker.Transform.AnchoredPosition = new Vector2(0f, 40f);
        view.missionMarker = marker;
        var ribbon = new GameObject("Ribbon", go.Transform);
        WindowLayout.Place(ribbon.Transform, new Vector2(0f, -55f), new Vector2(240f, 50f));
        view.ribbonImage = ribbon.AddComponent<Image>();
        view.ribbonImage.CornerRadius = 14f;
        // The section name and the percent start empty; their texts belong to the view, which
        // receives both labels.
        view.sectionText = WindowLayout.Label(ribbon.Transform, "SectionName", "", new TextStyle(28f, true, Palette.TextDark), Vector2.Zero,
            new Vector2(230f, 46f));
        view.slider = MissionsTemplates.Bar(go.Transform, new Vector2(-30f, -100f), new Vector2(160f, 26f));
        view.progressText = WindowLayout.Label(go.Transform, "Percent", "", new TextStyle(28f, true, Palette.TextLight), new Vector2(85f, -100f),
            new Vector2(80f, 36f));
        var glow = WindowLayout.Icon(go.Transform, "tabler/star-filled", 46f, Palette.AccentGold, new Vector2(-95f, 95f)).GameObject;
        // The star stands for anything claimable and the trophy for a claimable section. They are
        // separate lists and sit side by side, at -95 and -40, so both can be seen at once.
        view.objectsForAnyClaimable = [glow];
        var sectionReady = WindowLayout.Icon(go.Transform, "tabler/trophy", 46f, Palette.AccentGold, new Vector2(-40f, 95f)).GameObject;
        view.objectsForSectionClaimable = [sectionReady];
        view.notification = NotificationLayout.Badge(go.Transform, new Vector2(105f, 105f));
        button.OnClick.AddListener(view.OpenMissionsPanel);
        // The tutorial's component is given the same badge object as the view, so both act on one
        // badge.
        go.AddComponent<TutorialNotificationClaimableMission>().notification = view.notification;
        go.SetActive(true);
        return view;
    }

    private static OpenDailyWeekly DailyButton(Transform hud, UiRoot root)
    {
        var go = new GameObject("DailyWeeklyButton", hud);
        // Held inactive for the same reason as the missions button: the view, the lock and the
        // feature display refer to each other and must be linked before they start.
        go.SetActive(false);
        WindowLayout.Place(go.Transform, DailyAt, new Vector2(170f, 170f), anchor: new Vector2(0f, 1f));
        var face = go.AddComponent<Image>();
        // The same calendar in two colours: the gold face is the one for a claimable reward.
        var regular = BubbleFaces.Face("tabler/calendar", Palette.Primary);
        var claimable = BubbleFaces.Face("tabler/calendar", Palette.AccentGold);
        face.Sprite = regular;
        face.PreserveAspect = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        var view = go.AddComponent<OpenDailyWeekly>();
        view._manager = root.UIManager;
        view._window = DailyWeeklyTemplates.Window;
        // No click listener is added here; the view gets the button itself, unlike the missions
        // button, which is wired directly.
        view._button = button;
        // Both entries hold the same picture, so the index picked within an array makes no
        // difference; only the change between the two arrays is visible.
        view.regularSprites = [regular, regular];
        view.claimableSprites = [claimable, claimable];
        var caption = new GameObject("Caption", go.Transform);
        WindowLayout.Place(caption.Transform, new Vector2(0f, -100f), new Vector2(220f, 44f));
        var back = caption.AddComponent<Image>();
        back.CornerRadius = 14f;
        back.Color = new Color(0.1f, 0.14f, 0.26f, 0.85f);
        WindowLayout.LocalizedLabel(caption.Transform, "Label", "daily_weekly_button", new TextStyle(26f, true, Palette.TextLight), Vector2.Zero,
            new Vector2(210f, 40f));
        var locked = WindowLayout.Icon(go.Transform, "tabler/lock", 60f, Palette.TextLight, new Vector2(55f, 55f)).GameObject;
        var lockState = locked.AddComponent<ObjectStateChanger>();
        // Pairs each state name with the lock icon's visibility: shown while the feature is
        // locked, hidden once it is unlocked.
        lockState.states = [new(LockedFeatureDisplay.LockedState, true), new(LockedFeatureDisplay.UnlockedState, false)];
        var states = go.AddComponent<BlockStateChanger>();
        // The state travels from the feature display through this block to its children. Another
        // object that should follow the lock has to be added to this list.
        states.children = [lockState];
        var display = go.AddComponent<LockedFeatureDisplay>();
        display.featureData = GameFeatures.DailyWeekly;
        display.stateChanger = states;
        // The view holds the display too, so it can tell whether the feature is open.
        view.lockedFeature = display;
        go.SetActive(true);
        return view;
    }
}
