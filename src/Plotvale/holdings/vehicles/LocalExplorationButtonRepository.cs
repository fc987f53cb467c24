/*
 * Puts a vehicle deployment to the server and hands back the raw answer, which
 * LocalExplorationButtonService maps and stores.
 */
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Vehicles;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.LocalExplorationButton;

public interface ILocalExplorationButtonRepository
{
    Task<Response<VehicleDto>> DeployVehicle(VehicleType type, CancellationToken token = default);
}

/// <summary>The deploy with the single-type body, for either vehicle.</summary>
public sealed class LocalExplorationButtonRepository(IHttpClientAsync client) : ILocalExplorationButtonRepository
{
    /// <summary>
    /// The enum member's name becomes the type in the body, so renaming a member of VehicleType
    /// changes what the server receives.
    /// </summary>
    public Task<Response<VehicleDto>> DeployVehicle(VehicleType type, CancellationToken token = default) =>
        client.PutAsync<VehicleDto>(VehicleRequests.Deploy, VehicleRequests.TypeBody(type), token);
}
