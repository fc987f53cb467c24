using Plotvale.Scripts.Backend.Repositories.Missions;

namespace Plotvale.Scripts.Backend.StandIns;

/// <summary>
/// Stand-in until the missions work lands: it loads nothing and answers success, so the preload can
/// wait for the missions as it will once they are real.
/// </summary>
public sealed class StandInMissionRepository : APIBase, IMissionRepository
{
    public void GetAllMissionsInformationDTOs(Action<bool>? onSuccess) => onSuccess?.Invoke(true);
}
