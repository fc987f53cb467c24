/*
 * Sends the vault raise, the claim and the claim query over one HTTP client and returns the
 * client's task directly, so a failed response reaches the caller unchanged. Callers pass a token
 * source rather than a token; without one the request runs with the default token, which cannot be
 * cancelled.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;

/// <summary>One request per operation; the answers are handed back as they came.</summary>
public sealed class TruckRepository : ITruckRepository
{
    private readonly IHttpClientAsync _client;

    public TruckRepository()
        : this(new HttpClientAsync())
    {
    }

    public TruckRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    /// <summary>
    /// The answer is typed as the whole user record, so the caller reads the raised vault from
    /// there.
    /// </summary>
    public Task<Response<GameUserDto>> BuyTrucks(int normalTrucks, int vipTrucks, CancellationTokenSource? token = null) =>
        _client.PostAsync<GameUserDto>(UserRequests.VaultRaise, UserRequests.VaultRaiseBody(normalTrucks, vipTrucks), token?.Token ?? default);

    public Task<Response<GameUserDto>> ClaimAsync(CancellationTokenSource? token = null) =>
        _client.PostAsync<GameUserDto>(TruckRequests.Claim, token?.Token ?? default);

    public Task<Response<ClaimDto>> GetClaimAsync(CancellationTokenSource? token = null) =>
        _client.GetAsync<ClaimDto>(TruckRequests.Rentals, token?.Token ?? default);
}
