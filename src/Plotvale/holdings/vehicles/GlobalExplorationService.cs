/*
 * Gives the screens the repository's landmarks and lets them start a reload without awaiting it.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.GlobalExploration;

public interface IGlobalExplorationService
{
    GlobalLandmark[]? GetLandmarks();

    void GetGlobalLandmarks();
}

public sealed class GlobalExplorationService(IGlobalExplorationRepository repository) : IGlobalExplorationService
{
    public GlobalLandmark[]? GetLandmarks() => repository.GetLandmarks();

    /// <summary>
    /// May return before the load is done, so GetLandmarks can still give the earlier array
    /// straight afterwards.
    /// </summary>
    public void GetGlobalLandmarks() => _ = repository.GetGlobalLandmarks();
}
