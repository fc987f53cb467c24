using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;

/// <summary>Vehicle deployments and the satellite's landmarks; the caller updates the map and the game data.</summary>
public interface IVehicleService
{
    Task<Response<VehicleData>> DeployAsync(string vehicleType, string? cityDeployed, CancellationToken token = default);

    Task<Response<VehicleData>> ForceDeployAsync(string vehicleType, string? cityDeployed, CancellationToken token = default);

    Task<Response<IEnumerable<GlobalLandmark>>> GetGlobalLandmarksAsync(CancellationToken token = default);
}
