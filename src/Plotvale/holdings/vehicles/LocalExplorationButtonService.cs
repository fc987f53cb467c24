/*
 * Deploys a vehicle for the exploration button, puts the returned vehicle into the game data and
 * reduces the answer to success or failure.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.LocalExplorationButton;

public interface ILocalExplorationButtonService
{
    Task<Response<bool>> DeployVehicle(VehicleType VType, CancellationToken token = default);
}

public sealed class LocalExplorationButtonService(ILocalExplorationButtonRepository repository) : ILocalExplorationButtonService
{
    public async Task<Response<bool>> DeployVehicle(VehicleType VType, CancellationToken token = default)
    {
        var response = await repository.DeployVehicle(VType, token);
        // The game data is updated before the method returns, so a caller can read the vehicle's
        // new state after the await.
        if (Mapper.GetVehicleDataFrom(response.Data) is { } vehicle)
            GameData.Instance?.UpdateVehicleData(vehicle);
        // Data repeats IsOK, so a failure reads as false in both places.
        return new Response<bool>(response.IsOK, response.IsOK, response.StatusCode, response.ErrorMessage);
    }
}
