using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Missions.Sections;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// The missions window built in code: the section markers in a carousel over a stack of section panels, each
/// with its header (title, progress, rewards, claim) above a scrolling column of mission rows.
/// </summary>
public static partial class MissionsTemplates
{
    public const float PanelWidth = 1000f;
    public const float SectionWidth = 940f;
    public const float SectionHeight = 1330f;
    public const float HeaderHeight = 330f;
    public const float RowWidth = 880f;
    public const float RowHeight = 230f;

    public static readonly string[] StateNames = Enum.GetNames<MissionState>();

    public static IEnumerable<WindowTemplate> All() => [Window, UnlockedSection, SectionCompleted];

    public static WindowTemplate Window { get; } = WindowTemplate.Create("MissionsWindow", parent =>
    {
        var window = WindowLayout.Root<MissionsWindow>(parent, "MissionsWindow", dim: true);
        var (panel, controller, stack) = Frame(window);
        window.animationRoot = panel;
        LayoutKit.OutOfLayout(ClassicViewButton.Add(panel, window, () => MissionPanelTemplates.Asset, new Vector2(-PanelWidth / 2f + 130f, 815f)));
        var view = window.GameObject.AddComponent<MissionsView>();
        window.view = view;
        view.markerFactory = new MissionMarkerFactory { missionMarker = Marker(withBadge: true) };
        view.markersContainer = controller.Transform;
        view.scrollableDisplayController = controller;
        view.sectionContainer = stack.Transform;
        view.slideAnimationController = stack.AddComponent<SlideAnimationController>();
        view.sectionPrefab = Section;
        // Drags over the headers turn the sections too.
        panel.GameObject.AddComponent<MissionsSwipeInput>().view = view;
        var trigger = window.GameObject.AddComponent<TutorialMissionTrigger>();
        trigger.missionsView = view;
        view.OnOpenCompleted.AddListener(trigger.OnOpenCompleted);
        return window;
    });

