using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;

/// <summary>Truck income and the vault.</summary>
public interface ITruckService
{
    /// <summary>Raised after a successful claim, before the game data takes the new record.</summary>
    event EventHandler? ClaimedSoftCurrency;

    Task<Response<ClaimDto>> GetClaimAsync(CancellationTokenSource? token = null);

    Task<Response<GameUser>> ClaimAsync(CancellationTokenSource? token = null);

    Task<Response<GameUser>> BuyTrucks(int normalLevels, int vipLevels, CancellationTokenSource? token = null);
}
