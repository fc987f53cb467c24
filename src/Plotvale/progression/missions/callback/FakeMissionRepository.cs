/*
 * Plays the mission backend in memory, so the screens can load, claim and update without a
 * request. Four lists are generated on first read and then kept, and the claim and update methods
 * change their records in place. The user missions are built from the missions, so reading them
 * first generates the missions too. A claim counts the mission toward its section, may open the
 * following section or make this one claimable, then raises UpdatedData and calls back. Everything
 * runs synchronously: callbacks have been called by the time a method returns.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Repositories.Missions.Implementations;

/// <summary>
/// Missions without a backend, for working on the missions screens offline: three sections of ten
/// missions, built as wire records and mapped as an answer would be, with the claim rules played here.
/// </summary>
public sealed class FakeMissionRepository : APIBase, IMissionRepository
{
    /// <summary>
    /// The order carries meaning: each section unlocks the one after it, and the first is the one
    /// that starts in progress. The ids are also the prefixes of the mission ids, as in "Zero0".
    /// </summary>
    private static readonly string[] SectionIds = ["Zero", "One", "Two"];

    /// <summary>
    /// Null means not generated yet. The properties below fill a null list on the next read, so
    /// setting one of them to null asks for a fresh list.
    /// </summary>
    private List<Mission>? _missions;
    private List<UserMission>? _userMissions;
    private List<Section>? _sections;
    private List<UserSection>? _userSections;

    public event Action? UpdatedData;

    /// <summary>Draws the objectives of the generated user missions.</summary>
    public Random Random { get; set; } = new();

    public List<Mission>? Missions { get => _missions ??= GenerateMissions(); set => _missions = value; }
    public List<UserMission>? UserMissions { get => _userMissions ??= GenerateUserMissions(); set => _userMissions = value; }
    public List<Section>? Sections { get => _sections ??= GenerateSections(); set => _sections = value; }
    public List<UserSection>? UserSections { get => _userSections ??= GenerateUserSections(); set => _userSections = value; }

    public void GetAllMissionsInformationDTOs(Action<bool>? onSuccess) => onSuccess?.Invoke(true);

    public void UpdateAllMissionsInformationDTOs(Action<bool>? callback)
    {
        // The discarded reads are what generate the lists; a list that already exists is kept,
        // progress included. The callback runs before the event here, while MissionRepository
        // raises the event first.
        _ = Sections;
        _ = Missions;
        _ = UserSections;
        _ = UserMissions;
        callback?.Invoke(true);
        UpdatedData?.Invoke();
    }

    public void ClaimMission(string userMissionID, Action<UserMission?, UserSection?>? onMissionClaimed)
    {
        // The section is reached through the catalogue: mission, then section, then the player's
        // record of that section. If a link is missing no section progress changes, yet the event
        // and the callback still follow, with null for what was not found.
        var mission = GetMission(userMissionID);
        var section = mission is null ? null : GetSection(mission.SectionID ?? "");
        var userSection = section is null ? null : UserSections!.FirstOrDefault(s => s.SectionID == section.ID);
        var userMission = UserMissions!.FirstOrDefault(m => m.MissionID == userMissionID);
        if (section is not null && userSection is not null)
        {
            // The count goes up before the comparisons, so the mission being claimed is included.
            // With the generated numbers, going from 6 to 7 in "Zero" opens "One", and reaching 10
            // makes "Zero" claimable.
            userSection.SetMissionsCompleted(userSection.MissionsCompleted + 1);
            // Only a Locked section is opened, so one that is already in progress, claimable or
            // claimed is not set back. A section that names no successor skips this step.
            if (userSection.MissionsCompleted >= section.MissionsForUnlocked && !string.IsNullOrEmpty(section.UnlockedSection)
                && UserSections!.FirstOrDefault(s => s.SectionID == section.UnlockedSection) is { Status: MissionState.Locked } next)
                next.SetStatus(MissionState.InProgress);
            // The test for Claimed keeps a section whose reward was taken from becoming claimable
            // again when the count is at or above the limit.
            if (userSection.MissionsCompleted >= section.MissionsForComplete && userSection.Status != MissionState.Claimed)
                userSection.SetStatus(MissionState.Claimable);
        }
        userMission?.SetStatus("Claimed");
        UpdatedData?.Invoke();
        onMissionClaimed?.Invoke(userMission, userSection);
    }

    public void ClaimSection(string userSectionID, Action<UserSection?>? onSectionClaimed)
    {
        // An unknown id changes no record, but the event is still raised and the callback receives
        // null.
        var section = UserSections!.FirstOrDefault(s => s.SectionID == userSectionID);
        section?.SetStatus("Claimed");
        UpdatedData?.Invoke();
        onSectionClaimed?.Invoke(section);
    }

    public Mission? GetMission(string missionID) => Missions!.FirstOrDefault(m => m.ID == missionID);

    public Section? GetSection(string sectionID) => Sections!.FirstOrDefault(s => s.ID == sectionID);

    public IEnumerable<UserMission> GetUserMissions(string userSectionID) => MissionSelection.Of(this, userSectionID);

    public UserSection[] GetUserSections()
    {
        // An empty list is generated again as well, not just a missing one. The returned array is
        // new on each call, but its elements are the stored records, so a change made through them
        // is seen here.
        if (_userSections is null || _userSections.Count == 0)
            _userSections = GenerateUserSections();
        return [.. _userSections];
    }

    public void GetSprite(string spritePath, Image image)
    {
    }

    public void UpdateUserMission(UserMission userMission)
    {
        // Values are copied into the stored record instead of swapping the object, so references
        // the screens already hold stay current. An unknown id stores nothing, though the event is
        // raised either way.
        if (UserMissions!.FirstOrDefault(m => m.MissionID == userMission.MissionID) is { } stored)
        {
            stored.SetStatus(userMission.Status);
            stored.SetObjectivesCompleted(userMission.ObjectivesCompleted);
        }
        UpdatedData?.Invoke();
    }

    public void UpdateUserSection(UserSection userSection)
    {
        if (UserSections!.FirstOrDefault(s => s.SectionID == userSection.SectionID) is { } stored)
        {
            stored.SetStatus(userSection.Status);
            stored.SetMissionsCompleted(userSection.MissionsCompleted);
        }
        UpdatedData?.Invoke();
    }

    /// <summary>New progress records (new objective counts) for the current catalogue; no event.</summary>
    public void Regenerate()
    {
        // The user missions come from the present catalogue, with new draws from Random. The user
        // sections return to their start: first in progress, the others locked, nothing completed.
        _userMissions = GenerateUserMissions();
        _userSections = GenerateUserSections();
    }

    private static RewardDto Reward(string type, int amount) => new() { Type = type, Amount = amount };

    /// <summary>
    /// Chains the sections: index 0 unlocks "One", index 1 unlocks "Two", and at index 2 the test 3
    /// &lt; 3 fails, so the last one names none. Seven claims open the next section, ten complete
    /// this one.
    /// </summary>
    private static List<Section> GenerateSections() =>
        Mapper.GetListFrom(SectionIds.Select((id, i) => new SectionDto
        {
            ID = id,
            Name = "Section " + id,
            UnlockedSectionID = i + 1 < SectionIds.Length ? SectionIds[i + 1] : "",
            Position = 0,
            MissionsCount = 10,
            MissionsForUnlocked = 7,
            MissionsForComplete = 10,
            Rewards = [Reward("HardCurrency", 1000), Reward("SoftCurrency", 200), Reward("Experience", 1000), Reward("VaultLevel", 200)],
            ConstructionData = new ConstructionDataDto
            {
                BackgroundColor = "FFFFFF",
                GlowColor = "FFFFFF",
                MarkerDesign = new MarkerDesignDto { Icon = "Entrepreneur", Pattern = "Circle", Frame = "Gem", Shine = true, PatternColor = "FFFFFF", ShineColor = "FFFFFF", FrameColor = "FFFFFF" },
            },
        }), Mapper.GetSectionFrom);

    /// <summary>
    /// Ten missions for each of the three sections, 30 in all, with ids from "Zero0" to "Two9".
    /// Position starts at 0 and ConditionCompleted at 1, so "Zero0" asks for 1 and "Zero9" for 10.
    /// MissionsCount in GenerateSections states the same ten and has to follow a change here.
    /// </summary>
    private static List<Mission> GenerateMissions() =>
        Mapper.GetListFrom(SectionIds.SelectMany(section => Enumerable.Range(0, 10).Select(i => new MissionDto
        {
            ID = string.Format(CultureInfo.InvariantCulture, "{0}{1}", section, i),
            TitleKey = string.Format(CultureInfo.InvariantCulture, "{0}{1}", section, i),
            Position = i,
            SectionID = section,
            ShortDescriptionKey = "Short description",
            LongDescriptionKey = "Very long long long long description, even longer!, more ?, you have it!",
            PictureInformation = new PictureDto(),
            ConditionCompleted = i + 1,
            Rewards = section switch
            {
                "Zero" => [Reward("HardCurrency", 2000), Reward("SoftCurrency", 200)],
                "One" => [Reward("Experience", 2000), Reward("HardCurrency", 200)],
                _ => [Reward("Experience", 2000), Reward("VaultLevel", 3)],
            },
        })), Mapper.GetMissionFrom);

    private static List<UserSection> GenerateUserSections() =>
        Mapper.GetListFrom(SectionIds.Select((id, i) => new UserSectionDto
        {
            UserID = "user",
            SectionID = id,
            State = i == 0 ? "InProgress" : "Locked",
            MissionsCompleted = 0,
        }), Mapper.GetUserSectionFrom);

    /// <summary>
    /// Not static, because it reads the instance's Missions and Random. The upper bound of Next is
    /// exclusive, so the counts run from 0 to 10, and they do not affect the state, which is
    /// Claimable throughout. Set a seeded Random before the first read to get repeatable counts.
    /// </summary>
    private List<UserMission> GenerateUserMissions() =>
        Mapper.GetListFrom(Missions!.Select(m => new UserMissionDto
        {
            ID = "user" + m.ID,
            UserID = "user",
            MissionID = m.ID,
            State = "Claimable",
            ObjectivesCompleted = Random.Next(0, 11),
        }), Mapper.GetUserMissionFrom);
}
