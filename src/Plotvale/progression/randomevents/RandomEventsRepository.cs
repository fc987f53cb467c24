/*
 * Starts the random-event coroutines and sends their responses down one of two paths. State
 * changes go through Changed, which stores the new event in GameData before calling back; loot and
 * duplication go through Rewarded, which maps the reward and leaves GameData alone. A caller that
 * receives a reward therefore has to credit it itself.
 */
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// Random events of the frame-stepped generation. A successful state change replaces the game data's
/// record; a failed one keeps it, so a dropped connection does not make the player's box vanish.
/// </summary>
public sealed class RandomEventsRepository : APIBase, IRandomEventsRepository, IRandomEventInitializer
{
    private RandomEventsApiCoroutine _randomEventsApi = new();

    /// <summary>
    /// Affects requests started afterwards, as each call reads the field when it begins.
    /// </summary>
    internal void UseApi(RandomEventsApiCoroutine api) => _randomEventsApi = api;

    public void DuplicateEvent(string eventType, Action<bool, RandomEventReward?>? callback) =>
        StartCoroutine(_randomEventsApi.DuplicateEvent(eventType, response => Rewarded(response, callback)));

    public void LootEvent(string eventType, Action<bool, RandomEventReward?>? callback) =>
        StartCoroutine(_randomEventsApi.LootEvent(eventType, response => Rewarded(response, callback)));

    public void SetEventBox(Action<bool, RandomEvent?>? callback) =>
        StartCoroutine(_randomEventsApi.SetEventBox(response => Changed(response, callback)));

    /// <summary>
    /// Swaps the arguments for the API, which wants longitude first: (52.5, 13.4) goes on as (13.4,
    /// 52.5).
    /// </summary>
    public void SetEventFlight(double lat, double lon, Action<bool, RandomEvent?>? callback) =>
        StartCoroutine(_randomEventsApi.SetEventFlight(lon, lat, response => Changed(response, callback)));

    public void SetEventInit(Action<bool, RandomEvent?>? callback) =>
        StartCoroutine(_randomEventsApi.SetEventInit(response => Changed(response, callback)));

    /// <summary>
    /// For callers that need just the outcome. The two-parameter lambda selects the public
    /// overload, so the event is stored in GameData on this route too.
    /// </summary>
    void IRandomEventInitializer.SetEventInit(Action<bool> callback) => SetEventInit((ok, _) => callback(ok));

    private static void Changed(Response<RandomEventDto> response, Action<bool, RandomEvent?>? callback)
    {
        if (!response.IsOK)
        {
            callback?.Invoke(false, null);
            return;
        }
        // A success without an event becomes an empty RandomEvent, so the old record is still
        // replaced and the callback does not get null with true.
        var record = Mapper.GetRandomEventFrom(response.Data) ?? new RandomEvent();
        // Without game data nothing is stored, yet the caller still receives the record.
        if (GameData.Instance is { } game)
            game.RandomEvent = record;
        callback?.Invoke(true, record);
    }

    /// <summary>
    /// The reward is mapped and passed on even for a failed response, so callers must check the
    /// bool first.
    /// </summary>
    private static void Rewarded(Response<RandomEventRewardDto> response, Action<bool, RandomEventReward?>? callback) =>
        callback?.Invoke(response.IsOK, Mapper.GetRandomEventRewardFrom(response.Data));
}
