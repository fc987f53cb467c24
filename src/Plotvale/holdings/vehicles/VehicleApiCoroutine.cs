/*
 * Builds the coroutines for deploying vehicles and loading landmarks. The repository passes each
 * enumerator to StartCoroutine, and the answer reaches it through the callback, not through the
 * enumerator.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Vehicles;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The vehicle requests of the frame-stepped generation; deployments carry the type alone.</summary>
public sealed class VehicleApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    /// <summary>
    /// Used by the repository's field initialiser, so the default api has a working client until
    /// UseApi replaces it.
    /// </summary>
    public VehicleApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public VehicleApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator Deploy(string vehicleType, HandleResponse<VehicleDto> callback) =>
        _client.Put(VehicleRequests.Deploy, VehicleRequests.TypeBody(vehicleType), callback);

    /// <summary>
    /// Differs from Deploy in the path alone; the body and the answer type are the same.
    /// </summary>
    public IEnumerator ForceDeploy(string vehicleType, HandleResponse<VehicleDto> callback) =>
        _client.Put(VehicleRequests.ForceDeploy, VehicleRequests.TypeBody(vehicleType), callback);

    public IEnumerator GetGlobalLandmarks(HandleResponse<GlobalLandmarkDto[]> callback) =>
        _client.Get(VehicleRequests.GlobalLandmarks, callback);
}
