/*
 * Reads and claims the waiting truck income through routines started with StartCoroutine, so both
 * public methods return before an answer is there. A claim runs as one sequence: post the claim,
 * read the claim state again, then report. ClaimedSoftCurrency is raised only on success; a
 * failure reaches just the callback.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>The claim state and the claim of the frame-stepped generation.</summary>
public sealed class ClaimRepository : APIBase, IClaimRepository
{
    private ClaimApiCoroutine _claimApi = new();

    public Claim? Claim { get; private set; }

    public event Action<bool>? ClaimedSoftCurrency;

    internal void UseApi(ClaimApiCoroutine api) => _claimApi = api;

    public void GetClaim(Action<bool, Claim?>? callback) =>
        StartCoroutine(_claimApi.GetClaim(response => callback?.Invoke(response.IsOK, Store(response))));

    public void DoClaim(Action<bool>? callback) => StartCoroutine(Claiming(callback));

    // The claim state is read again whatever the claim's outcome, so the vault display never shows stale income.
    private IEnumerator Claiming(Action<bool>? callback)
    {
        Response<GameUserDto>? claim = null;
        yield return _claimApi.DoClaim(r => claim = r);
        yield return _claimApi.GetClaim(r => Store(r));

        // The pattern also covers a claim still null because no response was delivered, which
        // counts as a failure.
        if (claim is not { IsOK: true })
        {
            callback?.Invoke(false);
            yield break;
        }
        // The game data takes the new user record first, so event listeners and the callback
        // already read the balances after the claim.
        GameData.Instance?.Init(Mapper.GetGameUserFrom(claim.Data));
        ClaimedSoftCurrency?.Invoke(true);
        callback?.Invoke(true);
    }

    private Claim? Store(Response<ClaimDto> response) => Claim = Mapper.GetClaimFrom(response.Data);
}
