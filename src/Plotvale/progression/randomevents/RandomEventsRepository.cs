using System.Collections;
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine
{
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

        public IEnumerator SetEventFlight(double longitude, double latitude, HandleResponse<RandomEventDto> callback) =>
            _client.Post(RandomEventRequests.Events, RandomEventRequests.FlightBody(latitude, longitude), callback);

        public IEnumerator SetEventBox(HandleResponse<RandomEventDto> callback) =>
            _client.Post(RandomEventRequests.Events, RandomEventRequests.BoxBody(), callback);

        public IEnumerator LootEvent(string eventType, HandleResponse<RandomEventRewardDto> callback) =>
            _client.Post(RandomEventRequests.Loot, RandomEventRequests.TypeBody(eventType), callback);

        public IEnumerator DuplicateEvent(string eventType, HandleResponse<RandomEventRewardDto> callback) =>
            _client.Post(RandomEventRequests.Duplicate, RandomEventRequests.TypeBody(eventType), callback);
    }
}

namespace Plotvale.Scripts.Backend.Repositories.Contracts
{
    public interface IRandomEventsRepository
    {
        void DuplicateEvent(string eventType, Action<bool, RandomEventReward?>? callback);

        void LootEvent(string eventType, Action<bool, RandomEventReward?>? callback);

        void SetEventBox(Action<bool, RandomEvent?>? callback);

        void SetEventFlight(double lat, double lon, Action<bool, RandomEvent?>? callback);

        void SetEventInit(Action<bool, RandomEvent?>? callback);
    }
}

namespace Plotvale.Scripts.Backend.Repositories.Implementations
{
    using Plotvale.Scripts.Backend.Api.ApiCoroutine;
    using Plotvale.Scripts.Backend.Repositories.Contracts;

    /// <summary>
    /// Random events of the frame-stepped generation. A successful state change replaces the game data's
    /// record; a failed one keeps it, so a dropped connection does not make the player's box vanish.
    /// </summary>
    public sealed class RandomEventsRepository : APIBase, IRandomEventsRepository, IRandomEventInitializer
    {
        private RandomEventsApiCoroutine _randomEventsApi = new();

        internal void UseApi(RandomEventsApiCoroutine api) => _randomEventsApi = api;

        public void DuplicateEvent(string eventType, Action<bool, RandomEventReward?>? callback) =>
            StartCoroutine(_randomEventsApi.DuplicateEvent(eventType, response => Rewarded(response, callback)));

        public void LootEvent(string eventType, Action<bool, RandomEventReward?>? callback) =>
            StartCoroutine(_randomEventsApi.LootEvent(eventType, response => Rewarded(response, callback)));

        public void SetEventBox(Action<bool, RandomEvent?>? callback) =>
            StartCoroutine(_randomEventsApi.SetEventBox(response => Changed(response, callback)));

        public void SetEventFlight(double lat, double lon, Action<bool, RandomEvent?>? callback) =>
            StartCoroutine(_randomEventsApi.SetEventFlight(lon, lat, response => Changed(response, callback)));

        public void SetEventInit(Action<bool, RandomEvent?>? callback) =>
            StartCoroutine(_randomEventsApi.SetEventInit(response => Changed(response, callback)));

        void IRandomEventInitializer.SetEventInit(Action<bool> callback) => SetEventInit((ok, _) => callback(ok));

        private static void Changed(Response<RandomEventDto> response, Action<bool, RandomEvent?>? callback)
        {
            if (!response.IsOK)
            {
                callback?.Invoke(false, null);
                return;
            }
            var record = Mapper.GetRandomEventFrom(response.Data) ?? new RandomEvent();
            if (GameData.Instance is { } game)
                game.RandomEvent = record;
            callback?.Invoke(true, record);
        }

        private static void Rewarded(Response<RandomEventRewardDto> response, Action<bool, RandomEventReward?>? callback) =>
            callback?.Invoke(response.IsOK, Mapper.GetRandomEventRewardFrom(response.Data));
    }
}
