namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>What the tutorial needs to know of the missions window.</summary>
public interface IClaimableMissionsView
{
    bool HasClaimableMissions { get; }
}
