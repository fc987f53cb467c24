/*
 * Names the states that select a reward item's look.
 */
namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

public enum RewardState
{
    Default = 0,
    Claimable = 1,
    Claimed = 2,
    InProgress = 3,
    Award = 4,
}
