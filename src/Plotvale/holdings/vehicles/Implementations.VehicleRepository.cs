/*
 * Runs the vehicle requests as coroutines and turns their answers into game state. Each method
 * starts a request from VehicleApiCoroutine; when the answer arrives, the mapped result is stored
 * first and the caller's callback then receives the success flag, so the callback can already read
 * the new state.
 */
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>Vehicle deployments of the frame-stepped generation; the vehicle's new state goes into the game data.</summary>
public sealed class VehicleRepository : APIBase, Contracts.IVehicleRepository
{
    private VehicleApiCoroutine _vehicleApi = new();

    public GlobalLandmark[] landmarks { get; private set; } = [];

    /// <summary>
    /// Affects later requests only; a coroutine already started keeps the api it was created from.
    /// </summary>
    internal void UseApi(VehicleApiCoroutine api) => _vehicleApi = api;

    public void GetGlobalLandmarks(Action<bool>? callback) =>
        StartCoroutine(_vehicleApi.GetGlobalLandmarks(response =>
        {
            // Replaced on failure as well as success, so landmarks from an earlier load do not
            // outlive a failed one.
            landmarks = Mapper.GetGlobalLandmarksFrom(response.Data);
            callback?.Invoke(response.IsOK);
        }));

    public void DeployVehicle(VehicleType type, Action<bool>? callback) =>
        StartCoroutine(_vehicleApi.Deploy(type.ToString(), response =>
        {
            // The update depends on a mapped vehicle, not on IsOK. Without one, or without game
            // data, the callback still runs.
            if (Mapper.GetVehicleDataFrom(response.Data) is { } vehicle)
                GameData.Instance?.UpdateVehicleData(vehicle);
            callback?.Invoke(response.IsOK);
        }));

    public void ForceVehicleDeploy(VehicleType type, Action<bool>? callback) =>
        StartCoroutine(_vehicleApi.ForceDeploy(type.ToString(), response =>
        {
            if (Mapper.GetVehicleDataFrom(response.Data) is { } vehicle)
            {
                // The cost is taken from the vehicle in the answer, and nothing is deducted
                // locally when the answer holds no vehicle.
                GameData.Instance?.ExtractHardCurrency(vehicle.redeployCost);
                GameData.Instance?.UpdateVehicleData(vehicle);
            }
            callback?.Invoke(response.IsOK);
        }));
}
