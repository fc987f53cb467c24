/*
 * Buys a worker through a task whose Response carries a bool, and offers WorkerBought to
 * listeners.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Workers;

/// <summary>Buying an extra activity slot.</summary>
public interface IWorkersService
{
    Task<Response<bool>> BuyWorker(CancellationTokenSource? token = null);

    event EventHandler? WorkerBought;
}
