/*
 * Pairs the two truck income requests with their response types: a GET reads what is waiting, a
 * POST claims it and answers with the user record. Callers check the status themselves.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Api.ApiAsync;

/// <summary>The two claim requests, answering the raw responses.</summary>
public sealed class ClaimApiAsync(IHttpClientAsync client)
{
    public Task<Response<ClaimDto>> GetClaimAsync(CancellationToken token = default) => client.GetAsync<ClaimDto>(TruckRequests.Rentals, token);

    public Task<Response<GameUserDto>> DoClaimAsync(CancellationToken token = default) => client.PostAsync<GameUserDto>(TruckRequests.Claim, token);
}
