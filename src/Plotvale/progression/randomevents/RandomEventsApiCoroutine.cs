/*
 * Creates the random-event requests for callers that step coroutines. Each method pairs a path and
 * a body from RandomEventRequests with the caller's handler and returns the client's enumerator as
 * it is. The caller has to run that enumerator, as RandomEventsRepository does with
 * StartCoroutine, and the response comes through the handler.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

public sealed class RandomEventsApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public RandomEventsApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public RandomEventsApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator SetEventInit(HandleResponse<RandomEventDto> callback) =>
        _client.Post(RandomEventRequests.Events, RandomEventRequests.InitBody(), callback);

    /// <summary>
    /// Takes longitude first but passes latitude first to FlightBody; keep both orders in step when
    /// changing either.
    /// </summary>
    public IEnumerator SetEventFlight(double longitude, double latitude, HandleResponse<RandomEventDto> callback) =>
        _client.Post(RandomEventRequests.Events, RandomEventRequests.FlightBody(latitude, longitude), callback);

    public IEnumerator SetEventBox(HandleResponse<RandomEventDto> callback) =>
        _client.Post(RandomEventRequests.Events, RandomEventRequests.BoxBody(), callback);

    /// <summary>
    /// Sends the type without the object, so the body is shorter than the one LootBody builds for
    /// the task-style client.
    /// </summary>
    public IEnumerator LootEvent(string eventType, HandleResponse<RandomEventRewardDto> callback) =>
        _client.Post(RandomEventRequests.Loot, RandomEventRequests.TypeBody(eventType), callback);

    public IEnumerator DuplicateEvent(string eventType, HandleResponse<RandomEventRewardDto> callback) =>
        _client.Post(RandomEventRequests.Duplicate, RandomEventRequests.TypeBody(eventType), callback);
}
