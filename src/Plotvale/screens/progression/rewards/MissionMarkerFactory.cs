/*
 * Instantiates a mission marker under a parent, then applies its design and state; without a
 * template it returns null.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Scriptables;

public sealed class MissionMarkerFactory
{
    public Template<MissionMarker>? missionMarker;

    public MissionMarker? CreateMissionMarker(MarkerDesign design, MarkerState state, Transform parent)
    {
        var marker = missionMarker?.Instantiate(parent);
        marker?.SetDesign(design);
        marker?.SetState(state);
        return marker;
    }
}
