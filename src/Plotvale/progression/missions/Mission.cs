/*
 * Describes a mission of the catalogue; the player's state on it is kept apart, in a UserMission
 * with the same mission id.
 */
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;

namespace Plotvale.Scripts.Backend.Entities.Missions;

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
    /// The DTO type is used directly, without an entity of its own.
    /// </summary>
    public PictureDto? PicDescriptionPath { get; set; }
    public Reward[] Rewards { get; set; } = [];
    public int RequiredLevel { get; set; }
}
