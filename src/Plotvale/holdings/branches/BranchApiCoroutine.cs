/*
 * Turns each branch operation into one call on the coroutine client, with BranchRequests supplying
 * the path and any JSON body. The methods are not iterators themselves: path and body are built at
 * the call, and the client's routine is returned unchanged. The caller has to run that routine, as
 * the frame-stepped BranchRepository does with StartCoroutine, and gets the answer through the
 * callback. No branch data is kept here.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The branch requests of the frame-stepped generation, each a routine that answers its callback.</summary>
public sealed class BranchApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public BranchApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    /// <summary>
    /// Takes the client from outside, for instance a substitute in a test; null is refused here
    /// rather than at the first request.
    /// </summary>
    public BranchApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetBranchParameters(HandleResponse<BranchParameterDto[]>? callback) => _client.Get(BranchRequests.Parameters, callback);

    public IEnumerator BuildBranch(double longitude, double latitude, string name, HandleResponse<BranchDto>? callback) =>
        _client.Post(BranchRequests.Branches, BranchRequests.BuildBody(longitude, latitude, name), callback);

    public IEnumerator ChangeName(string branchID, string newName, HandleResponse<BranchDto>? callback) =>
        _client.Post(BranchRequests.Branch(branchID, "/changeName"), BranchRequests.NameBody(newName), callback);

    public IEnumerator GetBranches(string userID, HandleResponse<BranchDto[]>? callback) => _client.Get(BranchRequests.OfOwner(userID), callback);

    public IEnumerator GetBranch(string branchID, HandleResponse<BranchDto>? callback) => _client.Get(BranchRequests.Branch(branchID), callback);

    /// <summary>
    /// Shares its path with RepairAllProperties; only the verb differs. This GET asks for the
    /// price, the POST carries out the repair.
    /// </summary>
    public IEnumerator GetCostOfRepairAllProperties(string branchID, HandleResponse<CostDto>? callback) =>
        _client.Get(BranchRequests.Branch(branchID, "/repairProperties"), callback);

    public IEnumerator RepairAllProperties(string branchID, HandleResponse<object>? callback) =>
        _client.Post(BranchRequests.Branch(branchID, "/repairProperties"), callback);

    public IEnumerator GetBranchesInLocation(double longitude, double latitude, HandleResponse<BranchDto[]>? callback) =>
        _client.Get(BranchRequests.AtPoint(longitude, latitude), callback);

    public IEnumerator FinishBranch(string branchID, HandleResponse<BranchDto>? callback) =>
        _client.Post(BranchRequests.Branch(branchID, "/finishbuilding"), callback);

    public IEnumerator AccelerateBranch(string branchID, HandleResponse<BranchDto>? callback) =>
        _client.Post(BranchRequests.Branch(branchID, "/accelerate"), callback);
}
