/*
 * Decides on each update whether a block is visible: OnUpdateBlock asks ShouldShow, then ShowBlock
 * or HideBlock switches the container and runs the matching hook. Subclasses supply the rule and
 * the fill step, drawing on the owner, renter, auction, level and capacity checks here, which read
 * the current record and player afresh on each access.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>A block shown or hidden by a rule over the record and the local player.</summary>
public abstract class BaseConditionalBusinessBlock : BaseBusinessBlock
{
    public GameObject? blockContainer;

    /// <summary>
    /// Empty while there is no local user; IsLocal rejects empty ids, so a missing owner or renter
    /// id never matches it.
    /// </summary>
    protected static string LocalUserId => GameData.LocalUser?._id ?? "";

    protected static int LocalLevel => GameData.LocalUser?.level ?? 0;

    /// <summary>
    /// A wallet alone counts as an owner, so this can be true while Owner is null and PlayerIsOwner
    /// is false.
    /// </summary>
    protected bool HasOwner => BusinessData is { } d && (d.Owner is not null || !string.IsNullOrEmpty(d.Wallet));

    protected bool PlayerIsOwner => BusinessData?.Owner is { } owner && IsLocal(owner.UserId);

    protected bool PlayerIsOwnerNoRenter => BusinessData is { Renter: null } && PlayerIsOwner;

    protected bool HasRenter => BusinessData?.Renter is not null;

    protected bool PlayerIsRenter => BusinessData?.Renter is { } renter && IsLocal(renter.UserId);

    protected bool IsPlayerRelated => PlayerIsOwner || PlayerIsRenter;

    protected bool IsInAuction => !string.IsNullOrEmpty(BusinessData?.AuctionId);

    protected bool HasEnoughLevel => LocalLevel >= (BusinessData?.RequiredLevel ?? 0);

    /// <summary>Renting takes half the capacity (truncated); with no branch held there is nothing to rent into.</summary>
    protected bool HasEnoughCapacityForRent =>
        RoomiestBranch is { } branch && branch.AdminCapLeft >= RentCapacity.Half(BusinessData?.ManagementCapacityRequired ?? 0);

    /// <summary>Whether the player holds a finished branch a property could go into.</summary>
    protected bool HasBranch => RoomiestBranch is not null;

    /// <summary>
    /// Null when the presenter, the service or a suitable branch is missing, which makes both
    /// checks above false.
    /// </summary>
    private Branch? RoomiestBranch =>
        Presenter?.Services.GetService<IBranchService>()?.GetBranchWithMaxAdministrativeCapacityLeft(LocalUserId);

    protected static bool IsLocal(string? userId) => !string.IsNullOrEmpty(userId) && string.Equals(userId, LocalUserId, StringComparison.Ordinal);

    protected override void OnUpdateBlock()
    {
        if (ShouldShow())
            ShowBlock();
        else
            HideBlock();
    }

    public abstract bool ShouldShow();

    protected virtual void OnHideBlock() { }

    protected abstract void OnShowBlock();

    public void ShowBlock()
    {
        SetContainerActive(true);
        OnShowBlock();
    }

    public void HideBlock()
    {
        SetContainerActive(false);
        OnHideBlock();
    }

    /// <summary>
    /// Without a container nothing is toggled, yet the show and hide hooks still run.
    /// </summary>
    public void SetContainerActive(bool value) => blockContainer?.SetActive(value);
}
