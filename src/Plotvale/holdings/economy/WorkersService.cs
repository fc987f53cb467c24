/*
 * Buys one worker with a POST and, on success, raises the local activity limit by one before
 * announcing the purchase, so handlers of WorkerBought read the new limit. A failed response
 * changes nothing and raises no event.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Workers;

public sealed class WorkersService : IWorkersService
{
    private readonly IHttpClientAsync _client;

    public WorkersService(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public event EventHandler? WorkerBought;

    public async Task<Response<bool>> BuyWorker(CancellationTokenSource? token = null)
    {
        var response = await _client.PostAsync<object>(UserRequests.ActivitySlots, token?.Token ?? default);
        if (response.IsOK)
        {
            if (GameData.Instance is { } data)
                data.ACTIVITY_LIMIT++;
            WorkerBought?.Invoke(this, EventArgs.Empty);
        }
        // The payload repeats the success flag, since the response body is never read.
        return new Response<bool>(response.IsOK, response.IsOK, response.StatusCode, response.ErrorMessage);
    }
}
