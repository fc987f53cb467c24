using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IRandomEventsRepository
{
    void DuplicateEvent(string eventType, Action<bool, RandomEventReward?>? callback);

    void LootEvent(string eventType, Action<bool, RandomEventReward?>? callback);

    void SetEventBox(Action<bool, RandomEvent?>? callback);

    void SetEventFlight(double lat, double lon, Action<bool, RandomEvent?>? callback);

    void SetEventInit(Action<bool, RandomEvent?>? callback);
}
