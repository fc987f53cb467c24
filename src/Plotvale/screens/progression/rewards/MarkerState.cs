/*
 * Tells MissionMarker.SetState whether to show or hide the lock.
 */
namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

public enum MarkerState
{
    Normal = 0,
    Locked = 1,
}
