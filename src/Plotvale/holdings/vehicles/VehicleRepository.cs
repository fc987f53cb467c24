/*
 * Sends the task-based vehicle requests through the HTTP client, with paths and bodies from
 * VehicleRequests. The client's tasks are returned directly, so answers and failures reach
 * VehicleService as they are.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Vehicles;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;

public sealed class VehicleRepository : IVehicleRepository
{
    private readonly IHttpClientAsync _client;

    public VehicleRepository()
        : this(new HttpClientAsync())
    {
    }

    public VehicleRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    /// <summary>
    /// DeployBody chooses the shape: "DRONE" with any city gives {"type": "DRONE"}, while
    /// "Satellite" with l1 gives {"type":"Satellite","toCity":"l1"}.
    /// </summary>
    public Task<Response<VehicleDto>> DeployAsync(string vehicleType, string? toCity, CancellationToken token = default) =>
        _client.PutAsync<VehicleDto>(VehicleRequests.Deploy, VehicleRequests.DeployBody(vehicleType, toCity), token);

    /// <summary>
    /// The server tells a forced deployment from a plain one by the path, since both send the same
    /// body.
    /// </summary>
    public Task<Response<VehicleDto>> ForceDeployAsync(string vehicleType, string? toCity, CancellationToken token = default) =>
        _client.PutAsync<VehicleDto>(VehicleRequests.ForceDeploy, VehicleRequests.DeployBody(vehicleType, toCity), token);

    public Task<Response<GlobalLandmarkDto[]>> GetGlobalLandmarksAsync(CancellationToken token = default) =>
        _client.GetAsync<GlobalLandmarkDto[]>(VehicleRequests.GlobalLandmarks, token);
}
