/*
 * Chooses which of the week's missions to show and keeps a single slot filled with it.
 * CreateMissions instantiates the slot and UpdateVisualTickets refills the same one, both through
 * GetMissionForSlot, so a claimed mission gives way to the next. Taps on the slot are passed up
 * through ClickedMissionSlot, and claims come back down through ClaimSpecificSlot. The choice
 * depends on the entries' states and on the current UTC time.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Carousel;
using MissionState = Plotvale.Scripts.Models.DailyMissionProgress.MissionState;

/// <summary>One slot in the window: the chosen mission with its state, progress and ticket.</summary>
public sealed class DailyMissionController : Behaviour
{
    public Transform? _missionContainer;
    public ScrollableDisplayController? _displayController;
    public Template<DailyMissionSlot>? _missionSlotPrefab;
    public DailyTicketsFactory? _factory;

    /// <summary>
    /// Null until CreateMissions has run with both a prefab and a container; the other methods do
    /// nothing before that.
    /// </summary>
    private DailyMissionSlot? _missionSlot;

    public event EventHandler<DailyMissionArgs>? ClickedMissionSlot;

    public DailyMissionSlot? Slot => _missionSlot;

    public void CreateMissions(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        if (_missionSlotPrefab is null || _missionContainer is null)
            return;
        var (entry, mission) = GetMissionForSlot(information, progress);
        _missionSlot = _missionSlotPrefab.Instantiate(_missionContainer);
        _missionSlot.UpdateSlotInformation(entry, mission, GetTicketsSprites(information, progress));
        _missionSlot.ClickedDailyMission += OnSlotClicked;
        _displayController?.SetUp([_missionSlot.Transform], 0);
    }

    private void OnSlotClicked(object? sender, DailyMissionArgs e) => ClickedMissionSlot?.Invoke(sender, e);

    /// <summary>
    /// Call it with the progress returned by the claim; older progress would pick the same mission
    /// again.
    /// </summary>
    public void UpdateVisualTickets(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        if (_missionSlot is null)
            return;
        var (entry, mission) = GetMissionForSlot(information, progress);
        _missionSlot.UpdateSlotInformation(entry, mission, GetTicketsSprites(information, progress));
    }

    public void ClaimSpecificSlot(string missionID, DailyWeeklyTicket target, Action finishedAnimationCallback)
    {
        // The ID must match the mission now in the slot, so a claim for another mission does not
        // set off its ticket.
        if (_missionSlot is not null && _missionSlot.MissionID == missionID)
            _missionSlot.ClaimTicket(target, finishedAnimationCallback);
    }

    /// <summary>
    /// The flag is turned round because the slot's DisableButton takes the value for Interactable:
    /// true here passes false and switches the button off.
    /// </summary>
    public void DisableInteractivity(bool flag) => _missionSlot?.DisableButton(!flag);

    /// <summary>The first entry of the week that is not skipped, with its mission; a placeholder when every one is.</summary>
    public static (DailyMissionProgress Entry, DailyMission Mission) GetMissionForSlot(WeeklyMissionsInformation information, WeeklyMissionsProgress progress)
    {
        var missions = information.DailyMissions ?? [];
        var entries = progress.Missions ?? [];
        // Missions and entries are paired by index, so both arrays must have the same order. The
        // loop ends with the shorter one, and a pair with a null half is passed over.
        for (var i = 0; i < missions.Length && i < entries.Length; i++)
        {
            if (entries[i] is { } entry && missions[i] is { } mission && !MissionShouldBeSkipped(entry, information))
                return (entry, mission);
        }
        // The placeholder carries the week's end as its date, so the slot shows a locked mission
        // that counts down to that moment.
        return (new DailyMissionProgress { MissionID = DailyDates.FakeMissionID, State = MissionState.LOCKED, ObjectivesCompleted = 0 },
            new DailyMission
            {
                Date = DailyDates.Write(information.EndDate),
                Description = ["Empty"],
                Category = missions.FirstOrDefault()?.Category,
                ObjectivesToComplete = 9999,
                ID = DailyDates.FakeMissionID,
            });
    }

    /// <summary>
    /// A claimable mission is kept whatever its date, so a reward earned earlier can still be
    /// collected. Locked and other remaining states are skipped once their date has passed; an ID
    /// that is not among the week's missions is kept.
    /// </summary>
    public static bool MissionShouldBeSkipped(DailyMissionProgress entry, WeeklyMissionsInformation information) => entry.State switch
    {
        MissionState.CLAIMABLE => false,
        // A past day's mission still in progress is not today's: the slot goes on to today's, which may be done.
        MissionState.IN_PROGRESS => LaterDayBegun(entry, information),
        MissionState.CLAIMED => true,
        _ => information.GetDailyMission(entry.MissionID) is { } mission && DailyDates.Read(mission.Date) < Clock.UtcNow,
    };

    /// <summary>Whether a mission of a later day has unlocked already.</summary>
    private static bool LaterDayBegun(DailyMissionProgress entry, WeeklyMissionsInformation information)
    {
        var missions = information.DailyMissions ?? [];
        // Relies on the missions being in date order. If the entry is at index 1 and the mission
        // at index 2 began an hour ago, the result is true and the slot moves on. An unknown ID
        // gives -1 and counts as false.
        var index = Array.FindIndex(missions, m => m?.ID == entry.MissionID);
        return index >= 0 && missions.Skip(index + 1).Any(m => m is not null && DailyDates.Read(m.Date) <= Clock.UtcNow);
    }

    /// <summary>
    /// With a goal of 5 and four missions completed, the next ticket reaches the goal and
    /// ValesTickets is used; with three or five completed it is the other set. Without a factory
    /// the result is an empty array.
    /// </summary>
    public Sprite?[] GetTicketsSprites(WeeklyMissionsInformation information, WeeklyMissionsProgress progress) =>
        IsValesTicket(information, progress) ? _factory?.ValesTickets ?? [] : _factory?.CoinbertTickets ?? [];

    /// <summary>The next completed mission reaches the week's goal.</summary>
    public static bool IsValesTicket(WeeklyMissionsInformation information, WeeklyMissionsProgress progress) =>
        information.MissionsToUnlock == progress.MissionsCompleted + 1;

    protected override void OnDestroy() => ClickedMissionSlot = null;
}
