/*
 * Turns the vehicle repository's DTO answers into entities for its callers. Each method awaits the
 * repository, maps the data and wraps it in a new response with the same success flag, status code
 * and error message.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;

public sealed class VehicleService : IVehicleService
{
    private readonly IVehicleRepository _repository;

    public VehicleService(IVehicleRepository repository)
    {
        ArgumentNullException.ThrowIfNull(repository);
        _repository = repository;
    }

    public async Task<Response<VehicleData>> DeployAsync(string vehicleType, string? cityDeployed, CancellationToken token = default)
    {
        var response = await _repository.DeployAsync(vehicleType, cityDeployed, token);
        // The mapper also runs on failed answers, so callers should go by IsOK and not only by
        // whether Data is there.
        return new Response<VehicleData>(Mapper.GetVehicleDataFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    /// <summary>
    /// Neither the game data nor the currency is touched here, unlike in the frame-stepped
    /// repository; applying the returned vehicle is up to the caller.
    /// </summary>
    public async Task<Response<VehicleData>> ForceDeployAsync(string vehicleType, string? cityDeployed, CancellationToken token = default)
    {
        var response = await _repository.ForceDeployAsync(vehicleType, cityDeployed, token);
        return new Response<VehicleData>(Mapper.GetVehicleDataFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public async Task<Response<IEnumerable<GlobalLandmark>>> GetGlobalLandmarksAsync(CancellationToken token = default)
    {
        var response = await _repository.GetGlobalLandmarksAsync(token);
        return new Response<IEnumerable<GlobalLandmark>>(Mapper.GetGlobalLandmarksFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
    }
}
