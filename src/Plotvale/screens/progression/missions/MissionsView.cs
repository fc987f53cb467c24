/*
 * Keeps the section markers, their panels and the carousel in step. MissionsWindow.Open hands over
 * the window and the presenter first, then calls CreateSections, which builds a marker and a panel
 * per section and lets the carousel's position drive the panels' slide. Later updates and claim
 * results are passed to the panel with the same section ID, while swipes and GoToSection move the
 * carousel.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// The section markers in a snapping carousel above a stack of section panels that slides and fades with it.
/// </summary>
public sealed class MissionsView : Behaviour, IMissionsView, IClaimableMissionsView, ISectionSwipeHandler
{
    public Transform? markersContainer;
    public MissionMarkerFactory markerFactory = new();
    public Transform? sectionContainer;
    public Template<SectionView>? sectionPrefab;
    public ScrollableDisplayController? scrollableDisplayController;
    public SlideAnimationController? slideAnimationController;
    public UiEvent OnOpenCompleted { get; } = new();

    private IMissionsPresenter? _missionsPresenter;
    /// <summary>
    /// Filled side by side with _sectionViews, so one index means the same section in both lists
    /// and in the carousel, which is set up from these markers.
    /// </summary>
    private readonly List<MissionMarker> _markers = [];
    private readonly List<SectionView> _sectionViews = [];
    private WindowBase? _window;

    public event EventHandler? Destroying;

    public IReadOnlyList<MissionMarker> Markers => _markers;

    public IReadOnlyList<SectionView> SectionViews => _sectionViews;

    /// <summary>
    /// False until a presenter is set.
    /// </summary>
    public bool HasClaimableMissions => _missionsPresenter?.HaveMissionsToClaim() ?? false;

    public void SetPresenter(IMissionsPresenter missionsPresenter) => _missionsPresenter = missionsPresenter;

    public void SetWindow(WindowBase window) => _window = window;

    /// <summary>
    /// Needs the presenter, the prefab and both containers, or it returns without building anything
    /// or raising OnOpenCompleted. Nothing is cleared first: a second call would add to both lists
    /// and hook the slide again.
    /// </summary>
    public void CreateSections(IEnumerable<UserSection> userSections)
    {
        if (_missionsPresenter is not { } presenter || sectionPrefab is null || sectionContainer is null || markersContainer is null)
            return;
        // Copied to an array because each panel is also told its neighbours' IDs: of A, B and C, B
        // gets C as next and A as previous.
        var sections = userSections.ToArray();
        for (var i = 0; i < sections.Length; i++)
        {
            var id = sections[i].SectionID;
            var panel = sectionPrefab.Instantiate(sectionContainer);
            var next = i + 1 < sections.Length ? sections[i + 1].SectionID : "";
            var previous = i > 0 ? sections[i - 1].SectionID : "";
            panel.Constructor(presenter, id, this, _window, next, previous);
            var marker = markerFactory.CreateMissionMarker(presenter.GetMarkerDesign(id), presenter.GetMarkerState(id), markersContainer);
            if (marker is null)
                continue;
            marker.UserSection = sections[i];
            marker.GetComponentInChildren<SectionNotification>(includeInactive: true)?.SetUserSection(sections[i]);
            _markers.Add(marker);
            _sectionViews.Add(panel);
        }
        if (scrollableDisplayController is not null)
        {
            scrollableDisplayController.SetUp([.. _markers.Select(m => m.Transform)], 0);
            if (slideAnimationController is not null)
            {
                slideAnimationController.XOffset = scrollableDisplayController.GetSeparation();
                slideAnimationController.Setup();
                // Hooked before the opening MoveTo, so position changes raised by that move reach
                // the slide too.
                scrollableDisplayController.OnPositionChanged += p => slideAnimationController.Delta = p;
            }
            scrollableDisplayController.MoveTo(presenter.GetLastSectionIndexUnlocked(), null);
        }
        // Raised last, when both lists are filled and the carousel has been told where to go; it
        // also fires without a carousel.
        OnOpenCompleted.Invoke();
    }

    /// <summary>
    /// MissionsSwipeInput has already divided the drag by its Unit, so a drag of 300 to the left
    /// arrives as -1.5 on X.
    /// </summary>
    public void HandleSwipeEvent(Vector2 delta) => SectionSwipe.Turn(scrollableDisplayController, delta);

    public void GoToSection(string sectionID)
    {
        var index = _sectionViews.FindIndex(s => s.SectionID == sectionID);
        // FindIndex gives -1 for an unknown ID, which Max turns into 0, the first section.
        scrollableDisplayController?.MoveTo(Math.Max(0, index), null);
    }

    public void UpdateMissions(IEnumerable<Mission> userMissions)
    {
        foreach (var mission in userMissions)
        {
            foreach (var panel in _sectionViews.Where(p => p.SectionID == mission.SectionID))
                panel.UpdateMission(mission);
        }
    }

    public void UpdateSections(IEnumerable<UserSection> userSections)
    {
        var sections = userSections.ToList();
        foreach (var panel in _sectionViews)
        {
            // The section itself is not passed on: a match by ID just tells the panel to refresh,
            // and panels absent from the list are left as they are.
            foreach (var _ in sections.Where(s => s.SectionID == panel.SectionID))
                panel.UpdateEverything();
        }
        // Markers change in one direction here: sections past Locked turn Normal, while those
        // still locked keep their marker's present state.
        foreach (var section in sections.Where(s => s.Status != MissionState.Locked))
        {
            foreach (var marker in _markers.Where(m => m.UserSection?.SectionID == section.SectionID))
                marker.SetState(MarkerState.Normal);
        }
    }

    /// <summary>
    /// A mission whose section has no panel is ignored, as in the three handlers below.
    /// </summary>
    public void MissionClaimed(Mission mission) => _sectionViews.Find(s => s.SectionID == mission.SectionID)?.MissionClaimed(mission);

    public void FailedToClaimMission(Mission mission) => _sectionViews.Find(s => s.SectionID == mission.SectionID)?.MissionClaimFailed(mission);

    public void SectionClaimed(Section section) => _sectionViews.Find(s => s.SectionID == section.ID)?.SectionClaimed();

    public void FailedToClaimSection(Section section) => _sectionViews.Find(s => s.SectionID == section.ID)?.SectionClaimFailed();

    protected override void OnDestroy()
    {
        // Subscribers are told first and then dropped, so this view no longer holds references to
        // them.
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}
