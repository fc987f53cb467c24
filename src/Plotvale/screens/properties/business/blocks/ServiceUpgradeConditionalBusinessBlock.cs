/*
 * Opens service upgrades for whoever runs the property, its renter or an owner without one, unless
 * it is impounded. Each update that shows the block also sends the tutorial trigger again.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class ServiceUpgradeConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? upgradeServiceButton;

    protected override void Awake() => upgradeServiceButton?.OnClick.AddListener(() => Presenter?.OpenServiceUpgrades());

    public override bool ShouldShow() => (PlayerIsRenter || PlayerIsOwnerNoRenter) && !BusinessData!.IsImpounded;

    protected override void OnShowBlock() => TutorialNotice.Send(TutorialTriggerAction.OpenUserProperty);
}
