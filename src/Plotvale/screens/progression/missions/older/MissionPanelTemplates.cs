/*
 * Builds the older missions panel as a tree of UI objects and wires the parts into the public
 * fields of MissionPanelView. The window callback makes the frame, the glow and the swipe input,
 * then hands the view templates for rows, markers and coming-soon parts; the view instantiates
 * those later, when it knows the sections. A row in turn carries the slot template and the
 * container its slots go into. No mission data is read here, so what a part shows is decided by
 * the views through the state names set up below.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.Slot;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Missions.ViewPresenters.MissionsTemplates;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions;

/// <summary>
/// The older missions panel built in code from the missions window's parts: the marker carousel over a
/// stack of section rows, each a header above a scrolling column of mission slots.
/// </summary>
public static class MissionPanelTemplates
{
    /// <summary>
    /// The callback reads Row, ComingSoonMarker and ComingSoonSection when it runs. Static
    /// initialisers run from top to bottom, so those properties are still null while Asset itself
    /// is being set; copying one into a value outside the callback would capture null.
    /// </summary>
    public static WindowAsset Asset { get; } = new(WindowType.PANEL, WindowTemplate.Create("MissionPanel", parent =>
    {
        var window = WindowLayout.Root<MissionPanelView>(parent, "MissionPanel", dim: true);
        var (panel, markers, stack) = Frame(window);
        // Behind the marker in focus while its section waits to be claimed.
        var glow = new GameObject("ClaimableGlow", panel);
        WindowLayout.Place(glow.Transform, new Vector2(0f, 670f), new Vector2(196f));
        // Taking the markers' own index pushes the markers one place later. Later siblings draw on
        // top, so the glow ends up behind them.
        glow.Transform.SetSiblingIndex(markers.Transform.GetSiblingIndex());
        var glowImage = LayoutKit.OutOfLayout(glow.AddComponent<Image>());
        // Half of the 196 side, which rounds the square into a circle.
        glowImage.CornerRadius = 98f;
        glowImage.Color = Palette.AccentGold with { a = 0.85f };
        // Keeps the glow from taking touches meant for the markers.
        glowImage.RaycastTarget = false;
        // Starts hidden; the view raises one of the two events below as the carousel settles on a
        // section, and setting the same state twice does no harm.
        glow.SetActive(false);
        window.onClaimableSection.AddListener(() => glow.SetActive(true));
        window.onUnclaimableSection.AddListener(() => glow.SetActive(false));

        window.scrollableDisplayController = markers;
        window.markerFactory = new MissionMarkerFactory { missionMarker = Marker(withBadge: true) };
        window.markerComingSoonPrefab = ComingSoonMarker;

        window.sectionMissionContainer = stack.Transform;
        // Sits on the same object that holds the rows, so sliding it carries the whole stack.
        window.slideAnimationController = stack.AddComponent<SlideAnimationController>();
        window.sectionMissionPrefab = Row;
        window.sectionComingSoonPrefab = ComingSoonSection;
        // Drags over the rows turn the sections too.
        panel.GameObject.AddComponent<MissionsSwipeInput>().view = window;
        return window;
    }));

    private static Template<SectionMissionView> Row { get; } = new("SectionMission", parent =>
    {
        var (row, scroll, lockCover) = SectionFrame<SectionMissionView>(parent, "SectionMission");
        // The panel shows the plain mark until the section says it needs every mission.
        row.nextSectionMark100View!.GameObject.SetActive(false);
        row.CategoryRewardSmall!.SetActive(false);
        row.scrollRect = scroll;
        // Slots become children of the scrolled content, where their sibling order is the order
        // MissionSlotView rearranges.
        row.slotsContainer = scroll.Content;
        row.missionSlotPrefab = Slot;
        row.lockedView = lockCover;
        row.sectionUnlocked = MissionPriorityTemplates.CategoryUnlocked;
        row.sectionClaimed = MissionPriorityTemplates.Reward;
        return row;
    });

    private static Template<MissionSlotView> Slot { get; } = new("MissionSlot", parent =>
    {
        // Declared before Face is called because the claim and details handlers need the slot
        // before it exists. They capture the variable, not its value, and the last callback fills
        // it in, so a later tap finds the component.
        MissionSlotView? slot = null;
        // The extra background state is the one the view asks for while a mission under way is
        // unfolded.
        var face = Face(parent, "MissionSlot", [new(MissionSlotView.InProgressDropped, null, new Color(0.9f, 0.93f, 1f, 1f))],
            () => slot!.ClaimMission(), () => slot!.MoreInformation(), go => slot = go.AddComponent<MissionSlotView>());
        (slot!.background, slot.title, slot.detail) = (face.Background, face.Title, face.Detail);
        (slot.progressBar, slot.progressText, slot.rewardControllerView) = (face.ProgressBar, face.ProgressText, face.Rewards);
        // Only missions under way or done have details to unfold.
        var arrowStates = face.Arrow.GameObject.AddComponent<ObjectStateChanger>();
        // The two names must match the cases in which MissionSlotPresenter.MoreInformation expands
        // a slot, otherwise the arrow shows where a tap does nothing, or is missing where it
        // works.
        arrowStates.states = [.. StateNames.Select(n => new ObjectStateChanger.State(n, n is "InProgress" or "Claimed"))];
        slot.others = [Only(face.Claim, MissionState.Claimable), Only(face.Claimed, MissionState.Claimed), arrowStates];
        slot.extraInformationContainer = face.Details;
        return slot;
    });

    private static Template ComingSoonMarker { get; } = new Template<Transform>("MarkerComingSoon", parent =>
    {
        const float size = 170f;
        var go = new GameObject("MarkerComingSoon", parent);
        go.Transform.SizeDelta = new Vector2(size);
        var frame = go.AddComponent<Image>();
        frame.CornerRadius = size / 2f;
        frame.Color = Palette.Muted;
        var inner = new GameObject("Pattern", go.Transform);
        // The disc is 170 × 0.84 = 142.8 wide and its radius 170 × 0.42 = 71.4 is half of that, so
        // it stays round and leaves a ring of 13.6 around it.
        WindowLayout.Place(inner.Transform, Vector2.Zero, new Vector2(size * 0.84f));
        var pattern = inner.AddComponent<Image>();
        pattern.CornerRadius = size * 0.42f;
        pattern.Color = Palette.Panel;
        WindowLayout.Icon(go.Transform, "tabler/clock", size * 0.5f, Palette.Muted);
        return go.Transform;
    });

    private static Template ComingSoonSection { get; } = new Template<Transform>("SectionComingSoon", parent =>
    {
        var go = new GameObject("SectionComingSoon", parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(SectionWidth, SectionHeight));
        go.AddComponent<CanvasGroup>();
        var card = go.AddComponent<Image>();
        card.CornerRadius = 36f;
        card.Color = Palette.PanelBorder;
        var column = new GameObject("Rows", go.Transform).Transform;
        // The icon's 260, the spacing of 40 and the text's 200 make 500, which fits the 520 with
        // 20 to spare; larger parts need a taller column.
        WindowLayout.Place(column, Vector2.Zero, new Vector2(SectionWidth - 80f, 520f));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 40f;
        // Leaves the children at their preferred heights instead of sharing the spare height among
        // them.
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var icon = new GameObject("Icon", column);
        icon.AddComponent<LayoutElement>().PreferredHeight = 260f;
        WindowLayout.HeaderIcon(icon.Transform, "tabler/clock", Palette.Muted, Vector2.Zero, 240f);
        var text = new GameObject("Text", column);
        text.AddComponent<LayoutElement>().PreferredHeight = 200f;
        WindowLayout.LocalizedLabel(text.Transform, "Label", "coming_soon_txt", UiStyles.Title, Vector2.Zero, new Vector2(SectionWidth - 80f, 200f));
        return go.Transform;
    });
}
