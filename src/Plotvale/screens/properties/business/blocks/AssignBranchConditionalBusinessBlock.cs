using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>The owner of an impounded, rented property may take it into one of their branches.</summary>
public sealed class AssignBranchConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? assignToBranchButton;
    public GameObject? coinbertHelperSection;

    protected override void Start() => assignToBranchButton?.OnClick.AddListener(() => Presenter?.TransferProperty());

    public override bool ShouldShow() => PlayerIsOwner && BusinessData!.IsImpounded && HasRenter && HasEnoughCapacityForRent;

    protected override void OnShowBlock() => coinbertHelperSection?.SetActive(true);

    protected override void OnHideBlock() => coinbertHelperSection?.SetActive(false);
}
