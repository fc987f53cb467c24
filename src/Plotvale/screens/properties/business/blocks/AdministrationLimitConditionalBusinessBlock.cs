using Plotvale.Engine.UI;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class AdministrationLimitConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? openBranchesWindowButton;
    public FeatureData? lockedFeature;

    protected override void Awake() => openBranchesWindowButton?.OnClick.AddListener(() => Presenter?.OpenBranchesWindow(lockedFeature));

    public override bool ShouldShow() => !PlayerIsOwner && !HasRenter && !HasEnoughCapacityForRent;

    protected override void OnShowBlock() { }
}