    /// <summary>
    /// A missions screen's frame, for this window and the older panel alike: the title, the snapping strip of
    /// section markers and the sections' stack, one under the other.
    /// </summary>
    internal static (RectTransform Panel, ScrollableDisplayController Markers, GameObject Sections) Frame(WindowBase window)
    {
        var panel = WindowLayout.Panel(window, new Vector2(PanelWidth, 1780f));
        LayoutKit.Stack(panel.GameObject, 0f, new RectOffset(0, 0, 30, 0));
        WindowLayout.LocalizedLabel(panel, "Title", "missions_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        LayoutKit.OutOfLayout(WindowLayout.CloseButton(panel));
        LayoutKit.Gap(panel, 5f);
        var markers = LayoutKit.SnapCarousel(panel, "Markers", Vector2.Zero, new Vector2(SectionWidth, 190f), 40f, [0, 25, 15, 20], [0, 30, 20, 30]);
        LayoutKit.Gap(panel, 100f);
        var stack = new GameObject("Sections", panel);
        stack.Transform.SizeDelta = new Vector2(SectionWidth, SectionHeight);
        return (panel, markers, stack);
    }

    public static Template<SectionView> Section { get; } = new("SectionView", parent =>
    {
        var (view, scroll, lockCover) = SectionFrame<SectionView>(parent, "SectionView");
        var go = view.GameObject;
        view.missionSlotContainer = scroll.Content;
        view.missionScrollRect = scroll;
        view.missionViewPrefab = Row;
        view.sectionLockedView = lockCover;
        view.claimableSound = Sound(go, GameSounds.Claimable);
        view.claimSound = Sound(go, GameSounds.Success);
        view.unlockedSectionWindow = UnlockedSection;
        view.sectionCompletedWindowPrefab = SectionCompleted;
        return view;
    });

    /// <summary>
    /// A section's frame: its header above a scrolling column of mission rows, and the cover it wears while locked,
    /// for the missions window's sections and the older panel's rows alike.
    /// </summary>
    internal static (T View, ScrollRect Column, SectionLockedView LockCover) SectionFrame<T>(Transform? parent, string name) where T : SectionHeaderView, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(SectionWidth, SectionHeight));
        go.AddComponent<CanvasGroup>();
        var view = go.AddComponent<T>();
        SectionHeader(go.Transform, view);
        var scroll = MissionColumn(go.Transform, new Vector2(0f, -HeaderHeight / 2f - 10f), new Vector2(SectionWidth, SectionHeight - HeaderHeight - 20f));
        return (view, scroll, LockCover(go.Transform));
    }

    /// <summary>
    /// A section's coloured header over a dark backing: title, progress, rewards, the section's claim and the next
    /// section's mark, for the missions window's sections and the older panel's rows alike.
    /// </summary>
    internal static void SectionHeader(Transform section, SectionHeaderView view)
    {
        // A dark backing, so the light texts stay readable whatever colour the section brings.
        var centre = new Vector2(0f, (SectionHeight - HeaderHeight) / 2f);
        var backing = new GameObject("HeaderBacking", section);
        WindowLayout.Place(backing.Transform, centre, new Vector2(SectionWidth, HeaderHeight));
        var backingImage = backing.AddComponent<Image>();
        backingImage.CornerRadius = 36f;
        backingImage.Color = Palette.PrimaryDark;
        var header = new GameObject("Header", section);
        WindowLayout.Place(header.Transform, centre, new Vector2(SectionWidth, HeaderHeight));
        var headerImage = header.AddComponent<Image>();
        headerImage.CornerRadius = 36f;
        var glowGo = new GameObject("Glow", header.Transform);
        WindowLayout.Place(glowGo.Transform, new Vector2(0f, -HeaderHeight / 2f + 6f), new Vector2(SectionWidth - 40f, 12f));
        var glowImage = glowGo.AddComponent<Image>();
        glowImage.CornerRadius = 6f;
        view.background = header.AddComponent<ColorChanger>();
        view.background.images = [new(headerImage, false)];
        view.glow = glowGo.AddComponent<ColorChanger>();
        view.glow.images = [new(glowImage, false)];

        // Title, progress and rewards stack down the header, each line's parts side by side, so none runs into the next.
        LayoutKit.Stack(header, 0f, new RectOffset(0, 0, 15, 0));
        LayoutKit.OutOfLayout(glowImage);
        var titleRow = LayoutKit.Line(header.Transform, "TitleRow", new Vector2(RowWidth, 70f), 0f).Transform;
        view.titleText = WindowLayout.Label(titleRow, "Title", "", new TextStyle(50f, true, Palette.TextLight), Vector2.Zero,
            new Vector2(700f, 70f), HorizontalTextAlignment.Left);
        // The corner's marks own the rest of the line.
        LayoutKit.Room(titleRow, new Vector2(180f, 70f));
        LayoutKit.Gap(header.Transform, 10f);

        var progressRow = LayoutKit.Line(header.Transform, "ProgressRow", new Vector2(RowWidth, 50f), 5f).Transform;
        var bar = Bar(progressRow, Vector2.Zero, new Vector2(540f, 40f));
        view.progressBar = bar.GameObject.AddComponent<ProgressBarControllerView>();
        view.progressText = WindowLayout.Label(progressRow, "Progress", "", new TextStyle(36f, true, Palette.TextLight), Vector2.Zero, new Vector2(130f, 50f));
        LayoutKit.Room(progressRow, new Vector2(200f, 50f));
        LayoutKit.Gap(header.Transform, 20f);

        var rewardRow = LayoutKit.Line(header.Transform, "RewardRow", new Vector2(RowWidth, 150f), 60f).Transform;
        // The rewards are drawn scaled: their slot holds the room they take on screen.
        view.rewardControllerView = Rewards(LayoutKit.Room(rewardRow, new Vector2(580f, 150f)), Vector2.Zero, new Vector2(580f, 150f), 0.85f);
        // The claim's slot stays while the claim hides, so the rewards keep their place.
        var claim = WindowLayout.LocalizedButton(LayoutKit.Room(rewardRow, new Vector2(240f, 110f)), "ClaimSection", "missions_claim_section", Vector2.Zero,
            new Vector2(240f, 110f));
        claim.OnClick.AddListener(view.ClaimSection);
        view.others = [Only(claim.GameObject, MissionState.Claimable)];

        // The next section's mark is pinned in the header's top corner, over the title's line.
        view.nextSectionMarkView = LayoutKit.OutOfLayout(NextMark(header.Transform, "NextSectionMark", new Vector2(370f, 100f), 110f));
        view.nextSectionMark100View = LayoutKit.OutOfLayout(NextMark(header.Transform, "NextSectionMark100", new Vector2(370f, 100f), 110f));
        view.CategoryReward = LayoutKit.OutOfLayout(WindowLayout.Icon(header.Transform, "tabler/arrow-right", 44f, Palette.TextLight, new Vector2(290f, 100f))).GameObject;
        view.CategoryRewardSmall = LayoutKit.OutOfLayout(WindowLayout.Icon(header.Transform, "tabler/lock", 40f, Palette.TextLight, new Vector2(290f, 100f))).GameObject;
    }

    private static SoundPlayer Sound(GameObject owner, Sound sound)
    {
        var player = owner.AddComponent<SoundPlayer>();
        player.sound = sound;
        return player;
    }
}
