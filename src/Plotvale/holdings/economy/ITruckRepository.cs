/*
 * Buys trucks, claims their income and reads the waiting claim; the answers are raw responses, so
 * callers must check IsOK before relying on the data.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;

public interface ITruckRepository
{
    Task<Response<GameUserDto>> BuyTrucks(int normalTrucks, int vipTrucks, CancellationTokenSource? token = null);

    Task<Response<GameUserDto>> ClaimAsync(CancellationTokenSource? token = null);

    Task<Response<ClaimDto>> GetClaimAsync(CancellationTokenSource? token = null);
}
