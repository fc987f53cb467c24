/*
 * Drives the older missions panel from opening to teardown. Open reads the missions, Build makes a
 * row and a marker for each section, and the last row's completion runs SetupCompleted, which
 * starts the carousel and reports the panel as shown. After that the carousel's position is the
 * one source of movement: it slides the rows and decides which claimable event is raised, while
 * swipes and section changes merely move the carousel. Rows and carousel positions are matched by
 * index, so both must keep the order of the presenter's sections.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.Panel;

/// <summary>
/// The older missions panel: the section markers in a snapping carousel, a coming-soon marker last, over a
/// stack of section rows that slides with it. It shows once the last row has set up its missions; with no
/// sections it is not shown.
/// </summary>
public sealed class MissionPanelView : PanelBase, IMissionPanelView, ISectionSwipeHandler
{
    public Template<SectionMissionView>? sectionMissionPrefab;
    public MissionMarkerFactory markerFactory = new();
    public Transform? sectionMissionContainer;
    public SlideAnimationController? slideAnimationController;
    public ScrollableDisplayController? scrollableDisplayController;
    public Template? markerComingSoonPrefab;
    public Template? sectionComingSoonPrefab;
    public UiEvent onClaimableSection { get; } = new();
    public UiEvent onUnclaimableSection { get; } = new();
    /// <summary>
    /// Waits for the answer to the current opening; Show calls it and clears it, so each opening is
    /// answered once at most.
    /// </summary>
    private Action<bool>? _displayWindow;
    private MissionPanelPresenter? _presenter;
    private readonly List<GameObject> _markers = [];
    /// <summary>
    /// Kept so that OnDestroy can clean up the badges.
    /// </summary>
    private readonly List<SectionNotification> _notifications = [];
    private readonly List<SectionMissionView> _sections = [];

    /// <summary>The repository read; the game's callback-style one unless set before opening.</summary>
    public IMissionRepository? Missions { get; set; }

    public IReadOnlyList<SectionMissionView> Sections => _sections;
    public IReadOnlyList<GameObject> Markers => _markers;
    public MissionPanelPresenter? Presenter => _presenter;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        _displayWindow = displayWindow;
        // With neither a set repository nor a running API there is nothing to read, so the opening
        // is answered with false at once.
        if ((Missions ?? API.Instance?.Mission) is not { } missions)
        {
            Show(false);
            return;
        }
        // Progress pushed since the last read reaches only the missions service, so each opening reads afresh,
        // as the missions window does.
        missions.GetAllMissionsInformationDTOs(ok =>
        {
            // The read may end after the panel has been destroyed, and building then would add
            // rows to a dead object.
            if (this.IsAlive())
                Build(missions);
        });
    }

    private void Build(IMissionRepository missions)
    {
        // Must come after the read, since the presenter copies the sections in its constructor and
        // does not refresh them.
        _presenter = new MissionPanelPresenter(missions, this);
        var sections = _presenter.GetUserSections();
        if (sections.Length == 0 || sectionMissionPrefab is null)
        {
            Show(false);
            return;
        }
        for (var i = 0; i < sections.Length; i++)
        {
            var row = sectionMissionPrefab.Instantiate(sectionMissionContainer);
            // A section without a definition gets the default marker design.
            var design = missions.GetSection(sections[i].SectionID)?.ConstructionData.MarkerDesign ?? default;
            var state = sections[i].Status == MissionState.Locked ? MarkerState.Locked : MarkerState.Normal;
            // Made beside the rows; the carousel takes the markers into its strip at set-up.
            var marker = markerFactory.CreateMissionMarker(design, state, sectionMissionContainer ?? Transform);
            if (marker is not null)
            {
                marker.UserSection = sections[i];
                _markers.Add(marker.GameObject);
                if (marker.GetComponentInChildren<SectionNotification>(includeInactive: true) is { } badge)
                {
                    _notifications.Add(badge);
                    badge.SetUserSection(sections[i]);
                }
            }
            // Added before Init because the last row may complete inside that call, and
            // SetupCompleted then looks the row up in this list.
            _sections.Add(row);
            // With three sections, rows 0 and 1 get null and row 2 gets the callback, so the
            // carousel is set up once, when all rows and markers are in the lists.
            row.Init(sections[i], this, marker, missions, i == sections.Length - 1 ? SetupCompleted : null);
        }
    }

    private void SetupCompleted()
    {
        // Appended after the section markers so their indexes stay equal to the row indexes; with
        // three sections it takes position 3.
        if (markerComingSoonPrefab?.Instantiate(sectionMissionContainer) is { } comingSoonMarker)
            _markers.Add(comingSoonMarker);
        sectionComingSoonPrefab?.Instantiate(sectionMissionContainer);
        if (scrollableDisplayController is { } carousel)
        {
            carousel.SetUp([.. _markers.Select(m => m.Transform)], 0);
            if (slideAnimationController is { } slide)
            {
                // Gives the rows the markers' spacing, so that the stack and the carousel move in
                // step.
                slide.XOffset = carousel.GetSeparation();
                slide.Setup();
                carousel.OnPositionChanged += p => slide.Delta = p;
            }
            // Both handlers are attached before MoveTo, so the first move already slides the rows
            // and updates the claimable state.
            carousel.OnPositionChanged += CheckIfSectionIsClaimable;
            carousel.MoveTo(_presenter!.GetLastUnlocked(), null);
        }
        Show(true);
        TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanel);
        if (_presenter!.HasClaimableMissions())
            TutorialNotice.Send(TutorialTriggerAction.OpenMissionPanelWithClaimableMission);
        // Called directly as well, so the claimable state is set even if the move above raises no
        // position change, for example when the target is the starting position 0.
        CheckIfSectionIsClaimable(_presenter.GetLastUnlocked());
    }

    private void Show(bool shown)
    {
        // The field is cleared before the call, so a callback that opens the panel again can store
        // a new one without losing it.
        var display = _displayWindow;
        _displayWindow = null;
        display?.Invoke(shown);
    }

    /// <summary>
    /// A null section leads to the last unlocked one, and an unknown section to the index found
    /// last. Before Build has made the presenter the call does nothing.
    /// </summary>
    public void MoveToSection(UserSection? nextUserSection)
    {
        if (_presenter is not null)
            scrollableDisplayController?.MoveTo(_presenter.GetIndex(nextUserSection), null);
    }

    public void HandleSwipeEvent(Vector2 delta) => SectionSwipe.Turn(scrollableDisplayController, delta);

    public void CheckIfSectionIsClaimable(float value)
    {
        // The position is fractional during a drag: 1.4 gives 1, 1.6 gives 2, and an exact half
        // goes to the even neighbour, so 2.5 gives 2. The coming-soon position has no row, so the
        // range check returns before the list is indexed.
        var index = (int)Math.Round(value, MidpointRounding.ToEven);
        if (index < 0 || index >= _sections.Count)
            return;
        if (_sections[index].IsClaimable)
            onClaimableSection.Invoke();
        else
            onUnclaimableSection.Invoke();
    }

    protected override void OnDestroy()
    {
        foreach (var badge in _notifications)
            badge.Cleanup();
        _notifications.Clear();
        base.OnDestroy();
    }
}
