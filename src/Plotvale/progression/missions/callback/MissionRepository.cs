/*
 * Keeps the mission catalogue and the player's progress in four lists, filled and changed through
 * requests of the frame-stepped client. A load replaces the lists, while claims and updates copy
 * new values into the stored records, so references handed out earlier follow the progress until
 * the next load. Results of requests arrive through callbacks, not return values, and UpdatedData
 * tells listeners to read again. Before the first load the lists are null, which the lookups treat
 * as empty. MissionSelection joins the lists to find the user missions of one section and serves
 * the offline repository too.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Mappers;
using Plotvale.Scripts.Missions.Shared;

namespace Plotvale.Scripts.Backend.Repositories.Missions.Implementations;

/// <summary>
/// The older client's copy of the missions: lists rebuilt by each load, progress changed in place by
/// claims, and <see cref="UpdatedData"/> after every change.
/// </summary>
public sealed class MissionRepository : APIBase, IMissionRepository
{
    public const string ClaimFailedFormat = "Failed to claim section:{0} state:{1}, Message: {2}";

    private MissionApiCoroutine _missionApi = new();

    public event Action? UpdatedData;

    public List<Mission>? Missions { get; set; }
    public List<UserMission>? UserMissions { get; set; }
    public List<Section>? Sections { get; set; }
    public List<UserSection>? UserSections { get; set; }

    /// <summary>Tests hand a client of their own.</summary>
    internal MissionApiCoroutine Api
    {
        get => _missionApi;
        set => _missionApi = value;
    }

    /// <summary>
    /// Listeners of UpdatedData hear of the new lists before the caller's callback runs. Both are
    /// called after a failed load too; the callback's argument is what tells the two outcomes
    /// apart.
    /// </summary>
    public void GetAllMissionsInformationDTOs(Action<bool>? onSuccess) =>
        StartCoroutine(_missionApi.GetMissionsInfo(response =>
        {
            SetAll(response);
            UpdatedData?.Invoke();
            onSuccess?.Invoke(response.IsOK);
        }));

    public void UpdateAllMissionsInformationDTOs(Action<bool>? callback) =>
        StartCoroutine(_missionApi.GetMissionsInfo(response =>
        {
            SetAll(response);
            // This step is what sets the method apart from GetAllMissionsInformationDTOs. It has
            // to follow SetAll, since it walks the missions just loaded.
            CacheMissionImages();
            UpdatedData?.Invoke();
            callback?.Invoke(response.IsOK);
        }));

    // A failed answer leaves four empty lists, not the previous ones.
    private void SetAll(Response<MissionsInfoDto> response)
    {
        // A body that comes with a failed answer is ignored: the four setters then receive null
        // and produce empty lists.
        var data = response.IsOK ? response.Data : null;
        SetSections(data?.Sections);
        SetUserSections(data?.UserSections);
        SetMissions(data?.Missions);
        SetUserMissions(data?.UserMissions);
    }

    private void SetSections(List<SectionDto>? records) => Sections = Mapper.GetListFrom(records, Mapper.GetSectionFrom);

    private void SetUserSections(List<UserSectionDto>? records) => UserSections = Mapper.GetListFrom(records, Mapper.GetUserSectionFrom);

    private void SetMissions(List<MissionDto>? records) => Missions = Mapper.GetListFrom(records, Mapper.GetMissionFrom);

    private void SetUserMissions(List<UserMissionDto>? records) => UserMissions = Mapper.GetListFrom(records, Mapper.GetUserMissionFrom);

    private void CacheMissionImages()
    {
        foreach (var mission in Missions ?? [])
        {
            // Missions without a picture path are skipped, and each of the others starts its own
            // request. The texture is not kept in this class; the callback only drops it.
            if (!string.IsNullOrEmpty(mission.PicDescriptionPath?.Path))
                StartCoroutine(_missionApi.GetSprite(mission.PicDescriptionPath.Path, _ => { }));
        }
    }

    public void ClaimMission(string userMissionID, Action<UserMission?, UserSection?>? onMissionClaimed) =>
        StartCoroutine(_missionApi.ClaimMission(userMissionID, response =>
        {
            // An OK answer without data counts as a failure too. No stored progress is touched and
            // no event is raised; the callback learns of it through two nulls.
            if (!response.IsOK || response.Data is not { } data)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, ClaimFailedFormat, userMissionID, response.StatusCode, response.ErrorMessage));
                onMissionClaimed?.Invoke(null, null);
                return;
            }
            UserMission? claimed = null;
            // One claim can bring back several missions. Those with a stored record are updated,
            // unknown ones are skipped, and the one whose id was claimed is remembered for the
            // callback.
            foreach (var record in data.UserMissions ?? [])
            {
                var stored = UserMissions?.FirstOrDefault(m => m.MissionID == record.MissionID);
                if (stored is null)
                    continue;
                OverrideUserMissionData(stored, record);
                if (stored.MissionID == userMissionID)
                    claimed = stored;
            }
            // The claimed mission's section is looked up in the catalogue, because the progress
            // record holds only the mission id. If the claimed mission was not among the updated
            // records, the section is reported as null as well.
            var sectionId = claimed is null ? null : GetMission(claimed.MissionID)?.SectionID;
            UserSection? section = null;
            // Progress returned for other sections is stored too, for instance when the answer
            // covers two of them, but only the claimed mission's own section goes to the callback.
            foreach (var record in data.UserSections ?? [])
            {
                var stored = UserSections?.FirstOrDefault(s => s.SectionID == record.SectionID);
                if (stored is null)
                    continue;
                OverrideUserSectionData(stored, record);
                if (stored.SectionID == sectionId)
                    section = stored;
            }
            // Each override above has already raised the event once, so an answer with two known
            // missions and one known section raises it four times. This last one comes when all
            // the records are in place.
            UpdatedData?.Invoke();
            onMissionClaimed?.Invoke(claimed, section);
        }));

    public void ClaimSection(string userSectionID, Action<UserSection?>? onSectionClaimed) =>
        StartCoroutine(_missionApi.ClaimSection(userSectionID, response =>
        {
            // The record is taken from the wrapper, so an OK answer with an empty wrapper ends in
            // the failure branch as well.
            if (!response.IsOK || response.Data?.UserSection is not { } record)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, ClaimFailedFormat, userSectionID, response.StatusCode, response.ErrorMessage));
                onSectionClaimed?.Invoke(null);
                return;
            }
            var stored = UserSections?.FirstOrDefault(s => s.SectionID == record.SectionID);
            if (stored is not null)
                OverrideUserSectionData(stored, record);
            // Null reaches the callback in two cases: the claim failed, or it succeeded for a
            // section that is not in the list. Only the first is logged.
            onSectionClaimed?.Invoke(stored);
        }));

    public Mission? GetMission(string missionID) => Missions?.FirstOrDefault(m => m.ID == missionID);

    public Section? GetSection(string sectionID) => Sections?.FirstOrDefault(s => s.ID == sectionID);

    public IEnumerable<UserMission> GetUserMissions(string userSectionID) => MissionSelection.Of(this, userSectionID);

    /// <summary>
    /// A new array on each call, empty before the first load. Its elements are the stored records
    /// themselves.
    /// </summary>
    public UserSection[] GetUserSections() => UserSections?.ToArray() ?? [];

    /// <summary>
    /// When the download fails the image keeps the sprite it had.
    /// </summary>
    public void GetSprite(string spritePath, Image image) =>
        StartCoroutine(_missionApi.GetSprite(spritePath, response =>
        {
            // The image may be gone by the time the picture arrives.
            if (response is { IsOK: true, Data: { } texture } && image.IsAlive())
                image.Sprite = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        }));

    public void UpdateUserMission(UserMission userMission)
    {
        // An id that is not stored is ignored and raises no event; the event comes from the
        // override.
        if (UserMissions?.FirstOrDefault(m => m.MissionID == userMission.MissionID) is { } stored)
            OverrideUserMissionData(stored, userMission);
    }

    public void UpdateUserSection(UserSection userSection)
    {
        if (UserSections?.FirstOrDefault(s => s.SectionID == userSection.SectionID) is { } stored)
            OverrideUserSectionData(stored, userSection);
    }

    /// <summary>
    /// Takes progress in wire form, where the state is text that SetStatus parses. The overload
    /// below takes a record whose state is already parsed. The same pair exists for sections.
    /// </summary>
    private void OverrideUserMissionData(UserMission stored, UserMissionDto record)
    {
        stored.SetStatus(record.State!);
        stored.SetObjectivesCompleted(record.ObjectivesCompleted);
        UpdatedData?.Invoke();
    }

    private void OverrideUserMissionData(UserMission stored, UserMission record)
    {
        stored.SetStatus(record.Status);
        stored.SetObjectivesCompleted(record.ObjectivesCompleted);
        UpdatedData?.Invoke();
    }

    private void OverrideUserSectionData(UserSection stored, UserSectionDto record)
    {
        stored.SetStatus(record.State!);
        stored.SetMissionsCompleted(record.MissionsCompleted);
        UpdatedData?.Invoke();
    }

    private void OverrideUserSectionData(UserSection stored, UserSection record)
    {
        stored.SetStatus(record.Status);
        stored.SetMissionsCompleted(record.MissionsCompleted);
        UpdatedData?.Invoke();
    }
}

/// <summary>The user missions of one section, in the order of the user missions; read when enumerated.</summary>
internal static class MissionSelection
{
    /// <summary>
    /// As an iterator it does its lookups when enumeration starts and repeats them for each new
    /// enumeration, so a kept result reflects the lists of that moment. Callers who need a fixed
    /// set have to copy it.
    /// </summary>
    public static IEnumerable<UserMission> Of(IMissionRepository repository, string sectionID)
    {
        // Both the player's record and the catalogue's section must exist; if either is missing
        // the sequence is empty.
        var userSection = repository.UserSections?.FirstOrDefault(s => s.SectionID == sectionID);
        var section = userSection is null ? null : repository.GetSection(userSection.SectionID);
        if (section is null)
            yield break;
        // The ids are gathered once so each user mission needs a single set lookup. The loop runs
        // over the user missions, which is why their order is kept and not the catalogue's.
        var ids = (repository.Missions ?? []).Where(m => m.SectionID == section.ID).Select(m => m.ID).ToHashSet();
        foreach (var mission in repository.UserMissions ?? [])
        {
            if (ids.Contains(mission.MissionID))
                yield return mission;
        }
    }
}
