/*
 * Builds the frame-stepped request for the branch item list; the client's enumerator is returned
 * as it is, and the caller has to run it as a coroutine for the callback to get its answer.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

public sealed class BranchItemApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public BranchItemApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public BranchItemApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetBranchItems(HandleResponse<BranchItemDto[]>? callback) => _client.Get("/branchitems", callback);
}
