/*
 * Describes one section of the mission catalogue: its place, its rewards, and how many missions
 * open the next section or complete this one, without player progress.
 */
using Plotvale.Scripts.Backend.Entities.Rewards;

namespace Plotvale.Scripts.Backend.Entities.Missions;

public class Section
{
    public string? ID { get; set; }
    public string? NameKey { get; set; }
    public string? UnlockedSection { get; set; }
    public int Position { get; set; }
    public int MissionsCount { get; set; }
    public int MissionsForUnlocked { get; set; }
    public int MissionsForComplete { get; set; }
    public Reward[] Rewards { get; set; } = [];
    public ConstructionData ConstructionData { get; set; }
}
