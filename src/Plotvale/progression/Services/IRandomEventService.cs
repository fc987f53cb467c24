/*
 * Contract for taking the player's random events through the server. The init, flight and box
 * calls each answer with a RandomEvent, the loot and duplicate calls with a reward, and short
 * events are asked for separately.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;

public interface IRandomEventService
{
    Task<Response<RandomEvent>> SetEventInitAsync(CancellationToken token = default);

    /// <summary>
    /// Longitude comes first; both are doubles, so swapped arguments still compile.
    /// </summary>
    Task<Response<RandomEvent>> SetEventFlightAsync(double longitude, double latitude, CancellationToken token = default);

    Task<Response<RandomEvent>> SetEventBoxAsync(CancellationToken token = default);

    Task<Response<RandomEventReward>> LootEventAsync(string type, string objectType, CancellationToken token = default);

    Task<Response<RandomEventReward>> DuplicateEventAsync(string eventType, CancellationToken token = default);

    /// <summary>Asks the server for the next short event; its answer names no object while none is due.</summary>
    Task<Response<ShortRandomEventDto>> SpawnShortEventAsync(CancellationToken token = default);
}
