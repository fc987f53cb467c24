/*
 * Tests the older missions panel without a backend or window manager, by giving it a repository
 * whose records a test writes itself. Open builds the panel from its template, hands it the
 * repository and collects the values of its shown callback. Tests then change records and call
 * Changed, or act on slots and swipes, and read the views. The repository answers in the same
 * call, so the stepped frames serve the views' animations and updates, not the wait for data.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.Slot;
using System.Numerics;
using Color = Plotvale.Engine.Color;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The older missions panel over a scripted repository: set-up, focus, order and claims.</summary>
public sealed class OlderMissionPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Keeps catalogue entries and the user's records in separate lists joined by ID. Callbacks run
    /// before the method returns. The lists can be null by type, but the methods use them as
    /// present, so a test has to leave them set.
    /// </summary>
    internal sealed class ScriptedMissions : IMissionRepository
    {
        public event Action? UpdatedData;
        public List<Mission>? Missions { get; set; } = [];
        public List<UserMission>? UserMissions { get; set; } = [];
        public List<Section>? Sections { get; set; } = [];
        public List<UserSection>? UserSections { get; set; } = [];
        public bool RefuseClaims;

        /// <summary>
        /// Adds a section and its missions to both the catalogue and the user's records, in the
        /// given order. The number needed to complete the section is the number of missions passed,
        /// so none gives 0. No next section is set; tests that need one assign UnlockedSection
        /// themselves.
        /// </summary>
        public void Add(string section, MissionState state, params (string Id, MissionState State)[] missions)
        {
            Sections!.Add(new Section { ID = section, NameKey = section, MissionsForComplete = missions.Length });
            UserSections!.Add(new UserSection { SectionID = section, Status = state });
            foreach (var (id, s) in missions)
            {
                Missions!.Add(new Mission { ID = id, SectionID = section, TitleKey = id, ConditionCompleted = 3 });
                UserMissions!.Add(new UserMission { MissionID = id, Status = s });
            }
        }

        /// <summary>
        /// Tells the panel that records have changed. Editing a record raises nothing, so a test
        /// calls this after the edit when the views should follow.
        /// </summary>
        public void Changed() => UpdatedData?.Invoke();

        /// <summary>Runs at each read, as if the backend's records had changed meanwhile.</summary>
        public Action? OnRead;

        public void GetAllMissionsInformationDTOs(Action<bool>? onSuccess)
        {
            // OnRead runs before the success callback, so a change made there is already in the
            // records when the panel builds its rows.
            OnRead?.Invoke();
            onSuccess?.Invoke(true);
        }
        public void UpdateAllMissionsInformationDTOs(Action<bool>? callback) => callback?.Invoke(true);

        /// <summary>
        /// Counts each call to ClaimMission, the refused ones too.
        /// </summary>
        public int Claims;

        /// <summary>
        /// A refusal answers with two nulls and leaves the records alone. Otherwise the mission,
        /// the section's count and the next section are updated first, then UpdatedData is raised,
        /// then the callback runs, so both see finished records. The mission's state isn't checked,
        /// and an unknown ID throws.
        /// </summary>
        public void ClaimMission(string userMissionID, Action<UserMission?, UserSection?>? onMissionClaimed)
        {
            Claims++;
            if (RefuseClaims)
            {
                onMissionClaimed?.Invoke(null, null);
                return;
            }
            var mission = UserMissions!.First(m => m.MissionID == userMissionID);
            mission.SetStatus(MissionState.Claimed);
            var section = UserSections!.First(s => s.SectionID == GetMission(userMissionID)!.SectionID);
            // The count is raised before the test for the next section. With MissionsForUnlocked
            // at 1, the first claim brings it to 1 and moves a locked next section to in progress;
            // a next section in another state is left as it is.
            section.SetMissionsCompleted(section.MissionsCompleted + 1);
            // Enough missions open the next section, as the backend does.
            if (GetSection(section.SectionID) is { UnlockedSection: { } next } catalogue && section.MissionsCompleted >= catalogue.MissionsForUnlocked
                && UserSections!.FirstOrDefault(s => s.SectionID == next) is { Status: MissionState.Locked } locked)
                locked.SetStatus(MissionState.InProgress);
            Changed();
            onMissionClaimed?.Invoke(mission, section);
        }

        /// <summary>
        /// Gives null for an unknown ID; GetUserMissions relies on that to leave out records
        /// without a catalogue entry.
        /// </summary>
        public Mission? GetMission(string missionID) => Missions!.FirstOrDefault(m => m.ID == missionID);
        public IEnumerable<UserMission> GetUserMissions(string userSectionID) =>
            UserMissions!.Where(u => GetMission(u.MissionID)?.SectionID == userSectionID);
        public UserSection[] GetUserSections() => [.. UserSections!];
        /// <summary>
        /// Only a claimable section can be claimed; otherwise the answer is null. Unlike
        /// ClaimMission, this doesn't raise UpdatedData, so the caller learns the result from the
        /// callback alone.
        /// </summary>
        public void ClaimSection(string userSectionID, Action<UserSection?>? onSectionClaimed)
        {
            var section = UserSections!.First(s => s.SectionID == userSectionID);
            if (RefuseClaims || section.Status != MissionState.Claimable)
            {
                onSectionClaimed?.Invoke(null);
                return;
            }
            section.SetStatus(MissionState.Claimed);
            onSectionClaimed?.Invoke(section);
        }
        public Section? GetSection(string sectionID) => Sections!.FirstOrDefault(s => s.ID == sectionID);
        /// <summary>
        /// This and the two update methods do nothing: no pictures are loaded, and tests change the
        /// records directly.
        /// </summary>
        public void GetSprite(string spritePath, Image image) { }
        public void UpdateUserMission(UserMission userMission) { }
        public void UpdateUserSection(UserSection userSection) { }
    }

    /// <summary>
    /// The repository is assigned before the panel's own Open, which reads from it. The returned
    /// list holds each value passed to the callback, so a test can check both the answer and that
    /// it came once.
    /// </summary>
    private (MissionPanelView Panel, List<bool> Shown) Open(ScriptedMissions missions)
    {
        var panel = MissionPanelTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<MissionPanelView>()!;
        panel.Missions = missions;
        var shown = new List<bool>();
        panel.Open(shown.Add, null);
        _host.StepSeconds(1);
        return (panel, shown);
    }

    private static bool ClaimShown(MissionSlotView slot) => slot.others[0]!.GameObject.ActiveSelf;

    /// <summary>
    /// Follows the children of the slots container, so it gives the order on screen even after
    /// slots have moved.
    /// </summary>
    private static string[] ChildOrder(SectionMissionView row) =>
        [.. Enumerable.Range(0, row.slotsContainer!.ChildCount).Select(i => row.slotsContainer.GetChild(i).GameObject.GetComponent<MissionSlotView>()!.Presenter!.GetMission()!.ID!)];

    [Fact]
    public void Slots_list_claimable_then_in_progress_then_the_rest()
    {
        var missions = new ScriptedMissions();
        // Claimable C comes first, then B and E in progress, then the claimed A and locked D.
        // Within a group the given order is kept.
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimed), ("B", MissionState.InProgress), ("C", MissionState.Claimable),
            ("D", MissionState.Locked), ("E", MissionState.InProgress));

        var (panel, shown) = Open(missions);

        Assert.Equal([true], shown);
        Assert.Equal(["C", "B", "E", "A", "D"], ChildOrder(panel.Sections[0]));
        Assert.Equal([true, false, false, false, false], panel.Sections[0].Slots.Select(ClaimShown));
    }

    /// <summary>
    /// Pairs section states with the resting index: claimed, claimable, locked gives 1, two
    /// sections in progress give 1, and all locked gives 0.
    /// </summary>
    public static TheoryData<MissionState[], int> Rests => new()
    {
        { [MissionState.Claimed, MissionState.Claimable, MissionState.Locked], 1 },
        { [MissionState.InProgress, MissionState.InProgress], 1 },
        { [MissionState.Locked, MissionState.Locked], 0 },
    };

    [Theory]
    [MemberData(nameof(Rests))]
    public void The_carousel_holds_a_marker_per_section_and_the_coming_soon_one_and_rests_on_the_last_open_section(MissionState[] states, int rest)
    {
        var missions = new ScriptedMissions();
        for (var i = 0; i < states.Length; i++)
            missions.Add("s" + i, states[i], ("m" + i, MissionState.InProgress));

        var (panel, _) = Open(missions);

        // The entry after the last section has a marker but no section, so counts and positions in
        // the carousel run one further than the sections.
        Assert.Equal(states.Length + 1, panel.Markers.Count);
        Assert.Equal("MarkerComingSoon", panel.Markers[^1].Name);
        Assert.Equal(rest, panel.scrollableDisplayController!.Position, 0.01f);
        Assert.Equal(rest, panel.slideAnimationController!.Delta, 0.01f);
        // The row in focus shows; its neighbours are off to the side and hidden.
        Assert.Equal(rest, panel.slideAnimationController.Groups.Select((g, i) => (g, i)).Single(x => x.g.GameObject.ActiveSelf).i);
        Assert.Equal(states.Select(s => s == MissionState.Locked), panel.Sections.Select(r => r.Marker!.locked!.ActiveSelf));
    }

    [Fact]
    public void Swipes_and_taps_between_positions_snap_to_one_entry_and_only_section_rows_raise_the_claimable_events()
    {
        // Sections take positions 0 to 2 and the coming-soon entry 3. The panel opens at 1 on s2,
        // the last section not locked, which is also the only claimable one.
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.Claimed, ("A", MissionState.Claimed));
        missions.Add("s2", MissionState.Claimable, ("B", MissionState.Claimed));
        missions.Add("s3", MissionState.Locked, ("C", MissionState.Locked));
        var events = new List<string>();
        var (panel, _) = Open(missions);
        var carousel = panel.scrollableDisplayController!;
        panel.onClaimableSection.AddListener(() => events.Add("claimable"));
        panel.onUnclaimableSection.AddListener(() => events.Add("unclaimable"));

        // Left between two entries, the carousel settles on the nearer one.
        carousel.StartLerpPos(2.4f);
        _host.StepSeconds(1.5);
        Assert.Equal(2f, carousel.Position, 0.01f);
        Assert.Equal(2f, panel.slideAnimationController!.Delta, 0.01f);
        // Position 2 is the locked s3, so the last event raised has to be the unclaimable one.
        Assert.Equal("unclaimable", events[^1]);

        // Each swipe starts where the last one stopped. From 2, -0.6 goes to 3, -2 stays at that
        // end, 0.4 is too short, 0.6 goes back to 2 and 0.9 to 1. The events are cleared each
        // time, so the check after the loop covers only the arrival at claimable s2.
        foreach (var (x, expected) in new[] { (-0.6f, 3f), (-2f, 3f), (0.4f, 3f), (0.6f, 2f), (0.9f, 1f) })
        {
            events.Clear();
            panel.HandleSwipeEvent(new Vector2(x, 0f));
            _host.StepSeconds(1);
            Assert.Equal(expected, carousel.Position, 0.01f);
        }
        Assert.Equal("claimable", events[^1]);

        // Resting on the coming-soon entry raises neither event.
        events.Clear();
        panel.CheckIfSectionIsClaimable(3f);
        // A position of 2.5 is still taken as the locked section at 2, so it raises the one event
        // that is expected.
        panel.CheckIfSectionIsClaimable(2.5f);
        Assert.Equal(["unclaimable"], events);

        // A known section moves the carousel to its index, here 2, and an unknown one leaves it
        // there. Null goes to 1, the last section not locked.
        panel.MoveToSection(missions.UserSections![2]);
        _host.StepSeconds(1);
        Assert.Equal(2f, carousel.Position, 0.01f);
        panel.MoveToSection(new UserSection { SectionID = "elsewhere" });
        _host.StepSeconds(1);
        Assert.Equal(2f, carousel.Position, 0.01f);
        panel.MoveToSection(null);
        _host.StepSeconds(1);
        Assert.Equal(1f, carousel.Position, 0.01f);
    }

    [Fact]
    public void A_last_section_without_missions_still_shows_the_panel_and_all_locked_rests_on_the_first()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.Locked, ("A", MissionState.Locked));
        // With no missions this section builds no slots, so the panel can't depend on a slot being
        // ready before it reports that it is shown.
        missions.Add("s2", MissionState.Locked);

        var (panel, shown) = Open(missions);

        Assert.Equal([true], shown);
        Assert.Equal(0f, panel.scrollableDisplayController!.Position, 0.01f);
        Assert.Equal(0, panel.Presenter!.GetLastUnlocked());
        Assert.Equal(3, panel.Markers.Count);
    }

    [Fact]
    public void Each_opening_reads_the_missions_afresh()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.InProgress));
        // The mission is stored as in progress and turns claimable only during the read, so the
        // claim button can show only if the panel uses what that read left behind.
        missions.OnRead = () => missions.UserMissions![0].SetStatus(MissionState.Claimable);

        var (panel, _) = Open(missions);

        Assert.True(ClaimShown(panel.Sections[0].Slots[0]));
    }

    [Fact]
    public void No_sections_does_not_show_the_panel()
    {
        // An empty repository still answers success to the read; the false comes from the panel,
        // which has no section to show.
        var (_, shown) = Open(new ScriptedMissions());
        Assert.Equal([false], shown);
    }

    [Fact]
    public void A_claim_is_sent_once_and_a_refusal_lets_the_player_try_again()
    {
        var missions = new ScriptedMissions { RefuseClaims = true };
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimable), ("B", MissionState.InProgress));
        var (panel, _) = Open(missions);
        var slot = panel.Sections[0].Slots[0];

        // The refusal comes back within this call, so the state and the input flag can be checked
        // without stepping frames. ProcessInput has to be true again, or the second claim would be
        // ignored.
        slot.ClaimMission();
        Assert.Equal(MissionState.Claimable, slot.Presenter!.MissionState);
        Assert.True(slot.Presenter.ProcessInput);

        missions.RefuseClaims = false;
        slot.ClaimMission();
        _host.StepFrames(2);
        Assert.Equal(MissionState.Claimed, slot.Presenter.MissionState);
        Assert.False(ClaimShown(slot));
        // The claim raises the section's count from 0 to 1, and the 2 is the number of missions in
        // the section.
        Assert.Equal("1/2", panel.Sections[0].progressText!.Value);
        // The claimed slot goes to the bottom of its column.
        Assert.Equal(["B", "A"], ChildOrder(panel.Sections[0]));
    }

    [Fact]
    public void One_slot_unfolds_at_a_time_and_only_missions_under_way_or_done_unfold()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.InProgress), ("B", MissionState.Claimed), ("C", MissionState.Claimable),
            ("D", MissionState.Locked));
        var (panel, _) = Open(missions);
        var row = panel.Sections[0];
        // Finds slots by mission ID because the row sorts them: C is claimable and stands first,
        // so positions don't match the letters.
        MissionSlotView Slot(string id) => row.Slots.Single(s => s.Presenter!.GetMission()!.ID == id);
        // Gives the four flags in the order A, B, C, D, wherever the slots stand in the column.
        bool[] Unfolded() => [.. "ABCD".Select(c => Slot(c.ToString()).extraInformationContainer!.GameObject.ActiveSelf)];

        Slot("A").MoreInformation();
        Assert.Equal([true, false, false, false], Unfolded());
        Assert.Equal(Palette(row, MissionSlotView.InProgressDropped), Slot("A").background!.Image!.Color);
        // Opening B has to fold A without a tap on A, since the row's presenter holds a single
        // expanded slot.
        Slot("B").MoreInformation();
        Assert.Equal([false, true, false, false], Unfolded());
        Slot("B").MoreInformation();
        Assert.Equal([false, false, false, false], Unfolded());
        Assert.Null(row.Presenter!.CurrentlyExpanded);

        // C is claimable and D locked, so these calls must leave everything folded.
        Slot("C").MoreInformation();
        Slot("D").MoreInformation();
        Assert.Equal([false, false, false, false], Unfolded());

        // A refresh keeps the unfolded look.
        Slot("A").MoreInformation();
        // The refresh sets the background from the mission's state, so it also has to take the
        // unfolded look into account.
        Slot("A").UpdateView();
        Assert.Equal(Palette(row, MissionSlotView.InProgressDropped), Slot("A").background!.Image!.Color);
        Slot("A").MoreInformation();
        Assert.Equal(Palette(row, "InProgress"), Slot("A").background!.Image!.Color);
    }

    /// <summary>
    /// Reads the expected colour from the first slot's own list of states, so the test doesn't
    /// repeat colour values. A name that isn't in the list throws.
    /// </summary>
    private static Color Palette(SectionMissionView row, string state) => row.Slots[0].background!.states.First(s => s.name == state).color;

    [Fact]
    public void A_slot_that_becomes_claimable_goes_to_the_top_and_an_out_of_range_state_is_refused()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.InProgress), ("B", MissionState.InProgress));
        var (panel, _) = Open(missions);
        var row = panel.Sections[0];

        // B changes in the records and the event then makes the row sort itself again; no slot
        // method is called.
        missions.UserMissions![1].SetStatus(MissionState.Claimable);
        missions.Changed();
        Assert.Equal(["B", "A"], ChildOrder(row));
        Assert.True(ClaimShown(row.Slots.Single(s => s.Presenter!.GetMission()!.ID == "B")));

        // The value 42 matches no mission state. No change is raised after it, so the exception
        // comes from the tap on the slot and not from a refresh.
        missions.UserMissions[0].Status = (MissionState)42;
        Assert.Throws<ArgumentOutOfRangeException>(() => row.Slots.Single(s => s.Presenter!.GetMission()!.ID == "A").MoreInformation());
    }

    /// <summary>
    /// The first section has three missions. Needing 3 of them to open the next one means all of
    /// it, so the 100 mark shows; needing 2 gives the ordinary mark further along the bar.
    /// </summary>
    public static TheoryData<int, bool> Marks => new() { { 3, true }, { 2, false } };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_section_that_needs_all_its_missions_shows_the_100_mark(int forUnlocked, bool is100)
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.InProgress), ("B", MissionState.InProgress), ("C", MissionState.InProgress));
        missions.Add("s2", MissionState.Locked, ("D", MissionState.Locked));
        missions.Sections![0].UnlockedSection = "s2";
        missions.Sections[0].MissionsForUnlocked = forUnlocked;
        var (panel, _) = Open(missions);
        var first = panel.Sections[0];
        var last = panel.Sections[1];

        // The two marks and their two arrows exclude each other, so each pair is checked with
        // opposite expectations.
        Assert.Equal(is100, first.nextSectionMark100View!.GameObject.ActiveSelf);
        Assert.Equal(is100, first.CategoryRewardSmall!.ActiveSelf);
        Assert.Equal(!is100, first.nextSectionMarkView!.GameObject.ActiveSelf);
        Assert.Equal(!is100, first.CategoryReward!.ActiveSelf);
        // The mark belongs to s1 but shows the section it opens, so its presenter holds s2 and its
        // lock follows that section's state.
        Assert.Equal("s2", (is100 ? first.nextSectionMark100View : first.nextSectionMarkView).Presenter.UserSection!.SectionID);
        Assert.True((is100 ? first.nextSectionMark100View : first.nextSectionMarkView).marker!.locked!.ActiveSelf);
        // The last section opens nothing: no mark, no arrow.
        Assert.False(last.nextSectionMarkView!.GameObject.ActiveSelf || last.nextSectionMark100View!.GameObject.ActiveSelf);
        Assert.False(last.CategoryReward!.ActiveSelf || last.CategoryRewardSmall!.ActiveSelf);
    }

    [Fact]
    public void A_locked_section_is_covered_until_the_claims_before_it_open_it()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimable), ("B", MissionState.InProgress));
        missions.Add("s2", MissionState.Locked, ("C", MissionState.Locked));
        missions.Sections![0].UnlockedSection = "s2";
        // One claim out of two missions is enough to open s2, so the unlock happens while s1 is
        // still unfinished.
        missions.Sections[0].MissionsForUnlocked = 1;
        var (panel, _) = Open(missions);
        var locked = panel.Sections[1];

        Assert.True(locked.lockedView!.GameObject.ActiveSelf);
        Assert.Equal(EnglishTexts.Text("section_blocked_subtitle"), locked.lockedView.unlockCondition!.Value);
        Assert.True(locked.Marker!.locked!.ActiveSelf);
        Assert.False(panel.Sections[0].lockedView!.GameObject.ActiveSelf);

        // A is claimable and so stands first. Claiming it brings the count to 1, which opens s2 in
        // the records; the change event then lets the cover, the carousel marker and the mark on
        // s1's row drop their locks.
        panel.Sections[0].Slots[0].ClaimMission();
        _host.StepFrames(3);

        Assert.False(locked.lockedView.GameObject.ActiveSelf);
        Assert.False(locked.Marker.locked.ActiveSelf);
        Assert.False(panel.Sections[0].nextSectionMarkView!.marker!.locked!.ActiveSelf);
    }
}
