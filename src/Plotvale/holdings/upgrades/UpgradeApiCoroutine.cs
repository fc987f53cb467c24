/*
 * Turns each upgrade operation into a POST routine on the HTTP client, taking addresses and bodies
 * from UpgradeRequests. It neither runs the routines nor reads the answers: UpgradeRepository
 * starts them and supplies the handlers.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The upgrade requests of the frame-stepped generation, each a routine for the repository to run.</summary>
public sealed class UpgradeApiCoroutine
{
    private readonly IHttpClientCoroutine client;

    public UpgradeApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    /// <summary>
    /// Takes any client, so the requests can run over something other than the default
    /// HttpClientCoroutine.
    /// </summary>
    public UpgradeApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        this.client = client;
    }

    /// <summary>
    /// The property id travels in the body; the branch overload puts the branch id in the address
    /// and only the item in the body. The handler's type tells the two overloads apart.
    /// </summary>
    public IEnumerator Build(string propertyID, string itemID, HandleResponse<PropertyUpgradeDto> callback) =>
        client.Post(UpgradeRequests.Upgrades, UpgradeRequests.BuildPropertyUpgradeBody(propertyID, itemID), callback);

    public IEnumerator Build(string branchID, string itemID, HandleResponse<BranchUpgradeDto> callback) =>
        client.Post(UpgradeRequests.BranchUpgrades(branchID), UpgradeRequests.BuildBranchUpgradeBody(itemID), callback);

    /// <summary>
    /// Finishing and accelerating send no body; the ids and the tutorial flag go into the address.
    /// </summary>
    public IEnumerator FinishPropertyUpgrade(string upgradeID, bool tutorial, HandleResponse<UpgradeDto> callback) =>
        client.Post(UpgradeRequests.ApplyPropertyUpgradeFrameStepped(upgradeID, tutorial), callback);

    public IEnumerator FinishBranchUpgrade(string branchID, string upgradeID, bool tutorial, HandleResponse<UpgradeDto> callback) =>
        client.Post(UpgradeRequests.ApplyBranchUpgradeFrameStepped(branchID, upgradeID, tutorial), callback);

    public IEnumerator AcceleratePropertyUpgrade(string upgradeID, HandleResponse<UpgradeDto> callback) =>
        client.Post(UpgradeRequests.AcceleratePropertyUpgrade(upgradeID), callback);

    public IEnumerator AccelerateBranchUpgrade(string branchID, string upgradeID, HandleResponse<UpgradeDto> callback) =>
        client.Post(UpgradeRequests.AccelerateBranchUpgrade(branchID, upgradeID), callback);
}
