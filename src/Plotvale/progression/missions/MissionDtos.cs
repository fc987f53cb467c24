/*
 * Defines the JSON shapes exchanged for missions and sections. MissionsInfoDto is the full load
 * with catalogue and progress, UpdateClaimMissionDto answers a mission claim and
 * UserSectionWrapper answers a section claim. MissionsRepository receives these and passes their
 * records through Mapper before storing them. Enum-like values travel as plain strings, and most
 * references are nullable because a key absent from the JSON leaves its property null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Missions;

/// <summary>
/// Handed on as it is: the Mission entity exposes this type in PicDescriptionPath.
/// </summary>
public class PictureDto
{
    [JsonPropertyName("path")] public string? Path { get; set; }
    [JsonPropertyName("size")] public string[]? Size { get; set; }
}

/// <summary>
/// Shared by missions, sections and the weekly ticket rewards, so a changed JSON name affects them
/// all.
/// </summary>
public class RewardDto
{
    [JsonPropertyName("type")] public string? Type { get; set; }
    [JsonPropertyName("amount")] public int Amount { get; set; }
}

/// <summary>
/// The JSON names "title", "shortDescription" and "longDescription" land in properties ending in
/// Key, so renaming a property is harmless to the format but changing its attribute is not.
/// </summary>
public class MissionDto
{
    [JsonPropertyName("_id")] public string? ID { get; set; }
    [JsonPropertyName("title")] public string? TitleKey { get; set; }
    [JsonPropertyName("shortDescription")] public string? ShortDescriptionKey { get; set; }
    [JsonPropertyName("position")] public int Position { get; set; }
    [JsonPropertyName("section")] public string? SectionID { get; set; }
    [JsonPropertyName("conditionCompleted")] public int ConditionCompleted { get; set; }
    [JsonPropertyName("longDescription")] public string? LongDescriptionKey { get; set; }
    [JsonPropertyName("picDescription")] public PictureDto? PictureInformation { get; set; }
    [JsonPropertyName("rewards")] public RewardDto[]? Rewards { get; set; }
    [JsonPropertyName("requiredLevel")] public int RequiredLevel { get; set; }
}

/// <summary>
/// Icon, pattern and frame are strings here and enums in MarkerDesign, so they must be converted;
/// the colours are strings on both sides.
/// </summary>
public class MarkerDesignDto
{
    [JsonPropertyName("icon")] public string? Icon { get; set; }
    [JsonPropertyName("pattern")] public string? Pattern { get; set; }
    [JsonPropertyName("frame")] public string? Frame { get; set; }
    [JsonPropertyName("shine")] public bool Shine { get; set; }
    [JsonPropertyName("patternColor")] public string? PatternColor { get; set; }
    [JsonPropertyName("shineColor")] public string? ShineColor { get; set; }
    [JsonPropertyName("frameColor")] public string? FrameColor { get; set; }
}

/// <summary>
/// Both colours are strings here, while the ConstructionData entity holds Color values.
/// </summary>
public class ConstructionDataDto
{
    [JsonPropertyName("backgroundColor")] public string? BackgroundColor { get; set; }
    [JsonPropertyName("glowColor")] public string? GlowColor { get; set; }
    [JsonPropertyName("markerDesign")] public MarkerDesignDto? MarkerDesign { get; set; }
}

/// <summary>
/// The backend's names differ in places from the entity's: "name" ends up as a key and
/// "unlockedSection" holds a section id.
/// </summary>
public class SectionDto
{
    [JsonPropertyName("_id")] public string? ID { get; set; }
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("position")] public int Position { get; set; }
    [JsonPropertyName("unlockedSection")] public string? UnlockedSectionID { get; set; }
    [JsonPropertyName("missionsCount")] public int MissionsCount { get; set; }
    [JsonPropertyName("missionsForUnlocked")] public int MissionsForUnlocked { get; set; }
    [JsonPropertyName("missionsForComplete")] public int MissionsForComplete { get; set; }
    [JsonPropertyName("rewards")] public RewardDto[]? Rewards { get; set; }
    [JsonPropertyName("constructionData")] public ConstructionDataDto? ConstructionData { get; set; }
}

/// <summary>The player's progress on one mission; also the body of a "userMission" push.</summary>
public class UserMissionDto
{
    [JsonPropertyName("_id")] public string? ID { get; set; }
    [JsonPropertyName("user")] public string? UserID { get; set; }
    [JsonPropertyName("mission")] public string? MissionID { get; set; }
    /// <summary>
    /// Expected to be an exact MissionState name: MissionStates.Parse reads "Claimable" but throws
    /// on "claimable" or "3".
    /// </summary>
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("objectivesCompleted")] public int ObjectivesCompleted { get; set; }
}

/// <summary>The player's progress on one section; also the body of a "userSection" push.</summary>
public class UserSectionDto
{
    [JsonPropertyName("user")] public string? UserID { get; set; }
    [JsonPropertyName("section")] public string? SectionID { get; set; }
    /// <summary>
    /// Follows the same naming rule as the state of a mission.
    /// </summary>
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("missionsCompleted")] public int MissionsCompleted { get; set; }
}

/// <summary>
/// The catalogue and the player's progress arrive in one answer, so GetAllMissionsAsync can refresh
/// both from a single request.
/// </summary>
public class MissionsInfoDto
{
    [JsonPropertyName("missions")] public List<MissionDto>? Missions { get; set; }
    [JsonPropertyName("userMissions")] public List<UserMissionDto>? UserMissions { get; set; }
    [JsonPropertyName("sections")] public List<SectionDto>? Sections { get; set; }
    [JsonPropertyName("userSections")] public List<UserSectionDto>? UserSections { get; set; }
}

/// <summary>
/// Holds progress only, so a claim leaves the catalogue untouched. It has room for sections because
/// claiming a mission can also change section progress.
/// </summary>
public class UpdateClaimMissionDto
{
    [JsonPropertyName("userMissions")] public List<UserMissionDto>? UserMissions { get; set; }
    [JsonPropertyName("userSections")] public List<UserSectionDto>? UserSections { get; set; }
}

/// <summary>
/// The section is nested one level down under "userSection"; ClaimSectionAsync reads it with a null
/// check on the wrapper.
/// </summary>
public class UserSectionWrapper
{
    [JsonPropertyName("userSection")] public UserSectionDto? UserSection { get; set; }
}
