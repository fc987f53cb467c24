/*
 * Sets out the task-based vehicle requests, which give back the server's DTOs and leave the
 * mapping to VehicleService.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Vehicles;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;

public interface IVehicleRepository
{
    /// <summary>
    /// toCity matters only for types other than a drone; the implementation's body for a drone
    /// leaves it out.
    /// </summary>
    Task<Response<VehicleDto>> DeployAsync(string vehicleType, string? toCity, CancellationToken token = default);

    Task<Response<VehicleDto>> ForceDeployAsync(string vehicleType, string? toCity, CancellationToken token = default);

    Task<Response<GlobalLandmarkDto[]>> GetGlobalLandmarksAsync(CancellationToken token = default);
}
