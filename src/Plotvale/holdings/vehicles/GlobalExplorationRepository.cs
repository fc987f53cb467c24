using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;

namespace Plotvale.Scripts.GlobalExploration;

public interface IGlobalExplorationRepository
{
    bool Initialized { get; }

    /// <summary>Null before the first answer.</summary>
    GlobalLandmark[]? GetLandmarks();

    Task GetGlobalLandmarks();
}

/// <summary>Starts loading when built; after the first answer it is initialised, loaded or not.</summary>
public sealed class GlobalExplorationRepository : IGlobalExplorationRepository
{
    private readonly IHttpClientAsync _client;
    private GlobalLandmark[]? _landmarks;

    public GlobalExplorationRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        _ = GetGlobalLandmarks();
    }

    public bool Initialized { get; private set; }

    public GlobalLandmark[]? GetLandmarks() => _landmarks;

    public async Task GetGlobalLandmarks()
    {
        try
        {
            var response = await _client.GetAsync<GlobalLandmarkDto[]>(VehicleRequests.GlobalLandmarks, default);
            _landmarks = response.IsOK ? Mapper.GetGlobalLandmarksFrom(response.Data) : [];
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            // No answer at all counts as a failed load, not as a crash of the fire-and-forget start.
            _landmarks = [];
        }
        finally
        {
            Initialized = true;
        }
    }
}
