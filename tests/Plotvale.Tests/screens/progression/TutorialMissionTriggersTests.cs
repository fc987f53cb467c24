/*
 * Checks which tutorial actions the missions window and the claimable-mission badge raise, and
 * when. A recording ITutorialTriggers component stands in the scene and keeps the actions in order
 * of arrival. The tests call the window and badge hooks by hand, so no frames need to be stepped.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.HelperClasses.Notifications.TutorialNotificator;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.Seams;
using A = Plotvale.Scripts.UI.Seams.TutorialTriggerAction;

namespace Plotvale.Tests.Screens.Progression;

public sealed class TutorialMissionTriggersTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RecordingTutorial _tutorial;

    /// <summary>
    /// No test passes this recorder to the code under test; it only has to be in the scene before a
    /// trigger fires.
    /// </summary>
    public TutorialMissionTriggersTests() => _tutorial = new GameObject("Tutorial").AddComponent<RecordingTutorial>();

    public void Dispose() => _host.Dispose();

    private sealed class RecordingTutorial : Behaviour, ITutorialTriggers
    {
        public List<A> Actions { get; } = [];

        public void TriggerAction(A action) => Actions.Add(action);

        public void StartTracking() { }
    }

    private sealed class MissionsView(bool claimable) : IClaimableMissionsView
    {
        public bool HasClaimableMissions => claimable;
    }

    [Theory]
    [InlineData(false, new[] { A.OpenMissionPanel })]
    [InlineData(true, new[] { A.OpenMissionPanel, A.OpenMissionPanelWithClaimableMission })]
    public void The_opened_missions_window_reports_itself_and_its_claimable_missions(bool claimable, A[] expected)
    {
        var trigger = new GameObject("Missions").AddComponent<TutorialMissionTrigger>();
        trigger.missionsView = new MissionsView(claimable);

        // The plain open action comes first, and the claimable one follows it only when the view
        // has something to claim.
        trigger.OnOpenCompleted();

        Assert.Equal(expected, _tutorial.Actions);
    }

    [Fact]
    public void A_claimable_mission_is_reported_only_while_the_home_screen_is_bare()
    {
        var go = new GameObject("Badge");
        // Inactive until the watcher has its badge, so that the reference is there when the
        // component wakes.
        go.SetActive(false);
        var badge = go.AddComponent<Notification>();
        var watcher = go.AddComponent<TutorialNotificationClaimableMission>();
        watcher.notification = badge;
        go.SetActive(true);

        // The back panel has not been reported hidden yet, so a count of 1 raises nothing.
        badge.SetNotificationsAt(1);
        Assert.Empty(_tutorial.Actions);

        // Hiding the panel reports the count of 1 that was waiting, and the rise to 2 reports
        // again. The drop to 0 is silent, which makes two actions.
        watcher.WindowManagerOnBackPanelHidden();
        badge.SetNotificationsAt(2);
        badge.SetNotificationsAt(0);
        Assert.Equal([A.HomeScreenAndClaimableMission, A.HomeScreenAndClaimableMission], _tutorial.Actions);

        // Hidden with nothing to claim: nothing to say.
        watcher.WindowManagerOnBackPanelHidden();
        Assert.Equal(2, _tutorial.Actions.Count);
    }
}
