/*
 * Supplies the routines for reading the waiting truck income and for claiming it, which
 * ClaimRepository runs one after the other. The caller has to step the returned routine; the
 * response reaches the callback, not the return value.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

public sealed class ClaimApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public ClaimApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public ClaimApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetClaim(HandleResponse<ClaimDto> callback) => _client.Get(TruckRequests.Rentals, callback);

    public IEnumerator DoClaim(HandleResponse<GameUserDto> callback) => _client.Post(TruckRequests.Claim, callback);
}
