/*
 * Keeps the presenter apart from the engine's objects: it calls these methods to draw, and the
 * view reports taps and landed tickets through the two events.
 */
namespace Plotvale.Scripts.Windows.DailyWeekly;

public interface IDailyWeeklyWindowView
{
    void BuildView(WeeklyMissionsInformation information, WeeklyMissionsProgress progress, GroupRewards groupRewards);

    event EventHandler<DailyMissionArgs>? MissionClicked;

    /// <summary>
    /// The callback has to be run even when nothing is animated, since the presenter ends its pause
    /// there.
    /// </summary>
    void MissionClaimed(string missionId, Action onAnimationFinished);

    void UpdateMissions(WeeklyMissionsInformation information, WeeklyMissionsProgress progress);

    event Action? MissionClaimedFinished;

    void UpdateRewardSlots(int ticketToUpdate);

    void UpdateTicketFocus(bool hasClaimableMissions);
}
