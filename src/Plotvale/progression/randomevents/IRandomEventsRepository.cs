/*
 * Callback contract for random events: the SetEvent calls answer with the resulting event, looting
 * and duplicating with a reward, and the bool reports success.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IRandomEventsRepository
{
    void DuplicateEvent(string eventType, Action<bool, RandomEventReward?>? callback);

    void LootEvent(string eventType, Action<bool, RandomEventReward?>? callback);

    void SetEventBox(Action<bool, RandomEvent?>? callback);

    /// <summary>
    /// Latitude comes first here, while the API coroutine underneath takes longitude first.
    /// </summary>
    void SetEventFlight(double lat, double lon, Action<bool, RandomEvent?>? callback);

    void SetEventInit(Action<bool, RandomEvent?>? callback);
}
