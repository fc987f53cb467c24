using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Missions.Shared;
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

    internal sealed class ScriptedMissions : IMissionRepository
    {
        public event Action? UpdatedData;
        public List<Mission>? Missions { get; set; } = [];
        public List<UserMission>? UserMissions { get; set; } = [];
        public List<Section>? Sections { get; set; } = [];
        public List<UserSection>? UserSections { get; set; } = [];
        public bool RefuseClaims;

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

        public void GetAllMissionsInformationDTOs(Action<bool>? onSuccess) => onSuccess?.Invoke(true);
        public void UpdateAllMissionsInformationDTOs(Action<bool>? callback) => callback?.Invoke(true);

        public void ClaimMission(string userMissionID, Action<UserMission?, UserSection?>? onMissionClaimed)
        {
            if (RefuseClaims)
            {
                onMissionClaimed?.Invoke(null, null);
                return;
            }
            var mission = UserMissions!.First(m => m.MissionID == userMissionID);
            mission.SetStatus(MissionState.Claimed);
            var section = UserSections!.First(s => s.SectionID == GetMission(userMissionID)!.SectionID);
            section.SetMissionsCompleted(section.MissionsCompleted + 1);
            // Enough missions open the next section, as the backend does.
            if (GetSection(section.SectionID) is { UnlockedSection: { } next } catalogue && section.MissionsCompleted >= catalogue.MissionsForUnlocked
                && UserSections!.FirstOrDefault(s => s.SectionID == next) is { Status: MissionState.Locked } locked)
                locked.SetStatus(MissionState.InProgress);
            UpdatedData?.Invoke();
            onMissionClaimed?.Invoke(mission, section);
        }

        public Mission? GetMission(string missionID) => Missions!.FirstOrDefault(m => m.ID == missionID);
        public IEnumerable<UserMission> GetUserMissions(string userSectionID) =>
            UserMissions!.Where(u => GetMission(u.MissionID)?.SectionID == userSectionID);
        public UserSection[] GetUserSections() => [.. UserSections!];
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
        public void GetSprite(string spritePath, Image image) { }
        public void UpdateUserMission(UserMission userMission) { }
        public void UpdateUserSection(UserSection userSection) { }
    }

    private static (MissionPanelView Panel, List<bool> Shown) Open(ScriptedMissions missions)
    {
        var panel = MissionPanelTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<MissionPanelView>()!;
        panel.Missions = missions;
        var shown = new List<bool>();
        panel.Open(shown.Add, null);
        return (panel, shown);
    }

    [Fact]
    public void Slots_list_claimable_then_in_progress_then_the_rest()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimed), ("B", MissionState.InProgress), ("C", MissionState.Claimable),
            ("D", MissionState.Locked), ("E", MissionState.InProgress));

        var (panel, shown) = Open(missions);

        Assert.Equal([true], shown);
        Assert.Equal(["C", "B", "E", "A", "D"], panel.Sections[0].Slots.Select(s => s.Presenter!.GetMission()!.ID));
        Assert.Equal([true, false, false, false, false], panel.Sections[0].Slots.Select(s => s.claimButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Three_sections_and_the_coming_soon_entry_rest_on_the_last_open_section()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.Claimed, ("A", MissionState.Claimed));
        missions.Add("s2", MissionState.Claimable, ("B", MissionState.Claimed));
        missions.Add("s3", MissionState.Locked, ("C", MissionState.Locked));
        var claimable = 0;
        var (panel, _) = Open(missions);
        panel.onClaimableSection.AddListener(() => claimable++);

        Assert.Equal(4, panel.Entries.Count);
        Assert.Equal(1, panel.Focus);
        panel.CheckIfSectionIsClaimable(1.4f);
        Assert.Equal(1, claimable);
        // Resting on the coming-soon entry raises neither event.
        panel.MoveTo(3);
        panel.CheckIfSectionIsClaimable(3f);
        Assert.Equal(1, claimable);
        panel.MoveToSection(missions.UserSections![2]);
        Assert.Equal(2, panel.Focus);
    }

    [Fact]
    public void A_last_section_without_missions_still_shows_the_panel_and_all_locked_rests_on_the_first()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.Locked, ("A", MissionState.Locked));
        missions.Add("s2", MissionState.Locked);

        var (panel, shown) = Open(missions);

        Assert.Equal([true], shown);
        Assert.Equal(0, panel.Focus);
        Assert.Equal(0, panel.Presenter!.GetLastUnlocked());
    }

    [Fact]
    public void No_sections_does_not_show_the_panel()
    {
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

        slot.ClaimMission();
        Assert.Equal(MissionState.Claimable, slot.Presenter!.MissionState);

        missions.RefuseClaims = false;
        slot.ClaimMission();
        Assert.Equal(MissionState.Claimed, slot.Presenter.MissionState);
        Assert.False(slot.claimButton!.GameObject.ActiveSelf);
        Assert.Equal("1/2", panel.Sections[0].progressText!.Value);
    }
}
