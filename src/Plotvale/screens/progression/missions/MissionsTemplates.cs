using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Extras.Button;
using Plotvale.Scripts.Missions.Extras.ExtraInformation;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Missions.Sections;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;
using Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// The missions window built in code: the section markers in a carousel over a stack of section panels, each
/// with its header (title, progress, rewards, claim) above a scrolling column of mission rows.
/// </summary>
public static class MissionsTemplates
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
        var panel = WindowLayout.Panel(window, new Vector2(PanelWidth, 1780f));
        window.animationRoot = panel;
        WindowLayout.LocalizedLabel(panel, "Title", "missions_title", UiStyles.Title, new Vector2(0f, 815f), new Vector2(760f, 90f));
        WindowLayout.CloseButton(panel);
        ClassicViewButton.Add(panel, window, () => MissionPanelTemplates.Asset, new Vector2(-PanelWidth / 2f + 130f, 815f));
        var view = window.GameObject.AddComponent<MissionsView>();
        window.view = view;
        view.markerFactory = new MissionMarkerFactory { missionMarker = Marker(withBadge: true) };

        var controller = MarkerCarousel(panel, new Vector2(0f, 670f));
        view.markersContainer = controller.Transform;
        view.scrollableDisplayController = controller;

        var stack = new GameObject("Sections", panel);
        WindowLayout.Place(stack.Transform, new Vector2(0f, -190f), new Vector2(SectionWidth, SectionHeight));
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

    /// <summary>The snapping strip of section markers above a missions screen's sections.</summary>
    internal static ScrollableDisplayController MarkerCarousel(Transform panel, Vector2 position)
    {
        var carousel = new GameObject("Markers", panel);
        WindowLayout.Place(carousel.Transform, position, new Vector2(SectionWidth, 190f));
        carousel.AddComponent<Image>().Color = Color.clear;
        carousel.AddComponent<RectMask>();
        var input = carousel.AddComponent<ScrollableInput>();
        var slots = new GameObject("Slots", carousel.Transform);
        var layout = slots.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var group = slots.AddComponent<ScrollableGroup>();
        group.scaleReductionForTier = [0, 25, 15, 20];
        group.alphaReductionForTier = [0, 30, 20, 30];
        for (var k = 2; k >= 0; k--)
            group.FocusTiers.Insert(0, new GameObject($"Tier {k}", carousel.Transform).Transform);
        var controller = carousel.AddComponent<ScrollableDisplayController>();
        controller.scrollableGroup = group;
        controller.input = input;
        controller.lerpTime = 0.35f;
        controller.elastic = false;
        return controller;
    }

    public static Template<SectionView> Section { get; } = new("SectionView", parent =>
    {
        var go = new GameObject("SectionView", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(SectionWidth, SectionHeight));
        go.AddComponent<CanvasGroup>();
        var view = go.AddComponent<SectionView>();

        var header = SectionHeader(go.Transform, view.ClaimSection);
        view.background = header.Background;
        view.glow = header.Glow;
        view.titleText = header.Title;
        view.progressBar = header.ProgressBar;
        view.progressText = header.ProgressText;
        view.rewardControllerView = header.Rewards;
        view.others = [header.ClaimOnly];
        view.nextSectionMarkView = header.NextMark;
        view.nextSectionMark100View = header.NextMark100;
        view.CategoryReward = header.CategoryReward;
        view.CategoryRewardSmall = header.CategoryRewardSmall;

        var scroll = MissionColumn(go.Transform, new Vector2(0f, -HeaderHeight / 2f - 10f), new Vector2(SectionWidth, SectionHeight - HeaderHeight - 20f));
        view.missionSlotContainer = scroll.Content;
        view.missionScrollRect = scroll;
        view.missionViewPrefab = Row;

        view.sectionLockedView = LockCover(go.Transform);
        view.claimableSound = Sound(go, GameSounds.Claimable);
        view.claimSound = Sound(go, GameSounds.Success);
        view.unlockedSectionWindow = UnlockedSection;
        view.sectionCompletedWindowPrefab = SectionCompleted;
        return view;
    });

    /// <summary>The parts of a section's header, shared by the missions window and the classic panel.</summary>
    internal sealed record SectionHeaderParts(ColorChanger Background, ColorChanger Glow, Text Title, ProgressBarControllerView ProgressBar,
        Text ProgressText, RewardControllerView Rewards, ObjectStateChanger ClaimOnly, NextSectionMarkView NextMark, NextSectionMarkView NextMark100,
        GameObject CategoryReward, GameObject CategoryRewardSmall);

    /// <summary>A section's coloured header over a dark backing: title, progress, rewards, the section's claim and the next section's mark.</summary>
    internal static SectionHeaderParts SectionHeader(Transform section, Action claimSection)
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
        var background = header.AddComponent<ColorChanger>();
        background.images = [new(headerImage, false)];
        var glow = glowGo.AddComponent<ColorChanger>();
        glow.images = [new(glowImage, false)];

        var title = WindowLayout.Label(header.Transform, "Title", "", new TextStyle(50f, true, Palette.TextLight), new Vector2(-90f, 115f),
            new Vector2(700f, 70f), HorizontalTextAlignment.Left);
        var bar = Bar(header.Transform, new Vector2(-170f, 45f), new Vector2(540f, 40f));
        var progressBar = bar.GameObject.AddComponent<ProgressBarControllerView>();
        var progressText = WindowLayout.Label(header.Transform, "Progress", "", new TextStyle(36f, true, Palette.TextLight), new Vector2(170f, 45f),
            new Vector2(130f, 50f));
        var rewards = Rewards(header.Transform, new Vector2(-150f, -75f), new Vector2(580f, 150f), 0.85f);

        var claim = WindowLayout.LocalizedButton(header.Transform, "ClaimSection", "missions_claim_section", new Vector2(320f, -75f), new Vector2(240f, 110f));
        claim.OnClick.AddListener(claimSection);

        return new SectionHeaderParts(background, glow, title, progressBar, progressText, rewards, Only(claim.GameObject, MissionState.Claimable),
            NextMark(header.Transform, "NextSectionMark", new Vector2(370f, 100f), 110f),
            NextMark(header.Transform, "NextSectionMark100", new Vector2(370f, 100f), 110f),
            WindowLayout.Icon(header.Transform, "tabler/arrow-right", 44f, Palette.TextLight, new Vector2(290f, 100f)).GameObject,
            WindowLayout.Icon(header.Transform, "tabler/lock", 40f, Palette.TextLight, new Vector2(290f, 100f)).GameObject);
    }

    private static SoundPlayer Sound(GameObject owner, Sound sound)
    {
        var player = owner.AddComponent<SoundPlayer>();
        player.sound = sound;
        return player;
    }

    /// <summary>A scrolling column of mission rows that grows with them.</summary>
    internal static ScrollRect MissionColumn(Transform parent, Vector2 position, Vector2 size) =>
        LayoutKit.ScrollColumn(parent, "Missions", position, size, 16f, new RectOffset(30, 30, 16, 16));

    public static Template<MissionView> Row { get; } = new("MissionView", parent =>
    {
        var go = new GameObject("MissionView", parent);
        go.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
        var rows = go.AddComponent<VerticalLayoutGroup>();
        rows.ChildForceExpandHeight = false;
        rows.Spacing = 0f;
        var view = go.AddComponent<MissionView>();
        view.claimSound = Sound(go, GameSounds.Coin);

        var main = new GameObject("Main", go.Transform);
        main.Transform.SizeDelta = new Vector2(RowWidth, RowHeight);
        main.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var face = main.AddComponent<Image>();
        face.CornerRadius = 30f;
        view.background = main.AddComponent<ImageStateChanger>();
        view.background.states =
        [
            new("None", null, Palette.Panel), new("Locked", null, new Color(0.88f, 0.88f, 0.9f, 1f)), new("InProgress", null, Color.white),
            new("Claimable", null, new Color(1f, 0.95f, 0.75f, 1f)), new("Claimed", null, new Color(0.85f, 0.93f, 0.86f, 1f)),
        ];

        view.title = StateText(main.Transform, "Title", new TextStyle(38f, true, Palette.TextDark), new Vector2(-150f, 70f), new Vector2(540f, 56f));
        view.detail = StateText(main.Transform, "Detail", new TextStyle(30f, false, Palette.Muted), new Vector2(-150f, 18f), new Vector2(540f, 50f));
        var bar = Bar(main.Transform, new Vector2(-170f, -45f), new Vector2(360f, 30f));
        view.progressBar = bar.GameObject.AddComponent<ProgressBarControllerView>();
        view.progressText = WindowLayout.Label(main.Transform, "Progress", "", new TextStyle(30f, true, Palette.TextDark), new Vector2(60f, -45f),
            new Vector2(120f, 40f));
        view.rewardControllerView = Rewards(main.Transform, new Vector2(290f, 40f), new Vector2(280f, 120f), 0.6f);

        var claim = WindowLayout.LocalizedButton(main.Transform, "Claim", "missions_claim", new Vector2(290f, -62f), new Vector2(240f, 84f));
        claim.OnClick.AddListener(view.ClaimMission);
        var claimed = WindowLayout.Icon(main.Transform, "tabler/check", 60f, Palette.SoftCurrency, new Vector2(290f, -62f)).GameObject;
        view.others = [Only(claim.GameObject, MissionState.Claimable), Only(claimed, MissionState.Claimed)];

        var arrow = DetailsButton(main.Transform, new Vector2(-400f, -45f), view.HandleDetailInformationClick);

        var locked = new GameObject("LockedByLevel", main.Transform);
        locked.Transform.Stretch();
        var shade = locked.AddComponent<Image>();
        shade.CornerRadius = 30f;
        shade.Color = new Color(0.2f, 0.22f, 0.3f, 0.55f);
        WindowLayout.Icon(locked.Transform, "tabler/lock", 70f, Palette.TextLight, new Vector2(250f, 40f));
        view.hqLevelRequiredText = WindowLayout.Label(locked.Transform, "Level", "", new TextStyle(40f, true, Palette.AccentGold), new Vector2(330f, 40f),
            new Vector2(80f, 60f));
        view.lockedByLevelText = WindowLayout.Label(locked.Transform, "UnlocksAt", "", new TextStyle(32f, true, Palette.TextLight), new Vector2(240f, -50f),
            new Vector2(360f, 60f));
        view.lockedByLevelContainer = locked;
        locked.SetActive(false);

        view.extraInformationContainer = DetailsBlock(go.Transform, RowWidth, arrow);
        return view;
    });

    /// <summary>The control that unfolds a mission's details: an arrow, right while folded, down while open.</summary>
    internal static ButtonExtraInformationView DetailsButton(Transform parent, Vector2 position, Action onClick)
    {
        var detailsButton = new GameObject("DetailsButton", parent);
        WindowLayout.Place(detailsButton.Transform, position, new Vector2(60f));
        var arrowImage = detailsButton.AddComponent<Image>();
        var button = detailsButton.AddComponent<Button>();
        button.TargetGraphic = arrowImage;
        button.OnClick.AddListener(onClick);
        var arrow = detailsButton.AddComponent<ButtonExtraInformationView>();
        arrow.image = arrowImage;
        arrow.arrowDown = WindowLayout.Icon(detailsButton.Transform, "tabler/minus", 50f, Palette.Muted).Sprite;
        arrow.arrowRight = WindowLayout.Icon(detailsButton.Transform, "tabler/chevron-right", 50f, Palette.Muted).Sprite;
        for (var i = detailsButton.Transform.ChildCount - 1; i >= 0; i--)
            EngineObject.Destroy(detailsButton.Transform.GetChild(i).GameObject);
        arrowImage.Sprite = arrow.arrowRight;
        arrowImage.PreserveAspect = true;
        return arrow;
    }

    /// <summary>A mission's details under its row, folded at first.</summary>
    internal static ExtraInformationMissionBlockView DetailsBlock(Transform row, float width, ButtonExtraInformationView arrow)
    {
        var block = new GameObject("Details", row);
        block.Transform.SizeDelta = new Vector2(width, 190f);
        block.AddComponent<LayoutElement>().PreferredHeight = 190f;
        var blockFace = block.AddComponent<Image>();
        blockFace.CornerRadius = 24f;
        blockFace.Color = new Color(0.96f, 0.93f, 0.86f, 1f);
        var details = block.AddComponent<ExtraInformationMissionBlockView>();
        var picture = new GameObject("Picture", block.Transform);
        WindowLayout.Place(picture.Transform, new Vector2(-340f, 0f), new Vector2(150f));
        details.image = picture.AddComponent<Image>();
        details.image.PreserveAspect = true;
        details.image.Color = Color.white;
        // Shown once a picture has arrived; an empty frame would read as a broken image.
        picture.SetActive(false);
        details.text = WindowLayout.Label(block.Transform, "Text", "", UiStyles.Body, new Vector2(80f, 0f), new Vector2(660f, 170f), HorizontalTextAlignment.Left);
        details.button = arrow;
        block.SetActive(false);
        return details;
    }

    /// <summary>A section's emblem: a framed disc with the section's icon, its shine and its lock; with a badge on the carousel.</summary>
    public static Template<MissionMarker> Marker(bool withBadge, float size = 170f) => new("MissionMarker", parent =>
    {
        var go = new GameObject("MissionMarker", parent);
        go.Transform.SizeDelta = new Vector2(size);
        var marker = go.AddComponent<MissionMarker>();
        var frame = go.AddComponent<Image>();
        frame.CornerRadius = size / 2f;
        frame.Color = Palette.PrimaryDark;
        marker.frame = frame;
        var patternGo = new GameObject("Pattern", go.Transform);
        WindowLayout.Place(patternGo.Transform, Vector2.Zero, new Vector2(size * 0.84f));
        var pattern = patternGo.AddComponent<Image>();
        pattern.CornerRadius = size * 0.42f;
        pattern.Color = Palette.Primary;
        marker.pattern = pattern;
        // Drawn dark: the designs paint frame and pattern in light colours.
        var icon = WindowLayout.Icon(go.Transform, "tabler/flag", size * 0.5f, Palette.PrimaryDark);
        marker.icon = icon;
        marker.icons = [.. new[] { "tabler/flag", "tabler/briefcase", "tabler/building", "tabler/building-bank", "tabler/crown", "tabler/world" }
            .Select(n => WindowLayout.Icon(go.Transform, n, size * 0.5f, Palette.PrimaryDark)).Select(Keep)];
        var shineGo = new GameObject("Shine", go.Transform);
        WindowLayout.Place(shineGo.Transform, new Vector2(size * 0.3f, size * 0.3f), new Vector2(size * 0.22f));
        var shine = shineGo.AddComponent<Image>();
        shine.CornerRadius = size * 0.11f;
        shine.Color = new Color(1f, 1f, 1f, 0.7f);
        marker.shine = shine;
        shineGo.SetActive(false);
        var lockGo = new GameObject("Locked", go.Transform);
        lockGo.Transform.Stretch();
        var shade = lockGo.AddComponent<Image>();
        shade.CornerRadius = size / 2f;
        shade.Color = new Color(0.1f, 0.12f, 0.2f, 0.6f);
        WindowLayout.Icon(lockGo.Transform, "tabler/lock", size * 0.45f, Color.white);
        marker.locked = lockGo;
        if (withBadge)
        {
            var badge = NotificationLayout.Badge(go.Transform, new Vector2(size * 0.36f, size * 0.36f), size * 0.32f);
            badge.GameObject.AddComponent<SectionNotification>()._notification = badge;
        }
        return marker;
    });

    // The icon table's pictures are kept as sprites; their holders go.
    private static Sprite? Keep(Image image)
    {
        var sprite = image.Sprite;
        EngineObject.Destroy(image.GameObject);
        return sprite;
    }

    public static WindowTemplate UnlockedSection { get; } = WindowTemplate.Create("UnlockedSectionWindow", parent =>
    {
        var window = WindowLayout.Root<UnlockedSectionWindow.UnlockedSectionWindow>(parent, "UnlockedSectionWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 900f));
        window.animationRoot = panel;
        var view = window.GameObject.AddComponent<UnlockedSectionView>();
        window.view = view;
        var band = new GameObject("Background", panel);
        WindowLayout.Place(band.Transform, new Vector2(0f, 180f), new Vector2(740f, 400f));
        view.background = band.AddComponent<Image>();
        view.background.CornerRadius = 40f;
        var marker = Marker(withBadge: false, 240f).Instantiate(band.Transform);
        marker.SetState(MarkerState.Normal);
        view.marker = marker;
        WindowLayout.LocalizedLabel(panel, "Caption", "section_unlocked_title", UiStyles.Title, new Vector2(0f, -90f), new Vector2(740f, 80f));
        view.sectionNameTitle = WindowLayout.Label(panel, "SectionName", "", new TextStyle(46f, true, Palette.PrimaryDark), new Vector2(0f, -190f),
            new Vector2(740f, 80f));
        var ok = WindowLayout.LocalizedButton(panel, "Continue", "btn_great", new Vector2(0f, -340f), new Vector2(420f, 130f));
        ok.OnClick.AddListener(view.Close);
        view.animator = Pop(window.GameObject, marker.Transform);
        return window;
    });

    public static WindowTemplate SectionCompleted { get; } = WindowTemplate.Create("SectionCompletedWindow", parent =>
    {
        var window = WindowLayout.Root<SectionCompletedWindow>(parent, "SectionCompletedWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 760f));
        window.animationRoot = panel;
        var view = window.GameObject.AddComponent<SectionCompletedView>();
        window.view = view;
        var trophy = WindowLayout.HeaderIcon(panel, "tabler/trophy", Palette.AccentGold, new Vector2(0f, 160f), 240f);
        WindowLayout.LocalizedLabel(panel, "Title", "section_completed_title", UiStyles.Title, new Vector2(0f, -60f), new Vector2(740f, 80f));
        WindowLayout.LocalizedLabel(panel, "Text", "section_completed_text", UiStyles.Body, new Vector2(0f, -150f), new Vector2(740f, 100f));
        var ok = WindowLayout.LocalizedButton(panel, "Continue", "btn_great", new Vector2(0f, -280f), new Vector2(420f, 130f));
        ok.GameObject.AddComponent<CloseWindowButton>();
        // The view plays the panel's sequence as the window opens: on the panel, not the window's own object,
        // whose autoplay the window would start a second time once it has opened.
        Pop(trophy, trophy.Transform);
        view.tweenAutoplayManager = panel.GameObject.AddComponent<Plotvale.Scripts.UI.Tweens.TweenAutoplayManager>();
        return window;
    });

    internal static TweenAnimation Pop(GameObject owner, Transform target)
    {
        var animation = owner.AddComponent<TweenAnimation>();
        animation.build = _ =>
        {
            target.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            return target.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetAutoKill(false);
        };
        return animation;
    }

    internal static NextSectionMarkView NextMark(Transform parent, string name, Vector2 position, float size)
    {
        var holder = new GameObject(name, parent);
        WindowLayout.Place(holder.Transform, position, new Vector2(size));
        var mark = holder.AddComponent<NextSectionMarkView>();
        mark.marker = Marker(withBadge: false, size).Instantiate(holder.Transform);
        return mark;
    }

    internal static SectionLockedView LockCover(Transform parent)
    {
        var go = new GameObject("SectionLocked", parent);
        go.Transform.Stretch();
        var shade = go.AddComponent<Image>();
        shade.CornerRadius = 36f;
        shade.Color = new Color(0.12f, 0.14f, 0.24f, 0.82f);
        var view = go.AddComponent<SectionLockedView>();
        var glowGo = new GameObject("Glow", go.Transform);
        WindowLayout.Place(glowGo.Transform, new Vector2(0f, 180f), new Vector2(320f));
        view.glowEffect = glowGo.AddComponent<Image>();
        view.glowEffect.CornerRadius = 160f;
        view.marker = Marker(withBadge: false, 240f).Instantiate(go.Transform);
        view.marker.Transform.AnchoredPosition = new Vector2(0f, 180f);
        view.marker.SetState(MarkerState.Locked);
        view.unlockCondition = WindowLayout.Label(go.Transform, "UnlockCondition", "", new TextStyle(42f, true, Palette.TextLight), new Vector2(0f, -80f),
            new Vector2(800f, 200f));
        go.SetActive(false);
        return view;
    }

    internal static Slider Bar(Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject("ProgressBar", parent);
        WindowLayout.Place(go.Transform, position, size);
        var track = go.AddComponent<Image>();
        track.Sprite = UiStyles.ProgressTrack;
        track.Type = ImageType.Sliced;
        var area = new GameObject("FillArea", go.Transform);
        area.Transform.Stretch();
        area.Transform.OffsetMin = new Vector2(4f, 4f);
        area.Transform.OffsetMax = new Vector2(-4f, -4f);
        var fillObject = new GameObject("Fill", area.Transform);
        fillObject.Transform.Stretch();
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = UiStyles.ProgressFill;
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fillObject.Transform;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A reward row laid out left to right, its items scaled to fit the row.</summary>
    internal static RewardControllerView Rewards(Transform parent, Vector2 position, Vector2 size, float scale)
    {
        var go = new GameObject("Rewards", parent);
        WindowLayout.Place(go.Transform, position, size);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.Transform.SizeDelta = size / scale;
        var view = go.AddComponent<RewardControllerView>();
        view.defaultParent = go.Transform;
        return view;
    }

    internal static TextStateChanger StateText(Transform parent, string name, TextStyle style, Vector2 position, Vector2 size)
    {
        var text = WindowLayout.Label(parent, name, "", style, position, size, HorizontalTextAlignment.Left);
        var changer = text.GameObject.AddComponent<TextStateChanger>();
        changer.states = [.. StateNames.Select(n => new TextStateChanger.State { name = n, color = style.Color, isActive = true })];
        return changer;
    }

    internal static ObjectStateChanger Only(GameObject go, MissionState state)
    {
        var changer = go.AddComponent<ObjectStateChanger>();
        changer.states = [.. StateNames.Select(n => new ObjectStateChanger.State(n, n == state.ToString()))];
        return changer;
    }
}
