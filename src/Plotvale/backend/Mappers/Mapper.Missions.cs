/*
 * Turns mission, section, reward and weekly mission records into the client's models. Methods
 * build one model from one record and call each other for nested records, so GetWeeklyProgressFrom
 * reaches GetMissionProgressFrom and, through it, ReadDailyState. State texts take two routes:
 * UserMission and UserSection use MissionStates.Parse, while daily missions use ReadDailyState,
 * which falls back to LOCKED. The methods keep no state between calls, so they can run in any
 * order.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Backend.Mappers;

// Mission states and enum names must match exactly: a wrong one fails the whole answer.
public static partial class Mapper
{
    /// <summary>
    /// PicDescriptionPath is filled from PictureInformation, a source with a different name.
    /// Rewards becomes an empty array, not null, when the record has none.
    /// </summary>
    public static Mission? GetMissionFrom(MissionDto? dto) => dto is null ? null : new Mission
    {
        ID = dto.ID,
        TitleKey = dto.TitleKey,
        ShortDescriptionKey = dto.ShortDescriptionKey,
        Position = dto.Position,
        SectionID = dto.SectionID,
        ConditionCompleted = dto.ConditionCompleted,
        LongDescriptionKey = dto.LongDescriptionKey,
        PicDescriptionPath = dto.PictureInformation,
        Rewards = GetRewardsFrom(dto.Rewards),
        RequiredLevel = dto.RequiredLevel,
    };

    /// <summary>
    /// UnlockedSection takes the id from UnlockedSectionID. A section without construction data is
    /// still valid and gets the default value, while a marker name that does not match makes the
    /// whole section fail.
    /// </summary>
    public static Section? GetSectionFrom(SectionDto? dto) => dto is null ? null : new Section
    {
        ID = dto.ID,
        NameKey = dto.Name,
        UnlockedSection = dto.UnlockedSectionID,
        Position = dto.Position,
        MissionsCount = dto.MissionsCount,
        MissionsForUnlocked = dto.MissionsForUnlocked,
        MissionsForComplete = dto.MissionsForComplete,
        Rewards = GetRewardsFrom(dto.Rewards),
        ConstructionData = GetConstructionDataFrom(dto.ConstructionData),
    };

    /// <summary>
    /// A null record still gives a reward, soft currency with amount 0, so a reward list has no
    /// gaps. Otherwise the type must be an exact CurrencyType name.
    /// </summary>
    public static Reward GetRewardFrom(RewardDto? dto) =>
        dto is null ? new Reward(CurrencyType.SoftCurrency, 0) : new Reward(MapperEnums.Exact<CurrencyType>(dto.Type, "type"), dto.Amount);

    /// <summary>
    /// Length and order are kept: two records with the second one null give two rewards, the second
    /// with amount 0.
    /// </summary>
    public static Reward[] GetRewardsFrom(IEnumerable<RewardDto?>? dtos) => dtos is null ? [] : [.. dtos.Select(GetRewardFrom)];

    public static ConstructionData GetConstructionDataFrom(ConstructionDataDto? dto)
    {
        if (dto is null)
            return default;
        // The outcome of the parsing is not checked, so each out value goes into the model
        // whatever the text was.
        ColorUtility.TryParseHtmlString(dto.BackgroundColor, out var background);
        ColorUtility.TryParseHtmlString(dto.GlowColor, out var glow);
        return new ConstructionData { BackgroundColor = background, GlowColor = glow, MarkerDesign = GetMarkerDesignFrom(dto.MarkerDesign) };
    }

    /// <summary>
    /// A null design gives the default value before any name is read. Otherwise icon, pattern and
    /// frame must each match an enum name; the colours are copied as they come, unlike the two that
    /// GetConstructionDataFrom parses.
    /// </summary>
    public static MarkerDesign GetMarkerDesignFrom(MarkerDesignDto? dto) => dto is null ? default : new MarkerDesign
    {
        icon = MapperEnums.Exact<IconImage>(dto.Icon, "icon"),
        pattern = MapperEnums.Exact<Pattern>(dto.Pattern, "pattern"),
        frame = MapperEnums.Exact<Plotvale.Scripts.UI.Miscellaneous.Missions.Frame>(dto.Frame, "frame"),
        shine = dto.Shine,
        patternColor = dto.PatternColor,
        shineColor = dto.ShineColor,
        frameColor = dto.FrameColor,
    };

    /// <summary>
    /// A missing id becomes empty text, but the state gets no fallback here and goes to
    /// MissionStates.Parse as it is.
    /// </summary>
    public static UserMission? GetUserMissionFrom(UserMissionDto? dto) => dto is null ? null : new UserMission
    {
        MissionID = dto.MissionID ?? "",
        Status = MissionStates.Parse(dto.State),
        ObjectivesCompleted = dto.ObjectivesCompleted,
    };

    public static UserSection? GetUserSectionFrom(UserSectionDto? dto) => dto is null ? null : new UserSection
    {
        User = dto.UserID ?? "",
        SectionID = dto.SectionID ?? "",
        Status = MissionStates.Parse(dto.State),
        MissionsCompleted = dto.MissionsCompleted,
    };

    /// <summary>One entity per record, in order; a null list is an empty one.</summary>
    public static List<TEntity> GetListFrom<TDto, TEntity>(IEnumerable<TDto>? dtos, Func<TDto, TEntity?> map) where TEntity : class =>
        dtos is null ? [] : [.. dtos.Select(d => map(d)!)];

    /// <summary>
    /// ReadDailyState ignores case but not spelling: "inProgress" gives IN_PROGRESS, while
    /// "IN_PROGRESS" with its underscore is unknown and gives LOCKED.
    /// </summary>
    public static DailyMissionProgress? GetMissionProgressFrom(DailyMissionProgressDto? dto) => dto is null ? null : new DailyMissionProgress
    {
        MissionID = dto.MissionID ?? "",
        State = ReadDailyState(dto.MissionState),
        ObjectivesCompleted = dto.ObjectivesCompleted,
    };

    /// <summary>Daily states read case-insensitively; anything unknown is locked.</summary>
    public static DailyMissionProgress.MissionState ReadDailyState(string? state) => state?.ToUpperInvariant() switch
    {
        "INPROGRESS" => DailyMissionProgress.MissionState.IN_PROGRESS,
        "CLAIMABLE" => DailyMissionProgress.MissionState.CLAIMABLE,
        "CLAIMED" => DailyMissionProgress.MissionState.CLAIMED,
        _ => DailyMissionProgress.MissionState.LOCKED,
    };

    /// <summary>The text that <see cref="ReadDailyState"/> reads back as the same state.</summary>
    public static string WriteDailyState(DailyMissionProgress.MissionState state) => state switch
    {
        DailyMissionProgress.MissionState.IN_PROGRESS => "INPROGRESS",
        DailyMissionProgress.MissionState.CLAIMABLE => "CLAIMABLE",
        DailyMissionProgress.MissionState.CLAIMED => "CLAIMED",
        _ => "LOCKED",
    };

    /// <summary>
    /// A null DailyMission or Rewards list stays null here, unlike the lists from GetRewardsFrom,
    /// so readers must check both arrays.
    /// </summary>
    public static WeeklyMissionsInformation? GetWeeklyInformationFrom(WeeklyMissionsInformationDto? dto) => dto is null ? null : new WeeklyMissionsInformation
    {
        Name = dto.Name,
        StartDate = dto.StartDate,
        EndDate = dto.EndDate,
        DailyMissions = dto.DailyMission?.Select(GetDailyMissionFrom).ToArray(),
        MissionsToUnlock = dto.MissionsToUnlock,
        MissionsToComplete = dto.MissionsToComplete,
        Rewards = dto.Rewards?.Select(GetTicketRewardFrom).ToArray(),
        ID = dto.ID,
    };

    /// <summary>
    /// The two reward levels differ: a null ticket record stays null, but an existing one has a
    /// Rewards array even when its list is null.
    /// </summary>
    public static TicketReward? GetTicketRewardFrom(TicketRewardDto? dto) =>
        dto is null ? null : new TicketReward { TicketsRequired = dto.TicketsRequired, Rewards = GetRewardsFrom(dto.Rewards) };

    public static DailyMission? GetDailyMissionFrom(DailyMissionDto? dto) => dto is null ? null : new DailyMission
    {
        Date = dto.Date,
        Description = dto.Description,
        Category = dto.Category,
        ID = dto.ID,
        ObjectivesToComplete = dto.ObjectivesToComplete,
    };

    /// <summary>
    /// Entries of Missions keep their index, and a null entry stays null in its slot.
    /// </summary>
    public static WeeklyMissionsProgress? GetWeeklyProgressFrom(WeeklyMissionsProgressDto? dto) => dto is null ? null : new WeeklyMissionsProgress
    {
        WeeklyMissionInformationID = dto.WeeklyMissionInformationID,
        Missions = dto.Missions?.Select(GetMissionProgressFrom).ToArray(),
        MissionsCompleted = dto.MissionsCompleted,
        ID = dto.ID,
    };

    /// <summary>
    /// Either half can be null on its own, because both nested methods pass null through.
    /// </summary>
    public static DailyMissionClaimed? GetDailyMissionClaimedFrom(DailyMissionClaimedDto? dto) => dto is null ? null : new DailyMissionClaimed
    {
        DailyMissionProgress = GetMissionProgressFrom(dto.DailyMissionProgress),
        WeeklyMissionsProgress = GetWeeklyProgressFrom(dto.WeeklyMissionsProgress),
    };
}
