/*
 * Offers the random-event requests as tasks in two layers. The repository posts the paths and
 * bodies of RandomEventRequests and returns DTO responses; the service awaits them and maps the
 * data to models, keeping the outcome fields of the response. A short event is the exception, as
 * its DTO goes through unmapped. The cancellation token is handed down from the service to the
 * HTTP client.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;

/// <summary>
/// Answers with raw DTO responses; turning them into models is left to RandomEventServiceAsync.
/// </summary>
public interface IRandomEventRepository
{
    Task<Response<RandomEventDto>> SetEventInitAsync(CancellationToken token = default);

    /// <summary>
    /// Longitude comes first. Both values are doubles, so the compiler does not notice swapped
    /// arguments.
    /// </summary>
    Task<Response<RandomEventDto>> SetEventFlightAsync(double longitude, double latitude, CancellationToken token = default);

    Task<Response<RandomEventDto>> SetEventBoxAsync(CancellationToken token = default);

    Task<Response<RandomEventRewardDto>> LootEventAsync(string type, string objectType, CancellationToken token = default);

    Task<Response<RandomEventRewardDto>> DuplicateEventAsync(string eventType, CancellationToken token = default);

    Task<Response<ShortRandomEventDto>> SpawnShortEventAsync(CancellationToken token = default);
}

public sealed class RandomEventRepository(IHttpClientAsync client) : IRandomEventRepository
{
    private readonly IHttpClientAsync _client = client ?? throw new ArgumentNullException(nameof(client));

    public Task<Response<RandomEventDto>> SetEventInitAsync(CancellationToken token = default) =>
        _client.PostAsync<RandomEventDto>(RandomEventRequests.Events, RandomEventRequests.InitBody(), token);

    /// <summary>
    /// Turns the order round for FlightBody, which takes latitude first: (13.4, 52.5) is sent as
    /// latitude 52.5 and longitude 13.4.
    /// </summary>
    public Task<Response<RandomEventDto>> SetEventFlightAsync(double longitude, double latitude, CancellationToken token = default) =>
        _client.PostAsync<RandomEventDto>(RandomEventRequests.Events, RandomEventRequests.FlightBody(latitude, longitude), token);

    public Task<Response<RandomEventDto>> SetEventBoxAsync(CancellationToken token = default) =>
        _client.PostAsync<RandomEventDto>(RandomEventRequests.Events, RandomEventRequests.BoxBody(), token);

    /// <summary>
    /// Sends the event type and the object caught, where the coroutine client's loot request sends
    /// the type alone.
    /// </summary>
    public Task<Response<RandomEventRewardDto>> LootEventAsync(string type, string objectType, CancellationToken token = default) =>
        _client.PostAsync<RandomEventRewardDto>(RandomEventRequests.Loot, RandomEventRequests.LootBody(type, objectType), token);

    /// <summary>
    /// The body carries just the event type, so the request itself does not say which object or
    /// reward is to be doubled.
    /// </summary>
    public Task<Response<RandomEventRewardDto>> DuplicateEventAsync(string eventType, CancellationToken token = default) =>
        _client.PostAsync<RandomEventRewardDto>(RandomEventRequests.Duplicate, RandomEventRequests.TypeBody(eventType), token);

    /// <summary>
    /// The type is fixed to FirstObject, so the body is {"type":"FirstObject"} on each call.
    /// </summary>
    public Task<Response<ShortRandomEventDto>> SpawnShortEventAsync(CancellationToken token = default) =>
        _client.PostAsync<ShortRandomEventDto>(RandomEventRequests.Spawn, RandomEventRequests.TypeBody(RandomEventRequests.FirstObject), token);
}

/// <summary>
/// Relies on Event and Reward to rewrap each mapped answer, so a failed request comes back as a
/// Response with its status and message and not as a bare null.
/// </summary>
public sealed class RandomEventServiceAsync(IRandomEventRepository repository) : IRandomEventService
{
    private readonly IRandomEventRepository _repository = repository ?? throw new ArgumentNullException(nameof(repository));

    public async Task<Response<RandomEvent>> SetEventInitAsync(CancellationToken token = default) =>
        Event(await _repository.SetEventInitAsync(token));

    /// <summary>
    /// Keeps the repository's order, longitude before latitude.
    /// </summary>
    public async Task<Response<RandomEvent>> SetEventFlightAsync(double longitude, double latitude, CancellationToken token = default) =>
        Event(await _repository.SetEventFlightAsync(longitude, latitude, token));

    public async Task<Response<RandomEvent>> SetEventBoxAsync(CancellationToken token = default) =>
        Event(await _repository.SetEventBoxAsync(token));

    public async Task<Response<RandomEventReward>> LootEventAsync(string type, string objectType, CancellationToken token = default) =>
        Reward(await _repository.LootEventAsync(type, objectType, token));

    public async Task<Response<RandomEventReward>> DuplicateEventAsync(string eventType, CancellationToken token = default) =>
        Reward(await _repository.DuplicateEventAsync(eventType, token));

    /// <summary>
    /// Needs no mapping, so the repository's task is returned without awaiting it here.
    /// </summary>
    public Task<Response<ShortRandomEventDto>> SpawnShortEventAsync(CancellationToken token = default) =>
        _repository.SpawnShortEventAsync(token);

    /// <summary>
    /// The mapper runs for failed answers too, so it has to cope with whatever Data they carry.
    /// Callers should look at IsOK before using the mapped event.
    /// </summary>
    private static Response<RandomEvent> Event(Response<RandomEventDto> response) =>
        new(Mapper.GetRandomEventFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);

    /// <summary>
    /// Same rule as Event: success flag, status code and error message are copied unchanged beside
    /// the mapped reward.
    /// </summary>
    private static Response<RandomEventReward> Reward(Response<RandomEventRewardDto> response) =>
        new(Mapper.GetRandomEventRewardFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
}
