/*
 * Lets whoever runs the property, its renter or an owner without one, sell the contract, unless it
 * is impounded or already on auction.
 */
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class SellContractConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? sellContractButton;

    protected override void Awake() => sellContractButton?.OnClick.AddListener(() => Presenter?.SellContract());

    public override bool ShouldShow() => !IsInAuction && (PlayerIsRenter || PlayerIsOwnerNoRenter) && !BusinessData!.IsImpounded;

    protected override void OnShowBlock() { }
}
