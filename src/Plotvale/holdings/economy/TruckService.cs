/*
 * Turns the repository's user records into game entities and applies them to the running game.
 * Claiming and buying both end in TakeUser, which maps the record, initialises the game data with
 * it and wraps it again with the response's status; reading the claim passes straight through.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;

/// <summary>The server decides the credited income and the new vault; the game data takes its record whole.</summary>
public sealed class TruckService : ITruckService
{
    private readonly ITruckRepository _truckRepository;

    public TruckService(ITruckRepository truckRepository)
    {
        ArgumentNullException.ThrowIfNull(truckRepository);
        _truckRepository = truckRepository;
    }

    public event EventHandler? ClaimedSoftCurrency;

    public Task<Response<ClaimDto>> GetClaimAsync(CancellationTokenSource? token = null) => _truckRepository.GetClaimAsync(token);

    public async Task<Response<GameUser>> ClaimAsync(CancellationTokenSource? token = null)
    {
        var response = await _truckRepository.ClaimAsync(token);
        // Raised before TakeUser runs, so handlers still see the game data as it was before this
        // answer. A failed claim raises nothing.
        if (response.IsOK)
            ClaimedSoftCurrency?.Invoke(this, EventArgs.Empty);
        return TakeUser(response);
    }

    public async Task<Response<GameUser>> BuyTrucks(int normalLevels, int vipLevels, CancellationTokenSource? token = null) =>
        TakeUser(await _truckRepository.BuyTrucks(normalLevels, vipLevels, token));

    private static Response<GameUser> TakeUser(Response<GameUserDto> response)
    {
        var user = Mapper.GetGameUserFrom(response.Data);
        // Without a game data instance the user travels only in the returned response.
        GameData.Instance?.Init(user);
        return new Response<GameUser>(user, response.IsOK, response.StatusCode, response.ErrorMessage);
    }
}
