/*
 * Opens the contract manager through the presenter, and appears only to the owner, with or without
 * a renter, while the property is not impounded.
 */
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class ContractManagerConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? manageContractButton;

    protected override void Awake() => manageContractButton?.OnClick.AddListener(() => Presenter?.OpenContractManager());

    public override bool ShouldShow() => PlayerIsOwner && !BusinessData!.IsImpounded;

    protected override void OnShowBlock() { }
}
