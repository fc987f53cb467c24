/*
 * Holds the catalogue side of missions and sections, the player's progress on them and the strict
 * reading of state names. Mission and Section describe what exists, UserMission and UserSection
 * say how far the player is, and the two sides meet only through ids. State text goes from
 * SetStatus through MissionStates.Parse to MapperEnums.Exact, while the enum overload assigns
 * directly.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Backend.Entities.Missions
{
    /// <summary>The look of a section.</summary>
    public struct ConstructionData
    {
        public Color BackgroundColor { get; set; }
        public Color GlowColor { get; set; }
        public MarkerDesign MarkerDesign { get; set; }
    }

    /// <summary>
    /// Progress is not stored here; look it up with the mission's ID in the user missions.
    /// </summary>
    public class Mission
    {
        public string? ID { get; set; }
        public string? TitleKey { get; set; }
        public string? ShortDescriptionKey { get; set; }
        public int Position { get; set; }
        public string? SectionID { get; set; }
        public int ConditionCompleted { get; set; }
        public string? LongDescriptionKey { get; set; }
        /// <summary>
        /// Keeps the DTO as received, so a change to PictureDto reaches users of this entity.
        /// </summary>
        public PictureDto? PicDescriptionPath { get; set; }
        public Reward[] Rewards { get; set; } = [];
        public int RequiredLevel { get; set; }
    }

    /// <summary>
    /// The player's status for a section is in UserSection, found by this ID.
    /// </summary>
    public class Section
    {
        public string? ID { get; set; }
        public string? NameKey { get; set; }
        public string? UnlockedSection { get; set; }
        public int Position { get; set; }
        public int MissionsCount { get; set; }
        public int MissionsForUnlocked { get; set; }
        public int MissionsForComplete { get; set; }
        /// <summary>
        /// Starts as an empty array, so a section without rewards can be looped over without a null
        /// check.
        /// </summary>
        public Reward[] Rewards { get; set; } = [];
        public ConstructionData ConstructionData { get; set; }
    }
}

namespace Plotvale.Scripts.Missions.Shared
{
    /// <summary>The player's progress on one mission; repositories change it in place.</summary>
    public class UserMission
    {
        /// <summary>
        /// Serves as the key in UserMissions; changing it after storing would leave the object
        /// under its old id.
        /// </summary>
        public string MissionID { get; set; } = "";
        public MissionState Status { get; set; }
        public int ObjectivesCompleted { get; set; }

        /// <summary>
        /// Parsing comes before the assignment, so an unknown name throws and leaves Status as it
        /// was.
        /// </summary>
        public void SetStatus(string state) => Status = MissionStates.Parse(state);

        public void SetStatus(MissionState state) => Status = state;

        public void SetObjectivesCompleted(int count) => ObjectivesCompleted = count;
    }

    /// <summary>The player's progress on one section; repositories change it in place.</summary>
    public class UserSection
    {
        public string User { get; set; } = "";
        /// <summary>
        /// Serves as the key in UserSections, so it must stay fixed once stored.
        /// </summary>
        public string SectionID { get; set; } = "";
        public MissionState Status { get; set; }
        public int MissionsCompleted { get; set; }

        /// <summary>
        /// Throws FormatException on an unknown name, before Status changes.
        /// </summary>
        public void SetStatus(string state) => Status = MissionStates.Parse(state);

        public void SetStatus(MissionState state) => Status = state;

        public void SetMissionsCompleted(int count) => MissionsCompleted = count;
    }

    /// <summary>
    /// The label "state" ends up in the error text: "claimable" gives "claimable" is not a
    /// MissionState (state).
    /// </summary>
    public static class MissionStates
    {
        /// <summary>Reads the exact member name; anything else (another case, a number, nothing) is an error.</summary>
        public static MissionState Parse(string? name) => MapperEnums.Exact<MissionState>(name, "state");
    }

    public static class MapperEnums
    {
        public static T Exact<T>(string? name, string what) where T : struct, Enum
        {
            // The ordinal name check shuts out numbers and comma-separated lists, which Enum.Parse
            // would otherwise accept.
            if (name is not null && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
                return Enum.Parse<T>(name, ignoreCase: false);
            throw new FormatException($"\"{name}\" is not a {typeof(T).Name} ({what}).");
        }
    }
}
